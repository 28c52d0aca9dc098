/*
 * Walks the guided tour of the gameplay screen by its buttons and by the keyboard, checking the
 * order of panels and texts, the ways out to the title and that the game behind the tour stands
 * still. Tour opens a screen on in-memory services whose texts are the keys in brackets, so
 * "[bank_help_txt]" on a panel tells which key filled it. Shown finds the visible panel, Press
 * clicks a button and insists that it took the click, and Walk_to repeats the two. The tests share
 * no screen: each opens its own, and its steps build on one another from the welcome panel on.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Ui;

public class Tutorial_tests
{
    /// <summary>
    /// Keys the tour needs besides Test_game.Common_keys. The walk also expects start_help_txt and
    /// btc_help_txt, which are not listed here and so come from the support class. A text added to
    /// the tour needs its key in one of the two places to show up in brackets.
    /// </summary>
    private static readonly string[] Tour_keys =
    {
        "needs_bars_help_txt", "question_help_txt", "trade_help_txt", "stocks_help_txt", "goods_help_txt",
        "news_help_txt", "bank_help_txt", "bus_help_txt", "investment_help_txt", "own_bus_help", "work_help_txt",
        "achiv_help_txt", "skills_help_txt", "events_help_txt", "spend_help_txt", "estate_help_txt", "finish_help_txt",
        "next_btn", "icn_menu",
    };

    private static Gameplay_screen Tour(bool tutorial = true)
    {
        var services = PlatformServices.InMemory(texts: Test_game.Bracket_texts(Test_game.Common_keys.Concat(Tour_keys).ToArray()));
        // The flag has to be stored before the screen is opened on these services. For an ordinary
        // game it is left unset instead of being set to 0.
        if (tutorial) services.Preferences.SetInt(Pref_keys.tutorial, 1);
        return Gameplay_screen.Open(services);
    }

    private static Tutorial_panels P(Gameplay_screen s) => s.Layout.Tour;

    /// <summary>The one tour panel on show; fails when none or several are.</summary>
    private static Tour_panel Shown(Gameplay_screen s)
    {
        Assert.True(P(s).tutorial_cont.Visible, "the tour's container is hidden");
        return Assert.Single(P(s).Tour, t => t.Visible);
    }

    /// <summary>
    /// Fails at the step where the tour gets stuck: on a null button, as on the finish panel, which
    /// has no next_btn, or when Click returns false because the button did not accept the press.
    /// </summary>
    private static void Press(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.Click(), $"{button.Name} did not take the press");
    }

    /// <summary>From the welcome to the finish: the button pressed, then the panel and text on show.</summary>
    public static TheoryData<int, string, string, string> Walk => new()
    {
        { 0, "", "start_help", "[start_help_txt]" },
        { 1, "next_btn", "needs_tbl", "[needs_bars_help_txt]" },
        { 2, "next_btn", "question_help_tbl", "[question_help_txt]" },
        { 3, "next_btn", "trade_help_tbl", "[trade_help_txt]" },
        { 4, "trade_btn", "trade_help_tbl", "[btc_help_txt]" },
        { 5, "trade_btn", "trade_help_tbl", "[stocks_help_txt]" },
        { 6, "trade_btn", "trade_help_tbl", "[goods_help_txt]" },
        { 7, "trade_btn", "news_tbl", "[news_help_txt]" },
        { 8, "next_btn", "bank_help_tbl", "[bank_help_txt]" },
        { 9, "next_btn", "bus_help_tbl", "[bus_help_txt]" },
        { 10, "bus_btn", "bus_help_tbl", "[investment_help_txt]" },
        { 11, "bus_btn", "bus_help_tbl", "[own_bus_help]" },
        { 12, "bus_btn", "job_help_tbl", "[work_help_txt]" },
        { 13, "next_btn", "goals_help_tbl", "[achiv_help_txt]" },
        { 14, "next_btn", "skills_help_tbl", "[skills_help_txt]" },
        { 15, "next_btn", "events_help_tbl", "[events_help_txt]" },
        { 16, "next_btn", "spendings_help_tbl", "[spend_help_txt]" },
        { 17, "next_btn", "estate_help_tbl", "[estate_help_txt]" },
        { 18, "next_btn", "finish_tbl", "[finish_help_txt]" },
    };

    /// <summary>Presses the shown panel's moving-on button <paramref name="presses"/> times from the start.</summary>
    private static void Walk_to(Gameplay_screen s, int presses)
    {
        // The panel is looked up again on each pass because the button belongs to whichever panel
        // is on show. Presses count from where the tour stands now, so a later call goes on from
        // there. From the welcome, 18 presses reach the finish, and one more would fail in Press.
        for (int i = 0; i < presses; i++) Press(Shown(s).next_btn);
    }

    /// <summary>
    /// One screen is kept for all the rows, so they must run in order and each adds one press. Row
    /// 0 only looks at the welcome. From row 3 to row 6 the panel stays trade_help_tbl while its
    /// text changes, which is why both the panel and the text are compared.
    /// </summary>
    [Fact]
    public void Each_press_of_the_shown_panels_button_moves_the_tour_one_step_in_order()
    {
        var s = Tour();
        foreach (var row in Walk)
        {
            var (step, button, panel, text) = ((int)row[0], (string)row[1], (string)row[2], (string)row[3]);
            if (step > 0)
            {
                var next = Shown(s).next_btn;
                // The button's name is checked before the press, since a panel's next_btn may be
                // the trade or the business button.
                Assert.Equal(button, next?.Name);
                Press(next);
            }
            var shown = Shown(s);
            Assert.True(panel == shown.Name, $"step {step}: {shown.Name} is on show, not {panel}");
            Assert.True(text == shown.txt.Text, $"step {step}: {panel} says {shown.txt.Text}, not {text}");
            Assert.Equal("[icn_menu]", shown.to_menu_btn.Label.Text);
            if (shown.next_btn != null) Assert.Equal("[next_btn]", shown.next_btn.Label.Text);
        }
        Assert.Null(Shown(s).next_btn);
    }

    /// <summary>
    /// Three presses lead to the trade panel. Each text is noted before its press, so the fourth
    /// press, made on the goods text, is the one that opens the news. Two more presses pass the
    /// news and the bank, and then the business button shows three texts and its third press opens
    /// the job panel. Each button is fetched once and reused, so the same control must do all its
    /// steps.
    /// </summary>
    [Fact]
    public void The_trade_button_walks_four_texts_then_opens_the_news_and_the_business_button_three_then_the_job()
    {
        var s = Tour();
        Walk_to(s, 3);
        var trade = P(s).trade_btn;
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add(P(s).trade_help_txt.Text);
            Press(trade);
        }
        Assert.Equal(new[] { "[trade_help_txt]", "[btc_help_txt]", "[stocks_help_txt]", "[goods_help_txt]" }, seen);
        Assert.Same(P(s).news_tbl, Shown(s));

        Walk_to(s, 2);
        var bus = P(s).bus_btn;
        seen.Clear();
        for (int i = 0; i < 3; i++)
        {
            seen.Add(P(s).bus_help_txt.Text);
            Press(bus);
        }
        Assert.Equal(new[] { "[bus_help_txt]", "[investment_help_txt]", "[own_bus_help]" }, seen);
        Assert.Same(P(s).job_help_tbl, Shown(s));
        Assert.Equal("[work_help_txt]", P(s).job_help_txt.Text);
    }

    /// <summary>
    /// The rows cover the welcome, the middle of the trade texts, the last business text and the
    /// finish. Leaving stores 0 under the tutorial key instead of removing it, so both the key and
    /// its value are checked. That nothing was saved is checked in the counter, the preferences and
    /// the data folder.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(18)]
    public void To_menu_from_any_panel_clears_the_tutorial_flag_and_goes_to_the_title_without_saving(int presses)
    {
        var s = Tour();
        Walk_to(s, presses);

        Press(Shown(s).to_menu_btn);

        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
        Assert.True(s.Prefs().HasKey(Pref_keys.tutorial));
        Assert.Equal(0, s.Prefs().GetInt(Pref_keys.tutorial));
        Assert.Equal(0, s.save.Save_count);
        Assert.False(s.Prefs().HasKey(Pref_keys.save));
        Assert.False(s.Platform.DataFolder.Exists(Saver.File_name));
    }

    /// <summary>
    /// Before each of the 18 presses a next turn is asked for, which must neither change the panel
    /// nor move the game. The fingerprint taken before the walk is compared after it, so any change
    /// to the record that the fingerprint covers fails the test.
    /// </summary>
    [Fact]
    public void The_whole_tour_with_next_turn_presses_between_changes_nothing_in_the_game()
    {
        var s = Tour();
        var before = Test_game.Fingerprint(s.V);

        for (int i = 0; i < 18; i++)
        {
            var shown = Shown(s);
            s.Next_turn();
            Assert.Same(shown, Shown(s));
            Walk_to(s, 1);
        }
        // The loop asks for a turn on every step but the last; this call covers the finish panel.
        s.Next_turn();

        Assert.Equal(before, Test_game.Fingerprint(s.V));
        Assert.Equal(0, s.save.Save_count);
        Assert.Empty(s.num_show.Rising);
        Assert.Empty(s.Screens().Switches);
        Assert.Same(P(s).finish_tbl, Shown(s));
    }

    [Fact]
    public void An_ordinary_game_shows_no_tour()
    {
        var s = Tour(tutorial: false);

        Assert.False(P(s).tutorial_cont.Visible);
        Assert.All(P(s).Tour, t => Assert.False(t.Visible));
        Assert.Null(s.tut.Current);
    }

    [Fact]
    public void Space_alone_walks_every_step_of_the_tour_and_the_last_card_returns_to_the_title_without_saving()
    {
        var s = Tour();
        var texts = new List<string>();

        // The walk ends when the title screen is asked for. The limit of 40 is above the 19 steps
        // and only keeps a stuck tour from looping forever; the assertions below then fail.
        for (int i = 0; i < 40 && s.Screens().Switches.Count == 0; i++)
        {
            var text = Shown(s).txt.Text;
            // A press may leave the text as it was, so repeats in a row are noted once. A text
            // that came back later would be noted again and break the expected order. On the empty
            // list LastOrDefault gives null, so the first text is added.
            if (texts.LastOrDefault() != text) texts.Add(text);
            s.Keys.Press_key();
        }

        // Every step of the tour showed its text once, in order, and nothing moved in the game behind it.
        var steps = new[]
        {
            "start_help_txt", "needs_bars_help_txt", "question_help_txt", "trade_help_txt", "btc_help_txt",
            "stocks_help_txt", "goods_help_txt", "news_help_txt", "bank_help_txt", "bus_help_txt", "investment_help_txt",
            "own_bus_help", "work_help_txt", "achiv_help_txt", "skills_help_txt", "events_help_txt", "spend_help_txt",
            "estate_help_txt", "finish_help_txt",
        };
        Assert.Equal(steps.Select(k => "[" + k + "]"), texts);
        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
        // A week count still at 0 shows that none of the key presses played a turn.
        Assert.Equal(0, s.V.week_count);
        Assert.Equal(0, s.save.Save_count);
    }
}
