/*
 * Checks the frame timing summary: its exact text, the rank its percentiles pick and the limit on
 * counted frames. The static Summary and Percentile take ready numbers, so just the last test runs
 * the real Begin and End pair.
 */
using LifeLedger.Desktop.Run;

namespace LifeLedger.Desktop.Tests.Run;

public sealed class FrameMeter_tests
{
    /// <summary>
    /// In the second row the times sort to 1, 2, 3, 10. The median is the second of the four, not
    /// the mean 2.5, and the 95th percentile is the last. No frames gives zeros.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0 }, new long[] { 0 }, "frames=1 median_cpu_ms=1.00 p95_cpu_ms=1.00 median_alloc_bytes=0 max_alloc_bytes=0")]
    [InlineData(new[] { 3.0, 1.0, 2.0, 10.0 }, new long[] { 96, 0, 0, 0 }, "frames=4 median_cpu_ms=2.00 p95_cpu_ms=10.00 median_alloc_bytes=0 max_alloc_bytes=96")]
    [InlineData(new double[0], new long[0], "frames=0 median_cpu_ms=0.00 p95_cpu_ms=0.00 median_alloc_bytes=0 max_alloc_bytes=0")]
    public void The_summary_line_gives_median_p95_and_allocations(double[] ms, long[] bytes, string line)
    {
        Assert.Equal(line, FrameMeter.Summary(ms, bytes));
    }

    [Fact]
    public void The_95th_percentile_of_a_hundred_frames_is_the_95th_value()
    {
        var sorted = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();

        Assert.Equal(95, FrameMeter.Percentile(sorted, 0.95));
        Assert.Equal(50, FrameMeter.Percentile(sorted, 0.5));
    }

    [Fact]
    public void The_meter_stops_counting_when_full()
    {
        // With room for three, the last two of five frames are ignored and nothing throws.
        var meter = new FrameMeter(3);
        for (int i = 0; i < 5; i++)
        {
            meter.Begin();
            meter.End();
        }

        Assert.True(meter.Full);
        Assert.StartsWith("frames=3 ", meter.Summary(), StringComparison.Ordinal);
    }
}
