using LifeLedger.Game.Ads;
using LifeLedger.Game.Business;
using LifeLedger.Game.Career;
using LifeLedger.Game.Events;
using LifeLedger.Game.Rewinding;
using LifeLedger.Game.Life;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Core;

/// <summary>
/// The gameplay screen's whole object graph: one record, one catalogue, one message service and one of every
/// logic and display class, living exactly as long as the screen. <see cref="Open"/> builds it and runs the
/// opening steps; a host then calls <see cref="Update"/> once per frame and presses the layout's buttons.
/// </summary>
public sealed class Gameplay_screen
{
    public readonly PlatformServices Platform;
    public readonly Gameplay_layout Layout = new();
    public readonly Canvas_scaler Canvas = new();

    public readonly Saver save;
    public readonly Variables V;
    public readonly Loader Load;
    public readonly Text_manager text_man;
    public readonly Messages msg;
    public readonly Help_manager help;
    public readonly Fill_bar bars;
    public readonly Float_num_show num_show;
    public readonly Rate_game_offer rate_offer;
    public readonly Summary_show summary;
    public readonly Date date;
    public readonly Needs needs;
    public readonly PriceChanger PriceChanger_;
    public readonly News news;
    public readonly News_texts news_txt;
    public readonly BTC_analys_txt btc_analysis;
    public readonly Goods_analys_txt goods_analysis;
    public readonly Stocks_analyse stocks_analysis;
    public readonly Market_screens markets;
    public readonly Banking_calc banking;
    public readonly Banking_text bank_txt;
    public readonly Job_calc job;
    public readonly Job_text job_txt;
    public readonly Skills_calc skills;
    public readonly Skills_txt skills_txt;
    public readonly Achiv_calc achiv;
    public readonly Achiv_txt achiv_txt;
    public readonly Estate_calc estate;
    public readonly Estate_txt estate_txt;
    public readonly Activities_calc activ;
    public readonly Spend_calc spend;
    public readonly Activities_txt activ_txt;
    public readonly Spendings_txt spend_txt;
    public readonly Sell_car_msg sell_car_msg;
    public readonly Sell_house_msg sell_house_msg;
    public readonly Invest_calc bus_inv;
    public readonly Invest_txt bus_inv_txt;
    public readonly Sell_bus_conf sell_bus_conf;
    public readonly Business_manager business;
    public readonly Bar bar;
    public readonly Restraunt rest;
    public readonly Mining min;
    public readonly Oil_company oil;
    public readonly Random_Events rand_;
    public readonly End_game end;
    public readonly Tutorial tut;
    public readonly Advert_man ads;
    public readonly Get_diamonds get_diamonds;
    public readonly Scene_Manager Scene;
    public readonly History_recorder history;
    public readonly Lifetime_txt lifetime_txt;
    public readonly Snapshot_shelf snapshots;
    public readonly Rewind rewind;
    public readonly Gameplay_focus Keys;
    public readonly Chance_why why;
    public readonly Advance_run advance;

    /// <summary>The advertising service when it draws its adverts on this screen.</summary>
    private readonly IAdvert_card_host? advert_card;

