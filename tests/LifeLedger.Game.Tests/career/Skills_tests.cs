/*
 * Exercises skill training and formal study on a full in-memory game. With_panel opens the skills
 * panel with ample hours and money, a test adjusts the record s.V, presses a panel button or calls
 * s.skills, and then compares the record, the panel and the pop-ups. Two kinds of hours matter:
 * training spends time_, the hours left this week, while a study occupies free_time, the weekly
 * hours left free, which Free_Time_calc derives from the record. Study advances in
 * s.skills.Next_Move, called directly to test it alone or through s.Next_turn as part of a whole
 * turn.
 */
using LifeLedger.Game.Career;
using LifeLedger.Game.Core;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Persistence;
using LifeLedger.Game.Tests.Support;
using static LifeLedger.Game.Tests.Career.Skills_game;

namespace LifeLedger.Game.Tests.Career;

public class Skills_tests
{
    /// <summary>
    /// Returns a reference so that the same call can read a level or assign it, as the tuple
    /// assignment in the training test does. Any number other than 1 or 2 selects Analytics.
    /// </summary>
    private static ref int Level(Variables v, int skill)
    {
        if (skill == 1) return ref v.Time_management;
        if (skill == 2) return ref v.Business;
        return ref v.Analytics;
    }

    /// <summary>
    /// Must map the numbers to the same skills as Level, or a test would set one skill's level and
    /// another's points.
    /// </summary>
    private static ref int Progress(Variables v, int skill)
    {
        if (skill == 1) return ref v.time_man_progress;
        if (skill == 2) return ref v.bus_progress;
        return ref v.analyt_progress;
    }

    /// <summary>
    /// Any name other than book or course presses the pill button. The result of Click is asserted
    /// so that a click that is not taken fails here and not later as a puzzling record.
    /// </summary>
    private static void Train(Gameplay_screen s, string how)
    {
        var p = s.Layout.Skills;
        var button = how switch { "book" => p.read_book_btn, "course" => p.courses_btn, _ => p.learn_pill_btn };
        Assert.True(button.Click());
    }

    // skill (0 Analytics, 1 Time management, 2 Business), level, points before, training, level and points after, pop-up
    [Theory]
    [InlineData(0, 0, 590, "book", 1, 0, "[skill_upgraded]")]
    [InlineData(1, 0, 590, "book", 1, 0, "[skill_upgraded]")]
    [InlineData(2, 0, 590, "book", 1, 0, "[skill_upgraded]")]
    [InlineData(2, 0, 580, "book", 0, 590, "[skill_progress_msg]98.33%")]
    [InlineData(0, 0, 560, "course", 1, 0, "[skill_upgraded]")]
    [InlineData(1, 0, 560, "course", 0, 600, "[skill_progress_msg]100.00%")]
    [InlineData(2, 0, 560, "course", 0, 600, "[skill_progress_msg]100.00%")]
    [InlineData(2, 0, 561, "course", 1, 0, "[skill_upgraded]")]
    [InlineData(0, 0, 590, "course", 1, 0, "[skill_upgraded]")]
    [InlineData(0, 1, 700, "book", 1, 710, "[skill_progress_msg]98.61%")]
    [InlineData(0, 4, 1204, "course", 5, 0, "[skill_upgraded]")]
    [InlineData(1, 4, 1204, "course", 4, 1244, "[skill_progress_msg]100.00%")]
    [InlineData(0, 0, 560, "pill", 1, 0, "[skill_upgraded]")]
    [InlineData(1, 0, 560, "pill", 0, 600, "[skill_progress_msg]100.00%")]
    [InlineData(2, 3, 0, "pill", 3, 40, "[skill_progress_msg]3.86%")]
    public void Training_adds_points_and_raises_at_the_limit_of_each_kind(int skill, int level, int points, string how,
        int level_after, int points_after, string popup)
    {
        // A book gives 10 points, a course or a pill 40. The limit is 600 at level 0, 720 at level
        // 1 and 1,244 at level 4. Reaching it is enough for a book and for any training in
        // Analytics, but a course or pill in the other two skills must pass it: 560 + 40 = 600
        // stays at 100.00%, while 561 + 40 = 601 raises. Points restart at 0 and no surplus is
        // carried over.
        var s = With_panel(skill);
        var v = s.V;
        v.diamonds = 3;
        (Level(v, skill), Progress(v, skill)) = (level, points);

        Train(s, how);

        Assert.Equal((level_after, points_after), (Level(v, skill), Progress(v, skill)));
        Assert.Equal(new List<string> { popup }, Popups(s));
        // All three currencies are compared for each kind, so a pill that also took hours, or a
        // book that also took money, would fail.
        var (hours, money, diamonds) = how switch { "book" => (10, 0L, 0), "course" => (20, 500L, 0), _ => (0, 0L, 1) };
        Assert.Equal((168 - hours, 1_000_000 - money, 3 - diamonds), (v.time_, v.money, v.diamonds));
        // The other two skills began at 0, so points credited to the wrong skill show up here.
        for (int other = 0; other < 3; other++)
            if (other != skill) Assert.Equal((0, 0), (Level(v, other), Progress(v, other)));
    }

