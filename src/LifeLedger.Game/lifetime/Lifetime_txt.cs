/*
 * Turns the recorded weeks and pop-ups into the texts, chart points and rows of the dashboard and
 * the journal; it only reads the history. Data flows in two chains: the dashboard writer ends by
 * writing the category table, and the journal writer filters the entries into a list of indices,
 * from which the page writer fills the rows. Showing a panel, a changed history version or a
 * player's choice starts a chain at the point it affects. The drop-downs are read by position, so
 * the option order set with the labels must match what the writers expect.
 */
using System.Text;
using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Lifetime;

/// <summary>
/// Writes the dashboard and the journal from the recorder's history. Each panel is written when it opens and
/// again only when the history, the language's choice or the filter moved while it shows, so an open panel
/// costs nothing per frame.
/// </summary>
public sealed class Lifetime_txt
{
    /// <summary>The short period of the dashboard's table.</summary>
    public const int Recent_weeks = 12;

    private readonly History_recorder history;
    private readonly Text_manager t;
    private readonly Lifetime_panels p;
    /// <summary>
    /// Holds positions in the recorder's entries, not copies. Trimming the oldest entries shifts
    /// those positions, so the list is rebuilt whenever the history's version has moved.
    /// </summary>
    private readonly List<int> found = new(256);
    private readonly StringBuilder line = new(256);
    /// <summary>
    /// The recorder's version starts at 0 and only grows, so -1 matches no version and marks a
    /// panel as not yet written.
    /// </summary>
    private int dashboard_seen = -1, journal_seen = -1;
    private int page;
    private string filter_word = "";
    private int filter_kind;

    public Lifetime_txt(History_recorder history, Text_manager text, Lifetime_panels panels)
    {
        this.history = history;
        t = text;
        p = panels;
        p.period_drop.SelectedByUser += _ => Write_flows();
        // Each control reports only its own half of the filter; the other half comes from the
        // field that remembers it, so typing a word keeps the chosen kind and the reverse.
        p.journal_search.EditedByUser += word => Filter(word, filter_kind);
        p.journal_kind_drop.SelectedByUser += kind => Filter(filter_word, kind);
        p.dashboard_close_btn.OnClick = p.Dashboard_table.Hide;
        p.journal_close_btn.OnClick = p.Journal_table.Hide;
        // Page 0 holds the newest entries, so going to newer ones lowers the page number.
        p.journal_newer_btn.OnClick = () => Turn_page(-1);
        p.journal_older_btn.OnClick = () => Turn_page(+1);
    }

    /// <summary>The indices of the entries the filter keeps, newest first.</summary>
    public IReadOnlyList<int> Found => found;

    /// <summary>The fixed texts, in the language loaded.</summary>
    public void Write_labels()
    {
        p.header_dashboard.Text = t.dash_header;
        p.dashboard_close_btn.Label.Text = t.close_;
        p.worth_chart.Week_caption = Text_manager.Name_of(t.week_txt);
        p.period_drop.SetOptions(new[] { t.period_recent, t.period_life });
        // The loop index is at once the category's enum value, its row and its place in the sums,
        // so the three must keep one order. The printed number is one higher: Salary, value 0,
        // shows as 1.
        for (int i = 0; i < History_week.Categories; i++) p.flows[i].name.Text = Number_text.Plain(i + 1) + "  " + Category_name((History_category)i);
        p.flows_total_txt.Text = t.flows_total;
        p.header_journal.Text = t.journal_header;
        p.journal_close_btn.Label.Text = t.close_;
        p.journal_search_txt.Text = t.journal_search;
        // After "all", the order must follow Journal_kind, because the filter turns the chosen
        // position back into a kind by subtracting 1. Journal_kind.Other has no option here.
        p.journal_kind_drop.SetOptions(new[] { t.kind_all, t.kind_money, t.kind_health, t.kind_work, t.kind_business, t.kind_markets });
        p.journal_empty.Text = t.journal_empty;
        p.journal_newer_btn.Label.Text = "\u25C0";
        p.journal_older_btn.Label.Text = "\u25B6";
    }

