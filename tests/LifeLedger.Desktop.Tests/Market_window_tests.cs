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

        var trade_tile = Continued_window.Tile(l => l.Menu_buttons[0]);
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

        // Each key waits for the frame that shows it before the next one goes: a key that arrives in the frame a
        // card closes in only shows the ring on the layer beneath, so the walk would fall a stop behind.
        var steps = new Key_steps(display, window, deadline, output);
        void Tabs(int count, string to)
        {
            for (int i = 0; i < count; i++) steps.Press("Tab", $"Tab {i + 1} of {count} towards {to}", Key_steps.Ring_moved);
        }
        // Buy three coins: the first Tab shows the ring on buy; the buy card starts on its slider, past the typed
        // quantity is the buy button.
        steps.Press("Tab", "the first Tab to ring the buy button", Key_steps.Ring_moved);
        steps.Press("Return", "the buy card", Key_steps.Card_changed);
        for (int i = 0; i < 3; i++) steps.Press("Right", "the slider one coin further", Key_steps.Changed_by(20));
        Tabs(2, "the buy button");
        steps.Press("Return", "the purchase to close the buy card", Key_steps.Card_changed);
        // Sell two: the ring is back on buy; the sell card, a Tab to the typed quantity, "2" and Enter in it.
        Tabs(1, "the sell button");
        steps.Press("Return", "the sell card", Key_steps.Card_changed);
        steps.Press("Tab", "Tab to the typed quantity", Key_steps.Ring_moved);
        // Typing goes to the field once the focus has handed it the keyboard: its background turns a shade bluer.
        game.Wait_for_pixel(display, window, quantity_field, p => p == Pack(Palette.CardHover), "the typed quantity to take the keyboard", deadline);
        steps.Press("2", "the typed quantity to reach the sale's total", Key_steps.Changed_by(60));
        steps.Press("Return", "the sale to close the sell card", Key_steps.Card_changed);
        // The ring is back on sell: past the analysis to the goods (cotton), then barley: the chart changes with the good.
        Tabs(2, "the goods button");
        var cotton = steps.Press("Return", "the goods card in place of the crypto card", Key_steps.Card_changed);
        Assert.True(Changed(crypto, cotton) > 20000, "the goods card did not replace the crypto card");
        // The new card rings its buy button: past sell, analyse and cotton to barley.
        Tabs(4, "barley");
        var barley = steps.Press("Return", "barley's chart in place of cotton's", Key_steps.Changed_by(2000));
        // Past the other goods and the crypto button to the stocks, then past buy, sell, analyse and IT to production.
        Tabs(6, "the stocks button");
        steps.Press("Return", "the stocks card in place of the goods card", Key_steps.Card_changed);
        Tabs(4, "production");
        steps.Press("Return", "production's chart in place of IT's", Key_steps.Changed_by(2000));
        // Past logistics, finance, the crypto and goods buttons to the assets card, closed with Escape.
        Tabs(5, "the assets button");
        var assets = steps.Press("Return", "the assets card in place of the stocks card", Key_steps.Card_changed);
        Assert.True(Changed(barley, assets) > 2000, "the assets card did not replace the goods card");
        steps.Press("Escape", "Escape to close the assets card", Key_steps.Card_changed);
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

    /// <summary>
    /// Real key presses, each followed by a wait for the frame that shows its effect, taken against a frame read
    /// once the window had settled (a text field's blinking cursor aside).
    /// </summary>
    private sealed class Key_steps(Private_display display, nuint window, Deadline deadline, ITestOutputHelper output)
    {
        /// <summary>A card opened, closed or replaced: a large part of the window changed.</summary>
        public static readonly Func<uint[], uint[], bool> Card_changed = (before, now) => Changed(before, now) > 20000;

        /// <summary>The focus ring stands somewhere new: its dark colour appeared where it was not.</summary>
        public static readonly Func<uint[], uint[], bool> Ring_moved = (before, now) => New_ring(before, now) > 100;

        public static Func<uint[], uint[], bool> Changed_by(int pixels) => (before, now) => Changed(before, now) > pixels;

        public uint[] Press(string key, string what, Func<uint[], uint[], bool> effect)
        {
            var before = Settled();
            display.Key(window, key, deadline);
            var now = Wait_for_frame(display, window, p => effect(before, p), what, deadline);
            output.WriteLine($"{key}: {what} ({Changed(before, now)} pixels changed, {New_ring(before, now)} of them ring)");
            return now;
        }

        /// <summary>A frame that two reads a tenth of a second apart agree on, but for a blinking text cursor.</summary>
        private uint[] Settled()
        {
            uint[]? last = null;
            return Wait_for_frame(display, window, p =>
            {
                bool same = last != null && Changed(last, p) < 50;
                last = p;
                return same;
            }, "the window to settle", deadline);
        }

        private static int New_ring(uint[] before, uint[] now)
        {
            uint dark = Pack(Palette.Ring_inner);
            int count = 0;
            for (int i = 0; i < now.Length; i++)
                if (now[i] == dark && before[i] != dark) count++;
            return count;
        }
    }
}
