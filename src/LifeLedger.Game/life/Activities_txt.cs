using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Life;

/// <summary>
/// The activities panel: the nine switches with their descriptions and check marks, the sleep choice, the week's
/// committed hours and free time, the vacation, the magic pill and the day off.
/// </summary>
public sealed class Activities_txt
{
    public Text_manager text;
    public Variables V;
    public Activities_calc calc;
    public Spend_calc spend;
    public readonly Life_panels l;
    public readonly DropDown sleep_sel;
    public readonly Scroll_area events;
    public readonly string[] sleep_bonus_marks = { " ", "+", "++", "+++" };

    public Activities_txt(Text_manager text, Variables v, Activities_calc calc, Spend_calc spend, Life_panels panels)
    {
        this.text = text;
        V = v;
        this.calc = calc;
        this.spend = spend;
        l = panels;
        sleep_sel = l.sleep_sel;
        events = l.events;
        Bind();
    }

    /// <summary>The activity rows with their switches and whether each is on, in the panel's order.</summary>
    private (Activity_row Row, Action Switch, Func<bool> Is_on)[] Rows() => new (Activity_row, Action, Func<bool>)[]
    {
        (l.jogging, calc.Jogging, () => V.is_jogging),
        (l.gym, calc.Gym, () => V.is_gym),
        (l.breakfast, calc.Breakfast, () => V.is_breakfast),
        (l.dinner, calc.Dinner, () => V.is_dinner),
        (l.TV, calc.TV, () => V.is_TV),
        (l.games, calc.Games, () => V.is_games),
        (l.friends, calc.Friends, () => V.is_friends),
        (l.social, calc.Social, () => V.is_social),
        (l.party, calc.Party, () => V.is_party),
    };

    private (Activity_row Row, Action Switch, Func<bool> Is_on)[]? rows;

    private void Bind()
    {
        rows = Rows();
        foreach (var (row, flip, _) in rows) row.switch_btn.OnClick = flip;
        sleep_sel.SelectedByUser += calc.Set_Sleep;
        l.activ_close_btn.OnClick = Close;
        l.vacation_btn.OnClick = () => { asked_over_cash = false; Change_Text(); l.Vacation_part.Show(); };
        l.vacation_close_btn.OnClick = l.Vacation_part.Hide;
        l.vacation_confirm_btn.OnClick = Confirm_vacation;
        l.magic_pill_btn.OnClick = l.Magic_pill_part.Show;
        l.magic_pill_close_btn.OnClick = l.Magic_pill_part.Hide;
        l.magic_pill_contin_btn.OnClick = () =>
        {
            l.Magic_pill_part.Hide();
            calc.Magic_pill();
        };
        l.day_off_btn.OnClick = () => { calc.Day_off(); Refresh_if_open(); };
    }

    /// <summary>The fixed texts, written once when the screen opens (after the texts are loaded).</summary>
    public void Write_fixed()
    {
        var t = text;
        l.activ_header.Text = t.activ_header;
        l.activ_close_btn.Label.Text = t.close_;
        string[] names = { t.jogging, t.gym, t.cook_break, t.cook_dinner, t.watch_TV, t.play_games, t.meet_friends, t.social_media, t.party };
        var activity_rows = l.Activity_rows;
        for (int i = 0; i < activity_rows.Length; i++) activity_rows[i].name_txt.Text = names[i];

        l.jogging.desc_txt.Text = Describe(calc.jogging_time_cost, Need(t.sport_txt, "+"));
        l.gym.desc_txt.Text = Describe(calc.gym_time_cost, Need(t.sport_txt, "++"), spend.gym_price);
        l.breakfast.desc_txt.Text = Describe(calc.breakfast_time_cost, Need(t.food_txt, "+"), spend.breakfast_price);
        l.dinner.desc_txt.Text = Describe(calc.dinner_time_cost, Need(t.food_txt, "++"), spend.dinner_price);
        l.TV.desc_txt.Text = Describe(calc.TV_time_cost, Need(t.leisure_txt, "+"));
        l.games.desc_txt.Text = Describe(calc.games_time_cost, Need(t.leisure_txt, "+"));
        l.social.desc_txt.Text = Describe(calc.social_time_cost, Need(t.comm_txt, "+"));
        l.friends.desc_txt.Text = Describe(calc.friends_time_cost, Need(t.comm_txt, "++"), spend.friends_price);
        l.party.desc_txt.Text = Describe(calc.party_time_cost, Need(t.comm_txt, "++") + ", " + Need(t.leisure_txt, "++"), spend.party_price);

        l.time_header.Text = t.time_header;
        l.vacation_btn.Label.Text = t.vacation;
        l.vacation_header.Text = t.vacation;
        l.magic_pill_btn.Label.Text = t.magic_pill;
        l.magic_pill_header.Text = t.magic_pill;
        sleep_sel.SetOptions(calc.sleep_hrs.Select(h => Number_text.Plain(h) + " " + t.hrs_per_week));
        Set_sleep_choice();
        l.vacation_confirm_btn.Label.Text = t.confirm_txt;
        l.vacation_close_btn.Label.Text = t.close_;
        l.magic_pill_contin_btn.Label.Text = t.contin;
        l.magic_pill_close_btn.Label.Text = t.close_;
        l.magic_pill_txt.Text = t.magic_pill_txt;
        l.day_off_txt.Text = t.day_off_txt;
        l.day_off_btn.Label.Text = t.day_off_btn_txt;
        Write_vacation();
    }

