using System.Text;
using LifeLedger.Game.Core;

namespace LifeLedger.Game.Ui.Controls;

/// <summary>One point of a chart series; a size of -1 means the chart's default marker.</summary>
public readonly record struct Chart_point(float X, float Y, float Size);

/// <summary>A named series of points, in the order they were added.</summary>
public sealed class Chart_series
{
    internal Chart_series(string name) => Name = name;

    public string Name { get; }

    public List<Chart_point> Points { get; } = new(32);
}

/// <summary>
/// A line chart: named series of (x, y) points, changed in batches. The game only starts a batch, clears a
/// series, adds points and ends the batch; the chart then works out its axes (round tick values) and the texts
/// the desktop draws beside them, and tells the desktop to redraw once through <see cref="Data_version"/>. The
/// pointer (the mouse over a point, or Left / Right while the keyboard focus is on the chart) picks one point of
/// the first series, whose week and price <see cref="Pointed_text"/> names.
/// </summary>
public sealed class Line_chart : Control, IKey_control
{
    private readonly List<Chart_series> series = new(1);
    private readonly List<Chart_point> before = new(32);
    private int batch_depth;
    private bool dirty;
    private int pointed = -1;
    private string pointed_text = "";

    public Line_chart(string name) : base(name)
    {
    }

    public IReadOnlyList<Chart_series> Series => series;

    /// <summary>The series the axes, the last-price label and the pointer follow: the first one added.</summary>
    public Chart_series? Main => series.Count > 0 ? series[0] : null;

    /// <summary>Moves only when the points changed: the desktop redraws its picture of the chart then, and only then.</summary>
    public int Data_version { get; private set; }

    public Chart_axis X_axis { get; private set; }

    public Chart_axis Y_axis { get; private set; }

    /// <summary>The word before the week number of the pointed point ("Week"), from the catalogue.</summary>
    public string Week_caption { get; set; } = "";

    /// <summary>The index of the pointed point of <see cref="Main"/>, or -1 when none is.</summary>
    public int Pointed => pointed;

    /// <summary>"Week 12: 9,034.00" for the pointed point; empty when none is pointed.</summary>
    public string Pointed_text => pointed_text;

    public void Begin_batch()
    {
        if (batch_depth++ == 0) Snapshot();
    }

    /// <summary>Ends a batch: when the points differ from those before it, the axes are worked out and the chart redraws once.</summary>
    public void End_batch()
    {
        if (batch_depth == 0) return;
        if (--batch_depth > 0) return;
        Publish();
    }

    public void Clear_series(string name)
    {
        var s = Find(name);
        if (s == null || s.Points.Count == 0) return;
        s.Points.Clear();
        Touched();
    }

    /// <summary>Adds a point to the named series, creating the series on its first point.</summary>
    public void Add_point(string name, float x, float y, float size = -1f)
    {
        var s = Find(name);
        if (s == null)
        {
            s = new Chart_series(name);
            series.Add(s);
        }
        s.Points.Add(new Chart_point(x, y, size));
        Touched();
    }

    /// <summary>Points at a point of the main series (the mouse over it); an index outside the series points at none.</summary>
    public void Point_at(int index)
    {
        int count = Main?.Points.Count ?? 0;
        if (index < 0 || index >= count) index = -1;
        if (index == pointed) return;
        pointed = index;
        pointed_text = index < 0 ? "" : Compose_pointed(Main!.Points[index]);
        Changed();
    }

    /// <summary>Left / Right step the pointer along the points, Home / End jump to the first and last one.</summary>
    public bool Key(Focus_key key)
    {
        int count = Main?.Points.Count ?? 0;
        if (count == 0) return false;
        int last = count - 1;
        int from = pointed < 0 ? last : pointed;
        switch (key)
        {
            case Focus_key.Left: Point_at(pointed < 0 ? last : Math.Max(0, from - 1)); return true;
            case Focus_key.Right: Point_at(Math.Min(last, from + 1)); return true;
            case Focus_key.Home: Point_at(0); return true;
            case Focus_key.End: Point_at(last); return true;
            default: return false;
        }
    }

    /// <summary>Writes the label of the last point: its price in "N" with the week's change beside it, as an arrow and a signed percent.</summary>
    public void Write_last_label(StringBuilder text)
    {
        text.Clear();
        var points = Main?.Points;
        if (points == null || points.Count == 0) return;
        float last = points[^1].Y;
        Chart_text.Append(text, last, "N");
        if (points.Count < 2) return;
        float previous = points[^2].Y;
        float change = previous != 0 ? (last - previous) / previous : 0f;
        string arrow = change > 0 ? "\u25B2 +" : change < 0 ? "\u25BC " : "= ";
        text.Append("  ").Append(arrow);
        Chart_text.Append(text, change, "P");
    }

    /// <summary>The direction of the last week's move: 1 up, -1 down, 0 flat or unknown.</summary>
    public int Last_direction()
    {
        var points = Main?.Points;
        if (points == null || points.Count < 2) return 0;
        return Math.Sign(points[^1].Y - points[^2].Y);
    }

