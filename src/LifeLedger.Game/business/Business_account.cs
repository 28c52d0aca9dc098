using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Business;

/// <summary>
/// What every kind of owned business shares: an account kept apart from the player's cash, the opening checks,
/// putting money in (slider or typed amount), the four dividends, the negative-week rule with its two warnings,
/// the sale price from the last 24 weekly results, the common closing steps and the 30 hours a business commits.
/// A kind derives from this, points the abstract members at its own record fields and adds its own rules.
/// </summary>
public abstract class Business_account
{
    /// <summary>Free hours a week a business needs to be opened, and commits while owned.</summary>
    public const int Committed_hours = Activities_calc.Business_hours;

    /// <summary>The weekly results the sale price is worked out from, and how many weeks' worth it pays.</summary>
    public const int Results_kept = 24, Sale_weeks = 240;

    /// <summary>The negative-week count at which the business goes bankrupt.</summary>
    public const int Bankrupt_at = 3;

    public readonly Variables V;
    public readonly Text_manager text;
    public readonly Messages msg;
    public readonly Kind_panels P;
    protected readonly Business_panels bus;
    public Activities_calc act = null!;
    public Activities_txt? act_txt;

    /// <summary>The sum chosen on the money slider or typed.</summary>
    public long money_quant;

    /// <summary>The typed amount is not a whole number: putting it in is refused until it is mended.</summary>
    private bool typed_bad;

    private bool fixed_written;

    protected Business_account(Variables v, Text_manager text, Messages msg, Business_panels bus, Kind_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.bus = bus;
        P = panels;
        Wire();
    }

    /// <summary>The kind's <c>my_business_type</c>: 1 mining farm, 2 bar, 3 restaurant, 4 oil company.</summary>
    public abstract int Kind { get; }

    public abstract long Open_price { get; }

    /// <summary>The business account in the record.</summary>
    protected abstract ref long Account { get; }

    /// <summary>The negative-week count in the record.</summary>
    protected abstract ref int Bankr_count { get; }

    /// <summary>The booked weekly results kept for the sale price; null for a kind without a sale price.</summary>
    protected virtual List<long>? History => null;

    /// <summary>The sale price in the record; a kind without one keeps it in a field of its own at 0.</summary>
    protected virtual ref long Sell_price => ref no_sale_price;

    private long no_sale_price;

    /// <summary>Step 3 of opening, after the price is paid: the opening deposit and the kind's own resets.</summary>
    protected abstract void Open_own();

    /// <summary>Recomputes the week's figures and refreshes the panel.</summary>
    public abstract void Calculate();

    /// <summary>Refreshes the panel's changing labels.</summary>
    public abstract void Change_Text();

    /// <summary>The kind's weekly step, run by <see cref="Business_manager.Next_Move"/> while it is owned.</summary>
    public abstract void Next_Move();

    /// <summary>The voluntary end (sale or shut-down), after the player accepted its question.</summary>
    public abstract void Sell();

    /// <summary>The sale (or shut-down) question on the sale panel.</summary>
    protected abstract string Sell_question();

    /// <summary>The kind's fixed labels, written once when the panel is first shown.</summary>
    protected abstract void Write_own_fixed();

    /// <summary>The kind's help pop-up.</summary>
    protected abstract void Help();

    /// <summary>Runs after money was put in (the mining farm clears its count there).</summary>
    protected virtual void After_put()
    {
    }

    public long Account_money => Account;

    /// <summary>Shows the management panel, refreshed: the owned-business choice while this kind is owned.</summary>
    public void Show()
    {
        Write_fixed();
        P.Table.Show();
        Calculate();
    }

    /// <summary>Opens the business: the open panel's button. Checks free hours first, then the cash.</summary>
    public bool Open()
    {
        if (V.free_time < Committed_hours)
        {
            msg.no_time(Committed_hours, V.free_time);
            return false;
        }
        if (V.money < Open_price)
        {
            msg.no_money(Open_price, V.money);
            return false;
        }
        V.money -= Open_price;
        V.my_business_type = Kind;
        Open_own();
        bus.open_table.Hide();
        Write_fixed();
        P.Table.Show();
        Calculate();
        Hours_changed();
        return true;
    }

