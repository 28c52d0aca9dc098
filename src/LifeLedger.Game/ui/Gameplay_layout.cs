using LifeLedger.Game.Ads;
using LifeLedger.Game.Business;
using LifeLedger.Game.Career;
using LifeLedger.Game.Events;
using LifeLedger.Game.Rewinding;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// Every control of the gameplay screen, named as the game's classes name them. The logic and display classes
/// hold links into this layout; the desktop draws it; a test presses its buttons and reads its labels.
/// </summary>
public sealed class Gameplay_layout
{
    public readonly Panel Root = new("gameplay");

    // Status bar, refreshed every frame.
    public readonly Panel Status_bar;
    public readonly TextLabel time_ = new("time_");
    public readonly TextLabel money = new("money");
    public readonly TextLabel diamonds_txt = new("diamonds_txt");
    public readonly TextLabel depr_chns = new("depr_chns");
    public readonly TextLabel illmess_chns = new("illmess_chns");
    public readonly TextLabel time_name = new("time_name");

    // Status panel beside the need bars.
    public readonly Panel Status_panel;
    public readonly TextLabel start_age = new("start_age");
    /// <summary>The calendar: week of the month, month and year.</summary>
    public readonly TextLabel start_date = new("start_date");
    public readonly TextLabel start_sleep = new("start_sleep");
    public readonly TextLabel start_food = new("start_food");
    public readonly TextLabel start_sport = new("start_sport");
    public readonly TextLabel start_comm = new("start_comm");
    public readonly TextLabel start_leisure = new("start_leisure");
    public readonly TextLabel happiness_change = new("happiness_change");
    public readonly TextLabel health_change = new("health_change");
    public readonly TextLabel money_change = new("money_change");
    public readonly TextLabel start_reputation = new("start_reputation");
    public readonly TextLabel start_fame = new("start_fame");
    public readonly FillImage SleepBar = new("SleepBar");
    public readonly FillImage FoodBar = new("FoodBar");
    public readonly FillImage SportBar = new("SportBar");
    public readonly FillImage CommBar = new("CommBar");
    public readonly FillImage LeisureBar = new("LeisureBar");
    public readonly Button help_btn = new("help_btn");
    /// <summary>Open the lifetime dashboard and the journal.</summary>
    public readonly Button dashboard_btn = new("dashboard_btn");
    public readonly Button journal_btn = new("journal_btn");

    // Main menu: eleven panel buttons and the next-turn button.
    public readonly Panel Main_menu;
    public readonly Button icn_trade = new("icn_trade");
    public readonly Button icn_news = new("icn_news");
    public readonly Button icn_banking = new("icn_banking");
    public readonly Button icn_business = new("icn_business");
    public readonly Button icn_job = new("icn_job");
    public readonly Button icn_goals = new("icn_goals");
    public readonly Button icn_skills = new("icn_skills");
    public readonly Button icn_events = new("icn_events");
    public readonly Button icn_spendings = new("icn_spendings");
    public readonly Button icn_estate = new("icn_estate");
    public readonly Button icn_menu = new("icn_menu");
    public readonly Button icn_next_m = new("icn_next_m");

    // The in-game menu opened by icn_menu.
    public readonly Panel Game_menu;
    public readonly TextLabel game_menu_header = new("game_menu_header");
    public readonly Button summary_btn = new("summary_btn");
    public readonly Button quit_to_title_btn = new("quit_to_title_btn");
    public readonly Button rewind_btn = new("rewind_btn");
    public readonly Button game_menu_close_btn = new("game_menu_close_btn");

    // Bankruptcy: the notice, then the two choices (continue for diamonds, give up).
    public readonly Panel Bankr_table;
    public readonly Panel Bankr_main;
    public readonly Panel Bankr_skip;
    public readonly Panel Bankr_give_up;
    public readonly TextLabel bankr_msg_final = new("bankr_msg_final");
    public readonly TextLabel bankr_2_msg = new("bankr_2_msg");
    public readonly TextLabel bankr_3_msg = new("bankr_3_msg");
    public readonly Button bankr_btn = new("bankr_btn");
    public readonly Button bankr_2_btn = new("bankr_2_btn");
    public readonly Button bankr_3_btn = new("bankr_3_btn");
    public readonly Button bankr_2_close_btn = new("bankr_2_close_btn");
    public readonly Button bankr_3_close_btn = new("bankr_3_close_btn");
    public readonly Button quit_btn = new("quit_btn");

