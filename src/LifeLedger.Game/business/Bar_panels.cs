/*
 * Builds the controls of one client business and groups them into a main table and five question
 * panels. The constructor creates every control under the given prefix, hands each question its
 * controls, then fills the main table. Business_panels makes two instances, one for the bar and
 * one for the restaurant. No game rules live here: Clients_business attaches the handlers in its
 * constructor and writes the texts later, so every control must exist by the time this constructor
 * ends.
 */
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The management panel of a bar or a restaurant (the two share one layout, each with its own prefix) and its
/// question panels: advertising, the accountant, client care, the staff and the interior upgrade.
/// </summary>
public sealed class Bar_panels : Kind_panels
{
    public readonly TextLabel can_be_sold_txt, drink_price, const_clients, interior_text, renown, barmen_text, service_txt,
        clients_happy, salary_total, rent, total_spent, income_txt, turn_balance, management_header, nazenka;
    /// <summary>
    /// The selected index is the markup level itself, 0 to 3, and goes unchanged to Set_nazenka;
    /// the options must keep the order of the nazenka_level table.
    /// </summary>
    public readonly DropDown nazenka_drop;
    public readonly Button adv_btn, accounting_btn, clients_btn, staff_btn, interior_btn;

    // Advertising: three campaigns, each with its renown, hours, price and buy button.
    public readonly Panel adv_table;
    public readonly TextLabel adv_tbl_header;
    /// <summary>
    /// Parallel arrays sharing one index: 0 leaflets, 1 internet, 2 TV. Clients_business fills them
    /// from its own name, price, hours and renown arrays in that same order.
    /// </summary>
    public readonly TextLabel[] campaign = new TextLabel[3], campaign_new_cust = new TextLabel[3], campaign_time = new TextLabel[3],
        campaign_price = new TextLabel[3];
    /// <summary>
    /// Handlers are attached by position (Listovki, Inet, TV_ad), so reordering the campaigns here
    /// without changing Clients_business would make a button buy a different campaign from the one
    /// its row shows.
    /// </summary>
    public readonly Button[] campaign_buy = new Button[3];
    public readonly Button adv_close_btn;

    // The accountant and client care: a question each.
    public readonly Panel buhg_table, clients_table;
    public readonly TextLabel buhg_message_txt, clients_msg_txt;
    public readonly Button buhg_accept_btn, buhg_close_btn, clients_accept_btn, clients_close_btn;

    // Staff: the barman (or chef) and the waitresses.
    public readonly Panel staff_table;
    public readonly TextLabel employee_header, empl_tbl_bar_qual, empl_tbl_barmen_sal, empl_tbl_waitress, empl_waitr_num, empl_waitr_sal;
    /// <summary>
    /// The index is the staff quality, which picks both the wage and the happiness bonus. Show_empl
    /// and Change_Text set it back from the record, so the record decides what is shown.
    /// </summary>
    public readonly DropDown barmen_qual_set;
    public readonly Button increase_waitr_btn, decrease_waitr_btn, staff_close_btn;

    // The interior upgrade question.
    public readonly Panel int_table;
    /// <summary>
    /// Holds the price of the next upgrade, so Open_Upgrade_int calls Change_Text before showing
    /// the panel.
    /// </summary>
    public readonly TextLabel interior_msg_txt;
    public readonly Button int_accept_btn, int_close_btn;