    public void Show_dashboard()
    {
        // Only one of the two panels shows at a time. The writing is unconditional, since the
        // version may have moved while the panel was hidden and unwatched.
        p.Journal_table.Hide();
        p.Dashboard_table.Show();
        Write_dashboard();
    }

    public void Show_journal()
    {
        p.Dashboard_table.Hide();
        p.Journal_table.Show();
        Write_journal();
    }

    /// <summary>Every frame: an open panel follows the history as turns and pop-ups add to it.</summary>
    public void Update()
    {
        if (p.Dashboard_table.Visible && dashboard_seen != history.Version) Write_dashboard();
        if (p.Journal_table.Visible && journal_seen != history.Version) Write_journal();
    }

    public string Category_name(History_category c) => c switch
    {
        History_category.Salary => t.cat_salary,
        History_category.Freelance => t.cat_freelance,
        History_category.Business => t.cat_business,
        History_category.Rent => t.cat_rent,
        History_category.Interest_earned => t.cat_interest_earned,
        History_category.Dividends => t.cat_dividends,
        History_category.Trading => t.cat_trading,
        History_category.Living_costs => t.cat_living,
        History_category.Education => t.cat_education,
        History_category.Interest_paid => t.cat_interest_paid,
        History_category.Events => t.cat_events,
        History_category.Moves => t.cat_moves,
        _ => t.cat_other,
    };

    private void Write_dashboard()
    {
        dashboard_seen = history.Version;
        var weeks = history.Weeks;
        var chart = p.worth_chart;
        chart.Begin_batch();
        chart.Clear_series("worth");
        // The point's place is the week of the life, not the list index, so when old weeks are
        // trimmed the remaining points keep their week numbers.
        for (int i = 0; i < weeks.Count; i++) chart.Add_point("worth", History_week.Life_week(weeks[i].Ordinal), weeks[i].Net_worth);
        chart.End_batch();
        if (weeks.Count == 0)
        {
            p.worth_txt.Text = t.net_worth + ": \u2014";
            p.worth_parts.Text = "";
        }
        else
        {
            var w = weeks[^1];
            p.worth_txt.Text = t.net_worth + ": " + Number_text.Grouped_or_zero(w.Net_worth);
            line.Clear();
            Part(t.worth_cash, w.Cash);
            Part(t.worth_holdings, w.Holdings);
            Part(t.worth_business, w.Business_account);
            Part(t.worth_sale, w.Business_sale);
            Part(t.worth_estate, w.Properties);
            Part(t.worth_stakes, w.Stakes);
            Part(t.worth_deposit, w.Deposit);
            // Debt is stored as a positive amount and negated here so that it reads as a
            // deduction: a debt of 500 shows as −500.
            Part(t.worth_debt, -w.Debt);
            p.worth_parts.Text = line.ToString();
        }
        Write_flows();
    }

    private void Part(string name, long value)
    {
        if (line.Length > 0) line.Append("   ");
        line.Append(name).Append(' ').Append(value < 0 ? "\u2212" + Number_text.Grouped(Math.Abs(value)) : Number_text.Grouped_or_zero(value));
    }

    private readonly long[] sums = new long[History_week.Categories];

    /// <summary>The table and the bars for the chosen period; the total is the sum of the rows, the change in money.</summary>
    private void Write_flows()
    {
        var weeks = history.Weeks;
        // With 30 weeks kept, the short period starts at index 18 and covers 18 to 29; with 12 or
        // fewer it starts at 0. The week still being played is not in this list, so its flows are
        // not counted.
        int from = p.period_drop.SelectedIndex == 0 ? Math.Max(0, weeks.Count - Recent_weeks) : 0;
        Array.Clear(sums);
        for (int i = from; i < weeks.Count; i++)
            for (int c = 0; c < sums.Length; c++) sums[c] = Saturating.Add(sums[c], weeks[i].Flows[c]);
        long total = 0;
        for (int c = 0; c < sums.Length; c++)
        {
            p.flows[c].amount.Text = Bar_chart_text(sums[c]);
            total = Saturating.Add(total, sums[c]);
        }
        p.flows_total_num.Text = Bar_chart_text(total);
        p.flows_chart.Set(sums);
    }

