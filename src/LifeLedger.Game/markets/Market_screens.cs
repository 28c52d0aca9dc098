using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Markets;

/// <summary>
/// The four market screens and how the player moves between them: the menu's trade button opens the crypto
/// screen, each screen's buttons switch to the others, select a good or a stock group, and open the desk's buy
/// and sell panels for the asset shown. Captions are written when a screen is first shown; the value labels of
/// the open screen follow the record every frame, rewritten only when a value changed; the assets list and the
/// charts are refreshed each time they are shown.
/// </summary>
public sealed class Market_screens
{
    private readonly Market_panels p;
    private readonly Text_manager text;
    public readonly Btc_tbl_txt btc_txt;
    public readonly Goods_tbl_btn goods_txt;
    public readonly Stock_tbl_btns stock_btns;
    public readonly Stock_tbl_texts stock_txt;
    public readonly Assets_tbl_txt assets_txt;
    public readonly Assets_show assets_show;
    public readonly BTC_Graph btc_grph;
    public readonly Goods_graph goods_grph;
    public readonly Stock_graph stocks_grph;
    public readonly Buy_asset buy;
    public readonly Sell_asset sell;
    private readonly Variables V;
    private Panel[]? screens;

    public Market_screens(Variables v, Text_manager text, Messages msg, Market_panels panels)
    {
        V = v;
        p = panels;
        this.text = text;
        btc_txt = new Btc_tbl_txt(v, text, panels);
        goods_txt = new Goods_tbl_btn(v, text, panels);
        stock_btns = new Stock_tbl_btns(text, panels);
        stock_txt = new Stock_tbl_texts(v, text, panels);
        assets_txt = new Assets_tbl_txt(text, panels);
        assets_show = new Assets_show(v, text, panels);
        btc_grph = new BTC_Graph(v, panels.btc_graph);
        goods_grph = new Goods_graph(v, panels.goods_graph);
        stocks_grph = new Stock_graph(v, panels.stock_graph);
        buy = new Buy_asset(v, text, msg, panels.buy_table);
        sell = new Sell_asset(v, text, msg, panels.sell_table);
        Wire();
    }

    /// <summary>The good a <c>choice</c> shows on the goods screen: barley to sugar as they are, any other value cotton.</summary>
    public static int Good_of(int choice) => choice >= Asset_book.Barley && choice <= Asset_book.Sugar ? choice : Asset_book.Cotton;

    /// <summary>The stock group a <c>choice</c> shows: production to finance as they are, any other value IT.</summary>
    public static int Stock_of(int choice) => choice >= Asset_book.Prod && choice <= Asset_book.Fin ? choice : Asset_book.It;

    /// <summary>The menu's trade button.</summary>
    public void Open() => Show_btc();

    public void Show_btc()
    {
        V.choice = Asset_book.Btc;
        Switch_to(p.Btc_table);
        btc_txt.First_show();
        Week_caption(p.btc_graph);
        btc_grph.BTC_Draw();
    }

    /// <summary>The goods screen, with the good last selected there (cotton when the selection is not a good).</summary>
    public void Show_goods()
    {
        V.choice = Good_of(V.choice);
        Switch_to(p.Goods_table);
        goods_txt.First_show();
        Week_caption(p.goods_graph);
        goods_grph.Draw_choice();
    }

    public void Show_stocks()
    {
        V.choice = Stock_of(V.choice);
        Switch_to(p.Stock_table);
        stock_btns.First_show();
        stock_txt.Update();
        Week_caption(p.stock_graph);
        stocks_grph.Draw_choice();
    }

    public void Show_assets()
    {
        Switch_to(p.Assets_table);
        assets_txt.First_show();
        assets_show.Show();
    }

    /// <summary>Selects a good on the goods screen and shows its chart.</summary>
    public void Select_good(int asset)
    {
        V.choice = asset;
        goods_grph.Draw_choice();
    }

    public void Select_stock(int asset)
    {
        V.choice = asset;
        stocks_grph.Draw_choice();
    }