    [Fact]
    public void A_business_course_that_lands_exactly_on_the_limit_waits_for_the_next_book()
    {
        var s = With_panel(2);
        s.V.bus_progress = 560;
        Train(s, "course");
        Assert.Equal((0, 600), (s.V.Business, s.V.bus_progress));

        // The book brings 600 to 610, the level rises, and all the points are cleared, including
        // those above the limit.
        Train(s, "book");

        Assert.Equal((1, 0), (s.V.Business, s.V.bus_progress));
        Assert.Single(s.Layout.Skills.star_bus_container.Children);
    }

    /// <summary>
    /// Leaves the wanted number of weekly free hours by giving the player a job for the rest: 19
    /// free means a job of 72 hours. It holds only while sleep and study are as in a new game, and
    /// free_time changes only through the recalculation.
    /// </summary>
    private static void Given_free_time(Gameplay_screen s, int free)
    {
        // With no job, no study and 8 hours of sleep a new game leaves 91 free hours; the job's hours take the rest.
        (s.V.job_position, s.V.work_hrs) = (1, 91 - free);
        s.activ.Free_Time_calc();
    }

    // what the player tries, how the game stands first, the one pop-up expected
    public static TheoryData<string, Action<Gameplay_screen>, string, string> Refusals => new()
    {
        { "a book with 9 hours left", g => g.V.time_ = 9, "book", "[no_time_msg]" },
        { "a book with the hours negative", g => g.V.time_ = -20, "book", "[no_time_msg]" },
        { "a course one short of its fee", g => g.V.money = 499, "course", "[no_money_msg]" },
        { "a course in debt", g => g.V.money = -1, "course", "[no_money_msg]" },
        { "a course with 19 hours left", g => g.V.time_ = 19, "course", "[no_time_msg]" },
        { "a course short of both: money is checked first", g => (g.V.money, g.V.time_) = (0, 0), "course", "[no_money_msg]" },
        { "a book at the highest level", g => g.V.Analytics = 5, "book", "[max_skill_level_msg]" },
        { "a course at the highest level", g => g.V.Analytics = 5, "course", "[max_skill_level_msg]" },
        { "a pill at the highest level", g => (g.V.Analytics, g.V.diamonds) = (5, 4), "pill", "[max_skill_level_msg]" },
        { "a pill with no diamond", g => g.V.diamonds = 0, "pill", "No_diamonds" },
        { "a study after the MBA", g => g.V.Education = 3, "study", "[max_ed_level_msg]" },
        { "college with 19 free hours and a whole week left", g => Given_free_time(g, 19), "study", "[no_time_msg]" },
        { "college one short of its fee", g => g.V.money = 14_999, "study", "[no_money_msg]" },
        { "university one short of its fee", g => (g.V.Education, g.V.money) = (1, 49_999), "study", "[no_money_msg]" },
        { "an MBA one short of its fee", g => (g.V.Education, g.V.money) = (2, 74_999), "study", "[no_money_msg]" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_shows_exactly_one_pop_up_and_changes_nothing(string what, Action<Gameplay_screen> given, string action, string popup)
    {
        // With_panel provides 168 hours and 1,000,000, so a row needs to take away only what its
        // refusal is about. The three study fees are 15,000, 50,000 and 75,000, each tried with
        // one less.
        var s = With_panel();
        given(s);
        var before = Life_game.Snapshot(s);
        Assert.Empty(Popups(s));

        // Both branches assert that the click was taken, so the refusal must come from the rules
        // behind the button.
        if (action == "study") Assert.True(s.Layout.Skills.start_ed_btn.Click());
        else Train(s, action);

        Assert.True(before == Life_game.Snapshot(s), what + " changed the record");
        Assert.Equal(new List<string> { popup }, Popups(s));
        // Starting a study hides this button, so its being visible confirms that none began.
        Assert.True(s.Layout.Skills.start_ed_btn.Visible);
    }

    [Fact]
    public void The_learning_pill_reaches_the_writer_as_one_save_with_the_diamond_and_the_points()
    {
        var writer = new Holding_writer();
        var s = Open(writer);
        s.V.diamonds = 2;
        s.Layout.icn_skills.Click();
        s.Layout.Skills.skill_select.Pick(1);
        s.V.time_man_progress = 570;
        // Drops the saves held so far, so whatever is held afterwards was caused by the pill.
        writer.Held.Clear();

        s.Layout.Skills.learn_pill_btn.Click();

        // Payment and gain must travel in a single save; with two, a game stopped in between could
        // keep the spent diamond and lose the points. 570 + 40 = 610 passes 600, hence level 1
        // with 0 points and 1 diamond left of 2.
        var save = Assert.Single(writer.Held);
        var root = System.Xml.Linq.XDocument.Parse(save.Text).Root!;
        string Saved(string name) => root.Element(name)!.Attribute("value")!.Value;
        Assert.Equal(("1", "1", "0"), (Saved("diamonds"), Saved("Time_management"), Saved("time_man_progress")));
        // The diamonds are also kept in the preferences, which must agree with the saved record.
        Assert.Equal(1, s.Prefs().GetInt("diamonds"));
        Assert.Equal(new List<string> { "[skill_upgraded]" }, Popups(s));
    }

    [Fact]
    public void A_learning_pill_without_diamonds_opens_the_no_diamonds_panel_and_does_not_save()
    {
        var s = With_panel();
        s.V.diamonds = 0;
        int saves = s.save.Save_count;

        s.Layout.Skills.learn_pill_btn.Click();

        Assert.True(s.Layout.no_diamonds_msg.Visible);
        Assert.Equal(saves, s.save.Save_count);
        Assert.Equal(0, s.V.analyt_progress);
        // The no-diamonds panel is in front of the skills panel: Escape closes it first.
        Assert.Same(s.Layout.no_diamonds_msg, s.Front_layer());
    }

    [Fact]
    public void Raising_time_management_gives_its_hours_back_at_once()
    {
        var s = With_panel(1);
        Assert.Equal(91, s.V.free_time);
        // 595 + 10 = 605 raises the level, and the first level is worth 4 weekly hours. The test
        // makes no recalculation of its own, so the click itself has to update free_time.
        s.V.time_man_progress = 595;

        Train(s, "book");

        Assert.Equal(1, s.V.Time_management);
        Assert.Equal(91 + 4, s.V.free_time);
        s.activ_txt.Show();
        Assert.EndsWith("+4 [hrs_per_week]", s.Layout.Life.time_manage_bonus.Text);
    }

    [Fact]
    public void A_raised_analytics_level_shows_more_of_the_goods_analysis()
    {
        var s = With_panel(0);
        s.V.choice = 1;
        s.goods_analysis.Analyse();
        Assert.Equal("???", s.Layout.News.goods_objective.Text);
        s.Layout.News.goods_analysis_close_btn.Click();
        s.V.analyt_progress = 590;
        // The hours and the cotton_analysed flag are set back so that the second Analyse can run
        // like the first, with the higher level as the difference that matters.
        s.V.time_ = 168;
        s.V.cotton_analysed = false;

        Train(s, "book");
        s.goods_analysis.Analyse();

        Assert.NotEqual("???", s.Layout.News.goods_objective.Text);
    }

    [Fact]
    public void Starting_college_pays_the_fee_commits_twenty_hours_and_shows_the_progress()
    {
        var s = With_panel();
        var p = s.Layout.Skills;

        p.start_ed_btn.Click();

        Assert.True(s.V.is_education);
        // The 20 hours come out of the weekly free time, and time_ stays at 168. This is why the
        // college refusal lowers the free hours and leaves the week's hours whole.
        Assert.Equal((1_000_000L - 15_000, 91 - 20, 168), (s.V.money, s.V.free_time, s.V.time_));
        Assert.False(p.start_ed_btn.Visible);
        Assert.True(p.ed_progress.Visible);
        Assert.Equal(0f, p.ed_bar.FillAmount);
        Assert.Empty(Popups(s));
    }

    // degree being studied, turns of study, still studying, degree after
    [Theory]
    [InlineData(0, 96, true, 0)]
    [InlineData(0, 97, false, 1)]
    [InlineData(1, 192, true, 1)]
    [InlineData(1, 193, false, 2)]
    [InlineData(2, 96, true, 2)]
    [InlineData(2, 97, false, 3)]
    public void A_degree_is_reached_at_the_first_turn_whose_hours_exceed_its_own(int education, int turns, bool studying, int after)
    {
        var s = With_panel();
        s.V.Education = education;
        s.Layout.Skills.start_ed_btn.Click();

        // Each call adds 20 hours, and the degree comes when the sum exceeds its length: 96 turns
        // make exactly 1,920 and are not enough, the 97th makes 1,940. University takes twice as
        // long, 3,840 hours, and so ends at turn 193. Graduating sets the progress back to 0.
        for (int i = 0; i < turns; i++) s.skills.Next_Move();

        Assert.Equal((studying, after), (s.V.is_education, s.V.Education));
        Assert.Equal(studying ? turns * 20 : 0, s.V.education_time_progress);
        Assert.Equal(studying ? new List<string>() : new List<string> { "[graduated_msg]" }, Popups(s));
        Assert.Equal(!studying, s.Layout.Skills.start_ed_btn.Visible);
        Assert.Equal(studying, s.Layout.Skills.ed_progress.Visible);
    }

    [Fact]
    public void College_through_real_turns_graduates_at_the_97th_and_frees_the_hours_at_that_turn()
    {
        var s = With_panel();
        s.Layout.Skills.start_ed_btn.Click();
        // A fortune this large keeps the costs of 97 whole turns from getting in the way of the
        // study.
        s.V.money = 1_000_000_000;

        for (int i = 0; i < 96; i++) s.Next_turn();
        Assert.Equal((true, 1920, 71), (s.V.is_education, s.V.education_time_progress, s.V.free_time));
        // The bar is already full at 1,920 of 1,920 hours although the study goes on for one more
        // turn.
        Assert.Equal(1f, s.Layout.Skills.ed_bar.FillAmount);
        s.Next_turn();

        Assert.Equal((false, 1, 91), (s.V.is_education, s.V.Education, s.V.free_time));
        Assert.Contains("[graduated_msg]", Popups(s));
    }

    [Fact]
    public void Dropping_out_asks_first_then_frees_the_hours_at_once_and_keeps_the_degree_and_the_fee_spent()
    {
        var s = With_panel();
        var p = s.Layout.Skills;
        s.V.Education = 1;
        p.start_ed_btn.Click();
        for (int i = 0; i < 10; i++) s.skills.Next_Move();
        // Read after the university fee was paid, so equal money at the end means that dropping
        // out neither refunds nor charges anything. The ten turns before it leave 200 hours of
        // progress, which makes the later 0 a real reset.
        long money = s.V.money;

        p.drop_educat_btn.Click();
        Assert.True(p.Drop_out_table.Visible);
        Assert.True(s.V.is_education);
        Assert.Same(p.Drop_out_table, s.Front_layer());
        p.drop_out_btn.Click();

        Assert.Equal((false, 0, 1, money, 91), (s.V.is_education, s.V.education_time_progress, s.V.Education, s.V.money, s.V.free_time));
        Assert.Equal(new List<string> { "[dropped_out_msg]" }, Popups(s));
        Assert.False(p.Drop_out_table.Visible);
        Assert.True(p.start_ed_btn.Visible);
        Assert.False(p.ed_progress.Visible);
    }

    /// <summary>
    /// Closing the confirmation counts as a no: only drop_out_btn ends the study, so it must still
    /// be running after both layers are closed.
    /// </summary>
    [Fact]
    public void Escape_closes_the_confirmation_first_then_the_panel_and_nothing_is_dropped()
    {
        var s = With_panel();
        var p = s.Layout.Skills;
        p.start_ed_btn.Click();
        p.drop_educat_btn.Click();

        Assert.True(s.Close_topmost());
        Assert.True(p.Skills_table.Visible);
        Assert.True(s.Close_topmost());

        Assert.False(p.Skills_table.Visible || p.Drop_out_table.Visible);
        Assert.True(s.V.is_education);
        Assert.Null(s.Front_layer());
    }

    // education level, degree line, next degree line, fee line, study time line
    [Theory]
    [InlineData(0, "[degree][school]", "[next_degree][college]", "[education_cost]15,000", "[study_time]: 20 [hrs_per_week][during] [two_years]")]
    [InlineData(1, "[degree][college]", "[next_degree][university]", "[education_cost]50,000", "[study_time]: 20 [hrs_per_week][during] [four_years]")]
    [InlineData(2, "[degree][university]", "[next_degree][MBA]", "[education_cost]75,000", "[study_time]: 20 [hrs_per_week][during] [two_years]")]
    [InlineData(3, "[degree][MBA]", "[next_degree][none]", "[education_cost]0", "[study_time]: 20 [hrs_per_week][during] [two_years]")]
    public void The_panel_names_the_degree_the_next_one_its_fee_and_its_length(int education, string degree, string next, string fee, string time)
    {
        // After the MBA there is no next degree, so the fee line shows 0 and the name is none,
        // while the length line still shows two years.
        var s = Open();
        s.V.Education = education;

        s.Layout.icn_skills.Click();

        var p = s.Layout.Skills;
        Assert.Equal(new[] { degree, next, fee, time }, new[] { p.degree.Text, p.next_degree.Text, p.education_cost.Text, p.study_time.Text });
        Assert.Equal(new[] { "[analyt]", "[time_manage]", "[business_skill]" }, p.skill_select.Options);
    }

    [Fact]
    public void Each_skill_shows_one_star_per_level_and_the_bar_the_share_of_study_done()
    {
        var s = Open();
        (s.V.Analytics, s.V.Time_management, s.V.Business) = (5, 0, 2);
        (s.V.Education, s.V.is_education, s.V.education_time_progress) = (1, true, 960);

        s.Layout.icn_skills.Click();

        var p = s.Layout.Skills;
        Assert.Equal((5, 0, 2), (p.star_analyt_container.Children.Count, p.star_time_man_container.Children.Count, p.star_bus_container.Children.Count));
        // Education 1 means the university course is under way: 960 of its 3,840 hours is a
        // quarter.
        Assert.Equal(0.25f, p.ed_bar.FillAmount);
        s.V.Analytics = 1;
        // Refreshing must remove the old stars before adding new ones; otherwise the five already
        // shown would remain beside the new one.
        s.skills_txt.ChangeText();
        Assert.Single(p.star_analyt_container.Children);
    }

    [Fact]
    public void A_study_under_way_in_a_save_opens_with_the_progress_shown_and_a_study_past_the_mba_ends()
    {
        var s = Open();
        s.V.is_education = true;
        // Start brings the panel in line with a record that already holds a study, which a direct
        // write to is_education does not do.
        s.skills.Start();
        Assert.False(s.Layout.Skills.start_ed_btn.Visible);
        Assert.True(s.Layout.Skills.ed_progress.Visible);

        // Level 3 is the highest, so a study recorded there has no degree to lead to. The next
        // turn ends it, clears the progress and leaves the level at 3.
        s.V.Education = 3;
        s.skills.Next_Move();

        Assert.Equal((false, 3, 0), (s.V.is_education, s.V.Education, s.V.education_time_progress));
        Assert.True(s.Layout.Skills.start_ed_btn.Visible);
    }

    [Fact]
    public void Choices_outside_the_three_skills_change_nothing()
    {
        // Skill 2 is chosen rather than the default 0, so a bad choice that fell back to 0 would
        // be noticed.
        var s = With_panel(2);

        s.skills.Select_skill(3);
        s.skills.Select_skill(-1);
        s.Layout.Skills.skill_select.Pick(5);

        Assert.Equal(2, s.skills.skill_choice);
        // No study is under way, so dropping out has nothing to end and must not announce a
        // drop-out.
        s.skills.Drop_Out();
        Assert.Empty(Popups(s));
    }
}
