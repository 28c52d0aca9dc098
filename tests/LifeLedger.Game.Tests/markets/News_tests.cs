/*
 * Covers the weekly news from the draws that set the flags to the panel that lists them, and the
 * paid analysis of the economy. Set_False clears last week's news, then Set_News turns draws and
 * used-up offers into this week's flags in the shared game record. In a full turn the news comes
 * before the price step, which applies the news to prices and clears the trade flags. The panel
 * reads those flags when it opens. The analysis costs a diamond once a week and stays free until
 * the next turn.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;
using static LifeLedger.Game.Tests.Markets.Market_game;

namespace LifeLedger.Game.Tests.Markets;

public class News_tests
{
    /// <summary>
    /// Works on the record, texts and messages of the given game, so the flags it sets can be read
    /// from s.V; only its draws are replaced by the scripted ones.
    /// </summary>
    private static News Scripted_news(Gameplay_screen s, params float[] draws) =>
        new(s.V, s.text_man, s.msg, new ScriptedRandomSource(draws));

    /// <summary>
    /// Reads the lines from the panel's children in display order; the cast throws if anything
    /// other than a News_row is in the list.
    /// </summary>
    private static List<(string sign, string line, Rgba color)> Rows(Gameplay_screen s) =>
        s.Layout.News.news_list.Children.Cast<News_row>().Select(r => (r.sign.Text, r.line.Text, r.line.Color)).ToList();

    // ---- The weekly draw --------------------------------------------------------------------------------------

    [Fact]
    public void Each_asset_gets_bad_news_below_five_hundredths_and_good_news_above_ninety_five()
    {
        var s = Open();
        var v = s.V;
        // One draw per asset, in the order of Market_fields.All. The values sit on and beside both
        // limits: 0.05 and 0.95 themselves bring no news, while 0.0499 is bad and 0.9501 is good.
        var news = Scripted_news(s, 0.04f, 0.96f, 0.05f, 0.95f, 0f, 1f, 0.5f, 0.0499f, 0.9501f, 0.3f, 0.7f);

        news.Set_False();
        news.Set_News();

        var flags = Market_fields.All.Select(a => (a.Key, a.Pos_news(v), a.Neg_news(v))).ToArray();
        Assert.Equal(new[]
        {
            ("btc", false, true), ("cotton", true, false), ("barley", false, false), ("oil", false, false),
            ("steel", false, true), ("gold", true, false), ("sugar", false, false), ("it", false, true),
            ("prod", true, false), ("log", false, false), ("fin", false, false),
        }, flags);
        // The draws stay readable in chances, in asset order.
        Assert.Equal(new[] { 0.04f, 0.96f, 0.05f, 0.95f, 0f, 1f, 0.5f, 0.0499f, 0.9501f, 0.3f, 0.7f }, news.chances);
    }

    [Fact]
    public void Used_up_offers_and_demands_become_news_and_last_week_news_is_cleared_first()
    {
        var s = Open();
        var v = s.V;
        // All flags start as left over from last week, so any that Set_False missed would still be
        // set at the end.
        foreach (var a in Market_fields.All) a.Pos_news(v) = a.Neg_news(v) = true;
        (v.btc_bought_news, v.it_sold_news, v.economy_analysed) = (true, true, true);
        (v.btc_sold, v.fin_bought, v.fin_sold, v.prod_bought) = (true, true, true, true);
        // Draws of 0.5 bring no good or bad news, which leaves the used-up offers as the only
        // source of new flags.
        var news = Scripted_news(s, Enumerable.Repeat(0.5f, 11).ToArray());

        news.Set_False();
        news.Set_News();

        Assert.All(Market_fields.All, a => Assert.False(a.Pos_news(v) || a.Neg_news(v)));
        // The crypto bought line and the IT sold line were only left over and disappear; the four
        // lines that remain come from this week's trade flags.
        Assert.Equal((false, true, false, true, true, true, false), (v.btc_bought_news, v.btc_sold_news, v.it_sold_news, v.fin_bought_news, v.fin_sold_news, v.prod_bought_news, v.it_bought_news));
        Assert.False(v.economy_analysed);
    }

    [Fact]
    public void Good_news_raises_the_price_of_the_same_week()
    {
        // Opening the game uses up draws as well, so the source answers 0.5 until the news draw is
        // queued below.
        var random = new ScriptedRandomSource { WhenEmpty = 0.5f };
        var s = Open(random: random);
        float before = s.V.btc_price;
        random.Add(0.99f);                                    // the crypto-currency's news draw; all else at 0.5

        // The queued 0.99 goes to the first draw of the turn. Since the news is drawn ahead of the
        // prices, it already counts in this week's price.
        s.Next_turn();

        Assert.True(s.V.btc_pos_news);
        // 1 + 0.5 × 0.04-range draws answered 0.5 each: the factor is 2.00025, then the news × 1.2.
        Assert.Equal(before * (1 + 0.5f + 0.5f + 0.00025f) * 1.2f, s.V.btc_price, 1);
    }

    // ---- The news panel ---------------------------------------------------------------------------------------

    [Fact]
    public void The_news_tile_opens_the_panel_with_the_date_the_economy_and_the_lines_in_order()
    {
        var s = Open();
        var v = s.V;
        (v.month, v.year, v.e_index) = (1, 2021, 1);
        (v.btc_bought_news, v.it_bought_news, v.log_bought_news, v.fin_pos_news, v.cotton_pos_news) = (true, true, true, true, true);
        (v.btc_sold_news, v.prod_sold_news, v.btc_neg_news, v.sugar_neg_news) = (true, true, true, true);

        Assert.True(s.Layout.icn_news.Interactable);
        s.Layout.icn_news.Click();

        var p = s.Layout.News;
        Assert.True(p.News_table.Visible);
        Assert.Equal("[date][month_1] 2021", p.date_txt.Text);
        Assert.Equal(("[e_growing]", Rgba.Black), (p.e_index_txt.Text, p.e_index_txt.Color));
        var up = News_row.Good_sign;
        var down = News_row.Bad_sign;
        // Good lines come first, then bad ones. Within each, the used-up offers go before the
        // drawn news, crypto before stocks, and the rest follows the asset order.
        Assert.Equal(new[]
        {
            (up, "[btc_bought_news]", Rgba.Black), (up, "[stocks_bought_news][it]", Rgba.Black), (up, "[stocks_bought_news][log]", Rgba.Black),
            (up, "[cotton_pos_news]", Rgba.Black), (up, "[fin_pos_news]", Rgba.Black),
            (down, "[btc_sold_news]", Rgba.Red), (down, "[stocks_sold_news][prod]", Rgba.Red),
            (down, "[btc_neg_news]", Rgba.Red), (down, "[sugar_neg_news]", Rgba.Red),
        }, Rows(s));
        Assert.Equal(new[] { "[close]", "[analyse_ec_btn]" }, new[] { p.news_close_btn.Label.Text, p.analyse_ec_btn.Label.Text });
        Assert.True(p.assets_btn.Visible);

        p.assets_btn.Click();
        Assert.False(p.News_table.Visible);
        Assert.True(s.Layout.Markets.Assets_table.Visible);
    }

    [Fact]
    public void Closing_the_panel_removes_its_lines_and_reopening_shows_each_line_once()
    {
        var s = Open();
        s.V.oil_neg_news = true;
        var p = s.Layout.News;

        s.Layout.icn_news.Click();
        // Clicking the tile while the panel is open must rebuild the list rather than add to it,
        // or the oil line would appear twice.
        s.Layout.icn_news.Click();
        Assert.Single(p.news_list.Children);

        Assert.True(s.Close_topmost());                        // Escape, through the panel's own close button
        Assert.False(p.News_table.Visible);
        Assert.Empty(p.news_list.Children);
        Assert.Null(s.Front_layer());
    }

    // e_index: text, red
    [Theory]
    [InlineData(-2, "[e_crysis]", true)]
    [InlineData(-1, "[e_stagnating]", true)]
    [InlineData(0, "[e_stable]", false)]
    [InlineData(1, "[e_growing]", false)]
    [InlineData(2, "[e_booming]", false)]
    [InlineData(3, "[e_stable]", false)]
    [InlineData(-7, "[e_stable]", false)]
    public void The_economy_label_names_the_index_in_red_while_it_is_below_stable(int e_index, string text, bool red)
    {
        // Only -2 to 2 have names of their own; 3 and -7 fall back to the stable text in black, so
        // even a very low unknown index is not red.
        var s = Open();
        s.V.e_index = e_index;

        s.news_txt.Show();

        Assert.Equal((text, red ? Rgba.Red : Rgba.Black), (s.Layout.News.e_index_txt.Text, s.Layout.News.e_index_txt.Color));
    }

    [Fact]
    public void A_finance_offer_bought_out_and_its_demand_sold_out_in_one_week_make_both_lines_next_turn()
    {
        var s = Open();
        (s.V.fin_bought, s.V.fin_sold) = (true, true);

        // The order within the turn matters: the news must read fin_bought and fin_sold before the
        // price step resets them, or neither line would appear.
        s.Next_turn();
        s.Layout.icn_news.Click();

        var lines = Rows(s).Select(r => r.line).ToList();
        Assert.Contains("[stocks_bought_news][fin]", lines);
        Assert.Contains("[stocks_sold_news][fin]", lines);
        Assert.False(s.V.fin_bought || s.V.fin_sold);          // the price step cleared the trades
    }

    // ---- The economy analysis ---------------------------------------------------------------------------------

    [Fact]
    public void The_economy_analysis_with_too_few_diamonds_opens_the_no_diamonds_panel_and_changes_nothing()
    {
        var s = Open();
        s.V.diamonds = 0;
        s.Layout.icn_news.Click();
        s.Layout.News.analyse_ec_btn.Click();
        Assert.True(s.Layout.News.Analyse_offer.Visible);
        // Taken after the offer has opened, so the comparison covers only what the continue button
        // does.
        var before = Support.Test_game.Fingerprint(s.V);
        int saves = s.save.Save_count;

        s.Layout.News.contin_btn.Click();

        Assert.True(s.Layout.no_diamonds_msg.Visible);
        Assert.Equal(before, Support.Test_game.Fingerprint(s.V));
        Assert.Equal(saves, s.save.Save_count);
        Assert.False(s.Layout.News.Economy_result.Visible);
    }

    [Fact]
    public void Paying_a_diamond_opens_the_result_and_one_save_holds_both_the_spent_diamond_and_the_analysis()
    {
        var s = Open();
        s.V.diamonds = 1;
        // The count is also the chance in percent that the economy moves this week, so the result
        // below reads 1.00%.
        s.V.e_index_count = 1;                                  // the week right after a move
        int saves = s.save.Save_count;
        s.Layout.icn_news.Click();
        s.Layout.News.analyse_ec_btn.Click();

        s.Layout.News.contin_btn.Click();

        var p = s.Layout.News;
        Assert.Equal((0, true), (s.V.diamonds, s.V.economy_analysed));
        // One save after both changes means no stored state has the diamond gone without the
        // analysis, or the reverse.
        Assert.Equal(saves + 1, s.save.Save_count);
        Assert.False(p.Analyse_offer.Visible);
        Assert.True(p.Economy_result.Visible);
        Assert.Equal("[analyse_ec_res_txt]1.00%", p.analyse_ec_res_txt.Text);
        // Opening a second screen on the same platform reads the stored game back, which shows
        // what was really saved rather than what is in memory.
        var reopened = Gameplay_screen.Open(s.Platform);        // the game as that save left it
        Assert.True(reopened.V.economy_analysed);
        Assert.Equal(0, reopened.V.diamonds);

        s.Close_topmost();
        // A changed count shows whether the second look works the text out again or repeats the
        // first result.
        s.V.e_index_count = 7;
        p.analyse_ec_btn.Click();                              // paid this week: the result again, free and fresh
        Assert.Equal(0, s.V.diamonds);
        Assert.Equal("[analyse_ec_res_txt]7.00%", p.analyse_ec_res_txt.Text);
        Assert.Equal(saves + 1, s.save.Save_count);

        s.Close_topmost();
        s.Close_topmost();
        // The turn clears economy_analysed, so the same button leads to the paid offer again.
        s.Next_turn();
        p.analyse_ec_btn.Click();                              // a new week: the offer again
        Assert.True(p.Analyse_offer.Visible);
    }
}
