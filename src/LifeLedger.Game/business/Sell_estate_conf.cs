using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>The question before a property is sold: its name and value, sell or close.</summary>
public sealed class Sell_estate_conf
{
    private readonly Text_manager text;
    private readonly Estate_calc estate;
    private readonly Estate_panels p;
    private Estate_show? row;
    private int setter = -1;
    private long value;

    public Sell_estate_conf(Text_manager text, Estate_calc estate, Estate_panels panels)
    {
        this.text = text;
        this.estate = estate;
        p = panels;
        p.sell_btn.OnClick = Sell;
        p.sell_close_btn.OnClick = p.sell_tbl.Hide;
    }

    /// <summary>Asks about the property at <paramref name="setter"/>, shown by <paramref name="estate_group_temp"/>.</summary>
    public void Activate_table(string asset, Estate_show estate_group_temp, int setter, string price_txt)
    {
        row = estate_group_temp;
        this.setter = setter;
        value = estate_group_temp.price;
        p.question.Text = text.do_you_want + " " + asset + " " + text.buy_for + " " + price_txt + " ?";
        p.sell_tbl.Show();
    }

    /// <summary>
    /// Sells the property asked about. Should the list have changed beneath the question (its row now shows another
    /// property), nothing is sold: the player agreed to sell that property at that value, not another.
    /// </summary>
    public void Sell()
    {
        var asked = row;
        p.sell_tbl.Hide();
        row = null;
        if (asked == null || asked.setter != setter || asked.price != value || !p.estate_list.Children.Contains(asked.row)) return;
        estate.Sell(setter);
    }
}
