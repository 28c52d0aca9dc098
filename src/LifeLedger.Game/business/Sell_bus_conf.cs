using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>The question before a stake is sold: which stake, for how much; sell or keep it.</summary>
public sealed class Sell_bus_conf
{
    private readonly Invest_panels p;
    private readonly Text_manager text;
    private Invest_calc calc = null!;
    private Inv_bus_show? row;
    private int index = -1;

    public Sell_bus_conf(Invest_panels panels, Text_manager text)
    {
        p = panels;
        this.text = text;
        p.sell_btn.OnClick = Sell;
        p.sell_close_btn.OnClick = Close;
    }

    public void Link(Invest_calc calc) => this.calc = calc;

    public void Activate_table(string bus_name, Inv_bus_show bus_group_temp, int setter, string price_txt)
    {
        p.question.Text = text.do_you_want + " " + bus_name + " " + text.buy_for + " " + price_txt + " ?";
        p.sell_btn.Label.Text = text.sell;
        p.sell_close_btn.Label.Text = text.close_;
        row = bus_group_temp;
        index = setter;
        p.sell_tbl.Show();
    }

    /// <summary>
    /// Sells the stake the question names. A list rebuilt since it was asked (a sale or a bankruptcy moved the
    /// stakes up) no longer holds that row: the question then closes without selling another stake in its place.
    /// </summary>
    public void Sell()
    {
        var (asked, at) = (row, index);
        Close();
        if (asked == null || !p.stakes.Children.Contains(asked)) return;
        calc.Sell_Bus(at);
    }

    public void Close()
    {
        p.sell_tbl.Hide();
        row = null;
        index = -1;
    }
}
