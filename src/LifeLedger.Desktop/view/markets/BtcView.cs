/*
 * Lays out the crypto-currency card once from the shared MarketViews helpers: a header, then the
 * facts beside the chart. Its texts and visibility then follow the game through the bindings those
 * helpers register.
 */
using LifeLedger.Game.Markets;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View.Markets;

/// <summary>The crypto-currency card: price, holding, the week's offer and demand, trade buttons, and the price chart.</summary>
internal static class BtcView
{
    public static Widget Build(MarketViews v, Market_panels p)
    {
        var card = v.Card(p.Btc_table, MarketViews.Card_width);
        var column = v.Column(18);
        card.Widgets.Add(column);
        column.Widgets.Add(v.Header(p.btc_market_txt, p.btc_comod_btn, p.btc_stock_btn, p.btc_asset_btn, p.btc_news_btn, p.btc_close_btn));
        var facts = v.Facts(p.btc_buy_btn, p.btc_sell_btn, p.btc_analyse_btn,
            v.Label(p.btc_cur_price, v.Skin.Title),
            v.Label(p.you_have_btc, v.Skin.BodyBold),
            v.Divider(),
            v.Label(p.btc_offer, wrap: true),
            v.Label(p.btc_demand, wrap: true));
        // Body also adds the chart to the list that MarketViews refreshes and disposes.
        column.Widgets.Add(v.Body(facts, p.btc_graph));
        return card;
    }
}
