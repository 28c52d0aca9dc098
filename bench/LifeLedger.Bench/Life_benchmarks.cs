using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Bench;

/// <summary>
/// The two recalculations every hour-changing action and every turn runs, once with the panels closed (the turn)
/// and once with both panels open (a click on the activities panel refreshes its labels).
/// </summary>
[MemoryDiagnoser]
public class Life_benchmarks
{
    private Gameplay_screen screen = null!;

    [Params(false, true)]
    public bool Panels_open;

    [GlobalSetup]
    public void Setup()
    {
        screen = Gameplay_screen.Open(PlatformServices.InMemory(seed: 3));
        var v = screen.V;
        (v.job_position, v.work_hrs, v.car, v.house, v.is_maids, v.is_healthcare) = (2, 40, 2, 1, true, true);
        v.is_gym = v.is_friends = v.is_TV = true;
        if (Panels_open)
        {
            screen.spend_txt.Show();
            screen.activ_txt.Show();
        }
    }

    [Benchmark]
    public void Free_Time_calc() => screen.activ.Free_Time_calc();

    [Benchmark]
    public void Set_Spent() => screen.spend.Set_Spent();
}
