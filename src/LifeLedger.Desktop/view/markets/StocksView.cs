/*
 * Assembles the stock card's widget tree from the game's own controls through the MarketViews
 * helpers; it holds no state and sets no texts or click handlers itself.
 */
using LifeLedger.Game.Markets;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View.Markets;

/// <summary>The stock card: the four industry groups to choose from, the chosen group's figures, and its chart.</summary>
internal static class StocksView
{
    public static Widget Build(MarketViews v, Market_panels p)
    {
        var card = v.Card(p.Stock_table, MarketViews.Card_width);
        var column = v.Column(18);
        card.Widgets.Add(column);
        column.Widgets.Add(v.Header(p.curr_stock, p.stock_btc_btn, p.stock_commodities_btn, p.stock_assets_btn, p.stock_news_btn, p.stock_close_btn));
        column.Widgets.Add(v.Row(v.Button(p.it_btn, padY: 8), v.Button(p.prod_btn, padY: 8), v.Button(p.log_btn, padY: 8), v.Button(p.fin_btn, padY: 8)));
        // The arguments after the three buttons are listed in reading order; only the offer and
        // demand lines below the divider ask for wrapping.
        var facts = v.Facts(p.stock_buy_btn, p.stock_sell_btn, p.stock_analyse_btn,
            v.Label(p.curr_stock_price, v.Skin.Title),
            v.Label(p.you_have_stocks, v.Skin.BodyBold),
            v.Label(p.dividends),
            v.Label(p.divid_pay_txt),
            v.Divider(),
            v.Label(p.stocks_offer, wrap: true),
            v.Label(p.stocks_demand, wrap: true));
        // Added last, so the figures and chart come after the header and group buttons in the
        // column.
        column.Widgets.Add(v.Body(facts, p.stock_graph));
        return card;
    }
}
