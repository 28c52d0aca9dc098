using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;

namespace LifeLedger.Game.Lifetime;

/// <summary>Where a week's money came from or went: the incomes first, then the costs, then what moved or is unnamed.</summary>
public enum History_category
{
    Salary,
    Freelance,
    Business,
    Rent,
    Interest_earned,
    Dividends,
    Trading,
    Living_costs,
    Education,
    Interest_paid,
    Events,

    /// <summary>Cash moved into or out of something kept (a property, the bank, a business account): not spent, not earned.</summary>
    Moves,

    /// <summary>Whatever changed the money and no category names.</summary>
    Other,
}

/// <summary>
/// One played week as the history keeps it: the calendar, the parts of the net worth at the week's prices, and
/// the change in money split by category, which adds up to the week's change in money.
/// </summary>
public sealed class History_week
{
    public const int Categories = (int)History_category.Other + 1;

    /// <summary>Weeks since the calendar's start: one a turn, so later weeks have larger numbers.</summary>
    public int Ordinal;
    public int Age;
    public long Cash;
    public long Holdings;
    public long Business_account;
    public long Business_sale;
    public long Properties;
    public long Stakes;
    public long Deposit;
    public long Debt;
    public readonly long[] Flows = new long[Categories];

    /// <summary>What everything owned is worth, less the debt.</summary>
    public long Net_worth =>
        Saturating.Subtract(Saturating.Add(Saturating.Add(Saturating.Add(Cash, Holdings), Saturating.Add(Business_account, Business_sale)),
            Saturating.Add(Saturating.Add(Properties, Stakes), Deposit)), Debt);

    public long Flow(History_category c) => Flows[(int)c];

    /// <summary>The sum of every category: the week's change in money.</summary>
    public long Money_change()
    {
        long sum = 0;
        foreach (var f in Flows) sum = Saturating.Add(sum, f);
        return sum;
    }

    public static int Ordinal_of(Variables v) => v.year * 48 + v.month * 4 + v.week_count;

    /// <summary>The week of the life, counted from 1 at the calendar's first week.</summary>
    public static int Life_week(int ordinal) => Math.Max(1, ordinal - Starting_values.First_year * 48 + 1);

    /// <summary>The parts of the net worth as the record holds them now.</summary>
    public void Take_worth(Variables v)
    {
        Ordinal = Ordinal_of(v);
        Age = v.age;
        Cash = v.money;
        long holdings = 0;
        for (int i = 0; i < Asset_book.Count; i++)
            holdings = Saturating.Add(holdings, Asset_book.Value_of(Asset_book.Price(v, i), Asset_book.Holding(v, i)));
        Holdings = holdings;
        (Business_account, Business_sale) = v.my_business_type switch
        {
            1 => (v.mining_balance, 0L),
            2 => (v.bar_account_money, v.bar_sell_price),
            3 => (v.rest_account_money, v.rest_sell_price),
            4 => (v.oil_balance_money, 0L),
            _ => (0L, 0L),
        };
        Properties = Sum(v.estate_assets_values);
        Stakes = Sum(v.bus_invested);
        Deposit = v.lended;
        Debt = v.loaned;
    }

    private static long Sum(List<long> values)
    {
        long sum = 0;
        foreach (var x in values) sum = Saturating.Add(sum, x);
        return sum;
    }
}
