namespace LifeLedger.Game.Tests.Soak;

/// <summary>One scratch life, played fast, to see the run's cost.</summary>
public class Soak_probe_tests
{
    [Fact]
    public void Probe()
    {
        var run = new Soak_run(1);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        run.Play(150000, p => p.Lives_at_limit > 0);
        var p = run.Player;
        Console.WriteLine($"actions {run.Actions} turns {p.Turns} age {p.Screen?.V.age} games {p.Games_started} limit {p.Lives_at_limit} given up {p.Games_given_up} screens {p.Screens_opened} ms {watch.ElapsedMilliseconds} operated {p.Operated.Count}");
    }
}
