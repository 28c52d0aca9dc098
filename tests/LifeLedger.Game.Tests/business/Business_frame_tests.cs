/*
 * Runs one set of rules over the owned businesses, numbered 1 mining farm, 2 bar, 3 restaurant and
 * 4 oil company: opening, paying money in and out, bankruptcy, sale price and sale. The helpers of
 * Business_game turn a type number into the matching record fields and panels, so a test body
 * needs little knowledge of the kind. A typical test opens the business through its panels, writes
 * the account or history directly, then clicks or plays turns with Next_Move. Refusals are checked
 * by comparing snapshots taken before and after the action. Rules that differ between kinds are
 * run on Clients_kinds or on chosen cases.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Tests.Life;
using static LifeLedger.Game.Tests.Business.Business_game;

namespace LifeLedger.Game.Tests.Business;

/// <summary>The pattern every kind of owned business shares, run over each kind.</summary>
public class Business_frame_tests
{
    public static readonly TheoryData<int> Kinds = new() { 1, 2, 3, 4 };

    /// <summary>
    /// The kinds whose bankruptcy and sale pay the account as it stands plus the sale price (the mining farm is shut
    /// down and pays nothing; the oil company's rules differ and are tested with it).
    /// </summary>
    public static readonly TheoryData<int> Clients_kinds = new() { 2, 3 };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Opening_with_exactly_30_free_hours_and_exactly_the_price_succeeds(int type)
    {
        var s = Open();
        var kind = s.business.Kind(type)!;
        // Recalculates the free hours of a game without a business, as the figure to compare with
        // after opening.
        s.activ.Free_Time_calc();
        int free_without = s.V.free_time;
        s.V.money = kind.Open_price;
        // Sets the hours to the exact minimum only for the check on opening. Afterwards free time
        // is worked out afresh, so the result expected is free_without − 30 and not 30 − 30 = 0.
        s.V.free_time = 30;
        long before = Account(s.V, type);

        Open_through_panels(s, type);

        Assert.Equal((type, 0L), (s.V.my_business_type, s.V.money));
        // Opening also puts starting money into the business account, beyond the price paid from
        // cash.
        Assert.True(Account(s.V, type) > before);
        Assert.Equal(free_without - 30, s.V.free_time);
        Assert.True(Panels(s, type).Table.Visible);
        Assert.False(s.Layout.Business.open_table.Visible);
        Assert.Empty(Life_game.Popups(s));
    }

    /// <summary>
    /// Each case is one hour or one unit of money short. Where both are short the hours pop-up is
    /// expected, so hours are checked before money and only one message appears.
    /// </summary>
    [Theory]
    [InlineData(2, 29, 0L, "[no_time_msg]")]
    [InlineData(2, 30, -1L, "[no_money_msg]")]
    [InlineData(2, 29, -1L, "[no_time_msg]")]
    [InlineData(3, 29, 0L, "[no_time_msg]")]
    [InlineData(3, 30, -1L, "[no_money_msg]")]
    [InlineData(1, 29, 0L, "[no_time_msg]")]
    [InlineData(1, 30, -1L, "[no_money_msg]")]
    [InlineData(4, 29, 0L, "[no_time_msg]")]
    [InlineData(4, 30, -1L, "[no_money_msg]")]
    public void Opening_is_refused_with_one_popup_and_nothing_changed(int type, int free, long money_over_price, string popup)
    {
        var s = Open();
        s.V.money = s.business.Kind(type)!.Open_price + money_over_price;
        s.V.free_time = free;
        s.Layout.icn_business.Click();
        s.Layout.Business.bus_choose_btn.Click();
        // Taken once the open panel is showing, so only the click on the row's button lies between
        // the two snapshots.
        var before = Life_game.Snapshot(s);

        s.Layout.Business.Open_row(type)!.Value.Open.Click();

        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Equal(new[] { popup }, Life_game.Popups(s));
        Assert.True(s.Layout.Business.open_table.Visible);
    }

    /// <summary>
    /// Half of 3 is 1.5 and moves 1, leaving 2. As a float32, 16777217 becomes 16777216, so a
    /// quarter moves 4194304 and the rest stays. A share of 100 moves the exact account, 16777217,
    /// without that rounding. The share "10" moves nothing and raises no pop-up.
    /// </summary>
    [Theory]
    [InlineData(2, 3L, "50", 1L, 2L)]
    [InlineData(3, 3L, "50", 1L, 2L)]
    [InlineData(2, 16777217L, "25", 4194304L, 12582913L)]
    [InlineData(3, 16777217L, "25", 4194304L, 12582913L)]
    [InlineData(1, 3L, "50", 1L, 2L)]
    [InlineData(1, 16777217L, "25", 4194304L, 12582913L)]
    [InlineData(2, 1000L, "75", 750L, 250L)]
    [InlineData(2, 16777217L, "100", 16777217L, 0L)]
    [InlineData(3, 1000L, "10", 0L, 1000L)]
    [InlineData(4, 3L, "50", 1L, 2L)]
    [InlineData(4, 16777217L, "25", 4194304L, 12582913L)]
    public void A_dividend_takes_its_share_through_float32_truncated(int type, long account, string share, long moved, long left)
    {
        var s = Owning(type);
        Set_account(s.V, type, account);
        s.V.money = 100;

        s.business.Kind(type)!.Dividends(share);

        Assert.Equal((100 + moved, left), (s.V.money, Account(s.V, type)));
        Assert.Empty(Life_game.Popups(s));
    }

    /// <summary>
    /// Zero is refused as well as a debt, so a dividend never turns a negative account into a
    /// charge on the cash.
    /// </summary>
    [Theory]
    [InlineData(2, -5L)]
    [InlineData(2, 0L)]
    [InlineData(3, -5L)]
    [InlineData(1, -5L)]
    [InlineData(4, -5L)]
    public void A_dividend_from_an_empty_or_negative_account_shows_no_money_and_changes_nothing(int type, long account)
    {
        var s = Owning(type);
        Set_account(s.V, type, account);
        Panels(s, type).Acc.withdraw_btn.Click();
        var before = Life_game.Snapshot(s);

        Panels(s, type).Acc.div_100_btn.Click();

        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Equal(new[] { "[no_money_msg]" }, Life_game.Popups(s));
    }

    /// <summary>
    /// The cash has room for 10 more, so of the 1000 asked for 10 move and 990 stay in the account;
    /// a plain addition would overflow.
    /// </summary>
    [Fact]
    public void A_dividend_into_cash_near_its_limit_takes_only_what_the_cash_can_hold()
    {
        var s = Owning(2);
        s.V.money = long.MaxValue - 10;
        Set_account(s.V, 2, 1000);

        s.bar.Dividends("100");

        Assert.Equal((long.MaxValue, 990L), (s.V.money, s.V.bar_account_money));
    }

    /// <summary>
    /// The count rises by one for each week that ends with the account below zero. At 1 and 2 it
    /// only warns, with the same pop-up text for both kinds; the third week closes the business and
    /// clears its account, history, count and sale price.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clients_kinds))]
    public void Three_negative_weeks_in_a_row_warn_twice_then_close_the_business(int type)
    {
        var s = Owning(type);
        // A restaurant is tested only once its history is full: give it 24 weeks behind it.
        History(s.V, type).AddRange(Enumerable.Repeat(0L, 24));
        Set_account(s.V, type, -1);
        long money = s.V.money = 1_000_000;

        s.business.Next_Move();
        Assert.Equal(1, Bankr_count(s.V, type));
        Assert.Equal(new[] { "[bar_can_be_bankr]" }, Life_game.Popups(s));
        Close_popups(s);
        s.business.Next_Move();
        Assert.Equal(2, Bankr_count(s.V, type));
        Assert.Equal(new[] { "[bar_can_be_bankr]" }, Life_game.Popups(s));
        Close_popups(s);
        // Worked out before the last turn, because closing sets the account to 0. The turn first
        // books the week's result, so the debt settled is the present account plus that result.
        long account = Account(s.V, type) + kind_week_result(s, type);
        s.business.Next_Move();

        Assert.Equal(Bankrupt_text(type), Life_game.Popups(s));
        Assert.Equal((0, 0L, 0, 0L), (s.V.my_business_type, Account(s.V, type), Bankr_count(s.V, type), Sell_price(s.V, type)));
        Assert.Empty(History(s.V, type));
        // The sale price was 0 (24 results of 0 and three losses average below 0): the debt is paid from the cash.
        Assert.Equal(money + account, s.V.money);
        Assert.False(Panels(s, type).Table.Visible);
    }

    /// <summary>
    /// Holds for types 2 and 3 only: any type other than 2 reads the restaurant's result.
    /// </summary>
    private static long kind_week_result(Gameplay_screen s, int type) => type == 2 ? s.V.turn_balance_bar : s.V.turn_balance_rest;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_week_with_the_account_at_zero_or_more_restarts_the_count(int type)
    {
        var s = Owning(type);
        History(s.V, type).AddRange(Enumerable.Repeat(0L, 24));
        Set_account(s.V, type, -1);
        s.business.Next_Move();
        s.business.Next_Move();
        Assert.Equal(2, Bankr_count(s.V, type));
        Close_popups(s);

        // Large enough to stay above zero after the week's costs are booked, so the turn ends the
        // run of negative weeks.
        Set_account(s.V, type, 1_000_000);
        s.business.Next_Move();
        Assert.Equal(0, Bankr_count(s.V, type));
        Set_account(s.V, type, -1);
        s.business.Next_Move();

        // Had the count stayed at 2, this negative week would have been the third and the business
        // would be gone; a count of 1 with the type unchanged shows the restart.
        Assert.Equal((1, type), (Bankr_count(s.V, type), s.V.my_business_type));
    }

    /// <summary>
    /// The restaurant's bankruptcy check needs 24 results already in its history when a turn
    /// begins. The first 24 turns only fill it, and the 25th is the first to count and warn,
    /// however deep the debt.
    /// </summary>
    [Fact]
    public void A_restaurant_in_its_first_24_weeks_is_neither_warned_nor_closed()
    {
        var s = Owning(3);
        s.V.rest_account_money = -1_000_000;
        for (int week = 0; week < 24; week++) s.business.Next_Move();

        Assert.Equal((3, 0), (s.V.my_business_type, s.V.rest_bankr_cnt));
        Assert.Empty(Life_game.Popups(s));
        s.business.Next_Move();
        Assert.Equal(1, s.V.rest_bankr_cnt);
        Assert.Equal(new[] { "[bar_can_be_bankr]" }, Life_game.Popups(s));
    }

    /// <summary>
    /// The turn adds its own result to the 23 put in here. That makes 24 and still no price, or 25
    /// with the early loss, which is then dropped: 24 results of 1000 average 1000, times 240 is
    /// 240,000. Had the loss stayed in the average, the price would be 0.
    /// </summary>
    [Theory]
    [InlineData(2, 24, 1000L, 0L)]
    [InlineData(3, 24, 1000L, 0L)]
    [InlineData(2, 25, 1000L, 240_000L)]
    [InlineData(3, 25, 1000L, 240_000L)]
    public void The_sale_price_comes_from_the_last_24_results_once_there_are_25(int type, int weeks, long result, long price)
    {
        var s = Owning(type);
        Set_account(s.V, type, 10_000_000);
        // This is the record's own list, not a copy, so the last assertion sees what the turn
        // added and removed.
        var history = History(s.V, type);
        // At 25 weeks the oldest result (a big loss) falls out and the 24 left are all the same.
        if (weeks == 25) history.Add(-999_999);
        history.AddRange(Enumerable.Repeat(result, 23));
        // A turn books the result last recomputed; the test chooses it through the same field.
        if (type == 2) s.V.turn_balance_bar = result;
        else s.V.turn_balance_rest = result;

        s.business.Next_Move();

        Assert.Equal(price, Sell_price(s.V, type));
        Assert.Equal(Enumerable.Repeat(result, 24), history);
    }

    /// <summary>
    /// The division by 24 comes before the multiplication and drops the fraction: 47 / 24 is 1,
    /// giving 240 and not 470. Totals of 23 and −23 both truncate to 0, and −1000 averages −41,
    /// which is raised to a price of 0.
    /// </summary>
    [Theory]
    [InlineData(-1000L, 0L)]
    [InlineData(-23L, 0L)]
    [InlineData(23L, 0L)]
    [InlineData(24L, 240L)]
    [InlineData(47L, 240L)]
    [InlineData(48L, 480L)]
    public void The_sale_price_is_240_times_the_truncated_average_and_never_negative(long total, long price)
    {
        var results = Enumerable.Repeat(0L, 23).Append(total).ToList();
        Assert.Equal(price, Business_account.Sale_price(results));
    }

    /// <summary>
    /// Both the sum of 24 such results and the multiplication by 240 go beyond a long, so the
    /// calculation has to stop at the limit and not wrap round to a negative price.
    /// </summary>
    [Fact]
    public void The_sale_price_of_huge_results_stops_at_the_money_limit()
    {
        Assert.Equal(long.MaxValue, Business_account.Sale_price(Enumerable.Repeat(long.MaxValue, 24).ToList()));
    }

    [Theory]
    [MemberData(nameof(Clients_kinds))]
    public void A_sale_pays_account_and_price_and_resets_the_business(int type)
    {
        var s = Owning(type);
        var p = Panels(s, type);
        s.V.money = 500;
        // A debt at the time of sale is set against the price: −5000 + 20000 pays 15000 into the
        // cash. The question on the panel names the price alone, 20000.
        Set_account(s.V, type, -5000);
        if (type == 2) s.V.bar_sell_price = 20000;
        else s.V.rest_sell_price = 20000;
        History(s.V, type).AddRange(new long[] { 1, 2, 3 });
        s.activ.Free_Time_calc();
        int free = s.V.free_time;

        p.Acc.sell_bus_btn.Click();
        Assert.Equal("[sell_bus_for] 20000?", p.Acc.sell_bus_msg.Text);
        p.Acc.sell_accept_btn.Click();

        Assert.Equal(500 + 15000, s.V.money);
        Assert.Equal((0, 0L, 0L, 0), (s.V.my_business_type, Account(s.V, type), Sell_price(s.V, type), Bankr_count(s.V, type)));
        Assert.Empty(History(s.V, type));
        // The 30 hours taken when the business was opened come back with the sale.
        Assert.Equal(free + 30, s.V.free_time);
        Assert.False(p.Table.Visible);
        Assert.False(p.Acc.sell_table.Visible);
        Assert.Equal(new[] { "[bus_inv_sold]" }, Life_game.Popups(s));
        // A new business of any kind may be opened at once.
        s.Layout.icn_business.Click();
        s.Layout.Business.bus_choose_btn.Click();
        Assert.True(s.Layout.Business.open_table.Visible);
    }

    /// <summary>
    /// Starts with 10,000 in cash. The slider drops the fraction, so 2500.7 puts in 2500 and leaves
    /// 7500, the limit for the typed amounts that follow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Money_goes_in_by_slider_or_typed_amount_and_a_bad_amount_is_refused(int type)
    {
        var s = Owning(type, money_after: 10_000);
        var a = Panels(s, type).Acc;
        long account = Account(s.V, type);

        a.put_money_btn.Click();
        Assert.Equal((0f, 10_000f), (a.money_slider.Minimum, a.money_slider.Maximum));
        a.money_slider.MoveTo(2500.7f);
        Assert.Equal("2,500", a.money_quant_show.Text);
        a.input_btn.Click();
        Assert.Equal((7500L, account + 2500), (s.V.money, Account(s.V, type)));

        // A letter, a negative amount, a fraction and a number too large for a long: each must be
        // turned down by the parsing itself, with the same pop-up as missing money.
        foreach (var bad in new[] { "12a", "-5", "7500.5", "99999999999999999999" })
        {
            a.put_money_btn.Click();
            a.input_field.Edit(bad);
            var before = Life_game.Snapshot(s);
            a.input_field.Submit();
            Assert.Equal(before, Life_game.Snapshot(s));
            Assert.Equal(new[] { "[no_money_msg]" }, Life_game.Popups(s));
            Close_popups(s);
        }
        // One more than the cash is refused and exactly the cash is accepted. The field can be
        // edited again right after the refusal, without reopening it.
        a.input_field.Edit("7501");
        a.input_btn.Click();
        Assert.Equal(new[] { "[no_money_msg]" }, Life_game.Popups(s));
        Close_popups(s);
        a.input_field.Edit("7500");
        a.input_btn.Click();
        Assert.Equal((0L, account + 10_000), (s.V.money, Account(s.V, type)));
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void The_slider_far_end_puts_in_the_whole_cash_even_where_float32_rounds_it_up()
    {
        var s = Owning(2, money_after: 0);
        s.V.money = 16_777_219; // the nearest float32 is 16,777,220
        var a = Panels(s, 2).Acc;
        a.put_money_btn.Click();
        // The slider's maximum is a float32 one above the real cash, so the amount has to be
        // limited to the cash, or this would be refused as too much.
        a.money_slider.MoveTo(a.money_slider.Maximum);
        a.input_btn.Click();

        Assert.Equal(0, s.V.money);
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void Every_kind_has_its_row_on_the_open_panel()
    {
        var s = Open();
        var p = s.Layout.Business;
        Assert.True(p.open_bar_btn.Visible && p.open_rest_btn.Visible && p.open_mining_btn.Visible && p.min_cost_txt.Visible);
        Assert.True(p.open_oil_btn.Visible && p.oil_comp_open_cost_txt.Visible);
        // The mining price is grouped with a space and the others with commas; the labels are
        // compared character for character.
        Assert.Equal("[price]: 10 000", p.min_cost_txt.Text);
        Assert.Equal("[price]: 100,000", p.bar_costs_txt.Text);
        Assert.Equal("[price]: 1,000,000", p.rest_open_cost_txt.Text);
        Assert.Equal("[price]: 5,000,000", p.oil_comp_open_cost_txt.Text);
    }

    [Fact]
    public void The_investments_choice_opens_the_list_of_stakes_with_its_header()
    {
        var s = Open();
        s.Layout.icn_business.Click();
        s.Layout.Business.investment_choose_btn.Click();
        Assert.True(s.Layout.Business.Invest.invest_table.Visible);
        Assert.False(s.Layout.Business.choose_table.Visible);
        Assert.Equal("[invest_header]", s.Layout.Business.Invest.header.Text);
        // The list of stakes answers to the general close command, which reports true when it has
        // closed something.
        Assert.True(s.Close_topmost());
        Assert.False(s.Layout.Business.Invest.invest_table.Visible);
    }
}
