/*
 * Checks the weekly event step, Next_move, by feeding it scripted draws and comparing money,
 * hours, chances, accounts and pop-ups afterwards. A typical test builds an Event_week, sets the
 * variables it needs and calls Run with the eleven shared draws from Steps, followed by the owned
 * business's draws. Run also counts the draws taken, so a lottery prize or an extra business check
 * must stand at its exact place in the list. Many limits are tried at the chance itself and just
 * past it. The last tests put the journal, saving and the whole turn around the same step.
 */
using LifeLedger.Game.Lifetime;
using System.Globalization;
using System.Xml.Linq;
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Tests.Business;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Persistence;
using LifeLedger.Game.Tests.Support;
using static LifeLedger.Game.Tests.Events.Event_week;

namespace LifeLedger.Game.Tests.Events;

/// <summary>The week's random events: each check's guard, draw and effect, the shared draws, and the pop-ups' order.</summary>
public class Random_Events_tests
{
    /// <summary>The owned business's own draws in a week with the economy not in crisis.</summary>
    private static IEnumerable<float> Business_quiet(int type) => Enumerable.Repeat(Q, type switch { 1 or 4 => 2, 2 or 3 => 3, _ => 0 });

    /// <summary>
    /// The rows sit on both edges of the age bands: up to 24, 25 to 29, 30 to 44, 45 to 54, and 55
    /// upwards. Hours stop at 0, so 100 becomes 55 but 30 becomes 0, and insurance removes the
    /// cost, not the lost hours.
    /// </summary>
    [Theory]
    [InlineData(20, false, 100, 55, 20000L, "[no_insurance_ill]20000")]
    [InlineData(24, false, 100, 55, 20000L, "[no_insurance_ill]20000")]
    [InlineData(25, false, 100, 55, 45000L, "[no_insurance_ill]45000")]
    [InlineData(29, false, 100, 55, 45000L, "[no_insurance_ill]45000")]
    [InlineData(30, false, 100, 55, 60000L, "[no_insurance_ill]60000")]
    [InlineData(44, false, 100, 55, 60000L, "[no_insurance_ill]60000")]
    [InlineData(45, false, 100, 55, 75000L, "[no_insurance_ill]75000")]
    [InlineData(54, false, 100, 55, 75000L, "[no_insurance_ill]75000")]
    [InlineData(55, false, 100, 55, 90000L, "[no_insurance_ill]90000")]
    [InlineData(70, false, 10, 0, 90000L, "[no_insurance_ill]90000")]
    [InlineData(60, true, 100, 55, 0L, "[insurance_ill]")]
    [InlineData(60, true, 30, 0, 0L, "[insurance_ill]")]
    // A week whose committed hours already passed 168 is not given hours back by falling ill.
    [InlineData(30, false, -6, -6, 60000L, "[no_insurance_ill]60000")]
    public void An_illness_takes_45_hours_and_without_insurance_the_cost_of_the_age_band(int age, bool insured, int hours, int hours_after, long cost, string popup)
    {
        var w = new Event_week();
        (w.V.age, w.V.is_healthcare, w.V.time_, w.V.money) = (age, insured, hours, 100_000);

        // Equal to the illness chance of 0.05 set by Event_week, so this also pins that a draw at
        // the limit strikes.
        w.Run(Steps((2, 0.05f)));

        Assert.Equal((hours_after, 100_000 - cost), (w.V.time_, w.V.money));
        Assert.Equal(new[] { popup }, w.Popups());
    }

    /// <summary>
    /// Illness alone would leave 80 - 45 = 35 hours, so the expected 0 shows that the depression
    /// takes hours too. The charge is the youngest band's: 30,000 - 20,000 = 10,000.
    /// </summary>
    [Fact]
    public void A_depression_and_an_illness_in_one_week_leave_no_hours_and_still_charge_the_treatment()
    {
        var w = new Event_week();
        (w.V.depr_cnhs_num, w.V.time_, w.V.money) = (0.3f, 80, 30_000);

        w.Run(Steps((1, 0.3f), (2, 0f)));

        Assert.Equal((0, 10_000L), (w.V.time_, w.V.money));
        Assert.Equal(new[] { "[depr_msg]", "[no_insurance_ill]20000" }, w.Popups());
    }

