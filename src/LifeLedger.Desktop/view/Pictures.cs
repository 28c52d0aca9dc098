using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;

namespace LifeLedger.Desktop.View;

/// <summary>
/// The illustrations of the living-costs panels: five homes by the house owned (0 none, 1 to 4 growing), six ways
/// of getting about by the car owned (0 none, 1 to 5 growing) and the seaside. Each is drawn the first time it is
/// shown, at the size it is shown at (see <see cref="Scene_store"/>), never ahead. The small drawings beside them
/// (the activity checks and the white symbols) go into the skin's shared texture instead; the arrows and the scroll
/// bars are drawn once per skin. The pixel work is pure so tests can compare the pictures without a device.
/// </summary>
internal sealed class Pictures : IDisposable
{
    /// <summary>Every scene is composed in these units and scaled to the texture.</summary>
    public const float Design_width = 220, Design_height = 140;

    public const int House_count = 5, Car_count = 6;

    /// <summary>The property kinds: the three homes from the cottage up, then an office tower and a shopping mall.</summary>
    public const int Estate_count = 5;

    /// <summary>The white symbols of the weekly costs and of the main menu, drawn on coloured tiles.</summary>
    public enum Glyph { House, Car, Food, Health, Cleaning, Activities, Trade, News, Bank, Business, Work, Goals, Skills, Wallet, Estate }

    private readonly List<Texture2D> textures = new();

    /// <summary>
    /// The scenes by their place in <see cref="Scene_store"/>: the houses, then the cars, then the seaside, then the
    /// two property kinds that are no home (the homes among the properties are the houses' own scenes).
    /// </summary>
    public const int Scene_count = House_count + Car_count + 1 + 2;