    /// <summary>A row's trade button: the screen where its asset trades, with the asset selected.</summary>
    public void Trade(int asset)
    {
        V.choice = asset;
        if (asset == Asset_book.Btc) Show_btc();
        else if (Asset_book.Is_good(asset)) Show_goods();
        else Show_stocks();
    }

    /// <summary>The every-frame step: the value labels of the screen and the desk panel on show.</summary>
    public void Update()
    {
        if (p.Btc_table.Visible) btc_txt.Update();
        else if (p.Goods_table.Visible) goods_txt.Update();
        else if (p.Stock_table.Visible) stock_txt.Update();
        buy.Update();
        sell.Update();
    }

    private void Switch_to(Panel screen)
    {
        screens ??= p.Screens;
        p.buy_table.Hide();
        p.sell_table.Hide();
        foreach (var s in screens)
            if (s != screen)
            {
                if (s == p.Assets_table && s.Visible) assets_show.Hide();
                s.Hide();
            }
        screen.Show();
    }

    private void Week_caption(Line_chart chart) => chart.Week_caption = text.chart_week;

    private void Wire()
    {
        p.btc_buy_btn.OnClick = () => buy.Open("btc");
        p.btc_sell_btn.OnClick = () => sell.Open("btc");
        p.btc_comod_btn.OnClick = Show_goods;
        p.btc_stock_btn.OnClick = Show_stocks;
        p.btc_asset_btn.OnClick = Show_assets;
        p.btc_close_btn.OnClick = p.Btc_table.Hide;

        for (int i = 0; i < p.good_btns.Length; i++)
        {
            int asset = Asset_book.Cotton + i;
            p.good_btns[i].OnClick = () => Select_good(asset);
        }
        p.goods_buy_btn.OnClick = () => buy.Open(Asset_book.Keys[Good_of(V.choice)]);
        p.goods_sell_btn.OnClick = () => sell.Open(Asset_book.Keys[Good_of(V.choice)]);
        p.goods_btc_btn.OnClick = Show_btc;
        p.goods_stocks_btn.OnClick = Show_stocks;
        p.goods_assets_btn.OnClick = Show_assets;
        p.goods_close_btn.OnClick = p.Goods_table.Hide;

        p.it_btn.OnClick = () => Select_stock(Asset_book.It);
        p.prod_btn.OnClick = () => Select_stock(Asset_book.Prod);
        p.log_btn.OnClick = () => Select_stock(Asset_book.Log);
        p.fin_btn.OnClick = () => Select_stock(Asset_book.Fin);
        p.stock_buy_btn.OnClick = () => buy.Open(Asset_book.Keys[Stock_of(V.choice)]);
        p.stock_sell_btn.OnClick = () => sell.Open(Asset_book.Keys[Stock_of(V.choice)]);
        p.stock_commodities_btn.OnClick = Show_goods;
        p.stock_btc_btn.OnClick = Show_btc;
        p.stock_assets_btn.OnClick = Show_assets;
        p.stock_close_btn.OnClick = p.Stock_table.Hide;

        for (int i = 0; i < p.asset_rows.Length; i++)
        {
            int asset = i;
            p.asset_rows[i].trade_btn.OnClick = () => Trade(asset);
        }
        p.assets_btc_btn.OnClick = Show_btc;
        p.assets_goods_btn.OnClick = Show_goods;
        p.assets_stocks_btn.OnClick = Show_stocks;
        p.assets_close_btn.OnClick = () =>
        {
            assets_show.Hide();
            p.Assets_table.Hide();
        };

        // Analyses and news have panels of their own: until they are linked their buttons stay dimmed.
        Set_interactable();
    }

    /// <summary>Links the screens' analyse buttons to the three market analyses and their news buttons to the news.</summary>
    public void Link_panels(Action btc_analyse, Action goods_analyse, Action stock_analyse, Action news)
    {
        (p.btc_analyse_btn.OnClick, p.goods_analyse_btn.OnClick, p.stock_analyse_btn.OnClick) = (btc_analyse, goods_analyse, stock_analyse);
        p.btc_news_btn.OnClick = p.goods_news_btn.OnClick = p.stock_news_btn.OnClick = news;
        Set_interactable();
    }

