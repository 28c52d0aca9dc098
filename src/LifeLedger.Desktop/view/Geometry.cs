namespace LifeLedger.Desktop.View;

/// <summary>A rectangle in layout units (the reference resolution's pixels).</summary>
internal readonly record struct Box(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public float CenterX => X + W / 2;
}

/// <summary>
/// The arrangement of the screen in layout units. The wide layout has three columns (status, a quiet middle where
/// the week's numbers rise, the menu); the tablet layout drops the middle and widens the menu.
/// </summary>
internal sealed class Geometry
{
    public const float Margin = 24, Gap = 16;

    public Geometry(int width, int height, bool tablet)
    {
        Width = width;
        Height = height;
        Tablet = tablet;
        float barHeight = tablet ? 56 : 64;
        StatusBar = new Box(Margin, 16, width - 2 * Margin, barHeight);
        float top = StatusBar.Bottom + Gap, bottom = height - Margin;
        float left = tablet ? 300 : 360;
        StatusPanel = new Box(Margin, top, left, bottom - top);
        float menuWidth = tablet ? width - 2 * Margin - left - Gap : 360;
        Menu = new Box(width - Margin - menuWidth, top, menuWidth, bottom - top);
        Middle = new Box(StatusPanel.Right + Gap, top, Math.Max(0, Menu.X - Gap - StatusPanel.Right - Gap), bottom - top);
        Dialog_width = tablet ? 440 : 480;
        Popup_width = tablet ? 380 : 420;
        float riseBase = tablet ? height * 0.62f : Middle.Bottom - 150;
        float riseX = tablet ? width / 2f : Middle.CenterX;
        Money_spawn = (riseX - 90, riseBase);
        Time_spawn = (riseX + 90, riseBase);
    }

    public int Width { get; }
    public int Height { get; }
    public bool Tablet { get; }
    public Box StatusBar { get; }
    public Box StatusPanel { get; }
    public Box Menu { get; }
    public Box Middle { get; }
    public float Dialog_width { get; }
    public float Popup_width { get; }
    public (float X, float Y) Money_spawn { get; }
    public (float X, float Y) Time_spawn { get; }

    /// <summary>The place of the <paramref name="index"/>-th open pop-up: each a little down and right of the last.</summary>
    public (float X, float Y) Popup_at(int index)
    {
        const float step = 28;
        int k = index % 8;
        float x = (Width - Popup_width) / 2 - 2 * step + k * step;
        float y = StatusBar.Bottom + 56 + k * step;
        return (x, y);
    }

    /// <summary>
    /// The twelve main-menu buttons: ten tiles two by two, then the in-game menu and the wide next-turn button at
    /// the foot of the column, where the thumb goes after every week.
    /// </summary>
    public Box[] Menu_boxes()
    {
        var boxes = new Box[12];
        float tileGap = 14, tileWidth = (Menu.W - tileGap) / 2;
        float nextHeight = Tablet ? 72 : 88, menuHeight = Tablet ? 44 : 50;
        float tilesBottom = Menu.Bottom - nextHeight - menuHeight - 2 * tileGap;
        float tileHeight = Math.Min(80, (tilesBottom - Menu.Y - 4 * tileGap) / 5);
        for (int i = 0; i < 10; i++)
        {
            int row = i / 2, col = i % 2;
            boxes[i] = new Box(Menu.X + col * (tileWidth + tileGap), Menu.Y + row * (tileHeight + tileGap), tileWidth, tileHeight);
        }
        boxes[11] = new Box(Menu.X, Menu.Bottom - nextHeight, Menu.W, nextHeight);
        boxes[10] = new Box(Menu.X, boxes[11].Y - tileGap - menuHeight, Menu.W, menuHeight);
        return boxes;
    }

    /// <summary>The next-turn row: the next-turn button, then the several-weeks button at its right.</summary>
    public static (Box Next, Box Advance) Split_next(Box row)
    {
        const float gap = 10;
        float advance = MathF.Round(row.W * 0.25f);
        return (row with { W = row.W - advance - gap }, row with { X = row.Right - advance, W = advance });
    }
}
