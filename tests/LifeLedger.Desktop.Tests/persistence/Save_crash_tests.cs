using System.Diagnostics;
using System.Runtime.Versioning;
using LifeLedger.Desktop.Tests.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Rewinding;
using LifeLedger.Save_child;

namespace LifeLedger.Desktop.Tests.Persistence;

/// <summary>
/// A separate process saves numbered states in a loop on the real disk folder and preference file and is
/// killed with SIGKILL at random moments. After every kill, the normal load path must give back exactly the
/// last state it reported saved or the one it was saving, never a mix, and no file may be damaged.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class Save_crash_tests : IDisposable
{
    private const int Kills = 120;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Temp_folder root = new();

    public void Dispose() => root.Dispose();

    private string Data => root.File("data");
    private string Config => root.File("config");

    [Fact]
    public void A_save_killed_at_any_moment_leaves_the_state_before_or_after_it()
    {
        var random = new SeededRandomSource(4242);
        var known = 0; // state 0: nothing saved yet
        var kills_after_a_save = 0; // the others come while the first save of the run is being written
        for (var kill = 0; kill < Kills; kill++)
        {
            var lines = Run_and_kill(random.Range(0f, 250f), mode: null);
            var started_at = Started_at(lines);
            var last_saved = Last(lines, "saved ");
            Assert.True(started_at == known, $"kill {kill}: the child loaded state {started_at}, the last check found {known}");
            var reported = last_saved ?? started_at;
            if (last_saved != null) kills_after_a_save++;

            var loaded = Save_states.Continue(Save_states.Services(Data, Config)).V;

            var n = loaded.rate_count;
            Assert.True(n == reported || n == reported + 1, $"kill {kill}: loaded state {n}, the child last reported {reported}");
            if (n > 0) Assert.Empty(Save_states.Differences(loaded, n));
            // Nothing damaged set aside, no temporary left over: the save, and its backup once there were two saves.
            Assert.Subset(new HashSet<string> { Saver.File_name, Saver.Backup_name }, Directory.GetFiles(Data).Select(f => Path.GetFileName(f)!).ToHashSet());
            known = n;
        }
        Assert.True(kills_after_a_save > Kills / 2, $"only {kills_after_a_save} kills came after a completed save");
        Assert.True(known > Kills, $"only {known} saves in {Kills} runs");
    }

    /// <summary>
    /// The child hands its saves to the writer thread without waiting, so the thread is nearly always writing the
    /// save or the preference file when the kill comes. The load must give a whole state, its diamond count
    /// included (raised with each state, so it names the state it belongs to), at least as new as the last one the
    /// writer reported written and no newer than the last one handed over.
    /// </summary>
    [Fact]
    public void A_kill_while_the_writer_thread_is_writing_leaves_a_whole_state_with_its_diamonds()
    {
        var random = new SeededRandomSource(777);
        var known = 0;
        var kills_after_a_write = 0;
        for (var kill = 0; kill < Kills / 2; kill++)
        {
            var lines = Run_and_kill(random.Range(0f, 250f), mode: "--stream");
            var started_at = Started_at(lines);
            Assert.True(started_at == known, $"kill {kill}: the child loaded state {started_at}, the last check found {known}");
            var durable = Last(lines, "durable ") ?? started_at;
            var queued = Last(lines, "queued ") ?? started_at;
            if (Last(lines, "durable ") != null) kills_after_a_write++;

            var loaded = Save_states.Continue(Save_states.Services(Data, Config)).V;

            var n = loaded.rate_count;
            Assert.True(n >= durable && n <= queued + 1, $"kill {kill}: loaded state {n}, the child had {durable} written and {queued} handed over");
            if (n > 0) Assert.Empty(Save_states.Differences(loaded, n));
            Assert.True(loaded.diamonds == n, $"kill {kill}: state {n} loaded with {loaded.diamonds} diamonds");
            Assert.Subset(new HashSet<string> { Saver.File_name, Saver.Backup_name }, Directory.GetFiles(Data).Select(f => Path.GetFileName(f)!).ToHashSet());
            known = n;
        }
        Assert.True(kills_after_a_write > Kills / 4, $"only {kills_after_a_write} kills came after a completed write");
    }

    /// <summary>
    /// Each state is a week of its own, kept beside the save after it, so the kill comes in the save, the
    /// preference file or the snapshot's write or thinning. Every week the list then shows must read back whole as
    /// the state it names; none may be damaged or left half-written; the newest is the last reported kept or the
    /// one after it; and the thinning keeps the count in bounds.
    /// </summary>
    [Fact]
    public void A_kill_while_a_week_is_kept_leaves_every_kept_week_whole()
    {
        var random = new SeededRandomSource(9090);
        var known = 0;
        var kills_after_a_snapshot = 0;
        var kills_mid_snapshot = 0; // a snapshot's temporary file left behind: the kill came inside its write
        var first_week = Snapshot_shelf.Week_of(Save_states.First_year, 0, 0);
        for (var kill = 0; kill < Kills / 2; kill++)
        {
            var lines = Run_and_kill(random.Range(0f, 250f), mode: "--snapshots");
            var started_at = Started_at(lines);
            Assert.True(started_at == known, $"kill {kill}: the child loaded state {started_at}, the last check found {known}");
            var kept = Last(lines, "kept ");
            if (kept != null) kills_after_a_snapshot++;
            var reported = kept ?? started_at;

            var folder = Path.Combine(Data, Snapshot_shelf.Folder_name);
            if (Directory.Exists(folder) && Directory.GetFiles(folder).Any(f => AtomicFile.IsTemporaryName(Path.GetFileName(f)))) kills_mid_snapshot++;
            var log = new MemoryDebugLog();
            var shelf = new Snapshot_shelf(new DiskDataFolder(Data), new Immediate_writer(), log);
            var weeks = shelf.List(out var damaged);
            Assert.True(damaged == 0, $"kill {kill}: {damaged} kept weeks damaged");
            foreach (var entry in weeks)
            {
                var n = entry.Week - first_week;
                var week = Rewind.Load(shelf.Read(entry));
                Assert.True(week is not null, $"kill {kill}: the week of state {n} does not load");
                var wrong = Save_states.Differences(week!, n);
                Assert.True(wrong.Count == 0, $"kill {kill}: the week of state {n}: {string.Join("; ", wrong)}");
                Assert.Equal((week!.money, week.age), (entry.Money, entry.Age));
            }
            // A week reported kept is there; the one after it may be, if the kill came after its write. (A run killed
            // before its first week was kept may find the week it started from missing: its save was on the disk,
            // the snapshot after it not yet.)
            var newest = weeks.Count > 0 ? weeks[0].Week - first_week : 0;
            Assert.True(newest <= reported + 1 && newest >= (kept ?? 0), $"kill {kill}: the newest kept week is state {newest}, the child last reported {reported}");
            if (kept is int last) Assert.Contains(weeks, w => w.Week - first_week == last);
            // The last 52 and the first of each earlier year, and one more when the kill came before its thinning.
            Assert.True(weeks.Count <= Snapshot_shelf.Weekly_kept + reported / Snapshot_shelf.Weeks_a_year + 2, $"kill {kill}: {weeks.Count} weeks kept after {reported} weeks");
            // The folder opened again holds week files only: the temporary of a write cut short is gone.
            Assert.All(Directory.GetFiles(folder), f => Assert.NotNull(Snapshot_shelf.Week_of_name(Path.GetFileName(f))));

            var loaded = Save_states.Continue(Save_states.Services(Data, Config)).V;
            Assert.True(loaded.rate_count == reported || loaded.rate_count == reported + 1, $"kill {kill}: the save holds state {loaded.rate_count}, the child last reported {reported}");
            // State 0 is the game the child opened before its first save reached the disk, not a numbered state.
            if (loaded.rate_count > 0) Assert.Empty(Save_states.Differences(loaded, loaded.rate_count));
            known = loaded.rate_count;
        }
        Assert.True(kills_after_a_snapshot > Kills / 4, $"only {kills_after_a_snapshot} kills came after a kept week");
        Assert.True(kills_mid_snapshot >= 3, $"only {kills_mid_snapshot} kills came inside a snapshot's write");
        Assert.True(known > Snapshot_shelf.Weekly_kept, $"only {known} weeks kept in {Kills / 2} runs: the thinning was never reached");
    }

    private static int Started_at(List<string> lines) => int.Parse(lines[0]["start ".Length..], System.Globalization.CultureInfo.InvariantCulture);

    private static int? Last(List<string> lines, string prefix)
    {
        var numbers = lines.Skip(1).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => int.Parse(l[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        return numbers.Count > 0 ? numbers[^1] : null;
    }

    /// <summary>Starts the child, lets it save for a while after it has loaded, then kills it; its output lines.</summary>
    private List<string> Run_and_kill(float milliseconds, string? mode)
    {
        var start = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LifeLedger.Save_child.dll"));
        start.ArgumentList.Add(Data);
        start.ArgumentList.Add(Config);
        if (mode is not null) start.ArgumentList.Add(mode);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the save child did not start");
        var lines = new List<string>();
        var started = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data.StartsWith("start ", StringComparison.Ordinal)) started.Set();
        };
        var stderr = child.StandardError.ReadToEndAsync();
        child.BeginOutputReadLine();
        try
        {
            if (!started.Wait(Patience)) Assert.Fail($"the save child did not start within {Patience.TotalSeconds} s; exit: {(child.HasExited ? child.ExitCode : "running")}");
            Thread.Sleep(TimeSpan.FromMilliseconds(milliseconds));
            Assert.False(child.HasExited, $"the save child stopped by itself: {Partial(stderr)}");
        }
        finally
        {
            child.Kill(); // SIGKILL: no handler, no flush, no finally runs in the child
            child.WaitForExit();
        }

        lock (lines) return lines.ToList();
    }

    private static string Partial(Task<string> reading) => reading.IsCompletedSuccessfully ? reading.Result : "(still open)";
}
