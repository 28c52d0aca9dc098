namespace LifeLedger.Game.Ui;

/// <summary>The screen layout's reference resolution; the drawer scales the layout from it to the window.</summary>
public sealed class Canvas_scaler
{
    public const int Design_width = 1280, Design_height = 720;
    public const int Tablet_width = 800, Tablet_height = 600;

    /// <summary>
    /// The smallest window the game allows: every panel must fit it, whichever layout is chosen. It fits a
    /// 1024x600 screen with a panel and window borders.
    /// </summary>
    public const int Min_window_width = 800, Min_window_height = 450;

    public int Reference_width { get; private set; } = Design_width;
    public int Reference_height { get; private set; } = Design_height;

    public bool Is_tablet => Reference_width == Tablet_width;

    public void Set_reference(int width, int height)
    {
        Reference_width = width;
        Reference_height = height;
    }
}
