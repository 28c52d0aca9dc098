using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The executable played with the keyboard alone on an X server of the test's own: real key presses from
/// xdotool, the focus ring read back from the window's pixels, the result from the state it reports on the way out.
/// </summary>
public sealed class Keyboard_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Keyboard_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    private static void Keys(Private_display display, nuint window, Deadline deadline, params string[] keys)
    {
        foreach (var key in keys)
        {
            display.Key(window, key, deadline);
            Thread.Sleep(120);
        }
    }

    /// <summary>Reads the whole window until <paramref name="wanted"/> holds, so the test knows the frame showing its keys is drawn.</summary>
    private static uint[] Wait_for_frame(Private_display display, nuint window, Func<uint[], bool> wanted, string what, Deadline deadline)
    {
        while (true)
        {
            var pixels = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
            if (pixels != null && wanted(pixels)) return pixels;
            if (deadline.Passed) deadline.Fail(what);
            Thread.Sleep(100);
        }
    }

    /// <summary>Pixels in the focus ring's dark colour in <paramref name="now"/> that were not in <paramref name="before"/>.</summary>
    private static int New_ring(uint[] before, uint[] now)
    {
        uint amber = Pack(Palette.Ring_inner);
        int count = 0;
        for (int i = 0; i < now.Length; i++)
            if (now[i] == amber && before[i] != amber) count++;
        return count;
    }

    private void Save(uint[] pixels, string name)
    {
        var colors = pixels.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray();
        var path = Path.Combine(scratch.Sub("shots"), name);
        Png.Save(path, colors, Private_display.Width, Private_display.Height);
        output.WriteLine("screenshot: " + path);
    }

    [SkippableFact]
    public void Expenses_a_food_choice_and_a_turn_are_reached_with_the_keyboard_alone_and_the_ring_shows_the_focus()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        var canvas = new Canvas_scaler();
        var g = new Geometry(canvas.Reference_width, canvas.Reference_height, canvas.Is_tablet);
        var stage = Stage.Fit(Private_display.Width, Private_display.Height, canvas.Reference_width, canvas.Reference_height);
        var sky = ((int)(stage.Bounds.X + g.StatusBar.CenterX * stage.Scale), (int)(stage.Bounds.Y + g.StatusBar.Y / 4 * stage.Scale));
        var background = Pack(Palette.Background);
        game.Wait_for_pixel(display, window, sky, p => p == background, "the first frame", deadline);
        var idle = Wait_for_frame(display, window, _ => true, "the first frame's pixels", deadline);

        // The first Tab shows the focus on the next-turn button; nine more pass the trade, news, bank, business, work,
        // goals, skills and activities tiles (the tiles of panels still to come are out of the walk) and reach the expenses button.
        Keys(display, window, deadline, "Tab");
        var ringed = Wait_for_frame(display, window, p => New_ring(idle, p) > 300, "the first Tab to show the focus ring", deadline);
        Save(ringed, "ring_on_next_turn.png");
        Keys(display, window, deadline, Enumerable.Repeat("Tab", 9).Append("Return").ToArray());
        game.Wait_for_pixel(display, window, sky, p => p != background, "Enter on the expenses button to open its card", deadline);

        // On the card the focus starts on its close button; past the help button two Tabs reach the second food
        // option, one more the third.
        Keys(display, window, deadline, "Tab", "Tab", "Tab");
        Thread.Sleep(400);
        var on_second = Wait_for_frame(display, window, _ => true, "the card", deadline);
        Keys(display, window, deadline, "Tab");
        var on_third = Wait_for_frame(display, window, p => New_ring(on_second, p) > 300 && New_ring(p, on_second) > 300,
            "the ring to move from the second food option to the third", deadline);
        Save(on_third, "ring_on_food_option.png");

        Keys(display, window, deadline, "Return", "Escape");
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape to close the card", deadline);
        // The ring is back on the expenses button that opened the card; nine Shift+Tabs bring it back past the
        // activities, skills, goals, work, business, bank, news and trade tiles to the next turn.
        Keys(display, window, deadline, Enumerable.Repeat("shift+Tab", 9).Append("space").ToArray());
        Thread.Sleep(500);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(("1", "2", "icn_next_m"), (state["week_count"], state["food_set"], state["focus"]));
        Assert.Empty(state.Panels);
    }

    [SkippableFact]
    public void Moving_the_mouse_hides_the_ring_and_Space_runs_the_turn_again()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        var background = Pack(Palette.Background);
        // A spot of bare sky in the middle of the screen: nothing there changes under the pointer.
        var sky = (Private_display.Width / 2, Private_display.Height / 4);
        game.Wait_for_pixel(display, window, sky, p => p == background, "the first frame", deadline);
        var idle = Wait_for_frame(display, window, _ => true, "the first frame's pixels", deadline);

        // Tab shows the ring on the next-turn button; one more moves it to the first menu button.
        Keys(display, window, deadline, "Tab", "Tab");
        Wait_for_frame(display, window, p => New_ring(idle, p) > 300, "Tab to show the ring", deadline);
        display.Xdotool_run(deadline, "mousemove", "--window", window.ToString(System.Globalization.CultureInfo.InvariantCulture),
            sky.Item1.ToString(System.Globalization.CultureInfo.InvariantCulture), sky.Item2.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Wait_for_frame(display, window, p => New_ring(idle, p) == 0, "the mouse to hide the ring", deadline);
        // With the ring hidden Space is the next-turn key again, not a press of the first menu button.
        Keys(display, window, deadline, "space");
        Thread.Sleep(500);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(("1", "none"), (state["week_count"], state["focus"]));
    }

    [SkippableFact]
    public void On_a_first_run_the_keyboard_alone_chooses_English_and_starts_a_new_game()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display,
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        var stage = Stage.Fit(Private_display.Width, Private_display.Height, TitleView.Reference_width, TitleView.Reference_height);
        (int, int) Pixel(float x, float y) => ((int)(stage.Bounds.X + x * stage.Scale), (int)(stage.Bounds.Y + y * stage.Scale));
        var box = TitleView.New_game_button;
        var button_edge = Pixel(box.X + 12, box.Y + box.H / 2);
        var accent = Pack(Palette.Accent);
        game.Wait_for_pixel(display, window, button_edge, p => p != 0 && p != accent, "the first frame, cards open", deadline);
        var cards = Wait_for_frame(display, window, _ => true, "the first frame's pixels", deadline);

        // Tab shows the focus on English, the first language; Enter picks it, the next Enter closes the warning.
        Keys(display, window, deadline, "Tab");
        Save(Wait_for_frame(display, window, p => New_ring(cards, p) > 300, "Tab to ring English", deadline), "ring_on_english.png");
        Keys(display, window, deadline, "Return", "Return");
        game.Wait_for_pixel(display, window, button_edge, p => p == accent, "Enter twice to close both first-run cards", deadline);
        Keys(display, window, deadline, "Return");
        game.Wait_for_pixel(display, window, Pixel(346, 690), p => p == Pack(Palette.Card), "Enter on new game to open the game", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(("0", "0"), (state["week_count"], state["month"]));
        var prefs = File.ReadAllText(Path.Combine(scratch.Sub("config"), "preferences.json"));
        Assert.Contains("\"lang\"", prefs, StringComparison.Ordinal);
    }
}