    /// <summary>
    /// The first row lies just above the chances of 0.1 and 0.05, the second at the top of the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0.1001f, 0.0501f)]
    [InlineData(1f, 1f)]
    public void Draws_above_the_chances_bring_neither_depression_nor_illness(float depression, float illness)
    {
        var w = new Event_week();
        w.V.time_ = 80;

        w.Run(Steps((1, depression), (2, illness)));

        Assert.Equal(80, w.V.time_);
        Assert.Empty(w.Popups());
    }

    /// <summary>
    /// The fine depends on the business type and leaves personal money alone. Its pop-up groups
    /// thousands with commas, unlike the illness and repair texts, so the expected strings differ
    /// in form.
    /// </summary>
    [Theory]
    [InlineData(1, 2500L, "[tax_fine_msg]2,500")]
    [InlineData(2, 15000L, "[tax_fine_msg]15,000")]
    [InlineData(3, 55000L, "[tax_fine_msg]55,000")]
    [InlineData(4, 500000L, "[tax_fine_msg]500,000")]
    public void The_tax_fine_comes_out_of_the_owned_business_account(int type, long fine, string popup)
    {
        var w = new Event_week(type);
        long account = Business_game.Account(w.V, type);
        long money = w.V.money;

        // The business's own draws follow the eleven shared ones: two for types 1 and 4, three for
        // types 2 and 3. Leaving them out would make Run's count fail even though the fine itself
        // was right.
        w.Run(Steps((3, 0.05f)).Concat(Business_quiet(type)));

        Assert.Equal((account - fine, money), (Business_game.Account(w.V, type), w.V.money));
        Assert.Equal(new[] { popup }, w.Popups());
    }

    /// <summary>
    /// Without a business even a draw of 0 brings no fine, yet step 3 still uses up its draw. The
    /// second row is just above the chance of 0.05.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.0501f)]
    public void No_tax_fine_without_a_business_or_above_its_chance(int type, float draw)
    {
        var w = new Event_week(type);
        long account = type == 0 ? 0 : Business_game.Account(w.V, type);

        w.Run(Steps((3, draw)).Concat(Business_quiet(type)));

        Assert.Equal(account, type == 0 ? 0 : Business_game.Account(w.V, type));
        Assert.Empty(w.Popups());
    }

    /// <summary>
    /// Each row gives the chance expected for an age and level, and the test uses that same number
    /// as the draw. House level 4 and car level 5 are the best, with a chance of 0. Ages 18, 24,
    /// 25, 29, 30, 44, 45, 54 and 55 mark the edges of the bands.
    /// </summary>
    [Theory]
    [InlineData(18, 0, 0, 0.02f, 0.02f)]
    [InlineData(24, 1, 1, 0f, 0f)]
    [InlineData(25, 0, 1, 0.1f, 0.05f)]
    [InlineData(29, 1, 0, 0.05f, 0.1f)]
    [InlineData(30, 2, 2, 0.05f, 0.05f)]
    [InlineData(44, 1, 1, 0.1f, 0.1f)]
    [InlineData(45, 3, 3, 0.05f, 0.05f)]
    [InlineData(54, 2, 2, 0.1f, 0.1f)]
    [InlineData(55, 0, 0, 0.4f, 0.4f)]
    [InlineData(80, 3, 4, 0.1f, 0.05f)]
    [InlineData(60, 4, 5, 0f, 0f)]
    public void The_wishes_for_a_better_home_and_car_follow_age_and_level_and_never_strike_at_the_best(int age, int house, int car, float house_chance, float car_chance)
    {
        var w = new Event_week();
        (w.V.age, w.V.house, w.V.car) = (age, house, car);

        // A draw at the chance strikes; a chance of 0 stays out of reach even of a draw of 0.
        w.Run(Steps((4, house_chance), (5, car_chance)));

        // Next_move has worked these chances out from age and level during the run; the test sets
        // neither of them itself.
        Assert.Equal((house_chance, car_chance), (w.s.rand_.house_unh_chns, w.s.rand_.car_unh_chns));
        var expected = new List<string>();
        if (house_chance > 0) expected.Add("[want_house_msg]");
        if (car_chance > 0) expected.Add("[want_car_msg]");
        Assert.Equal(expected, w.Popups());
        // Each wish that strikes adds 0.15 to the depression chance: from 0.1, one gives 0.25 and
        // two give 0.4. The rise comes after step 1 has drawn, so it counts from the following
        // week.
        Assert.Equal(0.1f + 0.15f * expected.Count, w.V.depr_cnhs_num, 5);
    }

