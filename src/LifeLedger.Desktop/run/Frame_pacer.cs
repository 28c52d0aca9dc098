using System.Diagnostics;

namespace LifeLedger.Desktop.Run;

/// <summary>
/// Holds the frame loop to a steady rate by sleeping until each frame's slot. The window library's own fixed
/// time step waits out the last two milliseconds of every slot by spinning, which costs an idle window a tenth
/// of a core; a frame that falls behind starts a fresh slot rather than rushing to catch up.
/// </summary>
internal sealed class Frame_pacer
{
    private readonly long period;
    private long next;

    public Frame_pacer(int frames_per_second) => period = Stopwatch.Frequency / frames_per_second;

    /// <summary>Sleeps until the start of the next slot, then claims it.</summary>
    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        if (next == 0 || now - next > period) next = now;
        else if (next > now) Thread.Sleep(TimeSpan.FromSeconds((double)(next - now) / Stopwatch.Frequency));
        next += period;
    }
}
