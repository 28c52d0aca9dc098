/*
 * Draws a horizontal bar by stretching one pill brush twice, first as the full-width track and
 * then, over it, as a fill whose width follows the clamped amount.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View;

/// <summary>A need bar: a pale rounded track and a coloured fill from the left.</summary>
internal sealed class BarWidget : Widget
{
    private readonly PatchBrush track;
    private readonly PatchBrush fill;
    private float amount;

    public BarWidget(PatchBrush pill, Color color)
    {
        track = pill.With(Palette.Track);
        fill = pill.With(color);
    }

    /// <summary>0 to 1.</summary>
    public float Fill
    {
        get => amount;
        set => amount = Math.Clamp(value, 0f, 1f);
    }

    public override void InternalRender(RenderContext context)
    {
        var bounds = ActualBounds;
        track.Draw(context, bounds, Color.White);
        // Rounded to whole pixels: 200 wide at 0.333 gives 67. An amount that rounds to 0 leaves
        // just the track.
        int width = (int)MathF.Round(bounds.Width * amount);
        if (width <= 0) return;
        fill.Draw(context, new Rectangle(bounds.X, bounds.Y, width, bounds.Height), Color.White);
    }
}