    /// <summary>The scene of a property kind, 0 to 4.</summary>
    public static int Estate_scene(int kind) => kind switch
    {
        >= 0 and < 3 => 1 + kind,
        3 or 4 => House_count + Car_count + 1 + (kind - 3),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, $"property kinds are 0 to {Estate_count - 1}"),
    };

    public Pictures(GraphicsDevice device, Scene_store scenes, int width, int height, int check)
    {
        Width = width;
        Height = height;
        var size = new Point(width, height);
        Houses = Enumerable.Range(0, House_count).Select(i => (IImage)new Scene_picture(scenes, i, size)).ToArray();
        Cars = Enumerable.Range(0, Car_count).Select(i => (IImage)new Scene_picture(scenes, House_count + i, size)).ToArray();
        Vacation = new Scene_picture(scenes, House_count + Car_count, size);
        Left = Add(device, Chevron(true, check), check, check);
        Right = Add(device, Chevron(false, check), check, check);
        int bar = Math.Max(6, check / 3);
        Knob = Bar(device, bar, Palette.InkDisabled);
        Track = Bar(device, bar, Palette.Track);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>By <c>house</c>, 0 to 4.</summary>
    public IReadOnlyList<IImage> Houses { get; }

    /// <summary>By <c>car</c>, 0 to 5.</summary>
    public IReadOnlyList<IImage> Cars { get; }

    /// <summary>A week at the seaside, for the vacation offer.</summary>
    public IImage Vacation { get; }

    /// <summary>The pixels of a scene (see <see cref="Scene_count"/>) at a size.</summary>
    public static Color[] Scene_pixels(int scene, int width, int height) => scene switch
    {
        < House_count => House(scene, width, height),
        < House_count + Car_count => Car(scene - House_count, width, height),
        House_count + Car_count => Beach_picture(width, height),
        House_count + Car_count + 1 => Render(width, height, Office_tower),
        House_count + Car_count + 2 => Render(width, height, Shopping_mall),
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, $"scenes are 0 to {Scene_count - 1}"),
    };

    /// <summary>The arrows of a sideways list.</summary>
    public Texture2D Left { get; }
    public Texture2D Right { get; }

    /// <summary>Scroll bars: a pale track and a grey knob, both rounded nine-slices.</summary>
    public NinePatchRegion Knob { get; }
    public NinePatchRegion Track { get; }

    public void Dispose()
    {
        foreach (var t in textures) t.Dispose();
        textures.Clear();
    }

    private NinePatchRegion Bar(GraphicsDevice device, int thickness, Color colour)
    {
        int radius = thickness / 2;
        var data = Shapes.RoundedSquare(radius, out int side);
        for (int i = 0; i < data.Length; i++) data[i] = Shapes.Multiply(data[i], colour);
        var texture = Add(device, data, side, side);
        int border = radius + 1;
        return new NinePatchRegion(texture, new Rectangle(0, 0, side, side), new Myra.Graphics2D.Thickness(border));
    }

    private Texture2D Add(GraphicsDevice device, Color[] data, int width, int height)
    {
        var texture = Shapes.ToTexture(device, width, height, data);
        textures.Add(texture);
        return texture;
    }

    // ---- Pixel work -------------------------------------------------------------------------------------------

    /// <summary>The colour of a design-space point (0..220, 0..140), opaque.</summary>
    private delegate Color Scene(float x, float y);

    public static Color[] House(int house, int width, int height) => Render(width, height, house switch
    {
        0 => Plot,
        1 => Cottage,
        2 => Family_house,
        3 => Modern_villa,
        4 => Grand_villa,
        _ => throw new ArgumentOutOfRangeException(nameof(house), house, "houses are 0 to 4"),
    });

    public static Color[] Beach_picture(int width, int height) => Render(width, height, Beach);

    /// <summary>The picture of a property kind, 0 to 4.</summary>
    public static Color[] Estate(int kind, int width, int height) => Scene_pixels(Estate_scene(kind), width, height);

    public static Color[] Car(int car, int width, int height) => Render(width, height, car switch
    {
        0 => Bus_stop,
        1 => Hatchback,
        2 => Sedan,
        3 => Suv,
        4 => Coupe,
        5 => Supercar,
        _ => throw new ArgumentOutOfRangeException(nameof(car), car, "cars are 0 to 5"),
    });

    /// <summary>Off: an empty rounded box with a grey rim. On: an amber box with a white tick.</summary>
    public static Color[] Check(bool on, int size) => Icons.Supersample(size, (x, y) =>
    {
        float d = Shapes.RoundBox(x, y, 0.5f, 0.5f, 0.44f, 0.44f, 0.2f);
        if (d > 0) return Color.Transparent;
        if (!on) return d > -0.09f ? Palette.Disabled : Color.White;
        bool tick = Shapes.Segment(x, y, 0.25f, 0.52f, 0.43f, 0.7f, 0.075f) < 0 || Shapes.Segment(x, y, 0.43f, 0.7f, 0.76f, 0.32f, 0.075f) < 0;
        return tick ? Color.White : Palette.Accent;
    });

    private static readonly float[] Star = Star_outline();

    private static float[] Star_outline()
    {
        var points = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 0.42f : 0.18f;
            points[2 * i] = 0.5f + MathF.Cos(a) * r;
            points[2 * i + 1] = 0.54f + MathF.Sin(a) * r;
        }
        return points;
    }

    /// <summary>A white symbol on a clear ground, in a unit square.</summary>
    public static Color[] Symbol(Glyph glyph, int size) => Icons.Supersample(size, (x, y) =>
    {
        bool on = glyph switch
        {
            Glyph.House => (Poly(x, y, House_roof) || Rect(x, y, 0.26f, 0.46f, 0.74f, 0.84f)) && !Round(x, y, 0.43f, 0.6f, 0.57f, 0.9f, 0.04f),
            Glyph.Car => (Round(x, y, 0.1f, 0.44f, 0.9f, 0.7f, 0.08f) || Poly(x, y, Car_cabin)) && !Disc(x, y, 0.3f, 0.7f, 0.14f) && !Disc(x, y, 0.7f, 0.7f, 0.14f)
                || Disc(x, y, 0.3f, 0.7f, 0.1f) || Disc(x, y, 0.7f, 0.7f, 0.1f),
            Glyph.Food => Line(x, y, 0.36f, 0.4f, 0.36f, 0.86f, 0.05f) || Line(x, y, 0.26f, 0.14f, 0.26f, 0.34f, 0.035f)
                || Line(x, y, 0.36f, 0.14f, 0.36f, 0.34f, 0.035f) || Line(x, y, 0.46f, 0.14f, 0.46f, 0.34f, 0.035f)
                || Round(x, y, 0.22f, 0.3f, 0.5f, 0.44f, 0.06f) || Line(x, y, 0.66f, 0.5f, 0.66f, 0.86f, 0.05f)
                || Round(x, y, 0.6f, 0.14f, 0.74f, 0.56f, 0.07f),
            Glyph.Health => Round(x, y, 0.39f, 0.16f, 0.61f, 0.84f, 0.05f) || Round(x, y, 0.16f, 0.39f, 0.84f, 0.61f, 0.05f),
            Glyph.Cleaning => Sparkle(x, y, 0.42f, 0.56f, 0.32f) || Sparkle(x, y, 0.74f, 0.26f, 0.16f),
            Glyph.Trade => Line(x, y, 0.14f, 0.78f, 0.4f, 0.5f, 0.06f) || Line(x, y, 0.4f, 0.5f, 0.56f, 0.62f, 0.06f)
                || Line(x, y, 0.56f, 0.62f, 0.78f, 0.34f, 0.06f) || Poly(x, y, Trade_arrow),
            Glyph.News => Round(x, y, 0.14f, 0.2f, 0.86f, 0.8f, 0.06f) && !Round(x, y, 0.2f, 0.26f, 0.8f, 0.74f, 0.03f)
                || Rect(x, y, 0.27f, 0.34f, 0.48f, 0.52f) || Rect(x, y, 0.54f, 0.34f, 0.73f, 0.39f)
                || Rect(x, y, 0.54f, 0.46f, 0.73f, 0.51f) || Rect(x, y, 0.27f, 0.6f, 0.73f, 0.65f),
            Glyph.Bank => Poly(x, y, Bank_roof) || Rect(x, y, 0.2f, 0.42f, 0.32f, 0.72f) || Rect(x, y, 0.44f, 0.42f, 0.56f, 0.72f)
                || Rect(x, y, 0.68f, 0.42f, 0.8f, 0.72f) || Rect(x, y, 0.12f, 0.76f, 0.88f, 0.86f),
            Glyph.Business => Round(x, y, 0.12f, 0.34f, 0.88f, 0.8f, 0.07f) && !Rect(x, y, 0.12f, 0.52f, 0.88f, 0.57f)
                || Round(x, y, 0.36f, 0.2f, 0.64f, 0.4f, 0.05f) && !Rect(x, y, 0.43f, 0.27f, 0.57f, 0.4f),
            Glyph.Work => Poly(x, y, Tie_knot) || Poly(x, y, Tie_blade) || Line(x, y, 0.3f, 0.14f, 0.42f, 0.24f, 0.04f)
                || Line(x, y, 0.7f, 0.14f, 0.58f, 0.24f, 0.04f),
            Glyph.Goals => Rect(x, y, 0.3f, 0.16f, 0.7f, 0.36f) || y >= 0.36f && Disc(x, y, 0.5f, 0.36f, 0.2f)
                || Rect(x, y, 0.46f, 0.54f, 0.54f, 0.7f) || Round(x, y, 0.32f, 0.7f, 0.68f, 0.84f, 0.03f)
                || Ring(x, y, 0.28f, 0.32f, 0.11f, 0.04f) || Ring(x, y, 0.72f, 0.32f, 0.11f, 0.04f),
            Glyph.Skills => Poly(x, y, Cap_top) || Round(x, y, 0.3f, 0.44f, 0.7f, 0.68f, 0.08f)
                || Line(x, y, 0.84f, 0.4f, 0.84f, 0.66f, 0.03f) || Disc(x, y, 0.84f, 0.7f, 0.05f),
            Glyph.Wallet => Round(x, y, 0.12f, 0.3f, 0.88f, 0.82f, 0.08f) && !Round(x, y, 0.58f, 0.46f, 0.94f, 0.66f, 0.06f)
                || Disc(x, y, 0.7f, 0.56f, 0.05f) || Poly(x, y, Wallet_flap),
            Glyph.Estate => Rect(x, y, 0.14f, 0.38f, 0.44f, 0.86f) && !Window_grid(x, y, 0.14f, 0.38f)
                || Rect(x, y, 0.5f, 0.16f, 0.86f, 0.86f) && !Window_grid(x, y, 0.5f, 0.16f),
            _ => Poly(x, y, Star),
        };
        return on ? Color.White : Color.Transparent;
    });

    private static readonly float[] Trade_arrow = { 0.64f, 0.26f, 0.88f, 0.18f, 0.84f, 0.42f };
    private static readonly float[] Bank_roof = { 0.5f, 0.12f, 0.9f, 0.36f, 0.1f, 0.36f };
    private static readonly float[] Tie_knot = { 0.42f, 0.18f, 0.58f, 0.18f, 0.55f, 0.3f, 0.45f, 0.3f };
    private static readonly float[] Tie_blade = { 0.45f, 0.33f, 0.55f, 0.33f, 0.65f, 0.72f, 0.5f, 0.88f, 0.35f, 0.72f };
    private static readonly float[] Cap_top = { 0.5f, 0.18f, 0.92f, 0.36f, 0.5f, 0.54f, 0.08f, 0.36f };
    private static readonly float[] Wallet_flap = { 0.2f, 0.3f, 0.64f, 0.14f, 0.72f, 0.3f };

    private static bool Ring(float x, float y, float cx, float cy, float r, float half)
    {
        float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
        return MathF.Abs(d - r) <= half;
    }

    /// <summary>A grid of small windows cut into a block whose top-left corner is at (x0, y0).</summary>
    private static bool Window_grid(float x, float y, float x0, float y0)
    {
        float u = (x - x0 - 0.06f) / 0.1f, v = (y - y0 - 0.07f) / 0.13f;
        return u >= 0 && v >= 0 && u - MathF.Floor(u) < 0.55f && v - MathF.Floor(v) < 0.5f && u < 2.6f && v < 5;
    }

    private static readonly float[] House_roof = { 0.5f, 0.14f, 0.88f, 0.5f, 0.12f, 0.5f };
    private static readonly float[] Car_cabin = { 0.26f, 0.46f, 0.36f, 0.26f, 0.62f, 0.26f, 0.76f, 0.46f };

    /// <summary>A four-pointed sparkle: the inside of an astroid.</summary>
    private static bool Sparkle(float x, float y, float cx, float cy, float r)
    {
        float u = MathF.Abs(x - cx) / r, v = MathF.Abs(y - cy) / r;
        return MathF.Sqrt(u) + MathF.Sqrt(v) <= 1;
    }

    /// <summary>A bold chevron in ink, pointing left or right.</summary>
    public static Color[] Chevron(bool left, int size) => Icons.Supersample(size, (x, y) =>
    {
        if (left) x = 1 - x;
        bool on = Shapes.Segment(x, y, 0.36f, 0.2f, 0.66f, 0.5f, 0.09f) < 0 || Shapes.Segment(x, y, 0.66f, 0.5f, 0.36f, 0.8f, 0.09f) < 0;
        return on ? Palette.Ink : Color.Transparent;
    });

    /// <summary>
    /// Rounded corners, antialiased by sampling: four samples a pixel first, and where they disagree (an edge
    /// runs through it) sixteen. Rows run in parallel, as the scenes are pure.
    /// </summary>
    private static Color[] Render(int width, int height, Scene scene)
    {
        var data = new Color[width * height];
        float sx = Design_width / width, sy = Design_height / height;
        Parallel.For(0, height, py =>
        {
            for (int px = 0; px < width; px++)
            {
                var a = Sample(scene, (px + 0.25f) * sx, (py + 0.25f) * sy);
                var b = Sample(scene, (px + 0.75f) * sx, (py + 0.25f) * sy);
                var c = Sample(scene, (px + 0.25f) * sx, (py + 0.75f) * sy);
                var d = Sample(scene, (px + 0.75f) * sx, (py + 0.75f) * sy);
                data[py * width + px] = Close(a, b) && Close(a, c) && Close(a, d)
                    ? Average(a, b, c, d)
                    : Fine(scene, px, py, sx, sy);
            }
        });
        return data;
    }

    private static Color Fine(Scene scene, int px, int py, float sx, float sy)
    {
        const int n = 4;
        int r = 0, g = 0, b = 0, a = 0;
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                var c = Sample(scene, (px + (i + 0.5f) / n) * sx, (py + (j + 0.5f) / n) * sy);
                r += c.R; g += c.G; b += c.B; a += c.A;
            }
        return new Color(r / (n * n), g / (n * n), b / (n * n), a / (n * n));
    }

    /// <summary>The scene's colour at a point, or clear outside the picture's rounded corners.</summary>
    private static Color Sample(Scene scene, float x, float y)
    {
        const float radius = 12;
        if (Shapes.RoundBox(x, y, Design_width / 2, Design_height / 2, Design_width / 2, Design_height / 2, radius) > 0) return Color.Transparent;
        var c = scene(x, y);
        c.A = 255;
        return c;
    }

    private static bool Close(Color p, Color q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A) <= 12;

    private static Color Average(Color a, Color b, Color c, Color d) =>
        new((a.R + b.R + c.R + d.R) / 4, (a.G + b.G + c.G + d.G) / 4, (a.B + b.B + c.B + d.B) / 4, (a.A + b.A + c.A + d.A) / 4);

    // ---- Colours ----------------------------------------------------------------------------------------------

    private static readonly Color SkyTop = new(0x7F, 0xB8, 0xF5), SkyLow = new(0xD8, 0xEC, 0xFF);
    private static readonly Color Cloud = new(0xFA, 0xFC, 0xFF), CloudShade = new(0xE3, 0xEC, 0xF8);
    private static readonly Color Hill = new(0x98, 0xCE, 0x8B), HillFar = new(0xB3, 0xDB, 0xB4);
    private static readonly Color Grass = new(0x74, 0xBE, 0x68), GrassLow = new(0x5E, 0xA8, 0x57);
    private static readonly Color Leaf = new(0x3F, 0x93, 0x52), LeafDark = new(0x2E, 0x76, 0x42), Trunk = new(0x8A, 0x5E, 0x3C);
    private static readonly Color Glass = new(0xB7, 0xDD, 0xF7), GlassShine = new(0xE4, 0xF4, 0xFF), GlassDeep = new(0x7F, 0xB6, 0xDE);
    private static readonly Color Frame = new(0xFA, 0xFA, 0xF7), Wood = new(0x8B, 0x5E, 0x3C), WoodLight = new(0xC8, 0xA2, 0x7A);
    private static readonly Color Asphalt = new(0x59, 0x63, 0x75), AsphaltLow = new(0x4C, 0x55, 0x66), Kerb = new(0xCB, 0xD1, 0xDA);
    private static readonly Color Tyre = new(0x24, 0x28, 0x31), Rim = new(0xCD, 0xD3, 0xDC), Hub = new(0x7D, 0x87, 0x97);
    private static readonly Color Head = new(0xFF, 0xF1, 0xB8), Tail = new(0xE2, 0x3B, 0x3B), Chrome = new(0xB9, 0xC1, 0xCC);
    private static readonly Color Steel = new(0x7D, 0x87, 0x97), Slate = new(0x3A, 0x43, 0x56), InkSoft = new(0x8A, 0x7A, 0x62);

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color((int)(a.R + (b.R - a.R) * t), (int)(a.G + (b.G - a.G) * t), (int)(a.B + (b.B - a.B) * t));
    }

    private static Color Dark(Color c, float by) => Mix(c, Color.Black, by);

    private static Color Light(Color c, float by) => Mix(c, Color.White, by);

    // ---- Primitives (design units) ----------------------------------------------------------------------------

    private static bool Rect(float x, float y, float x0, float y0, float x1, float y1) => x >= x0 && x < x1 && y >= y0 && y < y1;

    private static bool Round(float x, float y, float x0, float y0, float x1, float y1, float r) =>
        Shapes.RoundBox(x, y, (x0 + x1) / 2, (y0 + y1) / 2, (x1 - x0) / 2, (y1 - y0) / 2, r) <= 0;

    private static bool Disc(float x, float y, float cx, float cy, float r) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    private static bool Oval(float x, float y, float cx, float cy, float rx, float ry)
    {
        float u = (x - cx) / rx, v = (y - cy) / ry;
        return u * u + v * v <= 1;
    }

    private static bool Line(float x, float y, float ax, float ay, float bx, float by, float half) =>
        Shapes.Segment(x, y, ax, ay, bx, by, half) <= 0;

    /// <summary>Even-odd test against a closed outline given as x, y pairs.</summary>
    private static bool Poly(float x, float y, float[] p)
    {
        bool inside = false;
        for (int i = 0, j = p.Length - 2; i < p.Length; j = i, i += 2)
        {
            float xi = p[i], yi = p[i + 1], xj = p[j], yj = p[j + 1];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    // Outlines used inside the scenes, kept here so sampling allocates nothing.
    private static readonly float[] Cottage_path = { 106, 104, 114, 104, 124, 140, 96, 140 };
    private static readonly float[] Driveway = { 139, 106, 167, 106, 178, 140, 128, 140 };
    private static readonly float[] Family_path = { 88, 106, 102, 106, 106, 140, 84, 140 };
    private static readonly float[] Pediment_face = { 80, 36, 110, 19, 140, 36 };
    private static readonly float[] Coupe_lamp = { 186, 95, 196, 97, 196, 100, 184, 98 };
    private static readonly float[] Super_intake = { 84, 96, 104, 94, 96, 104, 80, 104 };
    private static readonly float[] Super_lamp = { 190, 97, 202, 101, 200, 103, 188, 100 };

    // ---- Shared scenery ---------------------------------------------------------------------------------------

    /// <summary>Sky with two clouds, far hills, and grass from <paramref name="horizon"/> down.</summary>
    private static Color Land(float x, float y, float horizon, float cloudShift)
    {
        if (y >= horizon) return Mix(Grass, GrassLow, (y - horizon) / (Design_height - horizon));
        if (Disc(x, y, 40 + cloudShift * 0.4f, horizon + 40, 58) || Disc(x, y, 190 - cloudShift * 0.3f, horizon + 46, 62)) return HillFar;
        if (Disc(x, y, 120, horizon + 70, 88)) return Hill;
        var c = Mix(SkyTop, SkyLow, y / horizon);
        if (Puff(x, y, 34 + cloudShift, 22)) return Cloud;
        if (Puff(x, y, 164 - cloudShift * 0.6f, 32)) return Cloud;
        return Puff(x, y + 2.5f, 34 + cloudShift, 22) || Puff(x, y + 2.5f, 164 - cloudShift * 0.6f, 32) ? CloudShade : c;
    }

    private static bool Puff(float x, float y, float cx, float cy) =>
        Disc(x, y, cx, cy, 8) || Disc(x, y, cx + 9, cy - 4, 10) || Disc(x, y, cx + 19, cy, 7) || Round(x, y, cx - 6, cy, cx + 25, cy + 7, 3.5f);

    /// <summary>Sky, a row of trees and a pavement over a road with its lane marks, for the cars.</summary>
    private static Color Street(float x, float y, float cloudShift)
    {
        const float verge = 90, pavement = 100, road = 106;
        if (y >= road)
        {
            if (y > 124 && y < 128 && ((x + 6) % 36) < 20) return new Color(0xEE, 0xF1, 0xF5);
            return Mix(Asphalt, AsphaltLow, (y - road) / (Design_height - road));
        }
        if (y >= pavement) return y < pavement + 1.5f ? Light(Kerb, 0.4f) : Kerb;
        if (y >= verge) return Grass;
        var c = Land(x, y, verge, cloudShift);
        // A hedge of round trees along the far side of the street.
        for (float tx = 8; tx < Design_width; tx += 46)
        {
            if (Disc(x, y, tx, verge - 16, 14) || Disc(x, y, tx + 14, verge - 10, 11)) return Disc(x, y, tx - 4, verge - 20, 6) ? Light(Leaf, 0.15f) : Leaf;
        }
        return c;
    }

    private static bool Tree(float x, float y, float cx, float ground, float size, out Color c)
    {
        c = default;
        if (Rect(x, y, cx - size * 0.12f, ground - size * 1.2f, cx + size * 0.12f, ground)) { c = Trunk; return true; }
        if (Disc(x, y, cx - size * 0.25f, ground - size * 1.5f, size * 0.42f) && Disc(x, y, cx - size * 0.38f, ground - size * 1.6f, size * 0.18f)) { c = Light(Leaf, 0.2f); return true; }
        if (Disc(x, y, cx, ground - size * 1.45f, size * 0.62f) || Disc(x, y, cx - size * 0.4f, ground - size * 1.2f, size * 0.42f)
            || Disc(x, y, cx + size * 0.42f, ground - size * 1.25f, size * 0.4f))
        {
            c = x > cx + size * 0.1f ? LeafDark : Leaf;
            return true;
        }
        return false;
    }

    private static bool Bush(float x, float y, float cx, float ground, float size, out Color c)
    {
        c = default;
        if (!(Disc(x, y, cx, ground - size * 0.35f, size * 0.6f) || Disc(x, y, cx + size * 0.6f, ground - size * 0.25f, size * 0.45f)) || y > ground) return false;
        c = Disc(x, y, cx - size * 0.15f, ground - size * 0.55f, size * 0.22f) ? Light(Leaf, 0.2f) : Leaf;
        return true;
    }

    /// <summary>A window: a white frame, glass with a diagonal shine, a cross bar when <paramref name="bars"/>.</summary>
    private static bool Window(float x, float y, float x0, float y0, float x1, float y1, bool bars, out Color c)
    {
        c = default;
        if (!Rect(x, y, x0, y0, x1, y1)) return false;
        float f = 1.6f;
        if (x < x0 + f || x >= x1 - f || y < y0 + f || y >= y1 - f) { c = Frame; return true; }
        float mx = (x0 + x1) / 2, my = (y0 + y1) / 2;
        if (bars && (MathF.Abs(x - mx) < 0.8f || MathF.Abs(y - my) < 0.8f)) { c = Frame; return true; }
        float shine = (x - x0) - (y - y0) * 0.8f;
        c = shine > (x1 - x0) * 0.25f && shine < (x1 - x0) * 0.45f ? GlassShine : Mix(Glass, GlassDeep, (y - y0) / (y1 - y0));
        return true;
    }

    // ---- Houses -----------------------------------------------------------------------------------------------

    private static readonly float[] Tent = { 76, 106, 110, 58, 144, 106 };
    private static readonly float[] TentDoor = { 102, 106, 110, 76, 118, 106 };

    /// <summary>No home of one's own: a tent pitched on a fenced plot, a sign at the gate.</summary>
    private static Color Plot(float x, float y)
    {
        const float ground = 100;
        if (Oval(x, y, 112, 106, 42, 4) && y > 104) return Dark(Grass, 0.18f);
        if (Line(x, y, 110, 58, 110, 52, 0.9f)) return Wood;
        if (Poly(x, y, TentDoor)) return y > 100 || x < 106 || x > 114 ? new Color(0x9C, 0x4A, 0x22) : new Color(0xB8, 0x5A, 0x2A);
        if (Poly(x, y, Tent)) return x < 110 ? new Color(0xF4, 0x8F, 0x4E) : new Color(0xE0, 0x74, 0x38);
        if (Line(x, y, 76, 106, 66, 108, 0.6f) || Line(x, y, 144, 106, 154, 108, 0.6f)) return Steel;
        // The sign: a board on a post.
        if (Round(x, y, 160, 58, 200, 78, 2.5f))
        {
            if (Rect(x, y, 166, 64, 194, 66.4f) || Rect(x, y, 166, 70, 186, 72.4f)) return InkSoft;
            return new Color(0xF6, 0xEF, 0xDC);
        }
        if (Rect(x, y, 178, 76, 182, 108)) return Wood;
        // A picket fence along the back of the plot.
        if (y > 82 && y < ground + 6)
        {
            bool rail = (y > 88 && y < 91) || (y > 96 && y < 99);
            float m = (x + 4) % 12;
            bool picket = m < 4.5f && y > 84 - (m < 2.25f ? m : 4.5f - m) * 0.8f && !(x > 60 && x < 160);
            if (picket) return m < 1.2f ? Wood : WoodLight;
            if (rail && !(x > 60 && x < 160)) return Wood;
        }
        if (Bush(x, y, 30, ground + 4, 10, out var b)) return b;
        return Land(x, y, ground, 0);
    }

    private static readonly float[] Cottage_roof = { 68, 70, 110, 34, 152, 70 };

    /// <summary>A small cottage: cream walls, a red roof, a chimney, a path to the door.</summary>
    private static Color Cottage(float x, float y)
    {
        const float ground = 104;
        if (Poly(x, y, Cottage_path)) return new Color(0xE8, 0xD9, 0xB8);
        if (Rect(x, y, 126, 38, 135, 58)) return y < 41 ? new Color(0x6E, 0x3A, 0x30) : new Color(0x9B, 0x4A, 0x3A);
        if (Poly(x, y, Cottage_roof))
        {
            // Rows of tiles: a darker line every few units.
            bool seam = (y - 34) % 7 < 1.1f;
            return seam ? new Color(0xB2, 0x3C, 0x30) : x < 110 ? new Color(0xE0, 0x5A, 0x47) : new Color(0xCC, 0x4C, 0x3B);
        }
        if (Rect(x, y, 78, 64, 142, 70)) return new Color(0xC9, 0xA9, 0x72);
        if (Rect(x, y, 78, 70, 142, ground))
        {
            if (Round(x, y, 103, 80, 117, ground + 3, 3))
                return Disc(x, y, 114, 93, 1.2f) ? new Color(0xF2, 0xC1, 0x2E) : new Color(0x7A, 0x4E, 0x2D);
            if (Window(x, y, 84, 76, 98, 90, true, out var w) || Window(x, y, 122, 76, 136, 90, true, out w)) return w;
            if (Rect(x, y, 82, 90, 100, 93) || Rect(x, y, 120, 90, 138, 93)) return new Color(0xE0, 0x6F, 0x8E);
            return x < 84 ? new Color(0xE4, 0xC8, 0x90) : new Color(0xF3, 0xDA, 0xA8);
        }
        if (Bush(x, y, 60, ground + 2, 12, out var b) || Bush(x, y, 150, ground + 2, 10, out b)) return b;
        if (Tree(x, y, 190, ground, 26, out var t)) return t;
        return Land(x, y, ground, 10);
    }

    private static readonly float[] Family_roof = { 50, 50, 95, 16, 140, 50 };
    private static readonly float[] Garage_roof = { 128, 68, 154, 52, 180, 68 };

    /// <summary>A family house: two floors under a slate roof, a garage, a hedge and a tree.</summary>
    private static Color Family_house(float x, float y)
    {
        const float ground = 106;
        var wall = new Color(0xAE, 0xCB, 0xEA);
        if (Poly(x, y, Driveway)) return new Color(0xC9, 0xCF, 0xD8);
        if (Poly(x, y, Family_path)) return new Color(0xE8, 0xD9, 0xB8);
        if (Poly(x, y, Family_roof)) return (y - 16) % 6 < 1 ? new Color(0x3B, 0x47, 0x5E) : x < 95 ? new Color(0x56, 0x65, 0x82) : new Color(0x4A, 0x58, 0x73);
        if (Disc(x, y, 95, 36, 5.5f)) return Disc(x, y, 95, 36, 4) ? Glass : Frame;
        if (Poly(x, y, Garage_roof)) return new Color(0x4A, 0x58, 0x73);
        if (Rect(x, y, 60, 48, 130, ground))
        {
            if (Round(x, y, 88, 80, 102, ground + 3, 2)) return Disc(x, y, 99, 93, 1.1f) ? Frame : new Color(0x2E, 0x5E, 0x9E);
            if (Window(x, y, 66, 56, 82, 72, true, out var w) || Window(x, y, 108, 56, 124, 72, true, out w)
                || Window(x, y, 66, 82, 82, 98, true, out w) || Window(x, y, 108, 82, 124, 98, true, out w)) return w;
            if (Rect(x, y, 60, 76, 130, 78)) return Light(wall, 0.5f);
            return wall;
        }
        if (Rect(x, y, 130, 66, 176, ground))
        {
            if (Rect(x, y, 137, 76, 169, ground)) return (y - 76) % 5 < 1 ? new Color(0xC4, 0xCE, 0xDC) : new Color(0xEC, 0xF0, 0xF6);
            return Dark(wall, 0.08f);
        }
        if (Bush(x, y, 52, ground + 2, 9, out var b) || Bush(x, y, 182, ground + 2, 9, out b)) return b;
        if (Tree(x, y, 28, ground, 30, out var t)) return t;
        return Land(x, y, ground, 22);
    }

    /// <summary>A modern villa: white flat-roofed blocks, walls of glass, a wooden panel, dark cypresses.</summary>
    private static Color Modern_villa(float x, float y)
    {
        const float ground = 104;
        var white = new Color(0xF6, 0xF7, 0xF9);
        var shade = new Color(0xDD, 0xE1, 0xE8);
        if (Rect(x, y, 30, ground, 190, ground + 3)) return new Color(0xDC, 0xDF, 0xE4);
        if (Rect(x, y, 116, ground + 3, 150, 140) && (y - ground) % 8 < 6) return new Color(0xD8, 0xDB, 0xE0);
        // The top block overhangs the lower one on the left.
        if (Rect(x, y, 56, 36, 170, 40)) return Slate;
        if (Rect(x, y, 60, 40, 166, 68))
        {
            if (Rect(x, y, 68, 45, 150, 63)) return Glass_wall(x, y, 68, 45, 150, 63);
            return x > 150 ? shade : white;
        }
        if (Rect(x, y, 34, 66, 184, 70)) return Slate;
        if (Rect(x, y, 38, 70, 180, ground))
        {
            if (Rect(x, y, 46, 75, 118, ground)) return Glass_wall(x, y, 46, 75, 118, ground);
            if (Rect(x, y, 126, 74, 170, ground)) return (x - 126) % 5 < 1 ? Dark(Wood, 0.2f) : Wood;
            return white;
        }
        if (Cypress(x, y, 18, ground, 40, out var c) || Cypress(x, y, 200, ground, 44, out c) || Cypress(x, y, 190, ground, 30, out c)) return c;
        if (Bush(x, y, 124, ground + 1, 6, out var b) && x < 128) return b;
        return Land(x, y, ground, 30);
    }

    /// <summary>Tall panes with thin mullions and one broad reflection.</summary>
    private static Color Glass_wall(float x, float y, float x0, float y0, float x1, float y1)
    {
        if ((x - x0) % 14 < 1.2f || x > x1 - 1.2f || y < y0 + 1.2f) return Slate;
        float shine = (x - x0) + (y - y0) * 0.9f;
        if (shine % 34 > 8 && shine % 34 < 13) return GlassShine;
        return Mix(Glass, GlassDeep, (y - y0) / (y1 - y0));
    }

    private static bool Cypress(float x, float y, float cx, float ground, float height, out Color c)
    {
        c = default;
        if (!Oval(x, y, cx, ground - height / 2, height * 0.2f, height / 2) || y > ground) return false;
        c = x < cx ? Leaf : LeafDark;
        return true;
    }

    private static readonly float[] Villa_pediment = { 72, 38, 110, 14, 148, 38 };
    private static readonly float[] Wing_roof_left = { 22, 54, 34, 44, 82, 44, 82, 54 };
    private static readonly float[] Wing_roof_right = { 138, 54, 138, 44, 186, 44, 198, 54 };

    /// <summary>A grand villa: a columned centre under a pediment, two wings, a pool, palm trees.</summary>
    private static Color Grand_villa(float x, float y)
    {
        const float ground = 98;
        var stone = new Color(0xF7, 0xEA, 0xCD);
        var stoneShade = new Color(0xE6, 0xD3, 0xAC);
        var terracotta = new Color(0xCC, 0x67, 0x3E);
        // The pool in front, in its stone rim.
        if (Round(x, y, 56, 110, 164, 130, 4))
        {
            if (!Round(x, y, 59, 113, 161, 127, 2)) return new Color(0xF2, 0xEC, 0xE0);
            bool ripple = MathF.Abs(((x * 0.5f + y * 1.6f) % 14) - 7) < 0.9f;
            return ripple ? new Color(0xA8, 0xE6, 0xFA) : Mix(new Color(0x4F, 0xC3, 0xF0), new Color(0x2A, 0x9D, 0xD6), (y - 113) / 14);
        }
        if (Rect(x, y, 92, ground, 128, ground + 6)) return (y - ground) % 2 < 1 ? stone : stoneShade;
        if (Poly(x, y, Villa_pediment))
            return Poly(x, y, Pediment_face) ? stoneShade : stone;
        if (Disc(x, y, 110, 30, 3)) return new Color(0xF2, 0xC1, 0x2E);
        if (Rect(x, y, 76, 38, 144, 42)) return stone;
        if (Rect(x, y, 78, 42, 142, ground))
        {
            // Four columns before a shaded porch with a tall door.
            float m = (x - 82) % 16;
            if (x >= 82 && x < 140 && m < 5) return m < 1.2f ? stoneShade : Color.White;
            if (Round(x, y, 103, 64, 117, ground, 6) && y > 58) return Disc(x, y, 114, 82, 1) ? new Color(0xF2, 0xC1, 0x2E) : new Color(0x6B, 0x3F, 0x26);
            return new Color(0xD9, 0xC4, 0x9B);
        }
        if (Poly(x, y, Wing_roof_left) || Poly(x, y, Wing_roof_right)) return (y - 44) % 5 < 1 ? Dark(terracotta, 0.15f) : terracotta;
        if (Rect(x, y, 26, 54, 78, ground) || Rect(x, y, 142, 54, 194, ground))
        {
            float left = x < 110 ? 26 : 142;
            float m = (x - left - 6) % 16;
            if (x > left + 4 && x < left + 50 && m < 9 && y > 60 && y < 90)
            {
                float wx0 = x - m, wx1 = wx0 + 9;
                if (Arched(x, y, wx0, 62, wx1, 88, out var w)) return w;
            }
            return Rect(x, y, left, 54, left + 52, 57) ? stoneShade : stone;
        }
        if (Palm(x, y, 16, ground + 8, out var p) || Palm(x, y, 206, ground + 6, out p)) return p;
        if (Bush(x, y, 44, ground + 3, 7, out var b) || Bush(x, y, 168, ground + 3, 7, out b)) return b;
        return Land(x, y, ground, 40);
    }

    private static bool Arched(float x, float y, float x0, float y0, float x1, float y1, out Color c)
    {
        c = default;
        float half = (x1 - x0) / 2, cx = x0 + half;
        bool inside = Rect(x, y, x0, y0 + half, x1, y1) || Disc(x, y, cx, y0 + half, half);
        if (!inside) return false;
        bool rim = !(Rect(x, y, x0 + 1.3f, y0 + half, x1 - 1.3f, y1 - 1.3f) || Disc(x, y, cx, y0 + half, half - 1.3f));
        c = rim ? Color.White : Mix(Glass, GlassDeep, (y - y0) / (y1 - y0));
        return true;
    }

    private static bool Palm(float x, float y, float bx, float ground, out Color c)
    {
        c = default;
        // A trunk leaning inwards with rings, then fronds from its crown.
        float lean = bx < 110 ? 8 : -8;
        float tx = bx + lean, ty = ground - 62;
        for (int k = 0; k < 7; k++)
        {
            float a = -MathF.PI / 2 + (k - 3) * 0.55f;
            float ex = tx + MathF.Cos(a) * 22, ey = ty + MathF.Sin(a) * 10 + MathF.Abs(k - 3) * 4;
            if (Line(x, y, tx, ty, ex, ey, 2.6f - MathF.Abs(k - 3) * 0.2f)) { c = k % 2 == 0 ? Leaf : LeafDark; return true; }
        }
        if (Line(x, y, bx, ground, tx, ty, 2.4f))
        {
            float along = (ground - y) % 5;
            c = along < 1.2f ? Dark(Trunk, 0.2f) : Light(Trunk, 0.15f);
            return true;
        }
        return false;
    }

    // ---- Property that is no home ---------------------------------------------------------------------------------

    /// <summary>An office tower of glass beside a lower stone block, a paved plaza with trees in front.</summary>
    private static Color Office_tower(float x, float y)
    {
        const float ground = 110;
        var stone = new Color(0xE9, 0xE4, 0xDA);
        var stoneShade = new Color(0xD2, 0xCB, 0xBE);
        if (y >= ground && y < ground + 10 && x > 30 && x < 190) return ((x - 30) % 12 < 1 || (y - ground) % 5 < 0.8f) ? stoneShade : stone;
        if (Tree(x, y, 40, ground + 4, 14, out var t) || Tree(x, y, 178, ground + 4, 16, out t)) return t;
        // The tower: a crown, then storeys of glass between slate bands.
        if (Rect(x, y, 96, 8, 132, 14)) return Slate;
        if (Rect(x, y, 110, 2, 112, 8)) return Steel;
        if (Rect(x, y, 90, 14, 138, ground))
        {
            if ((y - 14) % 12 < 1.6f) return Slate;
            return Glass_wall(x, y, 90, 14, 138, ground);
        }
        // The lower block: stone with rows of windows, and the entrance at its foot.
        if (Rect(x, y, 138, 52, 184, ground))
        {
            if (Rect(x, y, 150, 94, 172, ground)) return Mix(Glass, GlassDeep, (y - 94) / 16);
            float m = (x - 142) % 10, n = (y - 58) % 12;
            if (x > 142 && x < 182 && y > 58 && y < 90 && m < 6 && n < 7) return Mix(Glass, GlassDeep, n / 7);
            return x > 178 ? stoneShade : stone;
        }
        if (Rect(x, y, 136, 48, 186, 52)) return Slate;
        if (Rect(x, y, 52, 70, 90, ground))
        {
            float m = (x - 56) % 9, n = (y - 76) % 10;
            if (x > 56 && x < 88 && y > 76 && y < 104 && m < 5 && n < 6) return Mix(Glass, GlassDeep, n / 6);
            return x < 56 ? stoneShade : Light(stone, 0.2f);
        }
        if (Rect(x, y, 50, 66, 92, 70)) return Slate;
        return Land(x, y, ground, 14);
    }

    /// <summary>A shopping mall: a long glass front under a sign, an awning over the doors, a car park before it.</summary>
    private static Color Shopping_mall(float x, float y)
    {
        const float ground = 100;
        var wall = new Color(0xF3, 0xEF, 0xE8);
        var wallShade = new Color(0xDE, 0xD8, 0xCE);
        var red = new Color(0xE0, 0x5A, 0x47);
        if (y >= ground)
        {
            // The car park: bays marked in white, a few cars parked.
            if (y > ground + 8 && y < ground + 30 && (x + 4) % 22 < 1.4f) return new Color(0xEE, 0xF1, 0xF5);
            if (Round(x, y, 30, ground + 14, 44, ground + 24, 3)) return red;
            if (Round(x, y, 118, ground + 14, 132, ground + 24, 3)) return new Color(0x3E, 0x7C, 0xD6);
            if (Round(x, y, 162, ground + 14, 176, ground + 24, 3)) return new Color(0xF2, 0xC1, 0x2E);
            return y < ground + 4 ? Kerb : Mix(Asphalt, AsphaltLow, (y - ground) / (Design_height - ground));
        }
        // The sign on the roof.
        if (Round(x, y, 82, 38, 138, 52, 3))
        {
            if (Rect(x, y, 90, 43, 130, 47)) return Color.White;
            return red;
        }
        if (Rect(x, y, 20, 52, 200, 58)) return Slate;
        if (Rect(x, y, 24, 58, 196, ground))
        {
            // The awning over the doors: red and white stripes.
            if (Rect(x, y, 90, 70, 130, 78)) return ((int)((x - 90) / 5) % 2 == 0) ? red : Color.White;
            if (Rect(x, y, 96, 78, 124, ground)) return Mix(Glass, GlassDeep, (y - 78) / 22);
            if (Rect(x, y, 30, 66, 86, 94) || Rect(x, y, 134, 66, 190, 94)) return Glass_wall(x, y, x < 110 ? 30 : 134, 66, x < 110 ? 86 : 190, 94);
            return x > 190 ? wallShade : wall;
        }
        if (Bush(x, y, 14, ground, 8, out var b) || Bush(x, y, 204, ground, 8, out b)) return b;
        return Land(x, y, ground - 8, 26);
    }

    // ---- The seaside ---------------------------------------------------------------------------------------------

    /// <summary>A beach: the sun over the sea, a striped parasol and a towel on the sand, a palm at the side.</summary>
    private static Color Beach(float x, float y)
    {
        const float sea = 74, sand = 100;
        var sand_light = new Color(0xF6, 0xE1, 0xB0);
        var sand_dark = new Color(0xE8, 0xCB, 0x8E);
        if (Palm(x, y, 196, 118, out var palm)) return palm;
        // The parasol: a striped canopy on a pole, with its shade on the sand.
        if (Line(x, y, 98, 58, 104, 118, 1.2f)) return new Color(0xF4, 0xF4, 0xF0);
        if (Disc(x, y, 98, 62, 34) && y < 62 && y > 62 - 34)
        {
            float a = MathF.Atan2(y - 62, x - 98);
            return ((int)MathF.Floor((a + MathF.PI) / (MathF.PI / 6)) % 2 == 0) ? Palette.Loss : Color.White;
        }
        if (Oval(x, y, 104, 120, 30, 5)) return sand_dark;
        if (Round(x, y, 112, 112, 150, 124, 2))
            return ((int)((x - 112) / 6) % 2 == 0) ? Palette.Help : new Color(0xF2, 0xC1, 0x2E);
        if (y >= sand)
            return (MathF.Sin(x * 0.4f) * MathF.Cos(y * 0.7f) > 0.92f) ? sand_dark : Mix(sand_light, sand_dark, (y - sand) / 60);
        if (y >= sea)
        {
            // The wet line, then the water with its rows of light.
            if (y > sand - 3 + MathF.Sin(x * 0.15f) * 1.5f) return Color.White;
            bool glint = MathF.Abs(((x + y * 3) % 26) - 13) < 1 && ((int)(y / 5) % 2 == 0);
            return glint ? Light(new Color(0x2A, 0x9D, 0xD6), 0.5f) : Mix(new Color(0x2A, 0x9D, 0xD6), new Color(0x4F, 0xC3, 0xF0), (y - sea) / (sand - sea));
        }
        if (Disc(x, y, 46, 40, 14)) return new Color(0xFF, 0xD2, 0x5C);
        if (Disc(x, y, 46, 40, 20)) return Mix(new Color(0xFF, 0xE8, 0xA8), Mix(SkyTop, SkyLow, y / sea), 0.5f);
        var c = Mix(SkyTop, SkyLow, y / sea);
        if (Puff(x, y, 140, 26)) return Cloud;
        if (Puff(x, y + 2.5f, 140, 26)) return CloudShade;
        return c;
    }

    // ---- Cars -------------------------------------------------------------------------------------------------

    /// <summary>The outline of a car facing right, its glass, where its wheels stand, and its colours.</summary>
    private sealed record Model(float[] Body, float[] Glass, float Rear_wheel, float Front_wheel, float Wheel, Color Paint, Color Trim, float Pillar);

    private const float Road_line = 119;

    private static Color Draw_car(float x, float y, Model m, float cloudShift, Func<float, float, Color?>? extra = null)
    {
        float wheelY = Road_line - m.Wheel;
        for (int k = 0; k < 2; k++)
        {
            float wx = k == 0 ? m.Rear_wheel : m.Front_wheel;
            if (!Disc(x, y, wx, wheelY, m.Wheel)) continue;
            if (Disc(x, y, wx, wheelY, m.Wheel * 0.2f)) return Hub;
            if (Disc(x, y, wx, wheelY, m.Wheel * 0.62f))
            {
                float a = MathF.Atan2(y - wheelY, x - wx);
                return MathF.Abs(MathF.Sin(a * 2.5f)) < 0.25f ? Dark(Rim, 0.25f) : Rim;
            }
            return Tyre;
        }
        if (extra?.Invoke(x, y) is Color e) return e;
        if (Poly(x, y, m.Glass))
        {
            if (MathF.Abs(x - m.Pillar) < 1.6f) return m.Trim;
            float shine = x - y * 0.9f;
            return shine % 30 > 20 && shine % 30 < 25 ? GlassShine : Mix(GlassDeep, Glass, (y - 60) / 30);
        }
        if (Poly(x, y, m.Body))
        {
            // Wheel arches cut darker into the body.
            for (int k = 0; k < 2; k++)
                if (Disc(x, y, k == 0 ? m.Rear_wheel : m.Front_wheel, wheelY, m.Wheel + 2.5f)) return Tyre;
            float top = Body_top(m.Body);
            if (y > Road_line - m.Wheel * 0.55f) return Dark(m.Paint, 0.28f);
            if (MathF.Abs(x - m.Pillar) < 0.6f && y > top + 18) return Dark(m.Paint, 0.3f);
            var lit = Mix(Light(m.Paint, 0.3f), m.Paint, (y - top) / 14);
            return y > top + 24 ? Dark(m.Paint, 0.1f) : lit;
        }
        if (Oval(x, y, (m.Rear_wheel + m.Front_wheel) / 2, Road_line, (m.Front_wheel - m.Rear_wheel) / 2 + m.Wheel + 8, 3)) return Dark(Asphalt, 0.35f);
        return Street(x, y, cloudShift);
    }

    private static float Body_top(float[] body)
    {
        float top = float.MaxValue;
        for (int i = 1; i < body.Length; i += 2) top = MathF.Min(top, body[i]);
        return top;
    }

    private static readonly Model Hatchback_model = new(
        new float[] { 56, 114, 56, 92, 62, 84, 80, 82, 96, 64, 134, 64, 150, 82, 164, 86, 168, 94, 168, 114 },
        new float[] { 62, 84, 62, 84, 66, 82, 99, 67, 130, 67, 144, 83 },
        78, 146, 11, new Color(0x8E, 0xC3, 0x9E), Slate, 110);

    /// <summary>An old boxy hatchback, faded green, with a patch of rust and round lamps.</summary>
    private static Color Hatchback(float x, float y) => Draw_car(x, y, Hatchback_model, 6, (px, py) =>
    {
        if (Disc(px, py, 163, 92, 3)) return Head;
        if (Round(px, py, 56, 88, 60, 96, 1)) return Tail;
        if (Round(px, py, 54, 104, 170, 108, 2)) return Chrome;
        if (Oval(px, py, 96, 101, 4, 2.4f) || Disc(px, py, 99.5f, 102, 1.6f)) return new Color(0xA8, 0x6A, 0x3A);
        return null;
    });

    private static readonly Model Sedan_model = new(
        new float[] { 34, 112, 34, 96, 42, 88, 74, 84, 94, 66, 140, 66, 160, 84, 182, 88, 188, 96, 188, 112 },
        new float[] { 80, 84, 97, 69, 138, 69, 154, 84 },
        62, 160, 12, new Color(0x2F, 0x6C, 0xDB), Slate, 118);

    /// <summary>A family saloon in blue: bonnet, cabin and boot.</summary>
    private static Color Sedan(float x, float y) => Draw_car(x, y, Sedan_model, 12, (px, py) =>
    {
        if (Round(px, py, 180, 89, 188, 94, 2)) return Head;
        if (Round(px, py, 34, 90, 39, 96, 1)) return Tail;
        if (Rect(px, py, 112, 90, 120, 91.6f) || Rect(px, py, 146, 90, 154, 91.6f)) return Chrome;
        return null;
    });

    private static readonly Model Suv_model = new(
        new float[] { 32, 114, 32, 80, 40, 62, 144, 60, 164, 78, 186, 84, 192, 94, 192, 114 },
        new float[] { 44, 66, 140, 64, 156, 80, 44, 80 },
        64, 160, 14, new Color(0x2F, 0x6B, 0x5C), Slate, 100);

    /// <summary>A tall four-by-four in dark green with roof rails and a spare wheel.</summary>
    private static Color Suv(float x, float y) => Draw_car(x, y, Suv_model, 18, (px, py) =>
    {
        if (Rect(px, py, 50, 55, 136, 57.5f) || Rect(px, py, 56, 57, 59, 61) || Rect(px, py, 126, 57, 129, 61)) return Slate;
        if (Round(px, py, 184, 86, 192, 92, 2)) return Head;
        if (Round(px, py, 30, 104, 194, 109, 2)) return Slate;
        if (Poly(px, py, Suv_model.Glass) && MathF.Abs(px - 138) < 1.6f) return Slate;
        return null;
    });

    private static readonly Model Coupe_model = new(
        new float[] { 28, 112, 28, 98, 40, 92, 84, 88, 108, 74, 138, 73, 166, 88, 194, 94, 198, 104, 198, 112 },
        new float[] { 92, 88, 111, 77, 136, 76, 156, 88 },
        58, 168, 12, new Color(0xD6, 0x3C, 0x48), Slate, 124);

    /// <summary>A low red sports coupe with a long bonnet.</summary>
    private static Color Coupe(float x, float y) => Draw_car(x, y, Coupe_model, 26, (px, py) =>
    {
        if (Poly(px, py, Coupe_lamp)) return Head;
        if (Round(px, py, 28, 94, 34, 99, 1)) return Tail;
        if (Line(px, py, 40, 100, 190, 103, 0.6f)) return Light(Coupe_model.Paint, 0.35f);
        return null;
    });

    private static readonly Model Super_model = new(
        new float[] { 22, 112, 22, 100, 34, 94, 90, 90, 116, 78, 146, 78, 200, 98, 204, 106, 204, 112 },
        new float[] { 100, 90, 118, 81, 144, 81, 172, 90 },
        56, 172, 13, new Color(0xFF, 0xB4, 0x2E), new Color(0x22, 0x26, 0x30), 136);

    /// <summary>A wedge-shaped supercar in amber with a rear wing, side intake and speed lines behind it.</summary>
    private static Color Supercar(float x, float y) => Draw_car(x, y, Super_model, 34, (px, py) =>
    {
        var black = new Color(0x22, 0x26, 0x30);
        if (Round(px, py, 18, 80, 46, 84.5f, 1.5f) || Rect(px, py, 26, 84, 29, 99) || Rect(px, py, 38, 84, 41, 96)) return black;
        if (Poly(px, py, Super_intake)) return black;
        if (Poly(px, py, Super_lamp)) return Head;
        if (Rect(px, py, 22, 100, 26, 104)) return Tail;
        // Speed lines trailing off behind the car.
        if (px < 20 && (Line(px, py, 2, 92, 16, 92, 0.8f) || Line(px, py, -4, 100, 14, 100, 0.8f) || Line(px, py, 4, 108, 16, 108, 0.8f))) return Color.White;
        return null;
    });

    private static readonly float[] Shelter_roof = { 66, 44, 152, 40, 154, 46, 66, 48 };

    /// <summary>No car: a bus stop on the pavement and a bicycle leaning by it.</summary>
    private static Color Bus_stop(float x, float y)
    {
        var pink = new Color(0xEC, 0x4F, 0x84);
        // The bicycle, in front of the shelter.
        for (int k = 0; k < 2; k++)
        {
            float wx = k == 0 ? 156 : 192;
            float d = MathF.Sqrt((x - wx) * (x - wx) + (y - 106) * (y - 106));
            if (d < 12 && d > 9.6f) return Tyre;
            if (d < 1.6f) return Hub;
            if (d < 9.6f && MathF.Abs(MathF.Sin(MathF.Atan2(y - 106, x - wx) * 4)) < 0.06f * 9.6f / MathF.Max(d, 1)) return Chrome;
        }
        if (Line(x, y, 156, 106, 172, 106, 1.4f) || Line(x, y, 172, 106, 186, 90, 1.4f) || Line(x, y, 168, 90, 186, 90, 1.4f)
            || Line(x, y, 156, 106, 168, 90, 1.4f) || Line(x, y, 168, 90, 172, 106, 1.4f) || Line(x, y, 186, 90, 192, 106, 1.4f))
            return pink;
        if (Line(x, y, 166, 84, 168, 90, 1) || Line(x, y, 186, 90, 184, 82, 1)) return Slate;
        if (Round(x, y, 160, 82, 172, 85.5f, 1.5f) || Line(x, y, 180, 82, 188, 81, 1.3f)) return Slate;
        // The sign on its pole.
        if (Disc(x, y, 34, 38, 12))
        {
            if (!Disc(x, y, 34, 38, 10)) return Color.White;
            if (Round(x, y, 27, 33, 41, 42, 2) && !(y > 36 && y < 38)) return Color.White;
            if (Disc(x, y, 29.5f, 43, 1.8f) || Disc(x, y, 38.5f, 43, 1.8f)) return Color.White;
            return Palette.Help;
        }
        if (Rect(x, y, 32.5f, 50, 35.5f, 106)) return Steel;
        // The shelter: roof, back glass with its frame, a bench.
        if (Poly(x, y, Shelter_roof)) return Slate;
        if (Rect(x, y, 70, 48, 73, 104) || Rect(x, y, 145, 46, 148, 104)) return Steel;
        if (Round(x, y, 84, 82, 134, 86, 1.5f)) return Wood;
        if (Rect(x, y, 88, 86, 90, 96) || Rect(x, y, 128, 86, 130, 96)) return Slate;
        if (Rect(x, y, 73, 50, 145, 98))
        {
            var behind = Street(x, y, 2);
            if (Round(x, y, 78, 54, 100, 72, 1.5f)) return Mix(new Color(0xFF, 0xD8, 0x7A), Palette.Accent, (y - 54) / 18);
            float shine = x - y * 0.6f;
            return Mix(behind, Glass, shine % 40 > 28 && shine % 40 < 33 ? 0.75f : 0.45f);
        }
        return Street(x, y, 2);
    }
}

/// <summary>A scene drawn at the size of the place it is shown in, the first time it is shown there.</summary>
internal sealed class Scene_picture : IImage
{
    private readonly Scene_store store;
    private readonly int scene;

    public Scene_picture(Scene_store store, int scene, Point size)
    {
        this.store = store;
        this.scene = scene;
        Size = size;
    }

    public Point Size { get; }

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return;
        context.Draw(store.Texture(scene, dest.Width, dest.Height), dest, color);
    }
}

