using LifeLedger.Game.Markets;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View.Markets;

/// <summary>The buy or the sell card: the asset and its maximum, the slider, the typed quantity, the running total, the trade buttons.</summary>
internal static class TradeView
{
    public static Widget Build(MarketViews v, Trade_panel p)
    {
        var card = v.Card(p, 560);
        var column = v.Column(16);
        card.Widgets.Add(column);
        column.Widgets.Add(v.Label(p.asset_name, v.Skin.Title, wrap: true));
        var quantity = MarketViews.Columns(v.Px(14), MarketViews.Fill, MarketViews.Auto);
        MarketViews.At(quantity, v.Slider(p.slider), 0);
        MarketViews.At(quantity, v.Field(p.input, 150), 1);
        column.Widgets.Add(quantity);
        column.Widgets.Add(v.Label(p.for_txt, v.Skin.BodyBold));
        var buttons = v.Row(v.Button(p.close_btn), v.Button(p.one_btn), v.Button(p.max_btn), v.Button(p.trade_btn, v.Skin.Accent, padX: 26));
        buttons.HorizontalAlignment = HorizontalAlignment.Right;
        column.Widgets.Add(buttons);
        return card;
    }
}
