/*
 * Builds the controls of the mining farm's screen and holds them for other code to use; it wires
 * no clicks, writes no texts and works out no amounts. The constructor makes the labels, buttons
 * and sliders first, then passes each question's controls to Question, and finally hands the main
 * panel's controls to Add_to_table in groups. Header, help, close and account controls come from
 * the base class, whose constructor has run by then. Rig_sale_buttons and Own_questions then
 * describe the finished controls as data, so that callers can loop over them instead of naming
 * each one.
 */
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The mining farm's management panel and its question panels: buying rigs, repairing them, tech support, the
/// bigger room, selling rigs, and selling the mined coins or moving them to the player's holding.
/// </summary>
public sealed class Mining_panels : Kind_panels
{
    /// <summary>The rigs each button of the rig sale panel sells at once.</summary>
    public const int Sell_few = 1, Sell_many = 10;

    /// <summary>
    /// These labels sit on the main panel and get no text here. The fields are readonly, so a label
    /// stays the same object for the life of the panel while its text may change.
    /// </summary>
    public readonly TextLabel rig_1_rev, total_min_week_btc, have_btc, btc_price, work_rigs, broken_rigs, absolete_rigs, electr_spent,
        room_rent, max_rigs_txt, total_spent, rigs_status, rig_break_chns, management_txt;
    /// <summary>
    /// Buttons of the main panel. Some have a near namesake inside a question: repair_open_btn is
    /// here but repair_btn is in repair_tbl, and btc_to_asset_btn is here but btc_to_ass_btn is in
    /// btc_to_ass_tbl. Check which one is meant before wiring a click.
    /// </summary>
    public readonly Button buy_rigs_btn, repair_open_btn, tech_support, room_btn, stop_work, sell_rigs, sell_btc, btc_to_asset_btn;

    // Buying rigs: a slider of how many, up to what the account and the room allow.
    public readonly Panel buy_rigs_table;
    public readonly TextLabel buy_rigs_tbl_txt, buy_rigs_tbl2_txt, max_buy_rigs, buy_rigs_txt;
    public readonly Slider set_buy;
    public readonly Button buy_confirm_btn, buy_close_btn;

    // Repairing broken rigs.
    public readonly Panel repair_tbl;
    public readonly TextLabel repair_header, repair_txt, max_rigs_rep, repair_rigs_txt;
    public readonly Slider set_rep;
    public readonly Button repair_btn, mining_rep_close_btn;

    // Tech support for this week.
    public readonly Panel support_tbl;
    public readonly TextLabel support_header, support_txt;
    public readonly Button support_btn, support_close_btn;

    // The next room.
    public readonly Panel room_rent_tbl;
    public readonly TextLabel new_room_msg;
    public readonly Button room_tbl_accept, room_close_btn;

    // Selling working or obsolete rigs.
    public readonly Panel sell_rigs_tbl;
    /// <summary>
    /// The first three labels go with the working rigs and the last three with the obsolete ones.
    /// Despite its name, broken_rigs_sell_tbl belongs to the second group.
    /// </summary>
    public readonly TextLabel sell_tbl_header_min, work_rigs_sell_tbl, work_rig_price_txt, sell_tbl_header_min2, broken_rigs_sell_tbl, abs_rig_price_txt;
    /// <summary>
    /// The buttons carry no amount themselves; Rig_sale_buttons supplies it. For example,
    /// sell_abs_many_btn is paired there with false and 10, meaning ten rigs that are not working
    /// ones.
    /// </summary>
    public readonly Button sell_work_few_btn, sell_work_many_btn, sell_abs_few_btn, sell_abs_many_btn, sell_rigs_close_btn;

    // Selling the mined coins, and moving them to the player's holding.
    public readonly Panel btc_sell_tbl;
    public readonly TextLabel btc_sell_msg;
    public readonly Button btc_sell_tbl_btn, btc_sell_close_btn;
    public readonly Panel btc_to_ass_tbl;
    public readonly TextLabel btc_to_ass_msg;
    public readonly Button btc_to_ass_btn, btc_to_ass_close_btn;

