using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLedger.Desktop.View;

/// <summary>
/// Pictures drawn in code: every shape is a signed distance evaluated per pixel, turned into antialiased,
/// premultiplied pixels once when the skin is built. Pure functions, so the pixel work runs without a device.
/// </summary>
internal static class Shapes
{
    public delegate Color Pixel(float x, float y);

    public static Color[] Paint(int width, int height, Pixel pixel)
    {
        var data = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                data[y * width + x] = pixel(x + 0.5f, y + 0.5f);
        return data;
    }

    public static Texture2D ToTexture(GraphicsDevice device, int width, int height, Color[] data)
    {
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(data);
        return texture;
    }

    /// <summary>Distance from a point to a rounded box centred on (cx, cy); negative inside.</summary>
    public static float RoundBox(float x, float y, float cx, float cy, float halfW, float halfH, float radius)
    {
        float qx = MathF.Abs(x - cx) - (halfW - radius);
        float qy = MathF.Abs(y - cy) - (halfH - radius);
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    public static float Circle(float x, float y, float cx, float cy, float radius) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;

    /// <summary>
    /// Distance to a five-pointed star centred on (cx, cy), one point straight up: <paramref name="radius"/> to the
    /// tips, <paramref name="inner"/> the depth of the notches between them (0 to 1).
    /// </summary>
    public static float Star(float x, float y, float cx, float cy, float radius, float inner)
    {
        const float k1x = 0.809016994375f, k1y = -0.587785252292f;
        float px = MathF.Abs(x - cx), py = cy - y;
        float d = MathF.Max(k1x * px + k1y * py, 0f);
        px -= 2 * d * k1x;
        py -= 2 * d * k1y;
        d = MathF.Max(-k1x * px + k1y * py, 0f);
        px -= 2 * d * -k1x;
        py -= 2 * d * k1y;
        px = MathF.Abs(px);
        py -= radius;
        float bax = -inner * k1y, bay = inner * k1x - 1f;
        float h = Math.Clamp((px * bax + py * bay) / (bax * bax + bay * bay), 0f, radius);
        float ex = px - bax * h, ey = py - bay * h;
        return MathF.Sqrt(ex * ex + ey * ey) * MathF.Sign(py * bax - px * bay);
    }

    /// <summary>Distance to a segment of the given half thickness.</summary>
    public static float Segment(float x, float y, float ax, float ay, float bx, float by, float halfThickness)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float t = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - halfThickness;
    }

    /// <summary>Pixel coverage of a shape from its distance at the pixel centre.</summary>
    public static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    public static Color Premultiplied(Color c, float alpha)
    {
        alpha = Math.Clamp(alpha * c.A / 255f, 0f, 1f);
        return new Color((int)(c.R * alpha + 0.5f), (int)(c.G * alpha + 0.5f), (int)(c.B * alpha + 0.5f), (int)(alpha * 255 + 0.5f));
    }

    /// <summary>Paints <paramref name="top"/> (premultiplied) over <paramref name="bottom"/> (premultiplied).</summary>
    public static Color Over(Color top, Color bottom)
    {
        float k = 1f - top.A / 255f;
        return new Color((int)(top.R + bottom.R * k + 0.5f), (int)(top.G + bottom.G * k + 0.5f),
            (int)(top.B + bottom.B * k + 0.5f), (int)(top.A + bottom.A * k + 0.5f));
    }

    /// <summary>Component-wise product of two premultiplied colours (a tint applied to a tint).</summary>
    public static Color Multiply(Color a, Color b) =>
        new(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);

    /// <summary>A white rounded box filling a square of side 2 * radius + 4: a nine-slice with borders of radius + 1.</summary>
    public static Color[] RoundedSquare(int radius, out int side)
    {
        side = 2 * radius + 4;
        float half = side / 2f;
        return Paint(side, side, (x, y) => Premultiplied(Color.White, Cover(RoundBox(x, y, half, half, half, half, radius))));
    }

    /// <summary>
    /// A white rounded outline of the given thickness along the edge of a square of side 2 * radius + 4: a
    /// nine-slice with borders of radius + 1, like <see cref="RoundedSquare"/>.
    /// </summary>
    public static Color[] Outline(int radius, int thickness, out int side)
    {
        side = 2 * radius + 4;
        float half = side / 2f;
        return Paint(side, side, (x, y) =>
        {
            float d = RoundBox(x, y, half, half, half, half, radius);
            return Premultiplied(Color.White, Cover(d) - Cover(d + thickness));
        });
    }

    /// <summary>A soft black halo around a rounded box inset by <paramref name="blur"/>: a card's shadow.</summary>
    public static Color[] Shadow(int radius, int blur, float strength, out int side)
    {
        side = 2 * (radius + blur) + 4;
        float half = side / 2f;
        float inner = half - blur;
        return Paint(side, side, (x, y) =>
        {
            float d = RoundBox(x, y, half, half, inner, inner, radius);
            float t = Math.Clamp((d + blur * 0.35f) / (blur * 1.35f), 0f, 1f);
            float falloff = 1f - t * t * (3f - 2f * t);
            return Premultiplied(new Color(4, 8, 20), strength * falloff * falloff);
        });
    }
}
