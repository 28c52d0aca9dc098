using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Business;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Core;

public class Advance_run_tests
{
    private static readonly string[] Keys = Business_game.Keys.Concat(new[]
    {
        "it_bankr_msg", "run_floor_msg", "run_weeks_txt", "run_header_txt", "run_txt", "run_floor_txt", "win_msg_txt",
    }).Distinct().ToArray();

    /// <summary>A new game where no chance-based event strikes: every draw answers one half, under no small chance
    /// and over none of the rare high ones (a guest's party at the bar wants 0.98).</summary>
    private static Gameplay_screen Open()
    {
        var random = new ScriptedRandomSource { WhenEmpty = 0.5f };
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: random, texts: Test_game.Bracket_texts(Keys)));
        s.V.money = 100_000;
        return s;
    }

    private static int Weeks(Variables v) => (v.year * 12 + v.month) * 4 + v.week_count;

    /// <summary>Frames until the run ends; far more frames than weeks, so a run that ignored a stop would show it.</summary>
    private static void Frames(Gameplay_screen s, int frames = 60)
    {
        for (int i = 0; i < frames; i++) s.Update();
    }

    // what stands before the run, the weeks it runs, why it stops, what is in front then
    public static TheoryData<string, Action<Gameplay_screen>, int, Advance_stop, string> Stops => new()
    {
        { "nothing in the way", _ => { }, 4, Advance_stop.Done, "" },
        { "the grow-up message at 25, after the first week", s => (s.V.age, s.V.month, s.V.week_count) = (24, 11, 3), 1, Advance_stop.Needs_you, "[grow_up_msg]" },
        { "the end table at the age limit", s => (s.V.age, s.V.month, s.V.week_count) = (s.V.limit_age - 1, 11, 3), 1, Advance_stop.Needs_you, "[win_msg_txt]" },
        { "the rate prompt once money passes its mark", s => (s.V.money, s.Scene.can_ask_rate) = (60_000_000, true), 1, Advance_stop.Needs_you, "rate_tbl" },
        { "a business warning", Negative_bar, 1, Advance_stop.Needs_you, "[bar_can_be_bankr]" },
        { "a stock bankruptcy", s => (s.V.aiti, s.V.aiti_price) = (10, 0f), 1, Advance_stop.Needs_you, "[it_bankr_msg]" },
        { "a pop-up already open", s => s.msg.Blank_Message("open"), 0, Advance_stop.Needs_you, "open" },
        { "a panel already open", s => s.Layout.Summary_table.Show(), 0, Advance_stop.Needs_you, "Summary_table" },
        { "money below 0: the bankruptcy panel", s => s.V.money = -1, 0, Advance_stop.Bankrupt, "Bankr_table" },
        { "money falling under the floor in the second week", s => Floor_after(s, weeks: 2), 1, Advance_stop.Money_floor, "[run_floor_msg]10,000" },
        { "money already under the floor", s => { Floor_after(s, weeks: 2); s.V.money = 0; }, 0, Advance_stop.Money_floor, "[run_floor_msg]10,000" },
    };

    /// <summary>The newest pop-up's text, else the name of the panel in front, else nothing.</summary>
    private static string In_front(Gameplay_screen s) =>
        s.msg.Newest_popup()?.msg_txt.Text ?? s.Front_layer()?.Name ?? "";

    /// <summary>A bar with a negative account and a full history: its weekly test warns.</summary>
    private static void Negative_bar(Gameplay_screen s)
    {
        s.V.money = s.business.Kind(2)!.Open_price + 100_000;
        s.activ.Free_Time_calc();
        Business_game.Open_through_panels(s, 2);
        s.Close_topmost();
        s.V.Bar_rev_hist.AddRange(Enumerable.Repeat(0L, 24));
        s.V.bar_account_money = -1_000_000;
    }

    /// <summary>A floor of 10,000 and money that the week's living costs take under it in the given week.</summary>
    private static void Floor_after(Gameplay_screen s, int weeks)
    {
        s.Layout.Advance.adv_floor.MoveTo(Array.IndexOf(Advance_run.Floors, 10_000L));
        long costs = s.V.total_spent;
        Assert.True(costs > 0);
        s.V.money = 10_000 + costs * (weeks - 1) + costs / 2;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_run_stops_at_once_at_what_needs_the_player_and_never_runs_a_week_past_it(string what,
        Action<Gameplay_screen> given, int weeks, Advance_stop why, string front)
    {
        var s = Open();
        given(s);
        int start = Weeks(s.V);
        int saves = s.save.Save_count;

        s.advance.Start(0);
        var popups_seen_at = -1;
        for (int frame = 0; frame < 60; frame++)
        {
            s.Update();
            if (popups_seen_at < 0 && s.Front_layer() != null) popups_seen_at = Weeks(s.V);
        }

        Assert.False(s.advance.Running, what);
        Assert.Equal((why, weeks, front), (s.advance.Last_stop, s.advance.Weeks_done, In_front(s)));
        Assert.Equal(start + weeks, Weeks(s.V));
        // Every week with its save (the end table may save once more).
        Assert.InRange(s.save.Save_count - saves, weeks, weeks + 1);
        // Whatever came up in front came up with the last week run: none ran after it.
        if (popups_seen_at >= 0) Assert.Equal(start + weeks, popups_seen_at);
    }

    [Fact]
    public void A_run_at_the_floor_says_why_it_stopped_and_a_bankrupt_one_shows_the_bankruptcy_panel()
    {
        var floor = Open();
        Floor_after(floor, weeks: 1);
        floor.advance.Start(1);
        Frames(floor);
        Assert.Equal(new[] { "[run_floor_msg]10,000" }, Life_game.Popups(floor));

        var bankrupt = Open();
        bankrupt.V.money = -1;
        bankrupt.advance.Start(1);
        Frames(bankrupt);
        Assert.True(bankrupt.Layout.Bankr_table.Visible);
    }

    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(1, 12, 1)]
    [InlineData(2, 48, 2)]
    public void Each_frame_runs_its_weeks_and_a_key_stops_the_run_between_two_frames(int choice, int length, int per_frame)
    {
        var s = Open();
        int start = Weeks(s.V);
        s.advance.Start(choice);

        for (int frame = 1; frame <= 3; frame++)
        {
            s.Update();
            Assert.Equal(start + frame * per_frame, Weeks(s.V));
            Assert.Equal("■ " + frame * per_frame + "/" + length, s.Layout.Advance.adv_btn.Label.Text);
        }
        Assert.True(s.advance.Interrupt());
        Frames(s);

        Assert.Equal((Advance_stop.Player, 3 * per_frame, start + 3 * per_frame), (s.advance.Last_stop, s.advance.Weeks_done, Weeks(s.V)));
        Assert.Equal("» " + length, s.Layout.Advance.adv_btn.Label.Text);
        Assert.False(s.advance.Interrupt());
    }

    [Fact]
    public void Two_weeks_in_one_frame_stop_between_them_at_a_pop_up_of_the_first()
    {
        var s = Open();
        (s.V.age, s.V.month, s.V.week_count) = (24, 11, 3);
        int start = Weeks(s.V);
        s.advance.Start(2);

        s.Update();

        Assert.Equal((Advance_stop.Needs_you, 1, start + 1), (s.advance.Last_stop, s.advance.Weeks_done, Weeks(s.V)));
        Assert.Equal(new[] { "[grow_up_msg]" }, Life_game.Popups(s));
    }

    [Fact]
    public void Two_weeks_in_one_frame_leave_the_game_as_two_presses_each_with_its_frame_do()
    {
        // The first week's pay takes money past a million at 24, the second brings the 25th birthday: the goal
        // must be scored at the first week's age, as the frame after a press scores it.
        Gameplay_screen Before()
        {
            var s = Open();
            s.job.Get_Job();
            while (s.msg.Close_topmost()) { }
            (s.V.age, s.V.month, s.V.week_count) = (24, 11, 2);
            s.V.money = 1_000_000 - 1;
            Assert.True(s.summary.Balance() > 0);
            s.Update();
            return s;
        }
        var pressed = Before();
        for (int week = 0; week < 2; week++)
        {
            pressed.Next_turn();
            pressed.Update();
        }
        var run = Before();
        run.advance.Start(2);
        run.Update();

        Assert.Equal((1, 24), (run.V.have_1_mil_check, run.V.have_1_mil_age));
        Assert.Equal(Test_game.Fingerprint(pressed.V), Test_game.Fingerprint(run.V));
    }

    [Fact]
    public void The_button_opens_the_card_and_stops_a_run_and_the_choices_outlive_the_screen()
    {
        var s = Open();
        var p = s.Layout.Advance;
        p.adv_btn.Click();
        Assert.Same(p.adv_card, s.Front_layer());
        p.adv_floor.MoveTo(3.4f);
        p.adv_weeks_btns[1].Click();
        Assert.False(p.adv_card.Visible);
        s.Update();
        p.adv_btn.Click();
        Assert.Equal((Advance_stop.Player, 1), (s.advance.Last_stop, s.advance.Weeks_done));

        var again = Gameplay_screen.Open(s.Platform);
        Assert.Equal((12, Advance_run.Floors[3]), (again.advance.Length, again.advance.Floor));
    }

    [Fact]
    public void Shift_space_runs_the_length_chosen_last_and_with_a_pop_up_in_front_closes_it_instead()
    {
        var s = Open();
        s.msg.Blank_Message("open");
        s.Keys.Advance_key();
        Assert.False(s.advance.Running);
        Assert.Empty(s.msg.Open_popups);

        s.Keys.Advance_key();
        Assert.True(s.advance.Running);
        Assert.Equal(4, s.advance.Length);
    }

    [Fact]
    public void The_guided_tour_runs_no_weeks()
    {
        var s = Open();
        s.Scene.tutorial = true;
        int start = Weeks(s.V);
        s.advance.Start(0);
        Frames(s);
        Assert.Equal(start, Weeks(s.V));
    }
}
