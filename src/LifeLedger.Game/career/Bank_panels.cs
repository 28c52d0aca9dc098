using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Career;

/// <summary>
/// The controls of the bank. All start hidden. How they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_banking</c> opens <see cref="Banking_table"/>, the bank panel;</item>
/// <item>on it, the take-loan button opens <see cref="Take_loan_tbl"/> (only without a running loan), the deposit
/// button <see cref="Lend_table"/>, the repay button <see cref="Return_loan"/>, the sell-diamonds button
/// <see cref="Sell_diamonds"/> and the buy-rating button the confirmation <see cref="Buy_rating_table"/>;</item>
/// <item>every close button, and Escape, closes the topmost one (<see cref="Topmost_first"/>).</item>
/// </list>
/// </summary>
public sealed class Bank_panels : Panel_family
{
    // The bank panel.
    public readonly Panel Banking_table = new("Banking_table", visible: false);
    public readonly TextLabel banking_header = new("banking_header");
    public readonly TextLabel your_score = new("your_score");
    /// <summary>One <see cref="star"/> control per rating grade held: the rating plus one.</summary>
    public readonly Panel star_container = new("star_container");
    public readonly TextLabel you_owe = new("you_owe");
    public readonly TextLabel you_lended = new("you_lended");
    public readonly TextLabel lend_repayed_in = new("lend_repayed_in");
    public readonly TextLabel max_loan_sum = new("max_loan_sum");
    public readonly TextLabel loan_percent = new("loan_percent");
    public readonly TextLabel lend_percent = new("lend_percent");
    public readonly TextLabel deposit_to_increase_txt = new("deposit_to_increase_txt");
    public readonly Button take_loan_btn = new("take_loan_btn");
    public readonly Button give_loan_btn = new("give_loan_btn");
    public readonly Button repay_loan_btn = new("repay_loan_btn");
    public readonly Button sell_diamonds_btn = new("sell_diamonds_btn");
    public readonly Button buy_rating_btn = new("buy_rating_btn");
    public readonly Button bank_help_btn = new("bank_help_btn");
    public readonly Button bank_close_btn = new("bank_close_btn");

    // The buy-rating confirmation.
    public readonly Panel Buy_rating_table = new("Buy_rating_table", visible: false);
    public readonly TextLabel buy_rating_txt = new("buy_rating_txt");
    public readonly Button buy_rating_contin_btn = new("buy_rating_contin_btn");
    public readonly Button buy_rating_close_btn = new("buy_rating_close_btn");

    // The four sub-panels.
    public readonly Amount_table Take_loan_tbl = new("loan", "Take_loan_tbl", second_button: true);
    public readonly Amount_table Lend_table = new("lend", "Lend_table", second_button: false);
    public readonly Amount_table Return_loan = new("repay", "Return_loan", second_button: true);
    public readonly Amount_table Sell_diamonds = new("sale", "Sell_diamonds", second_button: false);

    public Bank_panels()
    {
        Add(Banking_table, banking_header, your_score, star_container, you_owe, you_lended, lend_repayed_in, max_loan_sum,
            loan_percent, lend_percent, deposit_to_increase_txt, take_loan_btn, repay_loan_btn, give_loan_btn,
            sell_diamonds_btn, buy_rating_btn, bank_help_btn, bank_close_btn);
        // The confirming button first: the focus starts on it, as on the other confirmations.
        Add(Buy_rating_table, buy_rating_txt, buy_rating_contin_btn, buy_rating_close_btn);
    }

    /// <summary>The name of each star in <see cref="star_container"/>.</summary>
    public const string star = "star";

    public override Panel[] Root_panels => new Panel[] { Banking_table, Take_loan_tbl, Lend_table, Return_loan, Sell_diamonds, Buy_rating_table };

    public override Panel[] Topmost_first => new Panel[] { Buy_rating_table, Sell_diamonds, Return_loan, Lend_table, Take_loan_tbl, Banking_table };

    /// <summary>Closes the topmost open panel (Escape); false when none was open. The bank panel takes its sub-panels with it.</summary>
    public override bool Close_topmost()
    {
        var panel = Topmost();
        if (panel == null) return false;
        if (panel == Banking_table) Hide_all();
        else panel.Hide();
        return true;
    }

    /// <summary>Closes the bank panel and whatever of it is open.</summary>
    public void Hide_all()
    {
        foreach (var panel in Root_panels) panel.Hide();
    }
}

/// <summary>
/// A bank sub-panel that takes an amount: its header, the largest amount, the slider and the typed amount, the
/// chosen amount, the main button (and for the loan and the repayment a second one, "max"), and close.
/// </summary>
public sealed class Amount_table : Panel
{
    public readonly TextLabel header;
    public readonly TextLabel max_txt;
    public readonly Slider slider;
    public readonly Number_field input;
    public readonly TextLabel sum_txt;
    public readonly Button main_btn;
    /// <summary>Hidden on the sub-panels without one.</summary>
    public readonly Button max_btn;
    public readonly Button close_btn;

    /// <param name="prefix">The prefix of every control's name.</param>
    public Amount_table(string prefix, string name, bool second_button) : base(name)
    {
        Visible = false;
        header = Add(new TextLabel(prefix + "_header"));
        max_txt = Add(new TextLabel(prefix + "_max_txt"));
        slider = Add(new Slider(prefix + "_slider", 0f, 0f));
        input = Add(new Number_field(prefix + "_input"));
        sum_txt = Add(new TextLabel(prefix + "_sum_txt"));
        main_btn = Add(new Button(prefix + "_btn"));
        max_btn = Add(new Button(prefix + "_max_btn") { Visible = second_button });
        close_btn = Add(new Button(prefix + "_close_btn"));
    }
}
