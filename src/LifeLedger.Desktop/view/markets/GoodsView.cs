/*
 * Lays out the goods card once: a header, a row of buttons for choosing a good, then the facts
 * beside the chart. One set of labels and one chart serve whichever good is chosen.
 */
using LifeLedger.Game.Markets;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View.Markets;

/// <summary>The goods card: the six goods to choose from, the chosen one's price and holding, and its chart.</summary>
internal static class GoodsView
{
    public static Widget Build(MarketViews v, Market_panels p)
    {
        var card = v.Card(p.Goods_table, MarketViews.Card_width);
        var column = v.Column(18);
        card.Widgets.Add(column);
        column.Widgets.Add(v.Header(p.commod_asset, p.goods_btc_btn, p.goods_stocks_btn, p.goods_assets_btn, p.goods_news_btn, p.goods_close_btn));
        // The cast makes ToArray yield a Widget[], which Row takes directly as its parameter
        // array.
        column.Widgets.Add(v.Row(p.good_btns.Select(b => (Widget)v.Button(b, padY: 8)).ToArray()));
        var facts = v.Facts(p.goods_buy_btn, p.goods_sell_btn, p.goods_analyse_btn,
            v.Label(p.curr_asset, v.Skin.Title),
            Pair(v, p.price, p.curr_price),
            Pair(v, p.you_have, p.you_have_num));
        column.Widgets.Add(v.Body(facts, p.goods_graph));
        return card;
    }

    /// <summary>
    /// Muted caption and bold value are separate labels, each bound to its own game text.
    /// </summary>
    private static Widget Pair(MarketViews v, Game.Ui.Controls.TextLabel caption, Game.Ui.Controls.TextLabel value) =>
        v.Row(v.Label(caption, ink: Palette.InkMuted), v.Label(value, v.Skin.BodyBold));
}
