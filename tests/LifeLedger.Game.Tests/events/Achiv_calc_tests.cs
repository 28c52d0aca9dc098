/*
 * Checks the goals of a game: when each is reached, the age and score it records, and the panel
 * that shows them. The five ownership and money goals are met by setting fields and running one
 * Update, which stands for a frame. The global warming project instead is paid for through its
 * panel and advances with each turn. Most tests read a goal as a triple of check, age and score,
 * where a check of 1 means reached.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Events;
using Xunit;

namespace LifeLedger.Game.Tests.Events;

public class Achiv_calc_tests
{
    /// <summary>
    /// The global warming project isn't a member, because it is reached by funding and turns, not
    /// by a field value within one frame.
    /// </summary>
    public enum Goal { First_car, Best_car, Best_house, Million, Billion }

    /// <summary>Makes the goal's condition hold, just.</summary>
    private static void Reach(Variables v, Goal goal)
    {
        // Some conditions include others: car 5 also counts as a first car, and a billion is also
        // a million. A test should therefore read back only the goal it asked for. A member
        // without a case here changes nothing.
        switch (goal)
        {
            case Goal.First_car: v.car = 1; break;
            case Goal.Best_car: v.car = 5; break;
            case Goal.Best_house: v.house = 4; break;
            case Goal.Million: v.money = 1_000_000; break;
            case Goal.Billion: v.money = 1_000_000_000; break;
        }
    }

    /// <summary>
    /// The last arm catches everything else, so a new Goal member needs its own arm or it would
    /// read the billion goal's fields.
    /// </summary>
    private static (int Check, int Age, int Score) Of(Variables v, Goal goal) => goal switch
    {
        Goal.First_car => (v.first_car_check, v.first_car_age, v.first_car_score),
        Goal.Best_car => (v.best_car_check, v.best_car_age, v.best_car_score),
        Goal.Best_house => (v.best_house_check, v.best_house_age, v.best_house_score),
        Goal.Million => (v.have_1_mil_check, v.have_1_mil_age, v.have_1_mil_score),
        _ => (v.have_1_bil_check, v.have_1_bil_age, v.have_1_bil_score),
    };

    /// <summary>Each goal at both ends of each of its age bands.</summary>
    public static TheoryData<Goal, int, int> Bands => new()
    {
        { Goal.First_car, 18, 100 }, { Goal.First_car, 20, 100 }, { Goal.First_car, 21, 75 }, { Goal.First_car, 25, 75 },
        { Goal.First_car, 26, 25 }, { Goal.First_car, 35, 25 }, { Goal.First_car, 36, 15 }, { Goal.First_car, 64, 15 },
        { Goal.Best_car, 25, 200 }, { Goal.Best_car, 26, 150 }, { Goal.Best_car, 35, 150 }, { Goal.Best_car, 36, 100 },
        { Goal.Best_car, 50, 100 }, { Goal.Best_car, 51, 50 },
        { Goal.Best_house, 35, 400 }, { Goal.Best_house, 36, 300 }, { Goal.Best_house, 40, 300 }, { Goal.Best_house, 41, 200 },
        { Goal.Best_house, 50, 200 }, { Goal.Best_house, 51, 100 },
        { Goal.Million, 30, 300 }, { Goal.Million, 31, 250 }, { Goal.Million, 35, 250 }, { Goal.Million, 36, 200 },
        { Goal.Million, 40, 200 }, { Goal.Million, 41, 150 },
        { Goal.Billion, 30, 400 }, { Goal.Billion, 31, 350 }, { Goal.Billion, 35, 350 }, { Goal.Billion, 36, 300 },
        { Goal.Billion, 40, 300 }, { Goal.Billion, 41, 250 }, { Goal.Billion, 50, 250 }, { Goal.Billion, 51, 200 },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_goal_reached_in_a_frame_scores_by_the_age_then(Goal goal, int age, int score)
    {
        var s = Goals_game.Open();
        // The age has to be set before Update, because the score is fixed by the age in that
        // frame: a million at 30 gives 300, at 31 only 250.
        s.V.age = age;
        Reach(s.V, goal);
        s.Update();
        Assert.Equal((1, age, score), Of(s.V, goal));
    }

    [Fact]
    public void Car_5_bought_as_the_first_car_at_22_scores_both_car_goals_at_once()
    {
        var s = Goals_game.Open();
        s.V.age = 22;
        s.V.car = 5;
        s.Update();
        // At 22 the first car falls in the band from 21 to 25 and gives 75, while the best car
        // still gets the 200 of ages up to 25. Together they make the 275 shown in the panel.
        Assert.Equal((1, 22, 75), Of(s.V, Goal.First_car));
        Assert.Equal((1, 22, 200), Of(s.V, Goal.Best_car));

        s.Layout.icn_goals.Click();
        var p = s.Layout.Achiv;
        // The panel has six rows, the five goals and the project, and index 1 is the mark of a
        // reached one.
        Assert.Equal(new[] { 1, 1, 0, 0, 0, 0 }, p.Marks.Select(m => m.Index));
        Assert.Equal(new[] { "75", "200", "0", "0", "0", "0" }, p.Scores.Select(l => l.Text));
        Assert.Equal("[total_score]: 275", p.total_score.Text);
        Assert.Equal(275, s.V.total_score);
    }

    [Fact]
    public void A_goal_short_of_its_mark_waits_and_one_reached_stays_when_the_car_house_or_money_goes()
    {
        var s = Goals_game.Open();
        var v = s.V;
        (v.age, v.car, v.house, v.money) = (30, 4, 3, 999_999);
        // House and money are each one step short of their goals here. Car 4 isn't the best car,
        // but it does count as a first car, worth 25 at age 30.
        s.Update();
        Assert.Equal((0, 0, 0), Of(v, Goal.Million));
        Assert.Equal((0, 0, 0), Of(v, Goal.Best_house));
        Assert.Equal((1, 30, 25), Of(v, Goal.First_car));

        (v.house, v.money) = (4, 1_000_000);
        s.Update();
        // Sold, lost and older: the goals keep the age and score of the frame they were reached in.
        (v.age, v.car, v.house, v.money) = (50, 0, 0, 10);
        s.Update();
        (v.car, v.money) = (1, 2_000_000);
        // At 50, with a car and money again, a fresh scoring would give 15 for the first car and
        // 150 for the million. The asserts below expect the values from age 30.
        s.Update();
        Assert.Equal((1, 30, 300), Of(v, Goal.Million));
        Assert.Equal((1, 30, 400), Of(v, Goal.Best_house));
        Assert.Equal((1, 30, 25), Of(v, Goal.First_car));
    }

    /// <summary>Funded at 38 or 39 in the first week of a year, the project completes 96 turns later, at 40 or 41.</summary>
    [Theory]
    [InlineData(38, 40, 1500)]
    [InlineData(39, 41, 1250)]
    public void The_project_completes_exactly_96_turns_after_it_is_funded(int funded_at, int done_at, int score)
    {
        // Month 11 and week 3 are the year's last, so the first turn brings the next birthday.
        // With 48 weeks to a year, a player funded at 38 turns 39 on turn 1 and 40 on turn 49, and
        // is still 40 on turn 96. The two rows thus fall on either side of the score step between
        // 40 and 41.
        var s = Goals_game.Open();
        var v = s.V;
        (v.age, v.month, v.week_count, v.money) = (funded_at, 11, 3, 6_000_000_000);
        s.Layout.icn_goals.Click();
        var p = s.Layout.Achiv;
        Assert.True(p.start_proj_btn.Click());
        Assert.Equal(new[] { "[global_warm_fund_msg]" }, s.Popups());
        // The price of 5,000,000,000 leaves 1,000,000,000 of the 6,000,000,000.
        Assert.Equal((true, 1_000_000_000L), (v.global_warm_working, v.money));
        Assert.Equal((false, true, "[proj_progress_status][working_txt]"), (p.start_proj_btn.Visible, p.proj_cont.Visible, p.proj_progress_status.Text));
        s.Close_popups();
        p.close_btn.Click();

        for (int turn = 1; turn <= 95; turn++)
        {
            s.Next_turn();
            s.Close_popups();
        }
        // Each turn adds 15, so 95 turns give 1425 of the 1440 needed, one turn short.
        Assert.Equal((0, 1425, true), (v.global_warm_check, v.global_warm_progress, v.global_warm_working));
        s.Layout.icn_goals.Click();
        // 1425 / 1440 is 0.98958, shown as a percentage with two decimals.
        Assert.Equal("[warming_prog_txt]: 98.96%", p.prog_txt.Text);
        Assert.Equal(1425f / 1440f, p.prog_bar.FillAmount, 5);
        p.close_btn.Click();

        s.Next_turn();
        // Contains is used because the same turn may raise other messages as well.
        Assert.Contains("[global_warm_stop_msg]", s.Popups());
        Assert.Equal((1, done_at, score, false), (v.global_warm_check, v.global_warm_age, v.global_warm_score, v.global_warm_working));
        s.Close_popups();
        s.Layout.icn_goals.Click();
        Assert.Equal((false, false, 1), (p.start_proj_btn.Visible, p.proj_cont.Visible, p.global_warm_mark.Index));
        // Complete, the project's step stops.
        p.close_btn.Click();
        s.Next_turn();
        Assert.Equal(1440, v.global_warm_progress);
    }

    [Fact]
    public void Funding_the_project_without_its_price_shows_no_money_and_changes_nothing()
    {
        var s = Goals_game.Open();
        // One unit below the price, the closest amount that must be refused.
        s.V.money = 4_999_999_999;
        s.Layout.icn_goals.Click();
        // The fingerprint is taken after the panel opens, so the comparison covers the click
        // alone.
        string before = Support.Test_game.Fingerprint(s.V);
        Assert.True(s.Layout.Achiv.start_proj_btn.Click());
        Assert.Equal(new[] { "[no_money_msg]" }, s.Popups());
        Assert.Equal(before, Support.Test_game.Fingerprint(s.V));
        Assert.Equal((true, false), (s.Layout.Achiv.start_proj_btn.Visible, s.Layout.Achiv.proj_cont.Visible));
    }

    [Fact]
    public void A_project_already_paid_for_is_never_paid_for_twice()
    {
        var s = Goals_game.Open();
        s.V.money = 11_000_000_000;
        // The method is called directly because the button is hidden once the project is funded.
        // The money would cover two payments, so it can't be a lack of funds that stops the
        // second: 11 less 5 leaves 6 billion, where a second charge would leave 1.
        s.achiv.Global_warming_proj();
        s.achiv.Global_warming_proj();
        Assert.Equal(6_000_000_000, s.V.money);
        Assert.Single(s.Popups());
    }

    [Fact]
    public void The_goals_tile_is_live_and_Escape_closes_its_panel()
    {
        var s = Goals_game.Open();
        Assert.True(s.Layout.icn_goals.Interactable);
        Assert.True(s.Layout.icn_goals.Click());
        Assert.Equal(s.Layout.Achiv.Achiv_table, s.Front_layer());
        // During play the panel offers the close button and hides the menu button; the end table
        // does the reverse.
        Assert.Equal(("[header_achiv]", true, false), (s.Layout.Achiv.table_header.Text, s.Layout.Achiv.close_btn.Visible, s.Layout.Achiv.to_menu_btn.Visible));
        Assert.True(s.Close_topmost());
        Assert.False(s.Layout.Achiv.Achiv_table.Visible);
    }
}
