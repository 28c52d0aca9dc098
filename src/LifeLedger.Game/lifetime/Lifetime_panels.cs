using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Lifetime;

/// <summary>One line of the journal's page: the week and date it showed, and the pop-up's text.</summary>
public sealed class Journal_row
{
    public readonly Panel Row;
    public readonly TextLabel when;
    public readonly TextLabel text;

    public Journal_row(int i)
    {
        Row = new Panel("journal_row_" + i, visible: false);
        when = Row.Add(new TextLabel("journal_when_" + i));
        text = Row.Add(new TextLabel("journal_text_" + i));
    }
}

/// <summary>One category of the dashboard's table: its name and its sum over the chosen period.</summary>
public sealed class Flow_row
{
    public readonly TextLabel name;
    public readonly TextLabel amount;

    public Flow_row(int i)
    {
        name = new TextLabel("flow_name_" + i);
        amount = new TextLabel("flow_amount_" + i);
    }
}

/// <summary>
/// The life's own panels, both opened from the status panel and both closed by their close button or Escape:
/// <list type="bullet">
/// <item><see cref="Dashboard_table"/>: the net worth week by week, its parts now, and where the money came from
/// and went, for the last weeks or the whole life;</item>
/// <item><see cref="Journal_table"/>: every message of the life, newest first, a page at a time, filtered by a
/// typed word and by kind.</item>
/// </list>
/// </summary>
public sealed class Lifetime_panels : Panel_family
{
    public const int Page_rows = 6;

    /// <summary>A longer text is cut here on its row: six rows of a few lines each fit the smaller window.</summary>
    public const int Row_chars = 150;

    public readonly Panel Dashboard_table = new("Dashboard_table", visible: false);
    public readonly TextLabel header_dashboard = new("header_dashboard");
    public readonly Button dashboard_close_btn = new("dashboard_close_btn");
    public readonly TextLabel worth_txt = new("worth_txt");
    /// <summary>The net worth, one point a week from the start of the life.</summary>
    public readonly Line_chart worth_chart = new("worth_chart");
    /// <summary>The parts of the net worth at the last week's prices.</summary>
    public readonly TextLabel worth_parts = new("worth_parts");
    /// <summary>The last weeks or the whole life.</summary>
    public readonly DropDown period_drop = new("period_drop");
    /// <summary>One bar per category, in the order of <see cref="History_category"/>.</summary>
    public readonly Bar_chart flows_chart = new("flows_chart", History_week.Categories) { Numbered = true };
    public readonly Flow_row[] flows = Enumerable.Range(0, History_week.Categories).Select(i => new Flow_row(i)).ToArray();
    public readonly TextLabel flows_total_txt = new("flows_total_txt");
    public readonly TextLabel flows_total_num = new("flows_total_num");

    public readonly Panel Journal_table = new("Journal_table", visible: false);
    public readonly TextLabel header_journal = new("header_journal");
    public readonly Button journal_close_btn = new("journal_close_btn");
    public readonly Text_field journal_search = new("journal_search");
    public readonly TextLabel journal_search_txt = new("journal_search_txt");
    public readonly DropDown journal_kind_drop = new("journal_kind_drop");
    public readonly Journal_row[] journal_rows = Enumerable.Range(0, Page_rows).Select(i => new Journal_row(i)).ToArray();
    /// <summary>"Nothing found" when the filter keeps no entry.</summary>
    public readonly TextLabel journal_empty = new("journal_empty");
    public readonly Button journal_newer_btn = new("journal_newer_btn");
    public readonly Button journal_older_btn = new("journal_older_btn");
    public readonly TextLabel journal_page = new("journal_page");

    public Lifetime_panels()
    {
        Add(Dashboard_table, header_dashboard, dashboard_close_btn, worth_txt, worth_chart, worth_parts, period_drop, flows_chart);
        foreach (var f in flows) Add(Dashboard_table, f.name, f.amount);
        Add(Dashboard_table, flows_total_txt, flows_total_num);

        Add(Journal_table, header_journal, journal_close_btn, journal_search_txt, journal_search, journal_kind_drop);
        foreach (var r in journal_rows) Journal_table.Add(r.Row);
        Add(Journal_table, journal_empty, journal_newer_btn, journal_older_btn, journal_page);
    }

    public override Panel[] Root_panels => new[] { Dashboard_table, Journal_table };

    public override Panel[] Topmost_first => new[] { Journal_table, Dashboard_table };

    public override bool Close_topmost()
    {
        var top = Topmost();
        if (top == null) return false;
        top.Hide();
        return true;
    }
}