    /// <summary>The money-input panel opens: the slider runs from 0 to the cash, at 0.</summary>
    public void Set_max_val()
    {
        money_quant = 0;
        typed_bad = false;
        var a = P.Acc;
        a.money_slider.Set_range(0, MathF.Max(0, V.money));
        a.money_slider.Value = 0;
        a.input_field.Text = "";
        Show_quant();
    }

    /// <summary>
    /// The slider moved. A float holds large sums only roughly, so the sum is kept within the cash: the slider's
    /// far end puts in all of it, never a few units more.
    /// </summary>
    public void Set_money_quant(float temp)
    {
        money_quant = temp >= 9.2233715E18f ? long.MaxValue : temp <= 0 || float.IsNaN(temp) ? 0 : (long)temp;
        money_quant = Math.Min(money_quant, Math.Max(0, V.money));
        typed_bad = false;
        P.Acc.input_field.Text = money_quant > 0 ? Number_text.Plain(money_quant) : "";
        Show_quant();
    }

    /// <summary>The player typed an amount: a whole number moves the slider along; anything else is refused when put in.</summary>
    public void Type_money(string typed)
    {
        if (typed.Length == 0)
        {
            (money_quant, typed_bad) = (0, false);
        }
        else if (Number_field.Try_whole(typed, out long value))
        {
            (money_quant, typed_bad) = (value, false);
            P.Acc.money_slider.Value = value;
        }
        else typed_bad = true;
        Show_quant();
    }

    private void Show_quant() => P.Acc.money_quant_show.Text = money_quant > 0 ? Number_text.Grouped(money_quant) : "0";

    /// <summary>Moves the chosen sum from the cash into the account.</summary>
    public void Put_money()
    {
        if (typed_bad || V.money < money_quant)
        {
            if (typed_bad) msg.no_money();
            else msg.no_money(money_quant, V.money);
            Calculate();
            return;
        }
        V.money -= money_quant;
        Account = Saturating.Add(Account, money_quant);
        After_put();
        P.Acc.input_table.Hide();
        Set_max_val();
        Calculate();
    }

    /// <summary>
    /// Takes a dividend: "25", "50" or "75" percent of the account (worked out in float32 and truncated, as the
    /// account always was), or "100", all of it. Cash at its limit takes only what it can hold; the rest stays.
    /// </summary>
    public void Dividends(string temp)
    {
        if (Account <= 0)
        {
            msg.no_money();
            Calculate();
            return;
        }
        long amount = temp switch
        {
            "25" => Share(0.25f),
            "50" => Share(0.5f),
            "75" => Share(0.75f),
            "100" => Account,
            _ => 0,
        };
        long room = V.money < 0 ? long.MaxValue : long.MaxValue - V.money;
        amount = Math.Min(amount, room);
        V.money += amount;
        Account -= amount;
        if (amount > 0) P.Acc.div_table.Hide();
        Calculate();
    }

    private long Share(float part) => (long)((float)Account * part);

    /// <summary>
    /// The negative-week rule on the account as it stands now: a negative account counts a week, warns at the
    /// first and second and returns true at the third (the caller runs the bankruptcy); otherwise the count restarts.
    /// </summary>
    protected bool Negative_week()
    {
        ref int count = ref Bankr_count;
        if (Account < 0)
        {
            count = Saturating.Add(count, 1);
            if (count >= Bankrupt_at) return true;
            if (count >= 1) msg.Blank_Message(text.bar_can_be_bankr);
            return false;
        }
        count = 0;
        return false;
    }

    /// <summary>
    /// Books a week's result into the history; past 24 results the oldest goes and the sale price follows. True
    /// when the history held more than 24 results once the week was added (the business has run 25 weeks).
    /// </summary>
    protected bool Book_result(long r)
    {
        var history = History!;
        history.Add(r);
        if (history.Count <= Results_kept) return false;
        history.RemoveRange(0, history.Count - Results_kept);
        Sell_price = Sale_price(history);
        return true;
    }