    // Turn summary.
    public readonly Panel Summary_table;
    public readonly TextLabel turn_sum = new("turn_sum");
    public readonly TextLabel real_estate_txt = new("real_estate_txt");
    public readonly TextLabel real_estate_num = new("real_estate_num");
    public readonly TextLabel salary_txt = new("salary_txt");
    public readonly TextLabel salary_num = new("salary_num");
    public readonly TextLabel loan_perc_txt = new("loan_perc_txt");
    public readonly TextLabel loan_perc_num = new("loan_perc_num");
    public readonly TextLabel lend_percent_txt = new("lend_percent_txt");
    public readonly TextLabel lend_percent_num = new("lend_percent_num");
    public readonly TextLabel leisure_sum_txt = new("leisure_sum_txt");
    public readonly TextLabel leisure_num = new("leisure_num");
    public readonly TextLabel turn_balance_txt = new("turn_balance_txt");
    public readonly TextLabel turn_balance_num = new("turn_balance_num");
    public readonly Button summary_close_btn = new("summary_close_btn");

    // Rate prompt.
    public readonly Panel rate_tbl;
    public readonly TextLabel rate_txt = new("rate_txt");
    public readonly Button later_btn = new("later_btn");
    public readonly Button never_btn = new("never_btn");
    public readonly Button rate_btn = new("rate_btn");

    // No diamonds.
    public readonly Panel no_diamonds_msg;
    public readonly TextLabel no_diamonds_txt = new("no_diamonds_txt");
    public readonly Button get_diamonds_btn = new("get_diamonds_btn");
    public readonly Button no_diamonds_close_btn = new("close_btn_txt");

    /// <summary>Living costs, the house and car shops, the week's hours and activities.</summary>
    public readonly Life_panels Life = new();

    /// <summary>The news panel, the economy analysis and the three market analyses.</summary>
    public readonly News_panels News = new();

    /// <summary>The market screens and the trading desk.</summary>
    public readonly Market_panels Markets = new();

    /// <summary>The job panel and its freelance offer.</summary>
    public readonly Job_panels Job = new();

    /// <summary>The skills panel and its drop-out confirmation.</summary>
    public readonly Skills_panels Skills = new();

    /// <summary>The bank panel, its four sub-panels and the buy-rating confirmation.</summary>
    public readonly Bank_panels Bank = new();

    /// <summary>The business tile's panels: the choice, the open panel and each kind's management panel.</summary>
    public readonly Business_panels Business = new();

    /// <summary>The property panel, its search, its offer and its sale confirmation.</summary>
    public readonly Estate_panels Estate = new();
    /// <summary>The goals panel, which is also the end-of-game table.</summary>
    public readonly Achiv_panels Achiv = new();
    /// <summary>The list of kept weeks, opened from the in-game menu, and its question.</summary>
    public readonly Rewind_panels Rewind = new();

    /// <summary>The lifetime dashboard and the journal.</summary>
    public readonly Lifetime.Lifetime_panels Lifetime = new();

    /// <summary>The guided tour's panels, hidden outside the tutorial.</summary>
    public readonly Tutorial_panels Tour = new();

    /// <summary>The get-diamonds panel and the card house adverts are shown on.</summary>
    public readonly Diamonds_panel Get_diamonds = new();
    public readonly Sponsor_card Sponsor = new();

    /// <summary>The card behind the status bar's two chances.</summary>
    public readonly Life.Why_card Why = new();

    /// <summary>The several-weeks advance beside the next-turn button, and its card.</summary>
    public readonly Advance_panel Advance = new();

    /// <summary>Message and help pop-ups are created under this area, newest last.</summary>
    public readonly Panel message_pos = new("message_pos");

    /// <summary>Floating turn numbers rise from these two places.</summary>
    public readonly Panel money_spawn = new("money_spawn");
    public readonly Panel time_spawn = new("time_spawn");

