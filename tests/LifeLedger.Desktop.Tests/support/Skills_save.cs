using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// A saved game with money for a degree and a few skill levels, written to a real data folder and preference file:
/// Analytics 3, Business 1, and Time management ten points short of its first level.
/// </summary>
internal static class Skills_save
{
    public const long Money = 2_000_000;

    public static void Write(string data_dir, string config_dir)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        var services = PlatformServices.InMemory(seed: 5) with { Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log };
        var screen = Gameplay_screen.Open(services);
        var v = screen.V;
        (v.money, v.Analytics, v.Business, v.time_man_progress) = (Money, 3, 1, 590);
        screen.save.Save();
        prefs.Flush();
    }
}