/// <summary>
/// The window's drawn scenes, by scene and pixel size, kept for as long as the window lives, across rebuilt views:
/// a resize that keeps the scale finds every picture already drawn, one that changes it draws each anew as it
/// comes into view. Beyond a memory budget the pictures drawn longest ago go first, the ones of an old scale
/// among them.
/// </summary>
internal sealed class Scene_store : IDisposable
{
    /// <summary>Bytes of scene textures kept at most: a few screens' worth of pictures at a large scale.</summary>
    public const long Budget_bytes = 64L << 20;

    private readonly GraphicsDevice device;
    private readonly Func<int, int, int, Color[]> draw;
    private readonly Dictionary<(int Scene, int Width, int Height), Entry> entries = new();
    private long bytes, uses;

    public Scene_store(GraphicsDevice device) : this(device, Pictures.Scene_pixels)
    {
    }

    /// <param name="draw">The pixel work: scene, width, height to pixels.</param>
    public Scene_store(GraphicsDevice device, Func<int, int, int, Color[]> draw)
    {
        this.device = device;
        this.draw = draw;
    }

    /// <summary>How many pictures are held now.</summary>
    public int Count => entries.Count;

    /// <summary>How many pictures have been drawn since the store was made.</summary>
    public int Drawn { get; private set; }

    public Texture2D Texture(int scene, int width, int height)
    {
        var key = (scene, width, height);
        if (entries.TryGetValue(key, out var entry))
        {
            entry.Used = ++uses;
            return entry.Texture;
        }
        var texture = Shapes.ToTexture(device, width, height, draw(scene, width, height));
        Drawn++;
        entries[key] = new Entry(texture) { Used = ++uses };
        bytes += 4L * width * height;
        Trim();
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Texture.Dispose();
        entries.Clear();
        bytes = 0;
    }

    /// <summary>Drops the pictures used longest ago while over budget; the one just drawn always stays.</summary>
    private void Trim()
    {
        while (bytes > Budget_bytes && entries.Count > 1)
        {
            var oldest = entries.MinBy(e => e.Value.Used);
            entries.Remove(oldest.Key);
            bytes -= 4L * oldest.Key.Width * oldest.Key.Height;
            oldest.Value.Texture.Dispose();
        }
    }

    private sealed class Entry
    {
        public Entry(Texture2D texture) => Texture = texture;

        public Texture2D Texture { get; }

        public long Used { get; set; }
    }
}
