/*
 * Builds the controls of the oil panel and of the seven questions it can open; the class holds no
 * figures and attaches no click handlers. The constructor first lets the base class set itself up,
 * then creates the labels and buttons, groups some of them into question panels, and finally
 * places the rest on the main table. Openers and Own_questions then expose the finished controls
 * as pairs, one telling which button leads to which question, the other which button closes it. A
 * new question therefore needs its fields, its creation in the constructor and an entry in both
 * lists.
 */
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The oil company's management panel and its questions: the pumping rate, selling the stored oil or moving it to
/// the player's holding, the accountant, the permit application, scouting and drilling.
/// </summary>
public sealed class Oil_panels : Kind_panels
{
    public readonly TextLabel oil_1_well_txt, oil_wells, oil_per_week, oil_price_txt, oil_balance, scouted_wells, allowed_wells,
        allow_prog_txt, total_earned_per_turn, well_costs_txt, total_oil_costs, sell_bus_price, oil_prod_txt, manage_header;
    /// <summary>
    /// Each of these is paired with a question in Openers; a button added here without a pair there
    /// is shown but missing from that list.
    /// </summary>
    public readonly Button prod_oil_btn, sell_oil_btn, oil_to_ass_btn, buhg_btn, allow_oil_btn, search_oil_btn, new_well_oil_btn;

    // The pumping rate: a quarter, half, three quarters or all of it.
    public readonly Panel prod_table;
    public readonly TextLabel oil_prod_tbl_txt;
    public readonly DropDown prod_drop;
    public readonly Button prod_close_btn;

    // Selling the stored oil, or moving it to the player's holding.
    public readonly Panel sell_oil_table, to_ass_table;
    public readonly TextLabel oil_sell_tbl_txt, oil_to_assets_tbl_txt;
    /// <summary>
    /// sell_btn_sell_tbl confirms the sale inside sell_oil_table, while sell_oil_btn on the main
    /// panel is the one paired with that question.
    /// </summary>
    public readonly Button sell_btn_sell_tbl, sell_oil_close_btn, to_ass_accept_btn, to_ass_close_btn;

    // The accountant: one stint a press, as often as the hours allow.
    public readonly Panel buh_table;
    public readonly TextLabel oil_buh_tbl_txt;
    public readonly Button buh_accept_btn, buh_close_btn;

    // The permit application and its work stints.
    public readonly Panel allow_table;
    public readonly TextLabel allow_oil_tbl_txt;
    public readonly Button allow_work_btn, allow_close_btn;

    // Scouting with a permit, and drilling a found site.
    public readonly Panel search_table, new_well_table;
    /// <summary>
    /// The names are easily swapped: new_well_s_tbl_txt is the text of search_table, and
    /// new_well_oil_msg that of new_well_table.
    /// </summary>
    public readonly TextLabel new_well_s_tbl_txt, new_well_oil_msg;
    public readonly Button search_accept_btn, search_close_btn, new_well_accept_btn, new_well_close_btn;

