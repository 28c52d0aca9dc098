using System.Text;
using FontStashSharp;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View;

/// <summary>Where a chart's parts go inside its picture, in pixels.</summary>
internal readonly record struct Chart_frame(int Width, int Height, int Left, int Top, int Right, int Bottom)
{
    public int Plot_width => Width - Left - Right;
    public int Plot_height => Height - Top - Bottom;

    public float X_of(double x, Chart_axis axis) => Left + (float)((x - axis.Min) / (axis.Max - axis.Min)) * Plot_width;

    public float Y_of(double y, Chart_axis axis) => Top + Plot_height - (float)((y - axis.Min) / (axis.Max - axis.Min)) * Plot_height;
}

/// <summary>
/// The pixels of a line chart: the grid at the axis ticks, the area under the line lightly filled, the line
/// itself antialiased, and a marker on the last point. Pure and allocation-free over a buffer the caller keeps, so
/// the drawer repaints a chart after a turn without allocating.
/// </summary>
internal static class Chart_pixels
{
    public static readonly Color Line = new(0x2F, 0x6B, 0xE0);
    public static readonly Color Fill = new Color(0x3D, 0x7B, 0xF0) * 0.13f;
    public static readonly Color Grid = Palette.Divider;
    public static readonly Color Axis = new(0xB8, 0xC2, 0xD3);

    /// <summary>
    /// Paints the chart into <paramref name="data"/> (premultiplied, row by row), with <paramref name="cover"/> of
    /// the same size as scratch space. <paramref name="points"/> holds the points already placed in pixels, left to right.
    /// </summary>
    public static void Paint(Color[] data, float[] cover, in Chart_frame f, ReadOnlySpan<Vector2> points, Chart_axis y_axis, Chart_axis x_axis, float thickness, float marker)
    {
        Array.Clear(data);
        for (int i = 0; i < y_axis.Count; i++) Row(data, f, (int)MathF.Round(f.Y_of(y_axis.Tick(i), y_axis)), i == 0 ? Axis : Grid);
        for (int i = 0; i < x_axis.Count; i++) Column_tick(data, f, (int)MathF.Round(f.X_of(x_axis.Tick(i), x_axis)));
        if (points.Length == 0) return;
        Area(data, f, points);
        Stroke(data, cover, f, points, thickness / 2);
        var last = points[^1];
        Dot(data, f.Width, f.Height, last, marker + 2.5f, Color.White);
        Dot(data, f.Width, f.Height, last, marker, Palette.Accent);
    }

    internal static void Row(Color[] data, in Chart_frame f, int y, Color colour)
    {
        if (y < 0 || y >= f.Height) return;
        for (int x = f.Left; x < f.Width - f.Right; x++) data[y * f.Width + x] = colour;
    }

    /// <summary>A short tick under the bottom axis at a week.</summary>
    private static void Column_tick(Color[] data, in Chart_frame f, int x)
    {
        if (x < 0 || x >= f.Width) return;
        int bottom = f.Height - f.Bottom;
        for (int y = bottom; y < Math.Min(f.Height, bottom + 5); y++) data[y * f.Width + x] = Axis;
    }

    /// <summary>Under the line, down to the bottom of the plot, one column at a time.</summary>
    private static void Area(Color[] data, in Chart_frame f, ReadOnlySpan<Vector2> points)
    {
        int bottom = f.Height - f.Bottom;
        int from = Math.Max(0, (int)MathF.Ceiling(points[0].X)), to = Math.Min(f.Width - 1, (int)MathF.Floor(points[^1].X));
        int segment = 0;
        for (int x = from; x <= to; x++)
        {
            float px = x + 0.5f;
            while (segment < points.Length - 2 && points[segment + 1].X < px) segment++;
            var a = points[segment];
            var b = points[Math.Min(segment + 1, points.Length - 1)];
            float t = b.X > a.X ? Math.Clamp((px - a.X) / (b.X - a.X), 0f, 1f) : 0f;
            float line_y = a.Y + (b.Y - a.Y) * t;
            for (int y = Math.Max(0, (int)line_y); y < bottom; y++)
            {
                float cover = Math.Clamp(y + 1 - line_y, 0f, 1f);
                data[y * f.Width + x] = Shapes.Over(Fill * cover, data[y * f.Width + x]);
            }
        }
    }

