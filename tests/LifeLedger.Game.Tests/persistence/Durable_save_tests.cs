/*
 * Checks what reaches the save file and the preferences after a payment, a turn, a quit, a failed
 * write or a crash, and which of the two is believed at the next start. A restart is played by
 * opening the title and gameplay screens again on the same services, so the second game knows only
 * what the first left there. Putting back an earlier copy of the preferences plays a preference
 * file that was not written in time. A writer that holds saves and a folder that can be full let
 * the tests choose the moment at which writing stalls or fails.
 */
using System.Globalization;
using System.Xml.Linq;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>
/// A writer that keeps what it is handed until it is waited for, as the desktop's writer thread does while the
/// disk is slow: what it still holds is what a crash at that moment would lose.
/// </summary>
internal sealed class Holding_writer : IDurable_writer
{
    /// <summary>
    /// Saves handed over but not yet tried, oldest first. Tests read it to see what is still on its
    /// way.
    /// </summary>
    public readonly List<Save_write> Held = new();
    private readonly Queue<Write_result> results = new();

    public void Queue_save(Save_write save) => Held.Add(save);

    public void Wait()
    {
        // The only place where this writer writes. Saves are tried in the order they came, and
        // results, failures included, are queued for Try_take, which therefore has nothing to give
        // before the first Wait.
        foreach (var save in Held) results.Enqueue(save.Try_write());
        Held.Clear();
    }

    public bool Try_take(out Write_result result) => results.TryDequeue(out result);
}

/// <summary>What reaches the disk, and when: diamond shortcuts, closing, failed writes, and which copy is newer.</summary>
public class Durable_save_tests
{
    private static readonly string[] Notices =
    {
        "save_failed_msg", "save_failed_none_msg", "prefs_failed_msg", "quit_unsaved_msg", "quit_nothing_saved_msg",
    };

    /// <summary>
    /// An argument left null keeps the in-memory default.
    /// </summary>
    private static PlatformServices Services(IDataFolder? folder = null, IDurable_writer? writer = null)
    {
        var services = PlatformServices.InMemory(seed: 9, texts: Test_game.Bracket_texts(Test_game.Common_keys.Concat(Notices).ToArray()));
        return services with { DataFolder = folder ?? services.DataFolder, Writer = writer ?? services.Writer };
    }

    /// <summary>The same folder with the preferences as the disk held them at an earlier moment.</summary>
    private static PlatformServices With_preferences(PlatformServices services, MemoryPreferenceStore prefs) =>
        services with { Preferences = prefs, Writer = new Immediate_writer() };

