using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Career;

/// <summary>
/// The bank panel: the rating as stars, the debt, the deposit and its weeks left, the largest loan, the two rates
/// and the deposit that raises the rating; its buttons open the four sub-panels and the buy-rating confirmation.
/// </summary>
public sealed class Banking_text
{
    public Variables V;
    public Text_manager text;
    public readonly Banking_calc bank;
    public readonly Bank_panels p;
    public readonly Prev_loan_chk prev_loan;
    public readonly Take_loan_tbl take_loan;
    public readonly Lend_table lend;
    public readonly Return_loan repay;
    public readonly Sell_diamonds sell_diamonds;

    private bool fixed_written;

    public Banking_text(Variables v, Text_manager text, Messages msg, Banking_calc bank, Help_manager help, Bank_panels panels)
    {
        V = v;
        this.text = text;
        this.bank = bank;
        p = panels;
        bank.bank_show = this;
        take_loan = new Take_loan_tbl(v, text, msg, bank, panels.Take_loan_tbl);
        prev_loan = new Prev_loan_chk(v, msg, take_loan);
        lend = new Lend_table(v, text, msg, bank, this, panels.Lend_table);
        repay = new Return_loan(v, text, msg, bank, panels.Return_loan);
        sell_diamonds = new Sell_diamonds(text, v, msg, panels.Sell_diamonds);

        p.take_loan_btn.OnClick = prev_loan.Open_Table;
        p.give_loan_btn.OnClick = lend.Show;
        p.repay_loan_btn.OnClick = repay.Show;
        p.sell_diamonds_btn.OnClick = sell_diamonds.Show;
        p.buy_rating_btn.OnClick = p.Buy_rating_table.Show;
        p.buy_rating_contin_btn.OnClick = () =>
        {
            p.Buy_rating_table.Hide();
            bank.Buy_rating();
        };
        p.buy_rating_close_btn.OnClick = p.Buy_rating_table.Hide;
        p.bank_help_btn.OnClick = help.Bank_help;
        p.bank_close_btn.OnClick = p.Hide_all;
    }

    /// <summary>Opens the bank panel: its fixed texts on first showing, the figures every time.</summary>
    public void Show()
    {
        Write_fixed();
        ChangeText();
        p.Banking_table.Show();
    }

    private void Write_fixed()
    {
        if (fixed_written) return;
        fixed_written = true;
        p.banking_header.Text = text.banking_header;
        p.your_score.Text = text.your_banking_score;
        p.take_loan_btn.Label.Text = text.take_loan;
        p.give_loan_btn.Label.Text = text.give_loan;
        p.repay_loan_btn.Label.Text = text.repay_loan;
        p.bank_close_btn.Label.Text = text.close_;
        p.sell_diamonds_btn.Label.Text = text.sell_diamonds_txt;
        p.buy_rating_btn.Label.Text = text.buy_rating_btn_txt;
        p.bank_help_btn.Label.Text = "?";
        p.buy_rating_txt.Text = text.buy_rating_txt;
        p.buy_rating_close_btn.Label.Text = text.close_;
        p.buy_rating_contin_btn.Label.Text = text.contin;
    }

    /// <summary>The changing figures, whenever the panel is shown and after each bank operation; an open sub-panel follows a new maximum.</summary>
    public void ChangeText()
    {
        int r = V.bank_rating;
        p.you_owe.Text = text.you_owe + ": " + Number_text.Plain(V.loaned);
        p.you_lended.Text = text.you_lended_txt + ": " + Number_text.Plain(V.lended);
        p.lend_repayed_in.Text = text.lend_repayed_in + Number_text.Plain(V.lend_count) + text.weeks;
        p.max_loan_sum.Text = text.max_loan_sum + ": " + Number_text.Grouped_or_zero(V.max_sum_levels[r]);
        p.loan_percent.Text = text.loan_percent + ": " + Number_text.Plain(V.loan_percents[r] * 100) + "%";
        p.lend_percent.Text = text.lend_percent + ": " + Number_text.Plain(V.lend_percents[r] * 100) + "%";
        p.deposit_to_increase_txt.Text = text.deposit_to_increase_txt + ": " + Number_text.Grouped_or_zero(V.bank_upgrade_limit);
        Stars(r + 1);
        take_loan.Follow_maximum();
        lend.Follow_maximum();
        repay.Follow_maximum();
        sell_diamonds.Follow_maximum();
    }

    /// <summary>One star per grade held; the old stars go first.</summary>
    private void Stars(int count)
    {
        var container = p.star_container;
        if (container.Children.Count == count) return;
        while (container.Children.Count > 0) container.Remove(container.Children[^1]);
        for (int i = 0; i < count; i++) container.Add(new Picture(Bank_panels.star, 1));
    }
}
