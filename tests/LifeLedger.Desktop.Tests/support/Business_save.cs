using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// A saved game with the money for a bar, written to a real data folder and preference file; or, given a starting
/// age, a new life started that late (insured, as an older character must be), with that money.
/// </summary>
internal static class Business_save
{
    public const long Money = 2_000_000;

    public static void Write(string data_dir, string config_dir, int? start_age = null)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        var services = PlatformServices.InMemory(seed: 5) with
        {
            Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log, Start_age = start_age,
        };
        var screen = Gameplay_screen.Open(services);
        screen.V.money = Money;
        if (start_age != null) screen.Layout.Life.healthcare_drop.Pick(1);
        screen.save.Save();
        prefs.Flush();
    }
}
