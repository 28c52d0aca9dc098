using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Events;

/// <summary>
/// The end-of-game table at the age limit: the goals with the total score, the diamonds it grants, and the way back
/// to the title screen, which forgets the finished game's save (the diamonds stay).
/// </summary>
public sealed class End_game
{
    /// <summary>Diamonds by total score: the grant of the first band whose lowest total the score reaches, highest first.</summary>
    /// <remarks>
    /// Totals from 551 to 1249 grant 10, as the band below them does: a higher score never grants fewer diamonds
    /// than a lower one, and reaching 1250 is what earns more.
    /// </remarks>
    public static readonly (int From, int Diamonds)[] Diamond_bands = { (2850, 30), (2500, 25), (2000, 20), (1250, 15), (int.MinValue, 10) };

    public Variables V;
    public Text_manager text;
    public Messages msg;

    public readonly Achiv_txt achiv_table;
    public readonly Panel warming_cont;
    public readonly Button close_btn, to_menu_btn, rate_game_btn, help_btn;
    public readonly TextLabel table_header, rate_game_btn_txt, to_menu_btn_txt;

    private readonly Achiv_panels p;
    private readonly PlatformServices platform;
    private readonly Saver save;

    public End_game(Variables v, Text_manager text, Messages msg, Achiv_txt achiv_table, Saver save, PlatformServices platform)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.achiv_table = achiv_table;
        this.save = save;
        this.platform = platform;
        p = achiv_table.p;
        (warming_cont, close_btn, to_menu_btn, rate_game_btn, help_btn) = (p.warming_cont, p.close_btn, p.to_menu_btn, p.rate_game_btn, p.help_btn);
        (table_header, rate_game_btn_txt, to_menu_btn_txt) = (p.table_header, rate_game_btn.Label, to_menu_btn.Label);
    }

    public static int Diamonds_for(int total_score)
    {
        foreach (var (from, diamonds) in Diamond_bands)
            if (total_score >= from) return diamonds;
        return Diamond_bands[^1].Diamonds;
    }

    /// <summary>True while the end table shows.</summary>
    public bool Showing => p.Is_end_table;

    /// <summary>Opens the end table; once it shows, another call leaves it as it is.</summary>
    public void Show_table()
    {
        if (Showing) return;
        achiv_table.Change_Text();
        p.Achiv_table.Show();
        warming_cont.Hide();
        close_btn.Hide();
        help_btn.Hide();
        to_menu_btn.Show();
        rate_game_btn.Show();

        table_header.Text = text.game_final_header;
        msg.Blank_Message(text.win_msg_txt);
        rate_game_btn_txt.Text = text.rate_us_btn;
        to_menu_btn_txt.Text = text.to_menu_btn_txt;
        Give_diamonds();
    }

    /// <summary>Grants the diamonds of the total score, once per finished game (see <see cref="End_grant"/>).</summary>
    public void Give_diamonds() =>
        End_grant.Grant(V, platform.Preferences, save, End_grant.Fingerprint(V), Diamonds_for(V.total_score));

    /// <summary>Opens this game's store page; without a browser the player is told so.</summary>
    public void Rate_game()
    {
        if (!platform.Web.Open(Store_links.This_game)) msg.Blank_Message(text.link_failed_msg);
    }

    /// <summary>Back to the title screen: the finished game's save and its backup go, so it never comes back as Continue.</summary>
    public void To_menu()
    {
        // A save still on its way to the disk would bring the finished game back after the deletion.
        save.Wait();
        Ended_save.Forget(platform.DataFolder, platform.Preferences, platform.Log);
        // The window may still close before the title screen opens, and closing saves the game on show.
        save.Retire();
        platform.Screens.SwitchTo(ScreenNames.Title);
    }
}
