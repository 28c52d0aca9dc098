using LifeLedger.Game.Business;
using LifeLedger.Game.Career;
using LifeLedger.Game.Events;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Life;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Core;

/// <summary>
/// Runs the gameplay screen: opens it, runs the weekly turn in its fixed order, blocks the turn while money is
/// negative, returns to the title screen and now and then asks for a rating.
/// </summary>
public sealed class Scene_Manager
{
    /// <summary>Money above this, seen in any frame, allows the rate prompt.</summary>
    public const long Rate_money_mark = 49999999;
    public const int Rate_wait_turns = 75;
    public const int Bankr_skip_cost = 2;
    public const long Bankr_skip_money = 5000;

    public bool tutorial;

    /// <summary>True when the opening step continued a saved game rather than starting a new one.</summary>
    public bool Loaded { get; private set; }
    public bool can_ask_rate;

    public ISoundPlayer music_player;
    public ISoundPlayer button_clicker;
    public Canvas_scaler canvas;
    public Panel Bankr_table;
    public TextLabel bankr_msg_final, bankr_2_msg, bankr_3_msg;
    public Button bankr_btn, bankr_2_btn, bankr_3_btn, bankr_2_close_btn, bankr_3_close_btn, quit_btn;
    public Panel rate_tbl;

    public Variables Variab;
    public Text_manager text_man;
    public Messages msg;
    public Saver save;
    public Loader Load;
    public Rewinding.Snapshot_shelf snapshots;

    public PriceChanger PriceChanger_;
    public News news;
    public Banking_calc banking;
    public Job_calc job;
    public Skills_calc skills;
    public Achiv_calc achiv;
    public Estate_calc estate;
    public Date date;
    public Needs needs;
    public Activities_calc activ;
    public Spend_calc spend;
    public Invest_calc bus_inv;
    public Business_manager business;
    public Random_Events rand_;
    public End_game end;
    public Tutorial tut;
    public Float_num_show num_show;
    public Rate_game_offer rate_offer;

    private readonly PlatformServices platform;

    public Scene_Manager(PlatformServices platform, Gameplay_screen s)
    {
        this.platform = platform;
        music_player = platform.Music;
        button_clicker = platform.ButtonClick;
        canvas = s.Canvas;
        var l = s.Layout;
        (Bankr_table, bankr_msg_final, bankr_2_msg, bankr_3_msg) = (l.Bankr_table, l.bankr_msg_final, l.bankr_2_msg, l.bankr_3_msg);
        (bankr_btn, bankr_2_btn, bankr_3_btn, quit_btn) = (l.bankr_btn, l.bankr_2_btn, l.bankr_3_btn, l.quit_btn);
        (bankr_2_close_btn, bankr_3_close_btn, rate_tbl) = (l.bankr_2_close_btn, l.bankr_3_close_btn, l.rate_tbl);
        (Variab, text_man, msg, save, Load, snapshots) = (s.V, s.text_man, s.msg, s.save, s.Load, s.snapshots);
        (PriceChanger_, news, banking, job, skills, achiv) = (s.PriceChanger_, s.news, s.banking, s.job, s.skills, s.achiv);
        (estate, date, needs, activ, spend, bus_inv) = (s.estate, s.date, s.needs, s.activ, s.spend, s.bus_inv);
        (business, rand_, end, tut, num_show, rate_offer) = (s.business, s.rand_, s.end, s.tut, s.num_show, s.rate_offer);
    }

    private IPreferenceStore Prefs => platform.Preferences;

    /// <summary>The early opening step, before any other class opens: texts, tutorial flag, layout.</summary>
    public void Awake()
    {
        text_man.LoadText();
        tutorial = Prefs.HasKey(Pref_keys.tutorial) && Prefs.GetInt(Pref_keys.tutorial) == 1;
        Set_screen_res();
    }

    public void Set_screen_res()
    {
        if (Prefs.HasKey(Pref_keys.planshet))
            canvas.Set_reference(Canvas_scaler.Tablet_width, Canvas_scaler.Tablet_height);
    }

    /// <summary>The opening step: volumes, diamonds, the saved game or a fresh market, the bankruptcy texts.</summary>
    public void Start()
    {
        music_player.Volume = Prefs.GetFloat(Pref_keys.MusicVolume);
        button_clicker.Volume = Prefs.GetFloat(Pref_keys.SoundVolume);
        var continuing = !tutorial && Prefs.GetInt(Pref_keys.save) == 1;
        if (continuing) Save_generation.Catch_up(Prefs, platform.DataFolder, platform.Log);
        Variab.diamonds = Prefs.GetInt(Pref_keys.diamonds);

        if (!tutorial)
        {
            // With nothing loadable (no file, or only damaged ones) the game opens as a new one, market and all.
            var loaded = continuing && Load.XmlLoad() is Load_outcome.Loaded or Load_outcome.Loaded_backup;
            Loaded = loaded;
            if (!loaded)
            {
                PriceChanger_.Set_Prices();
                Set_start_age();
            }
        }
        else
        {
            tut.Start_help_show();
        }

        bankr_msg_final.Text = text_man.bankr_msg_final;
        bankr_2_msg.Text = text_man.bankr_2_msg;
        bankr_3_msg.Text = text_man.bankr_3_msg;
        bankr_btn.Label.Text = text_man.bankr_btn;
        bankr_2_btn.Label.Text = text_man.bankr_btn;
        // The give-up card deletes the saved game: its button says so rather than "Continue".
        bankr_3_btn.Label.Text = text_man.give_up_btn;
        bankr_2_close_btn.Label.Text = text_man.close_;
        bankr_3_close_btn.Label.Text = text_man.close_;
        quit_btn.Label.Text = text_man.quit_btn;

        estate.Set_estate_prices();
        spend.Set_healthcare();
        activ.Free_Time_calc();
    }

