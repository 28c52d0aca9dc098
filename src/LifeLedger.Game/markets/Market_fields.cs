/*
 * Maps each tradable asset to its fields in the game record and to the fixed numbers of its price
 * model. Good_fields and Stock_fields each wrap an Asset_fields, so code that needs just the
 * common part can take any asset from All. The accessors are static lambdas that receive the
 * record as an argument, so the tables hold no game state and serve whichever record is passed.
 * Static fields initialise in textual order, so the arrays must stay below the assets they list.
 * Good_of and Stock_of return these shared instances, which callers may compare by reference.
 */
using LifeLedger.Game.Core;

namespace LifeLedger.Game.Markets;

/// <summary>
/// The ref return hands out the record's field itself, not a copy: assigning to the result, or
/// passing it on by ref, changes the record.
/// </summary>
public delegate ref float Float_field(Variables v);
public delegate ref bool Bool_field(Variables v);
public delegate ref int Int_field(Variables v);
public delegate ref long Long_field(Variables v);
/// <summary>
/// Returns the list without ref: callers can add or remove points in the record's history, but
/// cannot replace the list through this accessor.
/// </summary>
public delegate List<float> History_field(Variables v);

/// <summary>
/// Where the record keeps one asset's fields. The record names every asset's fields apart, so the rules that
/// treat all assets alike reach them through these tables instead of eleven copies of the same code.
/// </summary>
public sealed class Asset_fields
{
    /// <summary>
    /// Must equal the entry of Asset_book.Keys at the same Index, as "log" does at 9; otherwise a
    /// key would select one asset on the desk and name another here.
    /// </summary>
    public required string Key { get; init; }
    /// <summary>
    /// Also the asset's position in All and its constant in Asset_book, so the three have to change
    /// together.
    /// </summary>
    public required int Index { get; init; }
    public required Long_field Holding { get; init; }
    public required Float_field Price { get; init; }
    public required History_field History { get; init; }
    public required Bool_field Pos_news { get; init; }
    public required Bool_field Neg_news { get; init; }
    /// <summary>
    /// Hour_priced.Open receives this by ref and sets it once the hours are paid; while it stays
    /// true, the analysis opens without a charge.
    /// </summary>
    public required Bool_field Analysed { get; init; }
}

/// <summary>A good: its fields and the numbers of its price model.</summary>
public sealed class Good_fields
{
    public required Asset_fields Asset { get; init; }
    /// <summary>
    /// The goods analysis compares the price with this and says above only when the price is
    /// strictly higher; an equal price reads as below.
    /// </summary>
    public required Float_field Obj_price { get; init; }
    /// <summary>
    /// True reads as a growing trend and false as a falling one in the goods analysis.
    /// </summary>
    public required Bool_field Trend { get; init; }
    /// <summary>
    /// Whole percent points, not a fraction: the analysis divides by 100 to print it, and calls the
    /// change soon from 51 upwards.
    /// </summary>
    public required Int_field Trend_count { get; init; }
    /// <summary>
    /// Lies within Obj_min and Obj_max, ends included, for each good below; keep that when changing
    /// any of the three.
    /// </summary>
    public required float Opening_obj { get; init; }
    public required float Obj_min { get; init; }
    public required float Obj_max { get; init; }
    /// <summary>A price below this is replaced by <see cref="Floor_to"/>.</summary>
    public required float Floor { get; init; }
    /// <summary>
    /// At or above Floor for each good, so a replaced price does not land under the floor again.
    /// Where it is higher the price jumps: cotton at 109 becomes 115, not 110.
    /// </summary>
    public required float Floor_to { get; init; }
    /// <summary>The new price is cut to a whole number before the news multiplies it.</summary>
    public required bool Made_whole { get; init; }

    // The draws of the trend and the economy, and the objective's drift, for a good and a bad economy. Gold
    // moves against the economy, so it has its own numbers.
    public float Trend_up_max { get; init; } = 0.025f;
    /// <summary>
    /// Negative by convention. The defaults are lopsided, 0.02 down against 0.025 up, while gold
    /// sets both sides to 0.01.
    /// </summary>
    public float Trend_down_min { get; init; } = -0.02f;
    public float Bad_economy_min { get; init; } = -0.02f;
    /// <summary>
    /// Without a value this is 0, so the default range for a bad economy runs from -0.02 to 0 and
    /// does not reach above zero.
    /// </summary>
    public float Bad_economy_max { get; init; }
    /// <summary>
    /// Defaults to 0 as well, which makes the default range for a good economy 0 to 0.025. Being
    /// optional, a forgotten override compiles silently, unlike the required numbers above.
    /// </summary>
    public float Good_economy_min { get; init; }
    public float Good_economy_max { get; init; } = 0.025f;
    /// <summary>
    /// Written around 1, whereas the draws above are written around 0, so the two kinds of number
    /// are not interchangeable.
    /// </summary>
    public float Drift_bad_economy { get; init; } = 0.99f;
    public float Drift_good_economy { get; init; } = 1.01f;
}

