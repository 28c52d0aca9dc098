using System.Globalization;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The title screen's controller: new game, continue, tutorial, languages, volumes, layout and advert settings,
/// store links. It shares nothing with the gameplay screen; what it hands over goes through the preference store
/// and the save file. <see cref="Open"/> builds it and runs the start-up repairs.
/// </summary>
public sealed partial class Start_scene_man
{
    /// <summary>The language files; the very list of the gameplay catalogue, so the stored indices always agree.</summary>
    public static IReadOnlyList<string> Lang => Text_manager.Lang;

    public const string Number_culture = "en-US";

    /// <summary>The language file whose texts the labels show.</summary>
    public string filename = "EN";

    public float music_volume;
    public float sound_volume;

    public readonly PlatformServices Platform;
    public readonly Title_layout Layout = new();

    public readonly Panel select_lang_tbl, warning_tbl, no_saves_msg_tbl;
    public readonly Slider music_slider, sound_slider;
    public readonly Toggle screen_res_switcher, pers_ads_switcher;
    public readonly ISoundPlayer music_player, button_player;
    public readonly Dev_page Dev_page;
    public readonly Game_page Game_page;
    public readonly Title_focus Keys;

    private Start_scene_man(PlatformServices platform)
    {
        Platform = platform;
        var l = Layout;
        (select_lang_tbl, warning_tbl, no_saves_msg_tbl) = (l.select_lang_tbl, l.warning_tbl, l.no_saves_msg_tbl);
        (music_slider, sound_slider) = (l.music_slider, l.sound_slider);
        (screen_res_switcher, pers_ads_switcher) = (l.screen_res_switcher, l.pers_ads_switcher);
        (music_player, button_player) = (platform.Music, platform.ButtonClick);
        Dev_page = new Dev_page(platform.Web, Link_failed);
        Game_page = new Game_page(platform.Web, Link_failed);
        Keys = new Title_focus(this);
    }

    private IPreferenceStore Prefs => Platform.Preferences;

    /// <summary>Builds the title screen, binds its controls and runs the start-up steps.</summary>
    public static Start_scene_man Open(PlatformServices platform)
    {
        var title = new Start_scene_man(platform);
        title.Wire_controls();
        title.Start();
        title.music_player.Play();
        return title;
    }

    /// <summary>The start-up steps, in their fixed order.</summary>
    public void Start()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(Number_culture);

        if (Prefs.HasKey(Pref_keys.lang)) Load_text();
        else
        {
            // Until a language is chosen the labels keep the layout's own texts, which are the English ones.
            Read_labels(Language_file.Load(Platform.Texts, Lang[0]));
            Layout.select_lang_btn.Label.Text = Title_layout.Language_names[0];
            select_lang_tbl.Show();
        }

        Default_volumes(Prefs);
        music_volume = Prefs.GetFloat(Pref_keys.MusicVolume);
        sound_volume = Prefs.GetFloat(Pref_keys.SoundVolume);
        music_slider.Value = Normalised(music_volume);
        sound_slider.Value = Normalised(sound_volume);
        music_player.Volume = music_volume;
        button_player.Volume = sound_volume;

        Ended_save.Tidy(Platform.DataFolder, Prefs);
        bool save_file = Save_file_exists();
        if (save_file) Prefs.SetInt(Pref_keys.save, 1);
        // Diamonds outlive games, so even a game that is over still gives back its count.
        if (!Prefs.HasKey(Pref_keys.diamonds) && Saver.Save_exists(Platform.DataFolder)) Load_diamonds();
        // A save newer than the preferences holds the newer diamond count, also for a new game started from here.
        if (save_file) Save_generation.Catch_up(Prefs, Platform.DataFolder, Platform.Log);

        Warning_check();

