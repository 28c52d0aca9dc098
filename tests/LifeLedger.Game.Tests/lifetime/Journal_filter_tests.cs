/*
 * Checks the journal of the game screen: its paging, its search and kind filter, and how it takes
 * in a new notice while open. Each test gets its screen from Journal, which writes a history file
 * of known entries and opens the game on it again. The test then works the page's own buttons and
 * fields, and reads the outcome through Page or the list of found entries.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Lifetime;

public class Journal_filter_tests
{
    /// <summary>A game whose journal holds <paramref name="count"/> entries, cycling through the kinds, two words in each.</summary>
    private static Gameplay_screen Journal(int count)
    {
        // The game's own English texts, so the dates and the page read as a player reads them.
        var services = LifeLedger.Game.Platform.PlatformServices.InMemory(seed: 2);
        Start_scene_man.Open(services).Start_game();
        var s = Gameplay_screen.Open(services);
        var lines = new System.Text.StringBuilder();
        // The cycles of 6 and 10 set the counts expected below. Of 3,000 entries, 500 fall to each
        // kind and 300 say "Loan". The kind with value 0 shares the multiples of 30 with it, hence
        // 100, while the kind with value 1 falls on odd numbers only and shares none.
        for (int i = 0; i < count; i++)
            History_file.Append_entry(lines, new Journal_entry(Starting_values.First_year * 48, 18, (Journal_kind)(i % 6), $"Entry {i} {(i % 10 == 0 ? "Loan" : "salary")}"));
        // The first screen is left before the file is written, and a fresh one is opened
        // afterwards to read the entries from it.
        s.Scene.Quit_to_title();
        services.DataFolder.WriteAllText(History_file.File_name, lines.ToString());
        Start_scene_man.Open(services);
        return Gameplay_screen.Open(services);
    }

    /// <summary>
    /// Takes visible rows only, so a short last page gives fewer texts, not leftovers of the page
    /// before.
    /// </summary>
    private static string[] Page(Gameplay_screen s) =>
        s.Layout.Lifetime.journal_rows.Where(r => r.Row.Visible).Select(r => r.text.Text).ToArray();

    [Fact]
    public void The_journal_lists_the_newest_first_a_page_at_a_time()
    {
        var s = Journal(20);
        var p = s.Layout.Lifetime;
        s.Layout.journal_btn.Click();

        Assert.True(p.Journal_table.Visible);
        Assert.Equal(new[] { "Entry 19 salary", "Entry 18 salary", "Entry 17 salary", "Entry 16 salary", "Entry 15 salary", "Entry 14 salary" }, Page(s));
        Assert.Equal("1–6 of 20", p.journal_page.Text);
        Assert.False(p.journal_newer_btn.Interactable);
        // Twenty entries at six a page make pages of 6, 6, 6 and 2, so three clicks reach the last
        // one.
        p.journal_older_btn.Click();
        p.journal_older_btn.Click();
        p.journal_older_btn.Click();
        Assert.Equal(new[] { "Entry 1 salary", "Entry 0 Loan" }, Page(s));
        Assert.False(p.journal_older_btn.Interactable);
        Assert.Equal(20, s.lifetime_txt.Found.Count);
        Assert.Equal("Week 1 · Week 1, January 2019", p.journal_rows[1].when.Text);
    }

    [Theory]
    // typed word, kind (0 all, then money, health, work, business, markets), entries found
    [InlineData("", 0, 3000)]
    [InlineData("loan", 0, 300)]
    [InlineData("  LOAN ", 0, 300)]
    [InlineData("Entry 2999", 0, 1)]
    [InlineData("", 1, 500)]
    [InlineData("loan", 1, 100)]
    [InlineData("loan", 2, 0)]
    [InlineData("nowhere", 0, 0)]
    public void The_filter_finds_every_entry_with_the_word_and_the_kind_and_only_those(string word, int kind, int found)
    {
        var s = Journal(3000);
        var p = s.Layout.Lifetime;
        s.Layout.journal_btn.Click();
        // Leaves the first page before filtering; otherwise the closing check on the newer button
        // would hold even if a filter kept the old page.
        p.journal_older_btn.Click();

        p.journal_search.Edit(word);
        p.journal_kind_drop.Pick(kind);

        Assert.Equal(found, s.lifetime_txt.Found.Count);
        var entries = s.history.Entries;
        // Found holds positions in the history's entries, not the entries themselves. This check
        // passes on an empty list, so the count above is what catches missing matches.
        Assert.All(s.lifetime_txt.Found, i =>
        {
            Assert.Contains(word.Trim(), entries[i].Text, StringComparison.CurrentCultureIgnoreCase);
            // Choice 0 means all kinds, so the kinds themselves are shifted up by one in the
            // drop-down.
            if (kind > 0) Assert.Equal((Journal_kind)(kind - 1), entries[i].Kind);
        });
        Assert.Equal(found == 0, p.journal_empty.Visible);
        Assert.Equal(Math.Min(found, Lifetime_panels.Page_rows), Page(s).Length);
        // A new filter starts again at the newest entry it keeps.
        Assert.False(p.journal_newer_btn.Interactable);
    }

    [Fact]
    public void An_open_journal_shows_a_pop_up_of_the_week_at_its_top_and_Escape_closes_it()
    {
        var s = Journal(5);
        s.Layout.journal_btn.Click();
        s.msg.Blank_Message("A fresh notice");
        s.Update();
        Assert.Equal("A fresh notice", Page(s)[0]);
        // The pop-up goes first, so that the next close reaches the journal under it.
        s.msg.Newest_popup()!.close_btn.Click();
        Assert.True(s.Close_topmost());
        Assert.False(s.Layout.Lifetime.Journal_table.Visible);
    }
}
