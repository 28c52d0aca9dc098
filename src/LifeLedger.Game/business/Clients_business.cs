using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The model the bar and the restaurant share: regular clients that grow or shrink with renown and happiness, an
/// income of clients times the price each pays, wages and rent, and the player's settings (markup, the barman or
/// chef, waitresses, interior, advertising) and the week's accountant work and client care. The two kinds point
/// the record fields at their own and give their own numbers.
/// </summary>
public abstract class Clients_business : Business_account
{
    public const long base_clients = 200, max_clients = 840;
    public const int adv_time = 15, listovki_adv_time = 15, buhg_time_price = 10, clients_time_price = 10;

    public static readonly float[] nazenka_num = { 0f, -0.5f, -1.0f, -1.5f };
    public static readonly float[] barmen_bonus = { 0.2f, 0.4f, 0.6f, 0.8f };
    public static readonly float[] service_bonus = { 0.2f, 0.4f, 0.6f, 0.8f };
    public static readonly float[] interior_bonus = { 0.2f, 0.4f, 0.6f, 0.8f };
    public static readonly float[] pers_bonus = { 0.01f, 0.02f, 0.04f, 0.06f, 0.08f, 0.1f };

    /// <summary>Renown added by leaflets, the internet and TV.</summary>
    public const float listovki_new_cust_num = 0.05f, inet_new_cust_num = 0.1f, TV_adv_new_cust_num = 0.15f;

    /// <summary>The week's extra per client from the accountant, and extra happiness from client care; cleared every week.</summary>
    public long rev_bonus;
    public float pers_bonus_num;

    private readonly Bar_panels b;

    /// <summary>Last week's income, wages and rent, known once a week has been booked in this session.</summary>
    private long last_income, last_wages, last_rent;
    private bool last_known;

    protected Clients_business(Variables v, Text_manager text, Messages msg, Business_panels bus, Bar_panels panels)
        : base(v, text, msg, bus, panels)
    {
        b = panels;
        b.nazenka_drop.SelectedByUser += Set_nazenka;
        b.barmen_qual_set.SelectedByUser += Set_staff_qual;
        b.adv_btn.OnClick = b.adv_table.Show;
        b.adv_close_btn.OnClick = b.adv_table.Hide;
        b.campaign_buy[0].OnClick = Listovki;
        b.campaign_buy[1].OnClick = Inet;
        b.campaign_buy[2].OnClick = TV_ad;
        b.accounting_btn.OnClick = b.buhg_table.Show;
        b.buhg_accept_btn.OnClick = Buhg;
        b.buhg_close_btn.OnClick = b.buhg_table.Hide;
        b.clients_btn.OnClick = b.clients_table.Show;
        b.clients_accept_btn.OnClick = Clients;
        b.clients_close_btn.OnClick = b.clients_table.Hide;
        b.staff_btn.OnClick = () =>
        {
            Show_empl();
            b.staff_table.Show();
        };
        b.increase_waitr_btn.OnClick = Increase_waitr;
        b.decrease_waitr_btn.OnClick = Decrease_waitr;
        b.staff_close_btn.OnClick = b.staff_table.Hide;
        b.interior_btn.OnClick = Open_Upgrade_int;
        b.int_accept_btn.OnClick = Upgrade_int;
        b.int_close_btn.OnClick = b.int_table.Hide;
    }

    // The kind's numbers.
    public abstract long Opening_deposit { get; }
    public abstract long[] nazenka_level { get; }
    public abstract long waitress_salary { get; }
    public abstract long[] staff_salary { get; }
    public abstract long rent_num { get; }
    public abstract long[] interior_upgrade_price { get; }
    public abstract long[] rev_buhg_bonus { get; }
    public abstract long listovki_price_num { get; }
    public abstract long inet_price_num { get; }
    public abstract long TV_price_num { get; }
    protected abstract string Bankrupt_message { get; }

