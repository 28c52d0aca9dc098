using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>
/// Stakes in businesses run by others: bought by type and size within the Business skill's limit, then passive.
/// Each week a stake's sale price grows or falls by a share of its base, in phases drawn from the type's risk, the
/// management level at purchase and the economy; a stake whose price falls below 0 is lost. The ten lists of the
/// record hold one entry per stake, in purchase order, and always keep one length.
/// </summary>
public sealed class Invest_calc
{
    public Variables V;
    public Text_manager text;
    public Messages msg;
    public Invest_txt show;

    private readonly IRandomSource random;

    /// <summary>The offer's current choice: the type (risk) and the size (price), 0 to 4 each.</summary>
    public int bus_type, bus_size;

    public static readonly long[] bus_open_prices = { 25000, 150000, 1000000, 25000000, 320000000 };
    public static readonly float[] risk_bonus_to_add = { 0.6f, 0.48f, 0.36f, 0.24f, 0.12f };
    public static readonly float[] max_rev_percent = { 0.0042f, 0.0125f, 0.025f, 0.042f, 0.052f };
    /// <summary>Stakes held beyond which no more can be bought, by Business skill.</summary>
    public static readonly int[] bus_quant_limits = { 2, 5, 10, 15, 20, 25 };
    public const int bus_open_time = 10;

    /// <summary>The management level a stake keeps, by the Business skill at its purchase.</summary>
    public static readonly float[] man_levels = { 0.15f, 0.25f, 0.45f, 0.65f, 0.85f, 1f };

    /// <summary>A sale price at or above this grows no more (it still falls).</summary>
    public const long growth_cap = 5_000_000_000;

    public const int growth_steps = 12, fall_steps = 6;

