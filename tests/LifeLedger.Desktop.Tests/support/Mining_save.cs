using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>A saved game with money enough for a mining farm and more, written to a real data folder and preference file.</summary>
internal static class Mining_save
{
    public const long Money = 200_000;

    public static void Write(string data_dir, string config_dir)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        var services = PlatformServices.InMemory(seed: 5) with { Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log };
        var screen = Gameplay_screen.Open(services);
        screen.V.money = Money;
        screen.save.Save();
        prefs.Flush();
    }
}
