using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Markets;

/// <summary>
/// The controls of the market screens and the trading desk. All start hidden. How they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_trade</c> opens <see cref="Btc_table"/>, the crypto-currency screen;</item>
/// <item>each market screen's screen buttons switch to another one (crypto, goods, stocks, assets): one market
/// screen shows at a time;</item>
/// <item>the goods and stock screens' asset buttons select the good or the stock group shown, with its chart;</item>
/// <item>each market screen's buy and sell buttons open <see cref="buy_table"/> or <see cref="sell_table"/> over
/// it for the asset shown; a completed trade closes them; a row's trade button on the assets screen opens the
/// screen of its asset;</item>
/// <item>every close button, and Escape, closes the topmost one (<see cref="Topmost_first"/>).</item>
/// </list>
/// The analyse and news buttons of the screens stay dimmed until the analyses and the news panel are wired to them.
/// </summary>
public sealed class Market_panels
{
    // The crypto-currency screen.
    public readonly Panel Btc_table = new("Btc_table", visible: false);
    public readonly TextLabel btc_market_txt = new("btc_market_txt");
    public readonly TextLabel btc_cur_price = new("btc_cur_price");
    public readonly TextLabel you_have_btc = new("you_have_btc");
    public readonly TextLabel btc_offer = new("btc_offer");
    public readonly TextLabel btc_demand = new("btc_demand");
    public readonly Line_chart btc_graph = new("btc_graph");
    public readonly Button btc_buy_btn = new("btc_buy_btn");
    public readonly Button btc_sell_btn = new("btc_sell_btn");
    public readonly Button btc_analyse_btn = new("btc_analyse_btn");
    public readonly Button btc_comod_btn = new("btc_comod_btn");
    public readonly Button btc_stock_btn = new("btc_stock_btn");
    public readonly Button btc_asset_btn = new("btc_asset_btn");
    public readonly Button btc_news_btn = new("btc_news_btn");
    public readonly Button btc_close_btn = new("btc_close_btn");

    // The goods screen.
    public readonly Panel Goods_table = new("Goods_table", visible: false);
    public readonly TextLabel commod_asset = new("commod_asset");
    public readonly TextLabel curr_asset = new("curr_asset");
    public readonly TextLabel price = new("price");
    public readonly TextLabel curr_price = new("curr_price");
    public readonly TextLabel you_have = new("you_have");
    public readonly TextLabel you_have_num = new("you_have_num");
    /// <summary>The six goods, by asset index 1 to 6 (entry 0 is cotton's button, index 1).</summary>
    public readonly Button[] good_btns;
    public readonly Line_chart goods_graph = new("goods_graph");
    public readonly Button goods_buy_btn = new("goods_buy_btn");
    public readonly Button goods_sell_btn = new("goods_sell_btn");
    public readonly Button goods_analyse_btn = new("goods_analyse_btn");
    public readonly Button goods_btc_btn = new("goods_btc_btn");
    public readonly Button goods_stocks_btn = new("goods_stocks_btn");
    public readonly Button goods_assets_btn = new("goods_assets_btn");
    public readonly Button goods_news_btn = new("goods_news_btn");
    public readonly Button goods_close_btn = new("goods_close_btn");

    // The stock screen.
    public readonly Panel Stock_table = new("Stock_table", visible: false);
    public readonly TextLabel curr_stock = new("curr_stock");
    public readonly TextLabel curr_stock_price = new("curr_stock_price");
    public readonly TextLabel dividends = new("dividends");
    public readonly TextLabel you_have_stocks = new("you_have_stocks");
    public readonly TextLabel stocks_offer = new("stocks_offer");
    public readonly TextLabel stocks_demand = new("stocks_demand");
    public readonly TextLabel divid_pay_txt = new("divid_pay_txt");
    public readonly Button it_btn = new("it_btn");
    public readonly Button prod_btn = new("prod_btn");
    public readonly Button log_btn = new("log_btn");
    public readonly Button fin_btn = new("fin_btn");
    public readonly Line_chart stock_graph = new("stock_graph");
    public readonly Button stock_buy_btn = new("stock_buy_btn");
    public readonly Button stock_sell_btn = new("stock_sell_btn");
    public readonly Button stock_analyse_btn = new("stock_analyse_btn");
    public readonly Button stock_btc_btn = new("stock_btc_btn");
    public readonly Button stock_commodities_btn = new("stock_commodities_btn");
    public readonly Button stock_assets_btn = new("stock_assets_btn");
    public readonly Button stock_news_btn = new("stock_news_btn");
    public readonly Button stock_close_btn = new("stock_close_btn");

    // The assets screen: column headings, one row per asset held, the total.
    public readonly Panel Assets_table = new("Assets_table", visible: false);
    public readonly TextLabel asset = new("asset");
    public readonly TextLabel quantity = new("quantity");
    public readonly TextLabel price_head = new("price_head");
    public readonly TextLabel bought_for = new("bought_for");
    public readonly TextLabel Earned = new("Earned");
    public readonly Panel Asset_list = new("Asset_list");
    /// <summary>Row i shows asset i.</summary>
    public readonly Asset_row[] asset_rows;
    public readonly TextLabel total = new("total");
    public readonly TextLabel total_earned_txt = new("total_earned_txt");
    public readonly Button assets_btc_btn = new("assets_btc_btn");
    public readonly Button assets_goods_btn = new("assets_goods_btn");
    public readonly Button assets_stocks_btn = new("assets_stocks_btn");
    public readonly Button assets_close_btn = new("assets_close_btn");

