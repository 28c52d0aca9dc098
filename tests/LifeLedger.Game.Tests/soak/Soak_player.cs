using System.Globalization;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Soak;

/// <summary>
/// A restless player for whole lives: from the title screen it starts a game, then presses, slides, picks, flips
/// and types into whatever the screen lets it reach, runs a week now and then, closes what is in front as a player
/// does, watches adverts when it needs diamonds, and goes back to the title screen to continue or start anew.
/// It never calls a rule; everything goes through the control objects, the keys and the platform's services (the
/// one exception: a wealthy start sets the opening cash, as a different set of starting values would).
/// Its own choices come from a random source of its own, so a seed replays the same life.
/// </summary>
public sealed class Soak_player
{
    /// <summary>About one action in this many is the next-turn press.</summary>
    public const int Actions_per_turn = 10;

    /// <summary>A player's pace, reading included: the advertising service offers a new advert every two minutes of it.</summary>
    public const double Seconds_per_action = 2.0;

    /// <summary>Actions still played after the age limit, so the end of a life gets pressed too.</summary>
    public const int Actions_after_limit = 100;

    /// <summary>Presses that leave the game are taken only this often when picked, or lives would rarely end old.</summary>
    private static readonly Dictionary<string, float> Rare_presses = new(StringComparer.Ordinal)
    {
        ["bankr_3_btn"] = 0.001f,
        ["quit_to_title_btn"] = 0.2f,
    };

    /// <summary>The title screen's ways into a game, pressed on purpose only; the tutorial and quitting are not played.</summary>
    private static readonly HashSet<string> Title_moves = new(StringComparer.Ordinal)
    {
        "new_game_btn", "cont_game_btn", "start_table_cont_btn", "tutorial_btn", "quit_btn",
    };

    private static readonly string[] Junk_texts = { "", "-5", "12a", " 7", "1,000", "0", "1e5", "+3", "007", "٣", "9x", "   " };

    public readonly int Seed;
    public readonly PlatformServices Platform;
    private readonly IRandomSource pick;
    private readonly ScriptedAdvertService adverts;
    private readonly RecordingScreenSwitcher screens;
    private readonly ManualClock clock;
    private int switches_seen;
    private bool life_over;
    private int actions_after_limit;

    /// <summary>
    /// The opening cash of each new game instead of the starting value; a wealthy start reaches the businesses, the
    /// bank's large sums and the markets' big trades that a life on a first wage seldom does.
    /// </summary>
    public readonly long? Opening_money;

    public Soak_player(int seed, long? opening_money = null)
    {
        Seed = seed;
        Opening_money = opening_money;
        Platform = PlatformServices.InMemory(seed);
        pick = new SeededRandomSource(unchecked(seed * 7919 + 17));
        adverts = (ScriptedAdvertService)Platform.Adverts;
        screens = (RecordingScreenSwitcher)Platform.Screens;
        clock = (ManualClock)Platform.Clock;
    }

    /// <summary>The gameplay screen while a game is open; null on the title screen.</summary>
    public Gameplay_screen? Screen { get; private set; }

    public Start_scene_man? Title { get; private set; }

    /// <summary>What the current step does, set before it is done, so a failure inside it can name it.</summary>
    public string Doing { get; private set; } = "";

    /// <summary>True when the last step ran a week.</summary>
    public bool Turn_ran { get; private set; }

    public long Turns { get; private set; }
    public int Games_started { get; private set; }
    public int Lives_at_limit { get; private set; }
    public int Games_given_up { get; private set; }
    public int Screens_opened { get; private set; }

    /// <summary>The main menu's tiles that were ever enabled while a game was open.</summary>
    public HashSet<string> Offered_menu_tiles { get; } = new(StringComparer.Ordinal);

    /// <summary>Every control name pressed or moved at least once, for the run's own coverage.</summary>
    public HashSet<string> Operated { get; } = new(StringComparer.Ordinal);

    /// <summary>What the last step's own watch saw go wrong (a refusal that changed something, say).</summary>
    public List<string> Problems { get; } = new();

    public void Step()
    {
        Turn_ran = false;
        Problems.Clear();
        var playing = Screen;
        long week_before = playing is null ? 0 : Week_number(playing.V);
        if (adverts.Showing is not null) Finish_advert();
        else if (Screen is null) Title_step();
        else Game_step(Screen);
        clock.Advance(Seconds_per_action);
        Screen?.Update();
        if (playing is not null && Screen == playing && Week_number(playing.V) != week_before) Week_passed(playing);
        Follow_screen_switches();
    }

