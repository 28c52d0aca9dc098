using System.Globalization;
using System.Text;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Lifetime;

/// <summary>
/// The history file beside the save: one line per played week and one per pop-up, appended as the life goes on.
/// Every line ends with a checksum of itself, so a line cut short by a crash (the last one) is known and dropped;
/// a bad line anywhere else means the file was damaged, and it is set aside while the readable lines are kept.
/// The file is bounded: past <see cref="Max_weeks"/> weeks or <see cref="Max_entries"/> entries the oldest go
/// when it is next rewritten.
/// </summary>
public static class History_file
{
    public const string File_name = "Lifetime.txt";

    /// <summary>Where a damaged file is moved, for a look later; an older one there is replaced.</summary>
    public const string Damaged_name = "Lifetime.damaged.txt";

    /// <summary>Far more than the longest life (about 2,500 weeks).</summary>
    public const int Max_weeks = 4000;

    /// <summary>The journal keeps the newest this many pop-ups.</summary>
    public const int Max_entries = 20000;

    /// <summary>A line longer than this is damage, not a record: pop-up texts are a few hundred characters.</summary>
    private const int Max_line = 4096;

    private const char Sep = ';';

    /// <summary>What was read, and what reading found wrong.</summary>
    public sealed class Contents
    {
        public readonly List<History_week> Weeks = new();
        public readonly List<Journal_entry> Entries = new();

        /// <summary>The last line was cut short (a crash while appending): dropped, the file needs rewriting before the next append.</summary>
        public bool Torn;

        /// <summary>A bad line before the last: the file is damaged.</summary>
        public bool Damaged;

        /// <summary>Lines dropped for the bounds, or weeks past the save's: the file needs rewriting.</summary>
        public bool Trimmed;
    }

    public static void Append_week(StringBuilder line, History_week w)
    {
        int start = line.Length;
        line.Append('w');
        foreach (var n in new long[] { w.Ordinal, w.Age, w.Cash, w.Holdings, w.Business_account, w.Business_sale, w.Properties, w.Stakes, w.Deposit, w.Debt })
            line.Append(Sep).Append(n.ToString(CultureInfo.InvariantCulture));
        foreach (var f in w.Flows) line.Append(Sep).Append(f.ToString(CultureInfo.InvariantCulture));
        End_line(line, start);
    }

    public static void Append_entry(StringBuilder line, Journal_entry e)
    {
        int start = line.Length;
        line.Append('j').Append(Sep).Append(e.Ordinal.ToString(CultureInfo.InvariantCulture))
            .Append(Sep).Append(e.Age.ToString(CultureInfo.InvariantCulture))
            .Append(Sep).Append(((int)e.Kind).ToString(CultureInfo.InvariantCulture)).Append(Sep);
        foreach (var c in e.Text)
        {
            switch (c)
            {
                case '\\': line.Append("\\\\"); break;
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                default: line.Append(c); break;
            }
        }
        End_line(line, start);
    }

    /// <summary>The whole file for these records, newest within the bounds.</summary>
    public static string Text(IReadOnlyList<History_week> weeks, IReadOnlyList<Journal_entry> entries)
    {
        var text = new StringBuilder(weeks.Count * 120 + entries.Count * 80);
        for (int i = Math.Max(0, weeks.Count - Max_weeks); i < weeks.Count; i++) Append_week(text, weeks[i]);
        for (int i = Math.Max(0, entries.Count - Max_entries); i < entries.Count; i++) Append_entry(text, entries[i]);
        return text.ToString();
    }

    /// <summary>Reads the text; never throws. Weeks after <paramref name="last_ordinal"/> (a week whose save never reached the disk) are left out.</summary>
    public static Contents Parse(string text, int last_ordinal = int.MaxValue)
    {
        var found = new Contents();
        int at = 0;
        while (at < text.Length)
        {
            int end = text.IndexOf('\n', at);
            bool last = end < 0 || end == text.Length - 1;
            var line = text.AsSpan(at, (end < 0 ? text.Length : end) - at);
            at = end < 0 ? text.Length : end + 1;
            if (end >= 0 && Read_line(line, found, last_ordinal)) continue;
            if (last) found.Torn = true;
            else found.Damaged = true;
        }
        if (found.Weeks.Count > Max_weeks) { found.Weeks.RemoveRange(0, found.Weeks.Count - Max_weeks); found.Trimmed = true; }
        if (found.Entries.Count > Max_entries) { found.Entries.RemoveRange(0, found.Entries.Count - Max_entries); found.Trimmed = true; }
        return found;
    }

