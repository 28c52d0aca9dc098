using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// A saved game that owns an office block and an apartment, bought through the property panel, with the money
/// for more; written to a real data folder and preference file.
/// </summary>
internal static class Estate_save
{
    public const long Money = 2_000_000;

    /// <summary>The kinds owned, in the order bought.</summary>
    public static readonly int[] Owned = { 3, 1 };

    public static void Write(string data_dir, string config_dir)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        var services = PlatformServices.InMemory(seed: 5) with { Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log };
        var screen = Gameplay_screen.Open(services);
        var p = screen.Layout.Estate;
        screen.V.money = long.MaxValue / 2;
        screen.Layout.icn_estate.Click();
        foreach (var kind in Owned)
        {
            p.look_offers_btn.Click();
            p.estate_size_drop.Pick(kind);
            p.search_btn.Click();
            p.buy_btn.Click();
        }
        screen.V.money = Money;
        screen.save.Save();
        screen.save.Wait();
        prefs.Flush();
    }
}
