using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The investment panels: the list of stakes held (<see cref="invest_table"/>, one <see cref="Inv_bus_show"/> row
/// per stake under <see cref="stakes"/>), the offer of a new stake opened by <see cref="look_offers"/>
/// (<see cref="offer_table"/>: type and size, the return and risk, the hours, the invest button), and the sale
/// question a row's sell button opens (<see cref="sell_tbl"/>). Escape closes the topmost through its own close
/// button.
/// </summary>
public sealed class Invest_panels
{
    public readonly Panel invest_table = new("invest_table", visible: false);
    public readonly TextLabel header = new("inv_header");
    public readonly TextLabel business_name = new("inv_business_name");
    public readonly TextLabel bus_size = new("inv_bus_size");
    public readonly TextLabel earned_last_mon = new("inv_earned_last_mon");
    public readonly TextLabel man_header = new("inv_man_header");
    public readonly TextLabel status = new("inv_status");
    public readonly TextLabel sold_for = new("inv_sold_for");
    /// <summary>The rows of the stakes held, in list order; rebuilt after every change.</summary>
    public readonly Panel stakes = new("inv_stakes");
    public readonly Scroll_area stakes_scroll = new("inv_stakes_scroll", horizontal: false);
    public readonly Button look_offers = new("inv_look_offers");
    public readonly Button close_btn = new("inv_close_btn");

    public readonly Panel offer_table = new("inv_offer_table", visible: false);
    public readonly TextLabel invest_header = new("inv_invest_header");
    public readonly TextLabel select_bus_type = new("inv_select_bus_type");
    public readonly DropDown type_drop = new("inv_type_drop");
    public readonly TextLabel how_much_inv = new("inv_how_much_inv");
    public readonly DropDown size_drop = new("inv_size_drop");
    public readonly TextLabel bus_size_show = new("inv_bus_size_show");
    public readonly TextLabel bus_rev_show = new("inv_bus_rev_show");
    public readonly TextLabel bus_risk_show = new("inv_bus_risk_show");
    public readonly TextLabel bus_price_show = new("inv_bus_price_show");
    public readonly TextLabel investing_time_txt = new("inv_investing_time_txt");
    public readonly Button invest_btn = new("inv_invest_btn");
    public readonly Button close_inv_btn = new("inv_close_inv_btn");

    public readonly Panel sell_tbl = new("inv_sell_tbl", visible: false);
    public readonly TextLabel question = new("inv_question");
    public readonly Button sell_btn = new("inv_sell_btn");
    public readonly Button sell_close_btn = new("inv_sell_close_btn");

    public Invest_panels()
    {
        // The list's own buttons come first: the keyboard focus starts on the way to a new stake.
        foreach (var c in new Control[] { header, look_offers, close_btn, business_name, bus_size, earned_last_mon, man_header, status, sold_for, stakes_scroll, stakes })
            invest_table.Add(c);
        foreach (var c in new Control[]
                 {
                     invest_header, select_bus_type, type_drop, how_much_inv, size_drop, bus_size_show, bus_price_show, bus_rev_show, bus_risk_show,
                     investing_time_txt, invest_btn, close_inv_btn,
                 })
            offer_table.Add(c);
        // The way back first: a second Enter on a fresh question never sells by accident.
        foreach (var c in new Control[] { question, sell_close_btn, sell_btn }) sell_tbl.Add(c);
    }

    /// <summary>Every panel with its close button, topmost first.</summary>
    public (Panel Panel, Button Close)[] Closers => closers ??= new[]
    {
        (sell_tbl, sell_close_btn), (offer_table, close_inv_btn), (invest_table, close_btn),
    };

    private (Panel Panel, Button Close)[]? closers;

    /// <summary>The panels placed under the screen's root, bottom first.</summary>
    public Panel[] Root_panels => new[] { invest_table, offer_table, sell_tbl };

    /// <summary>The rows now in the list, in list order.</summary>
    public IEnumerable<Inv_bus_show> Rows => stakes.Children.OfType<Inv_bus_show>();
}
