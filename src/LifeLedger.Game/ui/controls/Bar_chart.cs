using System.Text;

namespace LifeLedger.Game.Ui.Controls;

/// <summary>
/// A bar chart of whole amounts, one bar per week, oldest first: a gain rises from the zero line and a loss hangs
/// below it, and every value text carries its sign, so the two read apart without colour. The game sets the values
/// (<see cref="Set"/>); the chart keeps its own copy, works out its value axis (always through 0) and moves
/// <see cref="Data_version"/> only when the values changed, so the desktop repaints after a turn and not per frame.
/// </summary>
public sealed class Bar_chart : Control
{
    private readonly long[] values;
    private readonly List<Chart_point> extent = new(2);
    private int count;

    public Bar_chart(string name, int capacity) : base(name) => values = new long[capacity];

    /// <summary>The most bars shown; older values are left out.</summary>
    public int Capacity => values.Length;

    public int Count => count;

    public long this[int i] => values[i];

    public int Data_version { get; private set; }

    /// <summary>
    /// True for bars that are not weeks but the rows of a table beside the chart: each bar is numbered under it
    /// as its row is, and no bar is singled out as the newest.
    /// </summary>
    public bool Numbered { get; init; }

    /// <summary>The value axis, from the lowest to the highest bar and always through 0.</summary>
    public Chart_axis Y_axis { get; private set; } = new(0, 1, 1, 2);

    /// <summary>Shows the newest <see cref="Capacity"/> values of <paramref name="source"/>.</summary>
    public void Set(IReadOnlyList<long> source)
    {
        int n = Math.Min(source.Count, values.Length), from = source.Count - n;
        bool same = n == count;
        for (int i = 0; i < n && same; i++) same = values[i] == source[from + i];
        if (same) return;
        for (int i = 0; i < n; i++) values[i] = source[from + i];
        count = n;
        Publish();
    }

    private void Publish()
    {
        long low = 0, high = 0;
        for (int i = 0; i < count; i++)
        {
            low = Math.Min(low, values[i]);
            high = Math.Max(high, values[i]);
        }
        extent.Clear();
        extent.Add(new Chart_point(0, low, -1));
        extent.Add(new Chart_point(1, high == low ? low + 1 : high, -1));
        Y_axis = Chart_axis.Fit(extent, horizontal: false);
        Data_version++;
        Changed();
    }

    /// <summary>"+1,250", "−300" or "0": the game's grouping with the sign written out.</summary>
    public static string Signed(long value)
    {
        if (value == 0) return "0";
        var text = new StringBuilder(24);
        Append_signed(text, value);
        return text.ToString();
    }

    /// <summary>Appends a value as <see cref="Signed"/> writes it, without allocating.</summary>
    public static void Append_signed(StringBuilder text, long value)
    {
        if (value == 0)
        {
            text.Append('0');
            return;
        }
        text.Append(value > 0 ? '+' : '\u2212');
        // The magnitude of long.MinValue does not fit a long: it is written from its decimal form.
        if (value == long.MinValue) Chart_text.Append(text, 9223372036854775808m, "#,#");
        else Chart_text.Append(text, Math.Abs(value), "#,#");
    }

    /// <summary>A tick of the value axis with its sign, for the desktop's axis texts.</summary>
    public void Write_tick(int i, StringBuilder text)
    {
        text.Clear();
        Append_signed(text, (long)Math.Round(Y_axis.Tick(i)));
    }
}