    private void Set_interactable()
    {
        foreach (var b in new[] { p.btc_analyse_btn, p.btc_news_btn, p.goods_analyse_btn, p.goods_news_btn, p.stock_analyse_btn, p.stock_news_btn })
            b.Interactable = b.OnClick != null;
    }
}

/// <summary>Remembers the values a label was last written from, so a label is rewritten only when one of them moved.</summary>
internal struct Shown<T> where T : struct, IEquatable<T>
{
    private T last;
    private bool known;

    /// <summary>True (and remembers the value) when the value differs from the one last shown.</summary>
    public bool Moved(T value)
    {
        if (known && last.Equals(value)) return false;
        last = value;
        known = true;
        return true;
    }

    public void Forget() => known = false;
}

/// <summary>The crypto-currency screen's captions and value labels.</summary>
public sealed class Btc_tbl_txt
{
    private readonly Variables V;
    private readonly Text_manager text;
    private readonly Market_panels p;
    private bool captions_written;
    private Shown<float> price;
    private Shown<long> held, offer, demand;

    public Btc_tbl_txt(Variables v, Text_manager text, Market_panels panels)
    {
        V = v;
        this.text = text;
        p = panels;
    }

    public void First_show()
    {
        if (!captions_written)
        {
            p.btc_market_txt.Text = text.btc_market_txt;
            p.btc_buy_btn.Label.Text = text.buy;
            p.btc_sell_btn.Label.Text = text.sell;
            p.btc_analyse_btn.Label.Text = text.analyse;
            p.btc_comod_btn.Label.Text = text.commodities;
            p.btc_stock_btn.Label.Text = text.stocks;
            p.btc_close_btn.Label.Text = text.close_;
            p.btc_asset_btn.Label.Text = text.assets;
            p.btc_news_btn.Label.Text = text.news;
            captions_written = true;
        }
        Update();
    }

    public void Update()
    {
        if (price.Moved(V.btc_price)) p.btc_cur_price.Text = text.btc_curr_price_txt + ": " + Number_text.N2(V.btc_price);
        if (held.Moved(V.btc)) p.you_have_btc.Text = text.have_btc_txt + ": " + Market_text.Grouped_or_zero(V.btc);
        if (offer.Moved(V.btc_offer)) p.btc_offer.Text = text.btc_offer + ": " + Number_text.Grouped(V.btc_offer);
        if (demand.Moved(V.btc_demand)) p.btc_demand.Text = text.btc_demand + ": " + Number_text.Grouped(V.btc_demand);
    }
}

/// <summary>The goods screen's captions and the selected good's value labels.</summary>
public sealed class Goods_tbl_btn
{
    private readonly Variables V;
    private readonly Text_manager text;
    private readonly Market_panels p;
    private bool captions_written;
    private Shown<int> good;
    private Shown<float> price;
    private Shown<long> held;

    public Goods_tbl_btn(Variables v, Text_manager text, Market_panels panels)
    {
        V = v;
        this.text = text;
        p = panels;
    }

    public void First_show()
    {
        if (!captions_written)
        {
            p.goods_buy_btn.Label.Text = text.buy;
            p.goods_sell_btn.Label.Text = text.sell;
            p.goods_close_btn.Label.Text = text.close_;
            p.goods_analyse_btn.Label.Text = text.analyse;
            p.goods_btc_btn.Label.Text = text.BTC;
            p.goods_stocks_btn.Label.Text = text.stocks;
            p.goods_assets_btn.Label.Text = text.assets;
            p.goods_news_btn.Label.Text = text.news;
            p.commod_asset.Text = text.commod_asset;
            p.price.Text = text.price;
            p.you_have.Text = text.you_have;
            for (int i = 0; i < p.good_btns.Length; i++) p.good_btns[i].Label.Text = Asset_book.Name(text, Asset_book.Cotton + i);
            captions_written = true;
        }
        Update();
    }

    public void Update()
    {
        int i = Market_screens.Good_of(V.choice);
        float now = Asset_book.Price(V, i);
        long have = Asset_book.Holding(V, i);
        bool switched = good.Moved(i);
        if (switched) p.curr_asset.Text = Asset_book.Name(text, i);
        if (price.Moved(now) | switched) p.curr_price.Text = Number_text.Grouped((long)now);
        if (held.Moved(have) | switched) p.you_have_num.Text = have <= 0 ? "0" : Number_text.Grouped(have);
    }
}

