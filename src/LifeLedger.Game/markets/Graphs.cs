using LifeLedger.Game.Core;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Markets;

/// <summary>The base of the three price charts: one line chart showing one history in its series "prices".</summary>
public class GraphSettter
{
    public const string Series = "prices";

    public Variables V;
    public Line_chart my_graph;

    public GraphSettter(Variables v, Line_chart chart)
    {
        V = v;
        my_graph = chart;
    }

    /// <summary>Shows a history on a chart, oldest point first at x = 0, in one batch (one redraw).</summary>
    public static void Graph(List<float> history, Line_chart chart)
    {
        chart.Begin_batch();
        chart.Clear_series(Series);
        for (int i = 0; i < history.Count; i++) chart.Add_point(Series, i, history[i], -1f);
        chart.End_batch();
    }

    protected void Draw(int asset) => Graph(Asset_book.History(V, asset), my_graph);
}

/// <summary>The crypto-currency chart: always the crypto-currency's history.</summary>
public sealed class BTC_Graph : GraphSettter
{
    public BTC_Graph(Variables v, Line_chart chart) : base(v, chart)
    {
    }

    public void BTC_Draw() => Draw(Asset_book.Btc);
}

/// <summary>The goods chart: one good's history at a time.</summary>
public sealed class Goods_graph : GraphSettter
{
    public Goods_graph(Variables v, Line_chart chart) : base(v, chart)
    {
    }

    public void Cotton_draw() => Draw(Asset_book.Cotton);
    public void Barley_draw() => Draw(Asset_book.Barley);
    public void Oil_draw() => Draw(Asset_book.Oil);
    public void Steel_draw() => Draw(Asset_book.Steel);
    public void Gold_draw() => Draw(Asset_book.Gold);
    public void Sugar_draw() => Draw(Asset_book.Sugar);

    /// <summary>The good <c>choice</c> selects (any value but barley to sugar means cotton), as the chart shows it.</summary>
    public void Draw_choice() => Draw(Market_screens.Good_of(V.choice));
}

/// <summary>The stock chart: one industry group's history at a time.</summary>
public sealed class Stock_graph : GraphSettter
{
    public Stock_graph(Variables v, Line_chart chart) : base(v, chart)
    {
    }

    public void IT_draw() => Draw(Asset_book.It);
    public void Prod_draw() => Draw(Asset_book.Prod);
    public void Log_draw() => Draw(Asset_book.Log);
    public void Fin_draw() => Draw(Asset_book.Fin);

    /// <summary>The group <c>choice</c> selects (any value but production to finance means IT).</summary>
    public void Draw_choice() => Draw(Market_screens.Stock_of(V.choice));
}
