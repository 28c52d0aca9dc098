using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Core;

/// <summary>The turn summary: the regular weekly income and costs, and their balance.</summary>
public sealed class Summary_show
{
    public Text_manager text;
    public Variables V;
    public readonly Panel table;
    public readonly TextLabel turn_sum, real_estate_txt, real_estate_num, salary_txt, salary_num, loan_perc_txt,
        loan_perc_num, lend_percent_txt, lend_percent_num, leisure_sum_txt, leisure_num, turn_balance_txt, turn_balance_num;
    public readonly Button close_btn;

    public Summary_show(Text_manager text, Variables v, Gameplay_layout l)
    {
        this.text = text;
        V = v;
        table = l.Summary_table;
        (turn_sum, real_estate_txt, real_estate_num, salary_txt, salary_num) = (l.turn_sum, l.real_estate_txt, l.real_estate_num, l.salary_txt, l.salary_num);
        (loan_perc_txt, loan_perc_num, lend_percent_txt, lend_percent_num) = (l.loan_perc_txt, l.loan_perc_num, l.lend_percent_txt, l.lend_percent_num);
        (leisure_sum_txt, leisure_num, turn_balance_txt, turn_balance_num) = (l.leisure_sum_txt, l.leisure_num, l.turn_balance_txt, l.turn_balance_num);
        close_btn = l.summary_close_btn;
        close_btn.OnClick = table.Hide;
    }

    /// <summary>
    /// The fixed labels, written once when the screen is built (after the texts are loaded). Each name stands in
    /// a column of its own beside its number, so all of them drop the colon some catalogue texts carry.
    /// </summary>
    public void Write_labels()
    {
        turn_sum.Text = text.turn_sum_btn;
        real_estate_txt.Text = Name(text.real_estate_txt);
        salary_txt.Text = Name(text.salary);
        loan_perc_txt.Text = Name(text.loan_percent);
        lend_percent_txt.Text = Name(text.lend_percent);
        leisure_sum_txt.Text = Name(text.leisure_sum_txt);
        turn_balance_txt.Text = Name(text.turn_balance);
        close_btn.Label.Text = text.close_;
    }

    private static string Name(string text) => Text_manager.Name_of(text);

    /// <summary>The regular weekly balance: rent, deposit interest and pay, less loan interest and living costs.</summary>
    public long Balance() => V.total_rent + V.lend_percent + V.salary[V.job_position] - V.loan_percent - V.total_spent;

    public void Show()
    {
        long salary = V.salary[V.job_position];
        // Grouped like every other sum of money on the screen; a zero still reads "0".
        real_estate_num.Text = Number_text.Grouped_or_zero(V.total_rent);
        salary_num.Text = Number_text.Grouped_or_zero(salary);
        loan_perc_num.Text = Number_text.Grouped_or_zero(V.loan_percent);
        lend_percent_num.Text = Number_text.Grouped_or_zero(V.lend_percent);
        leisure_num.Text = Number_text.Grouped_or_zero(V.total_spent);
        long balance = Balance();
        turn_balance_num.Text = Number_text.Grouped_or_zero(balance);
        turn_balance_num.Color = balance < 0 ? Rgba.Red : Rgba.Black;
        table.Show();
    }
}