/// <summary>A stock group: its fields and the one number in which the groups differ.</summary>
public sealed class Stock_fields
{
    public required Asset_fields Asset { get; init; }
    public required Bool_field Sales { get; init; }
    public required Int_field Sales_cnt { get; init; }
    public required Bool_field Rep_forecast { get; init; }
    /// <summary>
    /// A whole-number phase, kept apart from the float in Industry_chance.
    /// </summary>
    public required Int_field Industry { get; init; }
    public required Float_field Industry_chance { get; init; }
    public required Float_field Dividends { get; init; }
    /// <summary>
    /// The same field that Asset_book.Offer returns: it caps the largest purchase, and Buy_asset
    /// lowers it by the quantity bought.
    /// </summary>
    public required Long_field Offer { get; init; }
    public required Long_field Demand { get; init; }
    /// <summary>
    /// Buy_asset sets this, through Asset_book, when a purchase leaves the group's offer at or
    /// below 0.
    /// </summary>
    public required Bool_field Bought { get; init; }
    public required Bool_field Sold { get; init; }
    /// <summary>
    /// A separate flag from Bought; a purchase sets only Bought.
    /// </summary>
    public required Bool_field Bought_news { get; init; }
    public required Bool_field Sold_news { get; init; }
    /// <summary>The largest weekly pull of the industry phase.</summary>
    public required float Industry_max { get; init; }
}

/// <summary>The eleven assets: the key the screens select them by, and their index (the value of <c>choice</c>).</summary>
public static class Market_fields
{
    /// <summary>
    /// A bare Asset_fields, being neither a good nor a stock group: its offer, demand and trade
    /// flags are reached through Asset_book instead.
    /// </summary>
    public static readonly Asset_fields btc = new()
    {
        Key = "btc", Index = 0, Holding = static v => ref v.btc, Price = static v => ref v.btc_price, History = static v => v.btc_prices,
        Pos_news = static v => ref v.btc_pos_news, Neg_news = static v => ref v.btc_neg_news, Analysed = static v => ref v.btc_analysed,
    };

    /// <summary>
    /// The good that Good_of falls back to, so a choice of 0 or 7 also ends here. It keeps the
    /// default draws and drifts.
    /// </summary>
    public static readonly Good_fields cotton = new()
    {
        Asset = new()
        {
            Key = "cotton", Index = 1, Holding = static v => ref v.cotton, Price = static v => ref v.cotton_price, History = static v => v.cotton_prices,
            Pos_news = static v => ref v.cotton_pos_news, Neg_news = static v => ref v.cotton_neg_news, Analysed = static v => ref v.cotton_analysed,
        },
        Obj_price = static v => ref v.cotton_obj_price, Trend = static v => ref v.cotton_trend, Trend_count = static v => ref v.cotton_trend_count,
        Opening_obj = 340, Obj_min = 150, Obj_max = 1300, Floor = 110, Floor_to = 115, Made_whole = false,
    };

    /// <summary>
    /// Index 2 puts it before oil in All, yet Goods_in_step_order moves oil first, so a position in
    /// that array is not an index.
    /// </summary>
    public static readonly Good_fields barley = new()
    {
        Asset = new()
        {
            Key = "barley", Index = 2, Holding = static v => ref v.barley, Price = static v => ref v.barley_price, History = static v => v.barley_prices,
            Pos_news = static v => ref v.barley_pos_news, Neg_news = static v => ref v.barley_neg_news, Analysed = static v => ref v.barley_analysed,
        },
        Obj_price = static v => ref v.barley_obj_price, Trend = static v => ref v.barley_trend, Trend_count = static v => ref v.barley_trend_count,
        Opening_obj = 150, Obj_min = 50, Obj_max = 200, Floor = 30, Floor_to = 32, Made_whole = false,
    };

    /// <summary>
    /// The opening objective equals Obj_max, so it starts at the top of its range and has room only
    /// downwards.
    /// </summary>
    public static readonly Good_fields oil = new()
    {
        Asset = new()
        {
            Key = "oil", Index = 3, Holding = static v => ref v.oil, Price = static v => ref v.oil_price, History = static v => v.oil_prices,
            Pos_news = static v => ref v.oil_pos_news, Neg_news = static v => ref v.oil_neg_news, Analysed = static v => ref v.oil_analysed,
        },
        Obj_price = static v => ref v.oil_obj_price, Trend = static v => ref v.oil_trend, Trend_count = static v => ref v.oil_trend_count,
        Opening_obj = 120, Obj_min = 30, Obj_max = 120, Floor = 20, Floor_to = 22, Made_whole = false,
    };

