using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Career;

/// <summary>
/// What the four bank sub-panels share: an amount from 0 to a maximum, chosen on the slider (truncated, and never
/// above the maximum however the slider's float rounds) or typed. A typed amount that is not a whole number from 1
/// to the maximum is refused with the sub-panel's one pop-up and changes nothing. A maximum that changes while the
/// sub-panel is open (a rating rise) moves the slider's end and the chosen amount with it.
/// </summary>
public abstract class Bank_amount
{
    public Variables V;
    public Text_manager text;
    public Messages msg;
    public readonly Amount_table panel;

    /// <summary>The amount chosen and the largest the sub-panel offers.</summary>
    protected long amount, maximum;

    private bool captions_written;

    protected Bank_amount(Variables v, Text_manager text, Messages msg, Amount_table panel)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.panel = panel;
        panel.slider.ValueChangedByUser += value =>
        {
            Set_amount(value);
            panel.input.Text = "";
        };
        panel.input.EditedByUser += typed =>
        {
            if (!Typed_quantity.Parse(typed, maximum, out var q)) return;
            amount = q;
            panel.slider.Value = q;
            Write_amount();
        };
        panel.input.OnSubmit = () => { if (Take_typed(require: true)) Main(); };
        panel.main_btn.OnClick = () => { if (Take_typed(require: false)) Main(); };
        panel.close_btn.OnClick = panel.Hide;
    }

    /// <summary>The largest amount, as the record stands now.</summary>
    protected abstract long Maximum();

    /// <summary>The sub-panel's main button.</summary>
    protected abstract void Main();

    /// <summary>The one pop-up for a typed amount the sub-panel cannot take.</summary>
    protected abstract void Refuse_typed(string typed);

    protected abstract void Write_captions();

    /// <summary>The label of the largest amount; the amount's own label.</summary>
    protected abstract void Write_maximum();

    protected abstract void Write_amount();

    /// <summary>Opens the sub-panel with the amount at 0 and an empty typed amount.</summary>
    public virtual void Show()
    {
        if (!captions_written)
        {
            Write_captions();
            captions_written = true;
        }
        maximum = Math.Max(0, Maximum());
        panel.slider.Set_range(0f, maximum);
        panel.slider.Value = 0f;
        panel.input.Text = "";
        amount = 0;
        Write_maximum();
        Write_amount();
        panel.Show();
    }

    /// <summary>The slider's value: truncated, within 0 and the maximum.</summary>
    protected void Set_amount(float value)
    {
        amount = float.IsNaN(value) || value <= 0 ? 0 : value >= maximum ? maximum : Math.Min(maximum, (long)value);
        Write_amount();
    }

    /// <summary>While open, a new maximum moves the slider's end; an amount above it comes down to it.</summary>
    public void Follow_maximum()
    {
        if (!panel.Visible) return;
        long now = Math.Max(0, Maximum());
        if (now == maximum) return;
        maximum = now;
        panel.slider.Set_range(0f, maximum);
        Write_maximum();
        if (amount > maximum)
        {
            amount = maximum;
            Write_amount();
        }
    }

    /// <summary>The typed amount when the field holds text (required on Enter); otherwise the slider's amount stands.</summary>
    private bool Take_typed(bool require)
    {
        var typed = panel.input.Text;
        return Typed_quantity.Take(typed, maximum, ref amount, () => Refuse_typed(typed), require);
    }

    /// <summary>"0" for nothing, else the sum grouped in threes.</summary>
    protected static string Sum(long value) => value <= 0 ? "0" : Number_text.Grouped(value);
}

/// <summary>The loan sub-panel: any sum up to the rating's largest loan, or that largest loan at once.</summary>
public sealed class Take_loan_tbl : Bank_amount
{
    public readonly Banking_calc bank_res;

    public Take_loan_tbl(Variables v, Text_manager text, Messages msg, Banking_calc bank, Amount_table panel) : base(v, text, msg, panel)
    {
        bank_res = bank;
        panel.max_btn.OnClick = Take_max;
    }

    public long loan_sum => amount;
    public long max_loan_sum => maximum;

    protected override long Maximum() => V.max_sum_levels[V.bank_rating];

    protected override void Main() => Take_It();

    protected override void Refuse_typed(string typed) => bank_res.Refuse_loan_sum();

    protected override void Write_captions()
    {
        panel.header.Text = text.take_loan;
        panel.close_btn.Label.Text = text.close_;
        panel.main_btn.Label.Text = text.take;
        panel.max_btn.Label.Text = text.take + "max";
    }

    protected override void Write_maximum() => panel.max_txt.Text = text.max_loan_sum + ": " + Sum(maximum);

    protected override void Write_amount() => panel.sum_txt.Text = Sum(amount);

    public void Set_loan_sum(float sum) => Set_amount(sum);

    public void Take_It()
    {
        if (amount <= 0) return;
        bank_res.Take_Loan(amount);
        panel.Hide();
    }

    public void Take_max()
    {
        bank_res.Take_Loan(V.max_sum_levels[V.bank_rating]);
        panel.Hide();
    }
}

/// <summary>Guards the loan sub-panel: with a loan running it opens a reminder instead.</summary>
public sealed class Prev_loan_chk
{
    public Variables V;
    public Messages msg;
    public readonly Take_loan_tbl table;

    public Prev_loan_chk(Variables v, Messages msg, Take_loan_tbl table)
    {
        V = v;
        this.msg = msg;
        this.table = table;
    }

