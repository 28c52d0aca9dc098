using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// Real estate: five kinds of property on a market whose prices grow with the economy and fall in a crisis; any
/// number of each can be bought after a search that costs hours. Every property owned is let at once, pays a
/// weekly rent of a share of its value and grows in value every week; a sale pays its value at once.
/// </summary>
public sealed class Estate_calc
{
    public const int Kinds = 5;
    public const int Search_hours = 10;
    public const float Crisis_factor = 0.85f;

    public static readonly long[] Opening_prices = { 270000, 1500000, 7500000, 25000000, 125000000 };
    public static readonly long[] Crisis_floors = { 150000, 850000, 2000000, 7010000, 10000000 };

    /// <summary>
    /// Market prices and property values stop here. They compound every week for a whole life, and a sum above
    /// what a save may hold would make the next save unreadable; the largest kind needs centuries to get near it.
    /// </summary>
    public const long Value_ceiling = (long)Save_ranges.Money_limit;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    /// <summary>The property panel; set when the panel is made.</summary>
    public Estate_txt? estate_txt;

    public readonly Panel search_tbl, buy_table;
    public readonly DropDown estate_size_drop;
    public readonly TextLabel estate_price_txt, estate_offer_txt;
    private readonly Estate_panels p;

    /// <summary>The kind chosen for the search, 0 to 4.</summary>
    public int estate_size;

    /// <summary>The price of the offer found.</summary>
    public long estate_price;

    /// <summary>
    /// The kind of the offer found. The drop-down may be switched while the offer is open; what is bought is what
    /// was found, never a dearer kind at the price of a cheaper one.
    /// </summary>
    public int offer_size;

    /// <summary>The weekly rent as a share of the value.</summary>
    public float week_rent = 0.00139f;

    /// <summary>The economy index to its row of <see cref="Variables.estate_growth_rate"/>.</summary>
    public readonly Dictionary<int, int> e_index_rates = new() { [-2] = 0, [-1] = 1, [0] = 2, [1] = 3, [2] = 4 };

    public Estate_calc(Variables v, Text_manager text, Messages msg, Estate_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        p = panels;
        (search_tbl, buy_table, estate_size_drop) = (p.search_tbl, p.buy_table, p.estate_size_drop);
        (estate_price_txt, estate_offer_txt) = (p.estate_price_txt, p.estate_offer_txt);
        p.look_offers_btn.OnClick = Open_Search_tbl;
        p.search_btn.OnClick = Seek_Estate;
        p.buy_btn.OnClick = Buy;
        p.search_close_btn.OnClick = p.search_tbl.Hide;
        p.buy_close_btn.OnClick = p.buy_table.Hide;
        p.estate_size_drop.SelectedByUser += Set_Estate_size;
    }

    /// <summary>
    /// When the screen opens: a continued game keeps its market prices, a new one (or a save with four or fewer)
    /// gets the opening prices. The per-property lists of a damaged save are brought back to one entry each.
    /// </summary>
    public void Set_estate_prices()
    {
        var prices = V.basic_estate_value;
        if (prices.Count <= 4)
        {
            prices.Clear();
            prices.AddRange(Opening_prices);
        }
        Match_lists();
    }

    /// <summary>
    /// The four lists of owned properties must hold one entry per property. The values are what a property is;
    /// a property whose value was lost goes, and what a kept one lacks is made up from its value: the rent from
    /// the rent rule, the price paid as the value, the name as "a property".
    /// </summary>
    private void Match_lists()
    {
        var values = V.estate_assets_values;
        int n = values.Count;
        var names = V.estate_assets_names;
        var rates = V.estate_assets_rates;
        var bought = V.estate_bought_prices;
        if (names.Count > n) names.RemoveRange(n, names.Count - n);
        if (rates.Count > n) rates.RemoveRange(n, rates.Count - n);
        if (bought.Count > n) bought.RemoveRange(n, bought.Count - n);
        while (names.Count < n) names.Add(Text_manager.Name_of(text.asset_estate));
        while (rates.Count < n) rates.Add(Rent_of(values[rates.Count]));
        while (bought.Count < n) bought.Add(values[bought.Count]);
    }

    // ---- Searching and buying ---------------------------------------------------------------------------------

    /// <summary>The look-for-offers button: the search panel, on the cheapest kind.</summary>
    public void Open_Search_tbl()
    {
        search_tbl.Show();
        Set_Estate_size(0);
        estate_size_drop.SelectedIndex = 0;
    }

    /// <summary>The kind drop-down: the kind searched for and its market price.</summary>
    public void Set_Estate_size(int size)
    {
        estate_size = Math.Clamp(size, 0, Kinds - 1);
        p.estate_pic.Index = estate_size;
        estate_price_txt.Text = text.buy_for + " " + Number_text.Grouped(Market_price(estate_size));
    }

