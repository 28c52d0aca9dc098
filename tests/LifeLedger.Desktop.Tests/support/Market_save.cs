using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// A saved game some months into the markets, written to a real data folder and preference file: every asset
/// with a 24-week price history (a seeded walk ending at its price), money enough to trade, and a few holdings
/// bought at other prices, so the charts and the assets list have something to show.
/// </summary>
internal static class Market_save
{
    public const long Money = 2_000_000;

    /// <summary>Writes the game; returns its crypto-currency price.</summary>
    public static float Write(string data_dir, string config_dir, int seed = 11)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        var services = PlatformServices.InMemory(seed: seed) with { Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log };
        var screen = Gameplay_screen.Open(services);
        var v = screen.V;
        var random = new SeededRandomSource(seed);
        for (int i = 0; i < Asset_book.Count; i++)
        {
            var history = Asset_book.History(v, i);
            history.Clear();
            float price = Asset_book.Price(v, i) * 0.8f;
            for (int week = 0; week < 24; week++)
            {
                price *= 1 + random.Range(-0.05f, 0.07f);
                history.Add(MathF.Round(price, 2));
            }
            Set_price(v, i, history[^1]);
        }
        v.money = Money;
        Hold(v, Asset_book.Btc, 12, v.btc_prices[10]);
        Hold(v, Asset_book.Gold, 30, v.gold_prices[5]);
        Hold(v, Asset_book.Prod, 400, v.prod_prices[20]);
        screen.save.Save();
        prefs.Flush();
        return v.btc_price;
    }

    private static void Hold(Variables v, int asset, long units, float bought_at)
    {
        Asset_book.Holding(v, asset) = units;
        Asset_book.Lot_values(v, asset).Add(units * bought_at);
        Asset_book.Lot_counts(v, asset).Add(units);
        Asset_book.Average(v, asset) = bought_at;
    }

    private static void Set_price(Variables v, int asset, float price)
    {
        switch (asset)
        {
            case Asset_book.Btc: v.btc_price = price; break;
            case Asset_book.Cotton: v.cotton_price = price; break;
            case Asset_book.Barley: v.barley_price = price; break;
            case Asset_book.Oil: v.oil_price = price; break;
            case Asset_book.Steel: v.steel_price = price; break;
            case Asset_book.Gold: v.gold_price = price; break;
            case Asset_book.Sugar: v.sugar_price = price; break;
            case Asset_book.It: v.aiti_price = price; break;
            case Asset_book.Prod: v.prod_price = price; break;
            case Asset_book.Log: v.logist_price = price; break;
            default: v.fin_price = price; break;
        }
    }
}
