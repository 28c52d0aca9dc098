using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// Every control of the title screen, named as its controller names them. The controller fills the labels from
/// the language file and binds the buttons; the desktop draws it; a test presses its buttons and reads its labels.
/// </summary>
public sealed class Title_layout
{
    /// <summary>The game's own name, drawn as the logo; the same in every language.</summary>
    public const string Game_name = "LifeLedger";

    /// <summary>Each language's name in that language, in the order of the language list.</summary>
    public static IReadOnlyList<string> Language_names => Languages.Names;

    public readonly Panel Root = new("title");

    public readonly TextLabel game_title = new("game_title", Game_name);

    // The main column: the three big buttons, then the smaller row of settings, credits, rating and quit.
    public readonly Panel Main_menu;
    public readonly Button new_game_btn = new("new_game_btn");
    public readonly Button cont_game_btn = new("cont_game_btn");
    public readonly Button tutorial_btn = new("tutorial_btn");
    public readonly Button options_btn = new("options_btn");
    public readonly Button credits_btn = new("credits_btn");
    public readonly Button rate_us_btn = new("rate_us_btn");
    public readonly Button quit_btn = new("quit_btn");

    /// <summary>The maker's page and the other game: each button's caption is its label of the same name.</summary>
    public readonly Panel Link_row;
    public readonly Button more_games = new("more_games");
    public readonly Button my_new_game = new("my_new_game");

    // New game over a saved game: asks first.
    public readonly Panel start_game_tbl;
    public readonly TextLabel start_game_tbl_txt = new("start_game_tbl_txt");
    public readonly Button start_table_cont_btn = new("start_table_cont_btn");
    public readonly Button start_table_close_btn = new("start_table_close_btn");

    // Continue without a saved game.
    public readonly Panel no_saves_msg_tbl;
    public readonly TextLabel no_saves_msg_txt = new("no_saves_msg_txt");
    public readonly Button close_cont_tbl_btn = new("close_cont_tbl_btn");

    // A store page that no browser took.
    public readonly Panel link_failed_tbl;
    public readonly TextLabel link_failed_txt = new("link_failed_txt");
    public readonly Button close_link_tbl_btn = new("close_link_tbl_btn");

    // Settings: volumes, language, layout, adverts.
    public readonly Panel options_tbl;
    public readonly TextLabel options_header = new("options_header");
    public readonly TextLabel music_txt = new("music_txt");
    public readonly Slider music_slider = new("music_slider");
    public readonly TextLabel sound_txt = new("sound_txt");
    public readonly Slider sound_slider = new("sound_slider");
    public readonly TextLabel language_txt = new("language_txt");
    public readonly Button select_lang_btn = new("select_lang_btn");
    public readonly TextLabel planshet_res_txt = new("planshet_res_txt");
    public readonly Toggle screen_res_switcher = new("screen_res_switcher");
    public readonly TextLabel ui_scale_txt = new("ui_scale_txt");
    public readonly Button ui_scale_down_btn = new("ui_scale_down_btn");
    public readonly TextLabel ui_scale_value = new("ui_scale_value", Ui_scale.Text(Ui_scale.Default));
    public readonly Button ui_scale_up_btn = new("ui_scale_up_btn");
    public readonly Button open_folder_btn = new("open_folder_btn");
    public readonly TextLabel pers_ads_txt = new("pers_ads_txt");
    public readonly Toggle pers_ads_switcher = new("pers_ads_switcher");
    public readonly Button options_close_btn = new("options_close_btn");

    // A save folder that no file manager took: the notice names the folder.
    public readonly Panel folder_failed_tbl;
    public readonly TextLabel folder_failed_txt = new("folder_failed_txt");
    public readonly Button close_folder_tbl_btn = new("close_folder_tbl_btn");

    // Language choice: one button per language, captioned in its own language.
    public readonly Panel select_lang_tbl;
    public readonly TextLabel select_lang_header = new("select_lang_header");
    public readonly Button[] lang_btns;
    public readonly Button lang_close_btn = new("lang_close_btn");

    // First-run warning.
    public readonly Panel warning_tbl;
    public readonly TextLabel warn_header = new("warn_header");
    public readonly TextLabel warn_msg_txt = new("warn_msg_txt");
    public readonly Button warn_close_btn = new("warn_close_btn");

