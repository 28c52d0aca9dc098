using LifeLedger.Game.Markets;
using Myra.Graphics2D.UI;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Markets;

/// <summary>The assets card: a table of the assets held (quantity, price, average buying price, gain, trade) and the total gain.</summary>
internal static class AssetsView
{
    public static Widget Build(MarketViews v, Market_panels p)
    {
        var card = v.Card(p.Assets_table, MarketViews.Card_width);
        var column = v.Column(14);
        card.Widgets.Add(column);
        var header = MarketViews.Columns(v.Px(12), MarketViews.Fill, MarketViews.Auto);
        MarketViews.At(header, v.Label(p.asset, v.Skin.Title), 0);
        var buttons = v.Row(v.Button(p.assets_btc_btn, padY: 8), v.Button(p.assets_goods_btn, padY: 8), v.Button(p.assets_stocks_btn, padY: 8), v.Button(p.assets_close_btn, padY: 8));
        buttons.HorizontalAlignment = HorizontalAlignment.Right;
        MarketViews.At(header, buttons, 1);
        column.Widgets.Add(header);

        var grid = Table(v);
        grid.RowSpacing = v.Px(6);
        MarketViews.At(grid, v.Label(p.quantity, v.Skin.Small, Palette.InkMuted), 1);
        MarketViews.At(grid, v.Label(p.price_head, v.Skin.Small, Palette.InkMuted), 2);
        MarketViews.At(grid, v.Label(p.bought_for, v.Skin.Small, Palette.InkMuted), 3);
        MarketViews.At(grid, v.Label(p.Earned, v.Skin.Small, Palette.InkMuted), 4);
        for (int i = 0; i < p.asset_rows.Length; i++) Row(v, grid, p.asset_rows[i], i + 1);
        column.Widgets.Add(grid);
        column.Widgets.Add(v.Divider());
        var total = MarketViews.Columns(v.Px(12), MarketViews.Fill, MarketViews.Auto);
        MarketViews.At(total, v.Label(p.total, v.Skin.Title), 0);
        MarketViews.At(total, v.Label(p.total_earned_txt, v.Skin.Big), 1);
        column.Widgets.Add(total);
        return card;
    }

    private static Grid Table(MarketViews v)
    {
        var grid = MarketViews.Columns(v.Px(16), MarketViews.Fill,
            new Proportion(ProportionType.Pixels, v.Px(150)), new Proportion(ProportionType.Pixels, v.Px(150)),
            new Proportion(ProportionType.Pixels, v.Px(150)), new Proportion(ProportionType.Pixels, v.Px(180)), MarketViews.Auto);
        return grid;
    }

    /// <summary>One asset's row; the whole row shows and hides with the game's row.</summary>
    private static void Row(MarketViews v, Grid grid, Asset_row row, int at)
    {
        var cells = new Widget[]
        {
            v.Label(row.asset, v.Skin.BodyBold), v.Label(row.quantity), v.Label(row.price), v.Label(row.bought_for),
            v.Label(row.earned, v.Skin.BodyBold), v.Button(row.trade_btn, padY: 4),
        };
        for (int c = 0; c < cells.Length; c++)
        {
            cells[c].VerticalAlignment = VerticalAlignment.Center;
            MarketViews.At(grid, cells[c], c, at);
        }
        v.Bindings.Add(new Row_binding(row, cells));
    }
}

/// <summary>A table row: its cells show only while the game shows the row.</summary>
internal sealed class Row_binding : Binding
{
    private readonly Widget[] cells;

    public Row_binding(Game.Ui.Controls.Control row, Widget[] cells) : base(row) => this.cells = cells;

    protected override void Apply()
    {
        foreach (var cell in cells) cell.Visible = Control.Visible;
    }
}