    /// <summary>
    /// The first two calls set 0.1 for the house and 0.15 for the car. Levels 5, 6 and -1 have no
    /// entry, so the later calls must leave both numbers as they are.
    /// </summary>
    [Fact]
    public void A_level_outside_the_wish_tables_keeps_last_weeks_chance()
    {
        var w = new Event_week();
        var events = w.s.rand_;
        events.Set_house_unhappy_chns(30, 1);
        events.Set_Car_unh_cnhs(55, 2);

        events.Set_house_unhappy_chns(30, 5);
        events.Set_Car_unh_cnhs(55, 6);
        events.Set_house_unhappy_chns(30, -1);

        Assert.Equal((0.1f, 0.15f), (events.house_unh_chns, events.car_unh_chns));
    }

    /// <summary>
    /// Two wishes would bring 0.75 + 0.15 + 0.15 = 1.05, which is held at 1.
    /// </summary>
    [Fact]
    public void Both_wishes_at_the_highest_depression_chance_leave_it_a_chance()
    {
        var w = new Event_week();
        (w.V.age, w.V.depr_cnhs_num) = (55, 0.75f);

        // Step 1 needs 0.9 here because the quiet 0.5 would fall below the chance of 0.75 and fire
        // a depression.
        w.Run(Steps((1, 0.9f), (4, 0.4f), (5, 0.4f)));

        Assert.Equal(1f, w.V.depr_cnhs_num);
        Assert.Equal(new[] { "[want_house_msg]", "[want_car_msg]" }, w.Popups());
    }

    /// <summary>
    /// The bonus strikes at draws up to 0.02. The promotion draw is read at both ends: 0.98 and
    /// above adds 0.15, 0.02 and below takes 0.15 off, and the middle does nothing. A rise stops at
    /// 1, so 0.9 becomes 1, while a setback has no floor at 0, so -0.2 becomes -0.35.
    /// </summary>
    [Theory]
    // No job: neither the bonus nor the promotion draws strike, whatever they are.
    [InlineData(0, 0.1f, 0f, 1f, 0L, 0.1f, "")]
    [InlineData(0, 0.1f, 0f, 0f, 0L, 0.1f, "")]
    [InlineData(3, 0.1f, 0.02f, Q, 3000L, 0.1f, "[job_bonus_msg]3,000")]
    [InlineData(6, 0.1f, 0f, Q, 13750L, 0.1f, "[job_bonus_msg]13,750")]
    [InlineData(3, 0.1f, 0.0201f, Q, 0L, 0.1f, "")]
    [InlineData(3, 0.1f, Q, 0.98f, 0L, 0.25f, "[prom_bonus_msg]")]
    [InlineData(3, 0.1f, Q, 1f, 0L, 0.25f, "[prom_bonus_msg]")]
    [InlineData(3, 0.9f, Q, 0.99f, 0L, 1f, "[prom_bonus_msg]")]
    // Weeks of work may carry the chance past 1: a bonus does not take it back down.
    [InlineData(3, 1.3f, Q, 0.99f, 0L, 1.3f, "[prom_bonus_msg]")]
    [InlineData(3, 0.1f, Q, 0.979f, 0L, 0.1f, "")]
    [InlineData(3, 0.1f, Q, 0.0201f, 0L, 0.1f, "")]
    [InlineData(3, 0.1f, Q, 0.02f, 0L, -0.05f, "[promot_neg_msg]")]
    [InlineData(1, -0.2f, Q, 0f, 0L, -0.35f, "[promot_neg_msg]")]
    public void Job_bonus_and_the_one_shared_draw_of_promotion_bonus_or_setback(int position, float chance, float bonus_draw, float promotion_draw, long bonus, float chance_after, string popup)
    {
        var w = new Event_week();
        (w.V.job_position, w.V.promotion_chns, w.V.money) = (position, chance, 1000);

        // Both draws are used up without a job as well, so the list keeps its length in the rows
        // for position 0.
        w.Run(Steps((6, bonus_draw), (7, promotion_draw)));

        Assert.Equal(1000 + bonus, w.V.money);
        Assert.Equal(chance_after, w.V.promotion_chns, 5);
        Assert.Equal(popup == "" ? Array.Empty<string>() : new[] { popup }, w.Popups());
    }