    /// <summary>The search button: an offer of the chosen kind at its market price, for hours spent either way.</summary>
    public void Seek_Estate()
    {
        if (V.time_ < Search_hours)
        {
            msg.no_time(Search_hours, V.time_);
            return;
        }
        V.time_ -= Search_hours;
        buy_table.Show();
        offer_size = estate_size;
        estate_price = Market_price(offer_size);
        p.offer_pic.Index = offer_size;
        estate_offer_txt.Text = text.Buy + " " + text.basic_estate_names[offer_size] + " " + text.buy_for + " " + Number_text.Grouped(estate_price) + "?";
    }

    /// <summary>
    /// The offer's buy button: the property is the player's, let at once. The offer closes with the purchase: it
    /// was one property, and another needs another search.
    /// </summary>
    public void Buy()
    {
        if (!buy_table.Visible) return;
        if (V.money < estate_price)
        {
            msg.no_money(estate_price, V.money);
            return;
        }
        V.money -= estate_price;
        long value = Market_price(offer_size);
        V.estate_assets_names.Add(text.basic_estate_names[offer_size]);
        V.estate_assets_values.Add(value);
        V.estate_bought_prices.Add(estate_price);
        V.estate_assets_rates.Add(Rent_of(value));
        buy_table.Hide();
        estate_txt?.ChangeText();
        msg.Blank_Message(text.estate_bought);
    }

    // ---- The week -----------------------------------------------------------------------------------------------

    /// <summary>
    /// The weekly step: every property grows by the economy's rate and pays the rent of its new value; the market
    /// prices grow by the same rate. The rent each row shows is the rent it paid this week.
    /// </summary>
    public void Next_Move()
    {
        float rate = Growth_rate();
        V.total_rent = 0;
        var values = V.estate_assets_values;
        var rates = V.estate_assets_rates;
        for (int i = 0; i < values.Count; i++)
        {
            long value = Cap(Saturating.Truncate(rate * values[i] + (float)values[i]));
            long rent = Rent_of(value);
            values[i] = value;
            if (i < rates.Count) rates[i] = rent;
            V.total_rent = Saturating.Add(V.total_rent, rent);
        }
        var prices = V.basic_estate_value;
        for (int k = 0; k < prices.Count; k++)
            prices[k] = Cap(Saturating.Add(prices[k], Saturating.Truncate(rate * prices[k])));
        V.money = Saturating.Add(V.money, V.total_rent);
        // The list is rebuilt whenever it is shown: a week with it closed leaves its rows' texts for then.
        if (p.Estate_table.Visible) estate_txt?.ChangeText();
    }

    /// <summary>The economic crisis: market prices fall by 15 %, not below each kind's floor. Owned properties keep their values.</summary>
    public void Crisis()
    {
        var prices = V.basic_estate_value;
        for (int k = 0; k < prices.Count; k++)
        {
            long fallen = Cap(Saturating.Truncate(prices[k] * Crisis_factor));
            prices[k] = k < Crisis_floors.Length ? Math.Max(fallen, Crisis_floors[k]) : fallen;
        }
    }

    // ---- Selling ------------------------------------------------------------------------------------------------

    /// <summary>Sells the property at <paramref name="setter"/> for its value; an index that is no property sells nothing.</summary>
    public void Sell(int setter)
    {
        if (setter < 0 || setter >= V.estate_assets_values.Count) return;
        long value = V.estate_assets_values[setter];
        Remove_at(V.estate_assets_names, setter);
        Remove_at(V.estate_assets_rates, setter);
        Remove_at(V.estate_bought_prices, setter);
        V.money = Saturating.Add(V.money, value);
        V.estate_assets_values.RemoveAt(setter);
        estate_txt?.ChangeText();
        msg.Blank_Message(text.estate_sold);
    }

    private static void Remove_at<T>(List<T> list, int i)
    {
        if (i < list.Count) list.RemoveAt(i);
    }

    // ---- Helpers ------------------------------------------------------------------------------------------------

    /// <summary>The market price of a kind; 0 for a kind the market does not hold.</summary>
    public long Market_price(int kind) => kind >= 0 && kind < V.basic_estate_value.Count ? V.basic_estate_value[kind] : 0;

    /// <summary>The weekly rent of a property of this value.</summary>
    public long Rent_of(long value) => Saturating.Truncate(week_rent * value);

    /// <summary>This week's growth rate by the economy index; an index outside −2 to 2 counts as the nearest end.</summary>
    public float Growth_rate() => V.estate_growth_rate[e_index_rates[Math.Clamp(V.e_index, -2, 2)]];

    private static long Cap(long value) => Math.Min(value, Value_ceiling);
}
