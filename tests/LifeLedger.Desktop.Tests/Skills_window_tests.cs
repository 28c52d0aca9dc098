using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The skills card in a real window, played with the real mouse and keyboard: the Skills tile clicked, time
/// management chosen and a book read (raising it), college started, a week of study run; the card photographed on
/// the way, and the state reported on the way out says what the input did.
/// </summary>
public sealed class Skills_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Skills_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [SkippableFact]
    public void The_skills_tile_clicked_then_a_book_read_and_college_started_with_the_mouse_and_a_week_studied()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var continued = new Continued_window(scratch, deadline, Skills_save.Write);
        var (display, game, window) = (continued.Display, continued.Game, continued.Window);

        var skills_tile = Continued_window.Tile(l => l.icn_skills);
        // Places on the skills card as drawn at 1280x720: the time-management option, the read button, the start
        // button's left end, and a spot of the first skill's row that the first pop-up covers.
        (int X, int Y) card_foot = (640, 560), time_option = (480, 407), read = (648, 446), start = (760, 371), under_popup = (400, 250);
        var (white, accent) = (Pack(Palette.Card), Pack(Palette.Accent));
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

        display.Click(window, skills_tile, deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p == white, "the click on the skills tile to open the skills card", deadline);
        Thread.Sleep(300);
        display.Click(window, time_option, deadline);
        Thread.Sleep(300);
        display.Click(window, read, deadline);
        game.Wait_for_pixel(display, window, under_popup, p => p == white, "the book's pop-up", deadline);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, under_popup, p => p != white, "Escape to close the pop-up", deadline);
        display.Click(window, start, deadline);
        game.Wait_for_pixel(display, window, start, p => p != accent, "the start button to give way to the study's progress", deadline);
        Thread.Sleep(300);
        var shot = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
        Assert.NotNull(shot);
        // LIFELEDGER_KEEP_SHOTS=DIR keeps the picture for a look by eye.
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        Png.Save(Path.Combine(folder, "skills.png"),
            shot!.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
        Assert.True(shot!.Distinct().Count() >= 300, "the skills card is drawn with too few colours");
        // Three lit stars of Analytics and one of Business, in the accent colour.
        Assert.True(shot!.Count(p => p == accent) >= 400, "the skills card shows no lit stars or amber buttons");

        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p != white, "Escape to close the skills card", deadline);
        display.Key(window, "space", deadline);
        Thread.Sleep(600);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // The book raised time management (4 hours back); the week then took the 20 study hours.
        Assert.Equal(("1", "0", "0", "1", "20", "75"),
            (state["Time_management"], state["time_man_progress"], state["Education"], state["is_education"], state["education_time_progress"], state["time_"]));
        Assert.Empty(state.Panels);
    }
}
