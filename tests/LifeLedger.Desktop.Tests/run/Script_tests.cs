/*
 * Checks the script runner that plays the game by button names, one Step per frame. A Script holds
 * a number of turns followed by its lines; Step carries out the front entry, or part of it for
 * wait, play and read, and returns a path when that entry is a screenshot. Script.Press does a
 * single press directly and tells whether it worked. A line that cannot run throws a
 * ScriptException naming its line. The tests watch the effects on real screens opened over
 * in-memory services, and count rising numbers to see that weeks were played.
 */
using LifeLedger.Desktop.Run;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Tests.Run;

public sealed class Script_tests
{
    private static Gameplay_screen New_screen() => Gameplay_screen.Open(PlatformServices.InMemory(seed: 7));

    [Fact]
    public void Turns_come_first_then_the_lines_without_blanks_and_comments()
    {
        // Two turns and two usable lines leave four steps; the blank and the comment take no
        // frame, and the spaces around "escape" are trimmed.
        var script = new Script(2, ["help_btn", "", "  # a note", "  escape  "]);

        Assert.Equal(4, script.Remaining);
        var screen = New_screen();
        int floats = screen.num_show.Rising.Count;
        script.Step(screen);
        script.Step(screen);
        // A week sends up two numbers, so two turns add four.
        Assert.Equal(floats + 4, screen.num_show.Rising.Count);
        script.Step(screen);
        Assert.Single(screen.msg.Open_popups);
        script.Step(screen);
        Assert.Empty(screen.msg.Open_popups);
        Assert.True(script.Done);
    }

    [Fact]
    public void A_screenshot_line_hands_back_its_path_and_presses_nothing()
    {
        // The blanks around the path go, but the one inside it stays, as the rest of the line is a
        // single path.
        var script = new Script(0, ["screenshot  /tmp/shots/menu one.png ", "help_btn"]);
        var screen = New_screen();

        Assert.Equal("/tmp/shots/menu one.png", script.Step(screen));
        Assert.Empty(screen.msg.Open_popups);
        Assert.Null(script.Step(screen));
        Assert.Single(screen.msg.Open_popups);
    }

    [Fact]
    public void Next_turn_runs_a_week()
    {
        var screen = New_screen();
        int floats = screen.num_show.Rising.Count;

        Assert.True(Script.Press(screen, Script.Next_turn));

        Assert.Equal(floats + 2, screen.num_show.Rising.Count);
    }

    [Fact]
    public void A_shared_button_name_presses_the_topmost_popup()
    {
        var screen = New_screen();
        Script.Press(screen, "help_btn");
        Script.Press(screen, "help_btn");
        // Both pop-ups have a close_btn. The first in the list was opened first, and it must be
        // the one left.
        var oldest = screen.msg.Open_popups.First();

        Assert.True(Script.Press(screen, "close_btn"));

        Assert.Equal([oldest], screen.msg.Open_popups);
    }

    [Theory]
    [InlineData("icn_menu", "Game_menu")]
    [InlineData("summary_btn", "Summary_table")]
    public void A_named_button_is_pressed(string button, string panel)
    {
        var screen = New_screen();

        Assert.True(Script.Press(screen, button));

        Assert.True(screen.Layout.Root.Find<LifeLedger.Game.Ui.Controls.Panel>(panel).Visible);
    }

    [Fact]
    public void A_name_no_button_carries_stops_the_script_with_its_line()
    {
        var script = new Script(0, ["# first", "help_btn", "no_such_button"]);
        var screen = New_screen();
        script.Step(screen);

        var e = Assert.Throws<ScriptException>(() => script.Step(screen));

        Assert.Equal("script line 3: no button named 'no_such_button' on the screen at that point", e.Message);
    }

