using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;

namespace LifeLedger.Game.Rewinding;

/// <summary>
/// What a week's life is worth, as the list of kept weeks shows it: cash, the holdings at that week's prices, the
/// owned business's account, the properties, the stakes and the deposit, less the debt. Sums saturate, and the
/// whole stops at the money limit every single sum of the game keeps to, so an extreme week shows the nearest
/// number rather than a wrapped one, in a column as wide as the widest sum.
/// </summary>
public static class Snapshot_worth
{
    public static long Of(Variables v)
    {
        var worth = v.money;
        for (var i = 0; i < Asset_book.Count; i++) worth = Saturating.Add(worth, Value(Asset_book.Holding(v, i), Asset_book.Price(v, i)));
        worth = Saturating.Add(worth, Business_account(v));
        foreach (var value in v.estate_assets_values) worth = Saturating.Add(worth, value);
        foreach (var stake in v.bus_invested) worth = Saturating.Add(worth, stake);
        worth = Saturating.Add(worth, v.lended);
        return Math.Clamp(Saturating.Subtract(worth, v.loaned), -Limit, Limit);
    }

    /// <summary>The largest worth shown either side of zero.</summary>
    public const long Limit = (long)Persistence.Save_ranges.Money_limit - 1;

    public static long Business_account(Variables v) => v.my_business_type switch
    {
        1 => v.mining_balance,
        2 => v.bar_account_money,
        3 => v.rest_account_money,
        4 => v.oil_balance_money,
        _ => 0,
    };

    private static long Value(long units, float price)
    {
        var value = units * (double)price;
        if (double.IsNaN(value)) return 0;
        return value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;
    }
}
