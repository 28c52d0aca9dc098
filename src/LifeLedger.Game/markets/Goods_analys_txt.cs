using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using static LifeLedger.Game.Markets.Market_fields;

namespace LifeLedger.Game.Markets;

/// <summary>The goods analysis of the selected good: objective price, trend and its change, by the analytics skill.</summary>
public sealed class Goods_analys_txt
{
    /// <summary>Hours the analysis costs; exactly that many free hours are enough.</summary>
    public int time_price = 4;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    private readonly News_panels p;

    public Goods_analys_txt(Variables v, Text_manager text, Messages msg, News_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        p = panels;
        p.goods_analysis_close_btn.OnClick = p.Goods_analysis.Hide;
    }

    /// <summary>The analyse button of the goods screen.</summary>
    public void Analyse()
    {
        var good = Good_of(V.choice);
        Write_lines(good);
        Hour_priced.Open(V, msg, ref good.Asset.Analysed(V), time_price, needs_more: false, p.Goods_analysis);
    }

    private void Write_lines(Good_fields good)
    {
        int level = V.Analytics;
        float price = good.Asset.Price(V), obj = good.Obj_price(V);
        int count = good.Trend_count(V);
        p.goods_analysis_close_btn.Label.Text = text.close_;
        p.goods_header.Text = text.analysing_goods + ": " + Name(good);
        // An index outside the five phases leaves the line as it was.
        if (News_texts.Economy_text(text, V.e_index) is { } economy) p.goods_economy.Text = economy;
        p.goods_objective.Text = level >= 4 ? text.obj_price + ": " + Number_text.N2(obj)
            : level >= 1 ? (price > obj ? text.above_obj : text.below_obj)
            : Hour_priced.Hidden;
        p.goods_trend.Text = level >= 2 ? (good.Trend(V) ? text.prom_growing : text.prom_falling) : Hour_priced.Hidden;
        p.goods_trend_change.Text = level >= 5 ? text.trend_change_goods_chance + ": " + Number_text.Percent(count / 100f)
            : level >= 3 ? text.trend_change_goods_chance + ": " + (count >= 51 ? text.soon : text.not_soon)
            : Hour_priced.Hidden;
    }

    private string Name(Good_fields good) =>
        good == barley ? text.barley : good == oil ? text.oil : good == steel ? text.steel
        : good == gold ? text.gold : good == sugar ? text.sugar : text.cotton;
}
