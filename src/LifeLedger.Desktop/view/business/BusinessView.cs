using LifeLedger.Game.Business;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Business;

/// <summary>
/// The business tile's cards: the choice between the owned business and investments, the investments' cards, and
/// the open panel with one row (button and price) per kind; and each kind's management card in front of them.
/// </summary>
internal sealed class BusinessView : IDisposable
{
    private readonly Business_panels p;
    private readonly BarView bar, rest;
    private readonly MiningView mining;
    private readonly OilView oil;
    private readonly InvestView invest;

    public BusinessView(GameplayView view, UiPanel front, Business_panels panels, Microsoft.Xna.Framework.Graphics.GraphicsDevice device, Fonts fonts)
    {
        p = panels;
        var skin = view.Skin;

        var choose = view.Dialog(front, p.choose_table, out _);
        choose.Widgets.Add(view.Label(p.bus_choose_header_txt, skin.Title));
        choose.Widgets.Add(Wide(view.Button(p.bus_choose_btn, skin.Accent, skin.BodyBold, padY: 16)));
        choose.Widgets.Add(Wide(view.Button(p.investment_choose_btn, skin.Tile, skin.BodyBold, padY: 16)));
        choose.Widgets.Add(view.Button_row(view.Button(p.choose_tbl_close_btn, skin.Soft, skin.BodyBold)));

        var open = view.Dialog(front, p.open_table, out _);
        open.Widgets.Add(view.Label(p.bus_open_header_txt, skin.Title, wrap: true));
        for (int kind = 2; kind <= 5; kind++)
        {
            // Bar and restaurant first, then the mining farm and the oil company (hidden until they open).
            int type = kind == 5 ? 1 : kind;
            var (button, price) = p.Open_row(type)!.Value;
            var row = new Grid { ColumnSpacing = view.Px(12) };
            row.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
            row.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
            var b = Wide(view.Button(button, skin.Tile, skin.BodyBold));
            Grid.SetColumn(b, 0);
            row.Widgets.Add(b);
            var label = view.Label(price, skin.Body, Palette.InkMuted);
            label.VerticalAlignment = VerticalAlignment.Center;
            Grid.SetColumn(label, 1);
            row.Widgets.Add(label);
            view.Bindings.Add(new VisibleBinding(button, row));
            open.Widgets.Add(row);
        }
        open.Widgets.Add(view.Button_row(view.Button(p.close_btn_txt, skin.Soft, skin.BodyBold)));

        invest = new InvestView(view, front, p.Invest, device, fonts);
        bar = new BarView(view, front, p.Bar, device, fonts);
        rest = new BarView(view, front, p.Rest, device, fonts);
        mining = new MiningView(view, front, p.Mining, device, fonts);
        oil = new OilView(view, front, p.Oil, device, fonts);
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IEnumerable<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step; allocation-free while nothing changes.</summary>
    public void Refresh()
    {
        invest.Refresh();
        bar.Refresh();
        rest.Refresh();
        mining.Refresh();
        oil.Refresh();
    }

    /// <summary>The widget of a focus stop on a row of the stakes, which the view's own bindings do not hold.</summary>
    public Widget? Focus_widget(Game.Ui.Controls.Control control, int option) => invest.Focus_widget(control, option);

    /// <summary>The investments' view, for tests of its rows.</summary>
    internal InvestView Invest => invest;

    public void Dispose()
    {
        invest.Dispose();
        bar.Dispose();
        rest.Dispose();
        mining.Dispose();
        oil.Dispose();
    }

    internal static Widget Wide(Widget widget)
    {
        widget.HorizontalAlignment = HorizontalAlignment.Stretch;
        return widget;
    }
}
