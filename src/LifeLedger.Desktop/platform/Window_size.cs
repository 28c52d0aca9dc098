namespace LifeLedger.Desktop.Platform;

/// <summary>The size the window opens at, and the size it is kept at or above.</summary>
internal static class Window_size
{
    /// <summary>Room left around a window shrunk to a small screen for its frame and title bar.</summary>
    public const int Frame_width = 16, Frame_height = 48;

    /// <summary>
    /// The asked-for size when it fits the free part of the screen; otherwise the largest size of the same shape
    /// that fits it with room for the window's frame. Never smaller than the minimum, unless the screen itself is.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height)? usable, int min_width, int min_height)
    {
        (width, height) = At_least(width, height, min_width, min_height);
        if (usable is not { } room || (width <= room.Width && height <= room.Height)) return (width, height);
        int room_width = Math.Max(1, room.Width - Frame_width), room_height = Math.Max(1, room.Height - Frame_height);
        double scale = Math.Min((double)room_width / width, (double)room_height / height);
        var (w, h) = At_least((int)(width * scale), (int)(height * scale), min_width, min_height);
        return (Math.Min(w, room.Width), Math.Min(h, room.Height));
    }

    public static (int Width, int Height) At_least(int width, int height, int min_width, int min_height) =>
        (Math.Max(width, min_width), Math.Max(height, min_height));
}