    /// <summary>
    /// A win needs a draw of at most 0.01. The prize is 100,000 times the next draw, with a floor
    /// of 1,000: 0.5 pays 50,000, while 0.00999 would give 999 and is raised. NaN marks a losing
    /// row, which has no prize draw.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.5f, 50000L, "[lot_win_msg]50,000")]
    [InlineData(0f, 1f, 100000L, "[lot_win_msg]100,000")]
    [InlineData(0.005f, 0.00999f, 1000L, "[lot_win_msg]1,000")]
    [InlineData(0.01f, 0f, 1000L, "[lot_win_msg]1,000")]
    [InlineData(0.0101f, float.NaN, 0L, "")]
    public void The_lottery_pays_a_fresh_draw_of_100000_and_at_least_1000(float win_draw, float prize_draw, long prize, string popup)
    {
        var w = new Event_week();
        w.V.money = 0;
        var draws = Steps((8, win_draw));
        // Index 8 is the place right after step 8's own draw at index 7, so the prize is drawn
        // before the car check of step 9.
        if (!float.IsNaN(prize_draw)) draws.Insert(8, prize_draw);

        w.Run(draws);

        Assert.Equal(prize, w.V.money);
        Assert.Equal(popup == "" ? Array.Empty<string>() : new[] { popup }, w.Popups());
    }

    /// <summary>
    /// Level 0 means no car, so even a draw of 0 costs nothing and shows no pop-up, while a home at
    /// level 0 still costs 250. Car level 8 pays the same as 5, and home level 9 the same as 4.
    /// </summary>
    [Theory]
    [InlineData("car", 0, 0L)]
    [InlineData("car", 1, 100L)]
    [InlineData("car", 2, 700L)]
    [InlineData("car", 3, 2250L)]
    [InlineData("car", 4, 4650L)]
    [InlineData("car", 5, 22500L)]
    // A damaged record's level reads the nearest end of its table instead of past it.
    [InlineData("car", 8, 22500L)]
    [InlineData("home", 0, 250L)]
    [InlineData("home", 1, 1500L)]
    [InlineData("home", 2, 5500L)]
    [InlineData("home", 3, 7500L)]
    [InlineData("home", 4, 15000L)]
    [InlineData("home", 9, 15000L)]
    public void A_car_breakdown_costs_a_twentieth_of_the_car_and_needs_one_and_a_home_accident_strikes_at_every_level(string what, int level, long repair)
    {
        var w = new Event_week();
        bool car = what == "car";
        if (car) w.V.car = level;
        else w.V.house = level;
        w.V.money = 50_000;

        // The home draw of 0.02 must strike in all its rows, so raising the bar for an accident
        // above that would break them. The car check stays quiet meanwhile at 0.5.
        w.Run(car ? Steps((9, 0f)) : Steps((10, 0.02f)));

        Assert.Equal(50_000 - repair, w.V.money);
        Assert.Equal(repair == 0 ? Array.Empty<string>() : new[] { (car ? "[car_broken_msg]" : "[house_broken_msg]") + repair }, w.Popups());
    }

    /// <summary>
    /// The job bonus of 13,750 and the top prize of 100,000 both meet a balance only 10 below the
    /// largest long. Plain addition would wrap to a large negative number.
    /// </summary>
    [Fact]
    public void Money_events_stop_at_the_money_limits_instead_of_wrapping()
    {
        var w = new Event_week();
        (w.V.money, w.V.job_position, w.V.house) = (long.MaxValue - 10, 6, 4);

        var draws = Steps((6, 0f), (8, 0f));
        draws.Insert(8, 1f);
        w.Run(draws);
        Assert.Equal(long.MaxValue, w.V.money);

        // The same rule at the other end: only 100 is left above the smallest long, and the repair
        // for house level 4 costs 15,000.
        w.V.money = long.MinValue + 100;
        w.Run(Steps((10, 0f)));
        Assert.Equal(long.MinValue, w.V.money);
    }

