using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// One row of the list of stakes: the type and size, the management level, the price paid, whether the stake now
/// grows or falls, its sale price, and the sell button that opens the sale question.
/// </summary>
public sealed class Inv_bus_show : Panel
{
    public readonly TextLabel bus_name;
    public readonly TextLabel bus_size;
    public readonly TextLabel manage_bus_text;
    public readonly TextLabel invested;
    public readonly TextLabel bus_status;
    public readonly TextLabel sold_for;
    public readonly Button sell_btn;

    /// <summary>The stake's place in the lists when the row was made.</summary>
    public readonly int Index;

    private readonly Invest_calc calc;
    private readonly Sell_bus_conf conf;
    private readonly ISoundPlayer click;
    private long sale_price;

    public Inv_bus_show(int number, int index, Invest_calc calc, Sell_bus_conf conf, ISoundPlayer click) : base("inv_row_" + number)
    {
        Index = index;
        this.calc = calc;
        this.conf = conf;
        this.click = click;
        bus_name = Add(new TextLabel("inv_row_name_" + number));
        bus_size = Add(new TextLabel("inv_row_size_" + number));
        manage_bus_text = Add(new TextLabel("inv_row_manage_" + number));
        invested = Add(new TextLabel("inv_row_invested_" + number));
        bus_status = Add(new TextLabel("inv_row_status_" + number));
        sold_for = Add(new TextLabel("inv_row_sold_for_" + number));
        sell_btn = Add(new Button("inv_row_sell_" + number));
        // Rows come and go with the stakes, after the screen wired its buttons' click sound.
        sell_btn.Pressed += _ => Play_sound();
        sell_btn.OnClick = Activate_sell_tbl;
    }

    public void Set_Values(string name_set, string size_set, long invested_set, long sell_price, float man, bool bus_stat, Text_manager text)
    {
        sale_price = sell_price;
        bus_name.Text = name_set;
        bus_size.Text = size_set;
        manage_bus_text.Text = Number_text.Percent(man);
        invested.Text = Number_text.Grouped(invested_set);
        bus_status.Text = bus_stat ? text.bus_inv_growing : text.bus_inv_falling;
        bus_status.Color = bus_stat ? Rgba.Green : Rgba.Red;
        sold_for.Text = Sale_text(sell_price);
        sell_btn.Label.Text = text.sell;
    }

    /// <summary>The sale price as the row shows it: nothing below 0 is ever paid.</summary>
    public static string Sale_text(long sell_price) => sell_price <= 0 ? "0" : Number_text.Grouped(sell_price);

    /// <summary>Opens the sale question for this row's stake.</summary>
    public void Activate_sell_tbl() => conf.Activate_table(bus_name.Text, this, Index, Sale_text(sale_price));

    /// <summary>Sells the stake at once, without the question.</summary>
    public void Sell() => calc.Sell_Bus(Index);

    public void Play_sound() => click.Play();
}
