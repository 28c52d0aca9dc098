/*
 * Brushes that paint rounded shapes of any size from small square pieces of a texture. PatchBrush
 * cuts its square into nine parts and stretches the edges and middle to fit the target; CardBrush
 * layers two of them, an optional shadow under a body. The brushes hold their texture without
 * disposing of it, and the tinted copies made by With share it.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;

namespace LifeLedger.Desktop.View;

/// <summary>A nine-slice of a white rounded square, tinted: corners keep their size, edges and middle stretch.</summary>
internal sealed class PatchBrush : IBrush
{
    private readonly Texture2D texture;
    private readonly Point origin;
    private readonly int side, border;

    public PatchBrush(Texture2D texture, int side, int border, Color tint) : this(texture, new Rectangle(0, 0, side, side), border, tint)
    {
    }

    /// <param name="source">The square of the texture the nine pieces come from.</param>
    public PatchBrush(Texture2D texture, Rectangle source, int border, Color tint)
    {
        // Only the width of the source is kept, so it must be square, and the border must be less
        // than half the side for a middle to remain.
        this.texture = texture;
        origin = source.Location;
        side = source.Width;
        this.border = border;
        Tint = tint;
    }

    public Color Tint { get; }

    public PatchBrush With(Color tint) => new(texture, new Rectangle(origin.X, origin.Y, side, side), border, tint);

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return;
        var c = Shapes.Multiply(Tint, color);
        // Corners shrink when the target is too small for two borders. With side 32 and border 12,
        // a 100x10 target gives b = 5, dw = 90 and dh = 0: the middle row is skipped and the
        // 12-pixel source corners are squeezed into 5 pixels.
        int b = Math.Min(border, Math.Min(dest.Width, dest.Height) / 2);
        int mid = side - 2 * border;
        int dw = dest.Width - 2 * b, dh = dest.Height - 2 * b;
        for (int row = 0; row < 3; row++)
        {
            int sy = row == 0 ? 0 : row == 1 ? border : side - border;
            int sh = row == 1 ? mid : border;
            int dy = row == 0 ? dest.Y : row == 1 ? dest.Y + b : dest.Bottom - b;
            int hh = row == 1 ? dh : b;
            if (hh <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                int sx = col == 0 ? 0 : col == 1 ? border : side - border;
                int sw = col == 1 ? mid : border;
                int dx = col == 0 ? dest.X : col == 1 ? dest.X + b : dest.Right - b;
                int ww = col == 1 ? dw : b;
                if (ww <= 0) continue;
                context.Draw(texture, new Rectangle(dx, dy, ww, hh), new Rectangle(origin.X + sx, origin.Y + sy, sw, sh), c);
            }
        }
    }
}

/// <summary>A card: a soft shadow a little below, then the rounded body.</summary>
internal sealed class CardBrush : IBrush
{
    private readonly PatchBrush? shadow;
    private readonly PatchBrush body;
    private readonly int blur, drop;

    public CardBrush(PatchBrush body, PatchBrush? shadow, int blur, int drop)
    {
        this.body = body;
        this.shadow = shadow;
        this.blur = blur;
        this.drop = drop;
    }

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        if (shadow != null)
        {
            // Rectangle is a struct, so growing this copy leaves dest intact for the body. With
            // blur 8 and drop 4, a 100x40 card at (10, 10) gets a 116x56 shadow at (2, 6).
            var around = dest;
            around.Inflate(blur, blur);
            around.Offset(0, drop);
            shadow.Draw(context, around, color);
        }
        body.Draw(context, dest, color);
    }
}
