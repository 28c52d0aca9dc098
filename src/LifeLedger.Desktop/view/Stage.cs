using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.View;

/// <summary>
/// Where the layout's canvas sits in the window: scaled with its aspect kept, centred, the rest left to the
/// background colour. At the player's interface scale a layout unit takes that many pixels, as long as the
/// reference canvas still fits the window; a smaller scale widens the canvas instead, so the panels keep their
/// size in units and the layout spreads over the room won.
/// </summary>
/// <param name="Canvas_width">The canvas in layout units: the reference, or more at a smaller scale.</param>
internal readonly record struct Stage(float Scale, Rectangle Bounds, int Canvas_width, int Canvas_height)
{
    /// <param name="uiScale">Pixels per layout unit the player asked for; the fit to the window caps it.</param>
    public static Stage Fit(int windowWidth, int windowHeight, int referenceWidth, int referenceHeight, float uiScale = float.PositiveInfinity)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float fit = MathF.Min((float)windowWidth / referenceWidth, (float)windowHeight / referenceHeight);
        float scale = uiScale > 0 ? MathF.Min(fit, uiScale) : fit;
        int width = Math.Min(windowWidth, (int)MathF.Round(referenceWidth * fit));
        int height = Math.Min(windowHeight, (int)MathF.Round(referenceHeight * fit));
        var bounds = new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        return new Stage(scale, bounds, Math.Max(referenceWidth, (int)(width / scale)), Math.Max(referenceHeight, (int)(height / scale)));
    }
}
