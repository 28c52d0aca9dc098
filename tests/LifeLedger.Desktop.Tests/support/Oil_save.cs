using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>A saved game with the money to open an oil company and a little over, written to a real data folder and preference file.</summary>
internal static class Oil_save
{
    public const long Money = Oil_company.open_oil_price + 100_000;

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