    [Fact]
    public void A_wait_line_holds_the_presses_until_that_much_clock_time_has_passed()
    {
        // The first Step starts the wait. At 1.4 seconds both entries remain; at 1.5 the next Step
        // removes the wait but presses nothing, and help_btn gets a frame of its own after that.
        var script = new Script(0, ["wait 1.5", "help_btn"]);
        var screen = New_screen();
        // The in-memory clock moves when Advance is called, so the test needs no real waiting.
        var clock = (LifeLedger.Game.Platform.Memory.ManualClock)screen.Platform.Clock;

        Assert.Null(script.Step(screen));
        clock.Advance(1.4);
        Assert.Null(script.Step(screen));
        Assert.Equal(2, script.Remaining);
        clock.Advance(0.1);
        script.Step(screen);
        Assert.Equal(1, script.Remaining);
        Assert.Empty(screen.msg.Open_popups);
        script.Step(screen);
        Assert.Single(screen.msg.Open_popups);
    }

    /// <summary>
    /// NaN parses as a number and is not below zero, so it needs a check of its own.
    /// </summary>
    [Theory]
    [InlineData("wait soon")]
    [InlineData("wait -1")]
    [InlineData("wait NaN")]
    public void A_wait_without_a_usable_number_stops_the_script_with_its_line(string line)
    {
        // The script is built outside the Throws call: a bad wait is reported when its turn comes,
        // not on construction.
        var script = new Script(0, ["# first", line]);

        var e = Assert.Throws<ScriptException>(() => script.Step(New_screen()));

        Assert.Equal($"script line 2: '{line}' needs a number of seconds", e.Message);
    }

    [Fact]
    public void A_play_line_closes_the_pop_ups_in_front_before_each_of_its_weeks()
    {
        var script = new Script(0, ["help_btn", "help_btn", "play 2"]);
        var screen = New_screen();
        int floats = screen.num_show.Rising.Count;
        script.Step(screen);
        script.Step(screen);

        script.Step(screen);
        // These two frames close the two help pop-ups, one each, so no week has been played yet.
        script.Step(screen);
        Assert.Empty(screen.msg.Open_popups);
        Assert.Equal(floats, screen.num_show.Rising.Count);
        // A week may open pop-ups that take frames to close, so the number of steps is not fixed.
        // The limit of 50 makes a stuck script fail instead of running for ever.
        for (int frame = 0; frame < 50 && !script.Done; frame++) script.Step(screen);

        Assert.True(script.Done);
        // Each week sends up its money and hours numbers.
        Assert.Equal(floats + 4, screen.num_show.Rising.Count);
    }

    [Fact]
    public void A_read_line_closes_every_message_and_then_goes()
    {
        var script = new Script(0, ["help_btn", "help_btn", "read", "icn_menu"]);
        var screen = New_screen();
        script.Step(screen);
        script.Step(screen);

        // One frame for each pop-up, one for the line to see none is left, then the next line.
        for (int i = 0; i < 3; i++) script.Step(screen);
        Assert.Empty(screen.msg.Open_popups);
        Assert.False(screen.Layout.Game_menu.Visible);
        script.Step(screen);
        Assert.True(screen.Layout.Game_menu.Visible);
        Assert.True(script.Done);
    }

    [Fact]
    public void A_pick_line_picks_the_option_as_the_player_does()
    {
        // Opening the spendings first puts the drop-down on show. Options count from zero, so 1 is
        // the second one.
        var script = new Script(0, ["icn_spendings", "pick healthcare_drop 1"]);
        var screen = New_screen();
        script.Step(screen);

        script.Step(screen);

        Assert.Equal(1, screen.Layout.Life.healthcare_drop.SelectedIndex);
        Assert.True(screen.V.is_healthcare);
    }