    /// <summary>
    /// Step 11 strikes from 0.98 upwards and pays 5,000 to the bar (type 2) or 10,000 to the
    /// restaurant (type 3). For types 0, 1 and 4 the draw is taken but has no effect.
    /// </summary>
    [Theory]
    [InlineData(2, 0.98f, 5000L, 0L, "[bar_bonus_msg]")]
    [InlineData(3, 1f, 0L, 10000L, "[rest_bonus_chck]")]
    [InlineData(3, 0.979f, 0L, 0L, "")]
    [InlineData(1, 1f, 0L, 0L, "")]
    [InlineData(4, 1f, 0L, 0L, "")]
    [InlineData(0, 1f, 0L, 0L, "")]
    public void A_guest_bonus_goes_to_the_bar_or_the_restaurant_owned(int type, float draw, long bar_gain, long rest_gain, string popup)
    {
        var w = new Event_week(type);
        (long bar, long rest) = (w.V.bar_account_money, w.V.rest_account_money);

        w.Run(Steps((11, draw)).Concat(Business_quiet(type)));

        Assert.Equal((bar + bar_gain, rest + rest_gain), (w.V.bar_account_money, w.V.rest_account_money));
        Assert.Equal(popup == "" ? Array.Empty<string>() : new[] { popup }, w.Popups());
    }

    /// <summary>
    /// Half is rounded down: of 7 working rigs 3 break, leaving 4 working and 2 + 3 = 5 broken.
    /// With 1 or 0 working none breaks, yet the pop-up still appears.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4, 5)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 3, 0, 3)]
    [InlineData(120, 0, 60, 60)]
    public void Half_the_working_rigs_break_and_the_farm_works_out_its_week_again(int working, int broken, int working_after, int broken_after)
    {
        var w = new Event_week(1);
        (w.V.work_rigs, w.V.broken_rigs) = (working, broken);
        // Abs_counter holds one entry per rig, working or broken, so its length has to match the
        // sum of the two counts. A breakdown moves rigs between the counts and leaves the list's
        // length alone.
        w.V.Abs_counter.AddRange(Enumerable.Repeat(Mining.rig_life_weeks, working + broken));
        w.s.min.Calculate();

        w.Run(Steps().Append(0.1f).Append(Q));

        Assert.Equal((working_after, broken_after), (w.V.work_rigs, w.V.broken_rigs));
        Assert.Equal(working + broken, w.V.total_rigs);
        Assert.Equal(working + broken, w.V.Abs_counter.Count);
        // Electricity is paid for working rigs only, so this fails if the event changes the counts
        // without running the farm's calculation again.
        Assert.Equal((long)(Mining.rig_1_el * working_after), w.V.electr_spent);
        Assert.Equal(new[] { "[rigs_broke]" }, w.Popups());
    }

    [Fact]
    public void Faulty_drivers_take_half_a_weeks_coins_even_below_none()
    {
        var w = new Event_week(1);
        w.V.work_rigs = 10;
        w.V.Abs_counter.AddRange(Enumerable.Repeat(Mining.rig_life_weeks, 10));
        w.s.min.Calculate();
        w.V.min_btc_balance = 0.001f;
        float week = w.V.total_min_week_btc;
        // Half a week's coins must exceed the balance of 0.001, or the result would not go below
        // zero and the test would prove less than its name says.
        Assert.True(week > 0.002f);

        // The farm's first draw decides the breakdown of rigs and its second the faulty drivers;
        // only the second strikes here.
        w.Run(Steps().Append(Q).Append(0.1f));

        Assert.Equal(0.001f - week / 2, w.V.min_btc_balance, 6);
        Assert.Equal(new[] { "[new_drivers]" }, w.Popups());
    }

