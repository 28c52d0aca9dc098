using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Core;

/// <summary>Why a run of several weeks ended.</summary>
public enum Advance_stop
{
    None,
    /// <summary>All its weeks ran.</summary>
    Done,
    /// <summary>A pop-up, a panel (the bankruptcy panel, the rate prompt, the end table) or the guided tour is in front.</summary>
    Needs_you,
    /// <summary>Money is below 0: the next week would be refused with the bankruptcy panel.</summary>
    Bankrupt,
    /// <summary>Money fell, or would fall, below the floor the player set.</summary>
    Money_floor,
    /// <summary>A key or a click.</summary>
    Player,
}

/// <summary>
/// Runs up to 4, 12 or 48 weeks in a row, each a whole turn with its save, one or two a frame so the screen shows
/// the weeks go by. Before each week it checks that nothing waits for the player, so no week runs past a pop-up.
/// </summary>
public sealed class Advance_run
{
    public static readonly int[] Lengths = { 4, 12, 48 };

    /// <summary>The floors the slider offers, in money.</summary>
    public static readonly long[] Floors =
    {
        0, 1_000, 5_000, 10_000, 25_000, 50_000, 100_000, 250_000, 500_000, 1_000_000, 5_000_000, 10_000_000,
    };

    // Preference keys of this control's own, beside the game's.
    public const string Weeks_key = "advance_weeks", Floor_key = "advance_floor";

    private readonly Gameplay_screen s;
    private readonly Advance_panel p;
    private int left;
    private int length_index;
    private int floor_index;
    // The button's caption was written for this state; rewritten only when it changes.
    private (bool, int, int)? caption;

    public Advance_run(Gameplay_screen screen, Advance_panel panel)
    {
        s = screen;
        p = panel;
        length_index = Math.Clamp(Prefs.GetInt(Weeks_key), 0, Lengths.Length - 1);
        floor_index = Math.Clamp(Prefs.GetInt(Floor_key), 0, Floors.Length - 1);
        p.adv_btn.OnClick = Button;
        for (int i = 0; i < Lengths.Length; i++)
        {
            int index = i;
            p.adv_weeks_btns[i].OnClick = () => Start(index);
        }
        p.adv_floor.Set_range(0, Floors.Length - 1);
        p.adv_floor.Unit = 1;
        p.adv_floor.Value = floor_index;
        p.adv_floor.ValueChangedByUser += Floor_moved;
        p.adv_close_btn.OnClick = p.adv_card.Hide;
    }

    private IPreferenceStore Prefs => s.Platform.Preferences;

    public bool Running => left > 0;

    /// <summary>Weeks run by the current run, or by the last one once it stopped.</summary>
    public int Weeks_done { get; private set; }

    public int Length => Lengths[length_index];

    public long Floor => Floors[floor_index];

    public Advance_stop Last_stop { get; private set; }

    /// <summary>The fixed texts, once the catalogue is loaded.</summary>
    public void Write_labels()
    {
        var t = s.text_man;
        p.adv_header.Text = t.run_header_txt;
        p.adv_txt.Text = t.run_txt;
        for (int i = 0; i < Lengths.Length; i++) p.adv_weeks_btns[i].Label.Text = Number_text.Plain(Lengths[i]) + t.run_weeks_txt;
        p.adv_close_btn.Label.Text = t.close_;
        Write_floor();
        Write_caption();
    }

    /// <summary>The button beside the next-turn button: the card while idle, a stop while running.</summary>
    private void Button()
    {
        if (Running) Stop(Advance_stop.Player);
        else p.adv_card.Show();
    }

    /// <summary>Shift+Space: a run of the length chosen last.</summary>
    public void Start_last() => Start(length_index);

    public void Start(int length)
    {
        if (length < 0 || length >= Lengths.Length) return;
        length_index = length;
        Prefs.SetInt(Weeks_key, length);
        p.adv_card.Hide();
        // The guided tour drives its own weeks, as the next-turn button does nothing there either.
        if (s.Scene.tutorial) return;
        left = Lengths[length];
        Weeks_done = 0;
        Last_stop = Advance_stop.None;
        Write_caption();
    }

    /// <summary>A key or a click of the player's stops a run; true when one was running.</summary>
    public bool Interrupt()
    {
        if (!Running) return false;
        Stop(Advance_stop.Player);
        return true;
    }

    public void Stop(Advance_stop why)
    {
        if (Running) End(why);
    }

    private void End(Advance_stop why)
    {
        left = 0;
        Last_stop = why;
        if (why == Advance_stop.Money_floor)
            s.msg.Blank_Message(s.text_man.run_floor_msg + Number_text.Grouped_or_zero(Floor));
        // What the next press of the next-turn button would do: the bankruptcy panel, and no week.
        else if (why == Advance_stop.Bankrupt) s.Scene.NextMove();
        Write_caption();
    }

    /// <summary>
    /// Weeks a frame runs: one for the short runs, two for the longest, so 48 weeks pass in under half a second of
    /// frames at 60 a second and still count up on the button as they go.
    /// </summary>
    public int Weeks_per_frame => (Length + Frames_per_run - 1) / Frames_per_run;

    private const int Frames_per_run = 24;

    /// <summary>Every frame: its weeks when a run is on, each only while nothing waits for the player.</summary>
    public void Update()
    {
        for (int i = 0; i < Weeks_per_frame && Running; i++)
        {
            // Between two weeks of one frame, the frame's steps that carry rules, as a frame between two presses
            // would run them: the rate prompt's mark, the writer's outcome, the goals reached at the age then.
            if (i > 0)
            {
                s.Scene.Update();
                s.achiv.Update();
            }
            Week();
        }
    }

    private void Week()
    {
        if (Stop_reason(before_week: true) is var before and not Advance_stop.None)
        {
            End(before);
            return;
        }
        s.Scene.NextMove();
        Weeks_done++;
        left--;
        var after = Stop_reason(before_week: false);
        if (after != Advance_stop.None) End(after);
        else if (left == 0) End(Advance_stop.Done);
        else Write_caption();
    }

    /// <summary>
    /// What stops the run now. Before a week it also looks ahead: the regular weekly balance of the turn summary
    /// taking money under the floor stops it before the week, not after.
    /// </summary>
    private Advance_stop Stop_reason(bool before_week)
    {
        var v = s.V;
        if (s.Front_layer() != null || s.msg.Modal_open || s.Layout.Tour.tutorial_cont.Visible) return Advance_stop.Needs_you;
        if (v.age >= v.limit_age) return Advance_stop.Needs_you;
        if (v.money < 0) return Advance_stop.Bankrupt;
        long money = before_week ? Saturating.Add(v.money, s.summary.Balance()) : v.money;
        return money < Floor ? Advance_stop.Money_floor : Advance_stop.None;
    }

    private void Floor_moved(float value)
    {
        floor_index = Math.Clamp((int)MathF.Round(value), 0, Floors.Length - 1);
        p.adv_floor.Value = floor_index;
        Prefs.SetInt(Floor_key, floor_index);
        Write_floor();
    }

    private void Write_floor() => p.adv_floor_txt.Text = s.text_man.run_floor_txt + Number_text.Grouped_or_zero(Floor);

    private void Write_caption()
    {
        var state = (Running, Weeks_done, Length);
        if (caption == state) return;
        caption = state;
        p.adv_btn.Label.Text = Running
            ? "■ " + Number_text.Plain(Weeks_done) + "/" + Number_text.Plain(Length)
            : "» " + Number_text.Plain(Length);
    }
}