    // The kind's record fields.
    protected abstract ref float Renown { get; }
    protected abstract ref long Clients_count { get; }
    protected abstract ref float Happy { get; }
    protected abstract ref int Markup { get; }
    protected abstract ref long Client_rev { get; }
    protected abstract ref int Staff_qual { get; }
    protected abstract ref long Waitresses { get; }
    protected abstract ref int Service { get; }
    protected abstract ref int Interior { get; }
    protected abstract ref long Income { get; }
    protected abstract ref long Wages { get; }
    protected abstract ref long Spent { get; }
    protected abstract ref long Balance { get; }

    /// <summary>
    /// True when this week's result is tested by the negative-week rule; <paramref name="full"/> tells whether the
    /// history held more than 24 results after the week was booked.
    /// </summary>
    protected abstract bool Tests_account(bool full);

    /// <summary>The quality label and the wage label of the barman or chef.</summary>
    protected abstract string Staff_label { get; }
    protected abstract string Staff_wage_label { get; }
    protected abstract string Title { get; }

    protected override void Open_own()
    {
        Account = Saturating.Add(Account, Opening_deposit);
        Waitresses = 1;
        Service = 0;
        Set_markup(0);
        Renown = 0;
    }

    /// <summary>Recomputes the week's happiness, income, wages, costs and result, then the panel.</summary>
    public override void Calculate()
    {
        // Levels outside their tables (an old save, an event) are brought back inside rather than read past the end.
        Waitresses = Math.Clamp(Waitresses, 1, 4);
        Service = (int)Waitresses - 1;
        int markup = Level(Markup), staff = Level(Staff_qual), interior = Level(Interior);
        float h = nazenka_num[markup] + Staff_bonus(staff) + service_bonus[Waitresses - 1] + interior_bonus[interior] + pers_bonus_num;
        Happy = Math.Clamp(h, 0f, 1f);
        Income = Times(Saturating.Add(Client_rev, rev_bonus), Clients_count);
        Wages = Saturating.Add(staff_salary[staff], Times(Waitresses, waitress_salary));
        Spent = Saturating.Add(Wages, rent_num);
        Balance = Saturating.Subtract(Income, Spent);
        Change_Text();
    }

    /// <summary>The restaurant's chef has a table of its own; both are 0.2 to 0.8.</summary>
    protected virtual float Staff_bonus(int quality) => barmen_bonus[quality];

    public override void Next_Move()
    {
        long r = Balance;
        (last_income, last_wages, last_rent, last_known) = (Income, Wages, rent_num, true);
        float change = Renown * ((Happy - 0.5f) * base_clients);
        long d = (long)change;
        if (d is >= 1 and <= 4) d = 5;
        Clients_count = Math.Clamp(Saturating.Add(Clients_count, d), 0, max_clients);
        Account = Saturating.Add(Account, r);
        bool full = Book_result(r);
        rev_bonus = 0;
        pers_bonus_num = 0;
        if (Tests_account(full) && Negative_week()) Bankruptcy();
        if (Happy < 1f) Renown -= 0.02f;
        if (Renown < 0f) Renown = 0f;
        Calculate();
    }

    /// <summary>The markup drop-down.</summary>
    public void Set_nazenka(int i)
    {
        Set_markup(i);
        Calculate();
    }

    private void Set_markup(int i)
    {
        Markup = Level(i);
        Client_rev = nazenka_level[Markup];
    }

    public void Listovki() => Advertise(listovki_price_num, listovki_adv_time, listovki_new_cust_num);

    public void Inet() => Advertise(inet_price_num, adv_time, inet_new_cust_num);

    public void TV_ad() => Advertise(TV_price_num, adv_time, TV_adv_new_cust_num);

    private void Advertise(long price, int hours, float renown)
    {
        if (Account < price) msg.no_money(price, Account);
        else if (V.time_ < hours) msg.no_time(hours, V.time_);
        else
        {
            Account -= price;
            V.time_ -= hours;
            Renown = MathF.Min(1f, Renown + renown);
        }
        Calculate();
    }

    /// <summary>The accountant's week: every client pays a little more this week. Once a week.</summary>
    public void Buhg()
    {
        if (rev_bonus != 0) msg.Blank_Message(text.already_buhg);
        else if (V.time_ < buhg_time_price) msg.no_time(buhg_time_price, V.time_);
        else
        {
            V.time_ -= buhg_time_price;
            rev_bonus = rev_buhg_bonus[Skill()];
            b.buhg_table.Hide();
            Calculate();
        }
    }

