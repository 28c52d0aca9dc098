using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>The prompt that asks the player to rate the game.</summary>
public sealed class Rate_game_offer
{
    /// <summary>The store's application-details address; the game's identifier follows it.</summary>
    public const string Store_details_address = "https://store.lifeledger.example/app/";
    public const string Application_id = "lifeledger";

    public Text_manager text;
    public readonly Panel rate_tbl;
    public readonly Button later_btn, never_btn, rate_btn;
    public readonly TextLabel rate_txt;
    private readonly IPreferenceStore prefs;
    private readonly IWebOpener web;

    /// <summary>Where a store page that no browser took is told; none in a test that builds the prompt alone.</summary>
    public Messages? msg;

    public Rate_game_offer(Text_manager text, Gameplay_layout layout, IPreferenceStore prefs, IWebOpener web)
    {
        this.text = text;
        this.prefs = prefs;
        this.web = web;
        rate_tbl = layout.rate_tbl;
        later_btn = layout.later_btn;
        never_btn = layout.never_btn;
        rate_btn = layout.rate_btn;
        rate_txt = layout.rate_txt;
        later_btn.OnClick = Later;
        never_btn.OnClick = Never;
        rate_btn.OnClick = Rate;
    }

    public static string Store_page => Store_details_address + Application_id;

    public void Show()
    {
        later_btn.Label.Text = text.later;
        rate_btn.Label.Text = text.rate_us_btn;
        never_btn.Label.Text = text.never;
        rate_txt.Text = text.rate_txt;
        rate_tbl.Show();
    }

    public void Later() => rate_tbl.Hide();

    public void Never()
    {
        rate_tbl.Hide();
        prefs.SetInt(Pref_keys.rate, 1);
    }

    public void Rate()
    {
        // The question is answered either way; without a browser the player is told where the page is.
        if (!web.Open(Store_page)) msg?.Blank_Message(text.link_failed_msg);
        prefs.SetInt(Pref_keys.rate, 1);
        rate_tbl.Hide();
    }
}
