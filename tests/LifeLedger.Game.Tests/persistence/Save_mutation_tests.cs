using System.Diagnostics;
using System.Globalization;
using System.Text;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>
/// Seeded mutants of a real save (bytes flipped, cut short, elements deleted, doubled and reordered, numbers made
/// extreme or not finite) loaded as a continued game: no load throws or hangs, no damaged file is lost, and every
/// loaded record holds only values inside their ranges. LIFELEDGER_MUTANTS sets how many (10,000 by default).
/// </summary>
public class Save_mutation_tests
{
    private const int Seed = 20260801;

    private static readonly string[] Extremes =
    {
        "NaN", "Infinity", "-Infinity", "1e39", "-1e39", "1e400", "9223372036854775807", "-9223372036854775808",
        "9223372036854775808", "2147483647", "-2147483648", "4294967296", "1e-45", "-0", "0x10", "", " 5", "+5",
        "0000000000000000000001", "1,5", "True", "65535", "-5", "∞",
    };

    private static readonly Lazy<string> Real_save = new(() =>
    {
        var bench = new Save_bench();
        Mid_game.Fill(bench.V);
        bench.Saver.Save();
        return bench.Folder.ReadAllText(Saver.File_name);
    });

    private static int Mutants() =>
        int.TryParse(Environment.GetEnvironmentVariable("LIFELEDGER_MUTANTS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 10_000;

    [Fact]
    public void No_mutant_of_a_real_save_throws_hangs_loses_its_file_or_loads_values_out_of_range()
    {
        var original = Real_save.Value;
        Assert.Empty(Save_bench.Loading(original).Loader.Lost_values);
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var count = Mutants();

        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, (n, state) =>
        {
            var problem = Try_one(original, n);
            if (problem is null) return;
            failures.Enqueue($"mutant {n}: {problem}");
            if (failures.Count >= 10) state.Stop();
        });

        Assert.Empty(failures);
    }

    /// <summary>One mutant as the main file, and for every third one a second mutant as its backup; null when all is well.</summary>
    private static string? Try_one(string original, int n)
    {
        var random = new SeededRandomSource(Seed + n);
        var main = Mutate(original, random, out var how);
        var folder = new MemoryDataFolder();
        folder.WriteAllText(Saver.File_name, main);
        string? backup = null;
        if (n % 3 == 0)
        {
            backup = Mutate(original, random, out var backup_how);
            how += "; backup " + backup_how;
            folder.WriteAllText(Saver.Backup_name, backup);
        }
        var prefs = new MemoryPreferenceStore();
        if (n % 5 == 0) prefs.SetString("n_money", Extremes[n % Extremes.Length]);
        var bench = new Save_bench(folder, prefs);

        var clock = Stopwatch.StartNew();
        try
        {
            bench.Loader.XmlLoad();
        }
        catch (Exception e)
        {
            return $"{how} threw {e.GetType().Name}: {e.Message}";
        }
        // A guard against a load that runs away, not a speed check: a normal load of this file takes well under a
        // millisecond, yet on a loaded machine one of thousands of loads in parallel can stall for a second or more.
        if (clock.Elapsed > TimeSpan.FromSeconds(30)) return $"{how} took {clock.Elapsed.TotalMilliseconds:F0} ms";

        var insane = Save_elements.Insane_values(bench.V).Concat(Independently_insane(bench.V)).ToList();
        if (insane.Count > 0) return $"{how} loaded values out of range: {string.Join(", ", insane)}";
        foreach (var text in new[] { main, backup })
        {
            if (text is not null && !folder.Files.Values.Contains(text)) return $"{how}: a damaged file is gone";
        }
        return null;
    }

    /// <summary>
    /// Checks written apart from the game's range table, so a fault in the table's own test shows too: no float is
    /// NaN or infinite, no price is 0 or below, no chance leaves 0 to 1, the needs and hours stay within a week's
    /// reach, no sum of money or count comes near the int64 limit, no list grows without bound.
    /// </summary>
    private static IEnumerable<string> Independently_insane(LifeLedger.Game.Core.Variables v)
    {
        foreach (var f in Saved_fields.All)
        {
            var value = f.GetValue(v);
            var name = f.Name;
            bool bad = value switch
            {
                float x => !float.IsFinite(x) || (name.EndsWith("_price", StringComparison.Ordinal) && x <= 0)
                    || (name.Contains("cnhs", StringComparison.Ordinal) && x is < 0 or > 1),
                long x => Math.Abs((double)x) > 1e16,
                int x => name is "sleep_" or "food" or "sport" or "communication" or "leisure" ? x is < 0 or > 21
                    : name is "time_" or "work_hrs" or "free_time" ? x > 168 || x < -400 : name == "age" && x is < 0 or > 200,
                List<float> xs => xs.Count > 10_000 || xs.Exists(x => !float.IsFinite(x)),
                System.Collections.ICollection xs => xs.Count > 10_000,
                _ => false,
            };
            if (bad) yield return name + " (independent check)";
        }
    }

    private static int Pick(IRandomSource random, int count) => Math.Min(count - 1, (int)random.Range(0, count));

    private static string Mutate(string text, IRandomSource random, out string how)
    {
        var rounds = 1 + Pick(random, 3);
        var parts = new List<string>();
        for (var i = 0; i < rounds; i++)
        {
            text = Mutate_once(text, random, out var one);
            parts.Add(one);
        }
        how = string.Join(" + ", parts);
        return text;
    }

    private static string Mutate_once(string text, IRandomSource random, out string how)
    {
        var lines = text.Split('\n').ToList();
        // The root's first and last lines stay, so most mutants remain well-formed and reach the value checks.
        int Line() => lines.Count > 4 ? 2 + Pick(random, lines.Count - 4) : 0;
        switch (Pick(random, 7))
        {
            case 0:
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                var changes = 1 + Pick(random, 8);
                how = $"{changes} bytes flipped";
                if (bytes.Length == 0) return text;
                for (var i = 0; i < changes; i++) bytes[Pick(random, bytes.Length)] ^= (byte)(1 << Pick(random, 8));
                return Encoding.UTF8.GetString(bytes);
            }
            case 1:
            {
                var cut = Pick(random, Math.Max(1, text.Length));
                how = $"cut at {cut}";
                return text[..cut];
            }
            case 2:
            {
                var at = Line();
                var length = 1 + Pick(random, 20);
                how = $"{length} lines deleted at {at}";
                lines.RemoveRange(at, Math.Min(length, lines.Count - at));
                break;
            }
            case 3:
            {
                var at = Line();
                var times = Pick(random, 4) == 0 ? 50 + Pick(random, 100) : 1;
                how = $"line {at} doubled {times} times";
                lines.InsertRange(at, Enumerable.Repeat(lines[at], times));
                break;
            }
            case 4:
            {
                var (a, b) = (Line(), Line());
                how = $"lines {a} and {b} swapped";
                (lines[a], lines[b]) = (lines[b], lines[a]);
                break;
            }
            case 5:
            {
                var at = Line();
                var block = lines.GetRange(at, Math.Min(1 + Pick(random, 30), lines.Count - at));
                lines.RemoveRange(at, block.Count);
                var to = Math.Min(Line(), lines.Count);
                how = $"{block.Count} lines moved from {at} to {to}";
                lines.InsertRange(to, block);
                break;
            }
            default:
            {
                var at = Line();
                var value = Extremes[Pick(random, Extremes.Length)];
                how = $"line {at} value {value}";
                var line = lines[at];
                var start = line.IndexOf("value=\"", StringComparison.Ordinal);
                if (start < 0) return text;
                start += 7;
                var end = line.IndexOf('"', start);
                lines[at] = line[..start] + value + line[end..];
                break;
            }
        }
        return string.Join('\n', lines);
    }
}