    private void Finish_advert()
    {
        float r = pick.Value();
        if (r < 0.85f) Do("advert watched to the end", () => adverts.Complete(Show_end.Finished));
        else if (r < 0.95f) Do("advert skipped", () => adverts.Complete(Show_end.Skipped));
        else Do("advert failed", adverts.Fail_show);
    }

    private void Title_step()
    {
        var title = Title ??= Start_scene_man.Open(Platform);
        var l = title.Layout;
        bool asked = l.select_lang_tbl.Visible || l.start_game_tbl.Visible || l.no_saves_msg_tbl.Visible;
        // Now and then the settings, the languages and the links first, as a player looks round the title screen.
        if (!asked && pick.Value() < 0.3f)
        {
            var offered = Reachable_controls.Under(l.Root, c => !Title_moves.Contains(c.Name));
            if (offered.Count > 0)
            {
                Operate(null, offered[(int)pick.Range(0, offered.Count - 0.01f)]);
                Doing += " on the title screen";
                return;
            }
        }
        if (l.select_lang_tbl.Visible) Press(l.lang_btns[(int)pick.Range(0, l.lang_btns.Length - 0.01f)]);
        else if (l.start_game_tbl.Visible) Press(l.start_table_cont_btn, starts_new: true);
        else if (l.no_saves_msg_tbl.Visible) Press(l.close_cont_tbl_btn);
        else if (!life_over && title.Has_saved_game()) Press(l.cont_game_btn, starts_new: false);
        else Press(l.new_game_btn, starts_new: true);
    }

    private void Game_step(Gameplay_screen s)
    {
        if (Lived_to_limit(s) && ++actions_after_limit > Actions_after_limit)
        {
            Leave_for_title(s);
            return;
        }
        // A player whose week is refused for debt works at what is in front (the bankruptcy panel, the diamonds,
        // an advert) rather than pressing the refused turn again and again.
        bool broke = s.V.money < 0;
        var front = s.Front_layer();
        bool answering_refusal = broke && refusal is { Visible: true };
        if (!answering_refusal && pick.Value() < 1f / Actions_per_turn)
        {
            Next_week(s);
            return;
        }
        var all = Reachable_controls.Under(s.Layout.Root, s.msg.Takes_input);
        // A player mostly answers what is in front; now and then reaches past it to anything still open.
        if (front is not null && pick.Value() < (answering_refusal ? 0.9f : 0.5f))
        {
            var in_front = Reachable_controls.Under(front, s.msg.Takes_input);
            if (in_front.Count > 0) all = in_front;
        }
        if (all.Count == 0)
        {
            Next_week(s);
            return;
        }
        var control = all[(int)pick.Range(0, all.Count - 0.01f)];
        for (int again = 0; again < 3 && Rare_presses.TryGetValue(control.Name, out var share) && pick.Value() > share; again++)
            control = all[(int)pick.Range(0, all.Count - 0.01f)];
        if (Rare_presses.TryGetValue(control.Name, out var rare) && pick.Value() > rare)
        {
            Do($"passes over {control.Name}", () => { });
            return;
        }
        Operate(s, control);
    }

    private void Next_week(Gameplay_screen s)
    {
        long week_before = Week_number(s.V);
        int closed = 0;
        Do("next week", () =>
        {
            // Escape as a player presses it, until nothing stands in front of the next-turn button.
            while (s.Front_layer() is not null && closed < 100 && s.Close_topmost()) closed++;
            s.msg.Press(s.Layout.icn_next_m);
        });
        Doing += $" (closed {closed})";
        // What a refused week opens is what the player then works at.
        if (Week_number(s.V) == week_before) refusal = s.Front_layer();
    }

    private Panel? refusal;

    private void Week_passed(Gameplay_screen s)
    {
        Turn_ran = true;
        Turns++;
        if (s.V.age >= s.V.limit_age && !reached_limit)
        {
            reached_limit = true;
            Lives_at_limit++;
        }
    }

    private bool reached_limit;

    private bool Lived_to_limit(Gameplay_screen s) => reached_limit && s.V.age >= s.V.limit_age;

    /// <summary>After the age limit the game menu's quit takes the player back to the title screen.</summary>
    private void Leave_for_title(Gameplay_screen s)
    {
        life_over = true;
        Do("leaves the ended life", () =>
        {
            while (s.Front_layer() is not null && s.Close_topmost()) { }
            s.msg.Press(s.Layout.icn_menu);
            s.msg.Press(s.Layout.quit_to_title_btn);
        });
    }

