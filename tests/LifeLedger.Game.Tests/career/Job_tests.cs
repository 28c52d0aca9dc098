/*
 * Drives whole in-memory games to check the rules of salaried work and freelance jobs. A test
 * opens a screen through Job_game, writes the starting state into the record s.V, clicks a button
 * of the job panel or calls s.job, then reads the record, the panel texts and the pop-ups.
 * Scripted draws are used up in order, so a script must list them as the rules make them: the
 * search or promotion draw first, amounts after. Writing to s.V does not update what is derived
 * from it; Employed recomputes the free hours and texts, and Set_Freelance_Demand the chance of
 * finding a job.
 */
using LifeLedger.Game.Career;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;

namespace LifeLedger.Game.Tests.Career;

public class Job_tests
{
    /// <summary>
    /// Puts the player in a position without spending the hours that finding work costs. former_job
    /// moves with job_position, as it does after a promotion, and education defaults to 3, enough
    /// to leave any position, so a test meets the education rule only when it passes a lower level.
    /// </summary>
    private static void Employed(Gameplay_screen s, int position, float chance = 0f, int education = 3)
    {
        var v = s.V;
        (v.job_position, v.former_job, v.work_hrs, v.promotion_chns, v.Education) = (position, position, 40, chance, education);
        // free_time and the panel texts are derived from the fields above and would stay stale
        // without these two calls; the quitting test compares free_time before and after.
        s.activ.Free_Time_calc();
        s.job_txt.ChangeText();
    }

    /// <summary>
    /// The job starts at former_job but never below 1, so 0 and 1 both lead to position 1. Taking
    /// it costs 10 of this week's hours (11 leaves 1) and 40 weekly free hours, while former_job
    /// keeps its value, 0 included.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    public void Getting_a_job_resumes_the_position_of_the_last_promotion(int former_job, int position)
    {
        var s = Job_game.Open_panel();
        (s.V.former_job, s.V.time_) = (former_job, 11);
        int free = s.V.free_time;

        s.Layout.Job.find_work_btn.Click();

        Assert.Equal((position, 40, 1, former_job), (s.V.job_position, s.V.work_hrs, s.V.time_, s.V.former_job));
        Assert.Equal(free - 40, s.V.free_time);
        Assert.True(s.Layout.Job.quit_btn.Visible);
        Assert.False(s.Layout.Job.find_work_btn.Visible);
        Assert.Equal("[job_position][position_" + position + "]", s.Layout.Job.job_position.Text);
        Assert.Empty(Life_game.Popups(s));
    }

    /// <summary>
    /// Quitting clears the position, the hours and the chance; former_job alone carries level 4
    /// over to the next job.
    /// </summary>
    [Fact]
    public void Quitting_keeps_the_career_level_frees_the_hours_and_a_new_job_starts_there()
    {
        var s = Job_game.Open_panel();
        Employed(s, 4, chance: 0.3f);
        int free = s.V.free_time;

        s.Layout.Job.quit_btn.Click();

        Assert.Equal((0, 0, 0f, 4), (s.V.job_position, s.V.work_hrs, s.V.promotion_chns, s.V.former_job));
        Assert.Equal(free + 40, s.V.free_time);
        Assert.True(s.Layout.Job.find_work_btn.Visible);
        s.V.time_ = 50;
        s.Layout.Job.find_work_btn.Click();
        Assert.Equal(4, s.V.job_position);
    }

    /// <summary>
    /// Overtime trades 20 hours for 0.01 of promotion chance, so 0.05 becomes 0.06 and is shown as
    /// 6.00%. Exactly 20 hours is enough and leaves 0; the Refusals table tries 19.
    /// </summary>
    [Fact]
    public void Overtime_takes_20_hours_and_raises_the_chance_but_pays_nothing()
    {
        var s = Job_game.Open_panel();
        Employed(s, 2, chance: 0.05f);
        (s.V.time_, s.V.money) = (20, 700);

        s.Layout.Job.work_over_btn.Click();

        Assert.Equal((0, 700L), (s.V.time_, s.V.money));
        Assert.Equal(0.06f, s.V.promotion_chns, 5);
        Assert.Equal("[ask_prom]( [chance] 6.00% )", s.Layout.Job.ask_prom_btn.Label.Text);
    }