/// <summary>The stock screen's captions.</summary>
public sealed class Stock_tbl_btns
{
    private readonly Text_manager text;
    private readonly Market_panels p;
    private bool captions_written;

    public Stock_tbl_btns(Text_manager text, Market_panels panels)
    {
        this.text = text;
        p = panels;
    }

    public void First_show()
    {
        if (!captions_written)
        {
            p.stock_buy_btn.Label.Text = text.buy;
            p.stock_sell_btn.Label.Text = text.sell;
            p.stock_close_btn.Label.Text = text.close_;
            p.it_btn.Label.Text = text.it;
            p.prod_btn.Label.Text = text.prod;
            p.log_btn.Label.Text = text.log_;
            p.fin_btn.Label.Text = text.fin;
            p.stock_commodities_btn.Label.Text = text.commodities;
            p.stock_btc_btn.Label.Text = text.BTC;
            p.stock_news_btn.Label.Text = text.news;
            p.stock_assets_btn.Label.Text = text.assets;
            p.stock_analyse_btn.Label.Text = text.analyse;
            captions_written = true;
        }
    }
}

/// <summary>The stock screen's value labels for the selected group; the texts are joined with no separator added.</summary>
public sealed class Stock_tbl_texts
{
    private readonly Variables V;
    private readonly Text_manager text;
    private readonly Market_panels p;
    private Shown<int> group;
    private Shown<float> price, dividend;
    private Shown<long> held, offer, demand;
    private Shown<int> report;

    public Stock_tbl_texts(Variables v, Text_manager text, Market_panels panels)
    {
        V = v;
        this.text = text;
        p = panels;
    }

    public void Update()
    {
        int i = Market_screens.Stock_of(V.choice);
        bool switched = group.Moved(i);
        if (switched) p.curr_stock.Text = text.currstock + Asset_book.Name(text, i);
        float now = Asset_book.Price(V, i);
        if (price.Moved(now) | switched) p.curr_stock_price.Text = text.stock_price + Number_text.N2(now);
        float per_share = Market_text.Dividend(V, i);
        if (dividend.Moved(per_share) | switched) p.dividends.Text = text.dividends + Number_text.N2(per_share);
        long have = Asset_book.Holding(V, i);
        if (held.Moved(have) | switched) p.you_have_stocks.Text = text.you_have_stocks + Market_text.N2(have);
        long o = Asset_book.Offer(V, i), d = Asset_book.Demand(V, i);
        if (offer.Moved(o) | switched) p.stocks_offer.Text = text.stocks_offer + Market_text.N2(o);
        if (demand.Moved(d) | switched) p.stocks_demand.Text = text.stocks_demand + Market_text.N2(d);
        int weeks = Market_text.Report_countdown(V, i);
        if (report.Moved(weeks) | switched) p.divid_pay_txt.Text = text.divid_pay + Number_text.Plain(weeks) + text.turns;
    }
}

/// <summary>The assets screen's captions.</summary>
public sealed class Assets_tbl_txt
{
    private readonly Text_manager text;
    private readonly Market_panels p;
    private bool captions_written;

    public Assets_tbl_txt(Text_manager text, Market_panels panels)
    {
        this.text = text;
        p = panels;
    }

    public void First_show()
    {
        if (captions_written) return;
        p.assets_close_btn.Label.Text = text.close_;
        p.assets_stocks_btn.Label.Text = text.stocks;
        p.assets_goods_btn.Label.Text = text.commodities;
        p.assets_btc_btn.Label.Text = text.BTC;
        p.asset.Text = text.ass_tbl_asset;
        p.quantity.Text = text.ass_tbl_quantity;
        p.price_head.Text = text.price;
        p.bought_for.Text = text.ass_tbl_bought_for;
        p.Earned.Text = text.ass_tbl_earned;
        p.total.Text = text.ass_tbl_total_earned;
        captions_written = true;
    }
}

