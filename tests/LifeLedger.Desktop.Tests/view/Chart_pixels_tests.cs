/*
 * Paints line and bar charts into plain Color arrays and reads single pixels back. For a line,
 * GraphSettter.Graph fills a Line_chart, Place turns its points into pixel positions, and
 * Chart_pixels.Paint draws them. That order matters, since Place reads the points and axes from
 * the chart. For bars, Paint_bars takes the Bar_chart itself. Both kinds use the same 400 by 240
 * Frame.
 */
using LifeLedger.Desktop.View;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Tests.View;

public class Chart_pixels_tests
{
    private const int W = 400, H = 240;
    private static readonly Chart_frame Frame = new(W, H, 60, 20, 10, 30);

    /// <summary>
    /// Buffers left null are allocated here and start out transparent, so a pixel with alpha 0 is
    /// one that nothing was painted on.
    /// </summary>
    private static (Color[] Data, Line_chart Chart, Vector2[] Placed) Paint(IReadOnlyList<float> prices, Color[]? data = null, float[]? cover = null, Vector2[]? placed = null)
    {
        var chart = new Line_chart("c");
        GraphSettter.Graph(prices.ToList(), chart);
        data ??= new Color[W * H];
        cover ??= new float[W * H];
        placed ??= new Vector2[prices.Count];
        Place(chart, placed);
        Chart_pixels.Paint(data, cover, Frame, placed, chart.Y_axis, chart.X_axis, 3f, 5f);
        return (data, chart, placed);
    }

    /// <summary>
    /// Writes into the caller's array instead of returning a new one, which keeps it usable inside
    /// the allocation count. The array needs at least one slot per chart point, and the chart must
    /// have been filled first, as Main is dereferenced.
    /// </summary>
    private static void Place(Line_chart chart, Vector2[] placed)
    {
        var points = chart.Main!.Points;
        for (int i = 0; i < points.Count; i++)
            placed[i] = new Vector2(Frame.X_of(points[i].X, chart.X_axis), Frame.Y_of(points[i].Y, chart.Y_axis));
    }

    [Fact]
    public void The_line_runs_through_every_point_the_area_under_it_is_lightly_filled_and_the_last_point_is_marked()
    {
        var prices = new float[] { 100, 140, 120, 180, 160 };
        var (data, _, placed) = Paint(prices);
        Color At(float x, float y) => data[(int)y * W + (int)x];

        // The last point is left out because it carries the marker, whose exact colour is checked
        // next.
        foreach (var p in placed.SkipLast(1)) Assert.True(At(p.X, p.Y).A > 200, $"no line at {p}");
        var last = placed[^1];
        Assert.Equal(Palette.Accent, At(last.X, last.Y));
        // Halfway between the first two points, well below the line and above the plot's foot: the light fill.
        var fill = At((placed[0].X + placed[1].X) / 2, Frame.Height - Frame.Bottom - 4);
        Assert.InRange(fill.A, 10, 80);
        // Above the line there is no fill.
        Assert.Equal(0, At((placed[0].X + placed[1].X) / 2, Frame.Top + 2).A);
    }

    [Fact]
    public void Repainting_after_a_turn_allocates_nothing()
    {
        var history = Enumerable.Range(0, 24).Select(i => 9000f + 37 * (i % 5) + 11 * i).ToList();
        var data = new Color[W * H];
        var cover = new float[W * H];
        var placed = new Vector2[24];
        var chart = new Line_chart("c");
        void Turn()
        {
            // Dropping the oldest price before adding the newest keeps the count at 24, so the
            // list need not grow and placed still fits.
            history.RemoveAt(0);
            history.Add(history[^1] * 1.013f);
            GraphSettter.Graph(history, chart);
            Place(chart, placed);
            Chart_pixels.Paint(data, cover, Frame, placed, chart.Y_axis, chart.X_axis, 3f, 5f);
        }
        // The first turns warm up (type initialisers, the first formatting); from then on nothing is allocated.
        for (int i = 0; i < 3; i++) Turn();
        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Turn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_gain_rises_from_the_zero_line_and_a_loss_hangs_below_it_each_in_its_own_slot()
    {
        var chart = new Bar_chart("c", 4);
        chart.Set(new long[] { 3000, -2000, 0 });
        var data = new Color[W * H];

        Chart_pixels.Paint_bars(data, Frame, chart, 4);

        int zero = (int)MathF.Round(Frame.Y_of(0, chart.Y_axis));
        float slot = Frame.Plot_width / 4f;
        // The middle of slot i: with four slots, slot 1 is centred 1.5 slot widths right of the
        // plot's left edge.
        int Centre(int i) => Frame.Left + (int)(slot * (i + 0.5f));
        Color At(int x, int y) => data[y * W + x];
        // Rows count downwards, so zero - 5 lies above the zero line and zero + 5 below it.
        Assert.Equal(Palette.Gain, At(Centre(0), zero - 5));
        Assert.NotEqual(Palette.Gain, At(Centre(0), zero + 5));
        Assert.Equal(Palette.Loss, At(Centre(1), zero + 5));
        Assert.NotEqual(Palette.Loss, At(Centre(1), zero - 5));
        // A week of 0 is a hairline on the zero line, and the fourth slot stays empty.
        Assert.NotEqual(Palette.Gain, At(Centre(2), zero - 5));
        Assert.Equal(default, At(Centre(3), zero - 20));
        // The zero line is drawn across the empty slot too.
        Assert.Equal(Palette.Ink, At(Centre(3), zero));
    }
}