    /// <summary>Client care: the clients are happier this week. Once a week.</summary>
    public void Clients()
    {
        if (pers_bonus_num != 0) msg.Blank_Message(text.already_clients);
        else if (V.time_ < clients_time_price) msg.no_time(clients_time_price, V.time_);
        else
        {
            V.time_ -= clients_time_price;
            pers_bonus_num = pers_bonus[Skill()];
            b.clients_table.Hide();
            Calculate();
        }
    }

    public void Open_Upgrade_int()
    {
        if (Interior < 3)
        {
            Change_Text();
            b.int_table.Show();
        }
        else msg.Blank_Message(text.int_maxed);
    }

    public void Upgrade_int()
    {
        if (Interior >= 3)
        {
            b.int_table.Hide();
            msg.Blank_Message(text.int_maxed);
            return;
        }
        long price = interior_upgrade_price[Level(Interior)];
        if (Account < price)
        {
            msg.no_money(price, Account);
            return;
        }
        Account -= price;
        Interior += 1;
        b.int_table.Hide();
        Calculate();
    }

    public void Increase_waitr()
    {
        if (Waitresses > 3)
        {
            msg.Blank_Message(text.waitr_maxed);
            return;
        }
        Waitresses += 1;
        Service = (int)Waitresses - 1;
        Show_empl();
        Calculate();
    }

    public void Decrease_waitr()
    {
        if (Waitresses < 2)
        {
            msg.Blank_Message(text.waitr_not_fired);
            return;
        }
        Waitresses -= 1;
        Service = (int)Waitresses - 1;
        Show_empl();
        Calculate();
    }

    /// <summary>The barman's (or chef's) drop-down.</summary>
    public void Set_staff_qual(int i)
    {
        Staff_qual = Level(i);
        Show_empl();
        Calculate();
    }

    /// <summary>Bankruptcy at the third negative week: the account (a debt when negative) and the sale price are paid out.</summary>
    public void Bankruptcy() => Close(Bankrupt_message);

    /// <summary>The sale, after its question.</summary>
    public void Sell_Bar() => Close(text.bus_inv_sold);

    public override void Sell() => Sell_Bar();

    private void Close(string message)
    {
        Pay_out();
        Service = 0;
        Bankr_count = 0;
        Waitresses = 1;
        (Account, Sell_price, Clients_count, Interior, Staff_qual) = (0, 0, 0, 0, 0);
        Renown = 0;
        last_known = false;
        Closed(message);
    }

    /// <summary>The sale question: "Sell the business for 1234?".</summary>
    public string Sell_Bus_Msg() => text.sell_bus_for + " " + Number_text.Plain(Sell_price) + "?";

    protected override string Sell_question() => Sell_Bus_Msg();

    /// <summary>The staff panel's wage lines.</summary>
    public void Show_empl()
    {
        b.empl_tbl_barmen_sal.Text = Staff_wage_label + Number_text.Plain(staff_salary[Level(Staff_qual)]);
        b.empl_waitr_num.Text = Number_text.Plain(Waitresses);
        b.empl_waitr_sal.Text = text.waitr_sal + Number_text.Plain(Times(Waitresses, waitress_salary));
        b.barmen_qual_set.SelectedIndex = Level(Staff_qual);
    }

