using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The job panel in a real window: photographed from a script with a job taken, then played with the real mouse
/// and keyboard (the Work tile clicked, a job got with the keys, a week run for its salary); the state reported
/// on the way out says what the input did.
/// </summary>
public sealed class Job_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Job_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [SkippableFact]
    public void The_job_panel_opens_from_its_tile_and_shows_the_job_taken()
    {
        Window_tools.Require_display();
        var shot = Path.Combine(scratch.Path, "job.png");
        var script = Path.Combine(scratch.Path, "job.txt");
        File.WriteAllLines(script, ["icn_job", "find_work_btn", "screenshot " + shot]);

        var run = Desktop_process.Run(scratch, needs_display: true, "--new-game", "--data-dir", scratch.Sub("data"),
            "--config-dir", scratch.Sub("config"), "--seed", "7", "--script", script, "--frames", "30", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(["Job_table"], state.Panels);
        Assert.Equal("1", state["job_position"]);
        var png = Png_file.Read(File.ReadAllBytes(shot));
        int distinct = png.Pixels.Distinct().Count();
        output.WriteLine($"{distinct} colours");
        Assert.True(distinct >= 300, $"only {distinct} distinct colours");
        // The card covers the middle of the window in its own white.
        Assert.True(png.Pixels.Count(p => p == Pack(Palette.Card)) > png.Pixels.Length / 10, "the job card is not drawn");
    }

    [SkippableFact]
    public void The_work_tile_clicked_and_the_keys_get_a_job_that_pays_its_first_week()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--new-game", "--data-dir", scratch.Sub("data"),
            "--config-dir", scratch.Sub("config"), "--seed", "7", "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var work_tile = Continued_window.Tile(l => l.icn_job);
        var (sky, _) = Real_input_tests.Places();
        var background = Pack(Palette.Background);
        game.Wait_for_pixel(display, window, sky, p => p == background, "the first frame", deadline);
        Thread.Sleep(300);

        display.Click(window, work_tile, deadline);
        game.Wait_for_pixel(display, window, sky, p => p != background, "the click on the Work tile to open the job card", deadline);
        // The first Tab shows the focus on the card's close button; past the help button the next reaches the
        // get-a-job button.
        Keys(display, window, deadline, "Tab", "Tab", "Tab", "Return");
        Thread.Sleep(300);
        Keys(display, window, deadline, "Escape");
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape to close the job card", deadline);
        Keys(display, window, deadline, "space");
        Thread.Sleep(500);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(("1", "1"), (state["job_position"], state["week_count"]));
        Assert.Empty(state.Panels);
    }

    private static void Keys(Private_display display, nuint window, Deadline deadline, params string[] keys)
    {
        foreach (var key in keys)
        {
            display.Key(window, key, deadline);
            Thread.Sleep(150);
        }
    }
}
