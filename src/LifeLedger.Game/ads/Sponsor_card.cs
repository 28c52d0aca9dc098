using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ads;

/// <summary>
/// The card on which the desktop's own advertising service shows its house adverts: a tip about the game, a
/// countdown, the card's button and a skip button that appears after a moment.
/// </summary>
public sealed class Sponsor_card
{
    public readonly Panel sponsor_tbl = new("sponsor_tbl", visible: false);
    public readonly TextLabel sponsor_tag = new("sponsor_tag");
    public readonly TextLabel sponsor_header = new("sponsor_header");
    public readonly TextLabel sponsor_tip = new("sponsor_tip");
    public readonly TextLabel sponsor_count = new("sponsor_count");
    public readonly Button sponsor_btn = new("sponsor_btn");
    public readonly Button sponsor_skip_btn = new("sponsor_skip_btn");

    public Sponsor_card()
    {
        foreach (var c in new Control[] { sponsor_tag, sponsor_header, sponsor_tip, sponsor_count, sponsor_btn, sponsor_skip_btn })
            sponsor_tbl.Add(c);
    }
}
