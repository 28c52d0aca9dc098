namespace LifeLedger.Game.Platform;

/// <summary>One sound (the music or the button click) with its own volume.</summary>
public interface ISoundPlayer
{
    /// <summary>0 to 1.</summary>
    float Volume { get; set; }
    void Play();
}
