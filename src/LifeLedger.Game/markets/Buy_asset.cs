using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Markets;

/// <summary>
/// The buy side of the trading desk: the buy panel with its quantity slider, typed quantity and three buy
/// buttons, the purchase lots and the average buying price. A refused purchase shows the one refused-trade
/// pop-up and changes nothing; a purchase never costs more than the cash in hand.
/// </summary>
public sealed class Buy_asset
{
    public Variables V;
    public Text_manager text;
    public Messages msg;
    public readonly Dictionary<string, int> assets = Asset_book.Assets();

    public long buy_quant;
    public long max_buy;
    public float asset_price;

    public readonly Slider buy_slider;
    public readonly Number_field input;
    public readonly TextLabel asset_name;
    public readonly TextLabel buy_for_txt;
    public readonly Trade_panel buy_table;

    private bool captions_written;
    private long shown_quant = -1;
    private float shown_price = float.NaN;

    public Buy_asset(Variables v, Text_manager text, Messages msg, Trade_panel panel)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        buy_table = panel;
        buy_slider = panel.slider;
        input = panel.input;
        asset_name = panel.asset_name;
        buy_for_txt = panel.for_txt;
        buy_slider.ValueChangedByUser += value =>
        {
            Set_quant(value);
            input.Text = "";
        };
        input.EditedByUser += typed => Typed_quantity.Follow(typed, max_buy, ref buy_quant, buy_slider);
        input.OnSubmit = () =>
        {
            Follow_terms();
            if (Typed_quantity.Take(input.Text, max_buy, ref buy_quant, msg, require: true)) Buy();
        };
        panel.trade_btn.OnClick = Buy_chosen;
        panel.max_btn.OnClick = Buy_Max;
        panel.one_btn.OnClick = Plus_one;
        panel.close_btn.OnClick = panel.Hide;
    }

    /// <summary>Selects the asset by its key and sets the panel up (which closes it while open).</summary>
    public void Set_choice(string key)
    {
        if (!assets.TryGetValue(key, out var index)) return;
        V.choice = index;
        Set_trade();
    }

    /// <summary>Selects the asset and opens the buy panel for it, as the screens' buy buttons do.</summary>
    public void Open(string key)
    {
        Set_choice(key);
        Show();
    }

    public void Set_quant(float value) => buy_quant = float.IsNaN(value) || value <= 0 ? 0 : value >= long.MaxValue ? long.MaxValue : (long)value;

    public void Buy()
    {
        // The panel may have stayed open over a turn: the purchase takes this week's price and offer.
        Follow_terms();
        int i = V.choice;
        long cost = Asset_book.Value_of(asset_price, buy_quant);
        if (buy_quant <= 0 || buy_quant > max_buy || cost > V.money)
        {
            msg.error_buy();
            return;
        }
        ref long holding = ref Asset_book.Holding(V, i);
        holding += buy_quant;
        V.money -= cost;
        Asset_book.Average(V, i) = Average(Asset_book.Price(V, i), Asset_book.Lot_values(V, i), Asset_book.Lot_counts(V, i));
        if (Asset_book.Has_limits(i))
        {
            ref long offer = ref Asset_book.Offer(V, i);
            offer -= buy_quant;
            // The crypto-currency's flag needs the offer used up exactly; the stocks' any offer at or below 0.
            bool used_up = i == Asset_book.Btc ? offer == 0 : offer <= 0;
            if (used_up) Asset_book.Bought(V, i) = true;
        }
        buy_quant = 0;
        asset_price = 0;
        Set_trade();
    }

    public void Buy_Max()
    {
        Follow_terms();
        buy_quant = max_buy;
        Buy();
    }

    public void Plus_one()
    {
        Follow_terms();
        buy_quant = 1;
        Buy();
    }

    public void Reset_Num()
    {
        buy_quant = 0;
        asset_price = 0;
        Set_trade();
    }

    /// <summary>The panel's trade button: the typed quantity while the field holds text, otherwise the slider's.</summary>
    public void Buy_chosen()
    {
        Follow_terms();
        if (Typed_quantity.Take(input.Text, max_buy, ref buy_quant, msg, require: false)) Buy();
    }

    /// <summary>Adds the lot of this purchase and returns the new average buying price.</summary>
    public float Average(float price, List<float> lot_values, List<long> lot_counts)
    {
        lot_values.Add((float)((double)buy_quant * price));
        lot_counts.Add(buy_quant);
        return Typed_quantity.Average_of(lot_values, lot_counts);
    }

    public void Set_trade()
    {
        int i = V.choice;
        asset_price = Asset_book.Price(V, i);
        max_buy = Most_now(i, asset_price);
        asset_name.Text = Asset_book.Buy_caption(text, i) + " " + Number_text.Plain(max_buy) + ")";
        buy_slider.Set_range(0f, Math.Max(0, max_buy));
        buy_slider.Value = 0f;
        if (buy_table.Visible) buy_table.Hide();
    }

    /// <summary>The most units the money, the holding's limit and the week's offer allow at the price.</summary>
    private long Most_now(int i, float price)
    {
        long most = Typed_quantity.Most_affordable(V.money, price);
        most = Math.Min(most, long.MaxValue - Math.Max(0, Asset_book.Holding(V, i)));
        if (Asset_book.Has_limits(i)) most = Math.Min(most, Asset_book.Offer(V, i));
        return most;
    }

    /// <summary>
    /// Brings the open panel to the price and the limit as they stand: a turn run while it was open changes both,
    /// and a purchase at last week's price or past this week's offer would be a wrong trade.
    /// </summary>
    private void Follow_terms()
    {
        int i = V.choice;
        float price = Asset_book.Price(V, i);
        long most = Most_now(i, price);
        if (price == asset_price && most == max_buy) return;
        (asset_price, max_buy) = (price, most);
        asset_name.Text = Asset_book.Buy_caption(text, i) + " " + Number_text.Plain(max_buy) + ")";
        buy_slider.Set_range(0f, Math.Max(0, max_buy));
        // A quantity chosen on last week's terms is void: the player chooses again rather than trade what was not asked.
        buy_quant = 0;
        buy_slider.Value = 0f;
    }

    /// <summary>Opens the panel: the captions on first showing, an empty typed quantity every time.</summary>
    public void Show()
    {
        if (!captions_written)
        {
            buy_table_texts();
            captions_written = true;
        }
        Input_field_blnk();
        buy_table.Show();
        Update();
    }

    /// <summary>The running total of the trade, rewritten only when the quantity or the price changed.</summary>
    public void Update()
    {
        if (!buy_table.Visible) return;
        Follow_terms();
        if (buy_quant == shown_quant && asset_price == shown_price) return;
        shown_quant = buy_quant;
        shown_price = asset_price;
        buy_for_txt.Text = text.buy + " " + Number_text.Plain(buy_quant) + " " + Text_manager.Name_of(text.buy_for) + " "
                           + Number_text.Grouped(Asset_book.Value_of(asset_price, buy_quant));
    }

    private void buy_table_texts()
    {
        buy_table.trade_btn.Label.Text = text.buy;
        buy_table.max_btn.Label.Text = text.buy + " max";
        buy_table.one_btn.Label.Text = text.buy + " 1";
        buy_table.close_btn.Label.Text = text.close_;
    }

    private void Input_field_blnk() => input.Text = "";
}

