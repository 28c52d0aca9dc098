using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>One row of the list of owned properties: what it shows, and its sell button, which asks first.</summary>
public sealed class Estate_show
{
    public readonly Estate_row row;
    private readonly Text_manager text;
    private readonly Estate_calc estate;
    private readonly Sell_estate_conf sell_conf;

    /// <summary>The name shown, the property's index in the lists, its value, its weekly rent and the price paid.</summary>
    public string asset = "";
    public int setter;
    public long price, rate, bought_price;

    public Estate_show(Estate_row row, Text_manager text, Estate_calc estate, Sell_estate_conf sell_conf)
    {
        this.row = row;
        this.text = text;
        this.estate = estate;
        this.sell_conf = sell_conf;
        row.sell_btn.OnClick = Activate_sell_tbl;
    }

    public void Set_Values(string asset_set, int setter_set, long price_set, long rate_set, long bought)
    {
        (asset, setter, price, rate, bought_price) = (asset_set, setter_set, price_set, rate_set, bought);
        row.asset.Text = asset;
        row.bought_for_txt.Text = Number_text.Grouped_or_zero(bought);
        row.price.Text = Number_text.Grouped_or_zero(price);
        row.rent.Text = Number_text.Grouped_or_zero(rate);
        row.sell_btn.Label.Text = text.sell;
    }

    /// <summary>The sell button: the question, with this row's name and value.</summary>
    public void Activate_sell_tbl() => sell_conf.Activate_table(asset, this, setter, row.price.Text);

    /// <summary>Sells at once, without the question.</summary>
    public void Sell() => estate.Sell(setter);
}
