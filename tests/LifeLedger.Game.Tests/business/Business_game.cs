using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Business;

/// <summary>
/// A gameplay screen whose business texts are their keys in brackets, and the record fields of each kind of owned
/// business by its <c>my_business_type</c>, so one table of cases runs over every kind.
/// </summary>
public static class Business_game
{
    public static readonly string[] Keys = Life_game.Keys.Concat(new[]
    {
        "bar_can_be_bankr", "bar_bankrupt", "rest_bankrupt", "bus_inv_sold", "already_buhg", "already_clients", "int_maxed",
        "waitr_maxed", "waitr_not_fired", "sell_bus_for", "acc_balance", "bar_name", "rest_name", "bus_last_week",
        "bus_results_chart", "total_income", "salary_total", "bar_rent", "bus_open_header_txt", "open_bar_btn_txt",
        "rest_open_btn_txt", "mining_open_txt", "oil_comp_open_btn_txt", "bus_choose_txt", "investment_choose_txt", "invest_header",
        "icn_business", "put_money_bus", "withdraw_money", "interior_msg_txt", "close",
        "min_bankr", "bus_closed", "rigs_maxed", "mining_room_max", "not_enough_rigs", "btc_transfered", "btc_not_transfered",
        "shut_down_mining_msg", "btc_sell_msg", "mining_header", "buy", "rigs", "buy_for", "repair", "rigs_status", "rigs_working",
        "rigs_not_working", "new_mining_room_msg", "new_mining_room_msg2", "max_rigs_txt", "price", "electr_spent", "room_rent",
        "oil_well_depl_txt", "oil_well_allowed", "oil_allow_needed", "oil_found", "oil_not_found", "scouted_well_needed",
        "oil_sell_tbl_txt", "oil_help_txt", "total_earned_per_turn", "total_oil_costs", "oil_wells",
        "allow_oil_tbl_not_paid_txt", "allow_oil_tbl_paid_txt", "well_costs",
    }).Distinct().ToArray();

    /// <summary>A new game; unit draws answer 1 so no chance-based event strikes in a turn.</summary>
    public static Gameplay_screen Open()
    {
        var random = new ScriptedRandomSource { WhenEmpty = 1f };
        return Gameplay_screen.Open(PlatformServices.InMemory(random: random, texts: Test_game.Bracket_texts(Keys)));
    }

    /// <summary>A new game that owns a business of <paramref name="type"/>, opened through the business tile.</summary>
    public static Gameplay_screen Owning(int type, long money_after = 0)
    {
        var s = Open();
        s.V.money = s.business.Kind(type)!.Open_price + money_after;
        s.activ.Free_Time_calc();
        Open_through_panels(s, type);
        Assert.Equal(type, s.V.my_business_type);
        return s;
    }

    public static void Open_through_panels(Gameplay_screen s, int type)
    {
        var p = s.Layout.Business;
        s.Layout.icn_business.Click();
        p.bus_choose_btn.Click();
        p.Open_row(type)!.Value.Open.Click();
    }

    public static Kind_panels Panels(Gameplay_screen s, int type) => s.Layout.Business.By_kind[type]!;

    public static long Account(Variables v, int type) => type switch
    {
        1 => v.mining_balance,
        2 => v.bar_account_money,
        3 => v.rest_account_money,
        4 => v.oil_balance_money,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    public static void Set_account(Variables v, int type, long value)
    {
        if (type == 1) v.mining_balance = value;
        else if (type == 2) v.bar_account_money = value;
        else if (type == 3) v.rest_account_money = value;
        else if (type == 4) v.oil_balance_money = value;
        else throw new ArgumentOutOfRangeException(nameof(type));
    }

    public static int Bankr_count(Variables v, int type) => type switch { 1 => v.min_bankr_cnt, 2 => v.bar_bankr_cnt, 3 => v.rest_bankr_cnt, _ => v.oil_bankr_cnt };

    /// <summary>The kind's saved history of results; the mining farm keeps none, so it gets a list of its own that nothing reads.</summary>
    public static List<long> History(Variables v, int type) => type switch { 1 => new List<long>(), 2 => v.Bar_rev_hist, 3 => v.Rest_rev_hist, _ => v.Oil_rev_record };

    public static long Sell_price(Variables v, int type) => type switch { 1 => 0, 2 => v.bar_sell_price, 3 => v.rest_sell_price, _ => v.sell_oil_bus };

    /// <summary>Sets the kind's sale price; the mining farm has none.</summary>
    public static void Set_sell_price(Variables v, int type, long value)
    {
        if (type == 2) v.bar_sell_price = value;
        else if (type == 3) v.rest_sell_price = value;
        else if (type == 4) v.sell_oil_bus = value;
    }

    /// <summary>The pop-up of a bankruptcy; the oil company's is silent.</summary>
    public static string[] Bankrupt_text(int type) => type switch
    {
        1 => new[] { "[min_bankr]" }, 2 => new[] { "[bar_bankrupt]" }, 3 => new[] { "[rest_bankrupt]" }, _ => Array.Empty<string>(),
    };

    public static void Close_popups(Gameplay_screen s)
    {
        while (s.msg.Close_topmost()) { }
    }
}
