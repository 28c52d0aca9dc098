using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The bar and the restaurant in a real window, played with the real mouse and keyboard: the Business tile clicked,
/// the owned business chosen and one opened, a higher markup picked, three weeks run, then the whole account taken
/// as a dividend; the card photographed on the way, and the state reported on the way out says what the input did.
/// </summary>
public sealed class Business_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Business_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => Continued_window.Pack(c);

    /// <summary>
    /// Each kind by its type, its open-card row (its height at 1280x720), its record fields' suffix and the money a client
    /// brings at the second markup level.
    /// </summary>
    [SkippableTheory]
    [InlineData("bar", 2, 274, "", "bar", "6")]
    [InlineData("restaurant", 3, 326, "_rest", "rest", "18")]
    public void A_clients_business_opened_with_the_mouse_gets_a_markup_runs_three_weeks_and_pays_its_account_out(
        string kind, int type, int open_row_y, string suffix, string prefix, string client_rev)
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var run = new Continued_window(scratch, deadline, Business_save.Write);
        var (display, game, window) = (run.Display, run.Game, run.Window);
        var business_tile = Continued_window.Tile(l => l.icn_business);
        // Places on the cards as drawn at 1280x720: the owned-business choice, the kind's open button, the second
        // markup option, the take-dividends button, the 100% button, and a spot of the card's foot.
        (int X, int Y) my_business = (640, 320), open_kind = (577, open_row_y), normal_prices = (509, 572), take = (382, 244),
            all = (817, 358), card_foot = (640, 609);
        var white = Pack(Palette.Card);
        run.Wait_for_gameplay(deadline);

        display.Click(window, business_tile, deadline);
        game.Wait_for_pixel(display, window, my_business, p => p != white, "the click on the business tile to open the choice", deadline);
        Thread.Sleep(300);
        display.Click(window, my_business, deadline);
        Thread.Sleep(400);
        display.Click(window, open_kind, deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p == white, $"the open button to show the {kind}'s card", deadline);
        Thread.Sleep(300);
        display.Click(window, normal_prices, deadline);
        Thread.Sleep(400);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p != white, $"Escape to close the {kind}'s card", deadline);
        for (int week = 0; week < 3; week++)
        {
            display.Key(window, "space", deadline);
            Thread.Sleep(500);
        }

        display.Click(window, business_tile, deadline);
        Thread.Sleep(400);
        display.Click(window, my_business, deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p == white, $"the owned-business choice to show the {kind}'s card", deadline);
        Thread.Sleep(300);
        var shot = run.Shot(scratch, kind + ".png");
        Assert.True(shot.Distinct().Count() >= 200, $"the {kind}'s card is drawn with too few colours");
        // Three weekly losses (no clients yet) hang below the chart's zero line in the loss colour.
        Assert.True(shot.Count(p => p == Pack(Palette.Loss)) >= 150, "the results chart shows no losing weeks");

        display.Click(window, take, deadline);
        Thread.Sleep(400);
        display.Click(window, all, deadline);
        Thread.Sleep(400);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p != white, $"Escape to close the {kind}'s card", deadline);

        display.Close_window(window);
        var exit = game.Wait_for_exit(deadline);
        Assert.True(exit.Exit_code == 0, $"exit code {exit.Exit_code}; stderr:\n{exit.Stderr}");
        var state = State_line.From_output(exit.Stdout);
        output.WriteLine(state.Text);
        // Markup level 1, three weeks booked, then the whole account paid out.
        Assert.Equal((type.ToString(), "1", client_rev, "0", "0"), (state["my_business_type"], state["nazenka_set" + suffix],
            state[$"client_{prefix}_rev"], state[$"{prefix}_account_money"], state[$"{prefix}_bankr_cnt"]));
        Assert.Empty(state.Panels);
    }
}
