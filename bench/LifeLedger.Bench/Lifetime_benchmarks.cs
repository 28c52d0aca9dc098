using BenchmarkDotNet.Attributes;
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Core;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using Microsoft.Xna.Framework;

namespace LifeLedger.Bench;

/// <summary>
/// The next-turn press of a new game on the real disk (a temporary folder, the real preference file, the desktop's
/// writer thread), with the history recorded (its week line taken and handed to the writer thread, which appends
/// and flushes it after the save) and without it: the difference is what the history adds to a turn on the main
/// thread.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class History_turn_benchmarks
{
    [Params(true, false)]
    public bool History;

    private string folder = "";
    private Background_writer writer = null!;
    private Gameplay_screen screen = null!;
    private ManualClock clock = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Disk_platform.New_folder();
        writer = new Background_writer();
        var services = Disk_platform.Services(folder, writer, seed: 3);
        clock = (ManualClock)services.Clock;
        screen = Gameplay_screen.Open(services);
        screen.Scene.history = History ? screen.history : null;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        writer.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Turn()
    {
        // The same week of a working life every time: never bankrupt, never at the end of the game.
        (screen.V.money, screen.V.age) = (5000, 23);
        screen.Scene.NextMove();
        clock.Advance(2.5);
        screen.Update();
        while (screen.msg.Close_topmost()) { }
    }
}

/// <summary>
/// Opening the dashboard over a whole life of 2,500 weeks: the game writes the panel (the net worth chart's
/// points and axes, the parts, the categories summed over the life) and the desktop paints the two charts'
/// pixels at their 1280x720 sizes; the texture upload that follows is the graphics card's. The last week's cash
/// moves before each opening, so the chart is worked out anew every time, as after a turn.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class Dashboard_benchmarks
{
    private const int Weeks = 2_500;

    private Gameplay_screen screen = null!;
    private Chart_frame line_frame, bars_frame;
    private Color[] line_pixels = null!, bars_pixels = null!;
    private float[] cover = null!;
    private Vector2[] placed = null!;
    private long nudge;

    [GlobalSetup]
    public void Setup()
    {
        screen = Gameplay_screen.Open(PlatformServices.InMemory(seed: 3));
        var found = new History_file.Contents();
        var random = new Random(7);
        long cash = 5_000;
        for (int i = 0; i < Weeks; i++)
        {
            var w = new History_week { Ordinal = Starting_values.First_year * 48 + i + 1, Age = 18 + i / 48 };
            for (int c = 0; c < w.Flows.Length; c++) w.Flows[c] = random.Next(-3_000, 4_000);
            cash += w.Money_change();
            (w.Cash, w.Properties, w.Deposit, w.Debt) = (cash, i * 900L, 20_000, 5_000);
            found.Weeks.Add(w);
        }
        screen.history.Restore(found);
        // The sizes the desktop draws the two charts at in a 1280x720 window.
        line_frame = new Chart_frame(1016, 180, 86, 34, 22, 34);
        bars_frame = new Chart_frame(320, 168, 92, 12, 12, 30);
        line_pixels = new Color[line_frame.Width * line_frame.Height];
        cover = new float[line_pixels.Length];
        bars_pixels = new Color[bars_frame.Width * bars_frame.Height];
        placed = new Vector2[Weeks];
    }

    [Benchmark]
    public int Open_dashboard()
    {
        screen.history.Weeks[^1].Cash += ++nudge % 2 == 0 ? 1 : -1;
        screen.lifetime_txt.Show_dashboard();
        var p = screen.Layout.Lifetime;
        var chart = p.worth_chart;
        var points = chart.Main!.Points;
        for (int i = 0; i < points.Count; i++)
            placed[i] = new Vector2(line_frame.X_of(points[i].X, chart.X_axis), line_frame.Y_of(points[i].Y, chart.Y_axis));
        Chart_pixels.Paint(line_pixels, cover, line_frame, placed.AsSpan(0, points.Count), chart.Y_axis, chart.X_axis, 3f, 5.5f);
        Chart_pixels.Paint_bars(bars_pixels, bars_frame, p.flows_chart, p.flows_chart.Capacity);
        p.Dashboard_table.Hide();
        return chart.Data_version;
    }
}