    /// <summary>
    /// The line: each pixel takes the strongest coverage of the segments within reach (so the joints are not
    /// painted twice), then the line's colour is laid over the fill with that coverage.
    /// </summary>
    private static void Stroke(Color[] data, float[] cover, in Chart_frame f, ReadOnlySpan<Vector2> points, float half)
    {
        Array.Clear(cover);
        int x_low = f.Width, x_high = -1, y_low = f.Height, y_high = -1;
        for (int s = 0; s < Math.Max(1, points.Length - 1); s++)
        {
            var a = points[s];
            var b = points[Math.Min(s + 1, points.Length - 1)];
            int x0 = Math.Max(0, (int)(MathF.Min(a.X, b.X) - half - 1)), x1 = Math.Min(f.Width - 1, (int)(MathF.Max(a.X, b.X) + half + 1));
            int y0 = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - half - 1)), y1 = Math.Min(f.Height - 1, (int)(MathF.Max(a.Y, b.Y) + half + 1));
            (x_low, x_high, y_low, y_high) = (Math.Min(x_low, x0), Math.Max(x_high, x1), Math.Min(y_low, y0), Math.Max(y_high, y1));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float c = a == b
                        ? Shapes.Cover(Shapes.Circle(x + 0.5f, y + 0.5f, a.X, a.Y, half))
                        : Shapes.Cover(Shapes.Segment(x + 0.5f, y + 0.5f, a.X, a.Y, b.X, b.Y, half));
                    int at = y * f.Width + x;
                    if (c > cover[at]) cover[at] = c;
                }
        }
        for (int y = y_low; y <= y_high; y++)
            for (int x = x_low; x <= x_high; x++)
            {
                int at = y * f.Width + x;
                if (cover[at] > 0) data[at] = Shapes.Over(Shapes.Premultiplied(Line, cover[at]), data[at]);
            }
    }

    /// <summary>
    /// The pixels of a bar chart: the grid at the value ticks, the zero line darker, and one bar per value in a
    /// slot of its own (<paramref name="slots"/> across the plot, oldest at the left): a gain rises from the zero
    /// line, a loss hangs below it.
    /// </summary>
    public static void Paint_bars(Color[] data, in Chart_frame f, Bar_chart chart, int slots)
    {
        Array.Clear(data);
        var axis = chart.Y_axis;
        for (int i = 0; i < axis.Count; i++) Row(data, f, (int)MathF.Round(f.Y_of(axis.Tick(i), axis)), Grid);
        int zero = (int)MathF.Round(f.Y_of(0, axis));
        float slot = f.Plot_width / (float)Math.Max(1, slots);
        int gap = Math.Max(1, (int)(slot * 0.2f));
        for (int i = 0; i < chart.Count; i++)
        {
            long value = chart[i];
            int x0 = f.Left + (int)(i * slot) + gap / 2, x1 = f.Left + (int)((i + 1) * slot) - (gap + 1) / 2;
            int y = (int)MathF.Round(f.Y_of(value, axis));
            // A result of 0 still shows, as a hairline on the zero line.
            int top = Math.Min(y, zero - (value > 0 ? 1 : 0)), bottom = Math.Max(y, zero + (value < 0 ? 1 : 0));
            if (value == 0) (top, bottom) = (zero - 1, zero + 1);
            var colour = value > 0 ? Palette.Gain : value < 0 ? Palette.Loss : Axis;
            for (int yy = Math.Max(0, top); yy < Math.Min(f.Height, bottom); yy++)
                for (int x = Math.Max(0, x0); x < Math.Min(f.Width, x1); x++) data[yy * f.Width + x] = colour;
        }
        Row(data, f, zero, Palette.Ink);
    }

    public static void Dot(Color[] data, int width, int height, Vector2 centre, float radius, Color colour)
    {
        int x0 = Math.Max(0, (int)(centre.X - radius - 1)), x1 = Math.Min(width - 1, (int)(centre.X + radius + 1));
        int y0 = Math.Max(0, (int)(centre.Y - radius - 1)), y1 = Math.Min(height - 1, (int)(centre.Y + radius + 1));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float cover = Shapes.Cover(Shapes.Circle(x + 0.5f, y + 0.5f, centre.X, centre.Y, radius));
                if (cover <= 0) continue;
                int at = y * width + x;
                data[at] = Shapes.Over(Shapes.Premultiplied(colour, cover), data[at]);
            }
    }
}

