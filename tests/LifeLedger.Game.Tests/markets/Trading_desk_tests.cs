/*
 * Drives the market buy and sell panels of a new in-memory game and checks the holdings, cash,
 * lots, offers and pop-ups that result. Desk builds the screen with ample cash and wide limits,
 * and a case then overrides the fields it cares about. Trades go in either through the panel
 * logic, by opening an asset, setting a quantity and trading, or through the table's input, slider
 * and buttons. Opening comes first because it selects the asset and its maximum. Refused trades
 * are checked by comparing a fingerprint of the whole record before and after.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Markets;

public class Trading_desk_tests
{
    /// <summary>
    /// Only the coin and the four stocks get an offer and a demand here; the goods trade without
    /// them. At a million each, these limits stay out of the way unless a case lowers them.
    /// </summary>
    private static Gameplay_screen Desk(long money = 10_000_000)
    {
        var s = Trade_game.Open();
        var v = s.V;
        v.money = money;
        // The opening week's offers and demands are drawn; the desk's cases set their own where they matter.
        (v.btc_offer, v.btc_demand) = (1_000_000, 1_000_000);
        (v.it_offer, v.it_demand, v.prod_offer, v.prod_demand) = (1_000_000, 1_000_000, 1_000_000, 1_000_000);
        (v.log_offer, v.log_demand, v.fin_offer, v.fin_demand) = (1_000_000, 1_000_000, 1_000_000, 1_000_000);
        return s;
    }

    /// <summary>
    /// Sets the quantity directly, bypassing slider and typed text, so the lot cases exercise only
    /// the trade itself. Opening must precede the quantity, since it picks the asset the trade
    /// applies to.
    /// </summary>
    private static void Buy(Gameplay_screen s, string key, long units)
    {
        var buy = s.markets.buy;
        buy.Open(key);
        buy.buy_quant = units;
        buy.Buy();
    }

    private static void Sell(Gameplay_screen s, string key, long units)
    {
        var sell = s.markets.sell;
        sell.Open(key);
        sell.sell_quant = units;
        sell.Sell();
    }

    private static void Price(Gameplay_screen s, float price) => s.V.cotton_price = price;

    [Fact]
    public void Two_lots_of_ten_at_100_and_200_average_150_a_partial_sale_keeps_it_and_selling_the_rest_empties_the_lots()
    {
        var s = Desk();
        var v = s.V;
        Price(s, 100);
        Buy(s, "cotton", 10);
        Price(s, 200);
        Buy(s, "cotton", 10);
        // The average is weighted by lot: (10 × 100 + 10 × 200) / 20 = 150.
        Assert.Equal((20L, 150f), (v.cotton, v.cotton_average));
        // Each price entry is the total paid for the lot, not the unit price: 10 × 100 = 1000. The
        // count list runs parallel to it, so both must grow and empty together.
        Assert.Equal(new[] { 1000f, 2000f }, v.cotton_av_price);
        Assert.Equal(new[] { 10L, 10L }, v.cotton_av_count);
        Assert.Equal(10_000_000 - 1000 - 2000, v.money);

        Sell(s, "cotton", 5);
        // A partial sale leaves both lots whole, so the average stays 3000 / 20 = 150 although 15
        // units remain.
        Assert.Equal((15L, 150f, 2), (v.cotton, v.cotton_average, v.cotton_av_price.Count));
        // Sales pay the current price, not the average: 5 × 200 = 1000.
        Assert.Equal(10_000_000 - 3000 + 1000, v.money);

        // Bringing the holding to zero is what clears both lot lists and resets the average, so a
        // later purchase starts afresh.
        Sell(s, "cotton", 15);
        Assert.Equal((0L, 0f), (v.cotton, v.cotton_average));
        Assert.Empty(v.cotton_av_price);
        Assert.Empty(v.cotton_av_count);
        Assert.Empty(Trade_game.Popups(s));
    }

    [Fact]
    public void Three_lots_at_different_prices_average_by_quantity_and_a_later_lot_after_an_industry_loss_still_counts_the_old_ones()
    {
        var s = Desk();
        var v = s.V;
        v.prod_price = 400;
        Buy(s, "prod", 30);
        v.prod_price = 500;
        Buy(s, "prod", 10);
        v.prod_price = 1000;
        Buy(s, "prod", 60);
        // Lots of 12,000, 5,000 and 60,000 give 77,000 / 100 = 770, compared to three decimals; a
        // plain mean of the three prices would give about 633.
        Assert.Equal((30 * 400f + 10 * 500f + 60 * 1000f) / 100, v.production_average, 3);

        // An industry's bankruptcy wipes the holding but leaves the lots: the next purchase averages with them.
        v.prod = 0;
        v.prod_price = 350;
        Buy(s, "prod", 100);
        // The 100 units of the old lots still count, so the result is 112,000 / 200 = 560 rather
        // than the 350 just paid.
        Assert.Equal((77000f + 35000f) / 200, v.production_average, 3);
    }

    [Fact]
    public void Buying_the_whole_crypto_offer_raises_its_flag_and_lowers_the_offer_to_zero()
    {
        var s = Desk();
        var v = s.V;
        (v.btc_price, v.btc_offer) = (100f, 50);
        s.markets.buy.Open("btc");
        // Fifty coins cost 5,000 of the 10,000,000 in cash, so the offer and not the money sets
        // the maximum.
        Assert.Equal(50, s.markets.buy.max_buy);
        s.markets.buy.Buy_Max();
        Assert.Equal((50L, 0L, true), (v.btc, v.btc_offer, v.btc_bought));
    }

    [Fact]
    public void A_stock_bought_short_of_its_offer_leaves_the_flag_down_and_the_last_share_raises_it()
    {
        var s = Desk();
        var v = s.V;
        (v.fin_price, v.fin_offer) = (500f, 3);
        Buy(s, "fin", 2);
        Assert.Equal((1L, false), (v.fin_offer, v.fin_bought));
        s.markets.buy.Open("fin");
        // Plus_one trades a single unit at once, with no separate Buy call; it takes the last
        // share, which brings the offer to zero and raises the flag.
        s.markets.buy.Plus_one();
        Assert.Equal((0L, true, 3L), (v.fin_offer, v.fin_bought, v.fin));
    }

    [Fact]
    public void Selling_more_than_the_weeks_demand_sells_the_demand_and_raises_the_sold_flag()
    {
        var s = Desk();
        var v = s.V;
        (v.btc, v.btc_demand, v.btc_price) = (500, 120, 1000f);
        // A holding written straight into the record has no lot, so one is added by hand: 500
        // coins for 400,000 in total.
        v.btc_av_price.Add(400_000f);
        v.btc_av_count.Add(500);
        s.markets.sell.Open("btc");
        // The maximum is the smaller of the 500 held and the 120 demanded.
        Assert.Equal(120, s.markets.sell.max_sell);
        s.markets.sell.Sell_Max();
        Assert.Equal((380L, 0L, true), (v.btc, v.btc_demand, v.btc_sold));
        // The lot survives because 380 coins are still held.
        Assert.Single(v.btc_av_price);
        Assert.Equal(10_000_000 + 120_000, v.money);
    }

    [Fact]
    public void Goods_have_no_offer_limit_and_coins_that_came_without_a_purchase_leave_no_lot()
    {
        var s = Desk(money: 3_400_000);
        var v = s.V;
        s.markets.buy.Open("cotton");
        // Cotton opens at 340, so 3,400,000 / 340 = 10,000 units, bounded by cash alone.
        Assert.Equal(10_000, s.markets.buy.max_buy);

        // Coins moved in from a mining farm: selling them all still empties the (empty) lots.
        v.btc = 7;
        s.markets.sell.Open("btc");
        s.markets.sell.Sell_Max();
        Assert.Equal((0L, 0f), (v.btc, v.btc_average));
    }

    // what the player tries, how the desk stands first (its panel open for the asset)
    public static TheoryData<string, Action<Gameplay_screen>, Action<Gameplay_screen>> Refusals => new()
    {
        { "buy max with money for less than one unit", g => { g.V.money = 339; g.markets.buy.Open("cotton"); }, g => { g.markets.buy.Buy_Max(); } },
        { "buy max in debt", g => { g.V.money = -50; g.markets.buy.Open("cotton"); }, g => { g.markets.buy.Buy_Max(); } },
        { "buy with no quantity", g => g.markets.buy.Open("cotton"), g => { g.markets.buy.Buy(); } },
        { "buy one more than the maximum", g => { g.V.money = 3400; g.markets.buy.Open("cotton"); }, g => { g.markets.buy.buy_quant = 11; g.markets.buy.Buy(); } },
        { "buy one crypto coin with the offer used up", g => { g.V.btc_offer = 0; g.markets.buy.Open("btc"); }, g => { g.markets.buy.Plus_one(); } },
        { "buy a share with the offer used up", g => { g.V.it_offer = 0; g.markets.buy.Open("it"); }, g => { g.markets.buy.Plus_one(); } },
        { "sell with nothing held", g => g.markets.sell.Open("gold"), g => { g.markets.sell.Sell_one(); } },
        { "sell max with nothing held", g => g.markets.sell.Open("oil"), g => { g.markets.sell.Sell_Max(); } },
        { "sell a coin with the demand used up", g => { g.V.btc = 5; g.V.btc_demand = 0; g.markets.sell.Open("btc"); }, g => { g.markets.sell.Sell_one(); } },
        { "sell more than held", g => { g.V.steel = 2; g.markets.sell.Open("steel"); }, g => { g.markets.sell.sell_quant = 3; g.markets.sell.Sell(); } },
        { "sell a negative quantity", g => { g.V.steel = 2; g.markets.sell.Open("steel"); }, g => { g.markets.sell.sell_quant = -1; g.markets.sell.Sell(); } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_trade_shows_exactly_one_pop_up_and_changes_nothing(string what, Action<Gameplay_screen> given, Action<Gameplay_screen> act)
    {
        var s = Desk();
        given(s);
        // Taken after the setup, so only changes made by the attempted trade can make the two
        // fingerprints differ.
        var before = Test_game.Fingerprint(s.V);

        act(s);

        Assert.True(before == Test_game.Fingerprint(s.V), what + " changed the record");
        // Buying and selling share the same refusal text, and comparing the whole list also
        // catches a second pop-up.
        Assert.Equal(new List<string> { "[no_money_to_buy]" }, Trade_game.Popups(s));
    }

    // typed text, the maximum the panel allows
    [Theory]
    [InlineData("", 10)]
    [InlineData("0", 10)]
    [InlineData("-3", 10)]
    [InlineData("+3", 10)]
    [InlineData("11", 10)]
    [InlineData("abc", 10)]
    [InlineData("3a", 10)]
    [InlineData(" 3", 10)]
    [InlineData("3.0", 10)]
    [InlineData("1,000", 10)]
    [InlineData("٣", 10)]
    [InlineData("1234567890123456789012345678901234567890", 10)]
    [InlineData("99999999999999999999", 10)]
    public void A_typed_quantity_that_is_no_whole_number_within_the_maximum_is_refused_with_one_pop_up(string typed, long units)
    {
        // At 340 a unit this cash buys exactly the given maximum, so with 10 the typed 11 is just
        // one too many. The longest digit strings exceed the range of a long and must be refused
        // like any other bad text.
        var s = Desk(money: 340 * units);
        var buy = s.markets.buy;
        buy.Open("cotton");
        var before = Test_game.Fingerprint(s.V);

        s.Layout.Markets.buy_table.input.Edit(typed);
        s.Layout.Markets.buy_table.input.Submit();

        Assert.True(before == Test_game.Fingerprint(s.V), $"'{typed}' changed the record");
        Assert.Equal(new List<string> { "[no_money_to_buy]" }, Trade_game.Popups(s));
        // The refusal leaves the panel open, so the player can correct the quantity.
        Assert.True(s.Layout.Markets.buy_table.Visible);
    }

    [Fact]
    public void A_typed_quantity_moves_the_slider_and_the_trade_button_buys_it_and_a_typed_sale_sells_it()
    {
        var s = Desk(money: 3400);
        var panel = s.Layout.Markets.buy_table;
        s.markets.buy.Open("cotton");
        // Editing alone moves the slider, before anything is submitted.
        panel.input.Edit("7");
        Assert.Equal(7f, panel.slider.Value);
        s.Update();
        // The caption is read after a frame's update: 7 × 340 = 2,380.
        Assert.Equal("[buy] 7 [buy_for] 2,380", panel.for_txt.Text);

        panel.trade_btn.Click();

        Assert.Equal((7L, 3400L - 2380, false), (s.V.cotton, s.V.money, panel.Visible));
        s.markets.sell.Open("cotton");
        s.Layout.Markets.sell_table.input.Edit("5");
        // Submitting the text trades without the button: 5 × 340 = 1,700 comes back and 2 units
        // remain.
        s.Layout.Markets.sell_table.input.Submit();
        Assert.Equal((2L, 3400L - 2380 + 1700), (s.V.cotton, s.V.money));
        Assert.Empty(Trade_game.Popups(s));
    }

    [Fact]
    public void The_slider_chooses_the_quantity_and_clears_a_typed_one()
    {
        var s = Desk(money: 3400);
        var panel = s.Layout.Markets.buy_table;
        s.markets.buy.Open("cotton");
        Assert.Equal((0f, 10f), (panel.slider.Minimum, panel.slider.Maximum));
        panel.input.Edit("9");
        // The position is cut down to a whole number, so 4.7 means 4 and not 5, and the typed 9 is
        // cleared so that it cannot compete with the slider.
        panel.slider.MoveTo(4.7f);
        Assert.Equal(("", 4L), (panel.input.Text, s.markets.buy.buy_quant));
        panel.trade_btn.Click();
        Assert.Equal(4L, s.V.cotton);
    }

    [Fact]
    public void The_panels_show_the_asset_and_its_maximum_and_their_button_captions()
    {
        var s = Desk(money: 3400);
        s.V.gold = 3;
        s.markets.buy.Open("cotton");
        var buy = s.Layout.Markets.buy_table;
        Assert.Equal("[cotton_buy_table_txt] 10)", buy.asset_name.Text);
        Assert.Equal(("[buy]", "[buy] max", "[buy] 1", "[close]"), (buy.trade_btn.Label.Text, buy.max_btn.Label.Text, buy.one_btn.Label.Text, buy.close_btn.Label.Text));
        s.markets.sell.Open("gold");
        var sell = s.Layout.Markets.sell_table;
        Assert.Equal("[sell] [gold] (max 3)", sell.asset_name.Text);
        Assert.Equal(("[sell]", "[sell] max", "[sell] 1"), (sell.trade_btn.Label.Text, sell.max_btn.Label.Text, sell.one_btn.Label.Text));
    }

    // cash, price: buying the maximum never costs more than the cash
    [Theory]
    [InlineData(9_000_000_000_000_000L, 0.37f)]
    [InlineData(123_456_789_012_345L, 9000.123f)]
    [InlineData(16_777_219L, 1f)]
    [InlineData(999_999_999_999L, 0.1f)]
    [InlineData(long.MaxValue, 205f)]
    [InlineData(3_000_000_007L, 3.3333333f)]
    public void Buying_the_maximum_with_large_cash_never_leaves_money_negative(long money, float price)
    {
        // The amounts probe rounding. For example, 16,777,219 lies above 2^24, where a float holds
        // only even numbers; converted to float it becomes 16,777,220, and at price 1 that would
        // buy one unit more than the cash covers.
        var s = Desk(money);
        s.V.cotton_price = price;
        s.markets.buy.Open("cotton");
        long max = s.markets.buy.max_buy;
        s.markets.buy.Buy_Max();

        Assert.Empty(Trade_game.Popups(s));
        Assert.True(s.V.money >= 0, $"money {s.V.money} after buying {max} at {price}");
        Assert.Equal(max, s.V.cotton);
        // One more unit would have cost more than the cash, counted exactly.
        Assert.True(Costs_more(price, max + 1, money), $"{max} is not the most {money} buys at {price}");
    }

    /// <summary>Whether units × price, counted exactly from the float's bits, exceeds the money.</summary>
    private static bool Costs_more(float price, long units, long money)
    {
        // Splits the float into a whole mantissa and a power of two, so the comparison involves no
        // rounding. The sign bit is ignored, so the price must not be negative.
        int bits = BitConverter.SingleToInt32Bits(price);
        int exponent = (bits >> 23) & 0xFF, mantissa = bits & 0x7FFFFF;
        // An exponent field of zero marks a subnormal, which has the scale of field 1 and no
        // hidden leading bit; other values get that bit added.
        if (exponent == 0) exponent = 1;
        else mantissa |= 0x800000;
        // The 150 is the bias of 127 plus the 23 fraction bits, making the price mantissa ×
        // 2^exponent. For 1f that is 2^23 × 2^-23.
        exponent -= 150;
        var cost = (System.Numerics.BigInteger)mantissa * units;
        var cash = (System.Numerics.BigInteger)money;
        // A negative exponent scales the cash up instead of the cost down, since a right shift
        // would drop bits. BigInteger keeps either shift from overflowing.
        if (exponent >= 0) cost <<= exponent;
        else cash <<= -exponent;
        return cost > cash;
    }

    [Fact]
    public void A_sale_into_huge_cash_stops_at_the_largest_amount_instead_of_wrapping_negative()
    {
        var s = Desk(long.MaxValue - 10);
        (s.V.gold, s.V.gold_price) = (1000, 15000f);
        // The sale is worth 15,000,000 while only 10 more fits in a long, so the sum has to be
        // capped.
        Sell(s, "gold", 1000);
        Assert.Equal(long.MaxValue, s.V.money);
    }

    /// <summary>
    /// A trade panel left open while the week turns: the quantity chosen on last week's terms is refused with one
    /// pop-up, and the trade then goes at this week's price and within this week's offer or demand, whether a frame
    /// came between or the press came first.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_trade_panel_open_over_a_week_trades_on_the_new_weeks_price_and_limit(bool buying, bool frame_between)
    {
        var s = Desk();
        var v = s.V;
        (v.btc_price, v.btc_offer, v.btc_demand, v.btc) = (100f, 1000, 1000, buying ? 0 : 1000);
        var panel = buying ? s.markets.buy.buy_table : s.markets.sell.sell_table;
        if (buying) s.markets.buy.Open("btc");
        else s.markets.sell.Open("btc");
        // Within the first week's limit of 1,000 but above the 300 that follows, so the chosen
        // quantity becomes stale.
        panel.slider.MoveTo(800);

        (v.btc_price, v.btc_offer, v.btc_demand) = (buying ? 150f : 50f, 300, 300);
        if (frame_between) s.Update();
        // The first press must be refused and leave everything as it was, even when no frame has
        // refreshed the panel.
        panel.trade_btn.Click();

        Assert.Equal(new List<string> { "[no_money_to_buy]" }, Trade_game.Popups(s));
        Assert.Equal((buying ? 0L : 1000L, 300L, 300L, 10_000_000L), (v.btc, v.btc_offer, v.btc_demand, v.money));
        // Closed so that the next pop-up check counts only the second trade.
        s.msg.Close_topmost();

        // The maximum now follows the new week: buying 300 at 150 costs 45,000, and selling 300 at
        // 50 brings 15,000 and leaves 700 coins.
        panel.max_btn.Click();

        Assert.Empty(Trade_game.Popups(s));
        if (buying) Assert.Equal((300L, 0L, 10_000_000L - 45_000), (v.btc, v.btc_offer, v.money));
        else Assert.Equal((700L, 0L, 10_000_000L + 15_000), (v.btc, v.btc_demand, v.money));
    }

    [Fact]
    public void Buying_the_slider_maximum_after_a_real_turn_never_takes_more_than_the_weeks_offer()
    {
        var s = Desk();
        var v = s.V;
        s.markets.buy.Open("btc");
        var panel = s.markets.buy.buy_table;
        panel.slider.MoveTo(panel.slider.Maximum);

        s.Next_turn();
        // Closes whatever the turn announced; the call returns false once no pop-up is left.
        while (s.msg.Close_topmost()) { }
        // The frame lets the open panel take up the new week's terms before the slider's maximum
        // is read again.
        s.Update();
        (long offer, long money) = (v.btc_offer, v.money);
        panel.slider.MoveTo(panel.slider.Maximum);
        panel.trade_btn.Click();

        Assert.True(v.btc_offer >= 0, $"the offer went to {v.btc_offer}");
        // The new game starts without coins, so the coins now held are exactly what left the
        // offer.
        Assert.Equal(offer - v.btc, v.btc_offer);
        // Without this, a refused trade would satisfy the other checks with nothing bought.
        Assert.True(v.btc > 0, "the week's offer should buy something");
        // The price comes from a real turn, so the expected cost is computed with the asset book's
        // own valuation instead of a fixed number.
        Assert.Equal(money - LifeLedger.Game.Markets.Asset_book.Value_of(v.btc_price, v.btc), v.money);
    }
}
