using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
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

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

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
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        Business_save.Write(data, config);
        var script = Path.Combine(scratch.Path, "continue.txt");
        File.WriteAllLines(script, ["cont_game_btn"]);
        using var display = Private_display.Start(deadline);
        // A seed whose three weeks bring no random event, whose pop-up would take the next Space press.
        using var game = Window_run.Start(scratch, display, "--data-dir", data, "--config-dir", config, "--seed", "1",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var business_tile = Continued_window.Tile(l => l.icn_business);
        // Places on the cards as drawn at 1280x720: the owned-business choice, the kind's open button, the second
        // markup option, the take-dividends button, the 100% button, and a spot of the card's foot.
        (int X, int Y) my_business = (640, 320), open_kind = (577, open_row_y), normal_prices = (509, 572), take = (382, 244),
            all = (817, 358), card_foot = (640, 609);
        var white = Pack(Palette.Card);
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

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
        var shot = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
        Assert.NotNull(shot);
        // LIFELEDGER_KEEP_SHOTS=DIR keeps the picture for a look by eye.
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        Png.Save(Path.Combine(folder, kind + ".png"),
            shot!.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
        Assert.True(shot!.Distinct().Count() >= 200, $"the {kind}'s card is drawn with too few colours");
        // Three weekly losses (no clients yet) hang below the chart's zero line in the loss colour.
        Assert.True(shot!.Count(p => p == Pack(Palette.Loss)) >= 150, "the results chart shows no losing weeks");

        display.Click(window, take, deadline);
        Thread.Sleep(400);
        display.Click(window, all, deadline);
        Thread.Sleep(400);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p != white, $"Escape to close the {kind}'s card", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Markup level 1, three weeks booked, then the whole account paid out.
        Assert.Equal((type.ToString(), "1", client_rev, "0", "0"), (state["my_business_type"], state["nazenka_set" + suffix],
            state[$"client_{prefix}_rev"], state[$"{prefix}_account_money"], state[$"{prefix}_bankr_cnt"]));
        Assert.Empty(state.Panels);
    }
}
