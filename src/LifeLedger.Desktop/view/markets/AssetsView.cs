/*
 * Builds the assets card from top to bottom: title and screen buttons, column headings, one grid
 * per asset, then the total below a divider. Build runs once, and the bindings registered through
 * the shared MarketViews keep texts and row visibility up to date afterwards. Table supplies the
 * column layout that the heading and the asset rows have in common.
 */
using LifeLedger.Game.Markets;
using Myra.Graphics2D.UI;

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

        // One grid per row, the same columns in each: a hidden row then leaves no gap in the list.
        var heading = Table(v);
        MarketViews.At(heading, v.Label(p.quantity, v.Skin.Small, Palette.InkMuted), 1);
        MarketViews.At(heading, v.Label(p.price_head, v.Skin.Small, Palette.InkMuted), 2);
        MarketViews.At(heading, v.Label(p.bought_for, v.Skin.Small, Palette.InkMuted), 3);
        MarketViews.At(heading, v.Label(p.Earned, v.Skin.Small, Palette.InkMuted), 4);
        column.Widgets.Add(heading);
        var rows = v.Column(6);
        // Every row the game offers gets its widgets now, including those hidden at the moment;
        // showing one later needs no building.
        for (int i = 0; i < p.asset_rows.Length; i++) rows.Widgets.Add(Row(v, p.asset_rows[i]));
        column.Widgets.Add(rows);
        column.Widgets.Add(v.Divider());
        var total = MarketViews.Columns(v.Px(12), MarketViews.Fill, MarketViews.Auto);
        MarketViews.At(total, v.Label(p.total, v.Skin.Title), 0);
        MarketViews.At(total, v.Label(p.total_earned_txt, v.Skin.Big), 1);
        column.Widgets.Add(total);
        return card;
    }

    /// <summary>
    /// A width changed here changes in the heading and the rows alike. The fixed columns take 630
    /// units and the five gaps 80; of the card's 1080, less 26 of padding a side, 318 remain for
    /// the name and the trade button.
    /// </summary>
    private static Grid Table(MarketViews v)
    {
        var grid = MarketViews.Columns(v.Px(16), MarketViews.Fill,
            new Proportion(ProportionType.Pixels, v.Px(150)), new Proportion(ProportionType.Pixels, v.Px(150)),
            new Proportion(ProportionType.Pixels, v.Px(150)), new Proportion(ProportionType.Pixels, v.Px(180)), MarketViews.Auto);
        return grid;
    }

    /// <summary>One asset's row; the whole row shows and hides with the game's row.</summary>
    private static Grid Row(MarketViews v, Asset_row row)
    {
        var grid = Table(v);
        // The position in the array is the column number, so the order must follow the headings.
        var cells = new Widget[]
        {
            v.Label(row.asset, v.Skin.BodyBold), v.Label(row.quantity), v.Label(row.price), v.Label(row.bought_for),
            v.Label(row.earned, v.Skin.BodyBold), v.Button(row.trade_btn, padY: 4),
        };
        for (int c = 0; c < cells.Length; c++)
        {
            cells[c].VerticalAlignment = VerticalAlignment.Center;
            MarketViews.At(grid, cells[c], c);
        }
        // Bound to the row's grid, so its cells need no visibility handling of their own here.
        v.Bindings.Add(new VisibleBinding(row, grid));
        return grid;
    }
}
