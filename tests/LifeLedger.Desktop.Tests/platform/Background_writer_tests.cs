/*
 * Checks in which order, and how many times, one Background_writer puts saves and preferences on
 * the disk. The preference store and the platform services share that writer, so payments, slider
 * steps and turns all end up in its work. Gated_folder stops a save just before it touches the
 * disk; while it is held, a test queues more work or looks at the files, then opens the gate and
 * waits for the writer to finish. The gate must be closed before the action that is to be held.
 */
using System.Runtime.Versioning;
using System.Xml.Linq;
using LifeLedger.Desktop.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests.Platform;

/// <summary>The desktop's data folder, whose save replacements wait at a gate the test opens: a slow disk, held still.</summary>
internal sealed class Gated_folder(DiskDataFolder inner) : IDataFolder
{
    /// <summary>
    /// Starts open, so saves pass freely until a test resets it.
    /// </summary>
    public readonly ManualResetEventSlim Open = new(true);
    /// <summary>
    /// Set by each replacement and not cleared by the folder, so after an earlier save a test must
    /// reset it before waiting on it again.
    /// </summary>
    public readonly ManualResetEventSlim Reached = new(false);

    public bool Exists(string name) => inner.Exists(name);
    public string ReadAllText(string name) => inner.ReadAllText(name);
    public void WriteAllText(string name, string text) => inner.WriteAllText(name, text);
    public void Delete(string name) => inner.Delete(name);
    public long Size(string name) => inner.Size(name);
    public void Rename_without_replacing(string from, string to) => inner.Rename_without_replacing(from, to);

    /// <summary>
    /// Signals before it waits: once Reached is set, the writer is busy with a save of which
    /// nothing is on the disk yet.
    /// </summary>
    public void Replace_keeping_backup(string name, string text, string backup_name)
    {
        Reached.Set();
        // The limit turns a gate left closed into an exception instead of a hang.
        if (!Open.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the gate was never opened");
        inner.Replace_keeping_backup(name, text, backup_name);
    }
}

[UnsupportedOSPlatform("windows")]
public sealed class Background_writer_tests : IDisposable
{
    private readonly Temp_folder root = new();
    private readonly Background_writer writer = new();
    private readonly Gated_folder folder;
    private readonly JsonPreferenceStore prefs;
    private readonly PlatformServices services;

    public Background_writer_tests()
    {
        folder = new Gated_folder(new DiskDataFolder(root.File("data")));
        prefs = new JsonPreferenceStore(root.File("config"), new MemoryDebugLog(), writer);
        services = PlatformServices.InMemory(seed: 4) with { Preferences = prefs, DataFolder = folder, Writer = writer };
    }

    public void Dispose()
    {
        // A test that failed with the gate closed would leave the writer waiting, so the gate
        // opens first; the writer then goes before the folder it writes into.
        folder.Open.Set();
        writer.Dispose();
        root.Dispose();
    }

    /// <summary>What a game started after a crash at this moment would find on the disk.</summary>
    private (int Diamonds, string Sleep) On_disk()
    {
        // A fresh store reads the file; prefs would answer from memory, where the new value is
        // already set.
        var stored = new JsonPreferenceStore(root.File("config"), new MemoryDebugLog());
        var sleep = XDocument.Parse(File.ReadAllText(Path.Combine(root.File("data"), Saver.File_name))).Root!.Element("sleep")!.Attribute("value")!.Value;
        return (stored.GetInt(Pref_keys.diamonds), sleep);
    }

    [Fact]
    public void The_preference_file_of_a_diamond_payment_reaches_the_disk_only_after_its_save()
    {
        prefs.SetInt(Pref_keys.diamonds, 4);
        var s = Gameplay_screen.Open(services);
        s.V.sleep_ = 1;
        s.Next_turn();
        s.save.Wait();
        var before = On_disk();
        // The first save has set Reached, so without the second reset the wait below would return
        // at once.
        folder.Open.Reset();
        folder.Reached.Reset();

        s.activ.Magic_pill();
        Assert.True(folder.Reached.Wait(TimeSpan.FromSeconds(30)), "the writer never started the save");

        // Had the preference file gone ahead of the held save, the diamonds would already read 2
        // here instead of 4.
        Assert.Equal(before, On_disk()); // a crash now: neither the payment nor the effect
        folder.Open.Set();
        s.save.Wait();
        Assert.Equal((2, "10"), On_disk()); // both
        Assert.False(s.save.Failing);
    }

    [Fact]
    public void Slider_steps_that_come_faster_than_the_disk_make_one_write_of_the_last_value()
    {
        folder.Open.Reset();
        // A save alone, so the round the writer is held in carries no preference file.
        writer.Queue_save(new Save_write(folder, Saver.File_name, "<GameSettings/>", Saver.Backup_name, 1, new Backup_claim()));
        Assert.True(folder.Reached.Wait(TimeSpan.FromSeconds(30)), "the writer never started the save");
        // Counted while the writer is held, so the number cannot move before the steps are queued.
        var writes = writer.Preference_writes;

        for (var step = 1; step <= 100; step++) prefs.SetFloat(Pref_keys.MusicVolume, step / 100f);
        folder.Open.Set();
        writer.Wait();

        Assert.Equal(writes + 1, writer.Preference_writes);
        Assert.Equal(1f, new JsonPreferenceStore(root.File("config"), new MemoryDebugLog()).GetFloat(Pref_keys.MusicVolume));
    }

    [Fact]
    public void Saves_that_come_faster_than_the_disk_are_coalesced_into_the_newest()
    {
        var s = Gameplay_screen.Open(services);
        s.Next_turn();
        s.save.Wait();
        var saves = writer.Saves_written;
        folder.Open.Reset();
        folder.Reached.Reset();
        s.Next_turn();
        Assert.True(folder.Reached.Wait(TimeSpan.FromSeconds(30)), "the writer never started the save");

        for (var i = 0; i < 5; i++) s.Next_turn();
        folder.Open.Set();
        s.save.Wait();

        // The held save plus one for the five turns queued behind it; a write for each turn would
        // give saves + 6.
        Assert.Equal(saves + 2, writer.Saves_written);
        // Loads through new objects from the same folders, so a match with the running game shows
        // that the last turn was written, not one of those before it.
        var loaded = Gameplay_screen.Open(PlatformServices.InMemory() with { Preferences = new JsonPreferenceStore(root.File("config"), new MemoryDebugLog()), DataFolder = new DiskDataFolder(root.File("data")) });
        Assert.Equal((s.V.week_count, s.V.month), (loaded.V.week_count, loaded.V.month));
    }
}
