/*
 * Checks that a finished or replaced game cannot be continued, even when the folder refuses to
 * delete its files. Each test plays a turn or more to get a save, gives up or starts anew with
 * deletion allowed or refused, then looks at a title screen, at the preferences or at the folder.
 * When deletion fails, a mark in the preferences has to keep the old save from being offered, and
 * it must go once that file is gone.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>A game that is over is never offered as Continue, even when its save could not be deleted.</summary>
public class Ended_save_tests
{
    /// <summary>
    /// Hands out the folder beside the services so that a test can lock it in the middle of a game.
    /// </summary>
    private static (PlatformServices Services, Lockable_folder Folder) Setup()
    {
        var folder = new Lockable_folder();
        return (Test_game.Services() with { DataFolder = folder }, folder);
    }

    /// <summary>
    /// Plays the way a player gives up: a turn ended in debt brings the bankruptcy, then two
    /// buttons are clicked. Needs an open game.
    /// </summary>
    private static void Give_up(Gameplay_screen s)
    {
        s.V.money = -5;
        s.Next_turn();
        s.Layout.quit_btn.Click();
        s.Layout.bankr_3_btn.Click();
    }

    [Fact]
    public void A_game_given_up_with_a_save_that_cannot_be_deleted_is_not_offered_after_a_restart()
    {
        var (services, folder) = Setup();
        var s = Test_game.Open(services);
        s.Next_turn();
        s.Next_turn();
        // Locked only after two turns, so the save is already there when its deletion is refused.
        folder.Locked = true;

        Give_up(s);
        var title = Start_scene_man.Open(services);

        // The file is still there, so it must be the mark, not its absence, that hides the game.
        Assert.True(folder.Exists(Saver.File_name));
        Assert.False(title.Has_saved_game());
        Assert.Equal(0, services.Preferences.GetInt(Pref_keys.save));
        title.Continue();
        Assert.True(title.no_saves_msg_tbl.Visible);
    }

    [Fact]
    public void The_next_games_save_is_offered_again_and_the_mark_goes_once_its_file_is_gone()
    {
        var (services, folder) = Setup();
        var s = Test_game.Open(services);
        s.Next_turn();
        s.Next_turn();
        folder.Locked = true;
        Give_up(s);
        // Unlocked after giving up: the mark has been left, but the next game can remove or
        // replace the old files.
        folder.Locked = false;

        // The new game's first week matches the old game's first week byte for byte, and is offered all the same.
        Test_game.Open(services).Next_turn();
        var title = Start_scene_man.Open(services);

        Assert.True(title.Has_saved_game());
        Assert.False(services.Preferences.HasKey(Pref_keys.ended_save));
    }

    [Fact]
    public void A_new_game_over_a_save_that_cannot_be_deleted_leaves_nothing_to_continue()
    {
        var (services, folder) = Setup();
        Test_game.Open(services).Next_turn();
        folder.Locked = true;
        var title = Start_scene_man.Open(services);
        Assert.True(title.Has_saved_game());

        // Starting anew has to get rid of the old save as giving up does, and here too the
        // deletion fails.
        title.Start_game();

        Assert.False(Start_scene_man.Open(services).Has_saved_game());
    }

    [Fact]
    public void Giving_up_with_a_deletable_save_leaves_no_mark()
    {
        var (services, folder) = Setup();
        var s = Test_game.Open(services);
        s.Next_turn();
        s.Next_turn();

        Give_up(s);

        // Two turns leave a save and possibly a backup; an empty folder means that neither
        // remains.
        Assert.Empty(folder.Files.Files);
        Assert.False(services.Preferences.HasKey(Pref_keys.ended_save));
    }

    /// <summary>
    /// While locked, only Delete fails. Writing, replacing and renaming still work, so a locked
    /// game can go on saving.
    /// </summary>
    private sealed class Lockable_folder : IDataFolder
    {
        public readonly MemoryDataFolder Files = new();
        public bool Locked;

        public bool Exists(string name) => Files.Exists(name);
        public string ReadAllText(string name) => Files.ReadAllText(name);
        public void WriteAllText(string name, string text) => Files.WriteAllText(name, text);
        public void Delete(string name)
        {
            if (Locked) throw new UnauthorizedAccessException("read-only folder");
            Files.Delete(name);
        }
        public long Size(string name) => Files.Size(name);
        public void Replace_keeping_backup(string name, string text, string backup_name) => Files.Replace_keeping_backup(name, text, backup_name);
        public void Rename_without_replacing(string from, string to) => Files.Rename_without_replacing(from, to);
    }
}