    /// <summary>The five checks of the bar or the restaurant, by the economy and the clients' happiness.</summary>
    public static IEnumerable<object[]> Clients_cases()
    {
        // Draws come in the order waiter, crisis, rival, then critic or tips. The crisis draw
        // exists only while the economy is below 0, so those rows hold four draws and the others
        // three. Happiness of 1 turns the last check into tips, with a limit of 0.07; anything
        // lower makes it the critic, with a limit of 0.04.
        foreach (var type in new[] { 2, 3 })
        {
            // economy, happiness, the business's draws, clients after (from 100), renown after (from 0.5), tips, pop-ups
            yield return new object[] { type, 0, 0.6f, new[] { 0.04f, Q, Q }, 70L, 0.5f, false, new[] { "waitr" } };
            yield return new object[] { type, -1, 0.6f, new[] { Q, 0.04f, Q, Q }, 60L, 0.5f, false, new[] { "crisis" } };
            yield return new object[] { type, 0, 0.6f, new[] { Q, 0.04f, Q }, 60L, 0.5f, false, new[] { "rival" } };
            yield return new object[] { type, 1, 0.99f, new[] { Q, Q, 0.04f }, 100L, 0.35f, false, new[] { "critic" } };
            yield return new object[] { type, 0, 1f, new[] { Q, Q, 0.07f }, 100L, 0.5f, true, new[] { "tips" } };
            yield return new object[] { type, 0, 1f, new[] { Q, Q, 0.0701f }, 100L, 0.5f, false, Array.Empty<string>() };
            yield return new object[] { type, 0, 0.6f, new[] { 0.0401f, Q, 0.0401f }, 100L, 0.5f, false, Array.Empty<string>() };
            // Losses build on one another: 100 clients fall to 70 with the waiter, 42 with the
            // crisis and 25.2 with the rival, kept as 25.
            yield return new object[] { type, -2, 0.6f, new[] { 0f, 0f, 0f, 0f }, 25L, 0.35f, false, new[] { "waitr", "crisis", "rival", "critic" } };
            yield return new object[] { type, -1, 1f, new[] { 0.04f, 0.04f, 0.04f, 0.07f }, 25L, 0.5f, true, new[] { "waitr", "crisis", "rival", "tips" } };
        }
    }

    [Theory]
    [MemberData(nameof(Clients_cases))]
    public void The_bar_and_the_restaurant_lose_clients_and_renown_or_get_tips_by_economy_and_happiness(
        int type, int economy, float happy, float[] draws, long clients_after, float renown_after, bool tips, string[] events)
    {
        var w = new Event_week(type);
        var v = w.V;
        bool bar = type == 2;
        v.e_index = economy;
        if (bar) (v.const_clients, v.bar_renown) = (100, 0.5f);
        else (v.const_clients_rest, v.rest_renown) = (100, 0.5f);
        // Calculate must run after the clients and renown are set, so that price and income start
        // from the same figures the event will change.
        w.s.business.Owned!.Calculate();
        // Set after the week's figures, which work happiness out from the settings.
        if (bar) v.clients_happy = happy;
        else v.clients_happy_rest = happy;
        long account = Business_game.Account(v, type);

        w.Run(Steps().Concat(draws));

        var (clients, renown, price, income) = bar
            ? (v.const_clients, v.bar_renown, v.client_bar_rev, v.total_income_bar)
            : (v.const_clients_rest, v.rest_renown, v.client_rest_rev, v.total_income_rest);
        Assert.Equal(clients_after, clients);
        Assert.Equal(renown_after, renown, 5);
        // Tips are a fixed sum, 5,000 for the bar and 12,000 for the restaurant, and the other
        // four events leave the account untouched.
        Assert.Equal(account + (tips ? (bar ? 5000 : 12000) : 0), Business_game.Account(v, type));
        // The week's income follows the clients left at once, not a week late.
        Assert.Equal(clients_after * price, income);
        var texts = bar
            ? new Dictionary<string, string> { ["waitr"] = "[bar_waitr_fail]", ["crisis"] = "[bar_crisis_txt]", ["rival"] = "[rival_bar]", ["critic"] = "[critic_bar]", ["tips"] = "[bar_tips]" }
            : new Dictionary<string, string> { ["waitr"] = "[rest_waitr_fail]", ["crisis"] = "[rest_crisis_txt]", ["rival"] = "[rival_rest]", ["critic"] = "[critic_rest]", ["tips"] = "[rest_tips]" };
        Assert.Equal(events.Select(e => texts[e]), w.Popups());
    }

    /// <summary>
    /// The strike costs 500,000 at draws up to 0.07 and the accident 750,000 at draws up to 0.06.
    /// They are drawn separately, so one week can bring both, for 1,250,000.
    /// </summary>
    [Theory]
    [InlineData(0.07f, Q, 500000L, new[] { "[oil_strike]" })]
    [InlineData(Q, 0.06f, 750000L, new[] { "[oil_crash_txt]" })]
    [InlineData(0f, 0f, 1250000L, new[] { "[oil_strike]", "[oil_crash_txt]" })]
    [InlineData(0.0701f, 0.0601f, 0L, new string[0])]
    public void A_strike_and_an_accident_cost_the_oil_company(float strike, float crash, long loss, string[] popups)
    {
        var w = new Event_week(4);
        long account = w.V.oil_balance_money;

        w.Run(Steps().Append(strike).Append(crash));

        Assert.Equal(account - loss, w.V.oil_balance_money);
        Assert.Equal(popups, w.Popups());
    }