    private Gameplay_screen(PlatformServices platform)
    {
        Platform = platform;
        save = new Saver(platform.Preferences, platform.DataFolder, platform.Log, platform.Writer);
        V = new Variables(platform.Preferences, save);
        save.V = V;
        Load = new Loader(V, save, platform.Preferences, platform.DataFolder, platform.Log);
        text_man = new Text_manager(V, Layout, platform.Preferences, platform.Texts, platform.Log);
        msg = new Messages(text_man, Layout, platform.ButtonClick);
        (save.msg, save.text, Load.msg, Load.text) = (msg, text_man, msg, text_man);
        help = new Help_manager(msg, text_man);
        bars = new Fill_bar(V, Layout);
        num_show = new Float_num_show(V, Layout, platform.Clock);
        rate_offer = new Rate_game_offer(text_man, Layout, platform.Preferences, platform.Web) { msg = msg };
        summary = new Summary_show(text_man, V, Layout);
        date = new Date(V, msg, text_man);
        needs = new Needs(V);
        news = new News(V, text_man, msg, platform.Random);
        markets = new Market_screens(V, text_man, msg, Layout.Markets);
        banking = new Banking_calc(V, text_man, msg, save, platform.Log);
        bank_txt = new Banking_text(V, text_man, msg, banking, help, Layout.Bank);
        job = new Job_calc(V, text_man, msg, platform.Random, Layout.Job);
        skills = new Skills_calc(V, text_man, msg);
        achiv = new Achiv_calc(V, text_man, msg);
        achiv.show = achiv_txt = new Achiv_txt(text_man, V, Layout.Achiv);
        (achiv.start_btn, achiv.prog_bar) = (Layout.Achiv.start_proj_btn, Layout.Achiv.prog_bar);
        estate = new Estate_calc(V, text_man, msg, Layout.Estate);
        estate_txt = new Estate_txt(V, text_man, estate, help, Layout.Estate, platform.Texts);
        PriceChanger_ = new PriceChanger(V, text_man, msg, estate, platform.Random);
        news_txt = new News_texts(V, text_man, msg, Layout.News);
        btc_analysis = new BTC_analys_txt(V, text_man, msg, Layout.News);
        goods_analysis = new Goods_analys_txt(V, text_man, msg, Layout.News);
        stocks_analysis = new Stocks_analyse(V, text_man, msg, Layout.News);
        spend = new Spend_calc(V, text_man, msg, Layout.Life);
        activ = new Activities_calc(V, text_man, msg, save, spend);
        spend.act_calc = activ;
        job.time_calc = activ;
        job_txt = new Job_text(V, text_man, job, help, Layout.Job);
        activ.show = activ_txt = new Activities_txt(text_man, V, activ, spend, Layout.Life);
        spend.show = spend_txt = new Spendings_txt(text_man, V, spend, Layout.Life);
        skills.Link(skills_txt = new Skills_txt(V, text_man, msg, skills, Layout.Skills, help), activ, save);
        sell_car_msg = new Sell_car_msg(V, text_man, spend, Layout.Life);
        sell_house_msg = new Sell_house_msg(V, text_man, spend, Layout.Life);
        sell_bus_conf = new Sell_bus_conf(Layout.Business.Invest, text_man);
        bus_inv_txt = new Invest_txt(V, text_man, Layout.Business, sell_bus_conf, platform.ButtonClick);
        bus_inv = new Invest_calc(V, text_man, msg, platform.Random, bus_inv_txt);
        sell_bus_conf.Link(bus_inv);
        business = new Business_manager(V, text_man, msg, Layout.Business);
        business.Register(bar = new Bar(V, text_man, msg, Layout.Business) { act = activ, act_txt = activ_txt });
        business.Register(rest = new Restraunt(V, text_man, msg, Layout.Business) { act = activ, act_txt = activ_txt });
        business.Register(min = new Mining(V, text_man, msg, Layout.Business, platform.Random) { act = activ, act_txt = activ_txt });
        business.Register(oil = new Oil_company(V, text_man, msg, Layout.Business, platform.Random) { act = activ, act_txt = activ_txt });
        rand_ = new Random_Events(V, text_man, msg, spend, platform.Random) { business = business };
        end = new End_game(V, text_man, msg, achiv_txt, save, platform);
        tut = new Tutorial(V, text_man, msg, Layout.Tour, platform);
        ads = new Advert_man(V, msg, text_man, Layout.Get_diamonds.ad_btn, platform);
        get_diamonds = new Get_diamonds(Layout.Get_diamonds, text_man, ads);
        advert_card = platform.Adverts as IAdvert_card_host;
        snapshots = new Snapshot_shelf(platform.DataFolder, platform.Writer, platform.Log);
        rewind = new Rewind(this, snapshots);
        Scene = new Scene_Manager(platform, this);
        Scene.history = history = new History_recorder(V, Layout, save, msg, platform);
        lifetime_txt = new Lifetime_txt(history, text_man, Layout.Lifetime);
        Keys = new Gameplay_focus(this);
        why = new Chance_why(V, text_man, Layout.Why);
        advance = new Advance_run(this, Layout.Advance);
    }

    /// <summary>Builds the screen and runs its opening steps, as the title screen's buttons do.</summary>
    public static Gameplay_screen Open(PlatformServices platform)
    {
        var screen = new Gameplay_screen(platform);
        screen.Scene.Awake();
        screen.Scene.Start();
        screen.history.Open(screen.Scene.tutorial, screen.Scene.Loaded);
        screen.date.Start();
        screen.banking.Start();
        screen.summary.Write_labels();
        screen.activ_txt.Write_fixed();
        screen.spend_txt.Write_fixed();
        screen.skills.Start();
        screen.bus_inv_txt.Write_labels();
        screen.bus_inv.Refresh();
        screen.business.Write_labels();
        screen.achiv.Start();
        screen.achiv_txt.Write_fixed();
        screen.estate_txt.Write_labels();
        screen.lifetime_txt.Write_labels();
        screen.rewind.Write_fixed();
        screen.advance.Write_labels();
        screen.Wire_buttons();
        screen.advert_card?.Attach(screen.Layout.Sponsor, screen.text_man);
        screen.ads.Start();
        screen.Platform.Music.Play();
        if (platform.Take_preferences_reset_notice()) screen.msg.Blank_Message(screen.text_man.prefs_reset_msg);
        // A game saved at the age limit is over; reopened (after a crash, say), it shows its end table again.
        if (!screen.Scene.tutorial && screen.V.age >= screen.V.limit_age) screen.end.Show_table();
        screen.Update();
        return screen;
    }

