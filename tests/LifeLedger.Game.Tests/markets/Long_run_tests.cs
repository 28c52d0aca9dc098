using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;
using static LifeLedger.Game.Tests.Markets.Market_game;

namespace LifeLedger.Game.Tests.Markets;

/// <summary>Whole games of weeks with the markets moving, as a long session plays them.</summary>
public class Long_run_tests
{
    /// <summary>
    /// 5,000 weeks with shares and coins held and offers used up at random, so bankruptcies, dividends, crises
    /// and trade effects all come round many times.
    /// </summary>
    [Fact]
    public void Five_thousand_weeks_keep_every_price_finite_and_positive_and_every_history_at_its_length()
    {
        var s = Open(seed: 21);
        var v = s.V;
        var pick = new SeededRandomSource(77);
        var seen = new HashSet<string>();

        for (int week = 0; week < 5000; week++)
        {
            v.money = 1_000_000;
            v.age = 18;                                       // no end of the game in the middle of the run
            foreach (var group in Market_fields.Stocks)
            {
                if (pick.Value() < 0.3f) group.Asset.Holding(v) += (long)pick.Range(1, 1000);
                if (pick.Value() < 0.1f) group.Bought(v) = true;
                if (pick.Value() < 0.1f) group.Sold(v) = true;
            }
            if (pick.Value() < 0.2f) v.btc_bought = true;
            if (pick.Value() < 0.2f) v.btc_sold = true;
            int index = v.e_index;

            s.Next_turn();

            if (index == 2 && v.e_index == -2) seen.Add("crisis");
            foreach (var text in Popups(s)) seen.Add(text);
            while (s.Close_topmost()) { }
            foreach (var asset in Market_fields.All)
            {
                float price = asset.Price(v);
                Assert.True(float.IsFinite(price) && price > 0, $"week {week}: {asset.Key} at {price}");
                Assert.Equal(24, asset.History(v).Count);
                Assert.All(asset.History(v), p => Assert.True(float.IsFinite(p) && p > 0, $"week {week}: {asset.Key} history {p}"));
                Assert.True(asset.Holding(v) >= 0);
            }
            Assert.InRange(v.e_index, -2, 2);
        }

        Assert.True(v.money >= 0);
        // The run must have gone through the events it is meant to test.
        Assert.Contains("crisis", seen);
        Assert.Contains("[it_div_paid]", seen);
        Assert.Contains(seen, t => t.EndsWith("_bankr_msg]", StringComparison.Ordinal));
        var folder = (MemoryDataFolder)s.Platform.DataFolder;
        Assert.InRange(folder.Size(Saver.File_name), 1, 100_000);
    }
}