        screen_res_switcher.IsOn = Prefs.HasKey(Pref_keys.planshet);
        pers_ads_switcher.IsOn = !Prefs.HasKey(Pref_keys.NoPersAds);
        Show_ui_scale();
    }

    /// <summary>Missing volumes become 1 and are stored; stored volumes stay as the player left them.</summary>
    public static void Default_volumes(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(Pref_keys.MusicVolume)) prefs.SetFloat(Pref_keys.MusicVolume, 1f);
        if (!prefs.HasKey(Pref_keys.SoundVolume)) prefs.SetFloat(Pref_keys.SoundVolume, 1f);
    }

    /// <summary>A stored volume as a slider position; a damaged value (out of range, not a number) shows as its nearest end.</summary>
    private static float Normalised(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    // ---- Starting a game ----------------------------------------------------------------------------------

    /// <summary>A game can be continued: the save writer's flag is set and its file (or the file's backup) is there.</summary>
    public bool Has_saved_game() => Prefs.GetInt(Pref_keys.save) == 1 && Save_file_exists();

    /// <summary>
    /// The save file, or the backup a save cut short leaves in its place, which the reader loads just the same;
    /// never a file of a game that is over.
    /// </summary>
    private bool Save_file_exists() => Ended_save.Playable_save_exists(Platform.DataFolder, Prefs);

    /// <summary>New game: forgets the saved game and its copies, keeps diamonds and settings.</summary>
    public void Start_game()
    {
        Prefs.SetInt(Pref_keys.tutorial, 0);
        // Nothing of the old game may still be on its way to the disk when its save is deleted.
        Platform.Writer.Wait();
        // A file that cannot be deleted is marked as ended, so it is not offered again before the new game's
        // first save writes over it.
        Ended_save.Forget(Platform.DataFolder, Prefs, Platform.Log);
        Platform.Screens.SwitchTo(ScreenNames.Gameplay);
        Delete_pref_keys();
    }

    /// <summary>The 28 copies of save values, in their fixed order.</summary>
    public void Delete_pref_keys()
    {
        // One write of the preference file instead of one per copy.
        using (Prefs.Batch())
            foreach (var key in Pref_keys.Mirrors) Prefs.DeleteKey(key);
    }

    /// <summary>
    /// Continues the saved game. Without one (no flag, or the flag without its file, which would open a game
    /// with no prices at all) the no-saved-game panel says so and nothing else changes.
    /// </summary>
    public void Continue()
    {
        if (!Has_saved_game())
        {
            no_saves_msg_tbl.Show();
            return;
        }
        Prefs.SetInt(Pref_keys.tutorial, 0);
        Platform.Screens.SwitchTo(ScreenNames.Gameplay);
    }

    public void Tutorial()
    {
        Prefs.SetInt(Pref_keys.tutorial, 1);
        Platform.Screens.SwitchTo(ScreenNames.Gameplay);
    }

    public void Quit() => Platform.Screens.Quit();

    /// <summary>The new-game button: over a saved game it asks first, otherwise the game starts at once.</summary>
    public void New_game_pressed()
    {
        if (Has_saved_game()) Layout.start_game_tbl.Show();
        else Start_game();
    }

    // ---- Settings -----------------------------------------------------------------------------------------

    public void Rate_us()
    {
        if (!Platform.Web.Open(Store_links.This_game)) Link_failed();
    }

    /// <summary>A store page no browser took: one notice says so instead of nothing happening.</summary>
    private void Link_failed() => Layout.link_failed_tbl.Show();

    public void Set_music(float vol)
    {
        music_volume = vol;
        music_player.Volume = vol;
        Prefs.SetFloat(Pref_keys.MusicVolume, vol);
    }

    public void Set_sound(float vol)
    {
        sound_volume = vol;
        button_player.Volume = vol;
        Prefs.SetFloat(Pref_keys.SoundVolume, vol);
    }

    /// <summary>The tablet layout, used by the next gameplay screen.</summary>
    public void Set_planshet_screen(bool setter)
    {
        if (setter) Prefs.SetString(Pref_keys.planshet, "ok");
        else Prefs.DeleteKey(Pref_keys.planshet);
    }

    /// <summary>The interface scale in percent; the drawer follows it at once, on this screen and the next.</summary>
    public int Ui_scale_percent { get; private set; } = Ui_scale.Default;

    /// <summary>One step of the interface scale up (or down, when negative); the ends stay where they are.</summary>
    public void Step_ui_scale(int by)
    {
        int next = Ui_scale.Move(Ui_scale_percent, by);
        if (next == Ui_scale_percent) return;
        if (next == Ui_scale.Default) Prefs.DeleteKey(Pref_keys.ui_scale);
        else Prefs.SetInt(Pref_keys.ui_scale, next);
        Show_ui_scale();
    }

    private void Show_ui_scale()
    {
        Ui_scale_percent = Ui_scale.Read(Prefs);
        var l = Layout;
        l.ui_scale_value.Text = Ui_scale.Text(Ui_scale_percent);
        l.ui_scale_down_btn.Interactable = Ui_scale_percent > Ui_scale.Steps[0];
        l.ui_scale_up_btn.Interactable = Ui_scale_percent < Ui_scale.Steps[^1];
    }

    /// <summary>
    /// Opens the folder of the save in the desktop's file manager. When none takes it, one notice names the
    /// folder, so the player can find it by hand.
    /// </summary>
    public void Open_save_folder()
    {
        var path = Platform.Data_path;
        if (path != null && Platform.Web.Open_folder(path)) return;
        Layout.folder_failed_txt.Text = folder_failed_text + (path == null ? "" : "\n" + path);
        Layout.folder_failed_tbl.Show();
    }

    private string folder_failed_text = "";

    /// <summary>Personalised adverts; switched off, the advert set-up asks for plain ones.</summary>
    public void Set_Pers_ads(bool setter)
    {
        if (!setter) Prefs.SetInt(Pref_keys.NoPersAds, 1);
        else if (Prefs.HasKey(Pref_keys.NoPersAds)) Prefs.DeleteKey(Pref_keys.NoPersAds);
    }

    public void English() => Choose_language(0);
    public void Russian() => Choose_language(1);
    public void Ukr() => Choose_language(2);
    public void Deutsch() => Choose_language(3);
    public void Turkish() => Choose_language(4);
    public void Georgian() => Choose_language(5);
    public void Polish() => Choose_language(6);
    public void French() => Choose_language(7);
    public void Espanol() => Choose_language(8);
    public void Portugese() => Choose_language(9);
    public void Indonesian() => Choose_language(10);
    public void Uzbeck() => Choose_language(11);
    public void Italian() => Choose_language(12);

    /// <summary>The thirteen language operations, in the order of the language list.</summary>
    public IReadOnlyList<Action> Language_operations => new Action[]
    {
        English, Russian, Ukr, Deutsch, Turkish, Georgian, Polish, French, Espanol, Portugese, Indonesian, Uzbeck, Italian,
    };

    private void Choose_language(int index)
    {
        Prefs.SetInt(Pref_keys.lang, index);
        Load_text();
    }

    // ---- Texts --------------------------------------------------------------------------------------------

    /// <summary>
    /// Loads the labels in the language chosen by "lang" (English when the key is absent or out of range). A
    /// language whose file the game does not ship yet shows the English texts.
    /// </summary>
    public void Load_text()
    {
        int index = Prefs.GetInt(Pref_keys.lang);
        if (index < 0 || index >= Lang.Count) index = 0;
        filename = Lang[index];
        Read_labels(Language_file.Load(Platform.Texts, filename, Platform.Log));
        Layout.select_lang_btn.Label.Text = Title_layout.Language_names[index];
    }

    /// <summary>Each language key and the labels that show its text.</summary>
    private static readonly Dictionary<string, Func<Title_layout, TextLabel[]>> Label_table = new(StringComparer.Ordinal)
    {
        ["new_game_btn"] = l => [l.new_game_btn.Label],
        ["cont_game_btn"] = l => [l.cont_game_btn.Label],
        // The new-game question's yes deletes the saved game, so it says so instead of "Continue".
        ["start_over_btn"] = l => [l.start_table_cont_btn.Label],
        ["options_btn"] = l => [l.options_btn.Label, l.options_header],
        ["rate_us_btn"] = l => [l.rate_us_btn.Label],
        ["credits_btn"] = l => [l.credits_btn.Label, l.credits_header],
        ["quit_btn"] = l => [l.quit_btn.Label],
        ["start_game_tbl_txt"] = l => [l.start_game_tbl_txt],
        ["close"] = l =>
        [
            l.start_table_close_btn.Label, l.close_cont_tbl_btn.Label, l.options_close_btn.Label, l.close_auth_btn.Label,
            l.lang_close_btn.Label, l.warn_close_btn.Label, l.close_link_tbl_btn.Label, l.close_folder_tbl_btn.Label,
        ],
        ["no_saves_msg_txt"] = l => [l.no_saves_msg_txt],
        ["link_failed_msg"] = l => [l.link_failed_txt],
        ["sound_txt"] = l => [l.sound_txt],
        ["music_txt"] = l => [l.music_txt],
        ["language_txt"] = l => [l.language_txt, l.select_lang_header],
        ["prod_des_txt"] = l => [l.prod_des_txt],
        ["button_sounds_txt"] = l => [l.button_sounds_txt],
        ["slider_handles_txt"] = l => [l.slider_handles_txt],
        ["icons_txt"] = l => [l.icons_txt],
        ["graphs_txt"] = l => [l.graphs_txt],
        ["houses_cars_txt"] = l => [l.houses_cars_txt],
        ["start_warn_header"] = l => [l.warn_header],
        ["start_warn_txt"] = l => [l.warn_msg_txt],
        ["special_thks"] = l => [l.special_thks_txt, l.special_thnks2_txt],
        ["tutorial_btn"] = l => [l.tutorial_btn.Label],
        ["more_games"] = l => [l.more_games.Label],
        ["my_new_game"] = l => [l.my_new_game.Label],
        ["planshet_res_txt"] = l => [l.planshet_res_txt],
        ["pers_ads_txt"] = l => [l.pers_ads_txt],
        ["ui_scale_txt"] = l => [l.ui_scale_txt],
        ["open_folder_btn"] = l => [l.open_folder_btn.Label],
        [Folder_failed_key] = l => [l.folder_failed_txt],
    };

    /// <summary>The notice's text, which the folder's path follows.</summary>
    private const string Folder_failed_key = "folder_failed_msg";

    /// <summary>The keys of the title screen's texts.</summary>
    public static IEnumerable<string> Text_keys => Label_table.Keys;

    /// <summary>
    /// Each found key writes its labels, the last occurrence winning: the English texts first, then the chosen
    /// language's, so a text the chosen file cannot give shows in English.
    /// </summary>
    private void Read_labels(Language_texts texts)
    {
        foreach (var (key, text) in texts.In_order)
        {
            if (key == Folder_failed_key) folder_failed_text = text;
            if (!Label_table.TryGetValue(key, out var labels)) continue;
            foreach (var label in labels(Layout)) label.Text = text;
        }
    }

    // ---- Repairs at start-up ------------------------------------------------------------------------------

    /// <summary>
    /// Copies the diamond count of the save file into the preference store; when the file is missing or gives no
    /// count, its backup is asked. The file is read by the loader's guarded reader: one that is too large, cannot be
    /// read or parsed, or holds no count in its range leaves the preference absent.
    /// </summary>
    public void Load_diamonds()
    {
        if (Loader.Try_read_saved_diamonds(Platform.DataFolder, out var diamonds, Platform.Log)) Prefs.SetInt(Pref_keys.diamonds, diamonds);
    }

    /// <summary>Shows the first-run warning once.</summary>
    public void Warning_check()
    {
        if (Prefs.GetInt(Pref_keys.warn) == 1) return;
        warning_tbl.Show();
        Prefs.SetInt(Pref_keys.warn, 1);
    }

    // ---- Controls and keys --------------------------------------------------------------------------------

    private void Wire_controls()
    {
        var l = Layout;
        foreach (var button in l.All_buttons()) button.Pressed += _ => button_player.Play();

        l.new_game_btn.OnClick = New_game_pressed;
        l.cont_game_btn.OnClick = Continue;
        l.tutorial_btn.OnClick = Tutorial;
        l.options_btn.OnClick = l.options_tbl.Show;
        l.credits_btn.OnClick = l.credits_tbl.Show;
        l.rate_us_btn.OnClick = Rate_us;
        l.quit_btn.OnClick = Quit;
        l.more_games.OnClick = Dev_page.Developer;
        l.my_new_game.OnClick = Game_page.Download;

        l.start_table_cont_btn.OnClick = Start_game;
        l.start_table_close_btn.OnClick = l.start_game_tbl.Hide;
        l.close_cont_tbl_btn.OnClick = no_saves_msg_tbl.Hide;
        l.close_link_tbl_btn.OnClick = l.link_failed_tbl.Hide;
        l.close_folder_tbl_btn.OnClick = l.folder_failed_tbl.Hide;
        l.ui_scale_down_btn.OnClick = () => Step_ui_scale(-1);
        l.ui_scale_up_btn.OnClick = () => Step_ui_scale(+1);
        l.open_folder_btn.OnClick = Open_save_folder;
        l.warn_close_btn.OnClick = warning_tbl.Hide;
        l.close_auth_btn.OnClick = l.credits_tbl.Hide;
        l.options_close_btn.OnClick = l.options_tbl.Hide;
        l.select_lang_btn.OnClick = select_lang_tbl.Show;
        l.lang_close_btn.OnClick = select_lang_tbl.Hide;

        var operations = Language_operations;
        for (int i = 0; i < l.lang_btns.Length; i++)
        {
            int index = i;
            // A language added after the thirteen has no operation of its own name.
            var choose = index < operations.Count ? operations[index] : () => Choose_language(index);
            l.lang_btns[i].OnClick = () =>
            {
                choose();
                select_lang_tbl.Hide();
            };
        }

        music_slider.ValueChangedByUser += Set_music;
        sound_slider.ValueChangedByUser += Set_sound;
        screen_res_switcher.SwitchedByUser += Set_planshet_screen;
        pers_ads_switcher.SwitchedByUser += Set_Pers_ads;
    }

    /// <summary>Closes the panel in front (the Escape key). False when only the main column shows.</summary>
    public bool Close_topmost()
    {
        var panel = Layout.Topmost_panel();
        if (panel == null) return false;
        panel.Hide();
        return true;
    }

    /// <summary>
    /// The Enter key: with nothing open it continues the saved game, or starts a new one when there is none;
    /// on the new-game question it keeps the saved game (starting over is a press of its own); on a notice it
    /// closes the notice.
    /// </summary>
    public void Enter()
    {
        var l = Layout;
        var panel = l.Topmost_panel();
        if (panel == null)
        {
            if (Has_saved_game()) l.cont_game_btn.Click();
            else l.new_game_btn.Click();
        }
        else if (panel == l.start_game_tbl) l.start_table_close_btn.Click();
        else if (panel == warning_tbl) l.warn_close_btn.Click();
        else if (panel == no_saves_msg_tbl) l.close_cont_tbl_btn.Click();
        else if (panel == l.link_failed_tbl) l.close_link_tbl_btn.Click();
        else if (panel == l.folder_failed_tbl) l.close_folder_tbl_btn.Click();
    }
}