    public Gameplay_layout()
    {
        Status_bar = Root.Add(new Panel("Status_bar"));
        foreach (var c in new Control[] { time_name, time_, money, diamonds_txt, depr_chns, illmess_chns }) Status_bar.Add(c);
        Status_bar.Add(Why.depr_why_btn);
        Status_bar.Add(Why.ill_why_btn);

        Status_panel = Root.Add(new Panel("Status_panel"));
        foreach (var c in new Control[]
                 {
                     start_age, start_date, start_sleep, SleepBar, start_food, FoodBar, start_sport, SportBar, start_comm, CommBar,
                     start_leisure, LeisureBar, happiness_change, health_change, money_change, start_reputation,
                     start_fame, help_btn, dashboard_btn, journal_btn,
                 })
            Status_panel.Add(c);

        Main_menu = Root.Add(new Panel("Main_menu"));
        foreach (var b in Menu_buttons) Main_menu.Add(b);
        Main_menu.Add(Advance.adv_btn);
        Life.Add_to(Root);
        Markets.Add_to(Root);
        News.Add_to(Root);
        Job.Add_to(Root);
        Skills.Add_to(Root);
        Bank.Add_to(Root);
        Business.Add_to(Root);
        Estate.Add_to(Root);
        Achiv.Add_to(Root);
        Lifetime.Add_to(Root);

        Game_menu = Root.Add(new Panel("Game_menu", visible: false));
        foreach (var c in new Control[] { game_menu_header, summary_btn, rewind_btn, quit_to_title_btn, game_menu_close_btn }) Game_menu.Add(c);
        Rewind.Add_to(Root);

        Bankr_table = Root.Add(new Panel("Bankr_table", visible: false));
        Bankr_main = Bankr_table.Add(new Panel("Bankr_main"));
        foreach (var c in new Control[] { bankr_msg_final, bankr_btn, quit_btn }) Bankr_main.Add(c);
        Bankr_skip = Bankr_table.Add(new Panel("Bankr_skip", visible: false));
        foreach (var c in new Control[] { bankr_2_msg, bankr_2_btn, bankr_2_close_btn }) Bankr_skip.Add(c);
        Bankr_give_up = Bankr_table.Add(new Panel("Bankr_give_up", visible: false));
        // The give-up question deletes the save: its keyboard focus starts on the way back, so Enter pressed twice
        // never gives up by accident.
        foreach (var c in new Control[] { bankr_3_msg, bankr_3_close_btn, bankr_3_btn }) Bankr_give_up.Add(c);

        Summary_table = Root.Add(new Panel("Summary_table", visible: false));
        foreach (var c in new Control[]
                 {
                     turn_sum, real_estate_txt, real_estate_num, salary_txt, salary_num, loan_perc_txt, loan_perc_num,
                     lend_percent_txt, lend_percent_num, leisure_sum_txt, leisure_num, turn_balance_txt,
                     turn_balance_num, summary_close_btn,
                 })
            Summary_table.Add(c);

        rate_tbl = Root.Add(new Panel("rate_tbl", visible: false));
        foreach (var c in new Control[] { rate_txt, rate_btn, later_btn, never_btn }) rate_tbl.Add(c);

        no_diamonds_msg = Root.Add(new Panel("no_diamonds_msg", visible: false));
        foreach (var c in new Control[] { no_diamonds_txt, get_diamonds_btn, no_diamonds_close_btn }) no_diamonds_msg.Add(c);

        Root.Add(Why.why_card);
        Root.Add(Advance.adv_card);

        Root.Add(Tour.tutorial_cont);
        Root.Add(Get_diamonds.get_diamonds_tbl);
        Root.Add(Sponsor.sponsor_tbl);

        Root.Add(money_spawn);
        Root.Add(time_spawn);
        Root.Add(message_pos);
    }

    /// <summary>The twelve buttons of the main menu, in the order they are drawn.</summary>
    public IReadOnlyList<Button> Menu_buttons => new[]
    {
        icn_trade, icn_news, icn_banking, icn_business, icn_job, icn_goals, icn_skills, icn_events, icn_spendings,
        icn_estate, icn_menu, icn_next_m,
    };

    /// <summary>Every button of the screen, pop-ups included, for tests that press everything.</summary>
    public IEnumerable<Button> All_buttons() => Root.Descendants().OfType<Button>();
}
