/*
 * Checks the price chart without a screen: when it redraws, how its two axes are laid out, what it
 * writes beside the last point and that a repeated redraw takes no memory. Prices go in through
 * GraphSettter.Graph, and the tests then read the chart's version number, points, axes and texts.
 * Texts are written into a StringBuilder the caller owns, which is what lets the last test demand
 * zero allocation.
 */
using System.Text;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Markets;

public class Line_chart_tests
{
    private static Line_chart Drawn(params float[] prices)
    {
        var chart = new Line_chart("c");
        GraphSettter.Graph(prices.ToList(), chart);
        return chart;
    }

    [Fact]
    public void A_batch_redraws_once_and_showing_the_same_history_again_does_not_redraw()
    {
        var chart = new Line_chart("c");
        var history = new List<float> { 10, 12, 11 };
        GraphSettter.Graph(history, chart);
        Assert.Equal(1, chart.Data_version);

        GraphSettter.Graph(history, chart);
        Assert.Equal(1, chart.Data_version);

        // The same list object, still three prices long, now has other contents. The chart has to
        // notice by the values, as neither the reference nor the length has changed.
        history.Add(13);
        history.RemoveAt(0);
        GraphSettter.Graph(history, chart);
        // Up by one for the whole batch, not once for each of its three points.
        Assert.Equal(2, chart.Data_version);
        Assert.Equal(new[] { 12f, 11f, 13f }, chart.Main!.Points.Select(p => p.Y));
        Assert.All(chart.Main.Points, p => Assert.Equal(-1f, p.Size));
    }

    // the points, then the expected lowest tick, highest tick and step
    [Theory]
    [InlineData(new[] { 7512f, 9109.9f }, 7500, 9500, 500)]
    [InlineData(new[] { 120f, 215f }, 120, 220, 20)]
    [InlineData(new[] { 0.5f, 0.9f }, 0.5, 0.9, 0.1)]
    [InlineData(new[] { 350f, 350f }, 330, 370, 10)]
    [InlineData(new[] { 3f, 1_300_000f }, 0, 1_500_000, 500_000)]
    public void The_price_axis_covers_every_point_with_round_steps(float[] prices, double min, double max, double step)
    {
        // The ends are whole steps around the points: 7,512 to 9,109.9 in steps of 500 gives 7,500
        // to 9,500. Two equal prices of 350 still get a range, 330 to 370, so the axis never
        // shrinks to nothing here.
        var axis = Drawn(prices).Y_axis;
        Assert.Equal(min, axis.Min, 6);
        Assert.Equal(max, axis.Max, 6);
        Assert.Equal(step, axis.Step, 6);
        // Compared without tolerance, because the six decimals above would accept an axis that
        // stops just short of a point.
        Assert.True(axis.Min <= prices.Min() && axis.Max >= prices.Max());
    }

    [Fact]
    public void Tick_texts_use_the_games_number_format_and_the_week_axis_runs_from_the_first_point_to_the_last()
    {
        var chart = Drawn(Enumerable.Range(0, 24).Select(i => 1000f + 500f * i).ToArray());
        var text = new StringBuilder();
        chart.Y_axis.Write_tick(chart.Y_axis.Count - 1, text);
        Assert.Equal("14,000", text.ToString());
        // The builder is not cleared in between, so Write_tick must replace its contents;
        // appending would give "14,0000".
        chart.Y_axis.Write_tick(0, text);
        Assert.Equal("0", text.ToString());
        // 24 points run from 0 to 23. Five ticks 5 apart span only 20, so unlike the price axis
        // this one is not stretched to a whole step.
        Assert.Equal((0d, 23d, 5d, 5), (chart.X_axis.Min, chart.X_axis.Max, chart.X_axis.Step, chart.X_axis.Count));
        Drawn(0.25f, 0.75f).Y_axis.Write_tick(1, text);
        Assert.Equal("0.30", text.ToString());
    }

    // last two prices, the label of the last point: its price with an arrow and a signed change beside it
    [Theory]
    [InlineData(100f, 104.19f, "104.19  \u25B2 +4.19%")]
    [InlineData(100f, 90f, "90.00  \u25BC -10.00%")]
    [InlineData(100f, 100f, "100.00  = 0.00%")]
    public void The_last_price_label_shows_the_direction_by_an_arrow_and_a_sign_not_by_colour_alone(float before, float last, string expected)
    {
        // The leading 50 must not count: from 100 to 104.19 is +4.19%, while measured from 50 it
        // would be over 108%.
        var chart = Drawn(50f, before, last);
        var text = new StringBuilder();
        chart.Write_last_label(text);
        Assert.Equal(expected, text.ToString());
        Assert.Equal(Math.Sign(last - before), chart.Last_direction());
    }

    [Fact]
    public void A_turns_redraw_of_a_chart_allocates_nothing_after_the_first()
    {
        var chart = new Line_chart("c");
        var history = Enumerable.Range(0, 24).Select(i => 100f + i).ToList();
        var text = new StringBuilder(64);
        void Turn()
        {
            // Removing before adding keeps the list at 24 prices or fewer, so it has no need to
            // grow. The added price is 1% above the last, which makes every turn a real change
            // that the chart can't skip.
            history.RemoveAt(0);
            history.Add(history[^1] * 1.01f);
            GraphSettter.Graph(history, chart);
            for (int i = 0; i < chart.Y_axis.Count; i++) chart.Y_axis.Write_tick(i, text);
            for (int i = 0; i < chart.X_axis.Count; i++) chart.X_axis.Write_tick(i, text);
            chart.Write_last_label(text);
        }
        // Turns before the measurement let the chart set up whatever it keeps for reuse.
        Turn();
        Turn();
        // Counts this thread's allocations only, so work on other threads can't disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Turn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
