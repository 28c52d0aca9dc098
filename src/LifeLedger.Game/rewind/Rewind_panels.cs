using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Rewinding;

/// <summary>
/// The controls of the rewind: the in-game menu's <c>rewind_btn</c> opens <see cref="Rewind_table"/>, a page of the
/// kept weeks, newest first; a week's button opens the question <see cref="Rewind_confirm"/>. Escape closes the
/// topmost one; closing the list closes the question with it.
/// </summary>
public sealed class Rewind_panels : Panel_family
{
    /// <summary>Rows on one page: long lists are paged, never scrolled.</summary>
    public const int Rows_per_page = 8;

    public readonly Panel Rewind_table = new("Rewind_table", visible: false);
    public readonly TextLabel rewind_header = new("rewind_header");
    // The column heads.
    public readonly TextLabel rewind_date_col = new("rewind_date_col");
    public readonly TextLabel rewind_age_col = new("rewind_age_col");
    public readonly TextLabel rewind_money_col = new("rewind_money_col");
    public readonly TextLabel rewind_worth_col = new("rewind_worth_col");
    public readonly Rewind_row[] rows = Enumerable.Range(0, Rows_per_page).Select(i => new Rewind_row(i)).ToArray();
    /// <summary>Shown instead of the rows while no week is kept.</summary>
    public readonly TextLabel rewind_none_txt = new("rewind_none_txt");
    public readonly Button rewind_prev_btn = new("rewind_prev_btn");
    public readonly TextLabel rewind_page_txt = new("rewind_page_txt");
    public readonly Button rewind_next_btn = new("rewind_next_btn");
    public readonly Button rewind_close_btn = new("rewind_close_btn");

    public readonly Panel Rewind_confirm = new("Rewind_confirm", visible: false);
    public readonly TextLabel rewind_question = new("rewind_question");
    // The way back first: the focus starts on it, so Enter pressed twice never throws weeks away by accident.
    public readonly Button rewind_back_btn = new("rewind_back_btn");
    public readonly Button rewind_yes_btn = new("rewind_yes_btn");

    public Rewind_panels()
    {
        Add(Rewind_table, rewind_header, rewind_date_col, rewind_age_col, rewind_money_col, rewind_worth_col);
        foreach (var row in rows) Rewind_table.Add(row);
        Add(Rewind_table, rewind_none_txt, rewind_prev_btn, rewind_page_txt, rewind_next_btn, rewind_close_btn);
        Add(Rewind_confirm, rewind_question, rewind_back_btn, rewind_yes_btn);
    }

    public override Panel[] Root_panels => new[] { Rewind_table, Rewind_confirm };

    public override Panel[] Topmost_first => new[] { Rewind_confirm, Rewind_table };

    public override bool Close_topmost()
    {
        var panel = Topmost();
        if (panel == null) return false;
        if (panel == Rewind_table) Hide_all();
        else panel.Hide();
        return true;
    }

    public void Hide_all()
    {
        foreach (var panel in Root_panels) panel.Hide();
    }
}

/// <summary>One kept week: its date on the button that picks it, the age, the money and the net worth.</summary>
public sealed class Rewind_row : Panel
{
    public readonly Button pick_btn;
    public readonly TextLabel age;
    public readonly TextLabel money;
    public readonly TextLabel worth;

    public Rewind_row(int number) : base("rewind_row_" + number, visible: false)
    {
        pick_btn = Add(new Button("rewind_pick_btn_" + number));
        age = Add(new TextLabel("rewind_age_" + number));
        money = Add(new TextLabel("rewind_money_" + number));
        worth = Add(new TextLabel("rewind_worth_" + number));
    }
}
