/*
 * Tests the bar (type 2) and the restaurant (type 3) by opening them through the panels of an
 * in-memory game, arranging fields of the record s.V, and then running an action or a weekly turn.
 * Actions are called on the business object or clicked on its panels, and the outcome is read back
 * from the record, the labels and the pop-ups. Fields written straight into the record bypass the
 * actions, so several tests call Calculate first to bring derived figures such as happiness and
 * income into line. Next_Move then plays the week.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Tests.Life;
using static LifeLedger.Game.Tests.Business.Business_game;

namespace LifeLedger.Game.Tests.Business;

/// <summary>The bar's and the restaurant's weekly step and actions.</summary>
public class Bar_tests
{
    private static Clients_business Kind(Gameplay_screen s, int type) => (Clients_business)s.business.Kind(type)!;

    /// <summary>
    /// The weekly cost is 750 for the barman and 625 for one waitress, plus 1875 of other spending,
    /// 3250 in all. With no income that is the whole loss, and it appears in the account, the
    /// history and the label. Renown starts at 0 and scales the change in clients, so happiness
    /// above one half brings nobody yet.
    /// </summary>
    [Fact]
    public void A_new_bar_is_60_percent_happy_and_gains_no_clients_until_it_advertises()
    {
        var s = Owning(2);
        Assert.Equal((0.6f, 0L, 4L), (s.V.clients_happy, s.V.const_clients, s.V.client_bar_rev), new Close_floats());
        Assert.Equal((0L, 750L + 625, 750L + 625 + 1875, -3250L), (s.V.total_income_bar, s.V.salary_total_bar, s.V.total_spent_bar, s.V.turn_balance_bar));

        s.business.Next_Move();

        Assert.Equal((0L, 25000L - 3250), (s.V.const_clients, s.V.bar_account_money));
        Assert.Equal(new[] { -3250L }, s.V.Bar_rev_hist);
        Assert.Equal("[bus_last_week]\u22123,250", s.Layout.Business.Bar.Acc.last_result.Text);
    }

    /// <summary>
    /// The change is (happiness − 0.5) × 200 × renown, with happiness held between 0 and 1. A new
    /// bar stands at 0.6 and each markup level takes 0.5 off, so markup 2 gives −0.4, counted as 0.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0, 0, 0, 0, 5L)]      // 0.05 × 0.1 × 200 = 1, which becomes 5
    [InlineData(1f, 3, 0, 0, 0, -100L)]      // happiness 0: −100 at renown 1
    [InlineData(1f, 0, 3, 4, 3, 100L)]       // happiness 1: +100
    [InlineData(0.25f, 2, 0, 0, 0, -25L)]    // happiness −0.4 counts as 0: −100 × 0.25
    public void The_weekly_change_of_clients_follows_renown_and_happiness(float renown, int markup, int barman, int waitresses_over_one, int interior, long change)
    {
        var s = Owning(2);
        var bar = s.bar;
        s.V.const_clients = 400;
        bar.Set_nazenka(markup);
        bar.Set_barmen_qual(barman);
        for (int i = 0; i < waitresses_over_one; i++) bar.Increase_waitr();
        s.V.interior_set = interior;
        s.V.bar_renown = renown;
        // Interior and renown were written directly, so happiness has to be worked out from them
        // before the turn uses it.
        bar.Calculate();

        s.business.Next_Move();

        Assert.Equal(400 + change, s.V.const_clients);
    }

    /// <summary>
    /// At renown 0.05 the gain is the minimum of 5, so 838 would become 843 and is cut to 840. At
    /// renown 1 with markup 3 happiness is 0 and 100 clients leave, so 3 would become −97 and stops
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(838L, 840L)]
    [InlineData(3L, 0L)]
    public void Clients_stay_between_0_and_840(long clients, long after)
    {
        var s = Owning(2);
        s.V.const_clients = clients;
        s.V.bar_renown = after == 840 ? 0.05f : 1f;
        // Without the markup, happiness 0.6 at renown 1 would add 20 clients and the lower limit
        // would not be reached.
        if (after == 0) s.bar.Set_nazenka(3);
        s.business.Next_Move();
        Assert.Equal(after, s.V.const_clients);
    }

    [Fact]
    public void At_the_highest_markup_with_every_bonus_at_the_top_and_client_care_renown_holds()
    {
        var s = Owning(2);
        (s.V.Business, s.V.interior_set, s.V.bar_renown, s.V.time_) = (5, 3, 0.5f, 50);
        s.bar.Set_nazenka(3);
        s.bar.Set_barmen_qual(3);
        for (int i = 0; i < 3; i++) s.bar.Increase_waitr();
        // Client care costs 10 of the 50 hours and raises happiness for this week, which the full
        // 1 asserted below includes.
        s.bar.Clients();
        Assert.Equal(1f, s.V.clients_happy, 4);

        s.business.Next_Move();

        Assert.Equal(0.5f, s.V.bar_renown);
        // The bonus from client care lasts one week: the turn puts it back to 0.
        Assert.Equal(0f, s.bar.pers_bonus_num);
    }

    /// <summary>
    /// A newly opened business has renown 0, so the renown after one campaign equals what that
    /// campaign adds. Exactly 15 hours are given, so the purchase must be accepted at the limit and
    /// leave none.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 400L, 0.05f)]
    [InlineData(2, 1, 700L, 0.1f)]
    [InlineData(2, 2, 1200L, 0.15f)]
    [InlineData(3, 0, 800L, 0.05f)]
    [InlineData(3, 1, 1500L, 0.1f)]
    [InlineData(3, 2, 2400L, 0.15f)]
    public void A_campaign_is_paid_from_the_account_in_15_hours_and_adds_its_renown(int type, int campaign, long price, float renown)
    {
        var s = Owning(type);
        var b = (Bar_panels)Panels(s, type);
        long account = Account(s.V, type);
        s.V.time_ = 15;
        b.adv_btn.Click();

        b.campaign_buy[campaign].Click();

        Assert.Equal((account - price, 0), (Account(s.V, type), s.V.time_));
        Assert.Equal(renown, type == 2 ? s.V.bar_renown : s.V.rest_renown);
        Assert.Empty(Life_game.Popups(s));
    }

    /// <summary>
    /// The largest campaign in the cases above adds 0.15, which would take 0.9 to 1.05; renown is
    /// capped at 1.
    /// </summary>
    [Fact]
    public void Tv_at_renown_0_9_leaves_renown_at_1()
    {
        var s = Owning(2);
        (s.V.bar_renown, s.V.time_) = (0.9f, 100);
        s.bar.TV_ad();
        Assert.Equal(1f, s.V.bar_renown);
    }

    /// <summary>
    /// Each case sits just past one limit: 14 hours where a campaign takes 15, 699 where this one
    /// costs 700, 9 hours where the accountant or client care takes 10, 9999 where the first
    /// interior level costs 10000. The staff cases start from the maximum of four waitresses and
    /// from the single one that must stay.
    /// </summary>
    public static TheoryData<string, Action<Gameplay_screen>, Action<Clients_business>, string> Refusals => new()
    {
        { "campaign without hours", s => s.V.time_ = 14, k => k.Inet(), "[no_time_msg]" },
        { "campaign without money", s => { s.V.bar_account_money = 699; s.V.time_ = 100; }, k => k.Inet(), "[no_money_msg]" },
        { "accountant without hours", s => s.V.time_ = 9, k => k.Buhg(), "[no_time_msg]" },
        { "client care without hours", s => s.V.time_ = 9, k => k.Clients(), "[no_time_msg]" },
        { "interior without money", s => s.V.bar_account_money = 9999, k => k.Upgrade_int(), "[no_money_msg]" },
        { "interior at the top", s => s.V.interior_set = 3, k => k.Open_Upgrade_int(), "[int_maxed]" },
        { "fifth waitress", s => s.V.bar_waitreses = 4, k => k.Increase_waitr(), "[waitr_maxed]" },
        { "last waitress", s => { }, k => k.Decrease_waitr(), "[waitr_not_fired]" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_action_shows_one_popup_and_changes_nothing(string what, Action<Gameplay_screen> setup, Action<Clients_business> act, string popup)
    {
        var s = Owning(2);
        setup(s);
        // The setup changes raw fields, so derived figures are settled before the snapshot; any
        // difference found later then comes from the action alone.
        s.bar.Calculate();
        var before = Life_game.Snapshot(s);

        act(s.bar);

        Assert.Equal(new[] { popup }, Life_game.Popups(s));
        Assert.True(before == Life_game.Snapshot(s), what);
    }

    /// <summary>
    /// With Business at 2 the accountant adds rev_buhg_bonus[2] to what each client pays, so 100
    /// clients bring (nazenka_level[0] + bonus) × 100. The visit takes 10 hours, and a second one
    /// in the same week is refused without using time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds_of_clients))]
    public void The_accountant_works_once_a_week_and_again_after_the_turn(int type)
    {
        var s = Owning(type);
        var k = Kind(s, type);
        (s.V.Business, s.V.time_) = (2, 100);
        if (type == 2) s.V.const_clients = 100;
        else s.V.const_clients_rest = 100;
        k.Calculate();

        k.Buhg();
        long bonus = k.rev_buhg_bonus[2];
        Assert.Equal((90, bonus), (s.V.time_, k.rev_bonus));
        Assert.Equal((k.nazenka_level[0] + bonus) * 100, type == 2 ? s.V.total_income_bar : s.V.total_income_rest);
        var before = Life_game.Snapshot(s);
        k.Buhg();
        Assert.Equal(new[] { "[already_buhg]" }, Life_game.Popups(s));
        Assert.Equal(before, Life_game.Snapshot(s));
        Close_popups(s);

        s.business.Next_Move();
        Assert.Equal(0, k.rev_bonus);
        // Exactly the 10 hours a visit takes, so success here shows both that the turn lifted the
        // weekly limit and that the last hours may be spent.
        s.V.time_ = 10;
        k.Buhg();
        Assert.Empty(Life_game.Popups(s));
        Assert.Equal(0, s.V.time_);
    }

    public static readonly TheoryData<int> Kinds_of_clients = new() { 2, 3 };

    /// <summary>
    /// At Business 0 client care adds 0.01 to the starting 0.6. Of 30 hours 20 remain after both
    /// calls, because the refused one takes none.
    /// </summary>
    [Fact]
    public void Client_care_is_once_a_week()
    {
        var s = Owning(2);
        (s.V.Business, s.V.time_) = (0, 30);
        s.bar.Clients();
        Assert.Equal(0.61f, s.V.clients_happy, 4);
        s.bar.Clients();
        Assert.Equal(new[] { "[already_clients]" }, Life_game.Popups(s));
        Assert.Equal(20, s.V.time_);
    }

    [Fact]
    public void The_interior_is_upgraded_from_the_account_level_by_level_up_to_3()
    {
        var s = Owning(2);
        var b = s.Layout.Business.Bar;
        // The sum of the three prices, 10000 + 20000 + 30000, so the last upgrade must be accepted
        // with exactly its price left.
        s.V.bar_account_money = 60_000;
        foreach (var price in new[] { 10000L, 20000L, 30000L })
        {
            b.interior_btn.Click();
            Assert.True(b.int_table.Visible);
            Assert.Equal("[interior_msg_txt]" + price + "?", b.interior_msg_txt.Text);
            b.int_accept_btn.Click();
            Assert.False(b.int_table.Visible);
        }
        Assert.Equal((3, 0L), (s.V.interior_set, s.V.bar_account_money));
        // At level 3 the button shows the pop-up in place of the confirmation table.
        b.interior_btn.Click();
        Assert.False(b.int_table.Visible);
        Assert.Equal(new[] { "[int_maxed]" }, Life_game.Popups(s));
    }

    /// <summary>
    /// Staff changes alter the weekly wages only, so the account stays as it was until a turn.
    /// Three waitresses at 625 and a level 3 barman at 2500 make 4375; the service level is one
    /// less than the number of waitresses.
    /// </summary>
    [Fact]
    public void Waitresses_and_the_barman_change_wages_and_service_at_no_cost_now()
    {
        var s = Owning(2);
        long account = s.V.bar_account_money;
        s.bar.Increase_waitr();
        s.bar.Increase_waitr();
        s.Layout.Business.Bar.barmen_qual_set.Pick(3);

        Assert.Equal((3L, 2, 3), (s.V.bar_waitreses, s.V.service_set, s.V.barmen_qual));
        Assert.Equal(2500 + 3 * 625, s.V.salary_total_bar);
        Assert.Equal(account, s.V.bar_account_money);
        s.Layout.Business.Bar.staff_btn.Click();
        Assert.Equal("3", s.Layout.Business.Bar.empl_waitr_num.Text);
    }

    /// <summary>
    /// At markup 2 a guest pays 34, so 10 guests bring 340. The two levels take a full 1 off
    /// happiness, and the value stored stops at 0.
    /// </summary>
    [Fact]
    public void A_markup_level_sets_what_each_client_pays_and_costs_half_a_happiness_step()
    {
        var s = Owning(3);
        s.V.const_clients_rest = 10;
        s.Layout.Business.Rest.nazenka_drop.Pick(2);
        Assert.Equal((2, 34L, 340L), (s.V.nazenka_set_rest, s.V.client_rest_rev, s.V.total_income_rest));
        Assert.Equal(0f, s.V.clients_happy_rest);
    }

    [Fact]
    public void Bankruptcy_with_a_debt_and_a_sale_price_pays_the_difference()
    {
        var s = Owning(2);
        s.V.money = 0;
        (s.V.bar_account_money, s.V.bar_sell_price, s.V.bar_bankr_cnt) = (-5000, 20000, 2);
        s.V.turn_balance_bar = 0;

        s.bar.Bankruptcy();

        Assert.Equal(15000, s.V.money);
        Assert.Equal((0, 1L, 0, 0L, 0f), (s.V.my_business_type, s.V.bar_waitreses, s.V.interior_set, s.V.const_clients, s.V.bar_renown));
        Assert.Equal(new[] { "[bar_bankrupt]" }, Life_game.Popups(s));
    }

    /// <summary>
    /// Going from interior level 1 to 2 costs 60000 here, against 20000 in the bar.
    /// </summary>
    [Fact]
    public void The_restaurant_has_its_own_numbers()
    {
        var s = Owning(3);
        Assert.Equal(55000, s.V.rest_account_money);
        Assert.Equal((1250L + 1250, 1250L + 1250 + 6250), (s.V.salary_total_rest, s.V.total_spent_rest));
        Assert.Equal("[rest_name]", s.Layout.Business.Rest.header.Text);
        s.V.rest_account_money = 100_000;
        (s.V.interior_set_rest, s.V.Business) = (1, 5);
        s.rest.Upgrade_int();
        Assert.Equal((2, 40_000L), (s.V.interior_set_rest, s.V.rest_account_money));
    }

    [Fact]
    public void A_continued_game_works_out_the_week_of_its_bar_again_before_the_first_turn()
    {
        var services = LifeLedger.Game.Platform.PlatformServices.InMemory(random: new LifeLedger.Game.Platform.Memory.ScriptedRandomSource { WhenEmpty = 1f },
            texts: LifeLedger.Game.Tests.Support.Test_game.Bracket_texts(Keys));
        var first = LifeLedger.Game.Core.Gameplay_screen.Open(services);
        var v = first.V;
        (v.money, v.my_business_type, v.bar_account_money, v.const_clients, v.nazenka_set, v.client_bar_rev) = (10, 2, 5000, 500, 1, 6);
        // Figures a save could hold from before the settings were last changed.
        (v.turn_balance_bar, v.clients_happy) = (0, 0f);
        first.save.Save();

        // Opening again on the same services loads the save just written. Markup 1 gives happiness
        // 0.6 − 0.5 = 0.1 and 500 clients paying 6 give 3000 − 3250 = −250, so the stale zeros
        // must have been replaced.
        var s = LifeLedger.Game.Core.Gameplay_screen.Open(services);

        Assert.Equal((2, 500L * 6 - 3250), (s.V.my_business_type, s.V.turn_balance_bar));
        Assert.Equal(0.1f, s.V.clients_happy, 4);
    }

    /// <summary>
    /// Compares the happiness in the first item within 0.00001 and the whole numbers exactly, since
    /// a computed float need not equal the literal 0.6f bit for bit.
    /// </summary>
    private sealed class Close_floats : IEqualityComparer<(float, long, long)>
    {
        public bool Equals((float, long, long) a, (float, long, long) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && a.Item2 == b.Item2 && a.Item3 == b.Item3;
        /// <summary>
        /// Values that count as equal must share a hash code, and floats within a tolerance could
        /// hash differently, so one constant serves them all.
        /// </summary>
        public int GetHashCode((float, long, long) x) => 0;
    }
}
