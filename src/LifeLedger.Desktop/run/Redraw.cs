namespace LifeLedger.Desktop.Run;

/// <summary>
/// Decides whether a frame is drawn. A still screen is drawn once and then left as it is: under software
/// rendering every redraw costs real CPU, and a window that only waits for the player should cost next to
/// nothing. Anything that may change the picture (input, a changed control, an animation, the window shown again
/// or resized) asks for a few frames, so layouts that settle over more than one frame are drawn to the end.
/// </summary>
internal sealed class Redraw
{
    /// <summary>Frames drawn after the last change: scroll requests and wrapped labels settle within three.</summary>
    public const int Settle_frames = 4;

    private int owed = Settle_frames;

    /// <summary>Frames drawn so far and frames skipped so far (for the state report and its tests).</summary>
    public int Drawn { get; private set; }
    public int Skipped { get; private set; }

    /// <summary>Something on screen may have changed: draw the next few frames.</summary>
    public void Need() => owed = Settle_frames;

    /// <summary>Called once per frame: true to draw it, false to skip it.</summary>
    public bool Take(bool forced)
    {
        if (forced || owed > 0)
        {
            if (owed > 0) owed--;
            Drawn++;
            return true;
        }
        Skipped++;
        return false;
    }
}
