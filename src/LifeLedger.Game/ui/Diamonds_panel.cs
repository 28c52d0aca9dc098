using LifeLedger.Game.Ads;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>The get-diamonds panel's controls: a line of text, the watch-advert button and a close button.</summary>
public sealed class Diamonds_panel
{
    public readonly Panel get_diamonds_tbl = new("get_diamonds_tbl", visible: false);
    public readonly TextLabel get_diamonds_header = new("get_diamonds_header");
    public readonly TextLabel get_diamonds_txt = new("get_diamonds_txt");
    public readonly TextLabel no_ad_txt = new("no_ad_txt");
    public readonly Button ad_btn = new("ad_btn");
    public readonly Button close_btn = new("get_diamonds_close_btn");

    public Diamonds_panel()
    {
        foreach (var c in new Control[] { get_diamonds_header, get_diamonds_txt, no_ad_txt, ad_btn, close_btn }) get_diamonds_tbl.Add(c);
    }
}

/// <summary>
/// Opens and closes the get-diamonds panel. Opened by the no-diamonds panel's get-diamonds button;
/// whether the watch-advert button shows is decided afresh each time it opens.
/// </summary>
public sealed class Get_diamonds
{
    public readonly Diamonds_panel panel;
    public Text_manager text;
    public Advert_man ads;

    public Get_diamonds(Diamonds_panel panel, Text_manager text, Advert_man ads)
    {
        this.panel = panel;
        this.text = text;
        this.ads = ads;
        ads.no_ad_note = panel.no_ad_txt;
        panel.close_btn.OnClick = Close;
    }

    public void Show()
    {
        panel.get_diamonds_header.Text = text.get_diamonds_btn_text;
        panel.get_diamonds_txt.Text = text.get_diamonds_txt;
        panel.no_ad_txt.Text = text.no_ad_ready_txt;
        panel.close_btn.Label.Text = text.close_;
        panel.ad_btn.Label.Text = text.watch_ad_btn;
        ads.Show_btn();
        panel.get_diamonds_tbl.Show();
    }

    public void Close() => panel.get_diamonds_tbl.Hide();
}