/// <summary>
/// Draws one game chart: the pixels of <see cref="Chart_pixels"/> and the axis texts go into a texture of the
/// chart's size when its points change (not when it is merely drawn again); each frame only that texture is drawn,
/// with the pointed point's week and price over it while the mouse or the keyboard focus is on the chart.
/// </summary>
internal sealed class ChartWidget : Widget, IDisposable
{
    private readonly Line_chart chart;
    private readonly SpriteFontBase font;
    private readonly GraphicsDevice device;
    private readonly Chart_frame frame;
    private readonly Color[] pixels;
    private readonly float[] cover;
    private readonly Texture2D art, blank;
    private readonly RenderTarget2D picture;
    private readonly SpriteBatch batch;
    private readonly StringBuilder label = new(48);
    private readonly float scale;
    private Vector2[] placed = new Vector2[32];
    private int placed_count;
    private int seen = -1;

    public ChartWidget(Line_chart chart, SpriteFontBase font, GraphicsDevice device, int width, int height, float scale)
    {
        this.chart = chart;
        this.font = font;
        this.device = device;
        this.scale = scale;
        Width = width;
        Height = height;
        frame = new Chart_frame(width, height, Left: (int)(86 * scale), Top: (int)(34 * scale), Right: (int)(22 * scale), Bottom: (int)(34 * scale));
        pixels = new Color[width * height];
        cover = new float[width * height];
        art = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        picture = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        blank = new Texture2D(device, 1, 1);
        blank.SetData(new[] { Color.White });
        batch = new SpriteBatch(device);
    }

    public Line_chart Chart => chart;

    /// <summary>How many times the picture was drawn anew, for tests.</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// The every-frame step: redraws the picture when the points changed, and points the chart at the point under
    /// the mouse (or keeps the keyboard's pointer while the focus is on it).
    /// </summary>
    public void Refresh(bool focused)
    {
        if (chart.Data_version != seen && Visible) Redraw();
        Follow_pointer(focused);
    }

    private void Follow_pointer(bool focused)
    {
        if (!Visible || chart.Main == null || placed_count == 0)
        {
            if (chart.Pointed >= 0 && !focused) chart.Point_at(-1);
            return;
        }
        if (IsMouseInside && Desktop != null)
        {
            var at = ToLocal(Desktop.MousePosition);
            chart.Point_at(Nearest(at.X));
        }
        else if (focused)
        {
            if (chart.Pointed < 0) chart.Point_at(chart.Main.Points.Count - 1);
        }
        else if (chart.Pointed >= 0) chart.Point_at(-1);
    }

    private int Nearest(float x)
    {
        int best = 0;
        float distance = float.MaxValue;
        for (int i = 0; i < placed_count; i++)
        {
            float d = MathF.Abs(placed[i].X - x);
            if (d < distance)
            {
                distance = d;
                best = i;
            }
        }
        return best;
    }

    private void Redraw()
    {
        seen = chart.Data_version;
        Redraws++;
        var points = chart.Main?.Points;
        int count = points?.Count ?? 0;
        if (placed.Length < count) placed = new Vector2[count];
        var x_axis = chart.X_axis;
        var y_axis = chart.Y_axis;
        for (int i = 0; i < count; i++)
            placed[i] = new Vector2(frame.X_of(points![i].X, x_axis), frame.Y_of(points[i].Y, y_axis));
        placed_count = count;
        Chart_pixels.Paint(pixels, cover, frame, placed.AsSpan(0, count), y_axis, x_axis, MathF.Max(2f, 3f * scale), MathF.Max(3f, 5.5f * scale));
        art.SetData(pixels);

        // Drawn between frames, from the update step: nothing else is bound to the device then.
        device.SetRenderTarget(picture);
        device.Clear(Color.Transparent);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        batch.Draw(art, Vector2.Zero, Color.White);
        Axis_texts(y_axis, x_axis);
        if (count > 0) Last_label(placed[count - 1]);
        batch.End();
        device.SetRenderTarget(null);
    }

