using LifeLedger.Game.Events;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.View.Events;

/// <summary>
/// The six goals' pictures, drawn here in code: a first small car, the best car, a stack of banknotes, the best
/// house, gold bars and the cooled-down globe. Pure pixel work on a clear ground, so tests can look at it without a
/// device.
/// </summary>
internal static class Goal_pictures
{
    private static readonly Color Red = new(0xE2, 0x4A, 0x4A), RedDark = new(0xB5, 0x32, 0x36);
    private static readonly Color Amber = new(0xFF, 0xB4, 0x2E), AmberDark = new(0xD8, 0x8A, 0x12);
    private static readonly Color Glass = new(0xB7, 0xDD, 0xF7), Tyre = new(0x24, 0x28, 0x31), Rim = new(0xCD, 0xD3, 0xDC);
    private static readonly Color Note = new(0x4C, 0xB0, 0x6A), NoteDark = new(0x2E, 0x86, 0x4C), NoteLight = new(0xA8, 0xDD, 0xB5);
    private static readonly Color Coin = new(0xF2, 0xC1, 0x2E), CoinRim = new(0xD8, 0x9A, 0x12);
    private static readonly Color Wall = new(0xFA, 0xF4, 0xE8), Roof = new(0x8E, 0x5C, 0xF2), RoofDark = new(0x6A, 0x3F, 0xC8);
    private static readonly Color Wood = new(0x8B, 0x5E, 0x3C), Leaf = new(0x3F, 0x93, 0x52), Grass = new(0x74, 0xBE, 0x68);
    private static readonly Color Gold = new(0xF5, 0xC8, 0x3A), GoldLight = new(0xFF, 0xE7, 0x8F), GoldDark = new(0xC9, 0x92, 0x10);
    private static readonly Color Sea = new(0x3D, 0x7B, 0xF0), SeaLight = new(0x7F, 0xB8, 0xF5), Land = new(0x5B, 0xA8, 0x4C);

