using BenchmarkDotNet.Attributes;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Bench;

/// <summary>The gameplay screen's keyboard focus: the frame while the ring shows, and one Tab over the expenses card.</summary>
[MemoryDiagnoser]
public class Focus_benchmarks
{
    private Gameplay_screen screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        screen = Gameplay_screen.Open(PlatformServices.InMemory(seed: 3));
        screen.Layout.icn_spendings.Click();
        screen.Keys.Focus.Key(Focus_key.Next);
    }

    /// <summary>One idle frame of the screen with the focus shown on the expenses card (it re-walks the card each frame).</summary>
    [Benchmark]
    public void Frame_with_focus_shown() => screen.Update();

    /// <summary>One Tab: the walk of the card and the move.</summary>
    [Benchmark]
    public void Tab() => screen.Keys.Focus.Key(Focus_key.Next);
}
