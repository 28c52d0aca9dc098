using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using static LifeLedger.Game.Markets.Market_fields;

namespace LifeLedger.Game.Markets;

/// <summary>
/// Moves the eleven asset prices once a week with three price models (the crypto-currency, the goods, the stock
/// groups), runs the economy cycle and its crisis, wipes out shares of a bankrupt industry and pays dividends.
/// </summary>
public sealed class PriceChanger
{
    public const float Btc_floor = 200f, Btc_floor_to = 205f;
    public const float Stock_bankrupt_at = 120f, Stock_restart = 350f;
    public const int Opening_points = 24;
    public const int Report_weeks = 13;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    public Estate_calc e_calc;
    private readonly IRandomSource random;

    public PriceChanger(Variables v, Text_manager text, Messages msg, Estate_calc e_calc, IRandomSource random)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.e_calc = e_calc;
        this.random = random;
    }

    /// <summary>
    /// Raised with the asset's index each time its history gained the week's point, in the order of the weekly
    /// step: the charts redraw from it.
    /// </summary>
    public event Action<int>? History_changed;

    // ---- Opening ----------------------------------------------------------------------------------------------

    /// <summary>Opens the markets of a new game.</summary>
    public void Set_Prices()
    {
        Btc_Data_Check();
        foreach (var asset in new[] { it.Asset, fin.Asset, prod.Asset, log.Asset, cotton.Asset, barley.Asset, oil.Asset, steel.Asset, gold.Asset, sugar.Asset, btc })
            First_Set_Graph(asset.History(V), asset.Price(V));
        foreach (var good in Goods_in_step_order)
        {
            good.Obj_price(V) = good.Opening_obj;
            good.Trend(V) = true;
        }
        foreach (var group in Stocks) group.Rep_forecast(V) = true;
        Set_Offers_Demands();
    }

    /// <summary>Zero where a direction or count must be set gives the opening one.</summary>
    public void Btc_Data_Check()
    {
        if (V.btc_trend == 0) V.btc_trend = 1;
        if (V.btc_mark_ins == 0) V.btc_mark_ins = 1;
        if (V.btc_trend_count == 0) V.btc_trend_count = 4;
        if (V.btc_total == 0) V.btc_total = 21000000;
    }

    /// <summary>Appends 24 weeks scattered up to 15 % around the current price, which stays as it is.</summary>
    public void First_Set_Graph(List<float> history, float price)
    {
        for (int i = 0; i < Opening_points; i++) history.Add(price * (1 + random.Range(-0.15f, 0.15f)));
    }

    public void Set_Offers_Demands()
    {
        V.btc_offer = (long)random.Range(50000, 90000);
        V.btc_demand = (long)random.Range(50000, 90000);
        foreach (var group in Stocks)
        {
            group.Offer(V) = (long)random.Range(1000000, 1500000);
            group.Demand(V) = (long)random.Range(1000000, 1500000);
        }
        V.btc_bought = false;
        V.btc_sold = false;
        foreach (var group in Stocks)
        {
            group.Bought(V) = false;
            group.Sold(V) = false;
        }
    }

    // ---- The week ---------------------------------------------------------------------------------------------

    /// <summary>The weekly step: the eleven assets, the economy index, then a fresh week's analyses and offers.</summary>
    public void NextMove()
    {
        Btc_price_change();
        Cotton_Change();
        Oil_Change();
        Barley_Change();
        Steel_Change();
        Gold_Change();
        Sugar_Change();
        It_Change();
        Prod_Change();
        Logist_Change();
        Finance_Change();
        Eindex_Check();
        foreach (var asset in All) asset.Analysed(V) = false;
        Set_Offers_Demands();
    }

    public void Btc_price_change()
    {
        float factor = 1 + V.btc_trend * random.Range(0, 0.04f) + V.btc_mark_ins * random.Range(0, 0.04f) + 0.00025f;
        if (V.btc_bought) factor += 0.03f;
        if (V.btc_sold) factor -= 0.03f;
        float before = V.btc_price;
        float price = before * factor;
        if (V.btc_pos_news) price *= 1.2f;
        if (V.btc_neg_news) price *= 0.8f;
        price = Finite(price, before);
        // Written as "not at or above" so that a price that is no number at all counts as below the floor.
        if (!(price >= Btc_floor)) price = Btc_floor_to;
        V.btc_price = price;
        Append(btc, price);

        if (random.Value() < V.btc_mark_ins_chance)
        {
            V.btc_mark_ins = -V.btc_mark_ins;
            V.btc_mark_ins_chance = 0;
        }
        V.btc_mark_ins_chance = Grown(V.btc_mark_ins_chance, 0.1f);

        V.btc_trend_count -= 1;
        if (V.btc_trend_count < 0)
        {
            V.btc_trend_count = 6;
            V.btc_trend = -V.btc_trend;
        }
    }

    public void Cotton_Change() => Good_change(cotton);
    public void Oil_Change() => Good_change(oil);
    public void Barley_Change() => Good_change(barley);
    public void Steel_Change() => Good_change(steel);
    public void Gold_Change() => Good_change(gold);
    public void Sugar_Change() => Good_change(sugar);

    /// <summary>The pull of the objective price: down when it lies below the price, up when above, none when equal.</summary>
    public float Obj_Check(float obj_price, float price)
    {
        if (obj_price < price) return random.Range(-0.02f, 0);
        if (obj_price > price) return random.Range(0, 0.025f);
        return 0;
    }

    private void Good_change(Good_fields good)
    {
        var asset = good.Asset;
        ref float price = ref asset.Price(V);
        ref float obj = ref good.Obj_price(V);
        ref bool trend = ref good.Trend(V);
        ref int trend_count = ref good.Trend_count(V);

        float adj = Obj_Check(obj, price);
        float t = trend ? random.Range(0, good.Trend_up_max) : random.Range(good.Trend_down_min, 0);
        float e = V.e_index < 0 ? random.Range(good.Bad_economy_min, good.Bad_economy_max) : random.Range(good.Good_economy_min, good.Good_economy_max);
        float before = price;
        float next = before * (1 + adj + t + e);
        if (good.Made_whole) next = MathF.Truncate(next);
        if (asset.Pos_news(V)) next *= 1.2f;
        if (asset.Neg_news(V)) next *= 0.8f;
        next = Finite(next, before);
        if (!(next >= good.Floor)) next = good.Floor_to;
        price = next;
        Append(asset, next);

        obj *= V.e_index >= 0 ? good.Drift_good_economy : good.Drift_bad_economy;
        obj = Math.Clamp(Finite(obj, good.Opening_obj), good.Obj_min, good.Obj_max);

        if (random.Value() < trend_count / 100f)
        {
            trend = !trend;
            trend_count = 0;
        }
        trend_count += 5;
    }

    public void It_Change() => Stock_change(it);
    public void Prod_Change() => Stock_change(prod);
    public void Logist_Change() => Stock_change(log);
    public void Finance_Change() => Stock_change(fin);

    private void Stock_change(Stock_fields group)
    {
        var asset = group.Asset;
        ref float price = ref asset.Price(V);

        float e = V.e_index < 0 ? random.Range(-0.02f, 0) : random.Range(0, 0.02f);
        float s = group.Sales(V) ? random.Range(0, 0.04f) : -random.Range(0, 0.03f);
        float i = random.Range(0, group.Industry_max) * group.Industry(V);
        bool bought = group.Bought(V), sold = group.Sold(V);
        float b = bought == sold ? 0 : bought ? 0.05f : -0.05f;
        float before = price;
        float next = before * (1 + e + s + i + b);
        if (asset.Pos_news(V)) next *= 1.2f;
        if (asset.Neg_news(V)) next *= 0.8f;
        price = float.IsPositiveInfinity(next) ? before : next;
        // "Not above" also takes a price that is no number at all into the bankruptcy, which restarts it.
        if (!(price > Stock_bankrupt_at)) Bankrupt(group);
        Append(asset, price);

        Report(group);
        Industry_phase(group);
        group.Bought(V) = false;
        group.Sold(V) = false;
    }

    private void Report(Stock_fields group)
    {
        ref int count = ref group.Sales_cnt(V);
        count -= 1;
        if (count > 0) return;
        if (group.Dividends(V) > 0 && group.Asset.Holding(V) > 0) Pay(group);
        count = Report_weeks;
        ref bool sales = ref group.Sales(V);
        sales = group.Rep_forecast(V);
        group.Rep_forecast(V) = random.Value() > 0.5f;
        group.Dividends(V) = sales ? group.Asset.Price(V) * 0.05f * 0.25f : 0;
    }

    private void Industry_phase(Stock_fields group)
    {
        ref float chance = ref group.Industry_chance(V);
        chance = Grown(chance, 0.05f);
        if (!(random.Value() < chance)) return;
        chance = 0;
        ref int phase = ref group.Industry(V);
        phase = phase > 0 ? -1 : phase + 1;
    }

    // ---- Bankruptcies and dividends ---------------------------------------------------------------------------

    public void It_Bankrupt() => Bankrupt(it);
    public void Prod_Bankrupt() => Bankrupt(prod);
    public void Log_Bankrupt() => Bankrupt(log);
    public void Fin_Bankrupt() => Bankrupt(fin);

    /// <summary>The industry restarts at 350 without dividends; shares held are lost, with nothing refunded.</summary>
    private void Bankrupt(Stock_fields group)
    {
        group.Sales(V) = false;
        group.Asset.Price(V) = Stock_restart;
        group.Dividends(V) = 0;
        ref long holding = ref group.Asset.Holding(V);
        if (holding == 0) return;
        holding = 0;
        msg.Blank_Message(Bankrupt_text(group));
    }

    public void It_pay() => Pay(it);
    public void Prod_pay() => Pay(prod);
    public void Log_pay() => Pay(log);
    public void Fin_pay() => Pay(fin);

    /// <summary>Pays the dividend announced at the last report on the shares held now.</summary>
    private void Pay(Stock_fields group)
    {
        long amount = Whole_money(group.Dividends(V) * group.Asset.Holding(V));
        if (amount <= 0) return;
        V.money = V.money > long.MaxValue - amount ? long.MaxValue : V.money + amount;
        msg.Blank_Message(Paid_text(group));
    }

    private string Bankrupt_text(Stock_fields group) =>
        group == it ? text.it_bankr_msg : group == prod ? text.prod_bankr_msg : group == log ? text.log_bankr_msg : text.fin_bankr_msg;

    private string Paid_text(Stock_fields group) =>
        group == it ? text.it_div_paid : group == prod ? text.prod_div_paid : group == log ? text.log_div_paid : text.fin_div_paid;

    // ---- Economy ----------------------------------------------------------------------------------------------

    /// <summary>The index climbs a step with a chance that grows by 1 % a week; past booming comes the crisis.</summary>
    public void Eindex_Check()
    {
        if (random.Value() < V.e_index_count * 0.01f)
        {
            V.e_index += 1;
            V.e_index_count = 0;
        }
        if (V.e_index > 2)
        {
            V.e_index = -2;
            e_calc.Crisis();
            Crisis();
        }
        V.e_index_count += 1;
    }

    /// <summary>The crisis: the crypto-currency and gold rise by 5 %, everything else falls by 10 %. Histories stay.</summary>
    public void Crisis()
    {
        V.btc_price *= 1.05f;
        V.gold_price *= 1.05f;
        foreach (var good in Goods_in_step_order)
            if (good != gold) good.Asset.Price(V) *= 0.9f;
        foreach (var group in Stocks) group.Asset.Price(V) *= 0.9f;
    }

    // ---- Helpers ----------------------------------------------------------------------------------------------

    /// <summary>
    /// The week's point goes on the end of the history and the oldest falls off, so the history keeps its length
    /// (an empty one stays empty). Removing first means the list never has to grow.
    /// </summary>
    private void Append(Asset_fields asset, float price)
    {
        var history = asset.History(V);
        if (history.Count > 0)
        {
            history.RemoveAt(0);
            history.Add(price);
        }
        History_changed?.Invoke(asset.Index);
    }

    /// <summary>
    /// A chance grown by one weekly step, kept on the hundredths it is made of: float32 sums drift (ten steps of
    /// 0.05 give 0.50000006), which would put a chance past a threshold such as "above one half" a week early.
    /// </summary>
    private static float Grown(float chance, float step) => MathF.Round(chance + step, 2);

    /// <summary>A step that overflowed float32 keeps the price before it; the floors then deal with anything else.</summary>
    private static float Finite(float next, float before) => float.IsFinite(next) ? next : before;

    /// <summary>A float32 amount of money cut to whole units; one beyond what money can hold, or no number, is held at the edge.</summary>
    internal static long Whole_money(float amount)
    {
        if (float.IsNaN(amount)) return 0;
        if (amount >= 9.2e18f) return long.MaxValue;
        if (amount <= -9.2e18f) return long.MinValue;
        return (long)amount;
    }
}
