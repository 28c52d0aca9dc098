using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The several-weeks advance: a button beside the next-turn button (it starts a run, and stops one) and the card
/// it opens, with the three lengths and the money the run must not fall below.
/// </summary>
public sealed class Advance_panel
{
    public readonly Button adv_btn = new("adv_btn");

    public readonly Panel adv_card = new("adv_card", visible: false);
    public readonly TextLabel adv_header = new("adv_header");
    public readonly TextLabel adv_txt = new("adv_txt");
    public readonly Button[] adv_weeks_btns = { new("adv_4_btn"), new("adv_12_btn"), new("adv_48_btn") };
    public readonly TextLabel adv_floor_txt = new("adv_floor_txt");
    /// <summary>An index into the floor steps, so no typed text can be wrong.</summary>
    public readonly Slider adv_floor = new("adv_floor");
    public readonly Button adv_close_btn = new("adv_close_btn");

    public Advance_panel()
    {
        foreach (var c in new Control[] { adv_header, adv_txt }) adv_card.Add(c);
        foreach (var b in adv_weeks_btns) adv_card.Add(b);
        foreach (var c in new Control[] { adv_floor_txt, adv_floor, adv_close_btn }) adv_card.Add(c);
    }
}
