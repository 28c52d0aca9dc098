using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Bench;

[MemoryDiagnoser]
public class Text_benchmarks
{
    private Text_manager text = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferenceStore();
        text = new Text_manager(new Variables(prefs, new Saver()), new Gameplay_layout(), prefs, new FolderTextResources());
    }

    /// <summary>Reading the shipped English file from disk and filling every text.</summary>
    [Benchmark]
    public void LoadText_EN() => text.LoadText();
}
