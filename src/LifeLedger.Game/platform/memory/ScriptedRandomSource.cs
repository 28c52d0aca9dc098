namespace LifeLedger.Game.Platform.Memory;

/// <summary>
/// Replays a fixed list of draws. A unit draw returns the next value as it stands; a range draw returns the next
/// value too, so a test writes down exactly the number the rule will see. Running out of draws is a test fault.
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<float> draws;

    public ScriptedRandomSource(params float[] draws) => this.draws = new Queue<float>(draws);

    public int Remaining => draws.Count;

    /// <summary>When set, an empty script keeps answering this value instead of failing.</summary>
    public float? WhenEmpty { get; init; }

    public void Add(params float[] more)
    {
        foreach (var d in more) draws.Enqueue(d);
    }

    public float Range(float min, float max) => Next();

    public float Value() => Next();

    private float Next()
    {
        if (draws.Count > 0) return draws.Dequeue();
        return WhenEmpty ?? throw new InvalidOperationException("The scripted random source has no draws left.");
    }
}
