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
            var (started_at, last_saved) = Run_and_kill(random.Range(0f, 250f));
            Assert.True(started_at == known, $"kill {kill}: the child loaded state {started_at}, the last check found {known}");
            var reported = last_saved ?? started_at;
            if (last_saved != null) kills_after_a_save++;

            var loaded = Gameplay_screen.Open(Save_states.Services(Data, Config)).V;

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

    /// <summary>Starts the child, lets it save for a while after it has loaded, then kills it.</summary>
    private (int Started_at, int? Last_saved) Run_and_kill(float milliseconds)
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

        lock (lines)
        {
            var started_at = int.Parse(lines[0]["start ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            var saved = lines.Skip(1).Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).Select(l => int.Parse(l["saved ".Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
            return (started_at, saved.Count > 0 ? saved[^1] : null);
        }
    }

    private static string Partial(Task<string> reading) => reading.IsCompletedSuccessfully ? reading.Result : "(still open)";
}
