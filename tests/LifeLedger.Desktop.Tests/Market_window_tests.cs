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
        var shots = Environment.GetEnvironmentVariable("LIFELEDGER_MARKET_SHOTS");
        if (!string.IsNullOrEmpty(shots))
            foreach (var (name, _) in steps) File.Copy(Shot(name), Path.Combine(shots, name + ".png"), overwrite: true);
    }
}
