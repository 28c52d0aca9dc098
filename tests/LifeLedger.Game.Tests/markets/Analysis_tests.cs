/*
 * Checks the three paid analyses of the news page: crypto-currency, goods and stocks. The tests
 * set market values straight on the game's variables, press an analysis and compare the panel's
 * lines with text keys in brackets, so they don't depend on the wording of a language. The first
 * groups cover what each analytics level reveals, where the wording switches and which good or
 * stock is picked. The last group runs all three through Analysis to check the hours they cost,
 * the refusal when hours are short, and the free reopening that lasts until the market moves on.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui.Controls;
using static LifeLedger.Game.Tests.Markets.Market_game;

namespace LifeLedger.Game.Tests.Markets;

public class Analysis_tests
{
    /// <summary>
    /// The default of 100 hours leaves the tests of the lines clear of the hour limit; the tests of
    /// the cost pass or set their own.
    /// </summary>
    private static Gameplay_screen Game(int analytics, int hours = 100)
    {
        var s = Open();
        (s.V.Analytics, s.V.time_) = (analytics, hours);
        return s;
    }

    // ---- The crypto-currency analysis -------------------------------------------------------------------------

    // level: chart direction, direction change, market direction, market change chance
    [Theory]
    [InlineData(0, "[graph_trend_txt]: [graph_trend_pos]", "???", "???", "???")]
    [InlineData(1, "[graph_trend_txt]: [graph_trend_pos]", "???", "[btc_market_ins_txt]: [btc_market_ins_fall]", "???")]
    [InlineData(2, "[graph_trend_txt]: [graph_trend_pos]", "[graph_trend_change_txt]: [soon]", "[btc_market_ins_txt]: [btc_market_ins_fall]", "???")]
    [InlineData(3, "[graph_trend_txt]: [graph_trend_pos]", "[graph_trend_change_txt]: [soon]", "[btc_market_ins_txt]: [btc_market_ins_fall]", "[btc_market_ins_ch_txt]: [btc_market_ins_ch_txt_pos]")]
    [InlineData(4, "[graph_trend_txt]: [graph_trend_pos]", "[graph_trend_change_txt] 2 [graph_trend_change_txt_mon]", "[btc_market_ins_txt]: [btc_market_ins_fall]", "[btc_market_ins_ch_txt]: [btc_market_ins_ch_txt_pos]")]
    [InlineData(5, "[graph_trend_txt]: [graph_trend_pos]", "[graph_trend_change_txt] 2 [graph_trend_change_txt_mon]", "[btc_market_ins_txt]: [btc_market_ins_fall]", "[btc_market_ins_ch_txt]: 40%")]
    public void The_crypto_currency_analysis_reveals_more_with_each_analytics_level(int level, string d, string change, string m, string chance)
    {
        // These values show the same fact growing more exact. A countdown of 2 reads as "soon" at
        // levels 2 and 3 and as the number 2 from level 4, and a chance of 0.4 reads as a word at
        // levels 3 and 4 and as 40% at level 5.
        var s = Game(level);
        (s.V.btc_trend, s.V.btc_trend_count, s.V.btc_mark_ins, s.V.btc_mark_ins_chance) = (1f, 2, -1f, 0.4f);

        s.btc_analysis.Btc_Analyse();

        var p = s.Layout.News;
        Assert.Equal(new[] { d, change, m, chance }, new[] { p.btc_trend_txt.Text, p.btc_trend_change_txt.Text, p.btc_market_txt.Text, p.btc_market_change_txt.Text });
        Assert.True(p.Btc_analysis.Visible);
    }

    // countdown, trend, market, chance: the three lines that depend on them at level 3
    [Theory]
    [InlineData(0, 1f, 0f, 0.39f, "[graph_trend_pos]", "[soon]", "[btc_market_ins_growth]", "[btc_market_ins_ch_txt_neg]")]
    [InlineData(2, -1f, 1f, 0.4f, "[graph_trend_neg]", "[soon]", "[btc_market_ins_growth]", "[btc_market_ins_ch_txt_pos]")]
    [InlineData(3, -1f, -1f, 0.9f, "[graph_trend_neg]", "[not_soon]", "[btc_market_ins_fall]", "[btc_market_ins_ch_txt_pos]")]
    public void The_crypto_currency_lines_read_their_thresholds(int count, float trend, float mark, float chance, string d, string change, string m, string l)
    {
        // Level 3 is the one level where all four lines are shown and still in words, so the
        // switching points can be read there. A countdown of 2 is soon and 3 is not, a chance of
        // 0.4 is positive and 0.39 is not, and a market value of 0 counts as growth.
        var s = Game(3);
        (s.V.btc_trend, s.V.btc_trend_count, s.V.btc_mark_ins, s.V.btc_mark_ins_chance) = (trend, count, mark, chance);

        s.btc_analysis.Btc_Analyse();

        var p = s.Layout.News;
        // Only the end is compared, since the label before it is already covered by the test of
        // the levels.
        Assert.EndsWith(d, p.btc_trend_txt.Text);
        Assert.EndsWith(change, p.btc_trend_change_txt.Text);
        Assert.EndsWith(m, p.btc_market_txt.Text);
        Assert.EndsWith(l, p.btc_market_change_txt.Text);
    }

    // ---- The goods analysis -----------------------------------------------------------------------------------

    // level: objective, trend, trend change
    [Theory]
    [InlineData(0, "???", "???", "???")]
    [InlineData(1, "[below_obj]", "???", "???")]
    [InlineData(2, "[below_obj]", "[prom_falling]", "???")]
    [InlineData(3, "[below_obj]", "[prom_falling]", "[trend_change_goods_chance]: [soon]")]
    [InlineData(4, "[obj_price]: 1,340.50", "[prom_falling]", "[trend_change_goods_chance]: [soon]")]
    [InlineData(5, "[obj_price]: 1,340.50", "[prom_falling]", "[trend_change_goods_chance]: 51.00%")]
    public void The_goods_analysis_reveals_more_with_each_analytics_level(int level, string obj, string trend, string change)
    {
        // Choice 1 is cotton. Its price equals its objective on purpose: a tie reads as below the
        // objective. The trend count of 51 is the lowest that reads as "soon", and level 5 shows
        // it as 51.00%.
        var s = Game(level);
        (s.V.choice, s.V.cotton_price, s.V.cotton_obj_price, s.V.cotton_trend, s.V.cotton_trend_count, s.V.e_index) = (1, 1340.5f, 1340.5f, false, 51, -1);

        s.goods_analysis.Analyse();

        var p = s.Layout.News;
        // The header and the economy line are expected in full at every level, 0 included; only
        // the last three depend on analytics.
        Assert.Equal(new[] { "[analysing_goods]: [cotton]", "[e_stagnating]", obj, trend, change },
            new[] { p.goods_header.Text, p.goods_economy.Text, p.goods_objective.Text, p.goods_trend.Text, p.goods_trend_change.Text });
        Assert.True(s.V.cotton_analysed);
    }

    // choice: the good analysed
    [Theory]
    [InlineData(2, "barley")]
    [InlineData(3, "oil")]
    [InlineData(4, "steel")]
    [InlineData(5, "gold")]
    [InlineData(6, "sugar")]
    [InlineData(0, "cotton")]
    [InlineData(9, "cotton")]
    public void The_goods_analysis_takes_the_selected_good(int choice, string key)
    {
        var s = Game(3);
        s.V.choice = choice;
        // Single fails the test if the key matches no good or more than one, so a renamed key
        // can't pass unnoticed.
        var good = Market_fields.Goods_in_step_order.Single(g => g.Asset.Key == key);
        // One above the objective is enough to turn the line to "above", the other side of the tie
        // tested before.
        good.Asset.Price(s.V) = good.Obj_price(s.V) + 1;
        // 50 is the highest count that still reads as "not soon"; the test of the levels uses 51
        // for the other side.
        good.Trend_count(s.V) = 50;

        s.goods_analysis.Analyse();

        var p = s.Layout.News;
        Assert.Equal($"[analysing_goods]: [{key}]", p.goods_header.Text);
        Assert.Equal("[above_obj]", p.goods_objective.Text);
        Assert.Equal("[trend_change_goods_chance]: [not_soon]", p.goods_trend_change.Text);
        // The mark of having been analysed is kept per good, so it is read from the good the
        // choice should lead to. Choices 0 and 9 match no good of their own and must mark cotton.
        Assert.True(good.Asset.Analysed(s.V));
    }

    [Fact]
    public void An_economy_index_outside_its_five_phases_leaves_the_goods_economy_line_as_it_was()
    {
        // The first analysis writes the economy line from the index a new game starts with. The
        // second meets index 9, which has no text, and must leave that line alone instead of
        // clearing it or failing.
        var s = Game(0);
        s.goods_analysis.Analyse();
        s.V.e_index = 9;

        s.goods_analysis.Analyse();

        Assert.Equal("[e_stable]", s.Layout.News.goods_economy.Text);
    }

    // ---- The stock analysis -----------------------------------------------------------------------------------

    // level: next report, forecast, industry, phase change
    [Theory]
    [InlineData(0, "???", "???", "???", "???")]
    [InlineData(1, "???", "???", "[industry_growing]", "???")]
    [InlineData(2, "[next_report]6[turns]", "???", "[industry_growing]", "???")]
    [InlineData(3, "[next_report]6[turns]", "???", "[industry_growing]", "[stocks_ind_trend_chng][not_soon]")]
    [InlineData(4, "[next_report]6[turns]", "[rep_forecast][forecast_neg]", "[industry_growing]", "[stocks_ind_trend_chng][not_soon]")]
    [InlineData(5, "[next_report]6[turns]", "[rep_forecast][forecast_neg]", "[industry_growing]", "[stocks_ind_trend_chng]50%")]
    public void The_stock_analysis_reveals_more_with_each_analytics_level(int level, string next, string forecast, string industry, string phase)
    {
        // Choice 10 is the fin group. The levels open its lines in a different order from the one
        // on the panel: industry at 1, next report at 2, phase change at 3 and forecast at 4,
        // while level 5 turns the phase change into a percentage.
        var s = Game(level);
        (s.V.choice, s.V.fin_sales, s.V.fin_sales_cnt, s.V.fin_rep_forecast, s.V.fin_industry, s.V.e_index) = (10, true, 6, false, 1, 2);
        // Exactly 0.5 still reads as "not soon"; the next test uses 0.51 for the other side.
        s.V.fin_industry_chance = 0.5f;

        s.stocks_analysis.Analyse();

        var p = s.Layout.News;
        Assert.Equal(new[] { "[currstock] [fin]", "[e_booming]", "[comp_rep_pos]", next, forecast, industry, phase },
            new[] { p.stocks_header.Text, p.stocks_economy.Text, p.stocks_report.Text, p.stocks_next_report.Text, p.stocks_forecast.Text, p.stocks_industry.Text, p.stocks_phase_change.Text });
        Assert.True(s.V.fin_analysed);
    }

    // choice, phase, chance, sales: header, industry, phase change at level 3, report
    [Theory]
    [InlineData(8, -1, 0.51f, false, "[currstock] [prod]", "[industry_stagnating]", "[stocks_ind_trend_chng][soon]", "[comp_rep_neg]")]
    [InlineData(9, 0, 0.5f, true, "[currstock] [log]", "[industry_stable]", "[stocks_ind_trend_chng][not_soon]", "[comp_rep_pos]")]
    [InlineData(7, 1, 0.9f, true, "[currstock] [it]", "[industry_growing]", "[stocks_ind_trend_chng][soon]", "[comp_rep_pos]")]
    [InlineData(3, 0, 0f, false, "[currstock] [it]", "[industry_stable]", "[stocks_ind_trend_chng][not_soon]", "[comp_rep_neg]")]
    public void The_stock_analysis_takes_the_selected_group(int choice, int phase, float chance, bool sales, string header, string industry, string change, string report)
    {
        var s = Game(3);
        s.V.choice = choice;
        // The values are written to the group Stock_of gives for the choice, and the panel must
        // show that same group. Choice 3 is no stock's own number and must come out as the it
        // group.
        var group = Market_fields.Stock_of(choice);
        (group.Industry(s.V), group.Industry_chance(s.V), group.Sales(s.V)) = (phase, chance, sales);

        s.stocks_analysis.Analyse();

        var p = s.Layout.News;
        Assert.Equal(new[] { header, industry, change, report }, new[] { p.stocks_header.Text, p.stocks_industry.Text, p.stocks_phase_change.Text, p.stocks_report.Text });
    }

    // ---- Hours ------------------------------------------------------------------------------------------------

    public enum Kind { Btc, Goods, Stocks }

    /// <summary>
    /// Gives the tests of hours one shape for three separate analyses. The mark is returned as a
    /// function, because it must be read again after each press. For goods it reads cotton's and
    /// for stocks it's the it group's, so a caller has to set a choice that leads there.
    /// </summary>
    private static (Action press, Func<bool> analysed, int price, Func<News_panels, Panel> panel) Analysis(Gameplay_screen s, Kind kind) => kind switch
    {
        Kind.Btc => (s.btc_analysis.Btc_Analyse, () => s.V.btc_analysed, s.btc_analysis.time_price, p => p.Btc_analysis),
        Kind.Goods => (s.goods_analysis.Analyse, () => s.V.cotton_analysed, s.goods_analysis.time_price, p => p.Goods_analysis),
        _ => (s.stocks_analysis.Analyse, () => s.V.it_analysed, s.stocks_analysis.time_price, p => p.Stocks_analysis),
    };

    // kind, hours over the price: accepted
    [Theory]
    [InlineData(Kind.Btc, 0, false)]       // exactly the price is not enough for the crypto-currency
    [InlineData(Kind.Btc, 1, true)]
    [InlineData(Kind.Goods, 0, true)]      // but it is for goods and stocks, which leaves 0 hours
    [InlineData(Kind.Goods, -1, false)]
    [InlineData(Kind.Stocks, 0, true)]
    [InlineData(Kind.Stocks, -1, false)]
    public void An_analysis_costs_its_hours_once_and_is_refused_with_one_message_when_they_fall_short(Kind kind, int over, bool accepted)
    {
        var s = Game(5);
        // Leads to cotton for goods and, matching no stock, to the it group for stocks, the two
        // whose marks Analysis reads.
        s.V.choice = 1;
        var (press, analysed, price, panel) = Analysis(s, kind);
        // With a price of 0 the check on the hours could not tell a charge from none.
        Assert.True(price > 0);
        s.V.time_ = price + over;

        press();

        Assert.Equal(accepted, panel(s.Layout.News).Visible);
        Assert.Equal(accepted, analysed());
        // An accepted press leaves just the surplus, so 1 hour over the price leaves 1. A refused
        // one takes nothing, so 1 hour short leaves the price less 1.
        Assert.Equal(accepted ? over : price + over, s.V.time_);
        Assert.Equal(accepted ? Array.Empty<string>() : new[] { "[no_time_msg]" }, Popups(s));
        // Holds for the refused cases too: the line carries text even while its panel stays
        // closed.
        Assert.NotEqual("", kind == Kind.Btc ? s.Layout.News.btc_trend_txt.Text : kind == Kind.Goods ? s.Layout.News.goods_header.Text : s.Layout.News.stocks_header.Text);
    }

    [Theory]
    [InlineData(Kind.Btc)]
    [InlineData(Kind.Goods)]
    [InlineData(Kind.Stocks)]
    public void A_paid_analysis_reopens_free_with_fresh_lines_until_the_next_turn(Kind kind)
    {
        var s = Game(5, hours: 50);
        s.V.choice = kind == Kind.Stocks ? 7 : 1;
        var (press, analysed, price, panel) = Analysis(s, kind);
        press();
        // The panel is closed and the market values are changed before the second press, so a
        // visible panel with the new lines can only come from that press.
        s.Close_topmost();
        (s.V.btc_trend, s.V.cotton_trend, s.V.it_sales) = (-1f, false, false);

        press();

        var p = s.Layout.News;
        Assert.True(panel(p).Visible);
        // Two presses, one charge.
        Assert.Equal(50 - price, s.V.time_);
        Assert.Equal(kind switch { Kind.Btc => "[graph_trend_txt]: [graph_trend_neg]", Kind.Goods => "[prom_falling]", _ => "[comp_rep_neg]" },
            kind switch { Kind.Btc => p.btc_trend_txt.Text, Kind.Goods => p.goods_trend.Text, _ => p.stocks_report.Text });

        s.Close_topmost();
        // The market's move to the next turn clears the mark, which ends the free reopening.
        s.PriceChanger_.NextMove();
        Assert.False(analysed());
        // Back to 50 hours, so that the same remainder as before now proves a second charge.
        s.V.time_ = 50;
        press();
        Assert.Equal(50 - price, s.V.time_);
    }
}