    private static string Bar_chart_text(long value) => Ui.Controls.Bar_chart.Signed(value);

    /// <summary>The player typed a word or picked a kind: the list starts again at the newest entry kept.</summary>
    private void Filter(string word, int kind)
    {
        filter_word = (word ?? "").Trim();
        filter_kind = kind;
        page = 0;
        Write_journal();
    }

    private void Turn_page(int by)
    {
        // Rounds up to whole pages: 13 entries give (13 + 5) / 6 = 3. An empty list still counts
        // as one page, which keeps the clamp's upper bound at 0 or more.
        int pages = Math.Max(1, (found.Count + Lifetime_panels.Page_rows - 1) / Lifetime_panels.Page_rows);
        page = Math.Clamp(page + by, 0, pages - 1);
        Write_page();
    }

    private void Write_journal()
    {
        journal_seen = history.Version;
        var entries = history.Entries;
        found.Clear();
        // Position 0 means no kind filter; position 1 becomes Journal_kind.Money, which is 0.
        Journal_kind? kind = filter_kind <= 0 ? null : (Journal_kind)(filter_kind - 1);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (kind is { } k && e.Kind != k) continue;
            if (filter_word.Length > 0 && e.Text.IndexOf(filter_word, StringComparison.CurrentCultureIgnoreCase) < 0) continue;
            found.Add(i);
        }
        Write_page();
    }

    private void Write_page()
    {
        int per = Lifetime_panels.Page_rows;
        int pages = Math.Max(1, (found.Count + per - 1) / per);
        // The list may have been rebuilt shorter since the page was chosen. The page itself is
        // kept, so a new pop-up pushes the rows down by one while an older page is open.
        page = Math.Clamp(page, 0, pages - 1);
        var entries = history.Entries;
        for (int r = 0; r < per; r++)
        {
            var row = p.journal_rows[r];
            int at = page * per + r;
            if (at >= found.Count)
            {
                row.Row.Hide();
                continue;
            }
            var e = entries[found[at]];
            row.when.Text = When(e);
            // A text of 151 characters keeps its first 149 plus the ellipsis, so a cut row never
            // exceeds Row_chars.
            row.text.Text = e.Text.Length <= Lifetime_panels.Row_chars ? e.Text : e.Text[..(Lifetime_panels.Row_chars - 1)].TrimEnd() + "\u2026";
            row.Row.Show();
        }
        p.journal_empty.Visible = found.Count == 0;
        int first = found.Count == 0 ? 0 : page * per + 1, last = Math.Min(found.Count, (page + 1) * per);
        p.journal_page.Text = string.Format(Number_text.Culture, t.journal_page, Number_text.Plain(first), Number_text.Plain(last), Number_text.Grouped_or_zero(found.Count));
        p.journal_newer_btn.Interactable = page > 0;
        p.journal_older_btn.Interactable = page < pages - 1;
    }

    /// <summary>"Week 37 · Week 2, March 2019": the week of the life, then the calendar's date.</summary>
    public string When(Journal_entry e)
    {
        // Undoes Ordinal_of, which works while month is 0 to 11 and week 0 to 3: 96921 gives year
        // 2019, remainder 9, so month 2 and week 1, shown as week 2 of the third month.
        int year = e.Ordinal / 48, month = e.Ordinal % 48 / 4, week = e.Ordinal % 4;
        string month_name = month < t.months_names.Count ? t.months_names[month] : Number_text.Plain(month + 1);
        string caption = Text_manager.Name_of(t.week_txt);
        return caption + " " + Number_text.Plain(History_week.Life_week(e.Ordinal)) + " \u00B7 " + caption + " " + Number_text.Plain(week + 1) + ", " + month_name + " " + Number_text.Plain(year);
    }
}
