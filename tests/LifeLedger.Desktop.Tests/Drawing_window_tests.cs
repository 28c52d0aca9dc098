using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// What the window draws and when: still frames skipped, the week's numbers beneath the cards, message pop-ups
/// dimming and holding the screen behind them, dims that cover the whole window, and reliable screenshots.
/// </summary>
public sealed class Drawing_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Drawing_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(Microsoft.Xna.Framework.Color c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    private string Shot(string name) => Path.Combine(scratch.Path, name + ".png");

    private Png_file Picture(string name)
    {
        Assert.True(File.Exists(Shot(name)), $"no screenshot {name}");
        return Png_file.Read(File.ReadAllBytes(Shot(name)));
    }

    /// <summary>
    /// Puts the pointer on a place of the window and lets a frame see it there before a press: the last pixel of
    /// the way is a relative step, which the window always notices (a warp alone it may only learn of at the press).
    /// </summary>
    private static void Point_at(Private_display display, string window, (int X, int Y) at, Deadline deadline)
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        display.Xdotool_run(deadline, "mousemove", "--window", window, (at.X - 1).ToString(c), at.Y.ToString(c));
        display.Xdotool_run(deadline, "mousemove_relative", "--", "1", "0");
        Thread.Sleep(300);
    }

    /// <summary>
    /// A fast pointer move with the button held: five relative steps sent back to back, far quicker than a frame.
    /// (The window takes relative motion while a button is held; a single warp of the pointer is not seen.)
    /// </summary>
    private static void Jump(Private_display display, Deadline deadline, int dx, int dy)
    {
        var args = new List<string>();
        for (int i = 0; i < 5; i++)
            args.AddRange(["mousemove_relative", "--", (dx / 5).ToString(System.Globalization.CultureInfo.InvariantCulture),
                (dy / 5).ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        display.Xdotool_run(deadline, args.ToArray());
        Thread.Sleep(200);
    }

    /// <summary>A scripted run of a new game that ends by itself with a last screenshot.</summary>
    private Run_result Scripted(string[] lines, params string[] extra)
    {
        var script = Path.Combine(scratch.Path, "script.txt");
        File.WriteAllLines(script, lines);
        var args = new List<string> { "--new-game", "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"),
            "--seed", "7", "--script", script, "--screenshot", Shot("final") };
        args.AddRange(extra);
        var run = Desktop_process.Run(scratch, needs_display: true, args.ToArray());
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        output.WriteLine(run.Stderr);
        return run;
    }

    [SkippableFact]
    public void A_still_window_stops_drawing_and_a_click_draws_its_effect_at_once()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        (int X, int Y) menu_button = (1075, 568), menu_card = (462, 300);
        game.Wait_for_pixel(display, window, menu_card, p => p != Pack(Palette.Card), "the gameplay screen", deadline);
        // Long enough for a hundred frames at the window's pace, none of which has anything new to show.
        Thread.Sleep(2000);

        display.Click(window, menu_button, deadline);
        game.Wait_for_pixel(display, window, menu_card, p => p == Pack(Palette.Card), "the clicked menu to open", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(["Game_menu"], state.Panels);
        int drawn = int.Parse(state["frames_drawn"], System.Globalization.CultureInfo.InvariantCulture);
        int skipped = int.Parse(state["frames_skipped"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(skipped >= 60, $"only {skipped} frames skipped: the still screen was drawn again and again");
        Assert.True(drawn * 3 < skipped, $"{drawn} frames drawn for {skipped} skipped");
    }

    [SkippableFact]
    public void The_weeks_rising_numbers_pass_beneath_an_open_card()
    {
        Window_tools.Require_display();
        // The activities card opened while the week's numbers rise from their place in the middle, then again
        // once they have gone.
        Scripted(["next_turn", "screenshot " + Shot("bare"), "icn_events", "screenshot " + Shot("rising"),
            "wait 2.5", "screenshot " + Shot("gone"), "escape", "screenshot " + Shot("bare_gone")]);

        // Where the numbers appear, well inside the card.
        int Differ(string a, string b)
        {
            var (p, q) = (Picture(a), Picture(b));
            int differ = 0;
            for (int y = 420; y < 600; y++)
                for (int x = 440; x < 840; x++)
                    if (p.Pixels[y * 1280 + x] != q.Pixels[y * 1280 + x]) differ++;
            return differ;
        }
        Assert.True(Differ("bare", "bare_gone") > 1000, "the rising numbers were not drawn where the card goes");
        int over = Differ("rising", "gone");
        Assert.True(over == 0, $"{over} pixels of the activities card change while the numbers rise: they are drawn over it");
    }

    [SkippableFact]
    public void Pictures_are_drawn_when_first_shown_and_kept_across_a_resize_that_keeps_the_scale()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "spendings.txt");
        File.WriteAllLines(script, ["icn_spendings"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        string id = window.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Just inside the living-costs card's left edge at 1280x720; a wider window of the same scale moves the
        // centred card right of it, a smaller scale brings it back under it.
        (int X, int Y) edge = (130, 300);
        static bool Card(uint p) => p >> 16 > 0xC0;
        game.Wait_for_pixel(display, window, edge, Card, "the living costs", deadline);

        display.Xdotool_run(deadline, "windowsize", id, "1400", "720");
        game.Wait_for_pixel(display, window, edge, p => !Card(p), "the view rebuilt for the wider window", deadline);
        display.Xdotool_run(deadline, "windowsize", id, "960", "540");
        game.Wait_for_pixel(display, window, edge, Card, "the view rebuilt at three quarters of the scale", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // The house and the car owned, at 1280 wide and again at the smaller scale; none of the shops' pictures.
        Assert.Equal("4", state["pictures_drawn"]);
    }

    [SkippableFact]
    public void A_scroll_thumb_dragged_with_one_fast_jump_off_the_bar_follows_the_pointer_until_the_release()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "cars.txt");
        File.WriteAllLines(script, ["icn_spendings", "buy_car_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--script", script);
        var window = display.Find_window("LifeLedger", deadline);
        string id = window.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The car shop's scroll bar, read off the shop as drawn: the track spans x 264..1016 at y 519, the thumb
        // starts at its left end and is 447 pixels long.
        const int bar = 519;
        static bool Thumb(uint p) => (p & 0xFF) < 0xC0;
        game.Wait_for_pixel(display, window, (300, bar), Thumb, "the car shop's scroll thumb", deadline);
        Thread.Sleep(300);

        Point_at(display, id, (480, bar), deadline);
        display.Xdotool_run(deadline, "mousedown", "1");
        Thread.Sleep(150);
        // One jump far past the end of the bar and off it, then back to 80 pixels right of where it was taken.
        Jump(display, deadline, 670, 170);
        game.Wait_for_pixel(display, window, (1000, bar), Thumb, "the thumb at the far end of the bar", deadline);
        Jump(display, deadline, -590, -90);

        // Held 80 pixels right of where it was taken, the thumb spans 344..791: back off the far end, and still
        // over 780 (a thumb that lost the pointer on the way stays at one end or the other).
        game.Wait_for_pixel(display, window, (900, bar), p => !Thumb(p), "the thumb to come back from the far end", deadline);
        Assert.True(Thumb(game.Wait_for_pixel(display, window, (780, bar), _ => true, "the thumb", deadline)),
            "the thumb went back further than the pointer");
        display.Xdotool_run(deadline, "mouseup", "1");
        game.Terminate();
        Assert.Equal(0, game.Wait_for_exit(deadline).Exit_code);
    }

    [SkippableFact]
    public void A_slider_knob_dragged_with_one_fast_jump_off_the_slider_follows_the_pointer_until_the_release()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "settings.txt");
        // A first run's language and welcome cards, then the settings.
        File.WriteAllLines(script, ["escape", "escape", "options_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display,
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7", "--script", script);
        var window = display.Find_window("LifeLedger", deadline);
        string id = window.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The music slider, read off the settings card as drawn: its track runs from x 539 to the knob at the
        // right end, x 876, on the row y 203; the track is amber up to the knob.
        static bool Amber(uint p) => p >> 16 > 0xE0 && (p & 0xFF) < 0x70;
        game.Wait_for_pixel(display, window, (700, 203), Amber, "the music slider at full volume", deadline);
        Thread.Sleep(300);

        Point_at(display, id, (876, 203), deadline);
        display.Xdotool_run(deadline, "mousedown", "1");
        Thread.Sleep(150);
        // One jump past the slider's left end and off it, then back onto the middle of the track.
        Jump(display, deadline, -500, 150);
        game.Wait_for_pixel(display, window, (590, 203), p => !Amber(p), "the knob at the slider's left end", deadline);
        Jump(display, deadline, 250, -150);

        // The knob under the pointer at x 626: amber before it, the bare track after it.
        game.Wait_for_pixel(display, window, (590, 203), Amber, "the knob to follow the pointer back onto the track", deadline);
        Assert.False(Amber(game.Wait_for_pixel(display, window, (700, 203), _ => true, "the track after the knob", deadline)),
            "the knob went further than the pointer");
        display.Xdotool_run(deadline, "mouseup", "1");
        game.Terminate();
        Assert.Equal(0, game.Wait_for_exit(deadline).Exit_code);
    }

    [SkippableFact]
    public void A_message_pop_up_dims_the_screen_and_a_click_behind_it_runs_no_turn()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "help.txt");
        File.WriteAllLines(script, ["help_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);
        (int X, int Y) status_bar = (700, 30), next_turn = (1075, 650);
        var white = Pack(Palette.Card);

        game.Wait_for_pixel(display, window, status_bar, p => p != white && p >> 16 < 0xC0, "the screen behind the help pop-up to dim", deadline);
        display.Click(window, next_turn, deadline);
        display.Click(window, next_turn, deadline);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, status_bar, p => p == white, "the dim to lift once the pop-up closed", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(("0", "0"), (state["week_count"], state["popups"]));
    }

    [SkippableFact]
    public void In_the_tablet_layout_stacked_dims_cover_the_window_without_seams_at_the_stage_edges()
    {
        Window_tools.Require_display();
        File.WriteAllText(Path.Combine(scratch.Sub("config"), "preferences.json"), "{ \"version\": 1, \"values\": { \"planshet\": { \"int\": 1 } } }");
        // The house shop over the living costs: two dims, one over the other.
        Scripted(["icn_spendings", "buy_house_btn", "help_btn", "screenshot " + Shot("dims")]);

        var png = Picture("dims");
        var stage = Stage.Fit(1280, 720, 800, 600).Bounds;
        // The rows above the status bar are bare background inside the stage and beside it.
        for (int y = 0; y < 12; y += 3)
        {
            uint outside_left = png.Pixels[y * 1280 + stage.Left - 8], inside_left = png.Pixels[y * 1280 + stage.Left + 8];
            uint inside_right = png.Pixels[y * 1280 + stage.Right - 8], outside_right = png.Pixels[y * 1280 + stage.Right + 8];
            Assert.True(outside_left == inside_left, $"row {y}: {outside_left:X6} beside the stage's left edge, {inside_left:X6} inside it");
            Assert.True(outside_right == inside_right, $"row {y}: {outside_right:X6} beside the stage's right edge, {inside_right:X6} inside it");
        }
        Assert.NotEqual(Pack(Palette.Background), png.Pixels[6 * 1280 + 4]);
    }

    [SkippableFact]
    public void Screenshot_lines_need_no_wait_the_first_frame_and_a_new_panel_come_out_as_they_settle()
    {
        Window_tools.Require_display();
        Scripted(["screenshot " + Shot("first"), "wait 0.5", "screenshot " + Shot("first_later"),
            "icn_spendings", "screenshot " + Shot("panel"), "wait 0.5", "screenshot " + Shot("panel_later")]);

        Assert.Equal(File.ReadAllBytes(Shot("first_later")), File.ReadAllBytes(Shot("first")));
        Assert.Equal(File.ReadAllBytes(Shot("panel_later")), File.ReadAllBytes(Shot("panel")));
        Assert.NotEqual(File.ReadAllBytes(Shot("first")), File.ReadAllBytes(Shot("panel")));
    }

    public static TheoryData<string> Unwritable => new() { "under_a_file/shot.png", "a_folder.png" };

    [SkippableTheory]
    [MemberData(nameof(Unwritable))]
    public void A_screenshot_that_cannot_be_written_fails_the_run_with_a_message(string where)
    {
        Window_tools.Require_display();
        File.WriteAllText(Path.Combine(scratch.Path, "under_a_file"), "a file, not a folder");
        Directory.CreateDirectory(Path.Combine(scratch.Path, "a_folder.png"));
        var path = Path.Combine(scratch.Path, where);

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game",
            "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"), "--frames", "5", "--screenshot", path);

        Assert.True(run.Exit_code == 1, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        Assert.Contains("cannot write " + path, run.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("fatal", run.Stderr, StringComparison.Ordinal);
    }
}