    /// <summary>The picture of a goal, <paramref name="size"/> pixels square.</summary>
    public static Color[] Of(Achiv_panels.Goal goal, int size) => Icons.Supersample(size, goal switch
    {
        Achiv_panels.Goal.First_car => First_car,
        Achiv_panels.Goal.Best_car => Best_car,
        Achiv_panels.Goal.Have_1_mil => Million,
        Achiv_panels.Goal.Best_house => House,
        Achiv_panels.Goal.Have_1_bil => Billion,
        Achiv_panels.Goal.Global_warm => Globe,
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, "six goals"),
    });

    private static bool In(float d) => d <= 0;

    private static Color? Wheel(float x, float y, float cx, float cy, float r)
    {
        float d = Shapes.Circle(x, y, cx, cy, r);
        if (d > 0) return null;
        return d > -r * 0.45f ? Tyre : Rim;
    }

    /// <summary>A small red hatchback: a tall cabin over a short body.</summary>
    private static Color First_car(float x, float y)
    {
        if ((Wheel(x, y, 0.3f, 0.7f, 0.12f) ?? Wheel(x, y, 0.72f, 0.7f, 0.12f)) is { } wheel) return wheel;
        if (In(Shapes.RoundBox(x, y, 0.5f, 0.34f, 0.2f, 0.12f, 0.07f)) && y > 0.24f && y < 0.44f && MathF.Abs(x - 0.5f) > 0.015f
            && In(Shapes.RoundBox(x, y, 0.5f, 0.35f, 0.17f, 0.09f, 0.05f))) return Glass;
        if (In(Shapes.RoundBox(x, y, 0.5f, 0.34f, 0.21f, 0.13f, 0.08f))) return RedDark;
        if (In(Shapes.RoundBox(x, y, 0.5f, 0.58f, 0.36f, 0.12f, 0.07f))) return y < 0.52f ? Red : RedDark;
        return Color.Transparent;
    }

    /// <summary>The best car: a long, low amber sports car with a spoiler.</summary>
    private static Color Best_car(float x, float y)
    {
        if ((Wheel(x, y, 0.24f, 0.66f, 0.1f) ?? Wheel(x, y, 0.76f, 0.66f, 0.1f)) is { } wheel) return wheel;
        if (In(Shapes.Segment(x, y, 0.06f, 0.44f, 0.12f, 0.36f, 0.02f)) || In(Shapes.Segment(x, y, 0.03f, 0.36f, 0.16f, 0.36f, 0.025f))) return AmberDark;
        // The cabin: a low glass bubble sloping back.
        if (y < 0.48f && In(Shapes.RoundBox(x, y, 0.52f, 0.47f, 0.2f, 0.09f, 0.08f)) && y > 0.39f + (x - 0.52f) * 0.1f)
            return In(Shapes.RoundBox(x, y, 0.52f, 0.47f, 0.17f, 0.065f, 0.06f)) ? Glass : AmberDark;
        if (In(Shapes.RoundBox(x, y, 0.5f, 0.57f, 0.45f, 0.085f, 0.07f))) return y < 0.55f ? Amber : AmberDark;
        return Color.Transparent;
    }

    /// <summary>Three banknotes fanned out, with a coin in front.</summary>
    private static Color Million(float x, float y)
    {
        float dc = Shapes.Circle(x, y, 0.72f, 0.7f, 0.16f);
        if (dc <= 0) return dc > -0.035f ? CoinRim : (In(Shapes.Segment(x, y, 0.72f, 0.62f, 0.72f, 0.78f, 0.025f)) ? CoinRim : Coin);
        for (int i = 0; i < 3; i++)
        {
            float cy = 0.62f - i * 0.12f, cx = 0.44f + i * 0.04f;
            float d = Shapes.RoundBox(x, y, cx, cy, 0.32f, 0.13f, 0.03f);
            if (d > 0) continue;
            if (d > -0.025f) return NoteDark;
            if (In(Shapes.Circle(x, y, cx, cy, 0.06f))) return NoteLight;
            return Note;
        }
        return Color.Transparent;
    }

    /// <summary>The best house: a villa under a violet roof, with a tree on its lawn.</summary>
    private static Color House(float x, float y)
    {
        if (In(Shapes.Circle(x, y, 0.84f, 0.5f, 0.11f))) return Leaf;
        if (In(Shapes.Segment(x, y, 0.84f, 0.55f, 0.84f, 0.8f, 0.025f))) return Wood;
        if (y > 0.8f && y < 0.88f && x > 0.06f && x < 0.94f) return Grass;
        float roof_edge = 0.2f + MathF.Abs(x - 0.42f) * 0.6f;
        if (y >= roof_edge && y < 0.42f && x > 0.08f && x < 0.76f) return y < roof_edge + 0.04f ? RoofDark : Roof;
        if (x > 0.14f && x < 0.7f && y >= 0.42f && y <= 0.8f)
        {
            if (x > 0.36f && x < 0.48f && y > 0.6f) return Wood;
            bool window = (x > 0.2f && x < 0.31f || x > 0.53f && x < 0.64f) && y > 0.5f && y < 0.64f;
            return window ? Glass : Wall;
        }
        return Color.Transparent;
    }

    private static readonly (float X, float Y)[] Bars = { (0.3f, 0.68f), (0.7f, 0.68f), (0.5f, 0.46f) };

    /// <summary>Gold bars stacked two and one, with a sparkle.</summary>
    private static Color Billion(float x, float y)
    {
        float u = MathF.Abs(x - 0.8f) / 0.12f, v = MathF.Abs(y - 0.2f) / 0.12f;
        if (MathF.Sqrt(u) + MathF.Sqrt(v) <= 1) return GoldLight;
        foreach (var (cx, cy) in Bars)
        {
            float half = 0.18f - (y - (cy - 0.1f)) * 0.25f;
            if (y < cy - 0.1f || y > cy + 0.1f || MathF.Abs(x - cx) > half) continue;
            if (y < cy - 0.06f) return GoldLight;
            return MathF.Abs(x - cx) > half - 0.03f || y > cy + 0.07f ? GoldDark : Gold;
        }
        return Color.Transparent;
    }

    /// <summary>The globe, blue seas and green land, with a leaf over it.</summary>
    private static Color Globe(float x, float y)
    {
        // A leaf: the overlap of two discs, with its vein.
        if (In(Shapes.Circle(x, y, 0.64f, 0.32f, 0.2f)) && In(Shapes.Circle(x, y, 0.86f, 0.1f, 0.2f)))
            return In(Shapes.Segment(x, y, 0.66f, 0.3f, 0.84f, 0.12f, 0.012f)) ? Note : Leaf;
        float d = Shapes.Circle(x, y, 0.46f, 0.56f, 0.36f);
        if (d > 0) return Color.Transparent;
        if (d > -0.03f) return Sea;
        bool land = In(Shapes.Circle(x, y, 0.34f, 0.46f, 0.12f)) || In(Shapes.Circle(x, y, 0.42f, 0.62f, 0.09f))
                    || In(Shapes.Circle(x, y, 0.62f, 0.72f, 0.1f)) || In(Shapes.Circle(x, y, 0.6f, 0.42f, 0.06f));
        if (land) return Land;
        return y < 0.44f ? SeaLight : Sea;
    }
}