    private string Compose_pointed(Chart_point p) =>
        string.Create(Number_text.Culture, $"{Week_caption} {(long)p.X}: {p.Y:N}");

    private Chart_series? Find(string name)
    {
        for (int i = 0; i < series.Count; i++)
            if (string.Equals(series[i].Name, name, StringComparison.Ordinal)) return series[i];
        return null;
    }

    private void Touched()
    {
        dirty = true;
        if (batch_depth == 0) Publish();
    }

    private void Snapshot()
    {
        before.Clear();
        if (Main != null) before.AddRange(Main.Points);
        dirty = false;
    }

    /// <summary>Redraws only for a real change: a chart shown again over the same history keeps its picture.</summary>
    private void Publish()
    {
        if (!dirty) return;
        dirty = false;
        if (batch_depth == 0 && Same_as_before()) return;
        var points = Main?.Points;
        X_axis = Chart_axis.Fit(points, horizontal: true);
        Y_axis = Chart_axis.Fit(points, horizontal: false);
        if (pointed >= (points?.Count ?? 0)) pointed = -1;
        pointed_text = pointed < 0 ? "" : Compose_pointed(points![pointed]);
        Data_version++;
        Changed();
        Snapshot();
    }

    private bool Same_as_before()
    {
        var points = Main?.Points;
        if (points == null || points.Count != before.Count || Data_version == 0) return false;
        for (int i = 0; i < points.Count; i++)
            if (points[i] != before[i]) return false;
        return true;
    }
}

/// <summary>
/// One axis of a chart: from <see cref="Min"/> to <see cref="Max"/> in <see cref="Count"/> − 1 steps of a round
/// size (1, 2 or 5 times a power of ten), covering every point.
/// </summary>
public readonly record struct Chart_axis(double Min, double Max, double Step, int Count)
{
    /// <summary>About this many steps between the lowest and the highest tick.</summary>
    private const int Steps = 4;

    public double Tick(int i) => Min + i * Step;

    /// <summary>Writes tick <paramref name="i"/> in the game's number format: grouped whole numbers, or two decimals below a step of 1.</summary>
    public void Write_tick(int i, StringBuilder text)
    {
        text.Clear();
        double value = Tick(i);
        if (Step >= 1)
        {
            long whole = (long)Math.Round(value);
            if (whole == 0) text.Append('0');
            else Chart_text.Append(text, whole, "#,#");
        }
        else Chart_text.Append(text, value, "N");
    }

    public static Chart_axis Fit(List<Chart_point>? points, bool horizontal)
    {
        if (points == null || points.Count == 0) return new Chart_axis(0, 1, 1, 2);
        double low = double.MaxValue, high = double.MinValue;
        foreach (var p in points)
        {
            double v = horizontal ? p.X : p.Y;
            if (!double.IsFinite(v)) continue;
            low = Math.Min(low, v);
            high = Math.Max(high, v);
        }
        if (low > high) return new Chart_axis(0, 1, 1, 2);
        if (horizontal) return Whole_steps(low, high);
        if (high - low < Math.Max(Math.Abs(high) * 1e-4, 1e-6))
        {
            // A flat line sits in the middle of a band around its value.
            double pad = Math.Max(Math.Abs(high) * 0.05, 1);
            low -= pad;
            high += pad;
        }
        double step = Round_step((high - low) / Steps);
        double min = Math.Floor(low / step) * step;
        // Prices are never negative: the axis stops at 0 rather than showing a band below it.
        if (min < 0 && low >= 0) min = 0;
        double max = Math.Ceiling(high / step) * step;
        int count = (int)Math.Round((max - min) / step) + 1;
        return new Chart_axis(min, max, step, Math.Max(2, count));
    }

    /// <summary>
    /// Weeks are whole: the axis runs from the first point to the last, with ticks every 1, 2, 5, 10, ... weeks
    /// from the first, so the line reaches the right edge.
    /// </summary>
    private static Chart_axis Whole_steps(double low, double high)
    {
        double step = Math.Max(1, Round_step((high - low) / Steps));
        double max = Math.Max(low + 1, high);
        int count = (int)Math.Floor((max - low) / step + 1e-9) + 1;
        return new Chart_axis(low, max, step, count);
    }

    private static double Round_step(double raw)
    {
        if (!(raw > 0) || !double.IsFinite(raw)) return 1;
        double magnitude = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        double norm = raw / magnitude;
        double unit = norm < 1.5 ? 1 : norm < 3 ? 2 : norm < 7 ? 5 : 10;
        return unit * magnitude;
    }
}

/// <summary>Numbers appended in the game's format straight from a stack buffer, so a redraw allocates nothing.</summary>
internal static class Chart_text
{
    public static void Append<T>(StringBuilder text, T value, string format) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[64];
        if (value.TryFormat(buffer, out int written, format, Number_text.Format)) text.Append(buffer[..written]);
    }
}