    /// <summary>
    /// Takes a snapshot entry by entry, so later changes to the live store do not reach it. Works
    /// only on a MemoryPreferenceStore.
    /// </summary>
    private static MemoryPreferenceStore Copy(IPreferenceStore prefs)
    {
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in ((MemoryPreferenceStore)prefs).Values) copy.Restore(key, value);
        return copy;
    }

    /// <summary>
    /// Passes through the title screen first, as a player's start does. With no save in the folder
    /// it opens a new game, which is how the tests get their first one.
    /// </summary>
    private static Gameplay_screen Continue(PlatformServices services)
    {
        Start_scene_man.Open(services);
        return Gameplay_screen.Open(services);
    }

    /// <summary>
    /// Puts dates on one scale, for week_count from 0 to 3: year 2030, month 2, week 3 gives (24360
    /// + 2) * 4 + 3 = 97451, and week 0 of month 3 gives 97452.
    /// </summary>
    private static int Week(Variables v) => (v.year * 12 + v.month) * 4 + v.week_count;

    private static string[] Popups(Gameplay_screen s) => s.msg.Open_popups.Select(p => p.msg_txt.Text).ToArray();

    /// <summary>
    /// Looks only at direct children of the root; a missing element or attribute throws and so
    /// fails the test.
    /// </summary>
    private static string Element(string xml, string name) => XDocument.Parse(xml).Root!.Element(name)!.Attribute("value")!.Value;

    [Fact]
    public void Skipping_a_bankruptcy_is_saved_with_its_payment()
    {
        var services = Services();
        services.Preferences.SetInt(Pref_keys.diamonds, 5);
        var first = Continue(services);
        first.Next_turn();
        // The debt is saved by quitting and read back by the second game, whose next turn then
        // opens the bankruptcy table.
        first.V.money = -700;
        first.Scene.Quit_to_title();
        var broke = Continue(services);
        broke.Next_turn();
        Assert.True(broke.Layout.Bankr_table.Visible);

        broke.Scene.Skip_Bankr();
        // The window goes (closed, or the game killed) before another turn.
        var next = Continue(services);

        // No turn was played after the skip, so all three values must have been saved by the skip
        // itself: the debt gone, 5 - 2 = 3 diamonds left and no bankruptcy counted.
        Assert.Equal((5000L, 3, 0), (next.V.money, next.V.diamonds, next.V.pers_bankr_cnt));
        next.Next_turn();
        Assert.False(next.Layout.Bankr_table.Visible);
    }

    [Fact]
    public void The_magic_pill_reaches_the_writer_as_one_save_holding_the_payment_and_the_effect()
    {
        var writer = new Holding_writer();
        var services = Services(writer: writer);
        services.Preferences.SetInt(Pref_keys.diamonds, 4);
        var s = Continue(services);
        (s.V.sleep_, s.V.depr_cnhs_num) = (2, 0.4f);

        s.activ.Magic_pill();

        // Two separate saves would let a crash between them keep the payment without the effect,
        // or the reverse.
        var save = Assert.Single(writer.Held);
        Assert.Equal(("2", "10", "0"), (Element(save.Text, "diamonds"), Element(save.Text, "sleep"), Element(save.Text, "depr_cnhs_num")));
        // The preferences already show the lower count while the save is still held by the writer.
        Assert.Equal(2, services.Preferences.GetInt(Pref_keys.diamonds));
    }

    [Fact]
    public void A_crash_between_the_save_and_the_preference_file_keeps_both_the_payment_and_the_effect()
    {
        var services = Services();
        services.Preferences.SetInt(Pref_keys.diamonds, 4);
        var s = Continue(services);
        s.Next_turn();
        // Taken before the pill, so it still says 4 diamonds while the later save says 2.
        var prefs_on_disk = Copy(services.Preferences);
        s.V.sleep_ = 1;

        s.activ.Magic_pill();
        // Were the older preferences believed, the player would keep the restored sleep and get
        // the two diamonds back as well.
        var after = Continue(With_preferences(services, prefs_on_disk));

        Assert.Equal((2, 10), (after.V.diamonds, after.V.sleep_));
    }

    [Fact]
    public void Preferences_older_than_the_save_never_roll_the_game_back()
    {
        var services = Services();
        var s = Continue(services);
        for (var i = 0; i < 3; i++) s.Next_turn();
        s.Scene.Quit_to_title();
        // From here on the preference file can no longer be written: the disk keeps this copy.
        var prefs_on_disk = Copy(services.Preferences);
        s = Continue(services);
        for (var i = 0; i < 3; i++) s.Next_turn();
        // Changed after the last turn, so only the save made on quitting can carry the new money
        // and diamonds.
        s.V.money += 12_345;
        s.V.Increase_diamonds(8);
        var (week, money) = (Week(s.V), s.V.money);
        s.Scene.Quit_to_title();

        // A preference copy normally wins over the file's value. These copies are three turns old,
        // so the loader has to notice that and use the file alone.
        var next = Continue(With_preferences(services, prefs_on_disk));

        Assert.Equal((week, money, 8), (Week(next.V), next.V.money, next.V.diamonds));
    }

    [Fact]
    public void Preferences_newer_than_the_save_keep_their_diamonds_but_not_their_copies()
    {
        var folder = new Filling_folder();
        var services = Services(folder);
        var s = Continue(services);
        s.Next_turn();
        var saved_money = s.V.money;
        // From here saves fail while preferences can still be written, so the preferences run
        // ahead of the file.
        folder.Full = true;
        s.V.money += 999;
        s.V.Increase_diamonds(5);

        var next = Continue(services);

        // The extra 999 is gone because no save holds it; the 5 diamonds stay because their count
        // is taken from the preferences.
        Assert.Equal((saved_money, 5), (next.V.money, next.V.diamonds));
    }

    [Fact]
    public void A_failed_preference_write_is_told_once_per_streak()
    {
        var writer = new Immediate_writer();
        var s = Continue(Services(writer: writer));
        var failed = new Write_result(Write_target.Preferences, 0, "Read-only file system");

        writer.Report(failed);
        writer.Report(failed);
        // Both failures are waiting when Update collects them, and together they make one popup.
        s.Update();
        Assert.Equal(new[] { "[prefs_failed_msg]" }, Popups(s));

        // A result without an error text is a success. It ends the streak, so the next failure is
        // told again, beside the first popup, which is still open.
        writer.Report(new Write_result(Write_target.Preferences, 0, null));
        writer.Report(failed);
        s.Update();
        Assert.Equal(2, Popups(s).Count(p => p == "[prefs_failed_msg]"));
    }

    // a week saved before the disk fills -> the failure notice, then the notice of quitting
    [Theory]
    [InlineData(false, "[save_failed_none_msg]", "[quit_nothing_saved_msg]")]
    [InlineData(true, "[save_failed_msg]", "[quit_unsaved_msg]")]
    public void Failure_notices_tell_whether_a_saved_week_is_kept_and_quitting_asks_first(bool saved_before, string failed, string quitting)
    {
        var folder = new Filling_folder();
        var s = Continue(Services(folder));
        if (saved_before) s.Next_turn();
        folder.Full = true;

        s.Next_turn();
        Assert.Equal(new[] { failed }, Popups(s));
        // The first click only warns and must not leave the screen; the second one leaves although
        // nothing could be saved.
        s.Layout.quit_to_title_btn.Click();

        Assert.Equal(new[] { failed, quitting }, Popups(s));
        Assert.Empty(s.Screens().Switches);
        s.Layout.quit_to_title_btn.Click();
        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
    }

    [Fact]
    public void Closing_saves_what_changed_since_the_last_turn()
    {
        var services = Services();
        var s = Continue(services);
        s.Next_turn();
        // Changes the hours after the turn's own save, so the reopened game can show them only if
        // closing saved again.
        s.activ.Day_off();
        var hours = s.V.time_;

        Assert.True(s.Scene.Closing(may_ask: true));

        Assert.Equal(hours, Continue(services).V.time_);
    }

    [Fact]
    public void Closing_while_saving_fails_asks_once_but_a_signal_never_waits_for_an_answer()
    {
        var folder = new Filling_folder { Full = true };
        var s = Continue(Services(folder));
        s.Next_turn();

        // True means the window may close. The call that may not ask comes first, to show that it
        // does not use up the one question the next call has to put.
        Assert.True(s.Scene.Closing(may_ask: false));
        Assert.False(s.Scene.Closing(may_ask: true));
        Assert.Equal(new[] { "[save_failed_none_msg]", "[quit_nothing_saved_msg]" }, Popups(s));
        Assert.True(s.Scene.Closing(may_ask: true));
    }

    [Fact]
    public void The_last_week_of_a_game_is_on_the_disk_before_the_end_table_opens()
    {
        var writer = new Holding_writer();
        var services = Services(writer: writer);
        var s = Continue(services);
        // With the year in its last week (month 11, week 3, counted from 0), one turn brings the
        // birthday that reaches the age limit.
        s.V.limit_age = s.V.age + 1;
        (s.V.month, s.V.week_count) = (11, 3);

        s.Next_turn();

        // This writer lets go of a save only in Wait, so an empty list proves that the turn waited
        // for the write before it returned.
        Assert.Empty(writer.Held);
        Assert.Equal(s.V.age.ToString(CultureInfo.InvariantCulture), Element(services.DataFolder.ReadAllText(Saver.File_name), "age"));
    }

    [Fact]
    public void Giving_up_leaves_no_save_behind_even_with_one_still_on_its_way()
    {
        var writer = new Holding_writer();
        var services = Services(writer: writer);
        var s = Continue(services);
        s.Next_turn();
        // Money below zero at the end of a turn brings the bankruptcy, with saves still held by
        // the writer.
        s.V.money = -5;
        s.Next_turn();

        s.Scene.Bankr_quit();
        // A save still held at this point would now be written and bring the deleted file back.
        writer.Wait(); // the writer would have gone on after the deletion

        Assert.False(Saver.Save_exists(services.DataFolder));
    }

    [Fact]
    public void Each_save_is_numbered_one_above_the_one_before_and_the_preferences_say_which_they_belong_to()
    {
        var services = Services();
        var s = Continue(services);

        s.Next_turn();
        var first = Save_generation.Of_file(services.DataFolder, Saver.File_name);
        s.Next_turn();
        s.Scene.Quit_to_title();
        var continued = Continue(services);
        continued.Next_turn();

        // After the first turn come three more saves: the second turn (+1), quitting (+2) and the
        // turn after continuing (+3). The backup is the save before the last, and numbering goes
        // on across the restart.
        Assert.Equal(first + 3, Save_generation.Of_file(services.DataFolder, Saver.File_name));
        Assert.Equal(first + 2, Save_generation.Of_file(services.DataFolder, Saver.Backup_name));
        Assert.Equal(first + 3, services.Preferences.GetInt(Pref_keys.save_generation));
    }
}