    /// <summary>Refreshes the changing labels; a hidden panel waits for its next showing, so the weekly step builds no texts.</summary>
    public override void Change_Text()
    {
        if (!P.Table.Visible) return;
        var t = text;
        P.Acc.acc_balance.Text = t.acc_balance.TrimEnd() + ": " + Number_text.Plain(Account);
        b.can_be_sold_txt.Text = t.can_be_sold_txt + Number_text.Plain(Sell_price);
        b.drink_price.Text = t.bar_drink_price + Number_text.Plain(Saturating.Add(Client_rev, rev_bonus));
        b.const_clients.Text = t.const_clients + Number_text.Plain(Clients_count) + "(max: " + Number_text.Plain(max_clients) + ")";
        b.interior_text.Text = t.interior_btn + ": " + t.interior[Level(Interior)];
        b.renown.Text = t.renown + ": " + Number_text.Percent(Renown);
        b.barmen_text.Text = Staff_label + t.barmen_qual_names[Level(Staff_qual)];
        b.service_txt.Text = t.service + t.service_levels_names[Level(Service)];
        b.clients_happy.Text = t.clients_happy + Number_text.Percent(Happy);
        b.salary_total.Text = t.salary_total + Number_text.Plain(Wages);
        b.rent.Text = t.bar_rent + Number_text.Plain(rent_num);
        b.total_spent.Text = t.total_spent + Number_text.Plain(Spent);
        b.income_txt.Text = t.total_income + Number_text.Plain(Income);
        b.turn_balance.Text = t.turn_balance + ": " + Number_text.Plain(Balance);
        b.interior_msg_txt.Text = t.interior_msg_txt + Number_text.Plain(interior_upgrade_price[Level(Interior)]) + "?";
        b.nazenka_drop.SelectedIndex = Level(Markup);
        b.barmen_qual_set.SelectedIndex = Level(Staff_qual);
        Show_results(History!, last_known
            ? t.total_income + Number_text.Grouped_or_zero(last_income) + "   " + t.salary_total + Number_text.Grouped_or_zero(last_wages)
              + "   " + t.bar_rent + Number_text.Grouped_or_zero(last_rent)
            : "");
    }

    protected override void Write_own_fixed()
    {
        var t = text;
        b.header.Text = Title;
        b.nazenka.Text = t.nazenka;
        b.nazenka_drop.SetOptions(new[] { t.nazenka_drop_1, t.nazenka_drop_2, t.nazenka_drop_3, t.nazenka_drop_4 });
        b.management_header.Text = t.manage_bar_head_txt;
        b.adv_btn.Label.Text = t.adv_btn_bar;
        b.accounting_btn.Label.Text = t.accounting;
        b.clients_btn.Label.Text = t.clients_btn;
        b.staff_btn.Label.Text = t.staff_btn;
        b.interior_btn.Label.Text = t.interior_btn;
        b.adv_tbl_header.Text = t.adv_tbl_header;
        string[] names = { t.listovki, t.inet, t.TV_adv };
        long[] prices = { listovki_price_num, inet_price_num, TV_price_num };
        int[] hours = { listovki_adv_time, adv_time, adv_time };
        float[] renown = { listovki_new_cust_num, inet_new_cust_num, TV_adv_new_cust_num };
        for (int i = 0; i < 3; i++)
        {
            b.campaign[i].Text = names[i];
            b.campaign_new_cust[i].Text = t.renown + ": +" + Number_text.Percent(renown[i]);
            b.campaign_time[i].Text = t.time_name + " " + Number_text.Plain(hours[i]) + t.hrs;
            b.campaign_price[i].Text = t.price + ": " + Number_text.Plain(prices[i]);
            b.campaign_buy[i].Label.Text = t.adv_txt;
        }
        b.adv_close_btn.Label.Text = t.close_;
        b.buhg_message_txt.Text = t.buhg_message_txt;
        b.clients_msg_txt.Text = t.clients_msg_txt;
        foreach (var button in new[] { b.buhg_accept_btn, b.clients_accept_btn, b.int_accept_btn }) button.Label.Text = t.accept_;
        foreach (var button in new[] { b.buhg_close_btn, b.clients_close_btn, b.int_close_btn, b.staff_close_btn }) button.Label.Text = t.close_;
        b.employee_header.Text = t.employee_header;
        b.empl_tbl_bar_qual.Text = Staff_label;
        b.empl_tbl_waitress.Text = t.waitress_num_txt;
        b.barmen_qual_set.SetOptions(t.barmen_qual_names);
        b.increase_waitr_btn.Label.Text = "+";
        b.decrease_waitr_btn.Label.Text = "\u2212";
    }

    private int Skill() => Math.Clamp(V.Business, 0, 5);

    private static int Level(int level) => Math.Clamp(level, 0, 3);

    private static long Times(long a, long b)
    {
        Int128 product = (Int128)a * b;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }
}
