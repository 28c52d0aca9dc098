namespace LifeLedger.Game.Platform;

/// <summary>Every random draw of the game goes through here.</summary>
public interface IRandomSource
{
    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both bounds included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both bounds included.</summary>
    float Value();
}