/// <summary>What the buy and the sell side share: the typed quantity, the largest affordable purchase and the average of the lots.</summary>
internal static class Typed_quantity
{
    /// <summary>A typed quantity the trade can take: whole, at least 1 and at most the maximum.</summary>
    public static bool Parse(string typed, long max, out long quantity) =>
        Number_field.Try_whole(typed, out quantity) && quantity >= 1 && quantity <= max;

    /// <summary>While the player types, a quantity the trade can take moves the slider along; anything else leaves it.</summary>
    public static void Follow(string typed, long max, ref long quantity, Slider slider)
    {
        if (!Parse(typed, max, out var q)) return;
        quantity = q;
        slider.Value = q;
    }

    /// <summary>
    /// Takes the typed quantity for a trade. Text that is no quantity the trade can take (empty when one is
    /// required, letters, a sign, zero, above the maximum, too long for a number) shows the one refused-trade
    /// pop-up and returns false. Without text, and none required, the slider's quantity stands.
    /// </summary>
    public static bool Take(string typed, long max, ref long quantity, Messages msg, bool require) =>
        Take(typed, max, ref quantity, msg.error_buy, require);

    /// <summary>As above, with the one pop-up of the refusal given by the caller.</summary>
    public static bool Take(string typed, long max, ref long quantity, Action refuse, bool require)
    {
        if (typed.Length == 0 && !require) return true;
        if (!Parse(typed, max, out var q))
        {
            refuse();
            return false;
        }
        quantity = q;
        return true;
    }

    /// <summary>
    /// The most whole units the money buys at the price, 0 when it buys none. The quotient is taken in double
    /// precision and checked against the cost the purchase will charge, so buying the maximum never costs more
    /// than the money.
    /// </summary>
    public static long Most_affordable(long money, float price)
    {
        if (money <= 0 || !(price > 0) || !float.IsFinite(price)) return 0;
        double quotient = Math.Floor(money / (double)price);
        long most = quotient >= long.MaxValue ? long.MaxValue : (long)quotient;
        long over;
        while (most > 0 && (over = Asset_book.Value_of(price, most) - money) > 0)
            most -= Math.Max(1, (long)Math.Ceiling(over / (double)price));
        return Math.Max(0, most);
    }

    /// <summary>The sum of the lot values over the sum of their quantities, summed in double precision; 0 without lots.</summary>
    public static float Average_of(List<float> lot_values, List<long> lot_counts)
    {
        double value = 0, count = 0;
        for (int i = 0; i < lot_values.Count; i++) value += lot_values[i];
        for (int i = 0; i < lot_counts.Count; i++) count += lot_counts[i];
        return count > 0 ? (float)(value / count) : 0f;
    }
}
