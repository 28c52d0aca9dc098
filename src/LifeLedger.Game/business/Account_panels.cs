using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// The controls every owned business has on its management panel, whatever its kind: the account line, the
/// put-money and take-dividend buttons with their panels, the sale (or shut-down) question, and the chart of the
/// last weekly results with last week's result and its parts. A kind's panel family holds one of these, named with
/// its own prefix, and places the controls where its panel wants them.
/// </summary>
public sealed class Account_panels
{
    /// <summary>The most weekly results the chart shows: the same 24 the sale price is worked out from.</summary>
    public const int Chart_weeks = 24;

    public readonly TextLabel acc_balance;
    public readonly Button put_money_btn;
    public readonly Button withdraw_btn;
    public readonly Button sell_bus_btn;

    /// <summary>The results chart and, under it, last week's result and its parts.</summary>
    public readonly TextLabel chart_header;
    public readonly Bar_chart results_chart;
    public readonly TextLabel last_result;
    public readonly TextLabel last_parts;

    // Putting money in: a slider from 0 to the cash, or a typed amount.
    public readonly Panel input_table;
    public readonly TextLabel input_money_tbl_txt;
    public readonly Slider money_slider;
    public readonly TextLabel money_quant_show;
    public readonly Number_field input_field;
    public readonly Button input_btn;
    public readonly Button input_close_btn;

    // Taking a dividend: a quarter, half, three quarters or all of the account.
    public readonly Panel div_table;
    public readonly TextLabel div_tbl_txt;
    public readonly Button div_25_btn, div_50_btn, div_75_btn, div_100_btn;
    public readonly Button div_close_btn;

    // The sale (or shut-down) question.
    public readonly Panel sell_table;
    public readonly TextLabel sell_bus_msg;
    public readonly Button sell_close_btn;
    public readonly Button sell_accept_btn;

    public Account_panels(string prefix)
    {
        acc_balance = new TextLabel(prefix + "acc_balance");
        put_money_btn = new Button(prefix + "put_money_btn");
        withdraw_btn = new Button(prefix + "withdraw_btn");
        sell_bus_btn = new Button(prefix + "sell_bus_btn");
        chart_header = new TextLabel(prefix + "chart_header");
        results_chart = new Bar_chart(prefix + "results_chart", Chart_weeks);
        last_result = new TextLabel(prefix + "last_result");
        last_parts = new TextLabel(prefix + "last_parts");

        input_table = new Panel(prefix + "input_table", visible: false);
        input_money_tbl_txt = new TextLabel(prefix + "input_money_tbl_txt");
        money_slider = new Slider(prefix + "money_slider", 0, 0) { Unit = 1 };
        money_quant_show = new TextLabel(prefix + "money_quant_show", "0");
        input_field = new Number_field(prefix + "input_field");
        input_btn = new Button(prefix + "input_btn");
        input_close_btn = new Button(prefix + "input_close_btn");
        foreach (var c in new Control[] { input_money_tbl_txt, money_slider, money_quant_show, input_field, input_close_btn, input_btn })
            input_table.Add(c);

        div_table = new Panel(prefix + "div_table", visible: false);
        div_tbl_txt = new TextLabel(prefix + "div_tbl_txt");
        div_25_btn = new Button(prefix + "div_25_btn");
        div_50_btn = new Button(prefix + "div_50_btn");
        div_75_btn = new Button(prefix + "div_75_btn");
        div_100_btn = new Button(prefix + "div_100_btn");
        div_close_btn = new Button(prefix + "div_close_btn");
        foreach (var c in new Control[] { div_tbl_txt, div_25_btn, div_50_btn, div_75_btn, div_100_btn, div_close_btn })
            div_table.Add(c);

        sell_table = new Panel(prefix + "sell_table", visible: false);
        sell_bus_msg = new TextLabel(prefix + "sell_bus_msg");
        sell_close_btn = new Button(prefix + "sell_close_btn");
        sell_accept_btn = new Button(prefix + "sell_accept_btn");
        foreach (var c in new Control[] { sell_bus_msg, sell_close_btn, sell_accept_btn }) sell_table.Add(c);
    }

    /// <summary>The four dividend buttons and the share each passes.</summary>
    public (Button Button, string Share)[] Dividend_buttons =>
        new[] { (div_25_btn, "25"), (div_50_btn, "50"), (div_75_btn, "75"), (div_100_btn, "100") };

    /// <summary>The controls that sit on the kind's own management panel.</summary>
    public Control[] On_table => new Control[] { acc_balance, put_money_btn, withdraw_btn, sell_bus_btn, chart_header, results_chart, last_result, last_parts };

    /// <summary>The three question panels, each with its close button, topmost first.</summary>
    public (Panel Panel, Button Close)[] Questions =>
        new[] { (sell_table, sell_close_btn), (div_table, div_close_btn), (input_table, input_close_btn) };
}
