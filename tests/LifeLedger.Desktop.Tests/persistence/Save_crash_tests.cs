using System.Diagnostics;
using System.Runtime.Versioning;
using LifeLedger.Desktop.Tests.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;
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
            var lines = Run_and_kill(random.Range(0f, 250f), stream: false);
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
            var lines = Run_and_kill(random.Range(0f, 250f), stream: true);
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

    private static int Started_at(List<string> lines) => int.Parse(lines[0]["start ".Length..], System.Globalization.CultureInfo.InvariantCulture);

    private static int? Last(List<string> lines, string prefix)
    {
        var numbers = lines.Skip(1).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => int.Parse(l[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        return numbers.Count > 0 ? numbers[^1] : null;
    }

    /// <summary>Starts the child, lets it save for a while after it has loaded, then kills it; its output lines.</summary>
    private List<string> Run_and_kill(float milliseconds, bool stream)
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
        if (stream) start.ArgumentList.Add("--stream");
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
