using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.View;

/// <summary>The title screen's own pictures, drawn in code: the logo mark, the shade and the rising line.</summary>
internal static class Title_art
{
    /// <summary>The logo mark: an amber tile with a rising week-by-week line that ends in a coin.</summary>
    public static Color[] Logo(int size) => Icons.Supersample(size, (x, y) =>
    {
        if (Shapes.RoundBox(x, y, 0.5f, 0.5f, 0.5f, 0.5f, 0.24f) > 0) return Color.Transparent;
        var ink = Palette.OnAccent;
        if (Shapes.Circle(x, y, 0.76f, 0.3f, 0.11f) < 0)
            return Shapes.Circle(x, y, 0.76f, 0.3f, 0.055f) < 0 ? new Color(0xFF, 0xD2, 0x5C) : ink;
        float line = MathF.Min(
            MathF.Min(Shapes.Segment(x, y, 0.2f, 0.74f, 0.4f, 0.52f, 0.06f), Shapes.Segment(x, y, 0.4f, 0.52f, 0.54f, 0.62f, 0.06f)),
            Shapes.Segment(x, y, 0.54f, 0.62f, 0.72f, 0.36f, 0.06f));
        if (line < 0) return ink;
        // A soft light from the top left gives the tile some depth.
        return Color.Lerp(Palette.AccentHover, Palette.AccentPressed, Math.Clamp((x + y) / 2f, 0f, 1f));
    });

    /// <summary>Darkens the picture towards its left edge, so the buttons there stand on a calm ground.</summary>
    public static void Shade_left(Color[] data, int width, int height)
    {
        var navy = Palette.Background;
        var shades = new Color[width];
        int reach = 0;
        for (int x = 0; x < width; x++)
        {
            // Full strength behind the main column, fading out before the middle of the picture.
            float t = Math.Clamp((width * 0.58f - x) / (width * 0.28f), 0f, 1f);
            shades[x] = navy * (0.92f * t * t * (3f - 2f * t));
            if (t > 0) reach = x + 1;
        }
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < reach; x++) data[row + x] = Shapes.Over(shades[x], data[row + x]);
        }
    }

    /// <summary>A glowing amber line that climbs over the city on the right, week by week, with a dot at each turn.</summary>
    public static void Rising_line(Color[] data, int width, int height, float scale)
    {
        var points = new (float X, float Y)[]
        {
            (0.50f, 0.80f), (0.58f, 0.70f), (0.64f, 0.74f), (0.71f, 0.58f), (0.77f, 0.62f), (0.84f, 0.44f), (0.90f, 0.47f), (0.97f, 0.28f),
        };
        for (int i = 0; i < points.Length; i++) points[i] = (points[i].X * width, points[i].Y * height);
        float half = MathF.Max(1f, 2.5f * scale), glow = MathF.Max(3f, 22f * scale), dot = MathF.Max(2f, 6f * scale);
        float minX = points[0].X - glow, maxX = points[^1].X + glow;
        float minY = points[^1].Y - glow, maxY = points[0].Y + glow;
        var amber = Palette.Accent;
        int x0 = Math.Max(0, (int)minX), x1 = Math.Min(width, (int)maxX + 1);
        // Rows are independent, so they are painted side by side; the picture is the same whatever the order.
        Parallel.For(Math.Max(0, (int)minY), Math.Min(height, (int)maxY + 1), y =>
        {
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f, d = float.MaxValue, dots = float.MaxValue;
                for (int i = 0; i + 1 < points.Length; i++)
                    d = MathF.Min(d, Shapes.Segment(px, py, points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, half));
                for (int i = 0; i < points.Length; i++) dots = MathF.Min(dots, Shapes.Circle(px, py, points[i].X, points[i].Y, dot));
                float halo = d > 0 ? 0.22f * MathF.Exp(-d / (glow * 0.35f)) : 0f;
                float a = MathF.Max(Shapes.Cover(MathF.Min(d, dots)), halo);
                if (a > 0.002f) data[y * width + x] = Shapes.Over(Shapes.Premultiplied(amber, a), data[y * width + x]);
            }
        });
    }
}
