using System.Diagnostics;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>One time limit shared by every wait of a test, so a hang anywhere fails it instead of stalling the run.</summary>
internal sealed class Deadline
{
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public Deadline(TimeSpan limit) => Limit = limit;

    public TimeSpan Limit { get; }

    public TimeSpan Remaining => Limit > clock.Elapsed ? Limit - clock.Elapsed : TimeSpan.Zero;

    public bool Passed => Remaining == TimeSpan.Zero;

    /// <summary>Fails the test, naming what it was waiting for when the time ran out.</summary>
    public void Fail(string waiting_for) =>
        Assert.Fail($"the test did not finish within {Limit.TotalSeconds:0} s: still waiting for {waiting_for}");
}