    private void Axis_texts(Chart_axis y_axis, Chart_axis x_axis)
    {
        float gap = 10 * scale;
        for (int i = 0; i < y_axis.Count; i++)
        {
            y_axis.Write_tick(i, label);
            var size = font.MeasureString(label);
            float y = frame.Y_of(y_axis.Tick(i), y_axis) - size.Y / 2;
            font.DrawText(batch, label, new Vector2(frame.Left - gap - size.X, y), Palette.InkMuted);
        }
        for (int i = 0; i < x_axis.Count; i++)
        {
            x_axis.Write_tick(i, label);
            var size = font.MeasureString(label);
            float x = frame.X_of(x_axis.Tick(i), x_axis) - size.X / 2;
            font.DrawText(batch, label, new Vector2(x, frame.Height - frame.Bottom + 8 * scale), Palette.InkMuted);
        }
    }

    /// <summary>The last price in a pill above its marker, with the week's change as an arrow and a signed percent.</summary>
    private void Last_label(Vector2 at)
    {
        chart.Write_last_label(label);
        var size = font.MeasureString(label);
        float pad = 6 * scale;
        float x = Math.Clamp(at.X - size.X - 2 * pad + 10 * scale, 0, frame.Width - size.X - 2 * pad);
        float y = Math.Max(0, at.Y - size.Y - 2 * pad - 12 * scale);
        int direction = chart.Last_direction();
        var ink = direction > 0 ? Palette.Gain : direction < 0 ? Palette.Loss : Palette.Ink;
        batch.Draw(blank, new Rectangle((int)x, (int)y, (int)(size.X + 2 * pad), (int)(size.Y + 2 * pad)), Palette.CardSoft);
        font.DrawText(batch, label, new Vector2(x + pad, y + pad), ink);
    }

    public override void InternalRender(RenderContext context)
    {
        var b = ActualBounds;
        context.Draw(picture, new Rectangle(b.X, b.Y, frame.Width, frame.Height), Color.White);
        int pointed = chart.Pointed;
        if (pointed < 0 || pointed >= placed_count) return;
        var p = placed[pointed];
        float px = b.X + p.X, py = b.Y + p.Y;
        context.FillRectangle(new Rectangle((int)px, b.Y + frame.Top, Math.Max(1, (int)scale), frame.Plot_height), Chart_pixels.Axis);
        context.FillRectangle(new Rectangle((int)(px - 4 * scale), (int)(py - 4 * scale), (int)(8 * scale), (int)(8 * scale)), Palette.Ink);
        var text = chart.Pointed_text;
        var size = font.MeasureString(text);
        float pad = 6 * scale;
        float x = Math.Clamp(px + 10 * scale, b.X, b.X + frame.Width - size.X - 2 * pad);
        float y = b.Y + 2 * scale;
        context.FillRectangle(new Rectangle((int)x, (int)y, (int)(size.X + 2 * pad), (int)(size.Y + 2 * pad)), Palette.Ink);
        context.DrawString(font, text, new Vector2(x + pad, y + pad), Color.White);
    }

    public void Dispose()
    {
        art.Dispose();
        picture.Dispose();
        blank.Dispose();
        batch.Dispose();
    }
}

