/*
 * Tests saving against real folders, from the single file operations up to a whole game on a disk
 * that runs full. Games built by On_disk hand their saves to one shared writer thread, so a test
 * must call save.Wait() before it reads the files or the failure state. Preferences stay in memory
 * and are copied for each reopened game.
 */
using System.Runtime.Versioning;
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Tests.Platform;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Desktop.Tests.Persistence;

[UnsupportedOSPlatform("windows")]
public sealed class Save_disk_tests : IDisposable
{
    private readonly Temp_folder root = new();
    private readonly Background_writer writer = new();

    public void Dispose()
    {
        // The writer goes first, since its thread works on folders that must still exist while it
        // does.
        writer.Dispose();
        root.Dispose();
    }

    /// <summary>The game's data folder on disk, written by the writer thread as the game writes it.</summary>
    private PlatformServices On_disk(string data_dir, MemoryPreferenceStore? prefs = null) =>
        PlatformServices.InMemory(seed: 3) with { Preferences = prefs ?? new MemoryPreferenceStore(), DataFolder = new DiskDataFolder(data_dir), Writer = writer };

    /// <summary>
    /// Puts a date on one scale of 12 months of 4 weeks, so one turn adds 1: year 2, month 3, week
    /// 1 gives (24 + 3) * 4 + 1 = 109.
    /// </summary>
    private static int Week(Variables v) => (v.year * 12 + v.month) * 4 + v.week_count;

    [Fact]
    public void Replacing_keeps_the_old_file_as_the_backup_and_leaves_no_temporary()
    {
        var folder = new DiskDataFolder(root.File("data"));

        folder.Replace_keeping_backup("Save.xml", "one", "Save.bak.xml");
        // The first write finds no old file, so there is nothing to back up.
        Assert.False(folder.Exists("Save.bak.xml"));
        folder.Replace_keeping_backup("Save.xml", "two", "Save.bak.xml");
        folder.Replace_keeping_backup("Save.xml", "three ☺", "Save.bak.xml");

        Assert.Equal("three ☺", folder.ReadAllText("Save.xml"));
        // The backup is one generation deep: "one" was dropped when "three ☺" came in.
        Assert.Equal("two", folder.ReadAllText("Save.bak.xml"));
        Assert.Equal(new[] { "Save.bak.xml", "Save.xml" }, Directory.GetFiles(folder.Folder).Select(Path.GetFileName).Order());
        // Size counts bytes, not characters: six for "three " and three for the sign in UTF-8,
        // with no byte order mark. A missing file gives -1 instead of an exception.
        Assert.Equal(9, folder.Size("Save.xml"));
        Assert.Equal(-1, folder.Size("absent.xml"));
    }

    [Fact]
    public void Renaming_aside_never_replaces_a_file()
    {
        var folder = new DiskDataFolder(root.File("data"));
        folder.WriteAllText("Save.xml", "damaged");
        folder.WriteAllText("Save.damaged-1.xml", "older");

        // The refused rename must leave the source in place too, or the next one would have
        // nothing to move.
        Assert.ThrowsAny<IOException>(() => folder.Rename_without_replacing("Save.xml", "Save.damaged-1.xml"));
        folder.Rename_without_replacing("Save.xml", "Save.damaged-2.xml");

        Assert.Equal("older", folder.ReadAllText("Save.damaged-1.xml"));
        Assert.Equal("damaged", folder.ReadAllText("Save.damaged-2.xml"));
        Assert.False(folder.Exists("Save.xml"));
    }

    [SkippableFact]
    public void On_a_full_disk_the_last_save_stays_the_game_goes_on_and_saving_resumes_when_space_is_back()
    {
        // Room for a save of a game with its markets open (about 22 KB), its backup and the temporary beside them.
        using var disk = Small_disk.Mount(kilobytes: 256);
        var services = On_disk(disk.Path);
        var s = Gameplay_screen.Open(services);
        // Each turn's save reaches the disk before the next turn, so there is a backup; two saves handed over at
        // once are one write.
        s.Next_turn();
        s.save.Wait();
        s.Next_turn();
        s.save.Wait();
        var (saved, backup) = (services.DataFolder.ReadAllText(Saver.File_name), services.DataFolder.ReadAllText(Saver.Backup_name));
        // Taken while disk and game agree; the checks below measure both against it.
        var saved_week = Week(s.V);

        var filler = disk.Fill();
        s.Next_turn();
        s.Next_turn();
        s.save.Wait();

        Assert.True(s.save.Failing);
        // Two turns failed to save, yet only one notice is open: the player is not told again at
        // each turn.
        Assert.Single(s.msg.Open_popups, p => p.msg_txt.Text == s.text_man.save_failed_msg);
        // The game in memory is two weeks ahead while the disk still holds the old save and
        // backup, byte for byte.
        Assert.Equal(saved_week + 2, Week(s.V));
        Assert.Equal(saved, services.DataFolder.ReadAllText(Saver.File_name));
        Assert.Equal(backup, services.DataFolder.ReadAllText(Saver.Backup_name));
        // Ordinal order puts capitals before "filler". The exact list also shows that the failed
        // writes left no temporary.
        Assert.Equal(new[] { "Lifetime.txt", "Save.bak.xml", "Save.xml", "filler" }, Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var prefs = (MemoryPreferenceStore)services.Preferences;
        // Opened with a copy of the preferences, so that nothing this second game stores can reach
        // the one still being played.
        Assert.Equal(saved_week, Week(Gameplay_screen.Open(On_disk(disk.Path, Copy(prefs))).V));

        disk.Delete(filler);
        // An ordinary turn is enough to recover; nothing has to be reset after the failure.
        s.Next_turn();
        s.save.Wait();

        Assert.False(s.save.Failing);
        var reopened = Gameplay_screen.Open(On_disk(disk.Path, Copy(prefs)));
        Assert.Equal(Week(s.V), Week(reopened.V));
        // The history the full disk cut short is written whole again with the save.
        Assert.Equal(s.history.Weeks.Select(w => w.Ordinal), reopened.history.Weeks.Select(w => w.Ordinal));
    }

    private static MemoryPreferenceStore Copy(MemoryPreferenceStore prefs)
    {
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in prefs.Values) copy.Restore(key, value);
        return copy;
    }
}