    /// <summary>
    /// Sixteen draws give fifteen pop-ups, since the lottery uses two. An economy of -1 brings in
    /// the crisis check, and happiness of 0.6 selects the critic over the tips.
    /// </summary>
    [Fact]
    public void Every_event_of_one_week_shows_its_own_pop_up_in_the_order_of_the_draw()
    {
        var w = new Event_week(2);
        var v = w.V;
        (v.age, v.job_position, v.car, v.house, v.is_healthcare, v.e_index) = (30, 2, 1, 1, false, -1);
        (v.money, v.time_, v.const_clients, v.clients_happy) = (100_000, 50, 100, 0.6f);
        long account = v.bar_account_money;

        // Steps 7 and 11 get 1 because the promotion bonus and the guest bonus strike at high
        // draws; a 0 at step 7 would bring the setback instead.
        var draws = Steps((1, 0f), (2, 0f), (3, 0f), (4, 0f), (5, 0f), (6, 0f), (7, 1f), (8, 0f), (9, 0f), (10, 0f), (11, 1f));
        draws.Insert(8, 0.5f);
        w.Run(draws.Concat(new[] { 0f, 0f, 0f, 0f }));

        Assert.Equal(new[]
        {
            "[depr_msg]", "[no_insurance_ill]60000", "[tax_fine_msg]15,000", "[want_house_msg]", "[want_car_msg]",
            "[job_bonus_msg]1,375", "[prom_bonus_msg]", "[lot_win_msg]50,000", "[car_broken_msg]100", "[house_broken_msg]1500",
            "[bar_bonus_msg]", "[bar_waitr_fail]", "[bar_crisis_txt]", "[rival_bar]", "[critic_bar]",
        }, w.Popups());
        Assert.Equal((0, 100_000 - 60_000 + 1375 + 50_000 - 100 - 1500), (v.time_, v.money));
        // The bar's account takes the fine of 15,000 and the guest bonus of 5,000, while the other
        // sums go through personal money.
        Assert.Equal(account - 15_000 + 5_000, v.bar_account_money);
    }

    /// <summary>
    /// Filing goes by what the event is about, not by what it costs: wishes for a home or car count
    /// as Health, but repairs to them as Money.
    /// </summary>
    [Fact]
    public void The_journal_files_each_event_s_pop_up_under_its_own_life_area()
    {
        var w = new Event_week(2);
        var v = w.V;
        (v.age, v.job_position, v.car, v.house, v.is_healthcare, v.e_index) = (30, 2, 1, 1, false, -1);
        (v.money, v.time_, v.const_clients, v.clients_happy) = (100_000, 50, 100, 0.6f);
        var draws = Steps((1, 0f), (2, 0f), (3, 0f), (4, 0f), (5, 0f), (6, 0f), (7, 1f), (8, 0f), (9, 0f), (10, 0f), (11, 1f));
        draws.Insert(8, 0.5f);
        // Opening the business may already have left entries, so only those added from here on are
        // compared.
        int before = w.s.history.Entries.Count;

        // As the turn runs the step, so the journal knows whose pop-ups these are.
        w.s.history.Step_starts(w.s.rand_.Next_move);
        w.Run(draws.Concat(new[] { 0f, 0f, 0f, 0f }));
        // Step_starts and Step_ends are given the same method that Run calls in between, which
        // ties the entries to this step.
        w.s.history.Step_ends(w.s.rand_.Next_move);

        var filed = w.s.history.Entries.Skip(before).Select(e => (e.Text, e.Kind)).ToArray();
        Assert.Equal(new[]
        {
            ("[depr_msg]", Journal_kind.Health), ("[no_insurance_ill]60000", Journal_kind.Health),
            ("[tax_fine_msg]15,000", Journal_kind.Business), ("[want_house_msg]", Journal_kind.Health),
            ("[want_car_msg]", Journal_kind.Health), ("[job_bonus_msg]1,375", Journal_kind.Work),
            ("[prom_bonus_msg]", Journal_kind.Work), ("[lot_win_msg]50,000", Journal_kind.Money),
            ("[car_broken_msg]100", Journal_kind.Money), ("[house_broken_msg]1500", Journal_kind.Money),
            ("[bar_bonus_msg]", Journal_kind.Business), ("[bar_waitr_fail]", Journal_kind.Business),
            ("[bar_crisis_txt]", Journal_kind.Business), ("[rival_bar]", Journal_kind.Business),
            ("[critic_bar]", Journal_kind.Business),
        }, filed);
    }