    /// <summary>
    /// The prefix keeps the control names of the two instances apart: "rent" becomes "bar_rent" in
    /// one and "rest_rent" in the other. The table name is passed whole, without the prefix being
    /// added here.
    /// </summary>
    public Bar_panels(string prefix, string table_name) : base(prefix, table_name)
    {
        // Local helpers that add the prefix, so the names below are written without it.
        TextLabel L(string name) => new(prefix + name);
        Button B(string name) => new(prefix + name);
        (can_be_sold_txt, drink_price, const_clients, interior_text, renown) = (L("can_be_sold_txt"), L("drink_price"), L("const_clients"), L("interior_text"), L("renown"));
        (barmen_text, service_txt, clients_happy, salary_total, rent) = (L("barmen_text"), L("service_txt"), L("clients_happy"), L("salary_total"), L("rent"));
        (total_spent, income_txt, turn_balance, management_header, nazenka) = (L("total_spent"), L("income_txt"), L("turn_balance"), L("management_header"), L("nazenka"));
        nazenka_drop = new DropDown(prefix + "nazenka_drop");
        (adv_btn, accounting_btn, clients_btn, staff_btn, interior_btn) = (B("adv_btn"), B("accounting_btn"), B("clients_btn"), B("staff_btn"), B("interior_btn"));

        adv_tbl_header = L("adv_tbl_header");
        adv_close_btn = B("adv_close_btn");
        // Name stems in campaign index order; with the prefix "bar_", index 1 gives "bar_inet",
        // "bar_inet_new_cust", "bar_inet_time", "bar_inet_price_txt" and "bar_inet_buy_btn".
        string[] names = { "listovki", "inet", "TV" };
        for (int i = 0; i < 3; i++)
        {
            campaign[i] = L(names[i]);
            campaign_new_cust[i] = L(names[i] + "_new_cust");
            campaign_time[i] = L(names[i] + "_time");
            campaign_price[i] = L(names[i] + "_price_txt");
            campaign_buy[i] = B(names[i] + "_buy_btn");
        }
        // Collected in a list because the rows come from a loop: the header, three rows of five
        // controls and the close button make 17.
        var adv_controls = new List<Control> { adv_tbl_header };
        for (int i = 0; i < 3; i++) adv_controls.AddRange(new Control[] { campaign[i], campaign_new_cust[i], campaign_time[i], campaign_price[i], campaign_buy[i] });
        adv_controls.Add(adv_close_btn);
        adv_table = Question(prefix + "adv_table", adv_controls.ToArray());

        (buhg_message_txt, buhg_accept_btn, buhg_close_btn) = (L("buhg_message_txt"), B("buhg_accept_btn"), B("buhg_close_btn"));
        buhg_table = Question(prefix + "buhg_table", buhg_message_txt, buhg_close_btn, buhg_accept_btn);
        (clients_msg_txt, clients_accept_btn, clients_close_btn) = (L("clients_msg_txt"), B("clients_accept_btn"), B("clients_close_btn"));
        clients_table = Question(prefix + "clients_table", clients_msg_txt, clients_close_btn, clients_accept_btn);

        (employee_header, empl_tbl_bar_qual, empl_tbl_barmen_sal) = (L("employee_header"), L("empl_tbl_bar_qual"), L("empl_tbl_barmen_sal"));
        (empl_tbl_waitress, empl_waitr_num, empl_waitr_sal) = (L("empl_tbl_waitress"), L("empl_waitr_num"), L("empl_waitr_sal"));
        barmen_qual_set = new DropDown(prefix + "barmen_qual_set");
        (increase_waitr_btn, decrease_waitr_btn, staff_close_btn) = (B("increase_waitr_btn"), B("decrease_waitr_btn"), B("staff_close_btn"));
        // The waitress count stands between its minus and plus buttons in this list.
        staff_table = Question(prefix + "staff_table", employee_header, empl_tbl_bar_qual, barmen_qual_set, empl_tbl_barmen_sal,
            empl_tbl_waitress, decrease_waitr_btn, empl_waitr_num, increase_waitr_btn, empl_waitr_sal, staff_close_btn);

        (interior_msg_txt, int_accept_btn, int_close_btn) = (L("interior_msg_txt"), B("int_accept_btn"), B("int_close_btn"));
        int_table = Question(prefix + "int_table", interior_msg_txt, int_close_btn, int_accept_btn);

        // The main table is filled last, when all the fields it takes are assigned; the Acc
        // controls come from the shared account part that Business_account wires.
        Add_to_table(header, help_btn, close_btn);
        Add_to_table(Acc.acc_balance, can_be_sold_txt, Acc.put_money_btn, Acc.withdraw_btn);
        Add_to_table(const_clients, clients_happy, renown, drink_price, nazenka, nazenka_drop, barmen_text, service_txt, interior_text);
        Add_to_table(income_txt, salary_total, rent, total_spent, turn_balance);
        Add_to_table(Acc.chart_header, Acc.results_chart, Acc.last_result, Acc.last_parts);
        Add_to_table(management_header, adv_btn, accounting_btn, clients_btn, staff_btn, interior_btn, Acc.sell_bus_btn);
    }

    /// <summary>
    /// Pairs each question with the button that hides it, in the reverse of the order the
    /// constructor builds them. A new question panel needs its pair here as well as its Question
    /// call. Each read builds a new array.
    /// </summary>
    protected override (Panel Panel, Button Close)[] Own_questions => new[]
    {
        (int_table, int_close_btn), (staff_table, staff_close_btn), (clients_table, clients_close_btn),
        (buhg_table, buhg_close_btn), (adv_table, adv_close_btn),
    };
}
