using System.Globalization;
using System.IO.Compression;
using System.Text;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Rewinding;

/// <summary>One kept week as the list shows it, read from the first line of its file.</summary>
public sealed record Snapshot_entry(string Name, int Week, int Year, int Month, int Week_count, int Age, long Money, long Worth);

/// <summary>
/// The weeks kept beside the save, in a folder of their own: after every turn's save its document is compressed
/// into one file per week, written by the save's writer thread with the same crash-safe replacement. The last
/// <see cref="Weekly_kept"/> weeks stay, and before them the first kept week of every game year. Each file starts
/// with one line that tells the list what the week was, so the list never has to read a whole save.
/// </summary>
public sealed class Snapshot_shelf
{
    public const string Folder_name = "Snapshots";
    public const int Weekly_kept = 52;
    public const int Weeks_a_year = 48;

    private const string Prefix = "week-";
    // Brotli, not gzip: the name says what opens it.
    private const string Suffix = ".xml.br";
    private const string Mark = "lifeledger-week";
    private const int Longest_header = 256;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IDataFolder parent;
    private readonly IDurable_writer writer;
    private readonly IDebugLog log;
    private IDataFolder? folder;
    private bool unavailable;
    private volatile string? problem;
    // The weeks handed over and not yet written, oldest first, and whether the writer's thread has them in hand.
    private readonly object gate = new();
    private readonly List<Pending> pending = new();
    private bool draining;

    public Snapshot_shelf(IDataFolder parent, IDurable_writer writer, IDebugLog log)
    {
        this.parent = parent;
        this.writer = writer;
        this.log = log;
    }

    /// <summary>The week's place in the whole calendar: one more each turn.</summary>
    public static int Week_of(int year, int month, int week_count) => year * Weeks_a_year + month * 4 + week_count;

    public static string Name_of(int week) => Prefix + week.ToString("D7", CultureInfo.InvariantCulture) + Suffix;