    public Invest_calc(Variables v, Text_manager text, Messages msg, IRandomSource random, Invest_txt show)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.random = random;
        this.show = show;
        show.Link(this);
    }

    /// <summary>The stakes held.</summary>
    public int Count => V.bus_names.Count;

    public void Set_Type(int temp)
    {
        bus_type = Math.Clamp(temp, 0, risk_bonus_to_add.Length - 1);
        show.Change_Text();
    }

    public void Set_Size(int temp)
    {
        bus_size = Math.Clamp(temp, 0, bus_open_prices.Length - 1);
        show.Change_Text();
    }

    /// <summary>When the screen opens: the first type and size are offered.</summary>
    public void Refresh()
    {
        bus_type = 0;
        bus_size = 0;
        show.Change_Text();
    }

    /// <summary>The invest button: a stake of the chosen type and size, for 10 hours and its price.</summary>
    public void Busines_Open()
    {
        // More than the limit may be held by one: the limit refuses only once it is passed.
        if (bus_quant_limits[Skill] < Count)
        {
            msg.Blank_Message(text.business_skill_limit);
            return;
        }
        if (V.time_ < bus_open_time)
        {
            msg.no_time(bus_open_time, V.time_);
            return;
        }
        long price = bus_open_prices[bus_size];
        if (V.money < price)
        {
            msg.no_money(price, V.money);
            return;
        }
        V.time_ -= bus_open_time;
        V.money -= price;
        V.bus_names.Add(text.bus_inv_type_drop[bus_type]);
        V.bus_size_names.Add(text.bus_sizes_names[bus_size]);
        V.bus_base_price.Add(price);
        V.bus_sale_price.Add(price / 2);
        V.bus_rev_max.Add(max_rev_percent[bus_type]);
        V.bus_man_lev.Add(man_levels[Skill]);
        V.bus_n.Add(0);
        V.bus_growth.Add(true);
        V.risk_bonuses.Add(risk_bonus_to_add[bus_type]);
        V.bus_invested.Add(price);
        show.Change_Text();
    }

    private int Skill => Math.Clamp(V.Business, 0, man_levels.Length - 1);

    /// <summary>The growth chance a management level adds.</summary>
    public static float Added_chance(float man_lev) =>
        man_lev >= 0.9f ? 0.3f : man_lev >= 0.8f ? 0.24f : man_lev >= 0.6f ? 0.18f : man_lev >= 0.4f ? 0.12f : man_lev >= 0.2f ? 0.06f : 0f;

    /// <summary>The weekly step: every stake moves once, in list order; a bankrupt one leaves the list at once.</summary>
    public void Next_Move()
    {
        int i = 0;
        while (i < Count)
        {
            if (Step(i)) i++;
        }
        show.Change_Text();
    }

    /// <summary>One stake's week; false when it went bankrupt, so the next stake now stands at its index.</summary>
    private bool Step(int i)
    {
        V.bus_n[i] -= 1;
        if (V.bus_n[i] < 0)
        {
            bool grows = random.Value() < Added_chance(V.bus_man_lev[i]) + V.risk_bonuses[i];
            V.bus_growth[i] = grows;
            V.bus_n[i] = grows ? growth_steps : fall_steps;
        }
        float e = V.e_index;
        long sale = V.bus_sale_price[i], base_price = V.bus_base_price[i];
        if (V.bus_growth[i])
        {
            long c = Saturating.Truncate(V.bus_rev_max[i] * (e * 0.25f + 1f) * base_price);
            if (sale >= growth_cap && c > 0) c = 0;
            // Only a damaged save's figures could pass the money limit; they stop there instead of wrapping.
            sale = Math.Min(Saturating.Add(sale, c), Money_limit);
            V.bus_sale_price[i] = sale;
            if (sale - base_price > base_price) V.bus_base_price[i] = sale;
            return true;
        }
        long fall = Saturating.Truncate(V.bus_rev_max[i] * (1f - e * 0.25f) * base_price);
        sale = Math.Max(Saturating.Subtract(sale, fall), -Money_limit);
        V.bus_sale_price[i] = sale;
        if (sale >= 0) return true;
        Bankrupt(i);
        return false;
    }

    private const long Money_limit = (long)Save_ranges.Money_limit;

    /// <summary>The stake is lost: a pop-up names it, and nothing is paid.</summary>
    public void Bankrupt(int temp)
    {
        if (temp < 0 || temp >= Count) return;
        msg.Blank_Message(text.bankr_msg_1 + Size_name(temp) + text.bankr_msg_2 + Type_name(temp) + text.bankr_msg_3);
        Remove(temp);
        show.Change_Text();
    }

    /// <summary>Sells the stake at index <paramref name="temp"/> for its sale price.</summary>
    public void Sell_Bus(int temp)
    {
        if (temp < 0 || temp >= Count) return;
        // A sale price below 0 (shown as 0) pays nothing rather than taking money.
        V.money = Saturating.Add(V.money, Math.Max(0, V.bus_sale_price[temp]));
        Remove(temp);
        msg.Blank_Message(text.bus_inv_sold);
        show.Change_Text();
    }

    private void Remove(int i)
    {
        V.bus_names.RemoveAt(i);
        V.bus_size_names.RemoveAt(i);
        V.bus_invested.RemoveAt(i);
        V.bus_base_price.RemoveAt(i);
        V.bus_sale_price.RemoveAt(i);
        V.bus_rev_max.RemoveAt(i);
        V.risk_bonuses.RemoveAt(i);
        V.bus_man_lev.RemoveAt(i);
        V.bus_n.RemoveAt(i);
        V.bus_growth.RemoveAt(i);
    }

    /// <summary>
    /// The stake's type in the language shown now. The record keeps the name in the language of the purchase; the
    /// type's growth chance tells the type apart, so the name comes from the catalogue by it, and the kept name
    /// stands only where a figure matches no type.
    /// </summary>
    public string Type_name(int i)
    {
        int type = Array.IndexOf(risk_bonus_to_add, V.risk_bonuses[i]);
        return type >= 0 && V.bus_rev_max[i] == max_rev_percent[type] ? text.bus_inv_type_drop[type] : V.bus_names[i];
    }

    /// <summary>The stake's size in the language shown now, told apart by the price paid.</summary>
    public string Size_name(int i)
    {
        int size = Array.IndexOf(bus_open_prices, V.bus_invested[i]);
        return size >= 0 ? text.bus_sizes_names[size] : V.bus_size_names[i];
    }
}
