using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;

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
        using var run = new Continued_window(scratch, deadline, (data, config) => Business_save.Write(data, config));
        var (display, game, window) = (run.Display, run.Game, run.Window);
        var business_tile = Continued_window.Tile(l => l.icn_business);
        // A spot inside the list's card but left of the narrower choice card, and a spot of bare sky the cards
        // cover or dim.
        (int X, int Y) list_edge = (180, 360), sky = (Private_display.Width / 2, Private_display.Height / 4);
        var (white, background) = (Continued_window.Pack(Palette.Card), Continued_window.Pack(Palette.Background));
        run.Wait_for_gameplay(deadline);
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
        // Escape after each week closes what pop-ups the week brought (a random event's, say), so the next Space
        // runs the next week instead of closing one.
        for (int week = 0; week < 3; week++)
        {
            display.Key(window, "space", deadline);
            Thread.Sleep(400);
            Keys(display, window, deadline, "Escape", "Escape", "Escape");
        }

        display.Click(window, business_tile, deadline);
        game.Wait_for_pixel(display, window, list_edge, p => p != white, "the business tile to open the choice again", deadline);
        Thread.Sleep(300);
        Keys(display, window, deadline, "Tab", "Tab", "Return");
        game.Wait_for_pixel(display, window, list_edge, p => p == white, "Enter on the investments to open the list again", deadline);
        Thread.Sleep(400);
        var shot = run.Shot(scratch, "investments.png");
        // The stake's row is drawn: its status word in the colour of a growing or a falling stake.
        Assert.True(shot.Count(p => p == Continued_window.Pack(Palette.Gain) || p == Continued_window.Pack(Palette.Loss)) >= 15, "the list shows no stake's status");

        // From the offer's button the focus passes the close button to the row's sell button; the question's focus
        // starts on keeping the stake, one Tab more on selling it.
        Keys(display, window, deadline, "Tab", "Tab", "Return");
        Thread.Sleep(300);
        Keys(display, window, deadline, "Tab", "Return");
        Thread.Sleep(500);

        display.Close_window(window);
        var exit = game.Wait_for_exit(deadline);
        Assert.True(exit.Exit_code == 0, $"exit code {exit.Exit_code}; stderr:\n{exit.Stderr}");
        var state = State_line.From_output(exit.Stdout);
        output.WriteLine(state.Text);
        // Three weeks on, the stake sold: the list is open under the pop-up that says so.
        Assert.Equal(("3", "0", "", "1"), (state["week_count"], state["stakes"], state["bus_sale_price"], state["popups"]));
        Assert.Equal(new[] { "invest_table" }, state.Panels);
    }
}
