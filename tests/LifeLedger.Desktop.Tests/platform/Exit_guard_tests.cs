/*
 * Arms an Exit_guard with a limit of 20 ms and never disarms it, then expects its callback to run;
 * the 30 seconds only bound a failing test.
 */
using LifeLedger.Desktop.Platform;

namespace LifeLedger.Desktop.Tests.Platform;

public sealed class Exit_guard_tests
{
    private static readonly TimeSpan Hang_guard = TimeSpan.FromSeconds(30);

    [Fact]
    public void An_armed_guard_whose_teardown_overruns_ends_the_run()
    {
        using var overrun = new ManualResetEventSlim();
        using var guard = new Exit_guard(TimeSpan.FromMilliseconds(20), overrun.Set);

        guard.Arm();

        Assert.True(overrun.Wait(Hang_guard), "the guard did not act on a teardown that never finished");
    }
}