    public Oil_panels(string prefix, string table_name) : base(prefix, table_name)
    {
        // L and B put the prefix before the name, so with prefix "x_" the label oil_wells is named
        // "x_oil_wells". Field and control names otherwise match, which keeps a control traceable
        // to its field.
        TextLabel L(string name) => new(prefix + name);
        Button B(string name) => new(prefix + name);
        (oil_1_well_txt, oil_wells, oil_per_week, oil_price_txt, oil_balance) = (L("oil_1_well_txt"), L("oil_wells"), L("oil_per_week"), L("oil_price_txt"), L("oil_balance"));
        (scouted_wells, allowed_wells, allow_prog_txt, total_earned_per_turn) = (L("scouted_wells"), L("allowed_wells"), L("allow_prog_txt"), L("total_earned_per_turn"));
        (well_costs_txt, total_oil_costs, sell_bus_price, oil_prod_txt, manage_header) = (L("well_costs_txt"), L("total_oil_costs"), L("sell_bus_price"), L("oil_prod_txt"), L("manage_header"));
        (prod_oil_btn, sell_oil_btn, oil_to_ass_btn, buhg_btn) = (B("prod_oil_btn"), B("sell_oil_btn"), B("oil_to_ass_btn"), B("buhg_btn"));
        (allow_oil_btn, search_oil_btn, new_well_oil_btn) = (B("allow_oil_btn"), B("search_oil_btn"), B("new_well_oil_btn"));

        (oil_prod_tbl_txt, prod_drop, prod_close_btn) = (L("oil_prod_tbl_txt"), new DropDown(prefix + "prod_drop"), B("prod_close_btn"));
        // The controls must be assigned before this call, as in each pair of lines below: an
        // argument read earlier would still be null. This question has no accept button, only the
        // drop-down and close.
        prod_table = Question(prefix + "prod_table", oil_prod_tbl_txt, prod_drop, prod_close_btn);
        (oil_sell_tbl_txt, sell_oil_close_btn, sell_btn_sell_tbl) = (L("oil_sell_tbl_txt"), B("sell_oil_close_btn"), B("sell_btn_sell_tbl"));
        sell_oil_table = Question(prefix + "sell_oil_table", oil_sell_tbl_txt, sell_oil_close_btn, sell_btn_sell_tbl);
        (oil_to_assets_tbl_txt, to_ass_close_btn, to_ass_accept_btn) = (L("oil_to_assets_tbl_txt"), B("to_ass_close_btn"), B("to_ass_accept_btn"));
        to_ass_table = Question(prefix + "to_ass_table", oil_to_assets_tbl_txt, to_ass_close_btn, to_ass_accept_btn);
        (oil_buh_tbl_txt, buh_close_btn, buh_accept_btn) = (L("oil_buh_tbl_txt"), B("buh_close_btn"), B("buh_accept_btn"));
        buh_table = Question(prefix + "buh_table", oil_buh_tbl_txt, buh_close_btn, buh_accept_btn);
        (allow_oil_tbl_txt, allow_close_btn, allow_work_btn) = (L("allow_oil_tbl_txt"), B("allow_close_btn"), B("allow_work_btn"));
        allow_table = Question(prefix + "allow_table", allow_oil_tbl_txt, allow_close_btn, allow_work_btn);
        (new_well_s_tbl_txt, search_close_btn, search_accept_btn) = (L("new_well_s_tbl_txt"), B("search_close_btn"), B("search_accept_btn"));
        search_table = Question(prefix + "search_table", new_well_s_tbl_txt, search_close_btn, search_accept_btn);
        (new_well_oil_msg, new_well_close_btn, new_well_accept_btn) = (L("new_well_oil_msg"), B("new_well_close_btn"), B("new_well_accept_btn"));
        new_well_table = Question(prefix + "new_well_table", new_well_oil_msg, new_well_close_btn, new_well_accept_btn);

        Add_to_table(header, help_btn, close_btn);
        // Controls reached through Acc, like header and the help and close buttons, are not
        // created here but inherited, so they must exist once the base constructor has returned.
        Add_to_table(Acc.acc_balance, sell_bus_price, Acc.put_money_btn, Acc.withdraw_btn);
        Add_to_table(oil_wells, oil_1_well_txt, oil_prod_txt, oil_per_week, oil_price_txt, oil_balance, allowed_wells, allow_prog_txt, scouted_wells);
        Add_to_table(total_earned_per_turn, well_costs_txt, total_oil_costs);
        Add_to_table(Acc.chart_header, Acc.results_chart, Acc.last_result, Acc.last_parts);
        // Acc.sell_bus_btn is the only button in this call without an entry in Openers.
        Add_to_table(manage_header, prod_oil_btn, sell_oil_btn, oil_to_ass_btn, buhg_btn, allow_oil_btn, search_oil_btn, new_well_oil_btn, Acc.sell_bus_btn);
    }

    /// <summary>Each button of the panel that opens a question, with its question.</summary>
    public (Button Button, Panel Question)[] Openers => new[]
    {
        (prod_oil_btn, prod_table), (sell_oil_btn, sell_oil_table), (oil_to_ass_btn, to_ass_table), (buhg_btn, buh_table),
        (allow_oil_btn, allow_table), (search_oil_btn, search_table), (new_well_oil_btn, new_well_table),
    };

    /// <summary>
    /// Lists the questions in exactly the reverse order of Openers, and with the panel first in
    /// each pair. The array is built anew from the fields on every read, so reading it from the
    /// base constructor would give null panels and buttons.
    /// </summary>
    protected override (Panel Panel, Button Close)[] Own_questions => new[]
    {
        (new_well_table, new_well_close_btn), (search_table, search_close_btn), (allow_table, allow_close_btn),
        (buh_table, buh_close_btn), (to_ass_table, to_ass_close_btn), (sell_oil_table, sell_oil_close_btn), (prod_table, prod_close_btn),
    };
}