    /// <summary>
    /// Values outside the everyday range must pass the sanity check and survive a round trip. The
    /// week leaves a negative coin balance, a promotion chance of -0.2 - 0.15 = -0.35 and a
    /// depression chance of 1.
    /// </summary>
    [Fact]
    public void What_the_events_push_past_the_usual_bounds_is_saved_and_read_back_whole()
    {
        var w = new Event_week(1);
        var v = w.V;
        (v.age, v.depr_cnhs_num, v.job_position, v.promotion_chns) = (55, 0.75f, 2, -0.2f);
        v.work_rigs = 10;
        v.Abs_counter.AddRange(Enumerable.Repeat(Mining.rig_life_weeks, 10));
        w.s.min.Calculate();

        // Step 1 draws 0.9 to stay above the depression chance of 0.75, the wishes then lift that
        // chance to its cap, and 0.01 at step 7 brings the setback. Of the farm's two draws only
        // the drivers' strikes.
        w.Run(Steps((1, 0.9f), (4, 0.4f), (5, 0.4f), (7, 0.01f)).Append(Q).Append(0.1f));
        Assert.True(v.min_btc_balance < 0 && v.promotion_chns < 0 && v.depr_cnhs_num == 1f);

        Assert.Empty(Save_elements.Insane_values(v));
        var bench = new Save_bench();
        string saved = Saver.Document(v, null);
        bench.Folder.WriteAllText(Saver.File_name, saved);
        var loaded = bench.Reloaded(out var outcome);
        Assert.Equal(Load_outcome.Loaded, outcome);
        Assert.Empty(loaded.Loader.Lost_values);
        // Writing the loaded variables out again and comparing whole documents covers all saved
        // values at once, not just the three pushed out of range.
        Assert.Equal(saved, Saver.Document(loaded.V, null));
    }

    [Fact]
    public void The_turn_draws_the_events_on_the_chances_its_needs_step_just_set_and_saves_what_they_did()
    {
        // Every draw 0: each check strikes whose chance is above 0 once the needs have had their say.
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: new ScriptedRandomSource { WhenEmpty = 0f }, texts: Test_game.Bracket_texts(Keys)));
        var v = s.V;
        // No chance of a depression before the turn: only the needs step, neglected needs and all, can give one.
        (v.depr_cnhs_num, v.sleep_, v.food, v.sport, v.communication, v.leisure) = (0f, 0, 0, 0, 0, 0);
        v.money = 100_000;

        // Unlike the tests that call Run, this goes through the whole turn, so it depends on the
        // order of steps: needs first, then events, then the save. Events drawn before the needs
        // step would find a depression chance of 0.
        s.Next_turn();

        var shown = Life_game.Popups(s);
        Assert.Equal("[depr_msg]", shown[0]);
        Assert.Equal("[no_insurance_ill]20000", shown[1]);
        Assert.Contains("[house_broken_msg]250", shown);
        Assert.Equal(0, v.time_);
        // The save is read as raw XML from the in-memory folder, so the check does not lean on the
        // loader.
        var saved = XDocument.Parse(s.Platform.DataFolder.ReadAllText(Saver.File_name)).Root!;
        string Saved(string name) => saved.Element(name)!.Attribute("value")!.Value;
        // Matching the live values shows that the file was written after the events had changed
        // hours, money and the depression chance. Numbers are formatted with the invariant culture
        // so the comparison holds under any system language.
        Assert.Equal(("0", v.money.ToString(CultureInfo.InvariantCulture), v.depr_cnhs_num.ToString(CultureInfo.InvariantCulture)),
            (Saved("time"), Saved("money"), Saved("depr_cnhs_num")));
    }
}