    /// <summary>"Time: 6 h/week, Sport ++, Price: 100": the hours, the needs fed and, for paid activities, the weekly price.</summary>
    private string Describe(int hours, string needs, long? price = null)
    {
        var line = Hours_line(text, text.time_txt, Number_text.Plain(hours)) + ", " + needs;
        return price is long p ? line + ", " + Text_manager.Name_of(text.price) + ": " + Number_text.Grouped(p) : line;
    }

    private static string Need(string name, string marks) => Text_manager.Name_of(name) + " " + marks;

    /// <summary>Opens the panel at the top of its list, refreshed.</summary>
    public void Show()
    {
        Go_up();
        l.Activities_table.Show();
        Change_Text();
    }

    /// <summary>Closes the panel together with its vacation and magic-pill parts.</summary>
    public void Close()
    {
        l.Vacation_part.Hide();
        l.Magic_pill_part.Hide();
        l.Activities_table.Hide();
    }

    public void Refresh_if_open()
    {
        if (l.Activities_table.Visible) Change_Text();
    }

    /// <summary>Refreshes every changing label from the record.</summary>
    public void Change_Text()
    {
        var t = text;
        Set_sleep_choice();
        l.sleep_time_txt.Text = t.sleep_time_txt;
        l.housing_time_txt.Text = Hours_line(t, t.housing_time_txt, V.is_maids ? "0" : "7");
        l.transport_time_txt.Text = Hours_line(t, t.transport_time_txt, V.car != 0 ? "7" : "14");
        // The hours shown are the ones the week counts.
        l.work_time_txt.Text = Hours_line(t, t.work_header, Number_text.Plain(V.job_position != 0 ? V.work_hrs : 0));
        l.study_time.Text = Hours_line(t, t.education, Number_text.Plain(V.is_education ? V.time_spent_weekly_educ : 0));
        l.activ_time_txt.Text = Hours_line(t, t.activ_time_txt, Number_text.Plain(V.activities_time));
        l.sleep_bonus.Text = t.sleep_bonus + " " + sleep_bonus_marks[Math.Clamp(V.sleep_time, 0, sleep_bonus_marks.Length - 1)];
        l.time_manage_bonus.Text = Hours_line(t, t.time_manage, "+" + Number_text.Plain(Activities_calc.At(calc.Time_man_bonuses, V.Time_management)));
        l.business_time_txt.Text = Hours_line(t, t.business_skill, V.my_business_type != 0 ? "30" : "0");
        l.free_time.Text = Hours_line(t, t.free_time, Number_text.Plain(V.free_time));
        foreach (var (row, _, is_on) in rows!) row.check.Index = is_on() ? 1 : 0;
        Write_vacation();
    }

    /// <summary>
    /// One rule for every weekly-hours line of both panels: the name, a colon, the hours and the unit after a
    /// space ("Work: 40 h/week"), whether the catalogue's name carries its own colon or not.
    /// </summary>
    public static string Hours_line(Text_manager t, string name, string hours) =>
        Text_manager.Name_of(name) + ": " + hours + " " + t.hrs_per_week;


    /// <summary>True once the vacation card has warned that this week's costs with the vacation exceed the money.</summary>
    private bool asked_over_cash;

    /// <summary>
    /// The vacation card's confirm button. The vacation is paid with this week's costs at the turn, so when the
    /// money does not cover them all the card first says so and asks again; a second press books it anyway.
    /// </summary>
    private void Confirm_vacation()
    {
        if (!V.is_vacation && !asked_over_cash && V.money >= spend.Vacation_price_now() && V.money < Week_costs_with_vacation())
        {
            asked_over_cash = true;
            Write_vacation();
            return;
        }
        calc.Vacation();
        if (V.is_vacation) l.Vacation_part.Hide();
        asked_over_cash = false;
        Write_vacation();
    }

    /// <summary>What the coming turn charges once the vacation is booked: the week's living costs and its price.</summary>
    private long Week_costs_with_vacation() => V.total_spent + (V.is_vacation ? 0 : spend.Vacation_price_now());

    // The price of a vacation booked now follows the house owned, so it is rewritten with every refresh; once
    // booked, the button and the card say so instead of offering it again.
    private void Write_vacation()
    {
        var t = text;
        l.vacation_btn.Label.Text = V.is_vacation ? t.vac_booked_btn : t.vacation;
        l.vacation_confirm_btn.Visible = !V.is_vacation;
        l.vacation_confirm_btn.Label.Text = asked_over_cash ? t.vac_anyway_btn : t.confirm_txt;
        string price = Text_manager.Name_of(t.vacation_price_txt) + ": " + Number_text.Grouped(spend.Vacation_price_now());
        if (V.is_vacation) l.vacation_price_txt.Text = t.vac_all_conf;
        else if (asked_over_cash)
            l.vacation_price_txt.Text = price + ". " + t.vac_over_cash_txt + Number_text.Grouped(Week_costs_with_vacation())
                                        + " / " + Number_text.Grouped(V.money);
        else l.vacation_price_txt.Text = price;
    }

    /// <summary>Shows the record's sleep option in the drop-down.</summary>
    public void Set_sleep_choice() => sleep_sel.SelectedIndex = V.sleep_time;

    /// <summary>Asks the desktop to scroll the panel's list to its bottom.</summary>
    public void Go_bottom() => events.Go_end();

    /// <summary>Asks the desktop to scroll the panel's list to its top.</summary>
    public void Go_up() => events.Go_start();
}
