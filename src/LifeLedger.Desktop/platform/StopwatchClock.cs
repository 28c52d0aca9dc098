using System.Diagnostics;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Platform;

/// <summary>Monotonic real time since the clock was made; wall-clock changes do not move it.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double RealTimeSeconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
