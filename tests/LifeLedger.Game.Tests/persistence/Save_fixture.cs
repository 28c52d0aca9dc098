using System.Collections;
using System.Globalization;
using System.Reflection;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>Records, saves and loads on in-memory services, without a screen.</summary>
internal sealed class Save_bench
{
    public readonly MemoryPreferenceStore Prefs;
    public readonly IDataFolder Folder;
    public readonly MemoryDebugLog Log = new();
    public readonly Saver Saver;
    public readonly Variables V;
    public readonly Loader Loader;

    public Save_bench(IDataFolder? folder = null, MemoryPreferenceStore? prefs = null)
    {
        Folder = folder ?? new MemoryDataFolder();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Saver = new Saver(Prefs, Folder, Log);
        V = new Variables(Prefs, Saver);
        Saver.V = V;
        Loader = new Loader(V, Saver, Prefs, Folder, Log);
    }

    /// <summary>A fresh record on the same folder and preferences, loaded the way a continued game is.</summary>
    public Save_bench Reloaded(out Load_outcome outcome)
    {
        var next = new Save_bench(Folder, Prefs);
        outcome = next.Loader.XmlLoad();
        return next;
    }

    public Save_bench Reloaded() => Reloaded(out _);

    public int Load_errors => Log.Lines.Count(l => l == Loader.Load_error);

    /// <summary>Loads one file text into a fresh record.</summary>
    public static Save_bench Loading(string xml, MemoryPreferenceStore? prefs = null)
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(Saver.File_name, xml);
        var bench = new Save_bench(folder, prefs);
        bench.Loader.XmlLoad();
        return bench;
    }

    /// <summary>A save file holding the given children of "GameSettings".</summary>
    public static string File(string children) => $"<?xml version=\"1.0\" encoding=\"utf-8\"?><GameSettings>{children}</GameSettings>";
}

/// <summary>The record's saved fields, found by reflection, and values for them that no new game starts with.</summary>
internal static class Saved_fields
{
    /// <summary>Everything public except the built-in tables (read-only fields) and the link to the writer.</summary>
    public static readonly FieldInfo[] All = typeof(Variables)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => !f.IsInitOnly && f.FieldType != typeof(Saver))
        .ToArray();

    public static readonly string[] Not_read = { "reputation", "fame", "diamonds" };

    /// <summary>
    /// Gives every saved field its own value, different from the starting one and inside its range: int64 values
    /// beyond 32 bits, floats that need every digit, strings with the characters XML must escape, three entries
    /// per list.
    /// </summary>
    public static void Fill(Variables v)
    {
        var i = 0;
        foreach (var f in All)
        {
            i++;
            var e = Element_of(f.Name);
            if (e.Is_list)
            {
                if (e.Value_type == typeof(string))
                    ((List<string>)f.GetValue(v)!).AddRange(new[] { $"a <b> & \"c\" 'd' {i}", "", $"Zürich ü {i}" });
                else
                    foreach (var which in new[] { 0, 1, 2 + i % 5 }) e.Read(v, Sample(e, which));
                continue;
            }
            var current = e.Text(v);
            var value = e.Value_type == typeof(bool) ? (current == "True" ? "False" : "True")
                : new[] { Sample(e, 2 + i % 5), Sample(e, 0), Sample(e, 1) }.First(x => x != current);
            e.Read(v, value);
        }
    }

    /// <summary>The element that carries a field (two fields are named with a trailing underscore).</summary>
    public static Save_element Element_of(string field) =>
        Save_elements.All.First(e => e.Name == field.TrimEnd('_'));

    /// <summary>
    /// A value text inside the element's range: 0 its top, 1 its bottom, 2 and more points between them that need
    /// every digit of a float.
    /// </summary>
    public static string Sample(Save_element e, int which)
    {
        if (e.Value_type == typeof(bool)) return which % 2 == 0 ? "True" : "False";
        if (e.Value_type == typeof(string)) return $"text {which}";
        var r = e.Range!.Value;
        var bottom = r.Above_min ? r.Min + (r.Max - r.Min) * 1e-6 : r.Min;
        var x = which switch { 0 => r.Max, 1 => bottom, _ => bottom + (r.Max - bottom) / (which + 1.3) };
        if (e.Value_type == typeof(int)) return ((int)(which == 1 ? Math.Ceiling(x) : Math.Floor(x))).ToString(CultureInfo.InvariantCulture);
        if (e.Value_type == typeof(long)) return ((long)(which == 1 ? Math.Ceiling(x) : Math.Floor(x))).ToString(CultureInfo.InvariantCulture);
        var f = (float)x;
        while (!r.Holds(f)) f = which == 1 ? MathF.BitIncrement(f) : MathF.BitDecrement(f);
        return f.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>The values a field may hold in a file.</summary>
    public static Value_range? Range_of(string element) => Save_elements.All.FirstOrDefault(e => e.Name == element)?.Range;

    /// <summary>One field's value as text, lists entry by entry, floats exact.</summary>
    public static string Text(FieldInfo f, Variables v)
    {
        var value = f.GetValue(v);
        if (value is IEnumerable items and not string)
            return "[" + string.Join("|", items.Cast<object>().Select(One)) + "]";
        return One(value!);
    }

    private static string One(object value) => value switch
    {
        float x => x.ToString("R", CultureInfo.InvariantCulture) + "/" + BitConverter.SingleToInt32Bits(x),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}

/// <summary>A game some months in: a year of price history, a few purchase lots, properties, stakes and revenues.</summary>
internal static class Mid_game
{
    public static void Fill(Variables v)
    {
        foreach (var f in Saved_fields.All)
        {
            var value = f.GetValue(v);
            // Replaced, not added to: a new game's opening histories already hold their full length.
            if (value is IList list) list.Clear();
            var entries = f.Name.EndsWith("_prices", StringComparison.Ordinal) ? 24 : f.Name.EndsWith("_hist", StringComparison.Ordinal) || f.Name == "Oil_rev_record" ? 20 : 4;
            for (var i = 0; i < entries; i++)
            {
                switch (value)
                {
                    case List<int> ints: ints.Add(1 + i % 3); break;
                    case List<long> longs: longs.Add(1000L * (i + 1) + 17); break;
                    case List<float> floats: floats.Add(10f + i * 1.37f); break;
                    case List<bool> bools: bools.Add(i % 2 == 0); break;
                    case List<string> texts: texts.Add($"Asset {i}"); break;
                }
            }
        }
        (v.money, v.btc, v.btc_price, v.age, v.week_count, v.month) = (2_500_000, 3, 9_100.25f, 23, 2, 7);
    }
}
