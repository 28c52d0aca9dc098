using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The executable in its normal interactive mode on an X server of the test's own, played with real key presses
/// and mouse clicks from xdotool, then closed from outside; the state it reports on the way out says what the
/// input did.
/// </summary>
public sealed class Real_input_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Real_input_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    [SkippableTheory]
    [InlineData("close button")]
    [InlineData("SIGTERM")]
    public void Keys_and_a_click_reach_the_game_and_closing_the_window_reports_the_result(string closed_by)
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var background = Pack(Palette.Background);
        var (sky, menu_button) = Places();
        // Keys sent before the first frame could come before the game listens for them.
        game.Wait_for_pixel(display, window, sky, p => p == background, "the first frame", deadline);
        for (int i = 0; i < 3; i++)
        {
            display.Key(window, "space", deadline);
            Thread.Sleep(300);
        }
        display.Click(window, menu_button, deadline);
        // An open panel dims the whole screen behind it.
        game.Wait_for_pixel(display, window, sky, p => p != background, "the menu to open on the click", deadline);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape to close the menu", deadline);

        if (closed_by == "SIGTERM") game.Terminate();
        else display.Close_window(window);
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(("3", "0"), (state["week_count"], state["month"]));
        Assert.Empty(state.Panels);
    }

    [SkippableFact]
    public void A_click_quicker_than_a_frame_still_presses_the_button()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var background = Pack(Palette.Background);
        var (sky, menu_button) = Places();
        game.Wait_for_pixel(display, window, sky, p => p == background, "the first frame", deadline);
        display.Quick_click(window, menu_button, deadline);
        game.Wait_for_pixel(display, window, sky, p => p != background, "the menu to open on the quick click", deadline);
        game.Terminate();
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        Assert.Single(State_line.From_output(run.Stdout).Panels);
    }

    [SkippableFact]
    public void The_title_screen_answers_escape_a_click_on_new_game_and_enter()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display,
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var stage = Stage.Fit(Private_display.Width, Private_display.Height, TitleView.Reference_width, TitleView.Reference_height);
        var box = TitleView.New_game_button;
        (int, int) Pixel(float x, float y) => ((int)(stage.Bounds.X + x * stage.Scale), (int)(stage.Bounds.Y + y * stage.Scale));
        // The left end of the new-game button: beside the cards of a first run, so only dimmed by them.
        var button_edge = Pixel(box.X + 12, box.Y + box.H / 2);
        var accent = Pack(Palette.Accent);
        game.Wait_for_pixel(display, window, button_edge, p => p != 0 && p != accent, "the first frame, cards open", deadline);
        // The language choice, then the first-run warning.
        display.Key(window, "Escape", deadline);
        Thread.Sleep(300);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, button_edge, p => p == accent, "Escape to close both first-run cards", deadline);

        display.Click(window, Pixel(box.CenterX, box.Y + box.H / 2), deadline);
        // Low on the left the gameplay screen has its white status card, where the title screen shows the city.
        game.Wait_for_pixel(display, window, Pixel(346, 690), p => p == Pack(Palette.Card), "the click to open a new game", deadline);
        display.Key(window, "Return", deadline);
        Thread.Sleep(500);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(("1", "0"), (state["week_count"], state["month"]));
    }

    /// <summary>
    /// Window pixels from the layout: a spot of bare background above the status bar, and the middle of the
    /// menu button.
    /// </summary>
    internal static ((int X, int Y) Sky, (int X, int Y) Menu_button) Places()
    {
        var canvas = new Canvas_scaler();
        var g = new Geometry(canvas.Reference_width, canvas.Reference_height, canvas.Is_tablet);
        var stage = Stage.Fit(Private_display.Width, Private_display.Height, canvas.Reference_width, canvas.Reference_height);
        (int, int) Pixel(float x, float y) =>
            ((int)(stage.Bounds.X + x * stage.Scale), (int)(stage.Bounds.Y + y * stage.Scale));

        var layout = new Gameplay_layout();
        var button = g.Menu_boxes()[layout.Menu_buttons.ToList().IndexOf(layout.icn_menu)];
        return (Pixel(g.StatusBar.CenterX, g.StatusBar.Y / 4), Pixel(button.CenterX, button.Y + button.H / 2));
    }

    /// <summary>The middle of a main-menu tile on the private display, the tile picked by its control's name.</summary>
    internal static (int X, int Y) Menu_tile(string name)
    {
        var canvas = new Canvas_scaler();
        var g = new Geometry(canvas.Reference_width, canvas.Reference_height, canvas.Is_tablet);
        var stage = Stage.Fit(Private_display.Width, Private_display.Height, canvas.Reference_width, canvas.Reference_height);
        var buttons = new Gameplay_layout().Menu_buttons.ToList();
        var tile = g.Menu_boxes()[buttons.FindIndex(b => b.Name == name)];
        return ((int)(stage.Bounds.X + tile.CenterX * stage.Scale), (int)(stage.Bounds.Y + (tile.Y + tile.H / 2) * stage.Scale));
    }

    internal static uint Pack(Microsoft.Xna.Framework.Color c) => (uint)(c.R << 16 | c.G << 8 | c.B);
}
