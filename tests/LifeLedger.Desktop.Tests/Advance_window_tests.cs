using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using Xunit.Abstractions;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// Several weeks in a real window with the real keyboard: a game three weeks before the 25th birthday continued,
/// Shift+Space pressed once; the run of four weeks stops on the birthday's message after its third week, the window
/// is photographed with the message in front, and the state reported on the way out says where the run stopped.
/// </summary>
public sealed class Advance_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Advance_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    /// <summary>A new life at 24 in the last month of its year, one week in, with money for a year of weeks.</summary>
    private static void Before_the_birthday(string data_dir, string config_dir)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        var services = PlatformServices.InMemory(seed: 5) with { Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log };
        var screen = Gameplay_screen.Open(services);
        (screen.V.age, screen.V.month, screen.V.week_count, screen.V.money) = (24, 11, 1, 100_000);
        screen.save.Save();
        prefs.Flush();
    }

    private static int Card_pixels_over_the_sky(uint[] shot)
    {
        uint card = Continued_window.Pack(Palette.Card);
        int count = 0;
        for (int y = 100; y < 320; y++)
            for (int x = 400; x < 880; x++)
                if (shot[y * Private_display.Width + x] == card) count++;
        return count;
    }

    [SkippableFact]
    public void Shift_space_runs_weeks_one_after_another_and_stops_on_the_first_message_with_it_in_front()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var run = new Continued_window(scratch, deadline, Before_the_birthday);
        var (display, game, window) = (run.Display, run.Game, run.Window);
        var sky = (Private_display.Width / 2, Private_display.Height / 4);
        var background = Continued_window.Pack(Palette.Background);
        run.Wait_for_gameplay(deadline);
        var before = run.Shot(scratch, "before.png");

        display.Key(window, "shift+space", deadline);
        // A message dims the screen behind it.
        game.Wait_for_pixel(display, window, sky, p => p != background, "the run to stop on a message", deadline);
        // Frames enough for a run that ignored its stop to run its fourth week.
        Thread.Sleep(1000);
        var shot = run.Shot(scratch, "advance.png");
        // The message's white card over the sky between the status panel and the menu, where no card stood before.
        Assert.Equal(0, Card_pixels_over_the_sky(before));
        Assert.True(Card_pixels_over_the_sky(shot) > 20_000, "no message card drawn over the sky");

        display.Close_window(window);
        var exit = game.Wait_for_exit(deadline);
        Assert.True(exit.Exit_code == 0, $"exit code {exit.Exit_code}; stderr:\n{exit.Stderr}");
        var state = State_line.From_output(exit.Stdout);
        output.WriteLine(state.Text);
        // Three weeks run, the third the birthday's: the new year begun, 25, its message in front, no fourth week.
        Assert.Equal(("0", "0", "25", "1", "3", "Needs_you"),
            (state["week_count"], state["month"], state["age"], state["popups"], state["run_weeks"], state["run_stop"]));
    }
}
