/*
 * Checks the lifetime dashboard and the journal by running the built program on a save written
 * beforehand and judging the result by pixel colours and the state line it prints. One test hands
 * over a script of presses that also takes four screenshots, then reads the pictures back once the
 * process has ended. The other uses a script only to reach the journal, then clicks and types in
 * the live window and waits for one pixel to change after each action. Both need the save on disk
 * before the program starts, since their scripts begin by continuing a game.
 */
using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The lifetime dashboard and the journal in a real window: opened by a script after some weeks of play and
/// photographed, then the journal's search typed into with the real keyboard.
/// </summary>
public sealed class Lifetime_window_tests : IDisposable
{
    /// <summary>
    /// One budget for the whole keyboard test: its single deadline is handed to every wait, so a
    /// slow start leaves less time for the later steps.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    /// <summary>
    /// xUnit builds a new instance for each test, so the two tests never share a save, script or
    /// screenshot.
    /// </summary>
    private readonly Scratch_folder scratch = new();

    public Lifetime_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Puts a colour in the 0xRRGGBB form the screenshots' pixels are compared in, leaving alpha
    /// out: red 255, green 128, blue 0 gives 0xFF8000.
    /// </summary>
    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [SkippableFact]
    public void The_dashboard_draws_the_net_worth_and_the_categories_and_the_journal_lists_the_weeks_messages()
    {
        Window_tools.Require_display();
        string Shot(string name) => Path.Combine(scratch.Path, name + ".png");
        // The steps run in one game, each starting from the screen the last one left: the period
        // is picked on the open dashboard, and escape comes before the journal's button. The
        // checks below take the pictures by position, so a new or moved step shifts their indexes.
        var steps = new (string Name, string[] Presses)[]
        {
            ("dashboard", ["cont_game_btn", "play 2", "read", "dashboard_btn", "wait 0"]),
            ("dashboard_life", ["pick period_drop 1"]),
            ("journal", ["escape", "journal_btn"]),
            ("journal_markets", ["pick journal_kind_drop 5"]),
        };
        var script = Path.Combine(scratch.Path, "lifetime.txt");
        // Each step's screenshot line follows its presses, so the picture shows their result.
        File.WriteAllLines(script, steps.SelectMany(s => s.Presses.Append("screenshot " + Shot(s.Name))));
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        Lifetime_save.Write(data, config);

        var run = Desktop_process.Run(scratch, needs_display: true,
            "--data-dir", data, "--config-dir", config, "--seed", "7",
            "--script", script, "--frames", "60", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(["Journal_table"], state.Panels);
        Assert.True(File.Exists(Path.Combine(data, LifeLedger.Game.Lifetime.History_file.File_name)), "no history beside the save");

        var shots = steps.Select(s => Png_file.Read(File.ReadAllBytes(Shot(s.Name)))).ToArray();
        foreach (var (png, name) in shots.Zip(steps.Select(s => s.Name)))
        {
            // Saved ahead of the checks, so a picture that fails them has already been written.
            Keep(png, name + ".png");
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // At 1280x720 there are 921,600 pixels, so at least 138,240 must have the card's exact
            // colour.
            Assert.True(png.Pixels.Count(p => p == Pack(Palette.Card)) / (double)png.Pixels.Length >= 0.15, $"{name}: no card in front");
        }
        // The net worth's line and the bars of the costs.
        int line = shots[0].Pixels.Count(p => p == Pack(Chart_pixels.Line));
        int losses = shots[0].Pixels.Count(p => p == Pack(Palette.Loss));
        output.WriteLine($"dashboard: {line} line pixels, {losses} loss pixels");
        Assert.True(line >= 300, $"the net worth line has only {line} pixels");
        Assert.True(losses >= 100, $"the costs' bars have only {losses} pixels");
        // The share works out at 461 or more differing pixels, a low bar because only the period
        // changes between the two pictures.
        Assert.True(Changed(shots[0], shots[1]) > 0.0005, "the whole life looks like the last 12 weeks");
        // The journal's rows stand on their own pale cards; that life's illnesses are no market news.
        int rows = Rows(shots[2]), markets = Rows(shots[3]);
        output.WriteLine($"journal: {rows} row pixels, {markets} with the markets filter");
        Assert.True(rows >= 20_000, $"the journal shows only {rows} row pixels");
        Assert.True(markets < rows, "the markets filter kept every row");
    }

    [SkippableFact]
    public void A_word_typed_into_the_search_filters_the_journal_and_its_spaces_never_run_a_turn()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var script = Path.Combine(scratch.Path, "open.txt");
        File.WriteAllLines(script, ["cont_game_btn", "read", "journal_btn"]);
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        Lifetime_save.Write(data, config);
        // Declared before the game, so it is disposed after it and the display outlives the
        // program drawing on it.
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display,
            "--data-dir", data, "--config-dir", config, "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        // Places in the 1280x720 window, read off the journal as drawn: the search field and the middle of the
        // first row (pale while it shows, card white once the filter hides it).
        (int X, int Y) field = (455, 168), first_row = (640, 251);
        var (white, row) = (Pack(Palette.Card), Pack(Palette.CardSoft));
        game.Wait_for_pixel(display, window, first_row, p => p == row, "the journal's first row", deadline);
        Thread.Sleep(300);
        display.Click(window, field, deadline);
        Thread.Sleep(200);
        // The text has two spaces on purpose: a space that missed the field could run a week,
        // which the date at the end would show.
        display.Xdotool_run(deadline, "type", "--delay", "120", "no such words");
        game.Wait_for_pixel(display, window, first_row, p => p == white, "a word found nowhere to empty the list", deadline);
        var empty = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height)!;
        Keep(empty, "journal_nothing_found.png");
        // One press for each of the 13 characters typed above; the count must follow that text.
        for (int i = 0; i < 13; i++) display.Key(window, "BackSpace", deadline);
        game.Wait_for_pixel(display, window, first_row, p => p == row, "the rows to come back with the word deleted", deadline);

        // No frame count was passed here, so closing the window is what ends the run; the state is
        // read from the output after the exit.
        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Forty weeks, not forty-two: the two spaces went into the field.
        Assert.Equal(("10", "0", "2019"), (state["month"], state["week_count"], state["year"]));
    }

    /// <summary>
    /// Counts pixels in the row colour, not rows, so it serves to compare pictures rather than to
    /// number messages.
    /// </summary>
    private static int Rows(Png_file png) => png.Pixels.Count(p => p == Pack(Palette.CardSoft));

    /// <summary>
    /// Gives a share from 0 to 1. Pixels are paired by position, so both pictures must be the same
    /// size, which the caller has checked by then.
    /// </summary>
    private static double Changed(Png_file a, Png_file b) =>
        a.Pixels.Zip(b.Pixels).Count(p => p.First != p.Second) / (double)a.Pixels.Length;

    private void Keep(Png_file png, string name) => Keep(png.Pixels, name);

    private void Keep(uint[] shot, string name)
    {
        // LIFELEDGER_KEEP_SHOTS=DIR keeps the picture for a look by eye.
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        // Undoes the packing, 0xFF8000 becoming 255, 128, 0 again. The size is fixed, so the array
        // must hold exactly one full window.
        Png.Save(Path.Combine(folder, name),
            shot.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
    }
}
