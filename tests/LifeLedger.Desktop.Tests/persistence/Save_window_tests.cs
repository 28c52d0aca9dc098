/*
 * Plays three turns in a separate process, then opens the same data and config folders in this one
 * and compares the loaded game with the state line the run printed. Only the disk links the two,
 * so a save that never got there shows as a mismatch. Needs a display.
 */
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Tests.Support;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Save_child;

namespace LifeLedger.Desktop.Tests.Persistence;

/// <summary>The executable's turns reach the disk: what a window run saved is what a continued game loads.</summary>
public sealed class Save_window_tests : IDisposable
{
    private readonly Scratch_folder scratch = new();

    public void Dispose() => scratch.Dispose();

    [SkippableFact]
    public void Turns_played_in_the_window_are_saved_with_a_backup_and_load_back()
    {
        Window_tools.Require_display();
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));

        var run = Desktop_process.Run(scratch, needs_display: true,
            "--new-game", "--data-dir", data, "--config-dir", config, "--seed", "7", "--turns", "3", "--frames", "20", "--report-state");

        Assert.True(run.Exit_code == 0, $"exit code {run.Exit_code}; stderr:\n{run.Stderr}");
        // The life's history beside the save, and the three weeks kept for a rewind.
        var files = Scratch_folder.Files_in(data);
        // The comparison includes order, so it relies on Files_in giving sorted names.
        Assert.Equal(new[] { "Lifetime.txt", "Save.bak.xml", "Save.xml" }, files.Where(f => !f.StartsWith("Snapshots/", StringComparison.Ordinal)));
        // One snapshot for each of the three turns.
        Assert.Equal(3, files.Count(f => f.StartsWith("Snapshots/week-", StringComparison.Ordinal)));
        var state = State_line.From_output(run.Stdout);
        var loaded = Gameplay_screen.Open(Save_states.Services(data, config)).V;
        // The invariant culture keeps the number format equal to the printed one, whatever the
        // machine's language.
        Assert.Equal((state["week_count"], state["month"], state["money"]),
            (loaded.week_count.ToString(System.Globalization.CultureInfo.InvariantCulture),
             loaded.month.ToString(System.Globalization.CultureInfo.InvariantCulture),
             loaded.money.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // A fresh store reads the flag from the config folder, so it too must have reached the
        // disk.
        Assert.Equal(1, new JsonPreferenceStore(config, new StderrLog()).GetInt(Pref_keys.save));
    }
}
