using System.Diagnostics;
using System.Globalization;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Bench;

/// <summary>
/// A whole life headless, from 18 to the age limit, through the next-turn button (a job with a request for promotion
/// every 12 weeks and health insurance, taken through their panels' buttons), with the save of every turn going
/// through the desktop's writer thread to its data folder and preference file in a temporary folder. Too long a run
/// for a benchmark harness, so it is timed here: the whole life, and each turn's press with its frame.
/// <para>
/// <c>dotnet run -c Release --project bench/LifeLedger.Bench -- --whole-life [--runs N] [--durable-each-turn]</c>.
/// By default a turn hands its save to the writer thread and goes on, as the window does (a save that comes before the
/// disk is done replaces the waiting one); with <c>--durable-each-turn</c> every turn also waits until its save and
/// preference file are on the disk.
/// </para>
/// </summary>
public static class Whole_life
{
    /// <summary>The weeks between two requests for a promotion.</summary>
    private const int Request_every = 12;

    public static int Run(string[] args)
    {
        int runs = 3;
        bool durable = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[++i], CultureInfo.InvariantCulture, out var n) && n > 0) runs = n;
            else if (args[i] == "--durable-each-turn") durable = true;
            else
            {
                Console.Error.WriteLine("usage: --whole-life [--runs N] [--durable-each-turn]");
                return 2;
            }
        }
        Console.WriteLine($"A whole life headless, save after every turn to a temporary folder on disk ({(durable ? "each turn waits for its save on the disk" : "saves handed to the writer thread")}):");
        for (int run = 1; run <= runs; run++) Console.WriteLine(Life(seed: run, durable));
        return 0;
    }

    private static string Life(int seed, bool durable)
    {
        var folder = Disk_platform.New_folder();
        try
        {
            using var writer = new Background_writer();
            var services = Disk_platform.Services(folder, writer, seed);
            var clock = (ManualClock)services.Clock;
            var screen = Gameplay_screen.Open(services);
            var v = screen.V;
            Start_working_life(screen);

            var turns = new List<double>(2300);
            int rescued = 0;
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            var life = Stopwatch.StartNew();
            while (v.age < v.limit_age)
            {
                if (turns.Count % Request_every == Request_every - 1) Ask_for_promotion(screen);
                // Negative money opens the bankruptcy panel instead of a turn: the week is bailed out, so every press
                // measured is a turn.
                if (v.money < 0)
                {
                    v.money = 0;
                    rescued++;
                }
                long start = Stopwatch.GetTimestamp();
                screen.Next_turn();
                if (durable) screen.save.Wait();
                clock.Advance(2.5);
                screen.Update();
                turns.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                while (screen.Close_topmost()) { }
            }
            screen.save.Wait();
            life.Stop();
            allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

            string loaded = Loads_back(screen);
            turns.Sort();
            var size = services.DataFolder.Size(Saver.File_name);
            var prefs = new FileInfo(Path.Combine(folder, "config", "preferences.json"));
            var weeks = new DirectoryInfo(Path.Combine(folder, "data", LifeLedger.Game.Rewinding.Snapshot_shelf.Folder_name));
            var kept = weeks.Exists ? weeks.GetFiles() : Array.Empty<FileInfo>();
            return string.Create(CultureInfo.InvariantCulture,
                $"  seed {seed}: {turns.Count} turns to age {v.age} in {life.Elapsed.TotalSeconds:F2} s; per turn median {Percentile(turns, 50):F0} µs, " +
                $"p99 {Percentile(turns, 99):F0} µs, max {turns[^1]:F0} µs; {allocated / turns.Count / 1024.0:F0} KB allocated per turn; " +
                $"{writer.Saves_written} saves written; save at the end {size:N0} bytes, preference file {(prefs.Exists ? prefs.Length : -1):N0} bytes; " +
                $"weeks kept {kept.Length} in {kept.Sum(f => f.Length):N0} bytes; money {v.money:N0}, job position {v.job_position}; weeks bailed out {rescued}; {loaded}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A job and health insurance, through their panels' controls.</summary>
    private static void Start_working_life(Gameplay_screen screen)
    {
        var l = screen.Layout;
        l.icn_job.Click();
        l.Job.find_work_btn.Click();
        while (screen.Close_topmost()) { }
        l.icn_spendings.Click();
        l.Life.healthcare_drop.Pick(1);
        while (screen.Close_topmost()) { }
        if (screen.V.job_position == 0 || !screen.V.is_healthcare) throw new InvalidOperationException("the life should start with a job and insurance");
    }

    private static void Ask_for_promotion(Gameplay_screen screen)
    {
        screen.Layout.icn_job.Click();
        screen.Layout.Job.ask_prom_btn.Click();
        while (screen.Close_topmost()) { }
    }

    /// <summary>The save on the disk at the end, read into a new record: it must be the game as it stands.</summary>
    private static string Loads_back(Gameplay_screen screen)
    {
        var p = screen.Platform;
        var saver = new Saver(p.Preferences, p.DataFolder, p.Log);
        var v = new Variables(p.Preferences, saver);
        var loader = new Loader(v, saver, p.Preferences, p.DataFolder, p.Log);
        var outcome = loader.XmlLoad();
        var g = screen.V;
        bool same = (v.money, v.age, v.year, v.month, v.week_count, v.job_position) == (g.money, g.age, g.year, g.month, g.week_count, g.job_position);
        if (outcome != Load_outcome.Loaded || loader.Lost_values.Count > 0 || !same)
            throw new InvalidOperationException($"the last save does not load back whole: {outcome}, lost {string.Join(", ", loader.Lost_values)}, same week and money {same}");
        return "the last save loads back whole";
    }

    private static double Percentile(List<double> sorted, double percent) =>
        sorted[Math.Clamp((int)Math.Ceiling(percent / 100 * sorted.Count) - 1, 0, sorted.Count - 1)];
}
