/*
 * Plays 5,000 weeks of a seeded game through the buy and sell cards and checks the record as it
 * goes. One random source, seeded with seed + 100, moves the game, and a second one picks the
 * trades, so a failing run repeats exactly. A week makes zero to four trades, each followed by
 * checks on money, holdings and purchase lots. Next_turn then moves the market, and the prices and
 * histories are checked before the next week.
 */
using LifeLedger.Game.Markets;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Markets;

/// <summary>Thousands of weeks of trades in any order, through the desk's own controls, as a restless trader makes them.</summary>
public class Market_random_play_tests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Five_thousand_weeks_of_random_trades_keep_holdings_whole_and_never_trade_money_below_zero(int seed)
    {
        // The game's own weekly step moves the prices, draws the offers and turns used-up ones into news.
        var s = Trade_game.Open(new SeededRandomSource(seed + 100));
        var v = s.V;
        var p = s.Layout.Markets;
        var pick = new SeededRandomSource(seed);
        v.money = 5_000_000;
        var seen = new HashSet<string>();

        for (int week = 0; week < 5000; week++)
        {
            // The cast drops the fraction, so draws from 0 to 4.99 become 0 to 4; a top of 5 could
            // yield a fifth trade.
            int trades = (int)pick.Range(0, 4.99f);
            for (int t = 0; t < trades; t++)
            {
                int asset = (int)pick.Range(0, Asset_book.Count - 0.01f);
                bool buying = pick.Value() < 0.55f;
                var panel = buying ? p.buy_table : p.sell_table;
                if (buying) s.markets.buy.Open(Asset_book.Keys[asset]);
                else s.markets.sell.Open(Asset_book.Keys[asset]);
                long money = v.money;
                int how = (int)pick.Range(0, 4.99f);
                switch (how)
                {
                    case 0: panel.one_btn.Click(); break;
                    case 1: panel.max_btn.Click(); break;
                    case 2:
                        // Positions run one step past both ends of the slider, so out-of-range
                        // moves are tried too.
                        panel.slider.MoveTo(pick.Range(-1, panel.slider.Maximum + 1));
                        panel.trade_btn.Click();
                        break;
                    case 3:
                        // Typed amounts run from -5 to about a fifth above the most allowed: for a
                        // maximum of 100, up to 122.
                        panel.input.Edit(((long)pick.Range(-5, Math.Min(1e7f, panel.slider.Maximum * 1.2f + 2))).ToString());
                        panel.input.Submit();
                        break;
                    default:
                        panel.input.Edit(pick.Value() < 0.5f ? "" : "12x");
                        panel.trade_btn.Click();
                        break;
                }
                seen.Add($"{(buying ? "buy" : "sell")} {how} {(v.money == money ? "refused" : "done")}");
                // Money may already be negative here, so a purchase passes if it leaves at least 0
                // or takes nothing.
                if (buying) Assert.True(v.money >= 0 || v.money >= money, $"week {week}: a purchase took money from {money} to {v.money}");
                else Assert.True(v.money >= money, $"week {week}: a sale lowered money from {money} to {v.money}");
                for (int i = 0; i < Asset_book.Count; i++) Assert.True(Asset_book.Holding(v, i) >= 0, $"week {week}: asset {i} below 0");
                Assert.All(Enumerable.Range(0, Asset_book.Count), i =>
                    Assert.Equal(Asset_book.Lot_values(v, i).Count, Asset_book.Lot_counts(v, i).Count));
                panel.Hide();
                while (s.msg.Close_topmost()) { }
            }
            if (v.money < 0) v.money = 1_000_000; // living costs, not trades, ran the cash out: keep the weeks coming
            s.Next_turn();
            while (s.msg.Close_topmost()) { }
            for (int i = 0; i < Asset_book.Count; i++)
            {
                float price = Asset_book.Price(v, i);
                Assert.True(float.IsFinite(price) && price > 0, $"week {week}: asset {i} priced {price}");
                Assert.Equal(24, Asset_book.History(v, i).Count);
            }
        }
        // Two sides, five ways and two outcomes give 20 combinations; at least 16 must turn up, or
        // the run exercised too little.
        Assert.True(seen.Count >= 16, string.Join(", ", seen.Order()));
    }
}
