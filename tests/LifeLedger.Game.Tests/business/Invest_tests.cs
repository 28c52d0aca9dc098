/*
 * Tests stakes in other businesses through the real panels and through direct calls to the weekly
 * move. Game opens a screen with scripted draws and the list showing; Buy goes through the offer,
 * while Hold writes a stake straight into the ten parallel lists of Variables. Since Hold bypasses
 * the panels, tests that need its rows call bus_inv_txt.Show afterwards or let Next_Move refresh
 * the open list. Next_Move then changes sale prices, counts down phases and removes bankrupt
 * stakes. Results are read from the lists, the rows, the popups and, for refusals, a snapshot
 * taken before the press.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Business;

/// <summary>Stakes in other businesses: buying and its refusals, the weekly phases, bankruptcies and sales.</summary>
public class Invest_tests
{
    /// <summary>
    /// Bracket_texts shows each key as itself in brackets, so an expected text names the key used.
    /// Distinct drops keys that both lists hold.
    /// </summary>
    private static readonly string[] Keys = Business_game.Keys.Concat(new[]
    {
        "invest_header", "business_name", "earned_last_mon", "sold_for", "bus_size", "bus_invest_header", "select_bus_type",
        "how_much_inv", "bus_inv_type_drop_0", "bus_inv_type_drop_1", "bus_inv_type_drop_2", "bus_inv_type_drop_3",
        "bus_inv_type_drop_4", "bus_size_0", "bus_size_1", "bus_size_2", "bus_size_3", "bus_size_4", "risk_levels_0",
        "risk_levels_1", "risk_levels_2", "risk_levels_3", "risk_levels_4", "bus_inv_bus_rev", "bus_inv_bus_risk",
        "invest_btn", "investing_time_txt", "bankr_msg_1", "bankr_msg_2", "bankr_msg_3", "man_header", "bus_inv_growing",
        "bus_inv_falling", "status", "business_skill_limit", "do_you_want", "sell", "look_offers", "hrs",
    }).Distinct().ToArray();

    /// <summary>A new game with the list of stakes open; later unit draws are scripted, and answer 1 once used up.</summary>
    private static (Gameplay_screen s, Invest_panels p, ScriptedRandomSource draws) Game()
    {
        var draws = new ScriptedRandomSource { WhenEmpty = 1f };
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: draws, texts: Test_game.Bracket_texts(Keys)));
        // The list is reached by the same two presses a player makes, which leaves invest_table
        // open.
        s.Layout.icn_business.Click();
        s.Layout.Business.investment_choose_btn.Click();
        return (s, s.Layout.Business.Invest, draws);
    }

    /// <summary>Buys through the offer, as a player picks the type and the size and presses invest.</summary>
    private static void Buy(Gameplay_screen s, int type, int size)
    {
        // Nothing is asserted here: a refused purchase only leaves its popup for the calling test
        // to find.
        var p = s.Layout.Business.Invest;
        p.look_offers.Click();
        p.type_drop.Pick(type);
        p.size_drop.Pick(size);
        p.invest_btn.Click();
    }

    /// <summary>Puts a stake straight into the lists: a type's figures, a base, a sale price, the weeks left and the phase.</summary>
    private static void Hold(Variables v, int type, long base_price, long sale, int n, bool growing, float man = 0.15f)
    {
        // Every list needs its entry, or the stakes after it would mix figures of different
        // businesses. The names are deliberately no real texts: the game finds the shown type and
        // size from the figures, so "type 2" appears only where stored names are read.
        v.bus_names.Add("type " + type);
        v.bus_size_names.Add("size");
        v.bus_invested.Add(base_price);
        v.bus_base_price.Add(base_price);
        v.bus_sale_price.Add(sale);
        v.bus_rev_max.Add(Invest_calc.max_rev_percent[type]);
        v.risk_bonuses.Add(Invest_calc.risk_bonus_to_add[type]);
        v.bus_man_lev.Add(man);
        v.bus_n.Add(n);
        v.bus_growth.Add(growing);
    }

    /// <summary>
    /// The lengths of the same ten lists that Hold fills; equal numbers mean that a removal reached
    /// all of them.
    /// </summary>
    private static int[] Lengths(Variables v) => new[]
    {
        v.bus_names.Count, v.bus_size_names.Count, v.bus_invested.Count, v.bus_base_price.Count, v.bus_sale_price.Count,
        v.bus_rev_max.Count, v.risk_bonuses.Count, v.bus_man_lev.Count, v.bus_n.Count, v.bus_growth.Count,
    };

    /// <summary>
    /// The type sets return and risk, the size sets the price, and the skill sets the management
    /// level: skill 0 gives 0.15, skill 2 gives 0.45 and skill 5 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 25_000L, 0.0042f, 0.6f, 0.15f)]
    [InlineData(2, 2, 2, 1_000_000L, 0.025f, 0.36f, 0.45f)]
    [InlineData(4, 4, 5, 320_000_000L, 0.052f, 0.12f, 1f)]
    [InlineData(3, 1, 3, 150_000L, 0.042f, 0.24f, 0.65f)]
    public void A_stake_costs_10_hours_and_its_price_and_is_worth_half_of_it_at_once(int type, int size, int skill, long price, float rev, float risk, float man)
    {
        var (s, p, _) = Game();
        var v = s.V;
        (v.Business, v.money, v.time_) = (skill, price + 3, 50);

        Buy(s, type, size);

        // The money was the price plus 3 and the hours 50, so an exact charge leaves 3 and 40.
        Assert.Equal((3L, 40), (v.money, v.time_));
        Assert.Equal(new[] { "[bus_inv_type_drop_" + type + "]" }, v.bus_names);
        Assert.Equal(new[] { "[bus_size_" + size + "]" }, v.bus_size_names);
        Assert.Equal((price, price, price / 2), (v.bus_invested[0], v.bus_base_price[0], v.bus_sale_price[0]));
        Assert.Equal((rev, risk, man), (v.bus_rev_max[0], v.risk_bonuses[0], v.bus_man_lev[0]));
        // No weeks are left, so the first weekly move draws a phase at once; the growing mark
        // holds only until then.
        Assert.Equal((0, true), (v.bus_n[0], v.bus_growth[0]));
        Assert.Empty(Life_game.Popups(s));
        var row = Assert.Single(p.Rows);
        Assert.Equal(("[bus_inv_type_drop_" + type + "]", "[bus_size_" + size + "]", Number_text.Grouped(price), Number_text.Grouped(price / 2)),
            (row.bus_name.Text, row.bus_size.Text, row.invested.Text, row.sold_for.Text));
        Assert.Equal((Number_text.Percent(man), "[bus_inv_growing]", "[sell]"), (row.manage_bus_text.Text, row.bus_status.Text, row.sell_btn.Label.Text));
    }

    [Fact]
    public void The_offer_names_the_chosen_size_its_price_and_the_types_return_and_risk()
    {
        var (s, p, _) = Game();
        p.look_offers.Click();
        p.type_drop.Pick(3);
        p.size_drop.Pick(4);

        Assert.Equal(("[bus_size] [bus_size_4]", "[price]: 320,000,000"), (p.bus_size_show.Text, p.bus_price_show.Text));
        // Return and risk share one scale of texts, and type 3 takes level 3 for both.
        Assert.Equal(("[bus_inv_bus_rev] [risk_levels_3]", "[bus_inv_bus_risk] [risk_levels_3]"), (p.bus_rev_show.Text, p.bus_risk_show.Text));
        Assert.Equal("[investing_time_txt] 10[hrs]", p.investing_time_txt.Text);
        Assert.Equal(5, p.type_drop.Options.Count);
        Assert.Equal("[bus_inv_type_drop_4]", p.type_drop.Options[4]);
    }

    /// <summary>
    /// The checks run in the order limit, hours, money, and the first failure is the only one
    /// shown. Rows that break several rules at once pin that order. The last row has 25 stakes at
    /// skill 5 and exactly 10 hours, both still allowed, so only the missing 1 of money refuses it.
    /// </summary>
    public static TheoryData<string, int, int, int, long, string> Refusals => new()
    {
        // skill, stakes held, hours, money short of the price by
        { "past the skill's limit", 0, 3, 168, 0, "[business_skill_limit]" },
        { "the limit before the hours and the money", 1, 6, 0, 1, "[business_skill_limit]" },
        { "too few hours", 0, 0, 9, 0, "[no_time_msg]" },
        { "the hours before the money", 0, 2, 9, 1, "[no_time_msg]" },
        { "too little money", 5, 25, 10, 1, "[no_money_msg]" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_stake_shows_one_popup_and_changes_nothing(string why, int skill, int held, int hours, long short_by, string popup)
    {
        var (s, p, _) = Game();
        var v = s.V;
        for (int i = 0; i < held; i++) Hold(v, 0, 25_000, 12_500, 3, true);
        (v.Business, v.time_, v.money) = (skill, hours, 1_000_000 - short_by);
        p.look_offers.Click();
        // Size 2 costs 1,000,000, so a shortfall of 1 leaves 999,999.
        p.size_drop.Pick(2);
        // Taken after the offer is open and the size picked, so only the effect of the invest
        // press is compared.
        var before = Life_game.Snapshot(s);

        p.invest_btn.Click();

        // A plain truth check lets the failure message name the case; the popup is checked
        // separately because the snapshot does not cover it.
        Assert.True(before == Life_game.Snapshot(s), why);
        Assert.Equal(new[] { popup }, Life_game.Popups(s));
    }

    /// <summary>
    /// The limit is 2 at skill 0 and 25 at skill 5. The count is compared before the purchase, so
    /// holding exactly the limit still passes and one more is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 25)]
    public void The_limit_of_the_skill_still_allows_one_stake_more(int skill, int held)
    {
        var (s, _, _) = Game();
        var v = s.V;
        for (int i = 0; i < held; i++) Hold(v, 0, 25_000, 12_500, 3, true);
        (v.Business, v.money) = (skill, 25_000);

        Buy(s, 0, 0);

        Assert.Equal(held + 1, v.bus_names.Count);
        Assert.Empty(Life_game.Popups(s));
    }

    /// <summary>
    /// The chance is a sum. Type 4 brings 0.12 and full management adds 0.3, giving 0.42; type 0
    /// brings 0.6 and management of 0.15 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.15f, 0.6f)]
    [InlineData(1, 0.25f, 0.54f)]
    [InlineData(4, 1f, 0.42f)]
    [InlineData(2, 0.45f, 0.48f)]
    public void A_phase_grows_when_the_draw_is_below_the_types_chance_plus_the_managements(int type, float man, float chance)
    {
        Assert.Equal(chance, Invest_calc.Added_chance(man) + Invest_calc.risk_bonus_to_add[type], 5);
        // Draws a thousandth to either side of the chance catch a shifted threshold without
        // depending on float rounding at the exact value.
        foreach (var (draw, grows) in new[] { (chance - 0.001f, true), (chance + 0.001f, false) })
        {
            var (s, _, draws) = Game();
            // With 0 weeks left the move must draw, and starting in the opposite phase proves that
            // the draw set the new one.
            Hold(s.V, type, 1_000_000, 500_000, 0, !grows, man);
            draws.Add(draw);
            s.bus_inv.Next_Move();
            // The week of the draw already counts, so 13 growing weeks leave 12 and 7 falling
            // weeks leave 6.
            Assert.Equal((grows, grows ? 12 : 6), (s.V.bus_growth[0], s.V.bus_n[0]));
        }
    }

    [Fact]
    public void A_growing_phase_lasts_13_weeks_and_a_falling_one_7_the_week_of_the_draw_included()
    {
        var (s, _, draws) = Game();
        // A neutral economy keeps the step at exactly 2.5% of the 1,000,000 base, 25,000 a week.
        s.V.e_index = 0;
        Hold(s.V, 2, 1_000_000, 500_000, 0, true);
        // Growth, fall, growth: one draw for each phase begun within the 21 weeks.
        draws.Add(0f, 1f, 0f);
        var phases = new List<bool>();
        var drawn_in = new List<int>();
        for (int week = 1; week <= 21; week++)
        {
            // A drop in the remaining draws shows the week in which a phase was drawn.
            int left = draws.Remaining;
            s.bus_inv.Next_Move();
            if (draws.Remaining < left) drawn_in.Add(week);
            phases.Add(s.V.bus_growth[0]);
        }

        // The first phase starts in week 1 and lasts 13 weeks, so the next draw is in week 14; 7
        // weeks later comes week 21.
        Assert.Equal(new[] { 1, 14, 21 }, drawn_in);
        Assert.Equal(Enumerable.Repeat(true, 13).Concat(Enumerable.Repeat(false, 7)).Append(true), phases);
        // 13 weeks of 25,000 up, 7 of 25,000 down, then one up again.
        Assert.Equal(500_000 + 14 * 25_000L - 7 * 25_000L, s.V.bus_sale_price[0]);
    }

    /// <summary>
    /// Growth is multiplied by 1 + 0.25 times the index and a fall by 1 - 0.25 times it. At index 2
    /// the step of 25,000 becomes 37,500 up or 12,500 down; at -2 the two factors change places.
    /// </summary>
    [Theory]
    [InlineData(0, true, 25_000L)]
    [InlineData(0, false, -25_000L)]
    [InlineData(2, true, 37_500L)]
    [InlineData(2, false, -12_500L)]
    [InlineData(-2, true, 12_500L)]
    [InlineData(-2, false, -37_500L)]
    [InlineData(1, true, 31_250L)]
    [InlineData(-1, false, -31_250L)]
    public void The_economy_scales_growth_and_falls_of_the_base(int e_index, bool growing, long change)
    {
        var (s, _, _) = Game();
        s.V.e_index = e_index;
        Hold(s.V, 2, 1_000_000, 600_000, 5, growing);

        s.bus_inv.Next_Move();

        // The base stays because the price is below twice its value, and the 5 weeks left become 4
        // without a draw.
        Assert.Equal((600_000 + change, 1_000_000L, 4), (s.V.bus_sale_price[0], s.V.bus_base_price[0], s.V.bus_n[0]));
    }

    [Fact]
    public void A_sale_price_past_twice_its_base_becomes_the_base_and_the_steps_grow_with_it()
    {
        var (s, _, _) = Game();
        s.V.e_index = 0;
        Hold(s.V, 4, 100_000, 197_000, 5, true);

        s.bus_inv.Next_Move();
        // 5.2% of 100,000 is 5,200, and 197,000 + 5,200 = 202,200 passes 200,000, so the base is
        // raised after the step.
        Assert.Equal((202_200L, 202_200L), (s.V.bus_sale_price[0], s.V.bus_base_price[0]));
        s.bus_inv.Next_Move();
        // The second step is taken from the new base: 5.2% of 202,200, with the fraction cut off,
        // is 10,514.
        Assert.Equal((202_200L + (long)(0.052f * 202_200f), 202_200L), (s.V.bus_sale_price[0], s.V.bus_base_price[0]));
    }

    /// <summary>
    /// The limit is tested before the step and does not clip its result: a price 1 below 5 billion
    /// still gains the full 4,200,000 and ends above it. That step is 0.42% of the 1 billion base,
    /// so the base is not raised before the step either.
    /// </summary>
    [Theory]
    [InlineData(5_000_000_000L, true, 5_000_000_000L)]
    [InlineData(4_999_999_999L, true, 4_999_999_999L + 4_200_000L)]
    [InlineData(5_000_000_000L, false, 5_000_000_000L - 4_200_000L)]
    public void At_5_billion_a_stake_grows_no_more_but_still_falls(long sale, bool growing, long after)
    {
        var (s, _, _) = Game();
        s.V.e_index = 0;
        Hold(s.V, 0, 1_000_000_000, sale, 5, growing);

        s.bus_inv.Next_Move();

        Assert.Equal(after, s.V.bus_sale_price[0]);
    }

    [Fact]
    public void Two_stakes_going_bankrupt_in_one_week_both_go_with_a_popup_each_and_the_stakes_after_them_still_move()
    {
        var (s, p, _) = Game();
        var v = s.V;
        v.e_index = 0;
        Hold(v, 2, 1_000_000, 10_000, 3, false);      // falls by 25,000: bankrupt
        Hold(v, 2, 1_000_000, 300_000, 3, false);     // 275,000
        Hold(v, 4, 150_000, 1_000, 3, false);         // falls by 7,800: bankrupt
        Hold(v, 0, 1_000_000, 400_000, 3, true);      // 404,200
        // The popup names the size by the sum invested: 25,000 is size 0 and 150,000 is size 1.
        // The bases are left alone, so the falls stay as noted above.
        v.bus_invested[0] = 25_000;
        v.bus_invested[2] = 150_000;
        long money = v.money;

        s.bus_inv.Next_Move();

        // The stakes right behind the bankrupt ones slide into their places; each must still move
        // exactly once.
        Assert.Equal(new[] { 275_000L, 404_200L }, v.bus_sale_price);
        Assert.Equal(new[] { 2, 2 }, v.bus_n);
        Assert.Equal(new[] { "type 2", "type 0" }, v.bus_names);
        Assert.All(Lengths(v), n => Assert.Equal(2, n));
        // A bankruptcy pays nothing and charges nothing.
        Assert.Equal(money, v.money);
        Assert.Equal(new[]
        {
            "[bankr_msg_1][bus_size_0][bankr_msg_2][bus_inv_type_drop_2][bankr_msg_3]",
            "[bankr_msg_1][bus_size_1][bankr_msg_2][bus_inv_type_drop_4][bankr_msg_3]",
        }, Life_game.Popups(s));
        // The list is open during the move, so its rows must be redrawn and numbered again from 0.
        Assert.Equal(new[] { "275,000", "404,200" }, p.Rows.Select(r => r.sold_for.Text));
        Assert.Equal(new[] { 0, 1 }, p.Rows.Select(r => r.Index));
    }

    [Fact]
    public void The_turn_moves_the_stakes_once_a_week()
    {
        var (s, _, _) = Game();
        // The open list is closed first, so the turn is played from the main screen.
        s.Close_topmost();
        s.V.money = 1_000_000;
        s.V.e_index = 0;
        Hold(s.V, 2, 1_000_000, 500_000, 5, true);

        s.Next_turn();

        // The week's prices may move the economy before the stakes do: the step uses the index of the week.
        Assert.Equal(500_000 + (long)(0.025f * (s.V.e_index * 0.25f + 1f) * 1_000_000f), s.V.bus_sale_price[0]);
        // One week less, from 5 to 4, shows that the turn ran the move once and not twice.
        Assert.Equal(4, s.V.bus_n[0]);
    }

    [Fact]
    public void The_sale_question_names_the_stake_and_its_price_and_selling_pays_it_and_keeps_the_others_their_own()
    {
        var (s, p, _) = Game();
        var v = s.V;
        Hold(v, 0, 25_000, 12_500, 3, true);
        Hold(v, 4, 150_000, 160_000, 4, false);
        Hold(v, 2, 1_000_000, 900_000, 5, true);
        // The list was opened while empty, so it is shown again to make rows for the stakes just
        // added.
        s.bus_inv_txt.Show();
        long money = v.money;

        // The middle stake is sold because its removal must keep one neighbour in place and move
        // the other up; their differing figures expose a list that dropped the wrong entry.
        var middle = p.Rows.ElementAt(1);
        middle.sell_btn.Click();

        Assert.True(p.sell_tbl.Visible);
        Assert.Equal("[do_you_want] [bus_inv_type_drop_4] [buy_for] 160,000 ?", p.question.Text);
        // The row's button only asks: money and lists stay as they are until the question is
        // confirmed.
        Assert.Equal(money, v.money);
        Assert.Equal(3, v.bus_names.Count);

        p.sell_btn.Click();

        Assert.False(p.sell_tbl.Visible);
        Assert.Equal(money + 160_000, v.money);
        Assert.Equal(new[] { 12_500L, 900_000L }, v.bus_sale_price);
        Assert.Equal(new[] { 0.6f, 0.36f }, v.risk_bonuses);
        Assert.Equal(new[] { 3, 5 }, v.bus_n);
        Assert.Equal(new[] { true, true }, v.bus_growth);
        Assert.All(Lengths(v), n => Assert.Equal(2, n));
        Assert.Equal(new[] { "[bus_inv_sold]" }, Life_game.Popups(s));
        Assert.Equal(new[] { "12,500", "900,000" }, p.Rows.Select(r => r.sold_for.Text));
    }

    [Fact]
    public void Keeping_the_stake_closes_the_question_and_changes_nothing()
    {
        var (s, p, _) = Game();
        Hold(s.V, 0, 25_000, 12_500, 3, true);
        s.bus_inv_txt.Show();
        var before = Life_game.Snapshot(s);
        p.Rows.Single().sell_btn.Click();

        // Closing the top layer is the way to say no; it takes away the question alone and leaves
        // the list open.
        Assert.True(s.Close_topmost());

        Assert.False(p.sell_tbl.Visible);
        Assert.True(p.invest_table.Visible);
        Assert.Equal(before, Life_game.Snapshot(s));
    }

    /// <summary>
    /// A price below zero is shown as 0 and pays 0, so selling such a stake removes it without
    /// costing anything.
    /// </summary>
    [Theory]
    [InlineData(12_500L, 12_500L, "12,500")]
    [InlineData(0L, 0L, "0")]
    [InlineData(-40L, 0L, "0")]
    public void A_row_sells_at_once_without_the_question_and_never_takes_money(long sale, long paid, string shown)
    {
        var (s, p, _) = Game();
        Hold(s.V, 1, 150_000, sale, 3, true);
        s.bus_inv_txt.Show();
        long money = s.V.money;
        var row = p.Rows.Single();
        Assert.Equal(shown, row.sold_for.Text);

        // Sell on the row skips the question that the row's button would open.
        row.Sell();

        Assert.Equal(money + paid, s.V.money);
        Assert.Empty(s.V.bus_names);
        Assert.Empty(p.Rows);
        Assert.False(p.sell_tbl.Visible);
    }

    [Fact]
    public void A_question_asked_before_the_list_moved_up_sells_nothing_in_its_stakes_place()
    {
        var (s, p, _) = Game();
        Hold(s.V, 0, 25_000, 12_500, 3, true);
        Hold(s.V, 2, 1_000_000, 900_000, 5, true);
        s.bus_inv_txt.Show();
        p.Rows.ElementAt(1).sell_btn.Click();
        // The question was asked about index 1. Selling index 0 moves that stake to index 0, so
        // the remembered place is now empty.
        s.bus_inv.Sell_Bus(0);
        long money = s.V.money;

        // The confirmation must notice that its stake is no longer there, close the question and
        // sell nothing.
        p.sell_btn.Click();

        Assert.Equal(money, s.V.money);
        Assert.Equal(new[] { 900_000L }, s.V.bus_sale_price);
        Assert.False(p.sell_tbl.Visible);
    }

    [Fact]
    public void Names_show_in_the_language_of_now_and_a_stake_of_no_known_type_keeps_its_own()
    {
        var (s, p, _) = Game();
        Hold(s.V, 3, 1_000_000, 600_000, 3, true);
        // 7,777 is the price of no size, and the risk bonus set below belongs to no type, so
        // neither name can be found from the figures and the stored ones are shown. The first
        // stake matches type 3 and size 2, so its stored names are ignored.
        Hold(s.V, 3, 7_777, 600_000, 3, true);
        s.V.risk_bonuses[1] = 0.5f;
        s.V.bus_names[1] = "Firma";
        s.V.bus_size_names[1] = "Mittel";
        s.bus_inv_txt.Show();

        Assert.Equal(new[] { ("[bus_inv_type_drop_3]", "[bus_size_2]"), ("Firma", "Mittel") }, p.Rows.Select(r => (r.bus_name.Text, r.bus_size.Text)));
        Assert.Equal(new[] { "[bus_inv_growing]", "[bus_inv_growing]" }, p.Rows.Select(r => r.bus_status.Text));
    }

    [Fact]
    public void Figures_beyond_the_rules_from_a_damaged_save_stop_at_the_money_limit_instead_of_wrapping()
    {
        var (s, _, _) = Game();
        var v = s.V;
        v.e_index = 2;
        // The growth step would be 1e15 times 1e6 times 1.5, far beyond what a long holds, so the
        // price must stop at 1e15.
        Hold(v, 0, 1_000_000_000_000_000, 0, 5, true);
        // The fall is just as far out of range; it must end in a bankruptcy and not wrap round to
        // a positive price.
        Hold(v, 0, 1_000_000_000_000_000, 4_000_000_000, 5, false);
        v.bus_rev_max[0] = v.bus_rev_max[1] = 1e6f;

        s.bus_inv.Next_Move();

        Assert.Equal(new[] { 1_000_000_000_000_000L }, v.bus_sale_price);
        Assert.Single(Life_game.Popups(s));
        // The capped figures must also pass the check for insane values in a save.
        Assert.Empty(Save_elements.Insane_values(v));
    }

    [Fact]
    public void Closing_the_list_closes_the_offer_and_the_question_over_it_and_drops_its_rows()
    {
        var (s, p, _) = Game();
        Hold(s.V, 0, 25_000, 12_500, 3, true);
        s.bus_inv_txt.Show();
        p.Rows.Single().sell_btn.Click();
        p.look_offers.Click();

        // Both the question and the offer are open here, so closing the list has to take two other
        // panels with it.
        p.close_btn.Click();

        Assert.False(p.invest_table.Visible || p.offer_table.Visible || p.sell_tbl.Visible);
        Assert.Empty(p.Rows);
        // A weekly move redraws an open list; with the list closed it must not bring rows back.
        s.bus_inv.Next_Move();
        Assert.Empty(p.Rows);
    }

    [Fact]
    public void Escape_closes_the_question_then_the_offer_then_the_list()
    {
        var (s, p, _) = Game();
        Hold(s.V, 0, 25_000, 12_500, 3, true);
        s.bus_inv_txt.Show();
        p.look_offers.Click();
        // Front_layer is what the next close takes away, so it is checked before each one; a close
        // that removed two layers would fail the following check.
        Assert.Equal(p.offer_table, s.Front_layer());
        Assert.True(s.Close_topmost());
        p.Rows.Single().sell_btn.Click();
        Assert.Equal(p.sell_tbl, s.Front_layer());
        Assert.True(s.Close_topmost());
        Assert.Equal(p.invest_table, s.Front_layer());
        Assert.True(s.Close_topmost());
        Assert.Null(s.Front_layer());
    }

    [Fact]
    public void The_keys_walk_the_rows_and_press_a_rows_sell_button()
    {
        var (s, p, _) = Game();
        Hold(s.V, 0, 25_000, 12_500, 3, true);
        Hold(s.V, 1, 150_000, 80_000, 3, true);
        s.bus_inv_txt.Show();
        var focus = s.Keys.Focus;
        focus.Key(Focus_key.Next);
        var stops = focus.Stops.Select(x => x.Control).ToList();
        var second = p.Rows.ElementAt(1).sell_btn;
        // This also protects the loop below, which would never end if the button were not among
        // the stops.
        Assert.Contains(second, stops);
        while (focus.Focused?.Control != second) focus.Key(Focus_key.Next);

        // The key does what a click does, so it opens the question and does not sell at once.
        focus.Key(Focus_key.Press);

        Assert.Equal(p.sell_tbl, s.Front_layer());
        Assert.Contains("[bus_inv_type_drop_1]", p.question.Text);
    }
}