    /// <summary>
    /// The history of the game just loaded: a torn tail is cut off, a damaged file is set aside and its readable
    /// lines written anew, so appends always go after a whole line. Null, with nothing on the disk changed, when
    /// there is no file or it cannot be read at all.
    /// </summary>
    public static Contents? Load(IDataFolder folder, IDebugLog log, int last_ordinal)
    {
        string text;
        try
        {
            if (!folder.Exists(File_name)) return null;
            if (folder.Size(File_name) > (long)(Max_weeks + Max_entries) * Max_line)
            {
                Set_aside(folder, log, "too large");
                return new Contents { Damaged = true };
            }
            text = folder.ReadAllText(File_name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            log.Log($"History: cannot read {File_name} ({e.Message}); the history starts again");
            Set_aside(folder, log, e.Message);
            return new Contents { Damaged = true };
        }
        var found = Parse(text, last_ordinal);
        if (found.Damaged) Set_aside(folder, log, "a damaged line");
        if (found.Torn || found.Damaged || found.Trimmed || Dropped_later_weeks(text, found))
        {
            try
            {
                folder.WriteAllText(File_name, Text(found.Weeks, found.Entries));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Log($"History: cannot rewrite {File_name} ({e.Message})");
            }
        }
        return found;
    }

    private static bool Dropped_later_weeks(string text, Contents found) =>
        found.Weeks.Count + found.Entries.Count < Count_lines(text);

    private static int Count_lines(string text)
    {
        int n = 0;
        foreach (var c in text) if (c == '\n') n++;
        return n;
    }

    private static void Set_aside(IDataFolder folder, IDebugLog log, string why)
    {
        log.Log($"History: {File_name} is damaged ({why}); it is set aside as {Damaged_name}");
        try
        {
            if (folder.Exists(Damaged_name)) folder.Delete(Damaged_name);
            folder.Rename_without_replacing(File_name, Damaged_name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"History: cannot set {File_name} aside ({e.Message})");
        }
    }

    /// <summary>The history goes with the save (a new game, the end of a game). Never throws.</summary>
    public static void Delete(IDataFolder folder, IDebugLog log)
    {
        try
        {
            if (folder.Exists(File_name)) folder.Delete(File_name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"History: cannot delete {File_name} ({e.Message})");
        }
    }

    private static void End_line(StringBuilder line, int start)
    {
        uint sum = Checksum(line, start, line.Length - start);
        line.Append(Sep).Append(sum.ToString("x8", CultureInfo.InvariantCulture)).Append('\n');
    }

    private static uint Checksum(StringBuilder text, int start, int length)
    {
        uint h = 2166136261;
        for (int i = start; i < start + length; i++) h = (h ^ text[i]) * 16777619;
        return h;
    }

    private static uint Checksum(ReadOnlySpan<char> text)
    {
        uint h = 2166136261;
        foreach (var c in text) h = (h ^ c) * 16777619;
        return h;
    }

    private static bool Read_line(ReadOnlySpan<char> line, Contents found, int last_ordinal)
    {
        if (line.Length < 11 || line.Length > Max_line) return false;
        int cut = line.LastIndexOf(Sep);
        if (cut < 1 || !uint.TryParse(line[(cut + 1)..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var sum)) return false;
        var body = line[..cut];
        if (Checksum(body) != sum) return false;
        if (body[0] == 'w') return Read_week(body, found, last_ordinal);
        if (body[0] == 'j') return Read_entry(body, found, last_ordinal);
        return false;
    }

    private static bool Read_week(ReadOnlySpan<char> body, Contents found, int last_ordinal)
    {
        const int fixed_fields = 10;
        Span<long> n = stackalloc long[fixed_fields + History_week.Categories];
        int count = 0;
        var rest = body[1..];
        while (rest.Length > 0 && rest[0] == Sep)
        {
            rest = rest[1..];
            int next = rest.IndexOf(Sep);
            var field = next < 0 ? rest : rest[..next];
            if (count >= n.Length || !long.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[count])) return false;
            count++;
            rest = next < 0 ? ReadOnlySpan<char>.Empty : rest[next..];
        }
        if (count != n.Length || n[0] < 0 || n[0] > int.MaxValue || n[1] < 0 || n[1] > 1000) return false;
        if (n[0] > last_ordinal) return true;
        var w = new History_week
        {
            Ordinal = (int)n[0], Age = (int)n[1], Cash = n[2], Holdings = n[3], Business_account = n[4], Business_sale = n[5],
            Properties = n[6], Stakes = n[7], Deposit = n[8], Debt = n[9],
        };
        for (int i = 0; i < History_week.Categories; i++) w.Flows[i] = n[fixed_fields + i];
        // Weeks only move forward; a repeated week (the same turn appended twice) keeps the later one.
        while (found.Weeks.Count > 0 && found.Weeks[^1].Ordinal >= w.Ordinal) found.Weeks.RemoveAt(found.Weeks.Count - 1);
        found.Weeks.Add(w);
        return true;
    }

    private static bool Read_entry(ReadOnlySpan<char> body, Contents found, int last_ordinal)
    {
        Span<int> n = stackalloc int[3];
        var rest = body[1..];
        for (int i = 0; i < 3; i++)
        {
            if (rest.Length == 0 || rest[0] != Sep) return false;
            rest = rest[1..];
            int next = rest.IndexOf(Sep);
            if (next < 0 || !int.TryParse(rest[..next], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return false;
            rest = rest[next..];
        }
        if (rest.Length == 0 || rest[0] != Sep || n[2] > (int)Journal_kind.Other) return false;
        rest = rest[1..];
        var text = new StringBuilder(rest.Length);
        for (int i = 0; i < rest.Length; i++)
        {
            char c = rest[i];
            if (c != '\\') { text.Append(c); continue; }
            if (++i >= rest.Length) return false;
            text.Append(rest[i] switch { 'n' => '\n', 'r' => '\r', '\\' => '\\', _ => '?' });
        }
        // A pop-up of a week whose save never reached the disk belongs to a week that is played again.
        if (n[0] > last_ordinal) return true;
        found.Entries.Add(new Journal_entry(n[0], n[1], (Journal_kind)n[2], text.ToString()));
        return true;
    }
}
