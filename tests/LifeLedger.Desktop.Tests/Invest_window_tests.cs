using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// A stake in a real window, with the real mouse and keyboard: the Business tile clicked, the investments reached
/// and a stake bought with the keys, three weeks run, then the stake sold through its row's question; the list is
/// photographed with the stake on it, and the state reported on the way out says what the input did.
/// </summary>
public sealed class Invest_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Invest_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    private static void Keys(Private_display display, nuint window, Deadline deadline, params string[] keys)
    {
        foreach (var key in keys)
        {
            display.Key(window, key, deadline);
            Thread.Sleep(150);
        }
    }

    [SkippableFact]
    public void A_stake_bought_with_the_keys_runs_three_weeks_and_is_sold_through_its_rows_question()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        Business_save.Write(data, config);
        var script = Path.Combine(scratch.Path, "continue.txt");
        File.WriteAllLines(script, ["cont_game_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--data-dir", data, "--config-dir", config, "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var canvas = new Canvas_scaler();
        var g = new Geometry(canvas.Reference_width, canvas.Reference_height, canvas.Is_tablet);
        var stage = Stage.Fit(Private_display.Width, Private_display.Height, canvas.Reference_width, canvas.Reference_height);
        var layout = new Gameplay_layout();
        var tile = g.Menu_boxes()[layout.Menu_buttons.ToList().IndexOf(layout.icn_business)];
        (int, int) business_tile = ((int)(stage.Bounds.X + tile.CenterX * stage.Scale), (int)(stage.Bounds.Y + (tile.Y + tile.H / 2) * stage.Scale));
        // A spot inside the list's card but left of the narrower choice card, and a spot of bare sky the cards
        // cover or dim.
        (int X, int Y) list_edge = (180, 360), sky = (Private_display.Width / 2, Private_display.Height / 4);
        var (white, background) = (Pack(Palette.Card), Pack(Palette.Background));
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

        // The choice opens; the first Tab shows the focus on the owned business, the second moves it to the
        // investments, Enter opens the list with the focus on the offer's button, and Enter opens the offer.
        display.Click(window, business_tile, deadline);
        game.Wait_for_pixel(display, window, list_edge, p => p != white, "the click on the business tile to dim the screen", deadline);
        Thread.Sleep(300);
        Keys(display, window, deadline, "Tab", "Tab", "Return");
        game.Wait_for_pixel(display, window, list_edge, p => p == white, "Enter on the investments to open the list", deadline);
        // On the offer the focus starts on the first type; four more types and five sizes lie before the invest
        // button. The first type and the first size are chosen already.
        Keys(display, window, deadline, "Return");
        Thread.Sleep(300);
        Keys(display, window, deadline, Enumerable.Repeat("Tab", 10).Append("Return").ToArray());
        Thread.Sleep(300);
        Keys(display, window, deadline, "Escape", "Escape");
        game.Wait_for_pixel(display, window, sky, p => p == background, "Escape twice to close the offer and the list", deadline);

        // The mouse hides the focus, so Space runs the weeks again.
        display.Xdotool_run(deadline, "mousemove", "--window", window.ToString(System.Globalization.CultureInfo.InvariantCulture),
            sky.X.ToString(System.Globalization.CultureInfo.InvariantCulture), sky.Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(300);
        for (int week = 0; week < 3; week++)
        {
            display.Key(window, "space", deadline);
            Thread.Sleep(500);
        }

        display.Click(window, business_tile, deadline);
        game.Wait_for_pixel(display, window, list_edge, p => p != white, "the business tile to open the choice again", deadline);
        Thread.Sleep(300);
        Keys(display, window, deadline, "Tab", "Tab", "Return");
        game.Wait_for_pixel(display, window, list_edge, p => p == white, "Enter on the investments to open the list again", deadline);
        Thread.Sleep(400);
        var shot = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
        Assert.NotNull(shot);
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        Png.Save(Path.Combine(folder, "investments.png"),
            shot!.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
        // The stake's row is drawn: its status word in the colour of a growing or a falling stake.
        Assert.True(shot!.Count(p => p == Pack(Palette.Gain) || p == Pack(Palette.Loss)) >= 15, "the list shows no stake's status");

        // From the offer's button the focus passes the close button to the row's sell button; the question's focus
        // starts on keeping the stake, one Tab more on selling it.
        Keys(display, window, deadline, "Tab", "Tab", "Return");
        Thread.Sleep(300);
        Keys(display, window, deadline, "Tab", "Return");
        Thread.Sleep(500);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Three weeks on, the stake sold: the list is open under the pop-up that says so.
        Assert.Equal(("3", "0", "", "1"), (state["week_count"], state["stakes"], state["bus_sale_price"], state["popups"]));
        Assert.Equal(new[] { "invest_table" }, state.Panels);
    }
}