    // Credits.
    public readonly Panel credits_tbl;
    public readonly TextLabel credits_header = new("credits_header");
    public readonly TextLabel prod_des_txt = new("prod_des_txt");
    public readonly TextLabel button_sounds_txt = new("button_sounds_txt");
    public readonly TextLabel slider_handles_txt = new("slider_handles_txt");
    public readonly TextLabel icons_txt = new("icons_txt");
    public readonly TextLabel graphs_txt = new("graphs_txt");
    public readonly TextLabel houses_cars_txt = new("houses_cars_txt");
    public readonly TextLabel special_thks_txt = new("special_thks_txt");
    public readonly TextLabel special_thnks2_txt = new("special_thnks2_txt");
    public readonly Button close_auth_btn = new("close_auth_btn");

    public Title_layout()
    {
        Root.Add(game_title);
        Main_menu = Root.Add(new Panel("Main_menu"));
        foreach (var b in new[] { new_game_btn, cont_game_btn, tutorial_btn, options_btn, credits_btn, rate_us_btn, quit_btn })
            Main_menu.Add(b);

        Link_row = Root.Add(new Panel("Link_row"));
        Link_row.Add(more_games);
        Link_row.Add(my_new_game);

        credits_tbl = Root.Add(new Panel("credits_tbl", visible: false));
        foreach (var c in new Control[]
                 {
                     credits_header, prod_des_txt, button_sounds_txt, slider_handles_txt, icons_txt, graphs_txt,
                     houses_cars_txt, special_thks_txt, special_thnks2_txt, close_auth_btn,
                 })
            credits_tbl.Add(c);

        options_tbl = Root.Add(new Panel("options_tbl", visible: false));
        foreach (var c in new Control[]
                 {
                     options_header, music_txt, music_slider, sound_txt, sound_slider, language_txt, select_lang_btn,
                     planshet_res_txt, screen_res_switcher, ui_scale_txt, ui_scale_down_btn, ui_scale_value, ui_scale_up_btn,
                     pers_ads_txt, pers_ads_switcher, open_folder_btn, options_close_btn,
                 })
            options_tbl.Add(c);

        warning_tbl = Root.Add(new Panel("warning_tbl", visible: false));
        foreach (var c in new Control[] { warn_header, warn_msg_txt, warn_close_btn }) warning_tbl.Add(c);

        start_game_tbl = Root.Add(new Panel("start_game_tbl", visible: false));
        // Starting over deletes the saved game: the keyboard focus starts on the way back.
        foreach (var c in new Control[] { start_game_tbl_txt, start_table_close_btn, start_table_cont_btn }) start_game_tbl.Add(c);

        no_saves_msg_tbl = Root.Add(new Panel("no_saves_msg_tbl", visible: false));
        foreach (var c in new Control[] { no_saves_msg_txt, close_cont_tbl_btn }) no_saves_msg_tbl.Add(c);

        link_failed_tbl = Root.Add(new Panel("link_failed_tbl", visible: false));
        foreach (var c in new Control[] { link_failed_txt, close_link_tbl_btn }) link_failed_tbl.Add(c);

        folder_failed_tbl = Root.Add(new Panel("folder_failed_tbl", visible: false));
        foreach (var c in new Control[] { folder_failed_txt, close_folder_tbl_btn }) folder_failed_tbl.Add(c);

        select_lang_tbl = Root.Add(new Panel("select_lang_tbl", visible: false));
        select_lang_tbl.Add(select_lang_header);
        lang_btns = new Button[Language_names.Count];
        for (int i = 0; i < lang_btns.Length; i++)
        {
            lang_btns[i] = select_lang_tbl.Add(new Button("lang_" + Text_manager.Lang[i]));
            lang_btns[i].Label.Text = Language_names[i];
        }
        select_lang_tbl.Add(lang_close_btn);

        // Signs, the same in every language.
        ui_scale_down_btn.Label.Text = "−";
        ui_scale_up_btn.Label.Text = "+";
    }

    /// <summary>The panels that open over the main column, the one drawn in front first.</summary>
    public IReadOnlyList<Panel> Panels_front_first => new[]
    {
        link_failed_tbl, folder_failed_tbl, select_lang_tbl, no_saves_msg_tbl, start_game_tbl, warning_tbl, options_tbl, credits_tbl,
    };

    /// <summary>The panel in front, or null when only the main column shows.</summary>
    public Panel? Topmost_panel()
    {
        foreach (var panel in Panels_front_first)
            if (panel.Visible) return panel;
        return null;
    }

    /// <summary>Every button of the screen, for the click sound and for tests that press everything.</summary>
    public IEnumerable<Button> All_buttons() => Root.Descendants().OfType<Button>();
}
