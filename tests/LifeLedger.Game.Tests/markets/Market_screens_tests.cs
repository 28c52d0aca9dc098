/*
 * Works the four market screens, the trade card, the assets list and the price chart through their
 * buttons and keys, then compares labels, visibility and the game record. The tests start from
 * Open, which prepares a game with price histories, and mostly enter through the trade tile, which
 * shows the crypto screen first. Buttons act on the click, but value labels are refreshed by
 * Update, so tests that change the record call it before reading them. The choice field in the
 * record is shared by the goods and stock screens, so selecting on one affects what the other
 * finds.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Markets;

public class Market_screens_tests
{
    private static Gameplay_screen Open()
    {
        var s = Trade_game.Open();
        Trade_game.Histories(s.V);
        return s;
    }

    /// <summary>
    /// Returns the names of all visible market screens, so comparing with a one-element array also
    /// catches a second screen left open behind the first.
    /// </summary>
    private static string[] Shown_screens(Gameplay_screen s) =>
        s.Layout.Markets.Screens.Where(p => p.Visible).Select(p => p.Name).ToArray();

    [Fact]
    public void The_trade_tile_opens_the_crypto_screen_with_its_captions_values_and_chart()
    {
        var s = Open();
        var p = s.Layout.Markets;
        (s.V.btc, s.V.btc_price, s.V.btc_offer, s.V.btc_demand) = (0, 9123.456f, 70_000, 65_432);

        Assert.True(s.Layout.icn_trade.Click());
        // The record was changed by hand above, so a frame has to run before the value labels are
        // read.
        s.Update();

        Assert.Equal(new[] { "Btc_table" }, Shown_screens(s));
        Assert.Equal(("[buy]", "[sell]", "[analyse]", "[commodities]", "[stocks]", "[close]", "[assets]", "[news]"),
            (p.btc_buy_btn.Label.Text, p.btc_sell_btn.Label.Text, p.btc_analyse_btn.Label.Text, p.btc_comod_btn.Label.Text,
             p.btc_stock_btn.Label.Text, p.btc_close_btn.Label.Text, p.btc_asset_btn.Label.Text, p.btc_news_btn.Label.Text));
        Assert.Equal("[btc_curr_price_txt]: 9,123.46", p.btc_cur_price.Text);
        Assert.Equal("[have_btc_txt]: 0", p.you_have_btc.Text);
        Assert.Equal("[btc_offer]: 70,000", p.btc_offer.Text);
        Assert.Equal("[btc_demand]: 65,432", p.btc_demand.Text);
        // The chart takes its heights straight from the stored history and its positions from the
        // index, 0 for the oldest entry and 23 for the newest.
        Assert.Equal(s.V.btc_prices, p.btc_graph.Main!.Points.Select(pt => pt.Y));
        Assert.Equal(Enumerable.Range(0, 24).Select(i => (float)i), p.btc_graph.Main.Points.Select(pt => pt.X));

        // The value labels follow the record every frame.
        s.V.btc = 1234;
        s.Update();
        Assert.Equal("[have_btc_txt]: 1,234", p.you_have_btc.Text);
    }

    [Fact]
    public void The_screen_buttons_switch_screens_one_at_a_time_and_the_asset_buttons_select_and_redraw_the_chart()
    {
        var s = Open();
        var p = s.Layout.Markets;
        s.Layout.icn_trade.Click();

        p.btc_comod_btn.Click();
        Assert.Equal(new[] { "Goods_table" }, Shown_screens(s));
        // Entering the goods screen from crypto falls back to the first good, because the current
        // choice is no good.
        Assert.Equal(Asset_book.Cotton, s.V.choice);
        Assert.Equal(s.V.cotton_prices, p.goods_graph.Main!.Points.Select(pt => pt.Y));
        Assert.Equal(new[] { "[cotton]", "[barley]", "[oil]", "[steel]", "[gold]", "[sugar]" }, p.good_btns.Select(b => b.Label.Text));

        // Index 4 is gold in the button order checked just above: cotton, barley, oil, steel,
        // gold, sugar.
        p.good_btns[4].Click();
        s.Update();
        Assert.Equal((Asset_book.Gold, "[gold]"), (s.V.choice, p.curr_asset.Text));
        Assert.Equal(s.V.gold_prices, p.goods_graph.Main.Points.Select(pt => pt.Y));
        // A goods price is shown without decimals here, unlike the crypto price, which keeps two.
        Assert.Equal("15,000", p.curr_price.Text);

        p.goods_stocks_btn.Click();
        Assert.Equal(new[] { "Stock_table" }, Shown_screens(s));
        Assert.Equal(Asset_book.It, s.V.choice);
        p.log_btn.Click();
        (s.V.log_dividends, s.V.log_sales_cnt, s.V.logist) = (1.5f, 6, 20);
        // Selecting logistics redraws the chart at the click; the dividend, share and countdown
        // labels take the new values in this frame.
        s.Update();
        Assert.Equal(s.V.logist_prices, p.stock_graph.Main!.Points.Select(pt => pt.Y));
        Assert.Equal(("[currstock][log]", "[dividends]1.50", "[you_have_stocks]20.00", "[divid_pay]6[turns]"),
            (p.curr_stock.Text, p.dividends.Text, p.you_have_stocks.Text, p.divid_pay_txt.Text));

        p.stock_assets_btn.Click();
        Assert.Equal(new[] { "Assets_table" }, Shown_screens(s));
        p.assets_goods_btn.Click();
        // The goods screen shows the good last chosen there only while the choice is a good: logistics was chosen since.
        Assert.Equal(Asset_book.Cotton, s.V.choice);
        p.goods_close_btn.Click();
        Assert.Empty(Shown_screens(s));
    }

    [Fact]
    public void Escape_closes_the_trade_card_first_then_the_market_screen()
    {
        var s = Open();
        s.Layout.icn_trade.Click();
        s.Layout.Markets.btc_buy_btn.Click();
        // The card lies over the crypto screen, which stays open underneath; that is why the first
        // Escape uncovers it instead of leaving the market.
        Assert.Same(s.Layout.Markets.buy_table, s.Front_layer());

        s.Keys.Escape_key();
        Assert.Same(s.Layout.Markets.Btc_table, s.Front_layer());
        s.Keys.Escape_key();
        Assert.Null(s.Front_layer());
    }

    [Fact]
    public void The_assets_screen_lists_only_assets_held_with_their_gain_and_a_total_of_truncated_gains()
    {
        var s = Open();
        var v = s.V;
        var p = s.Layout.Markets;
        (v.btc, v.btc_price, v.btc_average) = (3, 9000.5f, 8000.25f);
        (v.gold, v.gold_price, v.Gold_average) = (2, 15000f, 16000.7f);
        // Coins from a mining farm: no purchase lots, so bought for 0 and the whole value counts as gain.
        (v.fin, v.fin_price, v.finance_average) = (10, 550.5f, 0f);

        s.Layout.icn_trade.Click();
        p.btc_asset_btn.Click();

        Assert.Equal(new[] { "btc_pos", "gold_pos", "fin_pos" }, p.asset_rows.Where(r => r.Visible).Select(r => r.Name));
        var btc = p.asset_rows[Asset_book.Btc];
        // Price and cost are shown whole, but the gain is worked out from the full values: (9000.5
        // - 8000.25) × 3 = 3,000.75, not the 3,000 that the displayed numbers suggest.
        Assert.Equal(("[BTC]", "3", "9,000", "8,000", "+3,000.75", "[trade]"),
            (btc.asset.Text, btc.quantity.Text, btc.price.Text, btc.bought_for.Text, btc.earned.Text, btc.trade_btn.Label.Text));
        Assert.Equal(Rgba.Green, btc.earned.Color);
        var gold = p.asset_rows[Asset_book.Gold];
        // A loss carries its own minus sign and turns red: (15000 - 16000.7) × 2 = -2,001.40.
        Assert.Equal(("-2,001.40", Rgba.Red), (gold.earned.Text, gold.earned.Color));
        var fin = p.asset_rows[Asset_book.Fin];
        Assert.Equal(("0", "+5,505.00"), (fin.bought_for.Text, fin.earned.Text));
        // 3000 (3000.75 truncated) - 2001 (-2001.4 truncated) + 5505
        Assert.Equal(("6,504", 6504L), (p.total_earned_txt.Text, s.markets.assets_show.total_earned));

        // A sold-out asset is gone the next time the list shows.
        v.gold = 0;
        // Leaving for the crypto screen and coming back makes the list show again, which is when
        // it rereads the holdings.
        p.assets_btc_btn.Click();
        p.btc_asset_btn.Click();
        Assert.Equal(new[] { "btc_pos", "fin_pos" }, p.asset_rows.Where(r => r.Visible).Select(r => r.Name));

        // A row's trade button both opens the screen that deals in the asset and selects it, so
        // the player lands on finance and not on the first stock group.
        p.asset_rows[Asset_book.Fin].trade_btn.Click();
        Assert.Equal(new[] { "Stock_table" }, Shown_screens(s));
        Assert.Equal(Asset_book.Fin, v.choice);
    }

    [Fact]
    public void Every_market_control_is_reached_by_the_keyboard_and_a_trade_is_made_with_keys_alone()
    {
        var s = Open();
        var focus = s.Keys.Focus;
        s.V.money = 100_000;
        s.V.btc_price = 1000f;
        s.V.btc_offer = 1_000;
        s.Layout.icn_trade.Click();
        // The first Next puts the focus on the first control, so the Press further down activates
        // btc_buy_btn.
        focus.Key(Focus_key.Next);
        var names = focus.Stops.Select(st => st.Control.Name).ToArray();
        Assert.Equal(new[] { "btc_buy_btn", "btc_sell_btn", "btc_analyse_btn", "btc_comod_btn", "btc_stock_btn", "btc_asset_btn", "btc_news_btn", "btc_close_btn", "btc_graph" }, names);

        focus.Key(Focus_key.Press);
        Assert.Same(s.Layout.Markets.buy_table, s.Front_layer());
        // Opening the card replaces the stops with its own, so Tab cannot reach the screen behind
        // it.
        Assert.Equal(new[] { "buy_slider", "buy_input", "buy_btn", "buy_max_btn", "buy_one_btn", "buy_close_btn" },
            focus.Stops.Select(st => st.Control.Name));
        var slider = s.Layout.Markets.buy_table.slider;
        // Cash is the limit here: 100,000 / 1,000 = 100 coins, well below the 1,000 on offer.
        Assert.Equal(100f, slider.Maximum);
        focus.Key(Focus_key.Right);
        focus.Key(Focus_key.Right);
        Assert.Equal(2f, slider.Value);
        // An arrow moves the slider by one and a page key by ten, so 2 becomes 12; at 0 a further
        // Page_down stays at 0.
        focus.Key(Focus_key.Page_up);
        Assert.Equal(12f, slider.Value);
        focus.Key(Focus_key.End);
        Assert.Equal(100f, slider.Value);
        focus.Key(Focus_key.Home);
        Assert.Equal(0f, slider.Value);
        focus.Key(Focus_key.Page_down);
        Assert.Equal(0f, slider.Value);
        focus.Key(Focus_key.Right);
        focus.Key(Focus_key.Right);
        focus.Key(Focus_key.Right);
        // Two steps lead from the slider past the input to the buy button, with the amount of 3
        // kept.
        focus.Key(Focus_key.Next);
        focus.Key(Focus_key.Next);
        Assert.Equal("buy_btn", focus.Focused!.Value.Control.Name);
        focus.Key(Focus_key.Press);

        // Three coins at 1,000 cost 3,000, and the completed purchase closes the card.
        Assert.Equal((3L, 97_000L), (s.V.btc, s.V.money));
        Assert.Same(s.Layout.Markets.Btc_table, s.Front_layer());
    }

    /// <summary>Opens a market screen the way a player does: the trade tile, then that screen's button.</summary>
    private static Gameplay_screen At_screen(string screen)
    {
        var s = Open();
        var p = s.Layout.Markets;
        s.Layout.icn_trade.Click();
        // Btc_table matches no branch, as the tile has already opened it.
        if (screen == p.Goods_table.Name) p.btc_comod_btn.Click();
        else if (screen == p.Stock_table.Name) p.btc_stock_btn.Click();
        else if (screen == p.Assets_table.Name) p.btc_asset_btn.Click();
        s.Update();
        return s;
    }

    [Theory]
    [InlineData("Btc_table")]
    [InlineData("Goods_table")]
    [InlineData("Stock_table")]
    [InlineData("Assets_table")]
    public void Tab_meets_the_other_screens_buttons_in_the_order_every_screen_draws_them(string screen)
    {
        // This game only supplies the number of stops; the walk below presses a button at each
        // stop, which would change the screen under a shared game.
        var walk = At_screen(screen).Keys.Focus;
        walk.Key(Focus_key.Next);
        int stops = walk.Stops.Count;
        var reached = new List<string>();
        for (int i = 0; i < stops; i++)
        {
            // A game of its own for each stop: Tab i times from the first control, then Enter.
            var s = At_screen(screen);
            s.Keys.Focus.Key(Focus_key.Next);
            // The Next above lands on stop 0, so i more presses land on stop i.
            for (int t = 0; t < i; t++) s.Keys.Focus.Key(Focus_key.Next);
            s.Keys.Press_key();
            var shown = Shown_screens(s);
            // Stops that keep the same screen or close it are skipped; only those that lead to
            // another market screen are recorded, in Tab order.
            if (shown.Length == 1 && shown[0] != screen) reached.Add(shown[0]);
        }

        // Crypto, goods, stocks, assets: the order of the header rows, so the ring never steps back along a row.
        var order = new[] { "Btc_table", "Goods_table", "Stock_table", "Assets_table" };
        // From Goods_table, for example, the expected walk is Btc_table, Stock_table,
        // Assets_table.
        Assert.Equal(order.Where(n => n != screen), reached);
    }

    [Fact]
    public void A_focused_chart_points_at_its_weeks_with_the_arrow_keys_and_names_week_and_price()
    {
        var s = Open();
        s.Layout.icn_trade.Click();
        var chart = s.Layout.Markets.btc_graph;
        var focus = s.Keys.Focus;
        focus.Key(Focus_key.Next);
        // Going back from the first stop wraps round to the last, which is the chart.
        focus.Key(Focus_key.Previous);
        Assert.Same(chart, focus.Focused!.Value.Control);

        focus.Key(Focus_key.Left);
        // With no week pointed at yet, Left starts from the newest one, index 23.
        Assert.Equal(23, chart.Pointed);
        focus.Key(Focus_key.Left);
        focus.Key(Focus_key.Home);
        Assert.Equal(0, chart.Pointed);
        focus.Key(Focus_key.Right);
        // The spoken week is the zero-based index, so the second point reads as week 1.
        Assert.Equal($"[chart_week] 1: {s.V.btc_prices[1].ToString("N", Number_text.Format)}", chart.Pointed_text);
    }
}