    /// <summary>240 times the average of the results (integer division, toward zero), and 0 when negative.</summary>
    public static long Sale_price(IReadOnlyList<long> results)
    {
        if (results.Count == 0) return 0;
        Int128 sum = 0;
        foreach (var r in results) sum += r;
        Int128 price = sum / results.Count * Sale_weeks;
        if (price < 0) return 0;
        return price > long.MaxValue ? long.MaxValue : (long)price;
    }

    /// <summary>
    /// The common closing steps: no business, the history emptied, the panels closed, the 30 hours freed, the
    /// message shown. The kind resets its own fields first.
    /// </summary>
    protected void Closed(string? message, bool hide_panel = true)
    {
        V.my_business_type = 0;
        History?.Clear();
        if (hide_panel) P.Hide_all();
        if (message != null) msg.Blank_Message(message);
        Hours_changed();
    }

    /// <summary>Pays the account and the sale price into the cash (a negative account is a debt paid from it).</summary>
    protected void Pay_out() => V.money = Saturating.Add(V.money, Saturating.Add(Account, Sell_price));

    private void Hours_changed()
    {
        act.Free_Time_calc();
        act_txt?.Refresh_if_open();
    }

    /// <summary>The results chart and last week's result under it; the kind passes last week's parts when it knows them.</summary>
    protected void Show_results(IReadOnlyList<long> results, string parts)
    {
        var a = P.Acc;
        a.results_chart.Set(results);
        a.last_result.Text = results.Count == 0 ? "" : text.bus_last_week + Bar_chart.Signed(results[^1]);
        a.last_parts.Text = results.Count == 0 ? "" : parts;
    }

    private void Write_fixed()
    {
        if (fixed_written) return;
        fixed_written = true;
        var a = P.Acc;
        P.close_btn.Label.Text = text.close_;
        P.help_btn.Label.Text = "?";
        a.put_money_btn.Label.Text = text.put_money_bus;
        a.withdraw_btn.Label.Text = text.withdraw_money;
        a.sell_bus_btn.Label.Text = text.sell_bus_btn;
        a.chart_header.Text = text.bus_results_chart;
        a.input_money_tbl_txt.Text = text.input_money_tbl_txt;
        a.input_btn.Label.Text = text.put_money_bus;
        a.input_close_btn.Label.Text = text.close_;
        a.div_tbl_txt.Text = text.div_tbl_txt;
        foreach (var (button, share) in a.Dividend_buttons) button.Label.Text = share + "%";
        a.div_close_btn.Label.Text = text.close_;
        a.sell_close_btn.Label.Text = text.close_;
        a.sell_accept_btn.Label.Text = text.accept_;
        Write_own_fixed();
    }

    private void Wire()
    {
        var a = P.Acc;
        P.close_btn.OnClick = P.Hide_all;
        P.help_btn.OnClick = Help;
        a.put_money_btn.OnClick = () =>
        {
            Set_max_val();
            a.input_table.Show();
        };
        a.money_slider.ValueChangedByUser += Set_money_quant;
        a.input_field.EditedByUser += Type_money;
        a.input_field.OnSubmit = Put_money;
        a.input_btn.OnClick = Put_money;
        a.input_close_btn.OnClick = a.input_table.Hide;
        a.withdraw_btn.OnClick = a.div_table.Show;
        foreach (var (button, share) in a.Dividend_buttons) button.OnClick = () => Dividends(share);
        a.div_close_btn.OnClick = a.div_table.Hide;
        a.sell_bus_btn.OnClick = () =>
        {
            a.sell_bus_msg.Text = Sell_question();
            a.sell_table.Show();
        };
        a.sell_accept_btn.OnClick = () =>
        {
            a.sell_table.Hide();
            Sell();
        };
        a.sell_close_btn.OnClick = a.sell_table.Hide;
    }
}
