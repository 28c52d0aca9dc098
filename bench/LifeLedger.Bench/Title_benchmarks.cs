using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;

namespace LifeLedger.Bench;

/// <summary>The title screen's part of the start-up: its controller, controls and the language file.</summary>
[MemoryDiagnoser]
public class Title_benchmarks
{
    private PlatformServices services = null!;

    [GlobalSetup]
    public void Setup()
    {
        services = PlatformServices.InMemory(seed: 3, texts: new FolderTextResources());
        services.Preferences.SetInt(Pref_keys.lang, 0);
        services.Preferences.SetInt(Pref_keys.warn, 1);
        services.DataFolder.WriteAllText(Saver.File_name, "<GameSettings><money value=\"1\"/><diamonds value=\"5\"/></GameSettings>");
    }

    /// <summary>Opening the title screen: every start-up step, the English file read from disk, diamonds from the save.</summary>
    [Benchmark]
    public Start_scene_man Open_title()
    {
        services.Preferences.DeleteKey(Pref_keys.diamonds);
        return Start_scene_man.Open(services);
    }
}