    // position, the chance before, the unit draw; the position and chance after and the pop-up shown (if any)
    [Theory]
    [InlineData(1, 0.25f, 0.25f, 2, 0f, null)]              // a draw equal to the chance promotes
    [InlineData(1, 0.25f, 0.2501f, 1, 0.22f, "[not_promoted]")]
    [InlineData(3, 0f, 0f, 4, 0f, null)]                     // no chance at all, yet a draw of exactly 0 promotes
    [InlineData(2, 0.02f, 0.5f, 2, 0f, "[not_promoted]")]     // the chance stops at 0, not -0.01
    [InlineData(5, 1f, 1f, 6, 0f, null)]                     // a chance of 1 always promotes
    [InlineData(4, 0.5f, 1f, 4, 0.47f, "[not_promoted]")]
    public void A_promotion_succeeds_when_the_draw_is_at_most_the_chance(int position, float chance, float draw, int after,
        float chance_after, string? popup)
    {
        var s = Job_game.Open_panel(new ScriptedRandomSource(draw));
        Employed(s, position, chance);

        s.Layout.Job.ask_prom_btn.Click();

        Assert.Equal(after, s.V.job_position);
        // Success resets the chance to 0, and a refusal takes off 0.03, as in 0.25 to 0.22. The
        // comparison uses five decimals because float subtraction is not exact.
        Assert.Equal(chance_after, s.V.promotion_chns, 5);
        // The new position is where a job taken after quitting starts again.
        Assert.Equal(after, s.V.former_job);
        Assert.Equal(popup == null ? new List<string>() : new List<string> { popup }, Life_game.Popups(s));
    }