    /// <summary>
    /// The every-frame steps: the rate flag, the status bar, the need bars, the floating numbers, the advert set-up
    /// timer and the advert on show.
    /// </summary>
    public void Update()
    {
        // First, so the week it runs shows in this same frame.
        advance.Update();
        Scene.Update();
        achiv.Update();
        text_man.Update();
        bars.Update();
        num_show.Update();
        why.Update();
        markets.Update();
        ads.Update();
        advert_card?.Update();
        history.Update();
        lifetime_txt.Update();
        Keys.Focus.Update();
    }

    /// <summary>Opens the get-diamonds panel, as the no-diamonds panel's get-diamonds button does.</summary>
    public void Open_get_diamonds() => get_diamonds.Show();

    /// <summary>The next-turn button, as Space or Enter press it.</summary>
    public void Next_turn() => Layout.icn_next_m.Click();

    /// <summary>
    /// Space or Enter. The next-turn button lies under whatever is open in front, so the key first closes the
    /// topmost pop-up or panel, as a player acknowledges a message; with nothing open it runs the turn.
    /// </summary>
    public void Next_turn_key()
    {
        if (!Close_topmost()) Next_turn();
    }

    /// <summary>Closes the topmost pop-up or panel (the Escape key). False when nothing closed: nothing was open, or the end table, which stays.</summary>
    public bool Close_topmost()
    {
        var l = Layout;
        var panel = Front_layer();
        if (panel == null) return false;
        // An advert on show takes Escape as its skip button, and nothing beneath closes while it runs.
        if (panel == l.Sponsor.sponsor_tbl) l.Sponsor.sponsor_skip_btn.Click();
        else if (panel is Popup popup) popup.close_btn.Click();
        else if (panel == l.rate_tbl) rate_offer.Later();
        else if (panel == l.Bankr_table) Close_bankruptcy();
        else if (Array.IndexOf(Panels_front_first, panel) >= 0) panel.Hide();
        // The end table has no close: only its menu button leaves it, and nothing beneath closes either.
        else if (end.Showing) return false;
        else return l.Rewind.Close_topmost() || l.Lifetime.Close_topmost() || l.Achiv.Close_topmost() || l.News.Close_topmost() || l.Bank.Close_topmost() || l.Business.Close_topmost() || l.Estate.Close_topmost() || l.Job.Close_topmost() || l.Skills.Close_topmost() || l.Markets.Close_topmost() || l.Life.Close_topmost();
        return true;
    }

    /// <summary>
    /// The pop-up or panel in front, the one Escape closes: an advert on show, then the newest message, then the
    /// screen's own panels, then the life panels. Null when only the main screen shows.
    /// </summary>
    public Panel? Front_layer()
    {
        var l = Layout;
        if (l.Sponsor.sponsor_tbl.Visible) return l.Sponsor.sponsor_tbl;
        if (msg.Newest_popup() is { } popup) return popup;
        foreach (var panel in Panels_front_first)
            if (panel.Visible) return panel;
        return l.Rewind.Topmost() ?? l.Lifetime.Topmost() ?? l.Achiv.Topmost() ?? l.News.Topmost() ?? l.Bank.Topmost() ?? l.Business.Topmost() ?? l.Estate.Topmost() ?? l.Job.Topmost() ?? l.Skills.Topmost() ?? l.Markets.Topmost() ?? l.Life.Topmost();
    }

    /// <summary>The screen's own panels between the messages and the life panels, the one drawn in front first.</summary>
    private Panel[] Panels_front_first => panels_front_first ??= new[]
    {
        Layout.Get_diamonds.get_diamonds_tbl, Layout.no_diamonds_msg, Layout.rate_tbl, Layout.Summary_table,
        Layout.Game_menu, Layout.Bankr_table, Layout.Why.why_card, Layout.Advance.adv_card,
    };

    private Panel[]? panels_front_first;