/// <summary>The assets list: a row for every asset held, and the total gain.</summary>
public sealed class Assets_show
{
    private readonly Variables V;
    private readonly Text_manager text;
    private readonly Market_panels p;
    public readonly Assets_texts[] rows;
    public long total_earned;

    public Assets_show(Variables v, Text_manager text, Market_panels panels)
    {
        V = v;
        this.text = text;
        p = panels;
        rows = panels.asset_rows.Select((row, i) => new Assets_texts(v, text, row, i)).ToArray();
    }

    public void Show()
    {
        foreach (var row in rows)
            if (Asset_book.Holding(V, row.index) != 0) row.Show();
            else row.row.Hide();
        total_earned = Calculate_Total_Earned();
        p.total_earned_txt.Text = Market_text.Grouped_or_zero(total_earned);
        p.total_earned_txt.Color = Market_text.Gain_colour(total_earned);
    }

    public void Hide()
    {
        foreach (var row in rows) row.row.Hide();
    }

    /// <summary>The sum over all eleven assets of each gain truncated to whole money before adding.</summary>
    public long Calculate_Total_Earned()
    {
        long sum = 0;
        for (int i = 0; i < Asset_book.Count; i++)
            sum = Asset_book.Add(sum, Earn_Calc(Asset_book.Price(V, i), Asset_book.Average(V, i), Asset_book.Holding(V, i)));
        return sum;
    }

    /// <summary>(price − average) × holding, truncated; taken in double so a large holding keeps its whole units.</summary>
    public static long Earn_Calc(float price, float average, long holding) => Asset_book.Value_of(price - average, holding);
}

/// <summary>
/// One row of the assets list. The eleven rows differ only in the asset whose fields they read and the name
/// they show, so one class serves them all, by asset index.
/// </summary>
public sealed class Assets_texts
{
    private readonly Variables V;
    private readonly Text_manager text;
    public readonly Asset_row row;
    public readonly int index;
    public float earned_calc;

    public Assets_texts(Variables v, Text_manager text, Asset_row row, int index)
    {
        V = v;
        this.text = text;
        this.row = row;
        this.index = index;
    }

    public void Show()
    {
        float now = Asset_book.Price(V, index), average = Asset_book.Average(V, index);
        long have = Asset_book.Holding(V, index);
        row.asset.Text = Asset_book.Name(text, index);
        row.quantity.Text = Market_text.Grouped_or_zero(have);
        row.price.Text = Market_text.Grouped_or_zero((long)now);
        row.trade_btn.Label.Text = text.trade;
        row.bought_for.Text = Market_text.Grouped_or_zero((long)average);
        earned_calc = Earn_Calc(now, average, have);
        row.earned.Text = earned_calc == 0 ? "0" : Market_text.Signed_N2(earned_calc);
        row.earned.Color = Market_text.Gain_colour(earned_calc);
        row.Show();
    }

    public static float Earn_Calc(float price, float average, long holding) => (float)(((double)price - average) * holding);
}

/// <summary>Number texts and fields the market screens share.</summary>
internal static class Market_text
{
    /// <summary>"N" of a whole count, without passing it through a float.</summary>
    public static string N2(long value) => value.ToString("N", Number_text.Format);

    public static string Grouped_or_zero(long value) => value == 0 ? "0" : Number_text.Grouped(value);

    /// <summary>A gain in "N" with its sign always written, so a gain and a loss differ in more than their colour.</summary>
    public static string Signed_N2(float value) => value > 0 ? "+" + Number_text.N2(value) : Number_text.N2(value);

    public static Rgba Gain_colour(double value) => value > 0 ? Rgba.Green : value < 0 ? Rgba.Red : Rgba.Black;

    public static float Dividend(Variables v, int i) => i switch
    {
        Asset_book.Prod => v.prod_dividends,
        Asset_book.Log => v.log_dividends,
        Asset_book.Fin => v.fin_dividends,
        _ => v.it_dividends,
    };

    public static int Report_countdown(Variables v, int i) => i switch
    {
        Asset_book.Prod => v.prod_sales_cnt,
        Asset_book.Log => v.log_sales_cnt,
        Asset_book.Fin => v.fin_sales_cnt,
        _ => v.it_sales_cnt,
    };
}
