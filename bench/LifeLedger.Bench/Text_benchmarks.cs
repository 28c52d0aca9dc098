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
    private Text_manager georgian = null!;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferenceStore();
        text = new Text_manager(new Variables(prefs, new Saver()), new Gameplay_layout(), prefs, new FolderTextResources());
        var chosen = new MemoryPreferenceStore();
        chosen.SetInt(Pref_keys.lang, Languages.Files.ToList().IndexOf("GE"));
        georgian = new Text_manager(new Variables(chosen, new Saver()), new Gameplay_layout(), chosen, new FolderTextResources());
    }

    /// <summary>Reading the shipped English file from disk and filling every text.</summary>
    [Benchmark]
    public void LoadText_EN() => text.LoadText();

    /// <summary>
    /// A chosen language: the English file read first (it gives any text the chosen file lacks), then the Georgian
    /// one, the largest of the files (three bytes to a letter), both from disk.
    /// </summary>
    [Benchmark]
    public void LoadText_GE() => georgian.LoadText();
}
