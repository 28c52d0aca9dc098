using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.View;

/// <summary>
/// Where the layout's reference canvas sits in the window: scaled to fit with its aspect kept, centred, the rest
/// left to the background colour.
/// </summary>
internal readonly record struct Stage(float Scale, Rectangle Bounds)
{
    public static Stage Fit(int windowWidth, int windowHeight, int referenceWidth, int referenceHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min((float)windowWidth / referenceWidth, (float)windowHeight / referenceHeight);
        int width = Math.Min(windowWidth, (int)MathF.Round(referenceWidth * scale));
        int height = Math.Min(windowHeight, (int)MathF.Round(referenceHeight * scale));
        return new Stage(scale, new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height));
    }
}
