/*
 * Checks the end of a game: the turn that reaches the age limit, the end table it shows and the
 * diamonds it grants once. Most tests start from Last_week, which puts a new game one turn before
 * the limit, or from At_the_end, which also plays that turn. The platform services hold the
 * preferences and the data folder, so opening a second screen on the same services acts as a
 * restart. On that basis the tests cover repeated grants, interrupted grants, the way back to the
 * menu and the limits on a chosen starting age.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Events;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;
using Xunit;

namespace LifeLedger.Game.Tests.Events;

public class End_game_tests
{
    /// <summary>
    /// A count above zero lets a test tell diamonds added to the old ones from diamonds that
    /// replaced them.
    /// </summary>
    private const int Diamonds_before = 7;

    /// <summary>A new game in the last week before the age limit, with a few diamonds.</summary>
    private static Gameplay_screen Last_week(PlatformServices services)
    {
        // The count goes into the preferences before the game opens, because the screen takes its
        // diamonds from there.
        services.Preferences.SetInt(Pref_keys.diamonds, Diamonds_before);
        var s = Goals_game.Open(services);
        (s.V.age, s.V.month, s.V.week_count) = (s.V.limit_age - 1, 11, 3);
        return s;
    }

    /// <summary>
    /// The wanted total is placed in global_warm_score alone; with no other goal reached, the total
    /// score equals it. Pass services in when the test has to reopen the game or watch its store,
    /// otherwise a new set is made.
    /// </summary>
    private static Gameplay_screen At_the_end(PlatformServices? services = null, int score = 0)
    {
        var s = Last_week(services ?? Goals_game.Services());
        s.V.global_warm_score = score;
        s.Next_turn();
        Assert.True(s.end.Showing);
        return s;
    }

    /// <summary>
    /// The cast holds only for screens opened on in-memory services, and it gives access to the
    /// files as a dictionary.
    /// </summary>
    private static MemoryDataFolder Folder(Gameplay_screen s) => (MemoryDataFolder)s.Platform.DataFolder;

    /// <summary>The total score's bands; the totals from 551 to 1249 grant what the band below grants.</summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(550, 10)]
    [InlineData(551, 10)]
    [InlineData(1249, 10)]
    [InlineData(1250, 15)]
    [InlineData(1999, 15)]
    [InlineData(2000, 20)]
    [InlineData(2499, 20)]
    [InlineData(2500, 25)]
    [InlineData(2849, 25)]
    [InlineData(2850, 30)]
    [InlineData(2900, 30)]
    public void The_turn_that_reaches_the_age_limit_shows_the_end_table_and_grants_diamonds_by_the_total(int total, int diamonds)
    {
        var s = At_the_end(score: total);
        Assert.Equal(total, s.V.total_score);
        // The grant has to agree in three places: the record, the preference store and the save
        // file. A total of 1250, for example, makes 7 + 15 = 22 in each.
        Assert.Equal(Diamonds_before + diamonds, s.V.diamonds);
        Assert.Equal(Diamonds_before + diamonds, s.Prefs().GetInt(Pref_keys.diamonds));
        Assert.Contains($"diamonds value=\"{Diamonds_before + diamonds}\"", Folder(s).Files[Saver.File_name]);
    }

    [Fact]
    public void The_end_table_is_the_goals_panel_with_the_rate_and_menu_buttons_and_nothing_to_close_it()
    {
        var s = At_the_end(score: 1600);
        var p = s.Layout.Achiv;
        Assert.Equal(new[] { "[win_msg_txt]" }, s.Popups());
        Assert.Equal(("[game_final_header]", "[rate_us_btn]", "[icn_menu]", "[total_score]: 1600"),
            (p.table_header.Text, p.rate_game_btn.Label.Text, p.to_menu_btn.Label.Text, p.total_score.Text));
        Assert.Equal((true, true, true, false, false, false),
            (p.Achiv_table.Visible, p.rate_game_btn.Visible, p.to_menu_btn.Visible, p.close_btn.Visible, p.help_btn.Visible, p.warming_cont.Visible));

        // Calendar and save count are noted before the key presses, so that a turn or a save
        // slipping through behind the table shows up below.
        var calendar = (s.V.age, s.V.year, s.V.month, s.V.week_count);
        int saves = s.save.Save_count;
        // Space takes the pop-up away; after that Space, Escape and the next-turn button leave the table as it is.
        for (int press = 0; press < 3; press++)
        {
            // The first press is used up by the pop-up. The later rounds meet the bare table,
            // where the same keys must do nothing.
            s.Keys.Press_key();
            s.Keys.Escape_key();
            s.Layout.icn_next_m.Click();
            s.Update();
        }
        Assert.Empty(s.Popups());
        Assert.True(p.Is_end_table);
        Assert.Equal(p.Achiv_table, s.Front_layer());
        Assert.Equal(calendar, (s.V.age, s.V.year, s.V.month, s.V.week_count));
        Assert.Equal(saves, s.save.Save_count);
        // A total of 1600 lies in the band from 1250 to 1999, which grants 15, and the presses add
        // nothing more.
        Assert.Equal(Diamonds_before + 15, s.V.diamonds);
    }

    [Fact]
    public void A_game_reopened_from_its_save_at_the_age_limit_shows_the_end_table_again_without_a_second_grant()
    {
        var services = Goals_game.Services();
        var s = At_the_end(services, score: 2000);
        // Both steps are repeated by hand on a game that has already ended; the count must stay at
        // 7 + 20 = 27.
        s.end.Show_table();
        s.end.Give_diamonds();
        Assert.Equal(Diamonds_before + 20, s.V.diamonds);

        var again = Gameplay_screen.Open(services);
        Assert.True(again.end.Showing);
        Assert.Equal(new[] { "[win_msg_txt]" }, again.Popups());
        Assert.Equal(Diamonds_before + 20, again.V.diamonds);
        Assert.Equal(Diamonds_before + 20, services.Preferences.GetInt(Pref_keys.diamonds));
    }

    /// <summary>
    /// The members name the moment at which the disk state is frozen. The first two pair different
    /// preferences with the same save file from the final week, and the last uses everything as the
    /// finished grant left it.
    /// </summary>
    public enum Crash { Before_the_grant_reached_the_disk, After_the_count_before_the_save, After_everything }

    /// <summary>
    /// The game cut short at each point of the grant: the preferences and the save file as they were on the disk
    /// then. Reopened, the game has the diamonds once, whatever the moment.
    /// </summary>
    [Theory]
    [InlineData(Crash.Before_the_grant_reached_the_disk)]
    [InlineData(Crash.After_the_count_before_the_save)]
    [InlineData(Crash.After_everything)]
    public void A_crash_anywhere_in_the_grant_neither_loses_nor_doubles_it(Crash crash)
    {
        var services = Goals_game.Services();
        var prefs = (MemoryPreferenceStore)services.Preferences;
        var folder = (MemoryDataFolder)services.DataFolder;
        Dictionary<string, object>? before_grant = null, with_count = null;
        string? final_week = null;
        // The handler is attached before the game is opened, so it also sees the setup writing
        // diamonds. That is why the count is copied only once a change of end_grant has been seen.
        prefs.Changed += key =>
        {
            if (key == Pref_keys.end_grant && before_grant == null)
            {
                // The end_grant key is taken out of the copy, so the preferences look as if the
                // grant had never begun. ToDictionary makes a separate copy that later writes
                // can't alter.
                before_grant = prefs.Values.Where(kv => kv.Key != Pref_keys.end_grant).ToDictionary(kv => kv.Key, kv => kv.Value);
                // This is the save file as it stands when the grant begins, and both interrupted
                // cases reuse it.
                final_week = folder.Files[Saver.File_name];
            }
            else if (key == Pref_keys.diamonds && before_grant != null && with_count == null)
                with_count = prefs.Values.ToDictionary(kv => kv.Key, kv => kv.Value);
        };
        At_the_end(services, score: 2500);
        // A count was copied only if diamonds changed after end_grant, so this also confirms the
        // order of the two writes.
        Assert.NotNull(with_count);

        // The with expression copies the services and replaces just the preferences and the
        // folder, leaving the first game's own stores untouched.
        var reopened = crash == Crash.After_everything ? services : services with
        {
            Preferences = Store(crash == Crash.Before_the_grant_reached_the_disk ? before_grant! : with_count!),
            DataFolder = Folder_with(final_week!),
        };
        var s = Gameplay_screen.Open(reopened);
        Assert.True(s.end.Showing);
        // All three cases must end at 7 + 25 = 32: a lost grant would leave 7, a doubled one 57.
        Assert.Equal(Diamonds_before + 25, s.V.diamonds);
        Assert.Equal(Diamonds_before + 25, reopened.Preferences.GetInt(Pref_keys.diamonds));
    }

    private static MemoryPreferenceStore Store(Dictionary<string, object> values)
    {
        var store = new MemoryPreferenceStore();
        // The snapshot holds boxed values of mixed types, so they go back through Restore without
        // picking a typed setter for each.
        foreach (var (key, value) in values) store.Restore(key, value);
        return store;
    }

    /// <summary>
    /// The folder gets the main save only, with no backup beside it.
    /// </summary>
    private static MemoryDataFolder Folder_with(string save)
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(Saver.File_name, save);
        return folder;
    }

    [Fact]
    public void To_menu_goes_to_the_title_screen_with_the_save_and_its_backup_gone_and_the_diamonds_kept()
    {
        var s = At_the_end(score: 300);
        var folder = Folder(s);
        // The backup is confirmed to exist first; otherwise the empty folder below wouldn't show
        // that it was deleted.
        Assert.True(folder.Exists(Saver.Backup_name));
        Assert.True(s.Layout.Achiv.to_menu_btn.Click());
        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
        Assert.Empty(folder.Files);
        // The save flag is cleared while the diamonds, 7 + 10 for a total of 300, outlive the
        // game.
        Assert.Equal((0, Diamonds_before + 10), (s.Prefs().GetInt(Pref_keys.save), s.Prefs().GetInt(Pref_keys.diamonds)));
        // Closing the window before the title screen opens saves the game on show: nothing of it comes back.
        Assert.True(s.Scene.Closing(may_ask: true));
        Assert.Empty(folder.Files);

        var title = Start_scene_man.Open(s.Platform);
        Assert.False(title.Has_saved_game());
    }

    [Fact]
    public void Rate_opens_this_games_store_page_and_a_missing_browser_is_told_once()
    {
        var s = At_the_end();
        // The closing note is removed first, so that an empty pop-up list after the click shows
        // that opening the page raised no message.
        s.Close_popups();
        var web = (RecordingWebOpener)s.Platform.Web;
        Assert.True(s.Layout.Achiv.rate_game_btn.Click());
        Assert.Equal(new[] { Store_links.This_game }, web.Opened);
        Assert.Empty(s.Popups());
        // The opener now fails, and one click must give exactly one message while the end table
        // stays up.
        web.Fails = true;
        s.Layout.Achiv.rate_game_btn.Click();
        Assert.Equal(new[] { "[link_failed_msg]" }, s.Popups());
        Assert.True(s.end.Showing);
    }

    [Fact]
    public void The_keyboard_opens_the_goals_card_from_its_tile_and_leaves_the_end_table_by_its_menu_button()
    {
        var s = Last_week(Goals_game.Services());
        var focus = s.Keys.Focus;
        // The first Next brings up the focus, and the loop then walks on until the goals tile
        // holds it. The loop fails if a key isn't taken or the walk grows to 20 stops.
        focus.Key(Focus_key.Next);
        while (focus.Focused?.Control != s.Layout.icn_goals) Assert.True(focus.Key(Focus_key.Next) && focus.Stops.Count < 20);
        s.Keys.Press_key();
        Assert.Equal(s.Layout.Achiv.Achiv_table, s.Front_layer());
        // While the panel is open the walk holds its buttons alone, in this order, and no tile
        // from behind it.
        Assert.Equal(new Control[] { s.Layout.Achiv.start_proj_btn, s.Layout.Achiv.help_btn, s.Layout.Achiv.close_btn }, focus.Stops.Select(f => f.Control));
        s.Keys.Escape_key();
        Assert.Null(s.Front_layer());

        // With the focus hidden again, Space runs the week.
        focus.Drop();
        s.Keys.Press_key();
        Assert.True(s.end.Showing);
        // Space first takes the closing note away; on the table the walk holds its two buttons, rate first.
        s.Keys.Press_key();
        focus.Key(Focus_key.Next);
        Assert.Equal(new Control[] { s.Layout.Achiv.rate_game_btn, s.Layout.Achiv.to_menu_btn }, focus.Stops.Select(f => f.Control));
        // The first Next landed on the rate button, so this second one moves to the menu button,
        // which Space then presses.
        focus.Key(Focus_key.Next);
        s.Keys.Press_key();
        Assert.Equal(new[] { ScreenNames.Title }, s.Screens().Switches);
        Assert.Empty(Folder(s).Files);
    }

    /// <summary>
    /// The asked age is clamped to 18 at the low end and 64 at the high end: 65 and 2000 both give
    /// 64, 3 and -5 give 18. Without a request the game starts at 18.
    /// </summary>
    [Theory]
    [InlineData(null, 18)]
    [InlineData(40, 40)]
    [InlineData(64, 64)]
    [InlineData(65, 64)]
    [InlineData(2000, 64)]
    [InlineData(3, 18)]
    [InlineData(-5, 18)]
    public void A_new_game_can_start_at_a_later_age_within_the_games_limits(int? asked, int age)
    {
        var s = Goals_game.Open(Goals_game.Services() with { Start_age = asked });
        Assert.Equal(age, s.V.age);
        Assert.False(s.end.Showing);
        // Even at 64 the game has to be playable, so the first turn must only move the week from 0
        // to 1.
        s.Next_turn();
        Assert.Equal(1, s.V.week_count);
    }

    [Fact]
    public void A_continued_game_keeps_its_own_age_whatever_start_age_is_asked()
    {
        var services = Goals_game.Services();
        var s = Goals_game.Open(services);
        s.V.age = 30;
        // The turn is what puts age 30 into the save; the second screen then reads it from the
        // same services, and the asked 64 must be ignored.
        s.Next_turn();
        var again = Gameplay_screen.Open(services with { Start_age = 64 });
        Assert.Equal(30, again.V.age);
    }
}
