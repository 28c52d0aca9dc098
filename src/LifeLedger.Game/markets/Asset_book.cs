using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Markets;

/// <summary>
/// The eleven assets by their index (the value of <c>choice</c> while one is selected): the record's fields
/// that hold each one's holding, price, history, weekly offer and demand, purchase lots and average, and the
/// catalogue texts that name it. One place maps an index to its fields, so the desk and the screens share it.
/// </summary>
public static class Asset_book
{
    public const int Btc = 0, Cotton = 1, Barley = 2, Oil = 3, Steel = 4, Gold = 5, Sugar = 6, It = 7, Prod = 8, Log = 9, Fin = 10;

    public const int Count = 11;

    /// <summary>The key strings by index, as the selection controls pass them.</summary>
    public static readonly string[] Keys = { "btc", "cotton", "barley", "oil", "steel", "gold", "sugar", "it", "prod", "log", "fin" };

    /// <summary>The key-to-index table each trading component builds when it is created.</summary>
    public static Dictionary<string, int> Assets() => Keys.Select((k, i) => (k, i)).ToDictionary(p => p.k, p => p.i);

    /// <summary>The crypto-currency and the stock groups have a weekly offer and demand; goods do not.</summary>
    public static bool Has_limits(int i) => i == Btc || i >= It;

    public static bool Is_good(int i) => i >= Cotton && i <= Sugar;

    public static bool Is_stock(int i) => i >= It && i <= Fin;

    public static ref long Holding(Variables v, int i)
    {
        switch (i)
        {
            case Btc: return ref v.btc;
            case Cotton: return ref v.cotton;
            case Barley: return ref v.barley;
            case Oil: return ref v.oil;
            case Steel: return ref v.steel;
            case Gold: return ref v.gold;
            case Sugar: return ref v.sugar;
            case It: return ref v.aiti;
            case Prod: return ref v.prod;
            case Log: return ref v.logist;
            default: return ref v.fin;
        }
    }

    public static float Price(Variables v, int i) => i switch
    {
        Btc => v.btc_price,
        Cotton => v.cotton_price,
        Barley => v.barley_price,
        Oil => v.oil_price,
        Steel => v.steel_price,
        Gold => v.gold_price,
        Sugar => v.sugar_price,
        It => v.aiti_price,
        Prod => v.prod_price,
        Log => v.logist_price,
        _ => v.fin_price,
    };

    public static List<float> History(Variables v, int i) => i switch
    {
        Btc => v.btc_prices,
        Cotton => v.cotton_prices,
        Barley => v.barley_prices,
        Oil => v.oil_prices,
        Steel => v.steel_prices,
        Gold => v.gold_prices,
        Sugar => v.sugar_prices,
        It => v.aiti_prices,
        Prod => v.prod_prices,
        Log => v.logist_prices,
        _ => v.fin_prices,
    };

    /// <summary>The weekly offer of an asset with limits (callers test <see cref="Has_limits"/> first).</summary>
    public static ref long Offer(Variables v, int i)
    {
        switch (i)
        {
            case It: return ref v.it_offer;
            case Prod: return ref v.prod_offer;
            case Log: return ref v.log_offer;
            case Fin: return ref v.fin_offer;
            default: return ref v.btc_offer;
        }
    }

    public static ref long Demand(Variables v, int i)
    {
        switch (i)
        {
            case It: return ref v.it_demand;
            case Prod: return ref v.prod_demand;
            case Log: return ref v.log_demand;
            case Fin: return ref v.fin_demand;
            default: return ref v.btc_demand;
        }
    }

    public static ref bool Bought(Variables v, int i)
    {
        switch (i)
        {
            case It: return ref v.it_bought;
            case Prod: return ref v.prod_bought;
            case Log: return ref v.log_bought;
            case Fin: return ref v.fin_bought;
            default: return ref v.btc_bought;
        }
    }

    public static ref bool Sold(Variables v, int i)
    {
        switch (i)
        {
            case It: return ref v.it_sold;
            case Prod: return ref v.prod_sold;
            case Log: return ref v.log_sold;
            case Fin: return ref v.fin_sold;
            default: return ref v.btc_sold;
        }
    }

    public static List<float> Lot_values(Variables v, int i) => i switch
    {
        Btc => v.btc_av_price,
        Cotton => v.cotton_av_price,
        Barley => v.barley_av_price,
        Oil => v.oil_av_price,
        Steel => v.steel_av_price,
        Gold => v.Gold_av_price,
        Sugar => v.sugar_av_price,
        It => v.it1_av_price,
        Prod => v.production_av_price,
        Log => v.logistics_av_price,
        _ => v.finance_av_price,
    };

    public static List<long> Lot_counts(Variables v, int i) => i switch
    {
        Btc => v.btc_av_count,
        Cotton => v.cotton_av_count,
        Barley => v.barley_av_count,
        Oil => v.oil_av_count,
        Steel => v.steel_av_count,
        Gold => v.Gold_av_count,
        Sugar => v.sugar_av_count,
        It => v.it1_av_count,
        Prod => v.production_av_count,
        Log => v.logistics_av_count,
        _ => v.finance_av_count,
    };

    public static ref float Average(Variables v, int i)
    {
        switch (i)
        {
            case Btc: return ref v.btc_average;
            case Cotton: return ref v.cotton_average;
            case Barley: return ref v.barley_average;
            case Oil: return ref v.oil_average;
            case Steel: return ref v.steel_average;
            case Gold: return ref v.Gold_average;
            case Sugar: return ref v.sugar_average;
            case It: return ref v.it_average;
            case Prod: return ref v.production_average;
            case Log: return ref v.logistics_average;
            default: return ref v.finance_average;
        }
    }

    /// <summary>The asset's name caption (<c>BTC</c>, <c>cotton</c>, ..., <c>log_</c>, <c>fin</c>).</summary>
    public static string Name(Text_manager t, int i) => i switch
    {
        Btc => t.BTC,
        Cotton => t.cotton,
        Barley => t.barley,
        Oil => t.oil,
        Steel => t.steel,
        Gold => t.gold,
        Sugar => t.sugar,
        It => t.it,
        Prod => t.prod,
        Log => t.log_,
        _ => t.fin,
    };

    /// <summary>The buy panel's caption of the asset ("Buy cotton (max").</summary>
    public static string Buy_caption(Text_manager t, int i) => i switch
    {
        Btc => t.btc_buy_table_txt,
        Cotton => t.cotton_buy_table_txt,
        Barley => t.barley_buy_table_txt,
        Oil => t.oil_buy_table_txt,
        Steel => t.steel_buy_table_txt,
        Gold => t.gold_buy_table_txt,
        Sugar => t.sugar_buy_table_txt,
        It => t.it_buy_table_txt,
        Prod => t.prod_buy_table_txt,
        Log => t.log_buy_table_txt,
        _ => t.fin_buy_table_txt,
    };

    /// <summary>
    /// The money a trade of <paramref name="quantity"/> units at <paramref name="price"/> moves: the product
    /// truncated to whole money. Taken in double precision: in single precision a large trade's product is
    /// rounded, up as often as down, so the cost of the most a player can afford could exceed the cash in hand.
    /// </summary>
    public static long Value_of(float price, long quantity)
    {
        double product = (double)price * quantity;
        if (!double.IsFinite(product)) return 0;
        if (product >= long.MaxValue) return long.MaxValue;
        if (product <= long.MinValue) return long.MinValue;
        return (long)product;
    }

    /// <summary>Adds without wrapping round: a sum past the int64 range stays at its end.</summary>
    public static long Add(long a, long b)
    {
        long sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}
