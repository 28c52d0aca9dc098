/*
 * Drives the oil business through a whole in-memory game: a test opens the company, sets fields of
 * the game record s.V by hand, presses panel buttons or calls the company's methods, then reads
 * the record, the panel texts and the pop-ups. Company() gives most tests the same start, one
 * fresh well with both prices at 120. Output, costs and sale sums are derived figures that
 * Calculate works out from the record, so fields written by hand can leave them stale until it
 * runs. A week passes through business.Next_Move. The last test presses at random and checks the
 * company's rules after each step.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui.Controls;
using static LifeLedger.Game.Tests.Business.Business_game;

namespace LifeLedger.Game.Tests.Business;

/// <summary>The oil company's week, its settings, its growth chain and its silent bankruptcy.</summary>
public class Oil_company_tests
{
    /// <summary>
    /// Weekly output of one well at the full pumping rate. Expected sums are written as multiples
    /// of it, so they follow the game's constant.
    /// </summary>
    private const long W = Oil_company.oil_1_well;

    /// <summary>An oil company just opened, at market and fair price 120, with the draws of the scouting scripted.</summary>
    private static (Gameplay_screen s, Oil_company oil, Oil_panels p, ScriptedRandomSource draws) Company()
    {
        // With no draw queued the source answers 1, which lies above the scouting chances tested
        // here (0.55 and 0.85), so a site is found only when a test queues a lower draw.
        var draws = new ScriptedRandomSource { WhenEmpty = 1f };
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: draws, texts: Test_game.Bracket_texts(Keys)));
        // Exactly the opening price, so the player's own money stands at 0 once the company is
        // open.
        s.V.money = Oil_company.open_oil_price;
        s.activ.Free_Time_calc();
        Open_through_panels(s, 4);
        // The prices are set after the opening, so the costs and output worked out there may rest
        // on other prices; Calculate then derives them again from 120.
        s.V.oil_price = s.V.oil_obj_price = 120f;
        s.oil.Calculate();
        return (s, s.oil, s.Layout.Business.Oil, draws);
    }

    [Fact]
    public void Opening_takes_the_price_puts_half_in_the_account_and_starts_one_full_well()
    {
        var draws = new ScriptedRandomSource { WhenEmpty = 1f };
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: draws, texts: Test_game.Bracket_texts(Keys)));
        s.V.money = Oil_company.open_oil_price + 7;
        // The 7 left over and the 11 already in the account show that opening subtracts and adds
        // rather than overwriting either sum.
        s.V.oil_balance_money = 11;
        (s.V.oil_allow_paid, s.V.oil_allow_progress) = (true, 60);
        s.activ.Free_Time_calc();

        Open_through_panels(s, 4);

        Assert.Equal((7L, 11 + Oil_company.open_oil_price / 2), (s.V.money, s.V.oil_balance_money));
        Assert.Equal((4, 1L, 1f), (s.V.my_business_type, s.V.oil_wells, s.V.oil_productivity));
        // The list holds one entry for each well, its remaining life in weeks at full rate; a new
        // well starts at 96.
        Assert.Equal(new[] { 96f }, s.V.abs_oil_counter);
        // An application under way carries over from an earlier company.
        Assert.Equal((true, 60), (s.V.oil_allow_paid, s.V.oil_allow_progress));
        Assert.True(s.Layout.Business.Oil.Table.Visible);
    }

    [Fact]
    public void A_well_costs_80_percent_of_the_fair_price_per_unit_and_the_oil_is_worth_the_market_price()
    {
        var (s, oil, p, _) = Company();
        // 80% of the fair price of 120 is 96 for each unit, and a full-rate well pumps W units a
        // week.
        Assert.Equal(96 * W, oil.well_costs);
        Assert.Equal((96 * W, W), (s.V.total_oil_costs, s.V.oil_per_week));
        long account = s.V.oil_balance_money;

        s.business.Next_Move();

        // The week's oil goes into the store unsold, while its costs leave the account at once.
        Assert.Equal((account - 96 * W, W), (s.V.oil_balance_money, s.V.oil_balance));
        // The record books the week as if the oil had been sold at market: 120 × W − 96 × W = 24 ×
        // W, although no money came in.
        Assert.Equal(new[] { 120 * W - 96 * W }, s.V.Oil_rev_record);
        Assert.Equal("[bus_last_week]+" + Number_text.Grouped(24 * W), p.Acc.last_result.Text);
        Assert.Equal("[total_earned_per_turn]" + Number_text.Grouped(120 * W) + "\n[total_oil_costs]" + Number_text.Grouped(96 * W), p.Acc.last_parts.Text);
    }

    /// <summary>
    /// The weeks in each row are 96 divided by the rate, for example 96 / 0.25 = 384 and 96 / 0.75
    /// = 128. Option 7 ends at rate 1, the same as option 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, 384)]
    [InlineData(1, 0.5f, 192)]
    [InlineData(2, 0.75f, 128)]
    [InlineData(3, 1f, 96)]
    [InlineData(7, 1f, 96)]
    public void The_pumping_rate_scales_output_and_costs_and_stretches_the_well_life(int option, float rate, int weeks)
    {
        var (s, oil, p, _) = Company();
        s.V.oil_balance_money = long.MaxValue / 2; // never near bankruptcy
        p.prod_oil_btn.Click();
        p.prod_drop.Pick(option);

        Assert.Equal(rate, s.V.oil_productivity);
        Assert.Equal(((long)(rate * W), (long)(rate * 96 * W)), (s.V.oil_per_week, s.V.total_oil_costs));
        // Runs one week fewer than the life of the well, so the asserts after it prove the well
        // still stands and the next single week is the one that empties it.
        for (int week = 1; week < weeks; week++) s.business.Next_Move();
        Assert.Equal(1L, s.V.oil_wells);
        Assert.Empty(Life_game.Popups(s));
        s.business.Next_Move();

        Assert.Equal((0L, 0L, 0L), (s.V.oil_wells, s.V.oil_per_week, s.V.total_oil_costs));
        Assert.Empty(s.V.abs_oil_counter);
        Assert.Equal(new[] { "[oil_well_depl_txt]" }, Life_game.Popups(s));
        // The whole life of a well gives the same oil at every rate.
        Assert.Equal(96 * W, s.V.oil_balance);
        // Losing the last well does not close the company; it stays open with no output and no
        // costs.
        Assert.Equal(4, s.V.my_business_type);
    }

    [Fact]
    public void Two_wells_running_dry_in_the_same_week_go_together_with_a_popup_each()
    {
        var (s, _, _, _) = Company();
        // The well count and the list of lives are kept in step by hand, since the company holds
        // one entry for each well.
        s.V.oil_wells = 3;
        s.V.abs_oil_counter.Clear();
        // At full rate a week takes 1 from each life, so the first and third wells reach 0 and the
        // middle one drops to 49. The dry wells stand on both sides of a live one, so removing one
        // must not shift the wrong entry out.
        s.V.abs_oil_counter.AddRange(new[] { 1f, 50f, 1f });

        s.business.Next_Move();

        Assert.Equal(1L, s.V.oil_wells);
        Assert.Equal(new[] { 49f }, s.V.abs_oil_counter);
        Assert.Equal(new[] { "[oil_well_depl_txt]", "[oil_well_depl_txt]" }, Life_game.Popups(s));
    }

    [Fact]
    public void Three_accountant_stints_at_skill_0_cut_this_weeks_costs_by_3_percent_only()
    {
        var (s, _, p, _) = Company();
        s.V.Business = 0;
        // Three stints of 20 hours use up the 60 exactly.
        s.V.time_ = 60;
        p.buhg_btn.Click();
        for (int i = 0; i < 3; i++) p.buh_accept_btn.Click();

        // Each stint at skill 0 takes 1% off, so 0.97 of the cost is left. The expected value
        // repeats the float arithmetic and the cast, because exact integer arithmetic could differ
        // by the rounding.
        Assert.Equal((0, (long)(0.97f * (96f * W))), (s.V.time_, s.V.total_oil_costs));
        long account = s.V.oil_balance_money;
        s.business.Next_Move();
        Assert.Equal(account - (long)(0.97f * (96f * W)), s.V.oil_balance_money);
        // The cut lasts for one week only: once the week has been charged, the full cost is back.
        Assert.Equal(96 * W, s.V.total_oil_costs);
    }

    [Fact]
    public void Accountant_stints_beyond_the_whole_cost_leave_it_at_zero_never_negative()
    {
        var (s, oil, _, _) = Company();
        // A bonus of 1.5 would take 150% off and leave minus half the cost, so the result has to
        // stop at 0.
        oil.buh_bonus = 1.5f;
        oil.Calculate();
        Assert.Equal(0L, s.V.total_oil_costs);
        Assert.Equal("[well_costs]0", s.Layout.Business.Oil.well_costs_txt.Text);
    }

    [Fact]
    public void Permit_work_at_skill_5_grants_the_permit_at_the_fourth_stint_and_the_next_stint_pays_again()
    {
        var (s, _, p, _) = Company();
        s.V.Business = 5;
        s.V.time_ = 168;
        // The fee of 75,000 comes out of the company's account, not the player's money, so the
        // account is the sum to watch.
        long account = s.V.oil_balance_money;
        p.allow_oil_btn.Click();
        Assert.Equal("[allow_oil_tbl_not_paid_txt]", p.allow_oil_tbl_txt.Text);

        var progress = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            p.allow_work_btn.Click();
            progress.Add(s.V.oil_allow_progress);
        }
        // A stint at skill 5 adds 50 points towards the 200 a permit needs, so three give 150 /
        // 200 = 75%.
        Assert.Equal(new[] { 50, 100, 150 }, progress);
        Assert.Equal("[allow_oil_tbl_paid_txt]75.00%", p.allow_oil_tbl_txt.Text);
        Assert.Empty(Life_game.Popups(s));
        p.allow_work_btn.Click();
        // Reaching 200 hands out the permit and resets both the points and the paid mark. The fee
        // was taken once, at the first of the four stints.
        Assert.Equal((0, false, 1L), (s.V.oil_allow_progress, s.V.oil_allow_paid, s.V.allowed_wells));
        Assert.Equal(new[] { "[oil_well_allowed]" }, Life_game.Popups(s));
        Assert.Equal(account - 75000, s.V.oil_balance_money);

        p.allow_work_btn.Click();
        // The fifth stint opens a new application: it pays a second 75,000 and starts again at 50.
        // Five stints of 20 hours make the 100 hours spent.
        Assert.Equal((true, 50, account - 150000, 168 - 100), (s.V.oil_allow_paid, s.V.oil_allow_progress, s.V.oil_balance_money, s.V.time_));
    }

    [Fact]
    public void A_permit_takes_ten_stints_at_skill_0()
    {
        var (s, oil, _, _) = Company();
        (s.V.Business, s.V.time_) = (0, 200);
        // A stint at skill 0 adds 20 points, so nine give 180, still short of 200; the tenth
        // grants the permit and uses the last of the 200 hours.
        for (int i = 0; i < 9; i++) oil.Allow_work();
        Assert.Equal((180, 0L), (s.V.oil_allow_progress, s.V.allowed_wells));
        oil.Allow_work();
        Assert.Equal((0, 1L, 0), (s.V.oil_allow_progress, s.V.allowed_wells, s.V.time_));
    }

    /// <summary>
    /// The first text selects a case of the switch in the test below, so the two must match word
    /// for word. A label without a case of its own lands in the default branch, which removes the
    /// site.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "application without the money", "[no_money_msg]" },
        { "application without the hours", "[no_time_msg]" },
        { "application work without the hours", "[no_time_msg]" },
        { "accountant without the hours", "[no_time_msg]" },
        { "scouting without a permit", "[oil_allow_needed]" },
        { "scouting without the money", "[no_money_msg]" },
        { "drilling without the money", "[no_money_msg]" },
        { "drilling without the money or a site", "[no_money_msg]" },
        { "drilling without a site", "[scouted_well_needed]" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_action_shows_one_popup_and_changes_nothing(string action, string popup)
    {
        var (s, oil, p, _) = Company();
        // The record is first filled so that the actions are allowed, and each case then takes
        // away what its action needs. A refusal therefore comes from that lack and not from some
        // other shortage.
        var v = s.V;
        (v.time_, v.oil_balance_money, v.allowed_wells, v.scouted_wells) = (100, 10_000_000, 1, 1);
        Button press;
        // The single shortages lie one below the need: 74,999 of 75,000, 19 hours of 20, 249,999
        // of 250,000 and 2,499,999 of 2,500,000. Two cases lack two things at once and so fix the
        // order of the tests: scouting asks for the permit before the money, drilling for the
        // money before the site.
        switch (action)
        {
            case "application without the money": v.oil_balance_money = 74_999; press = p.allow_work_btn; break;
            case "application without the hours": v.time_ = 19; press = p.allow_work_btn; break;
            case "application work without the hours": (v.time_, v.oil_allow_paid, v.oil_allow_progress) = (19, true, 40); press = p.allow_work_btn; break;
            case "accountant without the hours": v.time_ = 19; press = p.buh_accept_btn; break;
            case "scouting without a permit": (v.allowed_wells, v.oil_balance_money) = (0, 0); press = p.search_accept_btn; break;
            case "scouting without the money": v.oil_balance_money = 249_999; press = p.search_accept_btn; break;
            case "drilling without the money": v.oil_balance_money = 2_499_999; press = p.new_well_accept_btn; break;
            case "drilling without the money or a site": (v.oil_balance_money, v.scouted_wells) = (0, 0); press = p.new_well_accept_btn; break;
            default: v.scouted_wells = 0; press = p.new_well_accept_btn; break;
        }
        // Brings the derived figures in line with the fields just set, before the snapshot, so a
        // recalculation during the press does not look like a change.
        oil.Calculate();
        var before = Life_game.Snapshot(s);

        press.Click();

        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Equal(new[] { popup }, Life_game.Popups(s));
    }

    /// <summary>
    /// The chance is 0.55 at skill 0 and 0.85 at skill 5. A draw equal to it still finds a site,
    /// and one just above it does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0.55f, true)]
    [InlineData(0, 0.5500001f, false)]
    [InlineData(5, 0.85f, true)]
    [InlineData(5, 0.86f, false)]
    public void Scouting_uses_a_permit_and_finds_a_site_when_the_draw_is_at_most_the_chance(int skill, float draw, bool found)
    {
        var (s, _, p, draws) = Company();
        s.V.Business = skill;
        s.V.allowed_wells = 2;
        long account = s.V.oil_balance_money;
        draws.Add(draw);
        p.search_oil_btn.Click();
        p.search_accept_btn.Click();

        // The permit and the 250,000 are spent whether or not a site is found.
        Assert.Equal((1L, found ? 1L : 0L, account - 250000), (s.V.allowed_wells, s.V.scouted_wells, s.V.oil_balance_money));
        Assert.Equal(new[] { found ? "[oil_found]" : "[oil_not_found]" }, Life_game.Popups(s));
        // Shows that the queued draw really was the one used, and not the source's fallback of 1.
        Assert.Equal(0, draws.Remaining);
    }

    [Fact]
    public void Drilling_a_found_site_adds_a_fresh_well_that_pumps_at_once()
    {
        var (s, _, p, _) = Company();
        s.V.scouted_wells = 1;
        s.V.abs_oil_counter[0] = 10f;
        // Exactly the price of a well: the account may be spent down to 0.
        s.V.oil_balance_money = 2_500_000;
        p.new_well_oil_btn.Click();
        p.new_well_accept_btn.Click();

        Assert.Equal((0L, 0L, 2L), (s.V.scouted_wells, s.V.oil_balance_money, s.V.oil_wells));
        // The old well keeps its 10 weeks, and the new one is added at the end with a full life.
        Assert.Equal(new[] { 10f, 96f }, s.V.abs_oil_counter);
        Assert.Equal(2 * W, s.V.oil_per_week);
        Assert.False(p.new_well_table.Visible);
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void Stored_oil_sells_into_the_account_or_moves_to_the_holding_without_a_purchase_lot()
    {
        var (s, _, p, _) = Company();
        s.V.oil_balance = 1000;
        // The price changes without a call to Calculate, so the sum shown, 1000 × 130, must be
        // worked out when the sale table opens.
        s.V.oil_price = 130f;
        p.sell_oil_btn.Click();
        Assert.Equal("[oil_sell_tbl_txt] 130000?", p.oil_sell_tbl_txt.Text);
        long account = s.V.oil_balance_money;
        p.sell_btn_sell_tbl.Click();
        Assert.Equal((account + 130000, 0L), (s.V.oil_balance_money, s.V.oil_balance));

        s.V.oil_balance = 500;
        s.V.oil = 7;
        p.oil_to_ass_btn.Click();
        p.to_ass_accept_btn.Click();
        // The 500 stored units join the 7 already held, and the two purchase lists stay empty
        // because nothing was bought.
        Assert.Equal((507L, 0L), (s.V.oil, s.V.oil_balance));
        Assert.Empty(s.V.oil_av_count);
        Assert.Empty(s.V.oil_av_price);

        // With nothing stored both change nothing and say nothing.
        var before = Life_game.Snapshot(s);
        s.oil.Sell_oil();
        s.oil.Oil_to_ass();
        Assert.Equal(before, Life_game.Snapshot(s));
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void The_account_is_tested_before_the_costs_so_a_week_that_turns_it_negative_is_not_yet_counted()
    {
        var (s, _, _, _) = Company();
        // The account is still positive when the week tests it; the costs then push it below zero,
        // which only the following week can count.
        s.V.oil_balance_money = 1;
        s.business.Next_Move();
        Assert.True(s.V.oil_balance_money < 0);
        Assert.Equal(0, s.V.oil_bankr_cnt);
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void The_third_negative_week_closes_the_company_silently_and_drops_the_debt()
    {
        var (s, _, p, _) = Company();
        s.V.oil_price = 0f; // the stored oil fetches nothing
        s.V.oil_balance_money = -1;
        (s.V.allowed_wells, s.V.scouted_wells) = (2, 3);
        s.V.money = 1000;
        s.activ.Free_Time_calc();
        // Read after a fresh calculation, so the rise at the end is due to the closing alone.
        int free = s.V.free_time;

        s.business.Next_Move();
        s.business.Next_Move();
        Assert.Equal(new[] { "[bar_can_be_bankr]", "[bar_can_be_bankr]" }, Life_game.Popups(s));
        // The two warnings are cleared first, so the empty list below proves that the closing week
        // itself shows nothing.
        Close_popups(s);
        s.business.Next_Move();

        Assert.Empty(Life_game.Popups(s));
        // The player's 1000 stays whole: the company's debt disappears with it and is not charged
        // to the player.
        Assert.Equal((0, 1000L, 0L, 0L), (s.V.my_business_type, s.V.money, s.V.oil_balance_money, s.V.oil_balance));
        Assert.Equal((0L, 0L, 0L, 0, 0L), (s.V.oil_wells, s.V.allowed_wells, s.V.scouted_wells, s.V.oil_bankr_cnt, s.V.sell_oil_bus));
        Assert.Empty(s.V.abs_oil_counter);
        Assert.Empty(s.V.Oil_rev_record);
        Assert.False(p.Table.Visible);
        // Closing gives back the 30 hours a week that the company took.
        Assert.Equal(free + 30, s.V.free_time);
    }

    /// <summary>
    /// Account plus oil is raised to 0 if negative, and only then is the sale price added. In the
    /// second row −300,000 + 100,000 counts as 0, so the whole 250,000 is paid; in the last, 50,000
    /// + 400,000 gives 450,000.
    /// </summary>
    [Theory]
    [InlineData(-300_000L, 100_000L, 0L, 0L)]
    [InlineData(-300_000L, 100_000L, 250_000L, 250_000L)]
    [InlineData(-50_000L, 20_000L, 0L, 0L)]
    [InlineData(50_000L, 0L, 400_000L, 450_000L)]
    public void A_bankruptcy_sells_the_oil_counts_a_debt_as_zero_and_pays_what_is_left(long account, long oil_worth, long sale, long paid)
    {
        var (s, oil, _, _) = Company();
        // At a price of 100, a hundredth of the wanted worth is the number of units to store.
        s.V.oil_balance = oil_worth / 100;
        s.V.oil_price = 100f;
        (s.V.oil_balance_money, s.V.sell_oil_bus, s.V.money) = (account, sale, 1000);

        oil.Bankruptcy();

        Assert.Equal(1000 + paid, s.V.money);
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void A_sale_asks_with_the_account_and_price_and_pays_as_the_bankruptcy_with_the_oil_sold()
    {
        var (s, _, p, _) = Company();
        (s.V.oil_balance_money, s.V.sell_oil_bus, s.V.money, s.V.oil_balance) = (50_000, 400_000, 0, 10);
        p.Acc.sell_bus_btn.Click();
        // The question names the account plus the sale price, 50,000 + 400,000; the stored oil is
        // not part of it.
        Assert.Equal("[sell_bus_for] 450000?", p.Acc.sell_bus_msg.Text);
        p.Acc.sell_accept_btn.Click();

        // The stored oil is paid on top of the sum asked: 10 units at 120 make 1200.
        Assert.Equal(450_000 + 1200, s.V.money);
        Assert.Equal(new[] { "[bus_inv_sold]" }, Life_game.Popups(s));
        Assert.Equal(0, s.V.my_business_type);
        Assert.False(p.Table.Visible);
    }

    /// <summary>
    /// At market 120 a week earns 24 × W, and the price is 240 times that. At 90 each week loses 6
    /// × W, which gives a price of 0 rather than a negative one.
    /// </summary>
    [Theory]
    [InlineData(120f, 24, 0L)]
    [InlineData(120f, 25, 24 * W * 240)]
    [InlineData(90f, 25, 0L)]
    public void The_sale_price_comes_from_the_coming_weeks_result_once_25_are_booked(float market, int weeks, long price)
    {
        var (s, _, _, _) = Company();
        s.V.oil_price = market;
        s.V.oil_balance_money = long.MaxValue / 2;
        s.V.abs_oil_counter[0] = 1000f; // does not run dry in the test
        for (int week = 0; week < weeks; week++) s.business.Next_Move();

        Assert.Equal(price, s.V.sell_oil_bus);
        // The record stops growing at 24 entries, so its length is the same after week 24, when
        // the price is still 0, and after week 25, when it is set.
        Assert.Equal(Math.Min(24, weeks), s.V.Oil_rev_record.Count);
        if (market < 96f) Assert.All(s.V.Oil_rev_record, r => Assert.True(r < 0));
    }

    [Fact]
    public void Huge_figures_stop_at_the_money_limit_instead_of_wrapping()
    {
        var (s, oil, _, _) = Company();
        s.V.oil_balance = long.MaxValue;
        s.V.oil_price = 1e30f;
        s.V.oil_wells = long.MaxValue;
        // An account 5 below the limit and a sale price of 10 would together pass it by 5, so the
        // sum has to stop at the limit.
        s.V.oil_balance_money = long.MaxValue - 5;
        s.V.sell_oil_bus = 10;
        oil.Calculate();
        Assert.Equal((long.MaxValue, long.MaxValue, long.MaxValue), (oil.oil_sell_for, s.V.oil_per_week, s.V.total_oil_costs));
        Assert.Equal(long.MaxValue, oil.temp_sell_sum);

        oil.Sell_oil();
        Assert.Equal(long.MaxValue, s.V.oil_balance_money);
        // One below the limit, so moving 10 units over would wrap to a negative holding without
        // the stop.
        s.V.oil = long.MaxValue - 1;
        s.V.oil_balance = 10;
        oil.Oil_to_ass();
        Assert.Equal(long.MaxValue, s.V.oil);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Three_thousand_turns_of_random_presses_keep_the_company_within_its_rules(int seed)
    {
        // The game draws from seed + 100 and the presses from the seed itself, so the draws the
        // game makes do not shift the choice of presses.
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: new SeededRandomSource(seed + 100), texts: Test_game.Bracket_texts(Keys)));
        var pick = new SeededRandomSource(seed);
        var p = s.Layout.Business.Oil;
        var controls = p.Root_panels.SelectMany(x => x.Descendants()).ToList();
        // The sale and the dividends are pressed rarely, so the company lives long enough to grow.
        var rare = p.Acc.Dividend_buttons.Select(d => d.Button).Append(p.Acc.sell_accept_btn).ToArray();
        var buttons = controls.OfType<Button>().Except(rare).Append(s.Layout.icn_next_m).ToArray();
        var seen = new HashSet<string>();
        int opened = 0;

        for (int step = 0; step < 3000; step++)
        {
            var v = s.V;
            // Tops up the player so that a closed company can be opened again on the same step.
            if (v.money < Oil_company.open_oil_price) v.money += 20_000_000;
            if (v.my_business_type == 0)
            {
                s.activ.Free_Time_calc();
                Open_through_panels(s, 4);
                opened++;
            }
            if (step % 7 == 0) v.time_ = 168;
            if (step % 25 == 0 && v.my_business_type == 4) v.oil_balance_money += 6_000_000; // money put in now and then, so the company can grow
            // The cast cuts the fraction off, so a range up to 5.99 gives the skills 0 to 5. The
            // index ranges below end 0.01 short of the length for the same reason, to stay inside
            // their arrays.
            if (step % 11 == 0) v.Business = (int)pick.Range(0, 5.99f);
            float r = pick.Value();
            // The thresholds add up: 15% of steps pass a week, 5% each change the rate, the slider
            // or the price, 1% press a rare button, and the remaining 69% press one of the others.
            if (r < 0.15f) s.business.Next_Move();
            else if (r < 0.2f) p.prod_drop.Pick((int)pick.Range(0, 3.99f));
            else if (r < 0.25f) p.Acc.money_slider.MoveTo(pick.Range(0, v.money));
            else if (r < 0.3f) v.oil_price = pick.Range(30f, 200f);
            else if (r < 0.31f) rare[(int)pick.Range(0, rare.Length - 0.01f)].Click();
            else buttons[(int)pick.Range(0, buttons.Length - 0.01f)].Click();
            while (s.msg.Close_topmost()) { }

            Assert.InRange(v.my_business_type, 0, 4);
            Assert.Equal(v.oil_wells, v.abs_oil_counter.Count);
            // A well that reaches 0 has to leave the list in the same step, so a life of 0 must
            // never be seen here.
            Assert.All(v.abs_oil_counter, life => Assert.InRange(life, 0.0001f, 96f));
            Assert.Contains(v.oil_productivity, Oil_company.rates);
            // Reaching the limit turns the points into a permit and resets them, so the limit
            // itself never shows between steps.
            Assert.InRange(v.oil_allow_progress, 0, Oil_company.allow_limit - 1);
            Assert.True(v.allowed_wells >= 0 && v.scouted_wells >= 0 && v.oil_balance >= 0 && v.total_oil_costs >= 0 && v.sell_oil_bus >= 0);
            Assert.InRange(v.Oil_rev_record.Count, 0, 24);
            // The third negative week closes the company and clears the count, so it never rests
            // at 3.
            Assert.InRange(v.oil_bankr_cnt, 0, 2);
            // Three wells or more share one label. A closed company also counts as having no
            // wells.
            seen.Add($"wells {Math.Min(v.oil_wells, 3)}");
            if (v.allowed_wells > 0) seen.Add("permit");
            if (v.scouted_wells > 0) seen.Add("site");
        }
        // The run must have reached the whole growth chain and a closing, or it proves little.
        Assert.True(seen.IsSupersetOf(new[] { "wells 0", "wells 1", "wells 2", "permit", "site" }), string.Join(", ", seen) + $" opened {opened}");
        // A second opening can only follow a closing, so two openings prove that the company
        // closed at least once.
        Assert.True(opened >= 2, $"opened {opened}");
    }
}
