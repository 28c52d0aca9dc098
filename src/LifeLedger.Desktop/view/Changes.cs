namespace LifeLedger.Desktop.View;

/// <summary>
/// Counts the changes the views make to their widgets. The window compares the count before and after a frame's
/// refresh to know whether the picture moved; an unchanged count means the last frame drawn is still right.
/// </summary>
internal static class Changes
{
    public static int Count { get; private set; }

    public static void Note() => Count++;
}
