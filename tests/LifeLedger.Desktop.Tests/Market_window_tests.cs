using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using Xunit.Abstractions;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests;

/// <summary>
/// The market screens in a real window, on a saved game with price histories: photographed from a script, then
/// played with the real mouse and keyboard (the trade tile clicked, screens and assets switched, a purchase and a
/// sale made with the keyboard alone); the state reported on the way out says what the input did.
/// </summary>
public sealed class Market_window_tests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private readonly ITestOutputHelper output;
    private readonly Scratch_folder scratch = new();

    public Market_window_tests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scratch.Dispose();

    private static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    [SkippableFact]
    public void Each_market_screen_opens_onto_its_own_frame_with_a_drawn_chart()
    {
        Window_tools.Require_display();
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        Market_save.Write(data, config);
        string Shot(string name) => Path.Combine(scratch.Path, name + ".png");
        var steps = new (string Name, string[] Presses)[]
        {
            ("crypto", ["cont_game_btn", "icn_trade"]),
            ("goods", ["btc_comod_btn"]),
            ("barley", ["barley_btn"]),
            ("stocks", ["goods_stocks_btn"]),
            ("assets", ["stock_assets_btn"]),
            ("buy", ["assets_btc_btn", "btc_buy_btn"]),
        };
        var script = Path.Combine(scratch.Path, "markets.txt");
        File.WriteAllLines(script, steps.SelectMany(s => s.Presses.Append("screenshot " + Shot(s.Name))));

        var run = Desktop_process.Run(scratch, needs_display: true, "--data-dir", data, "--config-dir", config,
            "--seed", "7", "--script", script, "--frames", "60", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        Assert.Equal(["Btc_table", "buy_table"], state.Panels);

        var line = Pack(Chart_pixels.Line);
        Png_file? previous = null;
        foreach (var (name, _) in steps)
        {
            var png = Png_file.Read(File.ReadAllBytes(Shot(name)));
            int distinct = png.Pixels.Distinct().Count();
            int line_pixels = png.Pixels.Count(p => p == line);
            output.WriteLine($"{name}: {distinct} colours, {line_pixels} pixels of the chart's line");
            Assert.True(distinct >= 300, $"{name}: only {distinct} distinct colours");
            if (name is "crypto" or "goods" or "barley" or "stocks")
                Assert.True(line_pixels >= 200, $"{name}: the chart's line is missing ({line_pixels} pixels)");
            if (previous != null)
            {
                double changed = png.Pixels.Zip(previous.Pixels).Count(p => p.First != p.Second) / (double)png.Pixels.Length;
                Assert.True(changed >= 0.01, $"{name} looks like the screen before it: {changed:P2} changed");
            }
            previous = png;
        }
    }

    [SkippableFact]
    public void The_trade_tile_clicked_and_keys_alone_buy_sell_and_switch_screens_and_assets()
    {
        Window_tools.Require_input();
        var deadline = new Deadline(Limit);
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        float price = Market_save.Write(data, config);
        var script = Path.Combine(scratch.Path, "continue.txt");
        File.WriteAllLines(script, ["cont_game_btn"]);
        using var display = Private_display.Start(deadline);
        using var game = Window_run.Start(scratch, display, "--data-dir", data, "--config-dir", config, "--seed", "7",
            "--script", script, "--report-state");
        var window = display.Find_window("LifeLedger", deadline);

        var canvas = new Canvas_scaler();
        var g = new Geometry(canvas.Reference_width, canvas.Reference_height, canvas.Is_tablet);
        var stage = Stage.Fit(Private_display.Width, Private_display.Height, canvas.Reference_width, canvas.Reference_height);
        var tile = g.Menu_boxes()[0];
        (int, int) trade_tile = ((int)(stage.Bounds.X + tile.CenterX * stage.Scale), (int)(stage.Bounds.Y + (tile.Y + tile.H / 2) * stage.Scale));
        // Low in the middle of the window: the night city, until a market card covers it.
        (int X, int Y) card_foot = (700, 590);
        // Inside the left edge of the trade card's quantity field, read off the card as drawn.
        (int X, int Y) quantity_field = (750, 337);
        var white = Pack(Palette.Card);
        // Low on the left the gameplay screen has its white status card, where the title screen shows the city.
        game.Wait_for_pixel(display, window, (346, 690), p => p == white, "the gameplay screen", deadline);
        Thread.Sleep(300);

        display.Click(window, trade_tile, deadline);
        game.Wait_for_pixel(display, window, card_foot, p => p == white, "the click on the trade tile to open the crypto card", deadline);
        var crypto = Frame(display, window, deadline);
        Assert.True(crypto.Count(p => p == Pack(Chart_pixels.Line)) >= 200, "the crypto card shows no chart line");
        Png.Save(Path.Combine(scratch.Sub("shots"), "crypto_chart.png"),
            crypto.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);

        // Buy three coins: the focus starts on buy; on the buy card it starts on the slider, two Tabs reach the buy button.
        Keys(display, window, deadline, "Tab", "Return", "Right", "Right", "Right", "Tab", "Tab", "Return");
        // Sell two: the sell card, a Tab to the typed quantity, "2" and Enter in it.
        Keys(display, window, deadline, "Tab", "Return", "Tab");
        // Typing goes to the field once the focus has handed it the keyboard: its background turns a shade bluer.
        game.Wait_for_pixel(display, window, quantity_field, p => p == Pack(Palette.CardHover), "the typed quantity to take the keyboard", deadline);
        display.Type_key(window, "2", deadline);
        Keys(display, window, deadline, "Return");
        // Past the analysis to the goods (cotton), then barley: the chart changes with the good.
        Keys(display, window, deadline, "Tab", "Tab", "Tab", "Return");
        var cotton = Wait_for_frame(display, window, p => Changed(crypto, p) > 20000, "the goods card in place of the crypto card", deadline);
        Thread.Sleep(300);
        cotton = Frame(display, window, deadline);
        Keys(display, window, deadline, "Tab", "Tab", "Tab", "Tab", "Return");
        var barley = Wait_for_frame(display, window, p => Changed(cotton, p) > 2000, "barley's chart in place of cotton's", deadline);
        // To the stocks, production chosen, then the assets card, closed with Escape.
        Keys(display, window, deadline, Enumerable.Repeat("Tab", 6).Append("Return").ToArray());
        Thread.Sleep(300);
        Keys(display, window, deadline, "Tab", "Tab", "Tab", "Tab", "Return");
        Thread.Sleep(300);
        Keys(display, window, deadline, Enumerable.Repeat("Tab", 4).Append("Return").ToArray());
        Thread.Sleep(400);
        var assets = Frame(display, window, deadline);
        Assert.True(Changed(barley, assets) > 2000, "the assets card did not replace the goods card");
        Keys(display, window, deadline, "Escape");
        game.Wait_for_pixel(display, window, card_foot, p => p != white, "Escape to close the assets card", deadline);

        display.Close_window(window);
        var run = game.Wait_for_exit(deadline);
        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        var state = State_line.From_output(run.Stdout);
        output.WriteLine(state.Text);
        long expected = Market_save.Money - (long)(price * 3d) + (long)(price * 2d);
        Assert.Equal((expected.ToString(System.Globalization.CultureInfo.InvariantCulture), "13", "8"), (state["money"], state["btc"], state["choice"]));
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

    private static uint[] Frame(Private_display display, nuint window, Deadline deadline) =>
        Wait_for_frame(display, window, _ => true, "a frame", deadline);

    private static uint[] Wait_for_frame(Private_display display, nuint window, Func<uint[], bool> wanted, string what, Deadline deadline)
    {
        while (true)
        {
            var pixels = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
            if (pixels != null && wanted(pixels)) return pixels;
            if (deadline.Passed) deadline.Fail(what);
            Thread.Sleep(100);
        }
    }

    private static int Changed(uint[] a, uint[] b)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i]) count++;
        return count;
    }
}
