/*
 * Walks the player through fourteen help panels in a fixed order, with one panel open at a time
 * inside a shared container. The constructor wires the buttons, Start_help_show opens the first
 * panel, and from then on each button press runs the step method that leads to the next text. Most
 * steps swap panels through Move, while the trade and business panels stay open and change their
 * text and button action in place. The to-menu button on each panel ends the tour through Quit.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// The guided tour of the gameplay screen: one panel per area, each with a text and a button that moves on. The
/// tour only shows panels; it changes nothing in the game and saves nothing.
/// </summary>
public sealed class Tutorial
{
    public Variables V;
    /// <summary>
    /// Panel texts are read from here at each step, but the button captions come from the reference
    /// each Tutoria_btn_txt received in the constructor; assigning this field alone leaves those
    /// captions on the old object.
    /// </summary>
    public Text_manager text;
    public Messages msg;
    public readonly Tutorial_panels p;
    public readonly Panel tutorial_cont;

    private readonly IPreferenceStore prefs;
    private readonly IScreenSwitcher screens;
    /// <summary>
    /// Filled for each panel of the tour in the constructor; Open looks panels up here and would
    /// throw for one that is missing.
    /// </summary>
    private readonly Dictionary<Tour_panel, Tutoria_btn_txt> btn_txt = new();

    public Tutorial(Variables v, Text_manager text, Messages msg, Tutorial_panels panels, PlatformServices platform)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        p = panels;
        tutorial_cont = panels.tutorial_cont;
        prefs = platform.Preferences;
        screens = platform.Screens;
        foreach (var panel in p.Tour)
        {
            btn_txt[panel] = new Tutoria_btn_txt(text, panel);
            panel.to_menu_btn.OnClick = Quit;
        }
        // The trade and business panels are left out because their steps set the button action
        // themselves, and the finish panel because it has no next button.
        Bind(p.start_help, Needs_bars);
        Bind(p.needs_tbl, Question);
        Bind(p.question_help_tbl, Trade_help_1);
        Bind(p.news_tbl, Bank_help);
        Bind(p.bank_help_tbl, Bus_start_help);
        Bind(p.job_help_tbl, Goals_help);
        Bind(p.goals_help_tbl, Skills_help);
        Bind(p.skills_help_tbl, Events_help);
        Bind(p.events_help_tbl, Spendings_help);
        Bind(p.spendings_help_tbl, Estate_help);
        Bind(p.estate_help_tbl, Finish);
    }

    /// <summary>
    /// The panel must have a next button; finish_tbl, built without one, would fail here with a
    /// null reference.
    /// </summary>
    private static void Bind(Tour_panel panel, Action step) => panel.next_btn!.OnClick = step;

    /// <summary>The panel of the tour on show, or null outside the tour.</summary>
    public Tour_panel? Current => tutorial_cont.Visible ? p.Tour.FirstOrDefault(t => t.Visible) : null;

    /// <summary>
    /// Hides no other panel, so it relies on the rest of the tour being closed.
    /// </summary>
    public void Start_help_show()
    {
        tutorial_cont.Show();
        Open(p.start_help, p.start_help_txt, text.start_help_txt);
    }

    public void Needs_bars() => Move(p.start_help, p.needs_tbl, p.needs_bars_help_txt, text.needs_bars_help_txt);

    public void Question() => Move(p.needs_tbl, p.question_help_tbl, p.question_help_txt, text.question_help_txt);

    /// <summary>
    /// Entering the panel sets its button back to the first inner step. Four presses then leave it:
    /// three replace the text (btc, stocks, goods) and the fourth runs News_help.
    /// </summary>
    public void Trade_help_1()
    {
        Move(p.question_help_tbl, p.trade_help_tbl, p.trade_help_txt, text.trade_help_txt);
        p.trade_btn.OnClick = Trade_help_btc;
    }

    public void Trade_help_btc()
    {
        p.trade_help_txt.Text = text.btc_help_txt;
        p.trade_btn.OnClick = Trade_help_stocks;
    }

    public void Trade_help_stocks()
    {
        p.trade_help_txt.Text = text.stocks_help_txt;
        p.trade_btn.OnClick = Trade_help_goods;
    }

    public void Trade_help_goods()
    {
        p.trade_help_txt.Text = text.goods_help_txt;
        p.trade_btn.OnClick = News_help;
    }

    public void News_help() => Move(p.trade_help_tbl, p.news_tbl, p.news_help_txt, text.news_help_txt);

    public void Bank_help() => Move(p.news_tbl, p.bank_help_tbl, p.bank_help_txt, text.bank_help_txt);

    /// <summary>
    /// Works like the trade panel with three texts: two presses show investment and own business,
    /// and the third runs Job_help.
    /// </summary>
    public void Bus_start_help()
    {
        Move(p.bank_help_tbl, p.bus_help_tbl, p.bus_help_txt, text.bus_help_txt);
        p.bus_btn.OnClick = Bus_invest_help;
    }

    public void Bus_invest_help()
    {
        p.bus_help_txt.Text = text.investment_help_txt;
        p.bus_btn.OnClick = Bus_own_help;
    }

    public void Bus_own_help()
    {
        p.bus_help_txt.Text = text.own_bus_help;
        p.bus_btn.OnClick = Job_help;
    }

    public void Job_help() => Move(p.bus_help_tbl, p.job_help_tbl, p.job_help_txt, text.work_help_txt);

    public void Goals_help() => Move(p.job_help_tbl, p.goals_help_tbl, p.goals_txt, text.achiv_help_txt);

    public void Skills_help() => Move(p.goals_help_tbl, p.skills_help_tbl, p.skills_txt, text.skills_help_txt);

    public void Events_help() => Move(p.skills_help_tbl, p.events_help_tbl, p.events_txt, text.events_help_txt);

    public void Spendings_help() => Move(p.events_help_tbl, p.spendings_help_tbl, p.spendings_txt, text.spend_help_txt);

    public void Estate_help() => Move(p.spendings_help_tbl, p.estate_help_tbl, p.estate_txt, text.estate_help_txt);

    public void Finish() => Move(p.estate_help_tbl, p.finish_tbl, p.finish_txt, text.finish_help_txt);

    /// <summary>Leaves the tour from any panel: the next gameplay screen is an ordinary game.</summary>
    public void Quit()
    {
        // Stored before the switch, so the preference is already 0 when the next screen starts.
        prefs.SetInt(Pref_keys.tutorial, 0);
        screens.SwitchTo(ScreenNames.Title);
    }

    /// <summary>
    /// The old panel has to be hidden, since Current returns the first visible one in tour order
    /// and would keep reporting it.
    /// </summary>
    private void Move(Tour_panel from, Tour_panel to, TextLabel label, string shown)
    {
        from.Hide();
        Open(to, label, shown);
    }

    private void Open(Tour_panel panel, TextLabel label, string shown)
    {
        panel.Show();
        label.Text = shown;
        btn_txt[panel].Show();
    }
}
