namespace LifeLedger.Game.Platform.Memory;

/// <summary>A repeatable random source: the same seed gives the same game.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    // 2^24 steps: every float32 in the grid is exact, and both 0 and 1 can come out.
    private const long Steps = 1L << 24;
    private readonly Random random;

    public SeededRandomSource(int seed) => random = new Random(seed);

    public float Value() => (float)(random.NextInt64(0, Steps + 1) / (double)Steps);

    public float Range(float min, float max) => min + (max - min) * Value();
}
