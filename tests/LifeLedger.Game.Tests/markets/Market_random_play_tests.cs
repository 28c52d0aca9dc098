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
        var s = Trade_game.Open(new ScriptedRandomSource { WhenEmpty = 1f });
        var v = s.V;
        var p = s.Layout.Markets;
        var pick = new SeededRandomSource(seed);
        Trade_game.Histories(v);
        v.money = 5_000_000;
        var seen = new HashSet<string>();

        for (int week = 0; week < 5000; week++)
        {
            Move_prices(v, pick);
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
                        panel.slider.MoveTo(pick.Range(-1, panel.slider.Maximum + 1));
                        panel.trade_btn.Click();
                        break;
                    case 3:
                        panel.input.Edit(((long)pick.Range(-5, Math.Min(1e7f, panel.slider.Maximum * 1.2f + 2))).ToString());
                        panel.input.Submit();
                        break;
                    default:
                        panel.input.Edit(pick.Value() < 0.5f ? "" : "12x");
                        panel.trade_btn.Click();
                        break;
                }
                seen.Add($"{(buying ? "buy" : "sell")} {how} {(v.money == money ? "refused" : "done")}");
                if (buying) Assert.True(v.money >= 0 || v.money >= money, $"week {week}: a purchase took money from {money} to {v.money}");
                else Assert.True(v.money >= money, $"week {week}: a sale lowered money from {money} to {v.money}");
                for (int i = 0; i < Asset_book.Count; i++) Assert.True(Asset_book.Holding(v, i) >= 0, $"week {week}: asset {i} below 0");
                Assert.All(Enumerable.Range(0, Asset_book.Count), i =>
                    Assert.Equal(Asset_book.Lot_values(v, i).Count, Asset_book.Lot_counts(v, i).Count));
                panel.Hide();
                while (s.msg.Close_topmost()) { }
            }
            if (v.money < 0) v.money = 1_000_000; // living costs, not trades, ran the cash out: keep the weeks coming
            Refill(v);
            s.Next_turn();
            while (s.msg.Close_topmost()) { }
        }
        Assert.True(seen.Count >= 16, string.Join(", ", seen.Order()));
    }

    /// <summary>What the weekly price step will do: move every price a little and keep the history at its length.</summary>
    private static void Move_prices(LifeLedger.Game.Core.Variables v, SeededRandomSource pick)
    {
        for (int i = 0; i < Asset_book.Count; i++)
        {
            var history = Asset_book.History(v, i);
            float next = Math.Clamp(history[^1] * (1 + pick.Range(-0.08f, 0.08f)), 1f, 1e6f);
            history.RemoveAt(0);
            history.Add(next);
        }
        (v.btc_price, v.cotton_price, v.barley_price, v.oil_price, v.steel_price, v.gold_price, v.sugar_price) =
            (v.btc_prices[^1], v.cotton_prices[^1], v.barley_prices[^1], v.oil_prices[^1], v.steel_prices[^1], v.gold_prices[^1], v.sugar_prices[^1]);
        (v.aiti_price, v.prod_price, v.logist_price, v.fin_price) = (v.aiti_prices[^1], v.prod_prices[^1], v.logist_prices[^1], v.fin_prices[^1]);
    }

    private static void Refill(LifeLedger.Game.Core.Variables v)
    {
        (v.btc_offer, v.btc_demand, v.it_offer, v.it_demand) = (300, 250, 5000, 4000);
        (v.prod_offer, v.prod_demand, v.log_offer, v.log_demand, v.fin_offer, v.fin_demand) = (5000, 4000, 5000, 4000, 5000, 4000);
        (v.btc_bought, v.btc_sold, v.it_bought, v.it_sold, v.prod_bought, v.prod_sold) = (false, false, false, false, false, false);
        (v.log_bought, v.log_sold, v.fin_bought, v.fin_sold) = (false, false, false, false);
    }
}
