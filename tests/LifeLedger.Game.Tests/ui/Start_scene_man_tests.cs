/*
 * Tests the title screen by opening Start_scene_man on in-memory platform services and then
 * reading back what it left in them. A test usually seeds the preferences and the data folder
 * first, because Open runs the start-up repairs and reads the stored settings. It then clicks
 * controls of Layout or calls the screen's methods, and checks panels, stored keys, save files,
 * and the screen switches and sound plays that the doubles record. Opening a second screen on the
 * same services stands for the next run of the program. With empty preferences Open leaves the
 * language and warning panels showing, so tests that need a clear screen store "lang" and "warn"
 * beforehand or close two panels.
 */
using System.Globalization;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Ui;

/// <summary>The title screen: its start-up repairs, starting and continuing a game, languages and settings.</summary>
public sealed class Start_scene_man_tests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this reads the culture before the
    /// test body can open a title screen and change it.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    // The title screen sets the thread's number culture; each test leaves its thread as it found it.
    public void Dispose() => CultureInfo.CurrentCulture = culture;

    /// <summary>
    /// The 37 differs from the diamond counts that tests put in the preferences (4, 9, 1), so an
    /// assertion on the number shows whether it came from the file or from the store.
    /// </summary>
    private const string Save_with_diamonds =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><GameSettings><money value=\"1200\"/><diamonds value=\"37\"/><age value=\"19\"/></GameSettings>";

    /// <summary>Services whose English and German files give each title text as its key in brackets or braces.</summary>
    private static PlatformServices Services()
    {
        var texts = new MemoryTextResources();
        // The key stays readable inside the marks, so "[quit_btn]" in an assertion proves both
        // which key a label uses and which language file supplied it.
        texts.Resources["EN"] = Language_file(k => $"[{k}]");
        // Doubled braces are literal braces in an interpolated string, so the key quit_btn becomes
        // "{quit_btn}".
        texts.Resources["DE"] = Language_file(k => $"{{{k}}}");
        return PlatformServices.InMemory(texts: texts);
    }

    /// <summary>
    /// Writes one element per entry of Text_keys, with the text in its name attribute. Neither key
    /// nor text is escaped, so a key must be a valid XML element name and the text must not contain
    /// a quote, an ampersand or a less-than sign.
    /// </summary>
    private static string Language_file(Func<string, string> text) =>
        "<texts>" + string.Concat(Start_scene_man.Text_keys.Select(k => $"<{k} name=\"{text(k)}\"/>")) + "</texts>";

    /// <summary>
    /// These casts hold for services from PlatformServices.InMemory. A test that swaps in another
    /// double, such as Locked_folder, must not pass those services to the matching helper, or the
    /// cast throws.
    /// </summary>
    private static MemoryPreferenceStore Prefs(PlatformServices s) => (MemoryPreferenceStore)s.Preferences;
    private static RecordingScreenSwitcher Screens(PlatformServices s) => (RecordingScreenSwitcher)s.Screens;
    private static MemoryDataFolder Data(PlatformServices s) => (MemoryDataFolder)s.DataFolder;

    /// <summary>
    /// Names come back in ordinal order rather than front to back, so an expected list must be
    /// written in that order and says nothing about stacking. The query is lazy and reads
    /// visibility when the assertion enumerates it.
    /// </summary>
    private static IEnumerable<string> Open_panels(Start_scene_man t) =>
        t.Layout.Panels_front_first.Where(p => p.Visible).Select(p => p.Name).Order(StringComparer.Ordinal);

    // ---- Start-up --------------------------------------------------------------------------------------------

    [Fact]
    public void A_first_run_asks_for_a_language_warns_once_stores_full_volumes_and_has_nothing_to_continue()
    {
        var s = Services();

        var t = Start_scene_man.Open(s);

        Assert.Equal(["select_lang_tbl", "warning_tbl"], Open_panels(t));
        var prefs = Prefs(s);
        Assert.Equal((1f, 1f), (prefs.GetFloat(Pref_keys.MusicVolume), prefs.GetFloat(Pref_keys.SoundVolume)));
        Assert.Equal((1f, 1f), (t.music_slider.Value, t.sound_slider.Value));
        Assert.Equal((1f, 1f), (s.Music.Volume, s.ButtonClick.Volume));
        // The flag is already 1 while the warning is still on screen: opening the title screen
        // sets it, not closing the panel.
        Assert.Equal(1, prefs.GetInt(Pref_keys.warn));
        Assert.False(t.screen_res_switcher.IsOn);
        Assert.True(t.pers_ads_switcher.IsOn);
        Assert.False(prefs.HasKey(Pref_keys.save));
        // Showing English behind the panel must not count as a choice, so the key stays absent
        // until the player picks a language.
        Assert.False(prefs.HasKey(Pref_keys.lang));
        // Behind the language panel the screen reads in English.
        Assert.Equal("[new_game_btn]", t.Layout.new_game_btn.Label.Text);

        // Both start-up panels go first, so that the message from Continue is the only name left
        // in the list below.
        t.Layout.select_lang_tbl.Hide();
        t.Layout.warning_tbl.Hide();
        t.Layout.cont_game_btn.Click();

        Assert.Equal(["no_saves_msg_tbl"], Open_panels(t));
        Assert.Empty(Screens(s).Switches);
    }

    /// <summary>
    /// Both screens share one set of services, so the second sees what the first stored. English()
    /// settles the language question, and the warning stays away although the first screen never
    /// closed it, because its flag was written on opening.
    /// </summary>
    [Fact]
    public void A_second_run_shows_no_panel_and_the_volumes_the_player_left()
    {
        var s = Services();
        var first = Start_scene_man.Open(s);
        first.English();
        first.music_slider.MoveTo(0.25f);
        first.sound_slider.MoveTo(0.6f);

        var t = Start_scene_man.Open(s);

        Assert.Empty(Open_panels(t));
        Assert.Equal((0.25f, 0.6f), (t.music_slider.Value, t.sound_slider.Value));
        Assert.Equal((0.25f, 0.6f), (t.music_volume, t.sound_volume));
        Assert.Equal((0.25f, 0.6f), (s.Music.Volume, s.ButtonClick.Volume));
    }

    /// <summary>
    /// The two keys work in opposite directions. A stored planshet turns its toggle on, while a
    /// stored NoPersAds turns pers_ads_switcher off, so an empty store gives off and on.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void The_toggles_start_as_stored(bool stored_tablet, bool tablet_on, bool pers_ads_on)
    {
        var s = Services();
        if (stored_tablet)
        {
            s.Preferences.SetString(Pref_keys.planshet, "ok");
            s.Preferences.SetInt(Pref_keys.NoPersAds, 1);
        }

        var t = Start_scene_man.Open(s);

        Assert.Equal((tablet_on, pers_ads_on), (t.screen_res_switcher.IsOn, t.pers_ads_switcher.IsOn));
    }

    /// <summary>
    /// Start-up repairs the preferences from the file: its presence brings back the save flag, and
    /// its diamonds element supplies the 37.
    /// </summary>
    [Fact]
    public void A_cleared_store_beside_a_save_file_gets_the_save_flag_and_the_diamonds_back()
    {
        var s = Services();
        Data(s).WriteAllText(Saver.File_name, Save_with_diamonds);

        var t = Start_scene_man.Open(s);

        Assert.Equal(1, s.Preferences.GetInt(Pref_keys.save));
        Assert.Equal(37, s.Preferences.GetInt(Pref_keys.diamonds));
        Assert.True(t.Has_saved_game());
    }

    /// <summary>
    /// Runs the whole round trip: play and save, lose the preferences, repair them on the title
    /// screen, then continue. It guards the agreement between the file the gameplay screen writes
    /// and what the title screen reads from it.
    /// </summary>
    [Fact]
    public void A_game_saved_by_the_gameplay_screen_is_found_again_after_the_preferences_are_lost()
    {
        var first = Services();
        first.Preferences.SetInt(Pref_keys.lang, 0);
        first.Preferences.SetInt(Pref_keys.warn, 1);
        Start_scene_man.Open(first).Start_game();
        // The switcher double only records that a screen was asked for, so the test has to open
        // the gameplay screen itself on the same services.
        var game = Test_game.Open(first);
        game.V.Increase_diamonds(12);
        game.Next_turn();
        game.Next_turn();
        Assert.True(first.DataFolder.Exists(Saver.File_name));

        // The same data folder with a fresh preference store, as after the settings were wiped.
        var services = first with { Preferences = new MemoryPreferenceStore(), Screens = new RecordingScreenSwitcher() };
        var title = Start_scene_man.Open(services);
        Assert.Equal((1, 12), (services.Preferences.GetInt(Pref_keys.save), services.Preferences.GetInt(Pref_keys.diamonds)));

        // The new preference store has neither "lang" nor "warn", so the language and warning
        // panels are both back and take one call each.
        title.Close_topmost();
        title.Close_topmost();
        title.Layout.cont_game_btn.Click();
        var continued = Test_game.Open(services);

        // The new switcher came with the replaced services, so the switch made by the earlier
        // Start_game is not in this list.
        Assert.Equal([ScreenNames.Gameplay], Screens(services).Switches);
        Assert.Equal((2, 12), (continued.V.week_count, continued.V.diamonds));
    }

    /// <summary>
    /// Covers a data folder that holds the backup name alone. Start-up must take both the flag and
    /// the diamonds from it, just as it does from the main file.
    /// </summary>
    [Fact]
    public void A_backup_left_without_its_file_still_counts_as_the_saved_game()
    {
        var s = Services();
        Data(s).WriteAllText(Saver.Backup_name, Save_with_diamonds);

        var t = Start_scene_man.Open(s);

        Assert.Equal((1, 37), (s.Preferences.GetInt(Pref_keys.save), s.Preferences.GetInt(Pref_keys.diamonds)));
        Assert.True(t.Has_saved_game());

        t.Start_game();

        // The folder must end up empty. A backup that survived a new game would be taken for a
        // saved game at the next start-up, as the first half of this test shows.
        Assert.Empty(Data(s).Files);
    }

    /// <summary>
    /// The restore fills in a missing key only. With 4 stored and 37 in the file, the 4 wins, so an
    /// older save cannot undo diamonds gained or spent since.
    /// </summary>
    [Fact]
    public void Stored_diamonds_are_not_replaced_by_the_save_file()
    {
        var s = Services();
        s.Preferences.SetInt(Pref_keys.diamonds, 4);
        Data(s).WriteAllText(Saver.File_name, Save_with_diamonds);

        Start_scene_man.Open(s);

        Assert.Equal(4, s.Preferences.GetInt(Pref_keys.diamonds));
    }

    /// <summary>
    /// The first column names the case for the failure message and the second is the file's whole
    /// content. 99999999999 is above the int limit of 2147483647. The entity row would give 5 if
    /// the reader expanded entities, so an absent key shows that it does not.
    /// </summary>
    public static TheoryData<string, string> Save_files_without_usable_diamonds => new()
    {
        { "no diamonds element", "<GameSettings><money value=\"1200\"/></GameSettings>" },
        { "damaged", "<GameSettings><money value=\"1200\"/><diamonds val" },
        { "not a number", "<GameSettings><diamonds value=\"lots\"/></GameSettings>" },
        { "beyond int32", "<GameSettings><diamonds value=\"99999999999\"/></GameSettings>" },
        { "empty", "" },
        { "an entity", "<!DOCTYPE g [<!ENTITY n \"5\">]><GameSettings><diamonds value=\"&n;\"/></GameSettings>" },
    };

    [Theory]
    [MemberData(nameof(Save_files_without_usable_diamonds))]
    public void A_save_file_without_usable_diamonds_leaves_the_key_absent_and_the_screen_opens(string why, string file)
    {
        var s = Services();
        Data(s).WriteAllText(Saver.File_name, file);

        var t = Start_scene_man.Open(s);

        Assert.False(s.Preferences.HasKey(Pref_keys.diamonds), why);
        // The flag follows from the file being there, not from its content, so it is set even for
        // an empty or damaged file.
        Assert.Equal(1, s.Preferences.GetInt(Pref_keys.save));
        Assert.Equal("[new_game_btn]", t.Layout.new_game_btn.Label.Text);
    }

    [Fact]
    public void An_unreadable_save_file_is_logged_and_leaves_the_diamonds_absent()
    {
        var s = PlatformServices.InMemory();
        // The with expression copies the record and replaces one member, so s and services share
        // the same log and preferences and the assertions can read them through s.
        var services = s with { DataFolder = new Locked_folder() };

        Start_scene_man.Open(services);

        Assert.False(services.Preferences.HasKey(Pref_keys.diamonds));
        Assert.Contains(((MemoryDebugLog)s.Log).Lines, l => l.StartsWith("diamonds not restored", StringComparison.Ordinal));
    }

    /// <summary>
    /// A failed delete is logged and must not stop the remaining steps: the copies still go, the
    /// save flag still reads 0 and the gameplay screen is still asked for.
    /// </summary>
    [Fact]
    public void A_save_that_cannot_be_deleted_still_lets_a_new_game_start()
    {
        var s = PlatformServices.InMemory();
        var services = s with { DataFolder = new Locked_folder() };
        var t = Start_scene_man.Open(services);
        // Written after Open, so its absence at the end is the work of Start_game and not of the
        // start-up repairs.
        s.Preferences.SetString("n_money", "5");

        t.Start_game();

        Assert.Equal([ScreenNames.Gameplay], Screens(s).Switches);
        Assert.Equal(0, s.Preferences.GetInt(Pref_keys.save));
        Assert.False(s.Preferences.HasKey("n_money"));
        Assert.Contains(((MemoryDebugLog)s.Log).Lines, l => l.StartsWith("cannot delete Save.xml", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_up_makes_numbers_use_a_decimal_point()
    {
        // German formatting would write 0.5 as "0,5", so the test can pass only if opening the
        // screen really changes the culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Start_scene_man.Open(Services());

        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
        Assert.Equal("0.5", 0.5f.ToString(CultureInfo.CurrentCulture));
    }

    // ---- Starting a game -------------------------------------------------------------------------------------

    [Fact]
    public void A_new_game_over_a_saved_one_deletes_the_file_and_the_copies_and_keeps_diamonds_and_settings()
    {
        var s = Services();
        var prefs = Prefs(s);
        Data(s).WriteAllText(Saver.File_name, Save_with_diamonds);
        // Fills in every copy, so that one missed by the deletion shows up in the check over the
        // same list below.
        foreach (var key in Pref_keys.Mirrors) prefs.SetString(key, "1");
        prefs.SetInt(Pref_keys.save, 1);
        prefs.SetInt(Pref_keys.tutorial, 1);
        prefs.SetInt(Pref_keys.diamonds, 9);
        prefs.SetInt(Pref_keys.lang, 3);
        prefs.SetString(Pref_keys.planshet, "ok");
        prefs.SetInt(Pref_keys.NoPersAds, 1);
        prefs.SetInt(Pref_keys.rate, 1);
        prefs.SetInt(Pref_keys.warn, 1);
        var t = Start_scene_man.Open(s);
        // The sliders move before the snapshot is taken, so their stored volumes are among the
        // values that must survive.
        t.music_slider.MoveTo(0.4f);
        t.sound_slider.MoveTo(0.7f);
        // Everything except the copies and the two flags a new game resets has to stay as it is.
        // ToDictionary takes the values now; a lazy query would read the store after the new game
        // and compare it with itself.
        var kept = prefs.Values.Where(kv => !Pref_keys.Mirrors.Contains(kv.Key) && kv.Key is not (Pref_keys.save or Pref_keys.tutorial))
            .ToDictionary(kv => kv.Key, kv => kv.Value);

        // With a saved game present, the first click only opens the question. The deletion and the
        // switch wait for start_table_cont_btn.
        t.Layout.new_game_btn.Click();
        Assert.Equal(["start_game_tbl"], Open_panels(t));
        Assert.Empty(Screens(s).Switches);
        t.Layout.start_table_cont_btn.Click();

        Assert.False(Data(s).Exists(Saver.File_name));
        Assert.DoesNotContain(Pref_keys.Mirrors, prefs.HasKey);
        Assert.Equal((0, 0), (prefs.GetInt(Pref_keys.save), prefs.GetInt(Pref_keys.tutorial)));
        Assert.Equal([ScreenNames.Gameplay], Screens(s).Switches);
        Assert.Equal(kept, prefs.Values.Where(kv => kept.ContainsKey(kv.Key)).ToDictionary(kv => kv.Key, kv => kv.Value));
        // The two extra entries are the save and tutorial flags, which are stored as 0 rather than
        // deleted. The count also catches any key that a new game adds.
        Assert.Equal(kept.Count, prefs.Values.Count - 2);
        Assert.Equal((9, 0.4f, 0.7f), (prefs.GetInt(Pref_keys.diamonds), prefs.GetFloat(Pref_keys.MusicVolume), prefs.GetFloat(Pref_keys.SoundVolume)));
    }

    [Fact]
    public void The_copies_are_deleted_in_their_fixed_order()
    {
        var s = Services();
        var prefs = Prefs(s);
        var t = Start_scene_man.Open(s);
        // Seeded in reverse, so that deleting in the order of insertion would give a different
        // list from the expected one.
        foreach (var key in Pref_keys.Mirrors.Reverse()) prefs.SetString(key, "1");
        var deleted = new List<string>();
        // Subscribed after the seeding, so those writes cannot get into the list.
        prefs.Changed += deleted.Add;

        t.Delete_pref_keys();

        // The keys are written out instead of taken from Pref_keys.Mirrors, so reordering or
        // changing that table fails here. A new copy has to be added to this list too.
        Assert.Equal(
        [
            "n_money", "n_age", "n_Analytics", "n_Business", "n_Time_management", "n_Education",
            "n_btc", "n_cotton", "n_barley", "n_oil", "n_steel", "n_gold", "n_sugar", "n_aiti", "n_logist", "n_prod", "n_fin",
            "n_btc_price", "n_cotton_price", "n_barley_price", "n_oil_price", "n_steel_price", "n_gold_price",
            "n_sugar_price", "n_aiti_price", "n_logist_price", "n_prod_price", "n_fin_price",
        ], deleted);
    }

    /// <summary>
    /// Nothing can be lost without a saved game, so the start-over question is skipped and one
    /// click is enough.
    /// </summary>
    [Fact]
    public void New_game_without_a_saved_game_starts_at_once()
    {
        var s = Services();
        var t = Start_scene_man.Open(s);
        t.Close_topmost();
        t.Close_topmost();

        t.Layout.new_game_btn.Click();

        Assert.Empty(Open_panels(t));
        Assert.Equal([ScreenNames.Gameplay], Screens(s).Switches);
    }

    /// <summary>
    /// The tutorial flag is 1 before each case and drops to 0 only when Continue really opens a
    /// game. An empty last column means that no screen was asked for. The flag without its file is
    /// not enough to continue, whereas the file without the flag is, because start-up sets the
    /// flag.
    /// </summary>
    public static TheoryData<string, bool, bool, int, string> Continue_cases => new()
    {
        // why, flag "save" is 1, file there, tutorial flag after, screens asked for
        { "saved game", true, true, 0, ScreenNames.Gameplay },
        { "flag without its file", true, false, 1, "" },
        { "file without the flag is flagged at start-up", false, true, 0, ScreenNames.Gameplay },
        { "neither", false, false, 1, "" },
    };

    [Theory]
    [MemberData(nameof(Continue_cases))]
    public void Continue_opens_the_saved_game_or_says_there_is_none(string why, bool flag, bool file, int tutorial, string switched)
    {
        var s = Services();
        // With "warn" and "lang" stored, neither start-up panel opens, so any panel found at the
        // end comes from the click.
        s.Preferences.SetInt(Pref_keys.warn, 1);
        s.Preferences.SetInt(Pref_keys.lang, 0);
        s.Preferences.SetInt(Pref_keys.tutorial, 1);
        if (flag) s.Preferences.SetInt(Pref_keys.save, 1);
        if (file) Data(s).WriteAllText(Saver.File_name, Save_with_diamonds);
        var t = Start_scene_man.Open(s);

        t.Layout.cont_game_btn.Click();

        // Assert.Equal takes no message, so the comparison goes through Assert.True to name the
        // failing case.
        Assert.True(tutorial == s.Preferences.GetInt(Pref_keys.tutorial), why);
        Assert.Equal(switched, string.Join(",", Screens(s).Switches));
        Assert.Equal(switched.Length == 0 ? ["no_saves_msg_tbl"] : [], Open_panels(t));
    }

    [Fact]
    public void The_tutorial_sets_its_flag_and_opens_the_gameplay_screen_and_quit_ends_the_application()
    {
        var s = Services();
        var t = Start_scene_man.Open(s);

        // Click acts on the control itself, so the first-run panels that are still open do not get
        // in its way. Quit is only recorded, and the test run goes on.
        t.Layout.tutorial_btn.Click();
        t.Layout.quit_btn.Click();

        Assert.Equal(1, s.Preferences.GetInt(Pref_keys.tutorial));
        Assert.Equal([ScreenNames.Gameplay], Screens(s).Switches);
        Assert.True(Screens(s).QuitRequested);
    }

    // ---- Languages -------------------------------------------------------------------------------------------

    [Fact]
    public void Choosing_a_language_stores_it_and_relabels_the_screen_at_once()
    {
        var s = Services();
        var t = Start_scene_man.Open(s);
        var l = t.Layout;

        l.lang_btns[3].Click();

        Assert.Equal(3, s.Preferences.GetInt(Pref_keys.lang));
        Assert.Equal("DE", t.filename);
        // A label's key need not match its control's name: start_table_cont_btn shows
        // start_over_btn, and warn_msg_txt shows start_warn_txt.
        Assert.Equal(("{new_game_btn}", "{cont_game_btn}", "{start_over_btn}"),
            (l.new_game_btn.Label.Text, l.cont_game_btn.Label.Text, l.start_table_cont_btn.Label.Text));
        Assert.Equal("{start_warn_txt}", l.warn_msg_txt.Text);
        // The button shows the language's own name and not a text from the file, which would have
        // come out in braces.
        Assert.Equal("Deutsch", l.select_lang_btn.Label.Text);
        Assert.False(l.select_lang_tbl.Visible);
        // The warning stays open, now in the chosen language.
        Assert.True(l.warning_tbl.Visible);
    }

    /// <summary>
    /// Index, file and name of each language, stated independently of Languages.Table. The index is
    /// what Pref_keys.lang holds, so moving a row would turn a player's stored 3 from German into
    /// something else.
    /// </summary>
    public static TheoryData<int, string, string> Language_buttons => new()
    {
        { 0, "EN", "English" }, { 1, "rus", "Русский" }, { 2, "ukr", "Українська" }, { 3, "DE", "Deutsch" },
        { 4, "TR", "Türkçe" }, { 5, "GE", "ქართული" }, { 6, "PL", "Polski" }, { 7, "FR", "Français" },
        { 8, "ES", "Español" }, { 9, "PT", "Português" }, { 10, "ID", "Bahasa Indonesia" }, { 11, "UZ", "Oʻzbekcha" },
        { 12, "IT", "Italiano" },
    };

    [Theory]
    [MemberData(nameof(Language_buttons))]
    public void Each_language_button_carries_its_own_name_and_stores_its_index(int index, string file, string name)
    {
        var s = Services();
        var t = Start_scene_man.Open(s);
        var button = t.Layout.lang_btns[index];
        Assert.Equal(name, button.Label.Text);

        button.Click();

        Assert.Equal(index, s.Preferences.GetInt(Pref_keys.lang));
        // The chosen file name is kept even when that file is missing and English is shown in its
        // place.
        Assert.Equal(file, t.filename);
        Assert.Equal(file, Text_manager.Lang[index]);
        // Only German has a file of its own here; every other language without one shows English.
        Assert.Equal(index == 3 ? "{quit_btn}" : "[quit_btn]", t.Layout.quit_btn.Label.Text);
    }

    /// <summary>A row added to the language table gets its button, which chooses it, with nothing else to add.</summary>
    [Fact]
    public void Every_row_of_the_language_table_has_a_button_that_chooses_it()
    {
        var s = Services();
        var t = Start_scene_man.Open(s);
        Assert.Equal(Languages.Table.Count, t.Layout.lang_btns.Length);

        for (int i = 0; i < Languages.Table.Count; i++)
        {
            // Choosing a language hides the panel, so it is opened again on every round. One
            // screen serves the whole loop, which also checks that a later choice replaces an
            // earlier one.
            t.Layout.select_lang_btn.Click();
            t.Layout.lang_btns[i].Click();

            Assert.Equal((i, Languages.Table[i].File, Languages.Table[i].Name, false),
                (s.Preferences.GetInt(Pref_keys.lang), t.filename, t.Layout.select_lang_btn.Label.Text, t.Layout.select_lang_tbl.Visible));
        }
    }

    [Fact]
    public void The_shipped_english_file_gives_every_label_and_button_of_the_title_screen_a_text()
    {
        // No texts are passed in here, unlike in Services(), so the labels get real wording
        // instead of marked keys.
        var s = PlatformServices.InMemory();
        s.Preferences.SetInt(Pref_keys.lang, 0);

        var t = Start_scene_man.Open(s);

        var root = t.Layout.Root;
        // Gathers the names of blank labels instead of stopping at the first, so a failure lists
        // all the missing texts together.
        var empty = root.Descendants().OfType<TextLabel>()
            .Concat(root.Descendants().OfType<Button>().Select(b => b.Label))
            .Where(label => label.Text.Trim().Length == 0)
            .Select(label => label.Name)
            .ToList();
        Assert.Empty(empty);
        Assert.Equal("Special thanks to everyone who played and tested the game!", t.Layout.special_thnks2_txt.Text);
    }

    [Fact]
    public void A_stored_language_loads_at_start_up()
    {
        var s = Services();
        s.Preferences.SetInt(Pref_keys.lang, 3);

        var t = Start_scene_man.Open(s);

        // The options button and the panel's header share the key options_btn, so both show the
        // same text.
        Assert.Equal(("DE", "{options_btn}", "{options_btn}"), (t.filename, t.Layout.options_btn.Label.Text, t.Layout.options_header.Text));
        Assert.Equal("Deutsch", t.Layout.select_lang_btn.Label.Text);
        Assert.False(t.Layout.select_lang_tbl.Visible);
    }

    // ---- Settings --------------------------------------------------------------------------------------------

    public static TheoryData<string, string> Store_buttons => new()
    {
        { "rate_us_btn", Store_links.This_game },
        { "more_games", Store_links.Developer },
        { "my_new_game", Store_links.Other_game },
    };

    [Theory]
    [MemberData(nameof(Store_buttons))]
    public void A_store_button_opens_its_fixed_secure_address(string button, string address)
    {
        var s = Services();
        var t = Start_scene_man.Open(s);

        t.Layout.Root.Find<Button>(button).Click();

        Assert.Equal([address], ((RecordingWebOpener)s.Web).Opened);
        Assert.True(Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps, address);
        Assert.Equal("store.lifeledger.example", uri!.Host);
    }

    /// <summary>
    /// If two of the constants were equal, a button wired to the wrong one would still pass the
    /// test above, so they have to differ from each other.
    /// </summary>
    [Fact]
    public void The_three_store_addresses_differ()
    {
        Assert.Equal(3, new[] { Store_links.This_game, Store_links.Developer, Store_links.Other_game }.Distinct().Count());
    }

    /// <summary>
    /// One key is present while its toggle is on, the other while its toggle is off. The opposite
    /// state is stored as absence rather than as 0 or an empty text.
    /// </summary>
    public static TheoryData<string, bool, string, object?> Toggle_cases => new()
    {
        // toggle, switched to, key, stored value (null: key absent)
        { "screen_res_switcher", true, Pref_keys.planshet, "ok" },
        { "screen_res_switcher", false, Pref_keys.planshet, null },
        { "pers_ads_switcher", false, Pref_keys.NoPersAds, 1 },
        { "pers_ads_switcher", true, Pref_keys.NoPersAds, null },
    };

    [Theory]
    [MemberData(nameof(Toggle_cases))]
    public void A_toggle_writes_or_deletes_its_key(string toggle, bool on, string key, object? stored)
    {
        var s = Services();
        var t = Start_scene_man.Open(s);
        var control = t.Layout.Root.Find<Toggle>(toggle);
        // Puts the toggle in the opposite state first, so that the next switch is a real change.
        // For pers_ads_switcher switched to true, this step writes 1 and the switch under test has
        // to delete it again.
        if (control.IsOn == on) control.Switch();

        control.Switch();

        Assert.Equal(on, control.IsOn);
        Assert.Equal(stored, Prefs(s).Values.GetValueOrDefault(key));
    }

    /// <summary>
    /// The two screens have only the services in common, so the layout choice has to travel through
    /// the stored preference.
    /// </summary>
    [Fact]
    public void The_tablet_toggle_gives_the_next_gameplay_screen_the_compact_layout()
    {
        var s = Services();
        Start_scene_man.Open(s).screen_res_switcher.Switch();

        var gameplay = Test_game.Open(s);

        Assert.True(gameplay.Canvas.Is_tablet);
    }

    [Fact]
    public void The_sliders_set_the_players_at_once_and_store_the_volumes()
    {
        var s = Services();
        var t = Start_scene_man.Open(s);

        t.music_slider.MoveTo(0.3f);
        t.sound_slider.MoveTo(0f);
        t.Layout.options_btn.Click();

        Assert.Equal((0.3f, 0f), (s.Music.Volume, s.ButtonClick.Volume));
        Assert.Equal((0.3f, 0f), (s.Preferences.GetFloat(Pref_keys.MusicVolume), s.Preferences.GetFloat(Pref_keys.SoundVolume)));
        // Still the single play from start-up: moving the slider changes the volume of the running
        // music without starting it again.
        Assert.Equal(1, ((SilentSoundPlayer)s.Music).PlayCount);
    }

    [Fact]
    public void Every_button_press_clicks_and_the_music_plays_from_the_start()
    {
        var s = Services();
        var t = Start_scene_man.Open(s);
        Assert.Equal(1, ((SilentSoundPlayer)s.Music).PlayCount);

        t.Layout.options_btn.Click();
        t.Layout.options_close_btn.Click();

        // Two presses give two clicks, so opening the screen made no click of its own.
        Assert.Equal(2, ((SilentSoundPlayer)s.ButtonClick).PlayCount);
    }

    // ---- Keys ------------------------------------------------------------------------------------------------

    [Fact]
    public void Escape_closes_the_panel_in_front_first()
    {
        var t = Start_scene_man.Open(Services());
        // On a first run the warning and language panels are already open. Options joins them, and
        // the language button then brings up the language panel from there.
        t.Layout.options_btn.Click();
        t.Layout.select_lang_btn.Click();

        // The name is read before the panel closes, and the loop ends when no panel is left. The
        // warning closes before the options although the options were opened later, so the layers
        // decide the order and not the time of opening.
        var closed = new List<string>();
        while (t.Layout.Topmost_panel() is { } front && t.Close_topmost()) closed.Add(front.Name);

        Assert.Equal(["select_lang_tbl", "warning_tbl", "options_tbl"], closed);
        Assert.False(t.Close_topmost());
    }

    /// <summary>
    /// With no panel open, Enter continues a saved game or starts a new one. With a panel in front
    /// it asks for no screen: the question and the message close, while the options stay open.
    /// </summary>
    public static TheoryData<bool, string, string> Enter_cases => new()
    {
        // a saved game, the panel in front (or none), the screens asked for
        { false, "", ScreenNames.Gameplay },
        { true, "", ScreenNames.Gameplay },
        { true, "start_game_tbl", "" },   // Enter on the start-over question keeps the saved game
        { false, "no_saves_msg_tbl", "" },
        { false, "options_tbl", "" },
    };

    [Theory]
    [MemberData(nameof(Enter_cases))]
    public void Enter_continues_or_starts_or_answers_the_panel_in_front(bool saved, string panel, string switched)
    {
        var s = Services();
        s.Preferences.SetInt(Pref_keys.warn, 1);
        s.Preferences.SetInt(Pref_keys.lang, 0);
        s.Preferences.SetInt(Pref_keys.diamonds, 1);
        if (saved) Data(s).WriteAllText(Saver.File_name, Save_with_diamonds);
        var t = Start_scene_man.Open(s);
        // Shown directly instead of through its button, so that each panel can be tested without
        // the clicks that lead to it.
        if (panel.Length > 0) t.Layout.Root.Find<Panel>(panel).Show();

        t.Enter();

        Assert.Equal(switched, string.Join(",", Screens(s).Switches));
        // Continuing keeps the save; only a new game removes it.
        bool new_game = switched.Length > 0 && !saved;
        // Works out as true for the rows with a saved game and false for the others. In the first
        // row a new game starts, but there was no file to remove.
        Assert.Equal(saved && !new_game, Data(s).Exists(Saver.File_name));
        Assert.Equal(panel == "options_tbl", t.Layout.options_tbl.Visible);
        Assert.False(t.Layout.no_saves_msg_tbl.Visible);
        Assert.False(t.Layout.start_game_tbl.Visible);
    }

    [Fact]
    public void On_the_start_over_question_the_keyboard_starts_on_the_way_back_so_two_enters_keep_the_saved_game()
    {
        var s = Services();
        s.Preferences.SetInt(Pref_keys.warn, 1);
        s.Preferences.SetInt(Pref_keys.lang, 0);
        Data(s).WriteAllText(Saver.File_name, Save_with_diamonds);
        var t = Start_scene_man.Open(s);
        t.Layout.new_game_btn.Click();
        var focus = t.Keys.Focus;

        // The first Next after the question opens must land on the button that goes back. If it
        // landed on the confirming button, the press that follows would delete the saved game.
        focus.Key(Focus_key.Next);
        Assert.Same(t.Layout.start_table_close_btn, focus.Focused!.Value.Control);
        focus.Key(Focus_key.Press);

        Assert.False(t.Layout.start_game_tbl.Visible);
        Assert.Empty(Screens(s).Switches);
        Assert.True(Data(s).Exists(Saver.File_name));
    }

    /// <summary>
    /// A data folder that reports every name as present but refuses each read, write, delete and
    /// rename. Exists has to return true, or the title screen would find no save and never reach
    /// the calls whose failure is being tested.
    /// </summary>
    private sealed class Locked_folder : IDataFolder
    {
        public bool Exists(string name) => true;
        public string ReadAllText(string name) => throw new UnauthorizedAccessException("permission denied");
        public void WriteAllText(string name, string text) => throw new UnauthorizedAccessException("permission denied");
        public void Delete(string name) => throw new UnauthorizedAccessException("permission denied");
        /// <summary>
        /// Answers instead of throwing, so asking for the size does not fail before the read or
        /// delete under test.
        /// </summary>
        public long Size(string name) => 100;
        public void Replace_keeping_backup(string name, string text, string backup_name) => throw new UnauthorizedAccessException("permission denied");
        public void Rename_without_replacing(string from, string to) => throw new UnauthorizedAccessException("permission denied");
    }
}