    /// <summary>
    /// Floor lies above Obj_min here, so the objective can sit below any price the floor lets
    /// stand: with an objective of 1100, a price of 1150 is still lifted to 1350.
    /// </summary>
    public static readonly Good_fields steel = new()
    {
        Asset = new()
        {
            Key = "steel", Index = 4, Holding = static v => ref v.steel, Price = static v => ref v.steel_price, History = static v => v.steel_prices,
            Pos_news = static v => ref v.steel_pos_news, Neg_news = static v => ref v.steel_neg_news, Analysed = static v => ref v.steel_analysed,
        },
        Obj_price = static v => ref v.steel_obj_price, Trend = static v => ref v.steel_trend, Trend_count = static v => ref v.steel_trend_count,
        Opening_obj = 3000, Obj_min = 1000, Obj_max = 5000, Floor = 1200, Floor_to = 1350, Made_whole = true,
    };

    /// <summary>
    /// The signs are turned round: a bad economy draws from 0 to 0.01 and drifts by 1.02, a good
    /// one draws from -0.012 to 0 and drifts by 0.99. All the economy numbers must be overridden
    /// together, or a default would pull the other way. Floor, Floor_to and Obj_min are all 9000,
    /// so a lower price stops exactly there.
    /// </summary>
    public static readonly Good_fields gold = new()
    {
        Asset = new()
        {
            Key = "gold", Index = 5, Holding = static v => ref v.gold, Price = static v => ref v.gold_price, History = static v => v.gold_prices,
            Pos_news = static v => ref v.gold_pos_news, Neg_news = static v => ref v.gold_neg_news, Analysed = static v => ref v.gold_analysed,
        },
        Obj_price = static v => ref v.gold_obj_price, Trend = static v => ref v.gold_trend, Trend_count = static v => ref v.gold_trend_count,
        Opening_obj = 15000, Obj_min = 9000, Obj_max = 22000, Floor = 9000, Floor_to = 9000, Made_whole = true,
        Trend_up_max = 0.01f, Trend_down_min = -0.01f,
        Bad_economy_min = 0f, Bad_economy_max = 0.01f, Good_economy_min = -0.012f, Good_economy_max = 0f,
        Drift_bad_economy = 1.02f, Drift_good_economy = 0.99f,
    };

    /// <summary>
    /// Floor and Floor_to are equal, so a price of 105 simply becomes 110. Made_whole cuts the
    /// fraction off, as 351.8 to 351, before the news multiplies it.
    /// </summary>
    public static readonly Good_fields sugar = new()
    {
        Asset = new()
        {
            Key = "sugar", Index = 6, Holding = static v => ref v.sugar, Price = static v => ref v.sugar_price, History = static v => v.sugar_prices,
            Pos_news = static v => ref v.sugar_pos_news, Neg_news = static v => ref v.sugar_neg_news, Analysed = static v => ref v.sugar_analysed,
        },
        Obj_price = static v => ref v.sugar_obj_price, Trend = static v => ref v.sugar_trend, Trend_count = static v => ref v.sugar_trend_count,
        Opening_obj = 350, Obj_min = 120, Obj_max = 1200, Floor = 110, Floor_to = 110, Made_whole = true,
    };

    /// <summary>
    /// The record uses two prefixes for this group: aiti for the holding, price and history, it_
    /// for the rest. It is also what Stock_of returns for any choice other than 8 to 10, and its
    /// Industry_max of 0.03 is the one that differs from the 0.04 of the other groups.
    /// </summary>
    public static readonly Stock_fields it = new()
    {
        Asset = new()
        {
            Key = "it", Index = 7, Holding = static v => ref v.aiti, Price = static v => ref v.aiti_price, History = static v => v.aiti_prices,
            Pos_news = static v => ref v.it_pos_news, Neg_news = static v => ref v.it_neg_news, Analysed = static v => ref v.it_analysed,
        },
        Sales = static v => ref v.it_sales, Sales_cnt = static v => ref v.it_sales_cnt, Rep_forecast = static v => ref v.it_rep_forecast,
        Industry = static v => ref v.it_industry, Industry_chance = static v => ref v.it_industry_chance, Dividends = static v => ref v.it_dividends,
        Offer = static v => ref v.it_offer, Demand = static v => ref v.it_demand, Bought = static v => ref v.it_bought, Sold = static v => ref v.it_sold,
        Bought_news = static v => ref v.it_bought_news, Sold_news = static v => ref v.it_sold_news, Industry_max = 0.03f,
    };