    /// <summary>Operates a control of the gameplay screen <paramref name="s"/>, or of the title screen when it is null.</summary>
    private void Operate(Gameplay_screen? s, Control control)
    {
        Operated.Add(control.Name);
        switch (control)
        {
            case Button b:
                var watch = s is null || b == s.Layout.icn_next_m ? null : new Refusal_watch(s);
                Do($"press {b.Name} \"{Cut(b.Label.Text)}\"", () => { if (s is null) b.Click(); else s.msg.Press(b); });
                if (watch is not null) Problems.AddRange(watch.Problems(Doing));
                break;
            case Slider slider:
                float span = slider.Maximum - slider.Minimum, r = pick.Value();
                float to = r < 0.2f ? slider.Minimum : r < 0.4f ? slider.Maximum : pick.Range(slider.Minimum - span * 0.05f, slider.Maximum + span * 0.05f);
                Do($"slide {slider.Name} to {to.ToString(CultureInfo.InvariantCulture)}", () => slider.MoveTo(to));
                break;
            case DropDown drop:
                int index = (int)pick.Range(-1, drop.Options.Count + 0.99f);
                Do($"pick {drop.Name} option {index}", () => drop.Pick(index));
                break;
            case Toggle toggle:
                Do($"flip {toggle.Name}", toggle.Switch);
                break;
            case Number_field field:
                var text = Typed();
                bool enter = pick.Value() < 0.5f;
                Do($"type \"{text}\" into {field.Name}" + (enter ? " and press Enter" : ""), () =>
                {
                    field.Edit(text);
                    if (enter) field.Submit();
                });
                break;
        }
    }

    private string Typed()
    {
        float r = pick.Value();
        if (r < 0.4f) return ((int)pick.Range(0, 100)).ToString(CultureInfo.InvariantCulture);
        if (r < 0.65f) return ((long)pick.Range(0, 2e6f)).ToString(CultureInfo.InvariantCulture);
        if (r < 0.75f) return new[] { "99999999999999999999", long.MaxValue.ToString(CultureInfo.InvariantCulture), "9223372036854775808", "2147483648" }[(int)pick.Range(0, 3.99f)];
        if (r < 0.9f) return Junk_texts[(int)pick.Range(0, Junk_texts.Length - 0.01f)];
        return ((long)pick.Range(1e8f, 1e12f)).ToString(CultureInfo.InvariantCulture);
    }

    private void Press(Button b, bool? starts_new = null)
    {
        if (starts_new is { } fresh) starting_new = fresh;
        Do($"press {b.Name} on the title screen", () => b.Click());
    }

    private bool starting_new;

    private void Do(string what, Action action)
    {
        Doing = what;
        action();
    }

    /// <summary>The screen switcher says where the game went; the player follows it.</summary>
    private void Follow_screen_switches()
    {
        while (switches_seen < screens.Switches.Count)
        {
            var to = screens.Switches[switches_seen++];
            if (to == ScreenNames.Title)
            {
                if (Screen is not null && !Playable_save())
                {
                    // Given up (or ended): the save is gone, the next game is a new one.
                    if (!reached_limit) Games_given_up++;
                    life_over = true;
                }
                Screen = null;
                Title = null;
            }
            else if (to == ScreenNames.Gameplay)
            {
                Title = null;
                Screen = Gameplay_screen.Open(Platform);
                if (starting_new) Begin_life(Screen);
                refusal = null;
                foreach (var tile in Screen.Layout.Menu_buttons)
                    if (tile.Interactable) Offered_menu_tiles.Add(tile.Name);
                Screens_opened++;
            }
        }
    }

    private bool Playable_save() =>
        Platform.Preferences.GetInt(LifeLedger.Game.Persistence.Pref_keys.save) == 1
        && LifeLedger.Game.Persistence.Ended_save.Playable_save_exists(Platform.DataFolder, Platform.Preferences);

    private void Begin_life(Gameplay_screen s)
    {
        if (Opening_money is { } cash)
        {
            s.V.money = cash;
            s.Update();
        }
        Games_started++;
        life_over = false;
        reached_limit = false;
        actions_after_limit = 0;
    }

    private static long Week_number(Variables v) => (long)v.age * 48 + v.month * 4 + v.week_count;

    private static string Cut(string text) => text.Length <= 30 ? text : text[..30] + "…";
}