    /// <summary>
    /// A new game asked to start later in life (tests and captures of the end of a life): from the usual starting
    /// age up to one year before the limit, so there is always at least one turn to play.
    /// </summary>
    private void Set_start_age()
    {
        if (platform.Start_age is not int asked) return;
        Variab.age = Math.Clamp(asked, Starting_values.Start_age, Math.Max(Starting_values.Start_age, Variab.limit_age - 1));
    }

    /// <summary>Every frame; also where the outcome of a save written off the frame comes back.</summary>
    public void Update()
    {
        if (Variab.money > Rate_money_mark) can_ask_rate = true;
        save.Take_results();
    }

    /// <summary>The next-turn button: one week of life, every step in its fixed order.</summary>
    public void NextMove()
    {
        if (tutorial) return;
        // A life at the age limit is over: the button brings its end table back rather than running a week past it.
        if (Variab.age >= Variab.limit_age)
        {
            end.Show_table();
            return;
        }
        if (Variab.money < 0)
        {
            Bankr_table.Show();
            return;
        }
        turn ??= Build_turn();
        num_show.Week_start();
        foreach (var step in turn)
        {
            history?.Step_starts(step);
            step();
            history?.Step_ends(step);
        }
        history?.Turn_ends();
    }

    /// <summary>Watches the turn's steps for the life's history; it changes nothing.</summary>
    public History_recorder? history;

    private Action[]? turn;

    private Action[] Build_turn() => new Action[]
    {
        () => Variab.time_ = 168,
        date.Next_Move,
        news.Set_False,
        news.Set_News,
        skills.Next_Move,
        PriceChanger_.NextMove,
        job.Next_Move,
        business.Next_Move,
        estate.Next_Move,
        bus_inv.Next_Move,
        banking.Next_Move,
        spend.Next_Move,
        achiv.Next_Move,
        activ.Next_Move,
        activ.Free_Time_calc,
        needs.Next_Move,
        rand_.Next_move,
        save.Save,
        Keep_week,
        Rate_check,
        num_show.Next_move,
        End_check,
    };

    /// <summary>The week just saved is kept beside the save, for the rewind; written off the frame.</summary>
    private void Keep_week()
    {
        if (save.Last_document is { } document) snapshots.Keep(Variab, document);
    }

    private void End_check()
    {
        if (Variab.age < Variab.limit_age) return;
        // The end table deletes the save when the player leaves it: the final week must be on the disk first.
        save.Wait();
        end.Show_table();
    }

    public void Rate_check()
    {
        if (Variab.rate_count > 0) Variab.rate_count -= 1;
        bool answered = Prefs.HasKey(Pref_keys.rate) && Prefs.GetInt(Pref_keys.rate) == 1;
        if (answered || !can_ask_rate || Variab.rate_count > 0) return;
        rate_offer.Show();
        can_ask_rate = false;
        Variab.rate_count = Rate_wait_turns;
    }

    /// <summary>Continues after a bankruptcy for diamonds: the debt is wiped, not paid.</summary>
    public void Skip_Bankr()
    {
        if (Variab.diamonds <= Bankr_skip_cost) return;
        // Saved with the payment: otherwise a crash or a closed window before the next turn would bring the
        // bankruptcy back with the diamonds gone.
        Variab.Spend_diamonds(Bankr_skip_cost, () =>
        {
            Variab.pers_bankr_cnt = 0;
            Variab.money = Bankr_skip_money;
        });
        Bankr_table.Hide();
    }

    /// <summary>Gives the game up: the save is gone and the player is back on the title screen.</summary>
    public void Bankr_quit()
    {
        // A save still on its way to the disk would bring the given-up game back after the deletion.
        save.Wait();
        // A save that cannot be deleted is marked as ended, so the title screen never offers it again.
        Ended_save.Forget(platform.DataFolder, Prefs, platform.Log);
        // The window may still close before the title screen opens, and closing saves the game on show.
        save.Retire();
        platform.Screens.SwitchTo(ScreenNames.Title);
    }

    /// <summary>The menu's quit: saved and on the disk before the title screen opens (it may start a new game).</summary>
    public void Quit_to_title()
    {
        if (tutorial || !Save_before_leaving(may_ask: true)) return;
        platform.Screens.SwitchTo(ScreenNames.Title);
    }

    /// <summary>
    /// The window is closing (its close button, or the system asking the game to end): the game is saved as the
    /// menu's quit saves it, and the save is on the disk before the window goes. False when the window should stay:
    /// the save failed, <paramref name="may_ask"/> allows asking, and the player has not been warned yet.
    /// </summary>
    public bool Closing(bool may_ask) => tutorial || Save_before_leaving(may_ask);

    private int warned_streak;

    /// <summary>
    /// Saves and waits for the disk. When the save fails, the first attempt to leave of each streak of failures
    /// says what leaving would lose and stays; leaving again goes.
    /// </summary>
    private bool Save_before_leaving(bool may_ask)
    {
        // The pop-ups of this frame go to the history with the save, not after the window has gone.
        history?.Update();
        save.Save();
        save.Wait();
        if (!save.Failing) return true;
        if (may_ask && warned_streak != save.Failure_streaks)
        {
            warned_streak = save.Failure_streaks;
            if (save.Unsaved_quit_notice() is { Length: > 0 } notice) msg.Blank_Message(notice);
            return false;
        }
        platform.Log.Log("Leaving while the game cannot be saved: what was played since the last save is lost");
        return true;
    }
}
