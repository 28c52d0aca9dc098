using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;

namespace LifeLedger.Bench;

/// <summary>The markets' weekly steps of a new game on in-memory services, as the turn runs them.</summary>
[MemoryDiagnoser]
public class Market_benchmarks
{
    private Gameplay_screen screen = null!;

    [GlobalSetup]
    public void Setup() => screen = Gameplay_screen.Open(PlatformServices.InMemory(seed: 3));

    /// <summary>The eleven prices, the economy index, the cleared analyses and the new week's offers.</summary>
    [Benchmark]
    public void PriceChanger_NextMove() => screen.PriceChanger_.NextMove();

    /// <summary>Last week's news cleared and this week's drawn.</summary>
    [Benchmark]
    public void News_draw()
    {
        screen.news.Set_False();
        screen.news.Set_News();
    }
}