    public void Open_Table()
    {
        if (V.loaned != 0) msg.You_have_loan();
        else table.Show();
    }
}

/// <summary>The deposit sub-panel: any sum of the money held.</summary>
public sealed class Lend_table : Bank_amount
{
    public readonly Banking_calc bank_res;
    public readonly Banking_text bank_text;

    public Lend_table(Variables v, Text_manager text, Messages msg, Banking_calc bank, Banking_text bank_text, Amount_table panel)
        : base(v, text, msg, panel)
    {
        bank_res = bank;
        this.bank_text = bank_text;
    }

    public long lend_sum => amount;
    public long max_lend_sum => maximum;

    protected override long Maximum() => V.money;

    protected override void Main() => Lend_It();

    protected override void Refuse_typed(string typed) => msg.Blank_Message(text.max_lend + ": " + Sum(V.money));

    protected override void Write_captions()
    {
        panel.header.Text = text.give_loan;
        panel.main_btn.Label.Text = text.lend;
        panel.close_btn.Label.Text = text.close_;
    }

    protected override void Write_maximum() => panel.max_txt.Text = text.max_lend + ": " + Sum(maximum);

    protected override void Write_amount() => panel.sum_txt.Text = Sum(amount);

    public void Set_lend_sum(float sum) => Set_amount(sum);

    public void Lend_It()
    {
        if (amount <= 0) return;
        bank_res.Lend_money(amount);
        panel.Hide();
        bank_text.ChangeText();
    }
}

/// <summary>The repayment sub-panel: any part of the debt, or all of it when the money exceeds it.</summary>
public sealed class Return_loan : Bank_amount
{
    public readonly Banking_calc bank;

    public Return_loan(Variables v, Text_manager text, Messages msg, Banking_calc bank, Amount_table panel) : base(v, text, msg, panel)
    {
        this.bank = bank;
        panel.max_btn.OnClick = Max_Repay;
    }

    public long repay_sum => amount;
    public long max_sum => maximum;

    protected override long Maximum() => V.loaned;

    protected override void Main() => Repay();

    protected override void Refuse_typed(string typed) => bank.Refuse_repay_sum();

    protected override void Write_captions()
    {
        panel.header.Text = text.repay_loan;
        panel.main_btn.Label.Text = text.repay;
        panel.close_btn.Label.Text = text.close_;
        panel.max_btn.Label.Text = text.repay + " max";
    }

    protected override void Write_maximum() => panel.max_txt.Text = text.max_sum + " " + Sum(V.loaned);

    protected override void Write_amount() => panel.sum_txt.Text = Sum(amount);

    public void Set_repay_sum(float sum) => Set_amount(sum);

    public void Repay()
    {
        if (amount <= 0) return;
        bank.Loan_Repay(amount);
        panel.Hide();
        After_repayment();
    }

    /// <summary>Repays the whole debt when the money exceeds it; otherwise the repayment is refused.</summary>
    public void Max_Repay()
    {
        bank.Loan_Repay(Math.Min(V.money, V.loaned));
        panel.Hide();
        After_repayment();
    }

    private void After_repayment()
    {
        maximum = Math.Max(0, V.loaned);
        Write_maximum();
        panel.slider.Set_range(0f, maximum);
        if (amount > maximum) amount = maximum;
    }
}

/// <summary>The diamond sale: the bank pays <see cref="sell_price"/> for each diamond, saved with the payment.</summary>
public sealed class Sell_diamonds : Bank_amount
{
    public readonly long sell_price = 5000;

    public Sell_diamonds(Text_manager text, Variables v, Messages msg, Amount_table panel) : base(v, text, msg, panel)
    {
        panel.slider.Unit = 1f;
    }

    public long sell_quant => amount;
    public long sell_for => amount * sell_price;

    protected override long Maximum() => V.diamonds;

    protected override void Main() => Sell();

    /// <summary>More than are held opens the no-diamonds panel; any other text is no amount to sell.</summary>
    protected override void Refuse_typed(string typed)
    {
        if (Number_field.Try_whole(typed, out var q) && q > V.diamonds) msg.No_diamonds();
        else msg.error_buy();
    }

    protected override void Write_captions()
    {
        panel.header.Text = text.sell_diamonds_txt;
        panel.main_btn.Label.Text = text.sell;
        panel.close_btn.Label.Text = text.close_;
    }

    protected override void Write_maximum() => Set_max_labels();

    protected override void Write_amount() =>
        panel.sum_txt.Text = amount <= 0 ? text.sold_for + ": " : text.sold_for + ": " + Number_text.Grouped(sell_for);

    public void Set_sell_quant(float temp) => Set_amount(temp);

    public void Sell()
    {
        if (amount <= 0) return;
        if (V.diamonds < amount)
        {
            msg.No_diamonds();
            return;
        }
        long paid = sell_for;
        // Paid, credited and saved in one step: a crash keeps both the sale and the money, or neither.
        V.Spend_diamonds((int)amount, () => V.money = Saturating.Add(V.money, paid));
        Set_max();
    }

    /// <summary>The diamonds held, as the slider's end; the amount comes down with it.</summary>
    public void Set_max()
    {
        maximum = Math.Max(0, V.diamonds);
        Set_max_labels();
        panel.slider.Set_range(0f, maximum);
        if (amount > maximum)
        {
            amount = maximum;
            Write_amount();
        }
    }

    private void Set_max_labels() => panel.max_txt.Text = Number_text.Plain(Math.Max(0, V.diamonds));
}
