/*
 * Checks the window's size from outside the game, on a private display started for each test. The
 * display must be up before Start launches the game on it, and the window must be found before it
 * can be resized or sent keys. One deadline is shared by all the waits of a test, so together they
 * have a single time limit. The small-screen run ends by itself after its frames; the others are
 * terminated and must still exit with 0.
 */
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>The window on screens of several sizes with no window manager: opening size, minimum, fullscreen.</summary>
public sealed class Window_size_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Window_size_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// The extra options are added after the common ones, so a test names only what it needs beyond
    /// a new game with a fixed seed.
    /// </summary>
    private Window_run Start(Private_display display, params string[] extra) =>
        Window_run.Start(scratch, display, new[] { "--new-game", "--data-dir", scratch.Sub("data"), "--config-dir", scratch.Sub("config"),
            "--seed", "7" }.Concat(extra).ToArray());

    [SkippableFact]
    public void On_a_screen_smaller_than_the_window_it_opens_at_a_size_that_fits_and_draws_all_of_it()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline, 1024, 600);
        var shot = Path.Combine(scratch.Path, "small.png");
        using var game = Start(display, "--frames", "10", "--screenshot", shot);

        var run = game.Wait_for_exit(deadline);

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var png = Png_file.Read(File.ReadAllBytes(shot));
        output.WriteLine($"window {png.Width}x{png.Height}");
        Assert.True(png.Width <= 1024 && png.Height <= 600, $"a {png.Width}x{png.Height} window on a 1024x600 screen");
        Assert.True(png.Width >= Canvas_scaler.Min_window_width && png.Height >= Canvas_scaler.Min_window_height);
        // At 16:9, 16 x height equals 9 x width: 1024x576 gives 9216 on both sides. The allowance
        // of 16 is one pixel of height, room for rounding.
        Assert.True(Math.Abs(16 * png.Height - 9 * png.Width) <= 16, $"{png.Width}x{png.Height} is not the 16:9 shape asked for");
    }

    [SkippableFact]
    public void A_window_shrunk_below_the_minimum_is_set_back_to_it()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Start(display);
        var window = display.Find_window("LifeLedger", deadline);
        // Only the position is kept: the window must return to the minimum size without having
        // moved.
        var (x, y, _, _) = display.Geometry(window, deadline);

        display.Xdotool_run(deadline, "windowsize", window.ToString(System.Globalization.CultureInfo.InvariantCulture), "500", "300");

        display.Wait_for_geometry(window, (x, y, Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height), "the window back at its minimum", deadline);
        // No frame limit was given to this run, so it has to be told to stop before its exit is
        // waited for.
        game.Terminate();
        Assert.Equal(0, game.Wait_for_exit(deadline).Exit_code);
    }

    [SkippableFact]
    public void F11_fills_the_whole_screen_without_a_window_manager_and_F11_again_restores_the_window()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        // A window smaller than the screen makes both the growth and the return measurable.
        using var game = Start(display, "--window", "800x450");
        var window = display.Find_window("LifeLedger", deadline);
        var before = display.Geometry(window, deadline);
        Assert.Equal((800, 450), (before.Width, before.Height));

        display.Key(window, "F11", deadline);
        display.Wait_for_geometry(window, (0, 0, Private_display.Width, Private_display.Height), "the window over the whole screen", deadline);
        // The far corner shows the game's background, not an undrawn screen.
        game.Wait_for_pixel(display, window, (Private_display.Width - 2, Private_display.Height - 2), p => p != 0, "the full-screen frame drawn to the corner", deadline);

        // Pressed only once the full-screen size and a drawn corner have been seen, so the second
        // switch cannot overtake the first.
        display.Key(window, "F11", deadline);
        display.Wait_for_geometry(window, before, "the window back where it was", deadline);
        game.Terminate();
        Assert.Equal(0, game.Wait_for_exit(deadline).Exit_code);
    }
}
