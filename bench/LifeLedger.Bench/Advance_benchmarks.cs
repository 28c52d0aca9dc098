using BenchmarkDotNet.Attributes;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Bench;

/// <summary>
/// A run of 48 weeks as the several-weeks button starts it: one frame's update per week, each week's whole turn with
/// its save handed to the desktop's writer thread, the save file and the preference file in a temporary folder on
/// disk, and at the end the wait until the last week is on the disk. One run per measurement.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class Advance_benchmarks
{
    private string folder = "";
    private Background_writer writer = null!;
    private Gameplay_screen screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Disk_platform.New_folder();
        writer = new Background_writer();
        var services = Disk_platform.Services(folder, writer, seed: 3);
        services = services with { Random = new Calm_random(services.Random) };
        screen = Gameplay_screen.Open(services);
        screen.job.Get_Job();
        while (screen.msg.Close_topmost()) { }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        writer.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int Forty_eight_weeks_with_saves()
    {
        // The same year of a working life every time: far from the floor, the grow-up message and the end.
        var v = screen.V;
        (v.money, v.age, v.month, v.week_count) = (5_000_000, 20, 0, 0);
        screen.advance.Start(Array.IndexOf(Advance_run.Lengths, 48));
        while (screen.advance.Running) screen.Update();
        screen.save.Wait();
        if (screen.advance.Last_stop != Advance_stop.Done || screen.advance.Weeks_done != 48)
            throw new InvalidOperationException($"the run stopped after {screen.advance.Weeks_done} weeks: {screen.advance.Last_stop}, " +
                $"{screen.Front_layer()?.Name} {screen.msg.Newest_popup()?.msg_txt.Text}");
        return screen.advance.Weeks_done;
    }
}

/// <summary>
/// The seeded draws for prices and amounts, but every chance draw answers 0.9: above every weekly chance of an
/// event (none goes past 75%) and below the rare high ones, so no pop-up ends a run of 48 weeks early.
/// </summary>
internal sealed class Calm_random : IRandomSource
{
    private readonly IRandomSource seeded;

    public Calm_random(IRandomSource seeded) => this.seeded = seeded;

    public float Range(float min, float max) => seeded.Range(min, max);

    public float Value()
    {
        seeded.Value();
        return 0.9f;
    }
}
