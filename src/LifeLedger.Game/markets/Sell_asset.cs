using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Markets;

/// <summary>
/// The sell side of the trading desk: the sell panel with its quantity slider, typed quantity and three sell
/// buttons. Selling the whole holding empties the asset's purchase lots and its average; a partial sale keeps them.
/// </summary>
public sealed class Sell_asset
{
    public Variables V;
    public Text_manager text;
    public Messages msg;
    public readonly Dictionary<string, int> assets = Asset_book.Assets();

    public long sell_quant;
    public long max_sell;
    public float asset_price;

    public readonly Slider sell_slider;
    public readonly Number_field input;
    public readonly TextLabel asset_name;
    public readonly TextLabel sell_for_txt;
    public readonly Trade_panel sell_table;

    private bool captions_written;
    private long shown_quant = -1;
    private float shown_price = float.NaN;

    public Sell_asset(Variables v, Text_manager text, Messages msg, Trade_panel panel)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        sell_table = panel;
        sell_slider = panel.slider;
        input = panel.input;
        asset_name = panel.asset_name;
        sell_for_txt = panel.for_txt;
        sell_slider.ValueChangedByUser += value =>
        {
            Set_quant(value);
            input.Text = "";
        };
        input.EditedByUser += typed => Typed_quantity.Follow(typed, max_sell, ref sell_quant, sell_slider);
        input.OnSubmit = () =>
        {
            Follow_terms();
            if (Typed_quantity.Take(input.Text, max_sell, ref sell_quant, msg, require: true)) Sell();
        };
        panel.trade_btn.OnClick = Sell_chosen;
        panel.max_btn.OnClick = Sell_Max;
        panel.one_btn.OnClick = Sell_one;
        panel.close_btn.OnClick = panel.Hide;
    }

    public void Set_choice(string key)
    {
        if (!assets.TryGetValue(key, out var index)) return;
        V.choice = index;
        Set_trade();
    }

    /// <summary>Selects the asset and opens the sell panel for it, as the screens' sell buttons do.</summary>
    public void Open(string key)
    {
        Set_choice(key);
        Show();
    }

    public void Set_quant(float value) => sell_quant = float.IsNaN(value) || value <= 0 ? 0 : value >= long.MaxValue ? long.MaxValue : (long)value;

    public void Sell()
    {
        // The panel may have stayed open over a turn: the sale takes this week's price and demand.
        Follow_terms();
        int i = V.choice;
        ref long holding = ref Asset_book.Holding(V, i);
        if (sell_quant <= 0 || sell_quant > max_sell || sell_quant > holding)
        {
            msg.error_buy();
            return;
        }
        bool whole = sell_quant == holding;
        holding -= sell_quant;
        V.money = Asset_book.Add(V.money, Asset_book.Value_of(asset_price, sell_quant));
        if (Asset_book.Has_limits(i))
        {
            ref long demand = ref Asset_book.Demand(V, i);
            demand -= sell_quant;
            if (demand <= 0) Asset_book.Sold(V, i) = true;
        }
        if (whole)
        {
            Asset_book.Lot_values(V, i).Clear();
            Asset_book.Lot_counts(V, i).Clear();
            Asset_book.Average(V, i) = 0f;
        }
        sell_quant = 0;
        asset_price = 0;
        Set_trade();
    }

    public void Sell_Max()
    {
        Follow_terms();
        sell_quant = max_sell;
        Sell();
    }

    public void Sell_one()
    {
        Follow_terms();
        sell_quant = 1;
        Sell();
    }

    public void Reset_Num()
    {
        sell_quant = 0;
        asset_price = 0;
        Set_trade();
    }

    /// <summary>The panel's trade button: the typed quantity while the field holds text, otherwise the slider's.</summary>
    public void Sell_chosen()
    {
        Follow_terms();
        if (Typed_quantity.Take(input.Text, max_sell, ref sell_quant, msg, require: false)) Sell();
    }

    public void Set_trade()
    {
        int i = V.choice;
        max_sell = Most_now(i);
        asset_name.Text = Caption(i);
        asset_price = Asset_book.Price(V, i);
        sell_slider.Set_range(0f, Math.Max(0, max_sell));
        sell_slider.Value = 0f;
        if (sell_table.Visible) sell_table.Hide();
    }

    /// <summary>The most units the holding and the week's demand allow.</summary>
    private long Most_now(int i)
    {
        long most = Math.Max(0, Asset_book.Holding(V, i));
        return Asset_book.Has_limits(i) ? Math.Min(most, Asset_book.Demand(V, i)) : most;
    }

    private string Caption(int i) => text.sell + " " + Asset_book.Name(text, i) + " (max " + Number_text.Plain(max_sell) + ")";

    /// <summary>
    /// Brings the open panel to the price and the limit as they stand: a turn run while it was open changes both,
    /// and a sale at last week's price or past this week's demand would be a wrong trade.
    /// </summary>
    private void Follow_terms()
    {
        int i = V.choice;
        float price = Asset_book.Price(V, i);
        long most = Most_now(i);
        if (price == asset_price && most == max_sell) return;
        (asset_price, max_sell) = (price, most);
        asset_name.Text = Caption(i);
        sell_slider.Set_range(0f, Math.Max(0, max_sell));
        // A quantity chosen on last week's terms is void: the player chooses again rather than trade what was not asked.
        sell_quant = 0;
        sell_slider.Value = 0f;
    }

    public void Show()
    {
        if (!captions_written)
        {
            Sell_table_txt();
            captions_written = true;
        }
        input.Text = "";
        sell_table.Show();
        Update();
    }

    /// <summary>The running total of the sale, rewritten only when the quantity or the price changed.</summary>
    public void Update()
    {
        if (!sell_table.Visible) return;
        Follow_terms();
        if (sell_quant == shown_quant && asset_price == shown_price) return;
        shown_quant = sell_quant;
        shown_price = asset_price;
        sell_for_txt.Text = text.sell + " " + Number_text.Plain(sell_quant) + " " + Text_manager.Name_of(text.buy_for) + " "
                            + Number_text.Grouped(Asset_book.Value_of(asset_price, sell_quant));
    }

    private void Sell_table_txt()
    {
        sell_table.trade_btn.Label.Text = text.sell;
        sell_table.max_btn.Label.Text = text.sell + " max";
        sell_table.one_btn.Label.Text = text.sell + " 1";
        sell_table.close_btn.Label.Text = text.close_;
    }
}