    // position, the education level just short of what leaving it needs
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void Leaving_a_position_needs_its_education_and_a_short_one_is_refused_without_a_draw(int position, int education)
    {
        // The single scripted draw must survive the refused request. Had that request drawn, the
        // script would be empty and the second request would end in a test fault.
        var s = Job_game.Open_panel(new ScriptedRandomSource(0f));
        Employed(s, position, 0.5f, education);
        var before = Life_game.Snapshot(s);

        s.Layout.Job.ask_prom_btn.Click();

        Assert.True(before == Life_game.Snapshot(s));
        Assert.Equal(new List<string> { "[education_needed]" }, Life_game.Popups(s));
        // One level more and the same request is drawn for and granted.
        s.msg.Close_topmost();
        s.V.Education = education + 1;
        s.Layout.Job.ask_prom_btn.Click();
        Assert.Equal(position + 1, s.V.job_position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_two_positions_need_no_education(int position)
    {
        // A draw of 0 is at most any chance, so the education rule is all that could hold this
        // promotion back.
        var s = Job_game.Open_panel(new ScriptedRandomSource(0f));
        Employed(s, Math.Max(1, position), 0.5f, education: 0);

        s.Layout.Job.ask_prom_btn.Click();

        Assert.Equal(Math.Max(1, position) + 1, s.V.job_position);
    }

    [Fact]
    public void At_the_top_a_granted_request_pays_a_bonus_truncated_to_a_whole_amount()
    {
        // The first number answers the promotion draw and equals the chance, so the request is
        // granted; the second answers the bonus draw. The bonus loses its fraction before it is
        // paid: 1,000 + 412,345 = 413,345.
        var random = new Bounds_random(0.3f, 412_345.9f);
        var s = Job_game.Open_panel(random);
        Employed(s, 6, chance: 0.3f);
        s.V.money = 1_000;

        s.Layout.Job.ask_prom_btn.Click();

        Assert.Equal((6, 0f, 413_345L), (s.V.job_position, s.V.promotion_chns, s.V.money));
        Assert.Equal(new[] { (300_000f, 500_000f) }, random.Ranges);
        Assert.Equal(new List<string> { "[bonus_msg]412,345" }, Life_game.Popups(s));
    }

    /// <summary>
    /// A draw of 0.31 lies just above the chance of 0.3. The loss is the same 0.03 as in lower
    /// positions, and the script holds no second number, so a bonus draw here would fault.
    /// </summary>
    [Fact]
    public void At_the_top_a_refused_request_lowers_the_chance_and_pays_nothing()
    {
        var s = Job_game.Open_panel(new ScriptedRandomSource(0.31f));
        Employed(s, 6, chance: 0.3f);
        long money = s.V.money;

        s.Layout.Job.ask_prom_btn.Click();

        Assert.Equal((6, money), (s.V.job_position, s.V.money));
        Assert.Equal(0.27f, s.V.promotion_chns, 5);
        Assert.Equal(new List<string> { "[not_promoted]" }, Life_game.Popups(s));
    }

    [Fact]
    public void A_bonus_added_to_a_fortune_at_the_limit_stays_at_the_limit()
    {
        var s = Job_game.Open_panel(new ScriptedRandomSource(0f, 500_000f));
        Employed(s, 6, chance: 1f);
        // With only 10 left below the largest long, plain addition of 500,000 would wrap to a
        // negative fortune.
        s.V.money = long.MaxValue - 10;

        s.job.Ask_promotion();

        Assert.Equal(long.MaxValue, s.V.money);
    }

    // band, experience level, the chance of finding a job
    [Theory]
    [InlineData(0, 0, 0.7f)]
    [InlineData(4, 0, 0.1f)]      // the lowest chance
    [InlineData(3, 4, 0.85f)]
    [InlineData(0, 4, 1.35f)]     // the highest: every search finds a job
    [InlineData(1, 1, 0.6f)]
    [InlineData(2, 2, 0.6f)]
    [InlineData(2, 3, 0.8f)]
    [InlineData(5, 2, 0.45f)]     // a band outside the table adds nothing
    [InlineData(-1, 3, 0.65f)]
    [InlineData(1, 5, 0.45f)]     // an experience outside 1 to 4 counts as the first level
    [InlineData(1, -1, 0.45f)]
    public void The_chance_of_finding_a_job_is_the_bands_base_plus_the_experience_bonus(int band, int exp, float chance)
    {
        var s = Job_game.Open();

        // The rows fit bases of 0.5, 0.25, 0.15, 0 and -0.1 for bands 0 to 4, and bonuses of 0.2,
        // 0.35, 0.45, 0.65 and 0.85 for levels 0 to 4. Band 2 at level 3 gives 0.15 + 0.65 = 0.8,
        // and band 1 at level 5 falls back to 0.25 + 0.2 = 0.45. The sum is not capped at 1.
        Assert.Equal(chance, s.job.Set_Freelance_Chance(band, exp), 5);
    }

    [Fact]
    public void Choosing_a_band_sets_the_chance_for_the_experience_held_and_the_panel_shows_both()
    {
        var s = Job_game.Open_panel();
        // The experience must be set before the pick, because picking computes the chance from the
        // level held at that moment.
        s.V.freelance_exp = 4;

        s.Layout.Job.freelance_req.Pick(3);

        Assert.Equal((3, 0.85f), (s.V.freelance_demand, s.V.job_chance));
        Assert.Equal("[hourly_rates]: 25-35", s.Layout.Job.hourly_rates.Text);
        Assert.Equal("[job_chance]85%", s.Layout.Job.job_chance_txt.Text);
        Assert.Equal("[freelance_exp_txt][free_exp_4]", s.Layout.Job.freelance_exp_txt.Text);
    }

    [Fact]
    public void A_found_job_offers_its_hours_and_a_rate_from_the_band_drawn_after_the_search_draw()
    {
        var random = new Bounds_random(0.2f, 12.9f, 31.7f);
        var s = Job_game.Open_panel(random);
        s.Layout.Job.freelance_req.Pick(3);
        (s.V.time_, s.V.freelance_exp) = (40, 1);
        // The pick above computed the chance for level 0, and the experience was written
        // afterwards, so the band is set again; the search draw of 0.2 then lies below the chance.
        s.job.Set_Freelance_Demand(3); // chance 0 + 0.35

        s.Layout.Job.search_btn.Click();

        Assert.Equal(39, s.V.time_);
        // The hours are drawn before the rate. Both are cut to whole numbers before they are
        // multiplied, so 12.9 and 31.7 make 12 * 31 = 372.
        Assert.Equal(new[] { (1f, 20f), (25f, 35f) }, random.Ranges);
        Assert.Equal((12, 31, 372), (s.job.time_spend, s.job.hour_rate, s.job.price));
        Assert.True(s.Layout.Job.job_table.Visible);
        Assert.Equal("[job_table_line1]12[hrs] [buy_for] 372?", s.Layout.Job.freelance_offer.Text);
        Assert.Empty(Life_game.Popups(s));
    }

    [Fact]
    public void A_search_with_one_hour_left_offers_nothing_for_nothing()
    {
        // The search takes the last hour first, and the upper bound of the offered hours follows
        // what is left, so the range is 1 to 0 instead of 1 to 20. The 0.7 is cut to 0, and an
        // offer of 0 hours at price 0 is still shown.
        var random = new Bounds_random(0f, 0.7f);
        var s = Job_game.Open_panel(random);
        s.V.time_ = 1;

        s.Layout.Job.search_btn.Click();

        Assert.Equal(0, s.V.time_);
        Assert.Equal(new[] { (1f, 0f) }, random.Ranges);
        Assert.Equal((0, 0, 0), (s.job.time_spend, s.job.hour_rate, s.job.price));
        Assert.Equal("[job_table_line1]0[hrs] [buy_for] 0?", s.Layout.Job.freelance_offer.Text);
    }

    /// <summary>
    /// The hour pays for searching, not for finding. A new game starts at band 0 and level 0, which
    /// gives the chance of 0.7 that the first row equals.
    /// </summary>
    [Theory]
    [InlineData(0.7f)]   // the draw must be below the chance: equal is no job
    [InlineData(0.95f)]
    public void A_failed_search_still_costs_its_hour(float draw)
    {
        var s = Job_game.Open_panel(new ScriptedRandomSource(draw));
        s.V.time_ = 5;

        s.Layout.Job.search_btn.Click();

        Assert.Equal(4, s.V.time_);
        Assert.False(s.Layout.Job.job_table.Visible);
        Assert.Equal(new List<string> { "[job_not_found]" }, Life_game.Popups(s));
    }

    [Fact]
    public void Accepting_pays_at_once_takes_the_hours_and_closes_the_offer()
    {
        // The draws are the search, 5 hours and a rate of 7. The search takes one hour and the job
        // five, so 30 becomes 24, and 5 * 7 = 35 is added to 100.
        var s = Job_game.Open_panel(new ScriptedRandomSource(0f, 5f, 7f));
        s.Layout.Job.freelance_req.Pick(1);
        (s.V.time_, s.V.money) = (30, 100);
        s.Layout.Job.search_btn.Click();

        s.Layout.Job.accept_btn.Click();

        Assert.Equal((24, 135L, 1), (s.V.time_, s.V.money, s.V.freelance_exp_count));
        // job_table is the offer and Job_table the whole panel; the names differ only in the case
        // of one letter. Accepting closes the first and leaves the second open.
        Assert.False(s.Layout.Job.job_table.Visible);
        Assert.True(s.Layout.Job.Job_table.Visible);
        // The offer is used: the same offer cannot be paid twice.
        Assert.False(s.job.Freelance_Job());
        Assert.Equal(135L, s.V.money);
    }

    // experience level and jobs counted before an accepted job; level and count after
    [Theory]
    [InlineData(0, 3, 0, 4)]
    [InlineData(0, 4, 1, 0)]     // the fifth job: 5 > 4
    [InlineData(1, 27, 1, 28)]
    [InlineData(1, 28, 2, 0)]
    [InlineData(2, 63, 2, 64)]
    [InlineData(2, 64, 3, 0)]
    [InlineData(3, 155, 3, 156)]
    [InlineData(3, 156, 4, 0)]
    [InlineData(4, 156, 4, 157)]  // at the top the job is paid and counted, no level more
    [InlineData(4, 5000, 4, 5001)]
    public void An_experience_level_is_gained_when_the_count_passes_the_levels_threshold(int exp, int count, int exp_after, int count_after)
    {
        var s = Job_game.Open(new ScriptedRandomSource(0f, 3f, 10f));
        s.job.Set_Freelance_Demand(2);
        (s.V.freelance_exp, s.V.freelance_exp_count, s.V.time_) = (exp, count, 50);
        // Repeated because the first call computed the chance for the level of a new game, not for
        // the one just written.
        s.job.Set_Freelance_Demand(2);
        s.job.Search_Job();

        Assert.True(s.job.Freelance_Job());

        Assert.Equal((exp_after, count_after), (s.V.freelance_exp, s.V.freelance_exp_count));
        // A gained level has to reach the stored chance at once, without the band being chosen
        // again.
        Assert.Equal(s.job.Set_Freelance_Chance(2, exp_after), s.V.job_chance);
    }

    [Fact]
    public void The_levels_come_after_5_29_65_and_157_jobs_at_the_level_before()
    {
        // The script is empty and answers 0, which is below the chance, so each search finds a job
        // however many are needed.
        var s = Job_game.Open(new ScriptedRandomSource { WhenEmpty = 0f });
        var jobs_per_level = new List<int>();
        int jobs = 0;
        while (s.V.freelance_exp < 4)
        {
            int level = s.V.freelance_exp;
            // Refilled each round, since a search costs an hour and the loop runs 5 + 29 + 65 +
            // 157 = 256 times.
            s.V.time_ = 10;
            s.job.Search_Job();
            Assert.True(s.job.Freelance_Job());
            jobs++;
            if (s.V.freelance_exp == level) continue;
            jobs_per_level.Add(jobs);
            jobs = 0;
        }

        Assert.Equal(new[] { 5, 29, 65, 157 }, jobs_per_level);
    }

    /// <summary>
    /// Next_Move pays 3,000 for position 3, adds 0.01 to the chance and withdraws the offer found
    /// before it. Trying Freelance_Job as well shows that the offer is gone and not merely hidden.
    /// </summary>
    [Fact]
    public void The_week_pays_the_salary_raises_the_chance_and_ends_the_offer()
    {
        var s = Job_game.Open_panel(new ScriptedRandomSource(0f, 2f));
        Employed(s, 3, chance: 0.1f);
        s.V.money = 50;
        s.V.time_ = 10;
        s.job.Search_Job();

        s.job.Next_Move();

        Assert.Equal(3_050L, s.V.money);
        Assert.Equal(0.11f, s.V.promotion_chns, 5);
        Assert.False(s.Layout.Job.job_table.Visible);
        Assert.False(s.job.Freelance_Job());
        Assert.Equal("[salary]3000", s.Layout.Job.salary.Text);
    }

    /// <summary>
    /// Position 0 earns neither a salary nor the weekly 0.01 of chance. The second half starts 5
    /// below long.MaxValue, where the sum has to stop.
    /// </summary>
    [Fact]
    public void Without_a_job_the_week_pays_nothing_and_a_salary_never_wraps_a_fortune()
    {
        var s = Job_game.Open();
        s.V.money = 10;
        s.job.Next_Move();
        Assert.Equal((10L, 0f), (s.V.money, s.V.promotion_chns));

        Employed(s, 6);
        s.V.money = long.MaxValue - 5;
        s.job.Next_Move();
        Assert.Equal(long.MaxValue, s.V.money);
    }

    [Fact]
    public void The_turn_summary_and_the_floating_money_show_the_salary_of_the_week()
    {
        var s = Life_game.Open();
        Employed(s, 2);
        s.V.money = 10_000;
        // A deposit paying 40 a week and a loan costing 15.
        (s.V.lended, s.V.lend_count, s.V.lend_percent) = (5_000, 10, 40);
        (s.V.loaned, s.V.loan_percent) = (3_000, 15);

        s.Next_turn();
        s.summary.Show();

        // total_spent is read after the turn, so it holds what this turn charged and the test need
        // not repeat how the costs are made up. Before them the week brings 1,375 + 40 - 15 =
        // 1,400.
        long week = 1_375 + 40 - 15 - s.V.total_spent;
        Assert.Equal("1,375", s.Layout.salary_num.Text);
        Assert.Equal("40", s.Layout.lend_percent_num.Text);
        Assert.Equal("15", s.Layout.loan_perc_num.Text);
        Assert.Equal(Number_text.Grouped_or_zero(week), s.Layout.turn_balance_num.Text);
        Assert.Equal(10_000 + week, s.V.money);
        var money_float = s.Layout.money_spawn.Children.OfType<LifeLedger.Game.Ui.Floating_label>().Last();
        Assert.Equal(Number_text.Grouped(week), money_float.show_text.Text);
    }

    [Fact]
    public void The_panel_shows_the_position_its_pay_hours_education_and_overtime()
    {
        var s = Job_game.Open();
        Employed(s, 5, chance: 0.125f);

        s.Layout.icn_job.Click();

        var p = s.Layout.Job;
        Assert.True(p.Job_table.Visible);
        Assert.Equal("[job_position][position_5]", p.job_position.Text);
        Assert.Equal("[salary]8750", p.salary.Text);
        Assert.Equal("[work_hrs]40", p.work_hrs.Text);
        // Education level 3 comes from the default of Employed.
        Assert.Equal("[MBA]", p.ed_name.Text);
        Assert.Equal("[work_over](20[hrs])", p.work_over_btn.Label.Text);
        Assert.Equal("[ask_prom]( [chance] 12.50% )", p.ask_prom_btn.Label.Text);
        Assert.Equal(5, p.freelance_req.Options.Count);
        Assert.Equal("[freelance_req_4]", p.freelance_req.Options[4]);
    }

    [Fact]
    public void Escape_closes_the_offer_first_then_the_panel_and_closing_the_panel_closes_its_offer()
    {
        // Each of the two searches uses two draws, one for the search and one for the hours.
        var s = Job_game.Open_panel(new ScriptedRandomSource(0f, 3f, 0f, 3f));
        s.V.time_ = 20;
        s.job.Search_Job();
        var p = s.Layout.Job;

        // The offer lies in front of the panel, so one close removes just the offer. Closing the
        // panel has to take the offer along, or it would stay on screen alone.
        Assert.Same(p.job_table, s.Front_layer());
        Assert.True(s.Close_topmost());
        Assert.Same(p.Job_table, s.Front_layer());
        Assert.True(s.Close_topmost());
        Assert.Null(s.Front_layer());

        s.Layout.icn_job.Click();
        s.job.Search_Job();
        p.close_btn.Click();
        Assert.False(p.job_table.Visible);
    }

    // what the player tries, how the game stands first, the one pop-up expected
    public static TheoryData<string, Action<Gameplay_screen>, Action<Gameplay_screen>, string> Refusals => new()
    {
        { "a job with 10 hours left", g => g.V.time_ = 10, g => g.Layout.Job.find_work_btn.Click(), "[no_time_msg]" },
        { "overtime without a job", g => g.V.time_ = 100, g => g.Layout.Job.work_over_btn.Click(), "[get_job_first]" },
        { "overtime with 19 hours left", g => { Employed(g, 2); g.V.time_ = 19; }, g => g.Layout.Job.work_over_btn.Click(), "[no_time_msg]" },
        { "a promotion without a job", g => { }, g => g.Layout.Job.ask_prom_btn.Click(), "[get_job_first]" },
        { "a promotion without the education", g => Employed(g, 3, 0.4f, education: 1), g => g.Layout.Job.ask_prom_btn.Click(), "[education_needed]" },
        { "a search with no hour left", g => g.V.time_ = 0, g => g.Layout.Job.search_btn.Click(), "[no_time_msg]" },
        { "a search in a week already overbooked", g => g.V.time_ = -30, g => g.Layout.Job.search_btn.Click(), "[no_time_msg]" },
        { "an offer of 12 hours with 11 left", g => { g.V.time_ = 30; g.job.Search_Job(); g.V.time_ = 11; },
            g => g.Layout.Job.accept_btn.Click(), "[no_time_msg]" },
    };

    /// <summary>
    /// Several rows sit one short of a limit: 10 hours for a job that needs 11, 19 for overtime
    /// that needs 20, 0 for a search that needs 1, 11 for a 12-hour offer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_shows_exactly_one_pop_up_and_changes_nothing(string what, Action<Gameplay_screen> given,
        Action<Gameplay_screen> act, string popup)
    {
        var s = Job_game.Open_panel(new ScriptedRandomSource(0f, 12f, 0f) { WhenEmpty = 0.5f });
        given(s);
        // Taken after the setup, because one row searches there and spends an hour; only what act
        // changes counts.
        var before = Life_game.Snapshot(s);
        // That same row has an offer open, and a refused accept must leave it open.
        bool offer = s.Layout.Job.job_table.Visible;
        Assert.Empty(Life_game.Popups(s));

        act(s);

        Assert.True(before == Life_game.Snapshot(s), what + " changed the record");
        Assert.Equal(new List<string> { popup }, Life_game.Popups(s));
        Assert.Equal(offer, s.Layout.Job.job_table.Visible);
    }

    [Fact]
    public void The_chances_the_rules_reach_are_saved_and_loaded_as_sound_values()
    {
        var s = Job_game.Open();
        // The product is about 203, far above the 1 that already guarantees a promotion. The check
        // on saved values must let it pass, as it must the job chance of 1.35.
        Employed(s, 6, chance: 0.01f * 2256 * 9);
        s.V.freelance_exp = 4;
        s.job.Set_Freelance_Demand(0);

        Assert.Equal(1.35f, s.V.job_chance, 5);
        Assert.Empty(Save_elements.Insane_values(s.V));
    }
}
