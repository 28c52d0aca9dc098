using System.Globalization;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Save_child;

namespace LifeLedger.Desktop.Tests.Persistence;

/// <summary>
/// The executable closed from outside after a change made since its last turn: the change is in the save, as the
/// menu's quit would have put it there.
/// </summary>
public sealed class Close_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Scratch_folder scratch = new();

    public void Dispose() => scratch.Dispose();

    [SkippableTheory]
    [InlineData("close button")]
    [InlineData("SIGTERM")]
    public void Closing_the_window_saves_what_changed_since_the_last_turn(string closed_by)
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        var script = Path.Combine(scratch.Path, "day_off.txt");
        // Two turns, each saved; then a day off, which only a save on the way out can keep; then the menu, whose
        // dimming shows that the script has run.
        File.WriteAllLines(script, ["next_turn", "next_turn", "day_off_btn", "icn_menu"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game", "--data-dir", data, "--config-dir", config,
            "--seed", "7", "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        var (sky, _) = Real_input_tests.Places();
        var background = Real_input_tests.Pack(Palette.Background);
        // Black is the window before its first frame.
        game.Wait_for_pixel(display, window, sky, p => p != background && p != 0, "the menu to dim the screen", deadline);

        if (closed_by == "SIGTERM") game.Terminate();
        else display.Close_window(window);
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        Assert.Equal(["Game_menu"], state.Panels); // the whole script ran before the window closed
        var loaded = Save_states.Continue(Save_states.Services(data, config)).V;
        Assert.Equal(state["time_"], loaded.time_.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(state["week_count"], loaded.week_count.ToString(CultureInfo.InvariantCulture));
    }

    [SkippableFact]
    public void When_the_game_cannot_be_saved_the_close_button_first_warns_and_closing_again_goes()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        // A file where the data folder should be: every save fails.
        var data = Path.Combine(scratch.Path, "data");
        File.WriteAllText(data, "not a folder");
        var script = Path.Combine(scratch.Path, "turn.txt");
        File.WriteAllLines(script, ["next_turn", "icn_menu"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game", "--data-dir", data, "--config-dir", scratch.Sub("config"),
            "--seed", "7", "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        var (sky, _) = Real_input_tests.Places();
        var background = Real_input_tests.Pack(Palette.Background);
        game.Wait_for_pixel(display, window, sky, p => p != background && p != 0, "the menu to dim the screen", deadline);

        display.Close_window(window);
        Thread.Sleep(1500);
        Assert.False(game.Exited, "the window closed without warning that the weeks played would be lost");
        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        // The failed save's notice, then the warning of the first close.
        Assert.Equal("2", State_line.From_output(run.Stdout)["popups"]);
    }
}