    /// <summary>The week a file name names; null for any other file.</summary>
    public static int? Week_of_name(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Suffix, StringComparison.Ordinal)) return null;
        var digits = name.AsSpan(Prefix.Length, name.Length - Prefix.Length - Suffix.Length);
        return digits.Length == 7 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var week) ? week : null;
    }

    /// <summary>
    /// Hands the week of <paramref name="document"/> to the writer's thread; returns at once. The line the list
    /// reads is made here, from the record the document was made of.
    /// </summary>
    public void Keep(Variables v, string document)
    {
        if (problem is { } told)
        {
            problem = null;
            log.Log(told);
        }
        var target = Folder();
        if (target is null) return;
        var week = Week_of(v.year, v.month, v.week_count);
        var header = string.Join(' ', Mark, Number(week), Number(v.year), Number(v.month), Number(v.week_count), Number(v.age),
            Number(v.money), Number(Snapshot_worth.Of(v)));
        lock (gate)
        {
            pending.RemoveAll(w => w.Week == week);
            pending.Add(new Pending(week, header, document));
            // Turns faster than the disk (a headless run) would pile weeks up without end: those the thinning would
            // remove once written are let go unwritten, which leaves the shelf as it would have been.
            if (pending.Count > Weekly_kept)
            {
                var dropped = To_drop(pending.Select(w => w.Week)).ToHashSet();
                pending.RemoveAll(w => dropped.Contains(w.Week));
            }
            if (draining) return;
            draining = true;
        }
        writer.Queue_after_saves(() => Drain(target));
    }

    /// <summary>
    /// Runs on the writer's thread: writes the oldest few weeks waiting, but those the thinning would remove at
    /// once, then thins. The rest go in rounds of their own, each handed to the writer again, so the newest save is
    /// written between two rounds and never waits behind a stream of weeks. Every failure is kept for the main
    /// thread's log, never thrown.
    /// </summary>
    private void Drain(IDataFolder target)
    {
        Pending[] round;
        int[] waiting;
        lock (gate)
        {
            round = pending.Take(Weeks_a_round).ToArray();
            pending.RemoveRange(0, round.Length);
            waiting = pending.Select(w => w.Week).ToArray();
        }
        try
        {
            // The weeks still waiting count too: a week they push out of the last year need not be written.
            var kept = target.Names().Select(Week_of_name).OfType<int>().Concat(round.Select(w => w.Week)).Concat(waiting);
            var dropped = To_drop(kept).ToHashSet();
            foreach (var w in round)
            {
                if (dropped.Contains(w.Week)) continue;
                try
                {
                    target.Write_bytes(Name_of(w.Week), Pack(w.Header, w.Document));
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    problem = $"Snapshot: cannot keep week {w.Week} ({e.GetType().Name}: {e.Message})";
                }
            }
            Thin(target);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = $"Snapshot: cannot thin the kept weeks ({e.GetType().Name}: {e.Message})";
        }
        lock (gate)
        {
            if (pending.Count == 0)
            {
                draining = false;
                return;
            }
        }
        writer.Queue_after_saves(() => Drain(target));
    }

    /// <summary>At most this many weeks are written between two saves.</summary>
    private const int Weeks_a_round = 4;

    private sealed record Pending(int Week, string Header, string Document);

    internal static byte[] Pack(string header, string document)
    {
        using var packed = new MemoryStream(document.Length / 8);
        using (var zip = new BrotliStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zip.Write(Utf8.GetBytes(header + "\n"));
            zip.Write(Utf8.GetBytes(document));
        }
        return packed.ToArray();
    }

    /// <summary>The weeks kept, newest first. Files whose first line cannot be read are counted in <paramref name="damaged"/> and left out.</summary>
    public IReadOnlyList<Snapshot_entry> List(out int damaged)
    {
        damaged = 0;
        var found = new List<Snapshot_entry>();
        var source = Folder();
        if (source is null) return found;
        foreach (var name in source.Names())
        {
            if (Week_of_name(name) is not int week) continue;
            var entry = Read_header(source, name, week);
            if (entry is null) damaged++;
            else found.Add(entry);
        }
        found.Sort((a, b) => b.Week.CompareTo(a.Week));
        return found;
    }

    private static Snapshot_entry? Read_header(IDataFolder source, string name, int week)
    {
        try
        {
            using var zip = new BrotliStream(new MemoryStream(source.Read_bytes(name)), CompressionMode.Decompress);
            var bytes = new byte[Longest_header];
            var length = 0;
            while (length < bytes.Length)
            {
                var read = zip.Read(bytes, length, bytes.Length - length);
                if (read == 0) break;
                length += read;
            }
            var end = Array.IndexOf(bytes, (byte)'\n', 0, length);
            if (end < 0) return null;
            var parts = Utf8.GetString(bytes, 0, end).Split(' ');
            if (parts.Length != 8 || parts[0] != Mark) return null;
            var numbers = new long[7];
            for (var i = 1; i < parts.Length; i++)
                if (!long.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i - 1])) return null;
            if (numbers[0] != week || numbers.Take(5).Any(n => n is < int.MinValue or > int.MaxValue)) return null;
            var entry = new Snapshot_entry(name, week, (int)numbers[1], (int)numbers[2], (int)numbers[3], (int)numbers[4], numbers[5], numbers[6]);
            return Week_of(entry.Year, entry.Month, entry.Week_count) == week ? entry : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>The save document kept for the week; null when its file is missing, damaged or too large to be a save.</summary>
    public string? Read(Snapshot_entry entry)
    {
        var source = Folder();
        if (source is null) return null;
        try
        {
            using var zip = new BrotliStream(new MemoryStream(source.Read_bytes(entry.Name)), CompressionMode.Decompress);
            using var plain = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = zip.Read(buffer, 0, buffer.Length)) > 0)
            {
                plain.Write(buffer, 0, read);
                if (plain.Length > Safe_xml.Max_characters + Longest_header) return null;
            }
            var text = Utf8.GetString(plain.GetBuffer(), 0, (int)plain.Length);
            var end = text.IndexOf('\n');
            return end < 0 ? null : text[(end + 1)..];
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Log($"Snapshot: cannot read {entry.Name} ({e.Message})");
            return null;
        }
    }

    /// <summary>Forgets one week (a damaged one); a file that cannot go stays and is skipped again.</summary>
    public void Remove(string name)
    {
        var source = Folder();
        if (source is not null) Delete(source, name, log);
    }

    /// <summary>Forgets the weeks after <paramref name="week"/>: the life that led past it is gone once it is restored.</summary>
    public void Remove_after(int week)
    {
        var source = Folder();
        if (source is null) return;
        foreach (var name in source.Names())
            if (Week_of_name(name) is int kept && kept > week) Delete(source, name, log);
    }

    /// <summary>Every kept week goes with the save (a new game, the end of one). Nothing there, nothing done.</summary>
    public static void Remove_all(IDataFolder parent, IDebugLog log)
    {
        IDataFolder source;
        try
        {
            source = parent.Inner_folder(Folder_name);
        }
        catch (Exception e) when (e is NotSupportedException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return;
        }
        foreach (var name in source.Names())
            if (Week_of_name(name) is not null) Delete(source, name, log);
    }

    /// <summary>The weeks to forget among those kept: all but the last <see cref="Weekly_kept"/> and the first of each earlier year.</summary>
    public static IEnumerable<int> To_drop(IEnumerable<int> kept)
    {
        var weeks = kept.Distinct().OrderBy(w => w).ToList();
        if (weeks.Count == 0) yield break;
        var newest = weeks[^1];
        int? year = null;
        foreach (var week in weeks)
        {
            if (week > newest - Weekly_kept) yield break;
            var its_year = Math.DivRem(week, Weeks_a_year, out _);
            if (its_year == year) yield return week;
            year = its_year;
        }
    }

    private void Thin(IDataFolder target)
    {
        var kept = target.Names().Select(Week_of_name).OfType<int>();
        foreach (var week in To_drop(kept).ToList()) target.Delete(Name_of(week));
    }

    private static void Delete(IDataFolder source, string name, IDebugLog log)
    {
        try
        {
            source.Delete(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Snapshot: cannot delete {name} ({e.Message})");
        }
    }

    /// <summary>The folder, made when first needed; null for good once it cannot be (the game then keeps no weeks).</summary>
    private IDataFolder? Folder()
    {
        if (folder is not null || unavailable) return folder;
        try
        {
            folder = parent.Inner_folder(Folder_name);
        }
        catch (Exception e) when (e is NotSupportedException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            unavailable = true;
            log.Log($"Snapshot: no folder for the kept weeks ({e.Message})");
        }
        return folder;
    }

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
