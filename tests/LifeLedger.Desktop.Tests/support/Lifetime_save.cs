using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// A saved game forty weeks into a life with an apartment bought through the property panel and money to
/// spare, and the history those weeks left beside it; written to a real data folder and preference file.
/// </summary>
internal static class Lifetime_save
{
    public const int Weeks = 40;

    public static void Write(string data_dir, string config_dir)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        var services = PlatformServices.InMemory(seed: 5) with { Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log };
        var screen = Gameplay_screen.Open(services);
        var p = screen.Layout.Estate;
        screen.V.money = 3_000_000;
        screen.Layout.icn_estate.Click();
        p.look_offers_btn.Click();
        p.estate_size_drop.Pick(1);
        p.search_btn.Click();
        p.buy_btn.Click();
        while (screen.Close_topmost()) { }
        for (int week = 0; week < Weeks; week++)
        {
            screen.Next_turn();
            screen.Update();
            while (screen.Close_topmost()) { }
        }
        screen.save.Save();
        screen.save.Wait();
        prefs.Flush();
    }
}
