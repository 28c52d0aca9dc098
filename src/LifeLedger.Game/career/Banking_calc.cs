using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Career;

/// <summary>
/// Loans, deposits and the bank rating. One loan at a time, with no term: it costs its weekly interest, even when
/// that makes money negative, until it is repaid. A deposit pays its interest for 24 weeks and then comes back.
/// The rating rises when enough interest has flowed through the bank, at once after a large deposit, or for
/// diamonds. Every refusal shows one pop-up and changes nothing.
/// </summary>
public sealed class Banking_calc
{
    public const int Weeks_a_year = 48;
    public const int Deposit_weeks = 24;

    public Variables V;
    public Text_manager text;
    public Saver save;
    public Messages msg;
    public Banking_text? bank_show;
    private readonly IDebugLog log;

    /// <summary>Diamonds for one rating grade.</summary>
    public readonly int rating_price = 10;

    public Banking_calc(Variables v, Text_manager text, Messages msg, Saver save, IDebugLog log)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.save = save;
        this.log = log;
    }

    /// <summary>The opening step, once the saved game (or a new one) is in the record.</summary>
    public void Start()
    {
        V.bank_upgrade_limit = Upgrade_limit(V.bank_rating);
        Change_Values();
    }

    /// <summary>The largest loan of the rating.</summary>
    public void Change_Values() => V.maxloan = V.max_sum_levels[V.bank_rating];

    /// <summary>The deposit that raises the rating at once: half the next grade's largest loan, none at the top.</summary>
    public long Upgrade_limit(int rating) => rating <= 3 ? V.max_sum_levels[rating + 1] / 2 : 0;

    /// <summary>A yearly rate turned into a week's interest on a sum, truncated, and kept within int64.</summary>
    public static long Weekly(float yearly, long sum)
    {
        double interest = Math.Truncate((double)(yearly / Weeks_a_year) * sum);
        return interest >= long.MaxValue ? long.MaxValue : interest <= long.MinValue ? long.MinValue : (long)interest;
    }

    /// <summary>
    /// Takes a loan of <paramref name="sum"/>. A second loan is refused; so is a sum outside 1 to the largest loan
    /// of the rating as it stands now (the sub-panel's maximum may be older than the rating).
    /// </summary>
    public void Take_Loan(long sum)
    {
        if (V.loaned != 0) msg.You_have_loan();
        else if (sum <= 0 || sum > V.max_sum_levels[V.bank_rating]) Refuse_loan_sum();
        else
        {
            V.loaned = sum;
            V.money = Saturating.Add(V.money, sum);
            msg.Loan_taken();
            V.loan_percent = (int)Math.Clamp(Math.Max(1, Weekly(V.loan_percents[V.bank_rating], V.loaned)), 0, int.MaxValue);
        }
        Refresh();
    }

    /// <summary>The loan's refusal for an amount it cannot take: the largest loan, named.</summary>
    public void Refuse_loan_sum() => msg.Blank_Message(text.max_loan_sum + ": " + Number_text.Grouped_or_zero(V.max_sum_levels[V.bank_rating]));

    /// <summary>
    /// Deposits <paramref name="sum"/>; a new deposit restarts the term of the whole sum. Refused with no money, and
    /// for a sum of nothing or of more than the money held.
    /// </summary>
    public void Lend_money(long sum)
    {
        if (V.money <= 0 || sum <= 0 || sum > V.money)
        {
            if (sum > 0) msg.no_money(sum, Math.Max(V.money, 0));
            else msg.no_money();
            Refresh();
            return;
        }
        V.money -= sum;
        V.lended = Saturating.Add(V.lended, sum);
        V.lend_percent = Math.Max(1, Weekly(V.lend_percents[V.bank_rating], V.lended));
        V.lend_count = Deposit_weeks;
        if (V.bank_upgrade_limit != 0 && V.lended >= V.bank_upgrade_limit) Rating_Upgrade();
        msg.Money_lended();
        Refresh();
    }

    /// <summary>
    /// Repays <paramref name="repay_sum"/> of the debt; it must leave money above 0. Only the debt is charged when
    /// more is offered, and a repayment of nothing (no debt) is refused with what is left to repay.
    /// </summary>
    public void Loan_Repay(long repay_sum)
    {
        long paid = Math.Min(repay_sum, V.loaned);
        if (paid <= 0)
        {
            Refuse_repay_sum();
            return;
        }
        if (Saturating.Subtract(V.money, paid) <= 0)
        {
            msg.no_money(Saturating.Add(paid, 1), V.money);
            return;
        }
        V.money -= paid;
        V.loaned -= paid;
        V.loan_percent = (int)Math.Clamp(Weekly(V.loan_percents[V.bank_rating], V.loaned), 0, int.MaxValue);
        msg.Loan_Repayed();
        Refresh();
    }

    /// <summary>The repayment's refusal for an amount it cannot take: what is left to repay, named.</summary>
    public void Refuse_repay_sum() => msg.Blank_Message(text.max_sum + " " + Number_text.Grouped_or_zero(V.loaned));

    /// <summary>The buy-rating confirmation's continue button: one grade for <see cref="rating_price"/> diamonds, saved with the payment.</summary>
    public void Buy_rating()
    {
        if (V.bank_rating >= 4) msg.Blank_Message(text.bank_rating_max_msg);
        else if (V.diamonds < rating_price) msg.No_diamonds();
        else V.Spend_diamonds(rating_price, Rating_Upgrade);
    }

    /// <summary>One grade up; the rates of a running loan or deposit stay as they were computed.</summary>
    public void Rating_Upgrade()
    {
        V.rating_count = 0;
        V.bank_rating += 1;
        V.bank_upgrade_limit = Upgrade_limit(V.bank_rating);
        Change_Values();
        Refresh();
    }

    /// <summary>The weekly step: the deposit's interest or its return, the loan's interest, then the rating.</summary>
    public void Next_Move()
    {
        if (V.lend_count > 0)
        {
            V.lend_count -= 1;
            V.money = Saturating.Add(V.money, V.lend_percent);
            V.rating_count = Saturating.Add(V.rating_count, V.lend_percent);
            log.Log("lend=" + Number_text.Plain(V.lend_percent));
        }
        if (V.lend_count == 0 && V.lended > 0)
        {
            V.money = Saturating.Add(V.money, V.lended);
            V.lended = 0;
            V.lend_percent = 0;
            msg.Blank_Message(text.money_returned);
        }
        // Charged whatever the money: a loan can make it negative, which blocks the next turn.
        V.money = Saturating.Subtract(V.money, V.loan_percent);
        V.rating_count = Saturating.Add(V.rating_count, V.loan_percent);
        if (V.bank_rating <= 3 && V.rating_count > V.rating_up_levels[V.bank_rating]) Rating_Upgrade();
    }

    private void Refresh() => bank_show?.ChangeText();
}
