using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.View;

/// <summary>The small pictures of the screen, drawn with 4x4 supersampling from inside tests.</summary>
internal static class Icons
{
    /// <summary>The colour of the sub-sample at (x, y) in a unit square, premultiplied; transparent outside.</summary>
    public delegate Color Sample(float x, float y);

    public static Color[] Supersample(int size, Sample sample) => Supersample(size, size, sample);

    /// <summary>Samples are given in units of the picture height, so (1, 1) is the bottom of a square picture.</summary>
    public static Color[] Supersample(int width, int height, Sample sample)
    {
        const int n = 4;
        var data = new Color[width * height];
        for (int py = 0; py < height; py++)
            for (int px = 0; px < width; px++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < n; sy++)
                    for (int sx = 0; sx < n; sx++)
                    {
                        var c = sample((px + (sx + 0.5f) / n) / height, (py + (sy + 0.5f) / n) / height);
                        r += c.R; g += c.G; b += c.B; a += c.A;
                    }
                data[py * width + px] = new Color(r / (n * n), g / (n * n), b / (n * n), a / (n * n));
            }
        return data;
    }

    private static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    public static Color[] Coin(int size) => Supersample(size, (x, y) =>
    {
        float d = Dist(x, y, 0.5f, 0.5f);
        if (d > 0.47f) return Color.Transparent;
        if (d > 0.38f) return new Color(0xD8, 0x9A, 0x12);
        // A raised bar across the face reads as a minted coin at small sizes.
        if (MathF.Abs(x - 0.5f) < 0.07f && MathF.Abs(y - 0.5f) < 0.2f) return new Color(0xD8, 0x9A, 0x12);
        return y < 0.42f ? new Color(0xFF, 0xD2, 0x5C) : new Color(0xF7, 0xBE, 0x34);
    });

    public static Color[] Gem(int size) => Supersample(size, (x, y) =>
    {
        // A cut stone: a flat crown over a pointed pavilion.
        const float top = 0.2f, girdle = 0.42f, bottom = 0.88f;
        if (y < top || y > bottom) return Color.Transparent;
        if (y < girdle)
        {
            float t = (y - top) / (girdle - top);
            float half = 0.26f + 0.2f * t;
            if (MathF.Abs(x - 0.5f) > half) return Color.Transparent;
            return x < 0.5f - half * 0.35f ? new Color(0x9E, 0xF0, 0xFF) : new Color(0x5A, 0xD8, 0xF5);
        }
        float u = (y - girdle) / (bottom - girdle);
        float halfLow = 0.46f * (1f - u);
        if (MathF.Abs(x - 0.5f) > halfLow) return Color.Transparent;
        return x < 0.5f ? new Color(0x2F, 0xB9, 0xE0) : new Color(0x1C, 0x93, 0xC2);
    });

    public static Color[] Clock(int size) => Supersample(size, (x, y) =>
    {
        float d = Dist(x, y, 0.5f, 0.5f);
        if (d > 0.47f) return Color.Transparent;
        var face = Palette.Help;
        if (d > 0.36f) return face;
        bool hand = Shapes.Segment(x, y, 0.5f, 0.5f, 0.5f, 0.24f, 0.05f) < 0 || Shapes.Segment(x, y, 0.5f, 0.5f, 0.7f, 0.6f, 0.05f) < 0;
        return hand ? face : Color.White;
    });

    public static Color[] Play(int size, Color color) => Supersample(size, (x, y) =>
    {
        // A triangle pointing right, slightly rounded by the sampling.
        if (x < 0.22f || x > 0.86f) return Color.Transparent;
        float t = (x - 0.22f) / 0.64f;
        float half = 0.36f * (1f - t);
        return MathF.Abs(y - 0.5f) <= half ? color : Color.Transparent;
    });

    public static Color[] Dot(int size) => Supersample(size, (x, y) => Dist(x, y, 0.5f, 0.5f) <= 0.5f ? Color.White : Color.Transparent);

    /// <summary>
    /// A night over a city for the quiet middle of the screen: a few faint stars, a crescent moon, towers in two
    /// depths with some lit windows. Fixed seed, so the city is the same every run.
    /// </summary>
    public static Color[] Skyline(int width, int height)
    {
        var data = new Color[width * height];
        var rng = new Random(20240611);
        int city = (int)(height * 0.48f);
        // The sky brightens a little towards the horizon, as over a lit city.
        var haze = new Color(0x2A, 0x3F, 0x6E);
        for (int y = 0; y < height; y++)
        {
            float t = Math.Clamp((y - height * 0.2f) / (height * 0.6f), 0f, 1f);
            var c = haze * (0.35f * t * t);
            for (int x = 0; x < width; x++) data[y * width + x] = c;
        }
        for (int i = 0; i < width * height / 2600; i++)
        {
            int x = rng.Next(width), y = rng.Next(Math.Max(1, height - city));
            float glow = 0.25f + 0.5f * (float)rng.NextDouble();
            data[y * width + x] = Shapes.Over(Color.White * glow, data[y * width + x]);
            if (glow > 0.6f && x + 1 < width) data[y * width + x + 1] = Shapes.Over(Color.White * (glow * 0.5f), data[y * width + x + 1]);
        }
        Moon(data, width, height);
        var window = new Color(0xFF, 0xD8, 0x7A);
        Towers(data, width, height, city, rng, Palette.BackgroundHigh, window * 0.35f, 0.55f, 1f, Math.Max(6, width / 14));
        Towers(data, width, height, city, rng, new Color(0x22, 0x35, 0x5C), window * 0.8f, 0.3f, 0.72f, Math.Max(8, width / 9));
        return data;
    }

    private static void Moon(Color[] data, int width, int height)
    {
        float r = Math.Max(6, width * 0.05f), cx = width * 0.8f, cy = height * 0.16f;
        var light = new Color(0xF4, 0xEE, 0xD8);
        for (int y = (int)(cy - r - 2); y <= cy + r + 2; y++)
            for (int x = (int)(cx - r - 2); x <= cx + r + 2; x++)
            {
                if (x < 0 || y < 0 || x >= width || y >= height) continue;
                // A crescent: the disc less a disc shifted up and right.
                float lit = Shapes.Cover(Shapes.Circle(x + 0.5f, y + 0.5f, cx, cy, r));
                float cut = Shapes.Cover(Shapes.Circle(x + 0.5f, y + 0.5f, cx + r * 0.45f, cy - r * 0.3f, r * 0.95f));
                float a = lit * (1 - cut) * 0.85f;
                if (a > 0) data[y * width + x] = Shapes.Over(light * a, data[y * width + x]);
            }
    }

    private static void Towers(Color[] data, int width, int height, int city, Random rng, Color body, Color lit, float minH, float maxH, int unit)
    {
        int x = -rng.Next(unit);
        while (x < width)
        {
            int w = unit + rng.Next(unit);
            int h = (int)(city * (minH + (float)rng.NextDouble() * (maxH - minH)));
            int top = height - h;
            for (int yy = Math.Max(0, top); yy < height; yy++)
                for (int xx = Math.Max(0, x); xx < Math.Min(width, x + w - 2); xx++)
                    data[yy * width + xx] = body;
            int cell = Math.Max(4, unit / 3);
            for (int wy = top + cell; wy < height - cell; wy += cell)
                for (int wx = x + cell / 2; wx < x + w - cell; wx += cell)
                {
                    if (rng.NextDouble() > 0.28) continue;
                    for (int yy = wy; yy < wy + cell / 2; yy++)
                        for (int xx = wx; xx < wx + cell / 2; xx++)
                            if (xx >= 0 && xx < width && yy >= 0 && yy < height) data[yy * width + xx] = lit;
                }
            x += w;
        }
    }
}