/// <summary>
/// Draws a game bar chart of weekly results: the bars of <see cref="Chart_pixels.Paint_bars"/> and the signed
/// axis texts go into a texture when the values change; each frame only that texture is drawn. The newest value
/// is written with its sign beside its bar, so a gain and a loss read apart without colour.
/// </summary>
internal sealed class BarChartWidget : Widget, IDisposable
{
    private readonly Bar_chart chart;
    private readonly SpriteFontBase font;
    private readonly GraphicsDevice device;
    private readonly Chart_frame frame;
    private readonly Color[] pixels;
    private readonly Texture2D art;
    private readonly RenderTarget2D picture;
    private readonly SpriteBatch batch;
    private readonly StringBuilder label = new(32);
    private readonly float scale;
    private int seen = -1;

    public BarChartWidget(Bar_chart chart, SpriteFontBase font, GraphicsDevice device, int width, int height, float scale)
    {
        this.chart = chart;
        this.font = font;
        this.device = device;
        this.scale = scale;
        Width = width;
        Height = height;
        frame = chart.Numbered
            ? new Chart_frame(width, height, Left: (int)(92 * scale), Top: (int)(12 * scale), Right: (int)(12 * scale), Bottom: (int)(30 * scale))
            : new Chart_frame(width, height, Left: (int)(92 * scale), Top: (int)(12 * scale), Right: (int)(100 * scale), Bottom: (int)(12 * scale));
        pixels = new Color[width * height];
        art = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        picture = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        batch = new SpriteBatch(device);
    }

    public Bar_chart Chart => chart;

    /// <summary>How many times the picture was drawn anew, for tests.</summary>
    public int Redraws { get; private set; }

    /// <summary>The every-frame step: repaints only when the values changed and the chart shows.</summary>
    public void Refresh()
    {
        if (Visible != chart.Visible) Visible = chart.Visible;
        if (chart.Data_version != seen && Visible) Redraw();
    }

    private void Redraw()
    {
        seen = chart.Data_version;
        Redraws++;
        Chart_pixels.Paint_bars(pixels, frame, chart, chart.Capacity);
        art.SetData(pixels);
        device.SetRenderTarget(picture);
        device.Clear(Color.Transparent);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        batch.Draw(art, Vector2.Zero, Color.White);
        var axis = chart.Y_axis;
        float gap = 8 * scale;
        for (int i = 0; i < axis.Count; i++)
        {
            chart.Write_tick(i, label);
            var size = font.MeasureString(label);
            float y = frame.Y_of(axis.Tick(i), axis) - size.Y / 2;
            font.DrawText(batch, label, new Vector2(frame.Left - gap - size.X, y), Palette.InkMuted);
        }
        if (chart.Numbered) Numbers();
        else if (chart.Count > 0) Last_value();
        batch.End();
        device.SetRenderTarget(null);
    }

    /// <summary>Each bar's number under the plot, centred on its slot, as the table beside the chart numbers its rows.</summary>
    private void Numbers()
    {
        float slot = frame.Plot_width / (float)Math.Max(1, chart.Capacity);
        for (int i = 0; i < chart.Count; i++)
        {
            label.Clear();
            label.Append(i + 1);
            var size = font.MeasureString(label);
            font.DrawText(batch, label, new Vector2(frame.Left + (i + 0.5f) * slot - size.X / 2, frame.Height - frame.Bottom + 8 * scale), Palette.InkMuted);
        }
    }

    /// <summary>The newest value, signed, at the right of the plot level with the end of its bar.</summary>
    private void Last_value()
    {
        long value = chart[chart.Count - 1];
        label.Clear();
        Bar_chart.Append_signed(label, value);
        var size = font.MeasureString(label);
        float y = Math.Clamp(frame.Y_of(value, chart.Y_axis) - size.Y / 2, 0, frame.Height - size.Y);
        var ink = value > 0 ? Palette.Gain : value < 0 ? Palette.Loss : Palette.Ink;
        font.DrawText(batch, label, new Vector2(frame.Width - frame.Right + 6 * scale, y), ink);
    }

    public override void InternalRender(RenderContext context)
    {
        var b = ActualBounds;
        context.Draw(picture, new Rectangle(b.X, b.Y, frame.Width, frame.Height), Color.White);
    }

    public void Dispose()
    {
        art.Dispose();
        picture.Dispose();
        batch.Dispose();
    }
}