    public readonly Trade_panel buy_table = new("buy");
    public readonly Trade_panel sell_table = new("sell");

    public Market_panels()
    {
        // In each card the trade buttons come first (the keyboard focus starts on buy), the chart last.
        Add(Btc_table, btc_market_txt, btc_cur_price, you_have_btc, btc_offer, btc_demand, btc_buy_btn, btc_sell_btn,
            btc_analyse_btn, btc_comod_btn, btc_stock_btn, btc_asset_btn, btc_news_btn, btc_close_btn, btc_graph);

        good_btns = Enumerable.Range(Asset_book.Cotton, 6).Select(i => new Button(Asset_book.Keys[i] + "_btn")).ToArray();
        Add(Goods_table, commod_asset, curr_asset, price, curr_price, you_have, you_have_num, goods_buy_btn,
            goods_sell_btn, goods_analyse_btn);
        Add(Goods_table, good_btns);
        Add(Goods_table, goods_btc_btn, goods_stocks_btn, goods_assets_btn, goods_news_btn, goods_close_btn, goods_graph);

        Add(Stock_table, curr_stock, curr_stock_price, dividends, you_have_stocks, stocks_offer, stocks_demand,
            divid_pay_txt, stock_buy_btn, stock_sell_btn, stock_analyse_btn, it_btn, prod_btn, log_btn, fin_btn,
            stock_btc_btn, stock_commodities_btn, stock_assets_btn, stock_news_btn, stock_close_btn, stock_graph);

        asset_rows = Enumerable.Range(0, Asset_book.Count).Select(i => new Asset_row(Asset_book.Keys[i])).ToArray();
        Add(Asset_list, asset_rows);
        Add(Assets_table, asset, quantity, price_head, bought_for, Earned, Asset_list, total, total_earned_txt,
            assets_btc_btn, assets_goods_btn, assets_stocks_btn, assets_close_btn);
    }

    /// <summary>The four market screens; one shows at a time.</summary>
    public Panel[] Screens => new[] { Btc_table, Goods_table, Stock_table, Assets_table };

    /// <summary>The panels placed under the screen's root, bottom first (later ones draw over earlier ones).</summary>
    public Panel[] Root_panels => new Panel[] { Btc_table, Goods_table, Stock_table, Assets_table, buy_table, sell_table };

    /// <summary>Every panel of this family, topmost first: Escape closes the first visible one.</summary>
    public Panel[] Topmost_first => new Panel[] { sell_table, buy_table, Assets_table, Stock_table, Goods_table, Btc_table };

    /// <summary>The topmost open panel of this family; null when none is open.</summary>
    public Panel? Topmost()
    {
        topmost_first ??= Topmost_first;
        foreach (var panel in topmost_first)
            if (panel.Visible) return panel;
        return null;
    }

    /// <summary>Closes the topmost open panel (Escape); false when none was open.</summary>
    public bool Close_topmost()
    {
        var panel = Topmost();
        if (panel == null) return false;
        panel.Hide();
        return true;
    }

    private Panel[]? topmost_first;

    public void Add_to(Panel root)
    {
        foreach (var panel in Root_panels) root.Add(panel);
    }

    private static void Add(Panel panel, params Control[] controls)
    {
        foreach (var c in controls) panel.Add(c);
    }
}

/// <summary>One row of the assets screen: the asset's name, holding, price, average buying price, gain and trade button.</summary>
public sealed class Asset_row : Panel
{
    public readonly TextLabel asset;
    public readonly TextLabel quantity;
    public readonly TextLabel price;
    public readonly TextLabel bought_for;
    public readonly TextLabel earned;
    public readonly Button trade_btn;

    public Asset_row(string key) : base(key + "_pos")
    {
        Visible = false;
        asset = Add(new TextLabel(key + "_asset"));
        quantity = Add(new TextLabel(key + "_quantity"));
        price = Add(new TextLabel(key + "_price"));
        bought_for = Add(new TextLabel(key + "_bought_for"));
        earned = Add(new TextLabel(key + "_earned"));
        trade_btn = Add(new Button(key + "_trade_btn"));
    }
}

/// <summary>
/// The buy or the sell panel of the trading desk: the asset and the maximum, the quantity slider and the typed
/// quantity, the running total, and the three trade buttons (the chosen quantity, the maximum, one unit).
/// </summary>
public sealed class Trade_panel : Panel
{
    public readonly TextLabel asset_name;
    public readonly Slider slider;
    public readonly Number_field input;
    public readonly TextLabel for_txt;
    public readonly Button trade_btn;
    public readonly Button max_btn;
    public readonly Button one_btn;
    public readonly Button close_btn;

    /// <param name="side">"buy" or "sell": the prefix of every control's name.</param>
    public Trade_panel(string side) : base(side + "_table")
    {
        Visible = false;
        asset_name = Add(new TextLabel(side + "_asset_name"));
        slider = Add(new Slider(side + "_slider", 0f, 0f) { Unit = 1f });
        input = Add(new Number_field(side + "_input"));
        for_txt = Add(new TextLabel(side + "_for_txt"));
        trade_btn = Add(new Button(side + "_btn"));
        max_btn = Add(new Button(side + "_max_btn"));
        one_btn = Add(new Button(side + "_one_btn"));
        close_btn = Add(new Button(side + "_close_btn"));
    }
}
