/*
 * Exercises saving end to end: what reaches the data folder, what becomes the backup, and what
 * happens when the disk refuses a write. Filling_folder wraps a memory folder and throws
 * IOException from its two writing methods while Full is set, so a test can fill and empty the
 * disk between saves. Some tests drive a bare Save_bench, others open a whole Gameplay_screen on
 * Services and take turns. Results are mainly read back from the folder, the preferences or a
 * reload rather than from the live Variables.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>A data folder whose disk can fill up: while full, every write fails as a full disk does.</summary>
internal sealed class Filling_folder : IDataFolder
{
    public readonly MemoryDataFolder Inner = new();
    /// <summary>
    /// Tests flip this in the middle of a run. Reading, deleting, renaming and asking for a size go
    /// on working while it is set.
    /// </summary>
    public bool Full;

    public bool Exists(string name) => Inner.Exists(name);
    public string ReadAllText(string name) => Inner.ReadAllText(name);
    public void Delete(string name) => Inner.Delete(name);
    public long Size(string name) => Inner.Size(name);
    public void Rename_without_replacing(string from, string to) => Inner.Rename_without_replacing(from, to);

    public void WriteAllText(string name, string text)
    {
        Check();
        Inner.WriteAllText(name, text);
    }

    public void Replace_keeping_backup(string name, string text, string backup_name)
    {
        Check();
        Inner.Replace_keeping_backup(name, text, backup_name);
    }

    /// <summary>
    /// Must run before the inner folder is touched: a refused write then leaves the old file and
    /// backup exactly as they were, which the full-disk test compares.
    /// </summary>
    private void Check()
    {
        if (Full) throw new IOException("No space left on device");
    }
}

public class Saver_tests
{
    private static PlatformServices Services(IDataFolder folder) => new()
    {
        Preferences = new MemoryPreferenceStore(),
        DataFolder = folder,
        Random = new SeededRandomSource(5),
        Clock = new ManualClock(),
        Screens = new RecordingScreenSwitcher(),
        Music = new SilentSoundPlayer(),
        ButtonClick = new SilentSoundPlayer(),
        Web = new RecordingWebOpener(),
        Texts = Test_game.Bracket_texts(Test_game.Common_keys.Append("save_failed_msg").ToArray()),
        Log = new MemoryDebugLog(),
    };

    /// <summary>
    /// Numbers the weeks in one unbroken line, four to a month, so that one turn is a step of 1
    /// even over a year's end: year 2019, month 11, week 3 gives 96959, and 2020, 0, 0 gives 96960.
    /// </summary>
    private static int Week(Variables v) => (v.year * 12 + v.month) * 4 + v.week_count;

    /// <summary>
    /// The bracket texts show a key as its own name in brackets, so the notice is recognised
    /// without its real wording.
    /// </summary>
    private static int Failure_notices(Gameplay_screen s) => s.msg.Open_popups.Count(p => p.msg_txt.Text == "[save_failed_msg]");

    [Fact]
    public void Each_save_keeps_the_one_before_as_the_backup()
    {
        var bench = new Save_bench();
        bench.V.money = 1;
        bench.Saver.Save();
        var first = bench.Folder.ReadAllText(Saver.File_name);
        bench.V.money = 2;

        bench.Saver.Save();

        Assert.Equal(first, bench.Folder.ReadAllText(Saver.Backup_name));
        Assert.Equal(2, bench.Reloaded().V.money);
    }

    [Fact]
    public void A_full_disk_keeps_the_last_save_tells_once_and_the_game_goes_on_until_space_is_back()
    {
        var folder = new Filling_folder();
        var s = Gameplay_screen.Open(Services(folder));
        s.Next_turn();
        s.Next_turn();
        var (saved, backup) = (folder.ReadAllText(Saver.File_name), folder.ReadAllText(Saver.Backup_name));
        var saved_week = Week(s.V);

        folder.Full = true;
        // Two turns and a diamond gain fall within one streak of failures, and together may raise
        // only one notice.
        s.Next_turn();
        s.Next_turn();
        s.V.Increase_diamonds(1);

        Assert.Equal(1, Failure_notices(s));
        Assert.True(s.save.Failing);
        Assert.Equal((saved, backup), (folder.ReadAllText(Saver.File_name), folder.ReadAllText(Saver.Backup_name)));
        // A new bench on the same folder starts with its own preferences, so it sees the week on
        // the disk while the live game is two weeks ahead.
        Assert.Equal(saved_week, Week(new Save_bench(folder).Reloaded().V));
        Assert.Equal(saved_week + 2, Week(s.V));

        folder.Full = false;
        s.Next_turn();

        Assert.False(s.save.Failing);
        Assert.Equal(Week(s.V), Week(new Save_bench(folder).Reloaded().V));
        // The first save that succeeds moves the last good file into the backup; the failed
        // attempts in between must not have shifted anything.
        Assert.Equal(saved, folder.ReadAllText(Saver.Backup_name));

        folder.Full = true;
        s.Next_turn();
        Assert.Equal(2, Failure_notices(s)); // a new streak, a new notice
    }

    [Fact]
    public void After_a_failed_save_the_copies_are_not_trusted_until_a_save_succeeds()
    {
        var folder = new Filling_folder();
        var bench = new Save_bench(folder);
        bench.V.money = 100;
        bench.Saver.Save();
        folder.Full = true;
        bench.V.money = 200;

        bench.Saver.Save();

        // The preference copy already says 200 while the file still says 100. The reload must take
        // the file's 100, since the two no longer belong to the same save.
        Assert.Equal("200", bench.Prefs.GetString("n_money"));
        Assert.Equal(100, bench.Reloaded().V.money);
        folder.Full = false;
        bench.Saver.Save();
        // A finished save leaves no save_writing key behind, and from then on the reload gives
        // 200.
        Assert.False(bench.Prefs.HasKey(Pref_keys.save_writing));
        Assert.Equal(200, bench.Reloaded().V.money);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_first_save_of_a_new_game_leaves_no_backup_of_an_earlier_game(bool old_file, bool old_backup)
    {
        var bench = new Save_bench();
        if (old_file) bench.Folder.WriteAllText(Saver.File_name, Save_bench.File("<money value=\"888888\"/>"));
        if (old_backup) bench.Folder.WriteAllText(Saver.Backup_name, Save_bench.File("<money value=\"999999\"/>"));

        bench.Saver.Save();

        Assert.False(bench.Folder.Exists(Saver.Backup_name));
        // Only the second save has an earlier file of this same game to set aside, so the backup
        // appears here and not before.
        bench.Saver.Save();
        Assert.True(bench.Folder.Exists(Saver.Backup_name));
    }

    [Fact]
    public void The_save_flag_is_set_once_a_save_is_written()
    {
        var folder = new Filling_folder { Full = true };
        var bench = new Save_bench(folder);

        bench.Saver.Save();
        Assert.False(bench.Prefs.HasKey(Pref_keys.save));

        folder.Full = false;
        bench.Saver.Save();
        Assert.Equal(1, bench.Prefs.GetInt(Pref_keys.save));
    }

    [Fact]
    public void The_tutorial_never_replaces_the_players_save()
    {
        var services = Test_game.Services();
        services.DataFolder.WriteAllText(Saver.File_name, Save_bench.File("<money value=\"77\"/>"));
        // Set before the screen opens, so the whole session runs as a tutorial over a player's
        // existing file.
        services.Preferences.SetInt(Pref_keys.tutorial, 1);
        var s = Gameplay_screen.Open(services);

        s.V.Increase_diamonds(1);

        Assert.Equal(Save_bench.File("<money value=\"77\"/>"), services.DataFolder.ReadAllText(Saver.File_name));
    }

    [Fact]
    public void Giving_up_deletes_the_save_and_its_backup()
    {
        var services = Test_game.Services();
        var s = Gameplay_screen.Open(services);
        s.Next_turn();
        s.Next_turn();
        s.V.money = -1;

        s.Scene.Bankr_quit();

        Assert.False(Saver.Save_exists(services.DataFolder));
    }

    [Fact]
    public void A_continued_game_is_the_game_that_was_saved()
    {
        var services = Test_game.Services(seed: 11);
        var first = Gameplay_screen.Open(services);
        for (var i = 0; i < 6; i++) first.Next_turn();
        first.Scene.Quit_to_title();
        // Taken after quitting, so anything quitting changes in the Variables is part of what the
        // continued game must match.
        var saved = Saver.Document(first.V, null);

        var second = Gameplay_screen.Open(services);

        Assert.Equal(saved, Saver.Document(second.V, null));
    }
}