    public static readonly Stock_fields prod = new()
    {
        Asset = new()
        {
            Key = "prod", Index = 8, Holding = static v => ref v.prod, Price = static v => ref v.prod_price, History = static v => v.prod_prices,
            Pos_news = static v => ref v.prod_pos_news, Neg_news = static v => ref v.prod_neg_news, Analysed = static v => ref v.prod_analysed,
        },
        Sales = static v => ref v.prod_sales, Sales_cnt = static v => ref v.prod_sales_cnt, Rep_forecast = static v => ref v.prod_rep_forecast,
        Industry = static v => ref v.prod_industry, Industry_chance = static v => ref v.prod_industry_chance, Dividends = static v => ref v.prod_dividends,
        Offer = static v => ref v.prod_offer, Demand = static v => ref v.prod_demand, Bought = static v => ref v.prod_bought, Sold = static v => ref v.prod_sold,
        Bought_news = static v => ref v.prod_bought_news, Sold_news = static v => ref v.prod_sold_news, Industry_max = 0.04f,
    };

    /// <summary>
    /// Two prefixes again: logist for the holding, price and history, log_ for the flags, sales,
    /// industry, dividends and limits.
    /// </summary>
    public static readonly Stock_fields log = new()
    {
        Asset = new()
        {
            Key = "log", Index = 9, Holding = static v => ref v.logist, Price = static v => ref v.logist_price, History = static v => v.logist_prices,
            Pos_news = static v => ref v.log_pos_news, Neg_news = static v => ref v.log_neg_news, Analysed = static v => ref v.log_analysed,
        },
        Sales = static v => ref v.log_sales, Sales_cnt = static v => ref v.log_sales_cnt, Rep_forecast = static v => ref v.log_rep_forecast,
        Industry = static v => ref v.log_industry, Industry_chance = static v => ref v.log_industry_chance, Dividends = static v => ref v.log_dividends,
        Offer = static v => ref v.log_offer, Demand = static v => ref v.log_demand, Bought = static v => ref v.log_bought, Sold = static v => ref v.log_sold,
        Bought_news = static v => ref v.log_bought_news, Sold_news = static v => ref v.log_sold_news, Industry_max = 0.04f,
    };

    /// <summary>
    /// Stock_of reaches this only for exactly 10, while the switches in Asset_book that look up
    /// holdings and prices use finance as their default. An index of 11 would therefore mean IT
    /// here and finance there.
    /// </summary>
    public static readonly Stock_fields fin = new()
    {
        Asset = new()
        {
            Key = "fin", Index = 10, Holding = static v => ref v.fin, Price = static v => ref v.fin_price, History = static v => v.fin_prices,
            Pos_news = static v => ref v.fin_pos_news, Neg_news = static v => ref v.fin_neg_news, Analysed = static v => ref v.fin_analysed,
        },
        Sales = static v => ref v.fin_sales, Sales_cnt = static v => ref v.fin_sales_cnt, Rep_forecast = static v => ref v.fin_rep_forecast,
        Industry = static v => ref v.fin_industry, Industry_chance = static v => ref v.fin_industry_chance, Dividends = static v => ref v.fin_dividends,
        Offer = static v => ref v.fin_offer, Demand = static v => ref v.fin_demand, Bought = static v => ref v.fin_bought, Sold = static v => ref v.fin_sold,
        Bought_news = static v => ref v.fin_bought_news, Sold_news = static v => ref v.fin_sold_news, Industry_max = 0.04f,
    };

    /// <summary>The six goods in the order the weekly step moves them.</summary>
    public static readonly Good_fields[] Goods_in_step_order = { cotton, oil, barley, steel, gold, sugar };

    /// <summary>The four stock groups in the order the weekly step moves them.</summary>
    public static readonly Stock_fields[] Stocks = { it, prod, log, fin };

    /// <summary>All eleven assets by index (the order of the news draw).</summary>
    public static readonly Asset_fields[] All =
    {
        btc, cotton.Asset, barley.Asset, oil.Asset, steel.Asset, gold.Asset, sugar.Asset,
        it.Asset, prod.Asset, log.Asset, fin.Asset,
    };

    /// <summary>The selected good for a <c>choice</c>: 2 barley, 3 oil, 4 steel, 5 gold, 6 sugar, anything else cotton.</summary>
    public static Good_fields Good_of(int choice) => choice switch
    {
        2 => barley,
        3 => oil,
        4 => steel,
        5 => gold,
        6 => sugar,
        _ => cotton,
    };

    /// <summary>The selected stock group for a <c>choice</c>: 8 production, 9 logistics, 10 finance, anything else IT.</summary>
    public static Stock_fields Stock_of(int choice) => choice switch
    {
        8 => prod,
        9 => log,
        10 => fin,
        _ => it,
    };
}
