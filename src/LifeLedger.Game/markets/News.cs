using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using static LifeLedger.Game.Markets.Market_fields;

namespace LifeLedger.Game.Markets;

/// <summary>Draws the week's news, which moves that week's prices, and turns used-up offers and demands into news.</summary>
public sealed class News
{
    public Variables V;
    public Text_manager text;
    public Messages msg;

    /// <summary>This week's draws, one per asset in index order.</summary>
    public readonly float[] chances = new float[11];
    public float pos_news_cnhs;
    public float neg_news_cnhs;

    private readonly IRandomSource random;

    public News(Variables v, Text_manager text, Messages msg, IRandomSource random)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.random = random;
        pos_news_cnhs = 0.95f;
        neg_news_cnhs = 0.05f;
    }

    /// <summary>Clears last week's news flags.</summary>
    public void Set_False()
    {
        foreach (var asset in All)
        {
            asset.Pos_news(V) = false;
            asset.Neg_news(V) = false;
        }
        V.btc_bought_news = false;
        V.btc_sold_news = false;
        foreach (var group in Stocks)
        {
            group.Bought_news(V) = false;
            group.Sold_news(V) = false;
        }
    }

    /// <summary>Draws this week's news: below 0.05 bad, above 0.95 good, for each asset.</summary>
    public void Set_News()
    {
        V.economy_analysed = false;
        if (V.btc_sold) V.btc_sold_news = true;
        if (V.btc_bought) V.btc_bought_news = true;
        foreach (var group in Stocks)
        {
            if (group.Sold(V)) group.Sold_news(V) = true;
            if (group.Bought(V)) group.Bought_news(V) = true;
        }
        for (int i = 0; i < chances.Length; i++) chances[i] = random.Value();
        for (int i = 0; i < chances.Length; i++)
        {
            if (chances[i] < neg_news_cnhs) All[i].Neg_news(V) = true;
            else if (chances[i] > pos_news_cnhs) All[i].Pos_news(V) = true;
        }
    }
}
