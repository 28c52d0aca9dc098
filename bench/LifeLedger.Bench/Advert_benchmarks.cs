using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Ads;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Bench;

/// <summary>The gameplay screen's frame while a house advert plays on its card.</summary>
[MemoryDiagnoser]
public class Advert_benchmarks
{
    private Gameplay_screen screen = null!;
    private ManualClock clock = null!;

    [GlobalSetup]
    public void Setup()
    {
        var memory = PlatformServices.InMemory(seed: 3);
        clock = (ManualClock)memory.Clock;
        var services = memory with { Adverts = new Local_advert_service(clock) };
        screen = Gameplay_screen.Open(services);
        screen.Open_get_diamonds();
        screen.Layout.Get_diamonds.ad_btn.Click();
        clock.Advance(1.5);
    }

    /// <summary>One frame of the screen with the advert's countdown running (the clock stands, so the show never ends).</summary>
    [Benchmark]
    public void Frame_during_advert() => screen.Update();
}
