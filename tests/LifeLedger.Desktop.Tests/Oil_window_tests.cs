using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The oil company in a real window, played with the real mouse and keyboard: the Business tile clicked, the company
/// opened, the pumping rate halved, two weeks run and half the account taken as a dividend; the card photographed on
/// the way, and the state reported on the way out says what the input did.
/// </summary>
public sealed class Oil_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Oil_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [SkippableFact]
    public void The_business_tile_clicked_opens_an_oil_company_whose_rate_is_halved_and_which_pays_a_dividend_after_two_weeks()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        using var continued = new Continued_window(scratch, deadline, Oil_save.Write);
        var (display, game, window) = (continued.Display, continued.Game, continued.Window);

        var tile = Continued_window.Tile(l => l.icn_business);
        // Places on the cards as drawn at 1280x720: the choice's "my business", the open card's oil row, the oil
        // card's foot, its pumping-rate and dividend buttons, the rate's 50% option and close, the dividend's 50%.
        (int X, int Y) my_business = (640, 320), open_oil = (570, 378), card_foot = (640, 560), rate_btn = (1077, 257),
            half_rate = (580, 358), rate_close = (835, 405), dividend_btn = (358, 289), half_dividend = (580, 358);
        var white = Pack(Palette.Card);
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

        display.Click(window, tile, deadline);
        game.Wait_for_pixel(display, window, (640, 460), p => p == white, "the click on the Business tile to open the choice", deadline);
        Thread.Sleep(300);
        display.Click(window, my_business, deadline);
        Thread.Sleep(400);
        display.Click(window, open_oil, deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p == white, "the oil company's card", deadline);
        Thread.Sleep(300);
        display.Click(window, rate_btn, deadline);
        Thread.Sleep(400);
        display.Click(window, half_rate, deadline);
        Thread.Sleep(300);
        display.Click(window, rate_close, deadline);
        Thread.Sleep(300);
        display.Key(window, "Escape", deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p != white, "Escape to close the oil card", deadline);
        // Two weeks; the seed brings no event, so no pop-up stands in the way.
        display.Key(window, "space", deadline);
        Thread.Sleep(600);
        display.Key(window, "space", deadline);
        Thread.Sleep(600);

        display.Click(window, tile, deadline);
        game.Wait_for_pixel(display, window, (640, 460), p => p == white, "the Business tile again", deadline);
        Thread.Sleep(300);
        display.Click(window, my_business, deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p == white, "the oil card, straight from the choice", deadline);
        Thread.Sleep(300);
        display.Click(window, dividend_btn, deadline);
        Thread.Sleep(400);
        display.Click(window, half_dividend, deadline);
        Thread.Sleep(500);
        var shot = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
        Assert.NotNull(shot);
        // LIFELEDGER_KEEP_SHOTS=DIR keeps the picture for a look by eye.
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        Png.Save(Path.Combine(folder, "oil.png"),
            shot!.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
        Assert.True(shot!.Distinct().Count() >= 300, "the oil card is drawn with too few colours");
        Assert.True(shot!.Count(p => p == white) > shot.Length / 10, "the oil card is not drawn");

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        // Two weeks at half rate: 1,000 units a week stored, 96,000 a week of costs; then half the account taken out.
        Assert.Equal(("4", "0.5", "2000", "2"), (state["my_business_type"], state["oil_productivity"], state["oil_balance"], state["week_count"]));
        long account = long.Parse(state["oil_balance_money"]);
        Assert.Equal((2_500_000 - 2 * 96_000) / 2, account);
        Assert.Equal(["oil_table"], state.Panels);
    }
}
