/*
 * Records elapsed time and allocated bytes per frame in two arrays sized up front, so storing a
 * sample allocates nothing. Begin takes the starting readings, and End stores the differences at
 * Count and advances it. Once Full, both calls do nothing, and Summary reports only the filled
 * part.
 */
using System.Diagnostics;
using System.Globalization;

namespace LifeLedger.Desktop.Run;

/// <summary>CPU time and managed allocation of each frame (Update through Draw) over a fixed number of frames.</summary>
internal sealed class FrameMeter
{
    private readonly double[] milliseconds;
    private readonly long[] bytes;
    private long started, allocatedAtStart;
    private bool running;

    public FrameMeter(int frames)
    {
        milliseconds = new double[frames];
        bytes = new long[frames];
    }

    public int Count { get; private set; }

    public bool Full => Count == milliseconds.Length;

    public void Begin()
    {
        if (Full) return;
        running = true;
        // This counter covers the calling thread only, so End must run on the same thread as
        // Begin.
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        started = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        // An End without a matching Begin is ignored, so no sample is built from stale start
        // readings.
        if (!running || Full) return;
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        bytes[Count] = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        milliseconds[Count] = elapsed;
        Count++;
        running = false;
    }

    /// <summary>One line: frame count, median and 95th-percentile milliseconds, median and largest allocation.</summary>
    public string Summary() => Summary(milliseconds.AsSpan(0, Count), bytes.AsSpan(0, Count));

    public static string Summary(ReadOnlySpan<double> milliseconds, ReadOnlySpan<long> bytes)
    {
        // Sorting copies keeps the recorded order; the two lists are sorted separately, so the
        // figures may come from different frames.
        var ms = milliseconds.ToArray();
        var b = bytes.ToArray();
        Array.Sort(ms);
        Array.Sort(b);
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"frames={ms.Length} median_cpu_ms={Percentile(ms, 0.5):0.00} p95_cpu_ms={Percentile(ms, 0.95):0.00} " +
            $"median_alloc_bytes={(b.Length == 0 ? 0 : b[(b.Length - 1) / 2])} max_alloc_bytes={(b.Length == 0 ? 0 : b[^1])}");
    }

    /// <summary>The nearest-rank percentile of sorted values (0 for none).</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        // Ten values at p = 0.95 give 9.5, so rank 10 and index 9; the clamp keeps p = 0 at index
        // 0.
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
