using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>
/// The investment panels' texts: the fixed captions once when the screen opens, the chosen type's and size's lines
/// and the list of stakes each time the panel shows and after every change.
/// </summary>
public sealed class Invest_txt
{
    private readonly Variables V;
    private readonly Text_manager text;
    private readonly Invest_panels p;
    private readonly Sell_bus_conf conf;
    private readonly ISoundPlayer click;
    private Invest_calc calc = null!;
    private int rows_made;

    public Invest_txt(Variables v, Text_manager text, Business_panels bus, Sell_bus_conf conf, ISoundPlayer click)
    {
        V = v;
        this.text = text;
        p = bus.Invest;
        this.conf = conf;
        this.click = click;
        // The business tile's investments choice opens the list in its place.
        bus.investment_choose_btn.OnClick = () =>
        {
            bus.choose_table.Hide();
            Show();
        };
        p.look_offers.OnClick = p.offer_table.Show;
        p.close_inv_btn.OnClick = p.offer_table.Hide;
        p.close_btn.OnClick = Hide;
    }

    public void Link(Invest_calc calc)
    {
        this.calc = calc;
        p.type_drop.SelectedByUser += calc.Set_Type;
        p.size_drop.SelectedByUser += calc.Set_Size;
        p.invest_btn.OnClick = calc.Busines_Open;
    }

    /// <summary>The captions that never change, and the drop-downs' options.</summary>
    public void Write_labels()
    {
        var t = text;
        p.header.Text = t.invest_header;
        p.business_name.Text = t.business_name;
        p.bus_size.Text = t.bus_size;
        p.earned_last_mon.Text = t.earned_last_mon;
        p.man_header.Text = t.man_header;
        p.sold_for.Text = t.sold_for;
        p.status.Text = t.status;
        p.close_btn.Label.Text = t.close_;
        p.close_inv_btn.Label.Text = t.close_;
        p.look_offers.Label.Text = t.look_offers;
        p.invest_header.Text = t.bus_invest_header;
        p.select_bus_type.Text = t.select_bus_type;
        p.how_much_inv.Text = t.how_much_inv;
        p.type_drop.SetOptions(t.bus_inv_type_drop);
        p.size_drop.SetOptions(t.bus_sizes_names);
        p.invest_btn.Label.Text = t.invest_btn;
        p.investing_time_txt.Text = t.investing_time_txt + " " + Invest_calc.bus_open_time + t.hrs;
    }

    /// <summary>The investments choice of the business tile: the list of stakes, refreshed.</summary>
    public void Show()
    {
        p.invest_table.Show();
        Change_Text();
    }

    /// <summary>The list goes, with the offer and the sale question over it.</summary>
    public void Hide()
    {
        conf.Close();
        p.offer_table.Hide();
        p.invest_table.Hide();
        Clear();
    }

    public void Change_Text()
    {
        int type = calc.bus_type, size = calc.bus_size;
        p.type_drop.SelectedIndex = type;
        p.size_drop.SelectedIndex = size;
        p.bus_size_show.Text = text.bus_size + " " + text.bus_sizes_names[size];
        p.bus_rev_show.Text = text.bus_inv_bus_rev + " " + text.risk_levels[type];
        p.bus_risk_show.Text = text.bus_inv_bus_risk + " " + text.risk_levels[type];
        // A size is a price: the offer says what the stake costs before it is bought.
        p.bus_price_show.Text = text.price + ": " + Number_text.Grouped(Invest_calc.bus_open_prices[size]);
        // Rows exist only while the list shows: a week's step with the panel closed builds none.
        if (p.invest_table.Visible) Set_Group();
    }

    /// <summary>The list made again: one row per stake, in list order, each knowing its index.</summary>
    public void Set_Group()
    {
        Clear();
        int count = calc.Count;
        for (int i = 0; i < count; i++)
        {
            var row = new Inv_bus_show(++rows_made, i, calc, conf, click);
            row.Set_Values(calc.Type_name(i), calc.Size_name(i), V.bus_invested[i], V.bus_sale_price[i], V.bus_man_lev[i], V.bus_growth[i], text);
            p.stakes.Add(row);
        }
    }

    public void Clear()
    {
        var rows = p.stakes.Children;
        for (int i = rows.Count - 1; i >= 0; i--) p.stakes.Remove(rows[i]);
    }
}