    /// <summary>
    /// With two options the valid numbers are 0 and 1. A play line needs at least one week, so 0 is
    /// refused like a word.
    /// </summary>
    [Theory]
    [InlineData("pick healthcare_drop", "'pick healthcare_drop' needs a drop-down's name and an option's number")]
    [InlineData("pick healthcare_drop -1", "'pick healthcare_drop -1' needs a drop-down's name and an option's number")]
    [InlineData("pick no_such_drop 0", "no drop-down named 'no_such_drop'")]
    [InlineData("pick healthcare_drop 99", "the drop-down 'healthcare_drop' has 2 options, none numbered 99")]
    [InlineData("play soon", "'play soon' needs a number of weeks")]
    [InlineData("play 0", "'play 0' needs a number of weeks")]
    public void A_pick_or_play_line_it_cannot_run_stops_the_script_with_its_line(string line, string message)
    {
        // Building the script is inside the call as well, so the error may come from there or from
        // Step.
        var e = Assert.Throws<ScriptException>(() =>
        {
            var script = new Script(0, ["# first", line]);
            script.Step(New_screen());
        });

        Assert.Equal($"script line 2: {message}", e.Message);
    }

    /// <summary>
    /// Several panels have a next_btn, so taking the first match by name could press one the player
    /// cannot see. The press must move the tour on to needs_tbl.
    /// </summary>
    [Fact]
    public void A_name_shared_by_buttons_in_hidden_panels_presses_the_one_on_show()
    {
        var services = PlatformServices.InMemory(seed: 7);
        // The preference is set before the screen opens over these services.
        services.Preferences.SetInt(LifeLedger.Game.Persistence.Pref_keys.tutorial, 1);
        var screen = Gameplay_screen.Open(services);

        Assert.True(Script.Press(screen, "next_btn"));

        Assert.Same(screen.Layout.Tour.needs_tbl, screen.tut.Current);
    }
}

/// <summary>
/// Runs scripts against the title screen, which takes the same button and key names but has no
/// weeks to play.
/// </summary>
public sealed class Script_title_tests : IDisposable
{
    /// <summary>
    /// Kept from before the test and put back in Dispose, so that a culture changed by the title
    /// screen does not reach other tests.
    /// </summary>
    private readonly System.Globalization.CultureInfo culture = System.Globalization.CultureInfo.CurrentCulture;

    public void Dispose() => System.Globalization.CultureInfo.CurrentCulture = culture;

    private static (LifeLedger.Game.Ui.Start_scene_man Title, LifeLedger.Game.Platform.Memory.RecordingScreenSwitcher Screens) New_title()
    {
        var services = PlatformServices.InMemory(seed: 7);
        // The in-memory screen switcher records the names it is asked for, so a test can see the
        // change of screen without one taking place.
        return (LifeLedger.Game.Ui.Start_scene_man.Open(services), (LifeLedger.Game.Platform.Memory.RecordingScreenSwitcher)services.Screens);
    }

    [Fact]
    public void Title_buttons_toggles_and_keys_are_pressed_by_name()
    {
        var (title, screens) = New_title();
        // The two escapes close the cards that a first run opens. The third closes the options
        // again, and enter then starts the game.
        var script = new Script(0, ["escape", "escape", "wait 0", "options_btn", "screen_res_switcher", "escape", "enter"]);

        while (!script.Done) Assert.Null(script.Step(title));

        Assert.True(title.Layout.screen_res_switcher.IsOn);
        Assert.Null(title.Layout.Topmost_panel());
        Assert.Equal([ScreenNames.Gameplay], screens.Switches);
    }

    /// <summary>
    /// Turns given as a count belong to no script line, so their message has no line number in
    /// front.
    /// </summary>
    [Theory]
    [InlineData(0, "script line 1: next_turn needs the gameplay screen, but the title screen is showing")]
    [InlineData(1, "next_turn needs the gameplay screen, but the title screen is showing")]
    public void Next_turn_on_the_title_screen_stops_the_script(int turns, string message)
    {
        var (title, _) = New_title();
        var script = new Script(turns, turns == 0 ? ["next_turn"] : []);

        var e = Assert.Throws<ScriptException>(() => script.Step(title));

        Assert.Equal(message, e.Message);
    }
}