    private void Wire_buttons()
    {
        var l = Layout;
        foreach (var button in l.All_buttons()) button.Pressed += _ => Platform.ButtonClick.Play();

        l.icn_next_m.OnClick = Scene.NextMove;
        l.icn_menu.OnClick = Open_game_menu;
        l.time_name.Text = text_man.time_name;
        l.help_btn.Label.Text = "?";
        l.help_btn.OnClick = help.Start_help;

        l.game_menu_header.Text = text_man.to_menu;
        l.summary_btn.Label.Text = text_man.turn_sum_btn;
        l.summary_btn.OnClick = () => { l.Game_menu.Hide(); summary.Show(); };
        l.rewind_btn.OnClick = rewind.Show;
        rewind.Wire();
        l.quit_to_title_btn.Label.Text = text_man.quit_btn;
        l.quit_to_title_btn.OnClick = Scene.Quit_to_title;
        l.game_menu_close_btn.Label.Text = text_man.close_;
        l.game_menu_close_btn.OnClick = l.Game_menu.Hide;

        l.icn_spendings.OnClick = spend_txt.Show;
        l.icn_news.OnClick = news_txt.Show;
        l.icn_trade.OnClick = markets.Open;
        l.icn_job.OnClick = job_txt.Show;
        l.icn_skills.OnClick = skills_txt.Show;
        l.icn_banking.OnClick = bank_txt.Show;
        l.icn_business.OnClick = business.Show_choice;
        l.icn_goals.OnClick = achiv_txt.Show;
        l.Achiv.start_proj_btn.OnClick = achiv.Global_warming_proj;
        l.Achiv.help_btn.OnClick = help.Achiv_help;
        l.Achiv.close_btn.OnClick = l.Achiv.Achiv_table.Hide;
        l.Achiv.rate_game_btn.OnClick = end.Rate_game;
        l.Achiv.to_menu_btn.OnClick = end.To_menu;
        l.icn_estate.OnClick = estate_txt.Show;
        l.dashboard_btn.OnClick = lifetime_txt.Show_dashboard;
        l.journal_btn.OnClick = lifetime_txt.Show_journal;
        l.dashboard_btn.Label.Text = text_man.life_dash_btn;
        l.journal_btn.Label.Text = text_man.life_journal_btn;
        history.Watch(l.All_buttons());
        markets.Link_panels(btc_analysis.Btc_Analyse, goods_analysis.Analyse, stocks_analysis.Analyse, news_txt.Show);
        l.News.assets_btn.OnClick = () =>
        {
            news_txt.Hide();
            markets.Show_assets();
        };
        l.Life.activ_time_btn.OnClick = activ_txt.Show;
        // The menu's "events" button is the way-of-life button: its help text and its panel are the activities.
        l.icn_events.OnClick = activ_txt.Show;
        l.Life.turn_sum_btn.OnClick = summary.Show;
        l.Life.spend_help_btn.Label.Text = "?";
        l.Life.spend_help_btn.OnClick = help.Spend_help;
        l.Life.activ_help_btn.Label.Text = "?";
        l.Life.activ_help_btn.OnClick = help.Events_help;
        l.get_diamonds_btn.OnClick = () => { l.no_diamonds_msg.Hide(); get_diamonds.Show(); };

        l.bankr_btn.OnClick = () => Show_bankruptcy_part(l.Bankr_skip);
        l.quit_btn.OnClick = () => Show_bankruptcy_part(l.Bankr_give_up);
        l.bankr_2_btn.OnClick = Skip_bankruptcy;
        l.bankr_3_btn.OnClick = Scene.Bankr_quit;
        l.bankr_2_close_btn.OnClick = Close_bankruptcy;
        l.bankr_3_close_btn.OnClick = Close_bankruptcy;

        // A menu tile whose panel the game does not have yet is shown dimmed instead of ignoring the press.
        foreach (var button in l.Menu_buttons)
            if (button.OnClick == null) button.Interactable = false;
    }

    private void Open_game_menu() => Layout.Game_menu.Show();

    private void Show_bankruptcy_part(Panel part)
    {
        Layout.Bankr_main.Visible = false;
        Layout.Bankr_skip.Visible = part == Layout.Bankr_skip;
        Layout.Bankr_give_up.Visible = part == Layout.Bankr_give_up;
    }

    /// <summary>Too few diamonds opens the no-diamonds panel instead of doing nothing without a word.</summary>
    private void Skip_bankruptcy()
    {
        if (V.diamonds <= Scene_Manager.Bankr_skip_cost)
        {
            msg.No_diamonds();
            return;
        }
        Scene.Skip_Bankr();
        Close_bankruptcy();
    }

    private void Close_bankruptcy()
    {
        Layout.Bankr_table.Hide();
        Layout.Bankr_main.Show();
        Layout.Bankr_skip.Hide();
        Layout.Bankr_give_up.Hide();
    }
}
