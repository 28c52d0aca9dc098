/*
 * Checks the weekly time budget and what depends on it: activity switches, the sleep option,
 * vacations, the day off, the magic pill and the panel texts. A test opens a whole gameplay screen
 * with Life_game.Open, writes the state it needs straight into the record V, and runs
 * Free_Time_calc where the hour totals must match those writes before going on. It then calls an
 * activity method, clicks a control or plays a turn, and compares the record, the panel and the
 * pop-ups. The figures rest on a week of 168 hours, of which a new game has 91 free, and on a bare
 * living of 400: 215 housing, 65 transport, 120 food.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Life;

public class Activities_tests
{
    /// <summary>A week of job 40, study 20, sleep 10 a night, housework and commuting on foot: 151 hours, 17 free.</summary>
    private static Gameplay_screen Busy_week()
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.job_position, v.work_hrs, v.is_education, v.time_spent_weekly_educ, v.sleep_time) = (1, 40, true, 20, 3);
        s.activ.Free_Time_calc();
        // Asserted in the set-up so that a changed hour table fails here, and not as a puzzling
        // result in the tests that start from 17.
        Assert.Equal(17, v.free_time);
        return s;
    }

    // job position, work hours, studying, sleep option, maids, car, business, time management, activities on
    //   -> committed hours, free time
    [Theory]
    [InlineData(0, 0, false, 2, false, 0, 0, 0, "", 77, 91)]
    [InlineData(1, 40, false, 2, false, 1, 0, 5, "", 96, 72)]
    [InlineData(0, 40, false, 2, false, 0, 0, 0, "", 77, 91)] // hours of a job left behind count for nothing
    [InlineData(0, 0, true, 3, true, 0, 2, 0, "", 134, 34)] // study 20, sleep 70, maids, commuting 14, business 30
    [InlineData(0, 0, false, 0, false, 0, 0, 0, "jogging gym breakfast dinner TV games social friends party", 105, 63)]
    [InlineData(1, 40, true, 3, false, 0, 4, 0, "TV", 188, -20)] // more than a week: free time goes negative
    public void Committed_hours_add_every_part_of_the_week(int job, int work_hrs, bool study, int sleep, bool maids,
        int car, int business, int time_man, string activities, int committed, int free)
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.job_position, v.work_hrs, v.is_education, v.time_spent_weekly_educ) = (job, work_hrs, study, 20);
        (v.sleep_time, v.is_maids, v.car, v.my_business_type, v.Time_management) = (sleep, maids, car, business, time_man);
        // The names are endings of public fields of Variables, case included; a misspelt one makes
        // GetField return null and the test crash. Without RemoveEmptyEntries, a row with no
        // activities would look up a field called "is_".
        foreach (var name in activities.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            typeof(Variables).GetField("is_" + name)!.SetValue(v, true);

        // Second row: work 40, sleep 56, housework 7 and commuting by car 7 make 110, less 14 for
        // time management 5, so 96 committed and 72 free. Fifth row: sleep 28, housework 7 and
        // commuting on foot 14 make 49, and the nine activities add 56, so 105.
        s.activ.Free_Time_calc();

        Assert.Equal((committed, free), (v.time_spent_total, v.free_time));
    }

    /// <summary>
    /// Each row holds the ending of the switch's field name, the call that flips it and the hours
    /// it takes. Friends sits on the boundary with 5 of 5, party leaves one hour over, and the
    /// three of 7 hours must be refused.
    /// </summary>
    public static TheoryData<string, Action<Activities_calc>, int> Switches_at_five_free_hours => new()
    {
        { "friends", a => a.Friends(), 5 },
        { "party", a => a.Party(), 4 },
        { "social", a => a.Social(), 7 },
        { "TV", a => a.TV(), 7 },
        { "breakfast", a => a.Breakfast(), 7 },
    };

    [Theory]
    [MemberData(nameof(Switches_at_five_free_hours))]
    public void Switching_on_needs_the_free_hours_of_that_activity(string name, Action<Activities_calc> flip, int hours)
    {
        var s = Busy_week();
        s.V.is_gym = s.V.is_jogging = true; // 12 of the 17 free hours
        // The two switches were written straight into the record, so the hours have to be counted
        // again before the flip is judged against them.
        s.activ.Free_Time_calc();
        Assert.Equal(5, s.V.free_time);

        flip(s.activ);

        bool fits = hours <= 5;
        Assert.Equal(fits, (bool)typeof(Variables).GetField("is_" + name)!.GetValue(s.V)!);
        // An accepted switch takes its hours at once, so friends leaves 0 and party 1. A refused
        // one must leave both the flag and the 5 hours as they were and explain itself with
        // exactly one pop-up.
        Assert.Equal(fits ? 5 - hours : 5, s.V.free_time);
        Assert.Equal(fits ? new List<string>() : new List<string> { "[no_time_msg]" }, Life_game.Popups(s));
    }

    [Fact]
    public void Switching_off_works_with_negative_free_time_and_gives_the_hours_back()
    {
        var s = Busy_week();
        // The business takes 30 hours and TV 7, so the 17 free hours become -20.
        s.V.my_business_type = 3;
        s.V.is_TV = true;
        s.activ.Free_Time_calc();
        Assert.Equal(-20, s.V.free_time);

        // Free hours are a condition for switching on only. If switching off asked for them too, a
        // player with an overfull week could not get out of it.
        s.activ.TV();

        Assert.False(s.V.is_TV);
        Assert.Equal(-13, s.V.free_time);
        Assert.Empty(Life_game.Popups(s));
    }

    // sleep option 0 with this much free time, then option 3 is chosen -> option kept, free time after
    [Theory]
    [InlineData(30, 2, 2)] // 42 more hours do not fit; one step back fits
    [InlineData(16, 2, -12)] // one step back only, even when that still leaves the week short
    [InlineData(42, 3, 0)] // exactly enough
    public void A_sleep_option_that_does_not_fit_steps_back_once(int free_at_option_0, int option, int free)
    {
        var s = Life_game.Open();
        var v = s.V;
        v.sleep_time = 0;
        v.job_position = 1;
        // Sleep option 0 is 28 hours, housework 7 and commuting on foot 14. For 30 free hours the
        // job must therefore take 89.
        v.work_hrs = 168 - 28 - 7 - 14 - free_at_option_0; // fills the week to the free time asked for
        s.activ.Free_Time_calc();
        Assert.Equal(free_at_option_0, v.free_time);

        // Option 3 needs 42 hours more than option 0, and option 2 needs 28 more. From 30 free
        // hours option 3 would give -12, so option 2 is kept with 2 left; from 16, option 2 is
        // kept although it gives -12.
        s.Layout.Life.sleep_sel.Pick(3);

        Assert.Equal((option, free), (v.sleep_time, v.free_time));
        // The drop-down has to show the option that was kept, not the one the player picked.
        Assert.Equal(option, s.Layout.Life.sleep_sel.SelectedIndex);
        Assert.Equal(option == 3 ? new List<string>() : new List<string> { "[no_time_msg]" }, Life_game.Popups(s));
    }

    [Fact]
    public void The_sleep_drop_down_sets_the_sleep_option()
    {
        var s = Life_game.Open();
        s.Layout.icn_spendings.Click();
        s.Layout.Life.activ_time_btn.Click();

        s.Layout.Life.sleep_sel.Pick(1);

        Assert.Equal(1, s.V.sleep_time);
        // Option 1 is 42 hours of sleep; with housework 7 and commuting 14 that leaves 168 - 63 =
        // 105.
        Assert.Equal(105, s.V.free_time);
        Assert.Equal("[free_time]: 105 [hrs_per_week]", s.Layout.Life.free_time.Text);
        Assert.Equal("[sleep_bonus] +", s.Layout.Life.sleep_bonus.Text);
    }

    [Fact]
    public void A_vacation_is_paid_once_with_the_weeks_costs_and_fills_every_need_for_a_week()
    {
        var s = Life_game.Open();
        var v = s.V;
        v.money = 5000;
        v.sleep_ = v.food = v.sport = v.communication = v.leisure = 3;

        s.activ.Vacation();

        Assert.True(v.is_vacation);
        Assert.Equal(5000, v.money); // booked, not yet paid
        // The booking already counts in the week's planned costs: 1,500 for the vacation on top of
        // the bare 400.
        Assert.Equal((1500L, 1900L), (v.activ_spend, v.total_spent));
        Assert.Equal(new List<string> { "[vac_confirmed]" }, Life_game.Popups(s));

        s.Next_turn();

        Assert.Equal(5000 - 1900, v.money);
        // The vacation uses up the whole week, so no free hours remain. The booking is cleared in
        // the same turn, or the next week would be charged for it again.
        Assert.Equal(0, v.time_);
        Assert.False(v.is_vacation);
        Assert.Equal((10, 10, 10, 10, 10), (v.sleep_, v.food, v.sport, v.communication, v.leisure));
        Assert.Equal(400, v.total_spent); // the following week costs the bare living again

        s.Next_turn();

        Assert.Equal(5000 - 1900 - 400, v.money);
        // An ordinary week is back: 168 less 56 sleep, 7 housework and 14 commuting.
        Assert.Equal(91, v.time_);
    }

    [Fact]
    public void The_vacation_costs_what_the_panel_shows_for_the_house_owned()
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.house, v.money) = (2, 9000);
        s.Layout.icn_spendings.Click();
        s.Layout.Life.activ_time_btn.Click();
        s.Layout.Life.vacation_btn.Click();
        Assert.Equal("[vacation_price_txt]: 5,000", s.Layout.Life.vacation_price_txt.Text);

        s.Layout.Life.vacation_confirm_btn.Click();

        Assert.False(s.Layout.Life.Vacation_part.Visible);
        Assert.Equal("5000", s.Layout.Life.activ_num.Text);
        s.Next_turn();
        // House 2 makes the vacation cost 5,000 and housing 460 a week; with transport 65 and food
        // 120 the turn leaves 3,355.
        Assert.Equal(9000 - 5000 - 460 - 65 - 120, v.money);
    }

    // house owned at the booking, house owned when the turn charges the week -> vacation price, whole week's cost
    [Theory]
    [InlineData(0, 0, 1500, 215 + 65 + 120 + 1500)]
    [InlineData(0, 1, 2500, 315 + 65 + 120 + 2500)] // a house bought after the booking
    [InlineData(2, 0, 1500, 215 + 65 + 120 + 1500)] // the house sold after the booking
    [InlineData(4, 4, 15000, 2000 + 65 + 120 + 15000)]
    public void A_booked_vacation_costs_the_price_for_the_house_owned_when_the_week_is_charged(int house_at_booking,
        int house_at_turn, long vacation, long week)
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.house, v.money) = (house_at_booking, 1000000);
        s.activ.Vacation();
        Assert.True(v.is_vacation);

        if (house_at_turn != house_at_booking)
        {
            // The old house is sold before the new one is bought, and 0 stands for owning none, so
            // either step may drop out. The planned costs must follow the change without a new
            // booking.
            if (house_at_booking != 0) s.spend.Sell_House();
            if (house_at_turn != 0) s.spend.Buy_house(house_at_turn);
        }
        Assert.Equal((vacation, week), (v.activ_spend, v.total_spent));

        // Read after the house deals, because a sale or purchase moves money too and only the
        // turn's own charge is being measured.
        long before_turn = v.money;
        s.Next_turn();

        Assert.Equal(before_turn - week, v.money);
    }

    [Fact]
    public void A_day_off_costs_15_hours_and_lifts_a_full_need_above_10_until_the_next_turn()
    {
        var s = Life_game.Open();
        // Exactly the 15 hours a day off costs, so the balance must end at 0. Sleep starts at 10
        // to show that the extra point is not cut off at once.
        var v = s.V;
        (v.time_, v.sleep_, v.food, v.sport, v.communication, v.leisure) = (15, 10, 4, 5, 6, 7);

        s.Layout.Life.day_off_btn.Click();

        Assert.Equal(0, v.time_);
        Assert.Equal((11, 5, 6, 7, 8), (v.sleep_, v.food, v.sport, v.communication, v.leisure));
        Assert.Equal(new List<string> { "[day_off_taken]" }, Life_game.Popups(s));

        s.Next_turn();

        Assert.Equal(10, v.sleep_);
    }

    [Fact]
    public void The_magic_pill_takes_two_diamonds_fills_the_needs_clears_the_chances_and_saves()
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.diamonds, v.sleep_, v.food, v.depr_cnhs_num, v.illnes_cnhs_num) = (2, 1, 2, 0.4f, 0.5f);
        // Only growth over this count is checked, so saves made while the screen opened do not
        // matter.
        int saves = s.save.Save_count;
        s.Layout.Life.Activities_table.Show();
        s.Layout.Life.magic_pill_btn.Click();

        s.Layout.Life.magic_pill_contin_btn.Click();

        Assert.Equal(0, v.diamonds);
        // The diamond balance is held in the preferences as well as in the record, and both must
        // fall together.
        Assert.Equal(0, s.Prefs().GetInt("diamonds"));
        Assert.Equal((10, 10, 10, 10, 10), (v.sleep_, v.food, v.sport, v.communication, v.leisure));
        // The pill brings depression down to 0, while illness stops at 0.02.
        Assert.Equal((0f, 0.02f), (v.depr_cnhs_num, v.illnes_cnhs_num));
        Assert.True(s.save.Save_count > saves);
        Assert.False(s.Layout.Life.Magic_pill_part.Visible);
    }

    [Fact]
    public void The_weeks_way_of_life_sets_the_need_bonuses_of_the_turn()
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.sleep_time, v.food_set) = (3, 2);
        v.is_dinner = v.is_breakfast = v.is_jogging = v.is_gym = v.is_TV = v.is_games = v.is_friends = v.is_social = v.is_party = true;
        s.activ.Free_Time_calc();
        // Next_Move is called here on its own, so the full week is put in by hand. Sleep 70,
        // housework 7, commuting 14 and the nine activities' 56 make 147, which leaves 21.
        v.time_ = 168;

        s.activ.Next_Move();

        // Jogging gives sport 1 and gym 2. Party counts twice, with 2 for leisure and 2 for
        // communication.
        Assert.Equal((8, 2 + 2 + 1, 1 + 2, 1 + 1 + 2, 2 + 1 + 2), (v.sleep_bonus, v.food_bonus, v.sport_bonus, v.leis_bonus, v.comm_bonus));
        Assert.Equal(168 - v.time_spent_total, v.time_);
    }

    [Fact]
    public void The_panel_composes_its_texts_from_the_catalogue_and_the_record()
    {
        var s = Life_game.Open();
        var v = s.V;
        var l = s.Layout.Life;
        (v.is_maids, v.car, v.job_position, v.work_hrs, v.Time_management, v.my_business_type, v.is_gym) = (true, 1, 2, 40, 1, 2, true);
        s.activ.Free_Time_calc();

        s.activ_txt.Show();

        Assert.Equal("[housing_time_txt]: 0 [hrs_per_week]", l.housing_time_txt.Text);
        Assert.Equal("[transport_time_txt]: 7 [hrs_per_week]", l.transport_time_txt.Text);
        Assert.Equal("[work_header]: 40 [hrs_per_week]", l.work_time_txt.Text);
        Assert.Equal("[education]: 0 [hrs_per_week]", l.study_time.Text);
        Assert.Equal("[activ_time_txt]: 6 [hrs_per_week]", l.activ_time_txt.Text);
        Assert.Equal("[time_manage]: +4 [hrs_per_week]", l.time_manage_bonus.Text);
        Assert.Equal("[business_skill]: 30 [hrs_per_week]", l.business_time_txt.Text);
        Assert.Equal("[sleep_bonus] ++", l.sleep_bonus.Text);
        Assert.Equal("[free_time]: " + v.free_time + " [hrs_per_week]", l.free_time.Text);
        // One index for each activity row, in panel order; gym is the second row and the only one
        // switched on.
        Assert.Equal(new[] { 0, 1, 0, 0, 0, 0, 0, 0, 0 }, l.Activity_rows.Select(r => r.check.Index));
        Assert.Equal("[time_txt]: 6 [hrs_per_week], [start_sport] +", l.jogging.desc_txt.Text);
        Assert.Equal("[time_txt]: 6 [hrs_per_week], [start_sport] ++, [price]: 100", l.gym.desc_txt.Text);
        Assert.Equal("[time_txt]: 4 [hrs_per_week], [start_comm] ++, [start_leisure] ++, [price]: 500", l.party.desc_txt.Text);
        Assert.Equal(new[] { "28 [hrs_per_week]", "42 [hrs_per_week]", "56 [hrs_per_week]", "70 [hrs_per_week]" }, l.sleep_sel.Options);
        Assert.Equal(Scroll_request.Start, l.events.Request);
    }

    [Fact]
    public void A_switch_on_the_open_panel_turns_its_check_picture_on_and_off()
    {
        var s = Life_game.Open();
        var row = s.Layout.Life.party;
        s.activ_txt.Show();

        row.switch_btn.Click();
        Assert.Equal((true, 1), (s.V.is_party, row.check.Index));

        row.switch_btn.Click();
        Assert.Equal((false, 0), (s.V.is_party, row.check.Index));
    }

    [Fact]
    public void A_damaged_record_is_read_at_the_nearest_ends_of_the_tables()
    {
        var s = Life_game.Open();
        var v = s.V;
        (v.sleep_time, v.Time_management, v.food_set, v.house, v.car) = (9, 9, -3, 7, 12);

        // Out-of-range options must not throw in the calculation, in the turn step or in either
        // panel's texts, so all four are run before the totals are checked.
        s.activ.Free_Time_calc();
        s.activ.Next_Move();
        s.activ_txt.Show();
        s.spend_txt.Show();

        // Sleep 9 is read as the longest option, 70 hours, and time management 9 as the highest,
        // 14 hours saved; housework and commuting by car take 7 each.
        Assert.Equal(70 + 7 + 7 - 14, v.time_spent_total);
        // House 7 costs the 2,000 of house 4, car 12 gives 1,400 in place of the 65 without a car,
        // and food set -3 gives the 120 of the lowest set.
        Assert.Equal(2000 + 1400 + 120, v.total_spent);
    }
}