    public Mining_panels(string prefix, string table_name) : base(prefix, table_name)
    {
        // L and B put the panel's prefix before the control's name, so with the prefix "m_" the
        // label have_btc is named "m_have_btc". The names match the fields, so rename both
        // together.
        TextLabel L(string name) => new(prefix + name);
        Button B(string name) => new(prefix + name);
        (rig_1_rev, total_min_week_btc, have_btc, btc_price, work_rigs) = (L("rig_1_rev"), L("total_min_week_btc"), L("have_btc"), L("btc_price"), L("work_rigs"));
        (broken_rigs, absolete_rigs, electr_spent, room_rent, max_rigs_txt) = (L("broken_rigs"), L("absolete_rigs"), L("electr_spent"), L("room_rent"), L("max_rigs_txt"));
        (total_spent, rigs_status, rig_break_chns, management_txt) = (L("total_spent"), L("rigs_status"), L("rig_break_chns"), L("management_txt"));
        (buy_rigs_btn, repair_open_btn, tech_support, room_btn) = (B("buy_rigs_btn"), B("repair_open_btn"), B("tech_support"), B("room_btn"));
        (stop_work, sell_rigs, sell_btc, btc_to_asset_btn) = (B("stop_work"), B("sell_rigs"), B("sell_btc"), B("btc_to_asset_btn"));

        (buy_rigs_tbl_txt, buy_rigs_tbl2_txt, max_buy_rigs, buy_rigs_txt) = (L("buy_rigs_tbl_txt"), L("buy_rigs_tbl2_txt"), L("max_buy_rigs"), L("buy_rigs_txt"));
        // Rigs are bought whole, hence a unit of 1. The upper limit depends on the account and the
        // room, neither of which is read here, so it has to be set from outside.
        set_buy = new Slider(prefix + "set_buy") { Unit = 1 };
        (buy_confirm_btn, buy_close_btn) = (B("buy_confirm_btn"), B("buy_close_btn"));
        // Must come after the assignments above, because the arguments are read at the call and a
        // field not yet assigned would be passed as null. The same holds for each Question call
        // below.
        buy_rigs_table = Question(prefix + "buy_rigs_table", buy_rigs_tbl_txt, buy_rigs_tbl2_txt, set_buy, max_buy_rigs, buy_rigs_txt, buy_close_btn, buy_confirm_btn);

        (repair_header, repair_txt, max_rigs_rep, repair_rigs_txt) = (L("repair_header"), L("repair_txt"), L("max_rigs_rep"), L("repair_rigs_txt"));
        set_rep = new Slider(prefix + "set_rep") { Unit = 1 };
        (repair_btn, mining_rep_close_btn) = (B("repair_btn"), B("mining_rep_close_btn"));
        repair_tbl = Question(prefix + "repair_tbl", repair_header, repair_txt, set_rep, max_rigs_rep, repair_rigs_txt, mining_rep_close_btn, repair_btn);

        (support_header, support_txt, support_btn, support_close_btn) = (L("support_header"), L("support_txt"), B("support_btn"), B("support_close_btn"));
        support_tbl = Question(prefix + "support_tbl", support_header, support_txt, support_close_btn, support_btn);

        (new_room_msg, room_tbl_accept, room_close_btn) = (L("new_room_msg"), B("room_tbl_accept"), B("room_close_btn"));
        room_rent_tbl = Question(prefix + "room_rent_tbl", new_room_msg, room_close_btn, room_tbl_accept);

        (sell_tbl_header_min, work_rigs_sell_tbl, work_rig_price_txt) = (L("sell_tbl_header_min"), L("work_rigs_sell_tbl"), L("work_rig_price_txt"));
        (sell_tbl_header_min2, broken_rigs_sell_tbl, abs_rig_price_txt) = (L("sell_tbl_header_min2"), L("broken_rigs_sell_tbl"), L("abs_rig_price_txt"));
        (sell_work_few_btn, sell_work_many_btn, sell_abs_few_btn, sell_abs_many_btn) = (B("sell_work_few_btn"), B("sell_work_many_btn"), B("sell_abs_few_btn"), B("sell_abs_many_btn"));
        sell_rigs_close_btn = B("sell_rigs_close_btn");
        // One panel serves both sales: the working rigs' labels and buttons come first, then the
        // obsolete rigs', with a single close button for both.
        sell_rigs_tbl = Question(prefix + "sell_rigs_tbl", sell_tbl_header_min, work_rigs_sell_tbl, work_rig_price_txt, sell_work_few_btn, sell_work_many_btn,
            sell_tbl_header_min2, broken_rigs_sell_tbl, abs_rig_price_txt, sell_abs_few_btn, sell_abs_many_btn, sell_rigs_close_btn);

        (btc_sell_msg, btc_sell_tbl_btn, btc_sell_close_btn) = (L("btc_sell_msg"), B("btc_sell_tbl_btn"), B("btc_sell_close_btn"));
        btc_sell_tbl = Question(prefix + "btc_sell_tbl", btc_sell_msg, btc_sell_close_btn, btc_sell_tbl_btn);
        (btc_to_ass_msg, btc_to_ass_btn, btc_to_ass_close_btn) = (L("btc_to_ass_msg"), B("btc_to_ass_btn"), B("btc_to_ass_close_btn"));
        btc_to_ass_tbl = Question(prefix + "btc_to_ass_tbl", btc_to_ass_msg, btc_to_ass_close_btn, btc_to_ass_btn);

        // Main panel controls only: the controls of the questions went to Question above and are
        // not added again here.
        Add_to_table(header, help_btn, close_btn);
        Add_to_table(Acc.acc_balance, Acc.put_money_btn, Acc.withdraw_btn);
        Add_to_table(have_btc, btc_price, total_min_week_btc, rig_1_rev, sell_btc, btc_to_asset_btn);
        Add_to_table(work_rigs, broken_rigs, absolete_rigs, max_rigs_txt, rigs_status, rig_break_chns);
        Add_to_table(electr_spent, room_rent, total_spent);
        Add_to_table(Acc.chart_header, Acc.results_chart, Acc.last_result, Acc.last_parts);
        // The management row ends with the account's own sell_bus_btn, which sells the business,
        // whereas sell_rigs beside it concerns the rigs.
        Add_to_table(management_txt, buy_rigs_btn, repair_open_btn, tech_support, room_btn, stop_work, sell_rigs, Acc.sell_bus_btn);
    }

    /// <summary>The rig sale panel's buttons with the rigs each sells, working rigs first.</summary>
    public (Button Button, bool Working, int Rigs)[] Rig_sale_buttons => new[]
    {
        (sell_work_few_btn, true, Sell_few), (sell_work_many_btn, true, Sell_many), (sell_abs_few_btn, false, Sell_few), (sell_abs_many_btn, false, Sell_many),
    };

    /// <summary>
    /// Pairs each of the seven question panels with the button that closes it, in the reverse of
    /// the order they are built in. A new question needs an entry here as well as its Question
    /// call. Each read makes a new array around the same controls, and a read before the
    /// constructor has assigned the fields would yield nulls.
    /// </summary>
    protected override (Panel Panel, Button Close)[] Own_questions => new[]
    {
        (btc_to_ass_tbl, btc_to_ass_close_btn), (btc_sell_tbl, btc_sell_close_btn), (sell_rigs_tbl, sell_rigs_close_btn),
        (room_rent_tbl, room_close_btn), (support_tbl, support_close_btn), (repair_tbl, mining_rep_close_btn), (buy_rigs_table, buy_close_btn),
    };
}
