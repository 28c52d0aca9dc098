using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Save_child;

/// <summary>
/// Game states numbered by <c>rate_count</c>: every other value follows from the number, copies in the preference
/// store and lists included, so a loaded game is state N exactly or a mix that the check finds.
/// </summary>
public static class Save_states
{
    /// <summary>The desktop's real data folder and preference file, written at once; everything else silent or in memory.</summary>
    public static PlatformServices Services(string data_dir, string config_dir)
    {
        var log = new StderrLog();
        var prefs = new JsonPreferenceStore(config_dir, log);
        return PlatformServices.InMemory(seed: 1) with { Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log };
    }

    /// <summary>The same, the save and the preference file written by the desktop's writer thread, as the game does.</summary>
    public static (PlatformServices Services, Reporting_writer Writer) Services_with_writer(string data_dir, string config_dir, TextWriter report)
    {
        var log = new StderrLog();
        var writer = new Reporting_writer(new Background_writer(), report);
        var prefs = new JsonPreferenceStore(config_dir, log, writer.Inner);
        var services = PlatformServices.InMemory(seed: 1) with
        {
            Preferences = prefs, DataFolder = new DiskDataFolder(data_dir), Log = log, Writer = writer,
        };
        return (services, writer);
    }

    /// <summary>Continues the saved game the way the game does: the title screen's start-up first, then the gameplay screen.</summary>
    public static Gameplay_screen Continue(PlatformServices services)
    {
        LifeLedger.Game.Ui.Start_scene_man.Open(services);
        return Gameplay_screen.Open(services);
    }

    public static void Apply(Variables v, int n)
    {
        v.rate_count = n;
        v.money = 3_000_000_000L + n * 1_000_003L;
        v.age = 20 + n % 40;
        v.Analytics = n % 6;
        v.btc = 7L * n;
        v.fin_price = n + 0.25f;
        v.total_score = 3 * n;
        v.Bar_rev_hist.Clear();
        // At most the 24 results the game keeps: a longer list is refused on loading.
        for (var i = 0; i < n % 25; i++) v.Bar_rev_hist.Add(100L * n + i);
    }

    /// <summary>The first week of the calendar <see cref="Date"/> counts from.</summary>
    public const int First_year = 2019;

    /// <summary>State N's week: one week on from state N - 1, so each state is kept in a snapshot of its own.</summary>
    public static void Date(Variables v, int n)
    {
        v.year = First_year + n / 48;
        v.month = n / 4 % 12;
        v.week_count = n % 4;
    }

    /// <summary>What differs between the record and state N; empty when it is state N.</summary>
    public static List<string> Differences(Variables v, int n)
    {
        var expected = new Variables(new MemoryPreferenceStore(), new LifeLedger.Game.Persistence.Saver());
        Apply(expected, n);
        var found = new List<string>();
        void Check<T>(string name, T want, T got)
        {
            if (!EqualityComparer<T>.Default.Equals(want, got)) found.Add($"{name}: expected {want}, found {got}");
        }
        Check("rate_count", expected.rate_count, v.rate_count);
        Check("money", expected.money, v.money);
        Check("age", expected.age, v.age);
        Check("Analytics", expected.Analytics, v.Analytics);
        Check("btc", expected.btc, v.btc);
        Check("fin_price", expected.fin_price, v.fin_price);
        Check("total_score", expected.total_score, v.total_score);
        Check("Bar_rev_hist", string.Join(",", expected.Bar_rev_hist), string.Join(",", v.Bar_rev_hist));
        return found;
    }
}

/// <summary>Passes everything to the desktop's writer and prints "durable N" for each state it reports written.</summary>
public sealed class Reporting_writer(Background_writer inner, TextWriter report) : IDurable_writer
{
    private readonly Dictionary<int, int> states = new();

    public Background_writer Inner { get; } = inner;

    /// <summary>Runs a save of state <paramref name="n"/>, remembering which save number it was given.</summary>
    public void Expect(int n, Action save, IPreferenceStore prefs)
    {
        states[LifeLedger.Game.Persistence.Save_generation.Next(prefs, 0)] = n;
        save();
    }

    public void Queue_save(Save_write save) => Inner.Queue_save(save);

    public void Queue_after_saves(Action work) => Inner.Queue_after_saves(work);

    public void Wait() => Inner.Wait();

    public bool Try_take(out Write_result result)
    {
        if (!Inner.Try_take(out result)) return false;
        if (result is { Target: Write_target.Save, Written: true } && states.TryGetValue(result.Generation, out var n)) report.WriteLine($"durable {n}");
        return true;
    }
}
