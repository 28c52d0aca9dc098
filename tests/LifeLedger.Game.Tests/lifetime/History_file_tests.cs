using System.Text;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Lifetime;

public class History_file_tests
{
    private static History_week Week(int ordinal, long cash)
    {
        var w = new History_week { Ordinal = ordinal, Age = 18, Cash = cash, Holdings = 5, Debt = 2 };
        w.Flows[(int)History_category.Salary] = 300;
        w.Flows[(int)History_category.Living_costs] = -120;
        return w;
    }

    private static string Text(int weeks, params Journal_entry[] entries) =>
        History_file.Text(Enumerable.Range(0, weeks).Select(i => Week(100 + i, 1_000 + i)).ToList(), entries);

    [Fact]
    public void Weeks_and_entries_read_back_as_written_texts_with_line_breaks_and_backslashes_included()
    {
        var entry = new Journal_entry(101, 18, Journal_kind.Money, "Line one\nline two \\ end;;");
        var read = History_file.Parse(Text(3, entry));

        Assert.False(read.Torn || read.Damaged || read.Trimmed);
        Assert.Equal(new long[] { 1_000, 1_001, 1_002 }, read.Weeks.Select(w => w.Cash));
        Assert.Equal(Week(100, 1_000).Flows, read.Weeks[0].Flows);
        Assert.Equal(entry, Assert.Single(read.Entries));
    }

    [Theory]
    // what happens to the text, torn, damaged, weeks kept
    [InlineData("cut the last line short", true, false, 2)]
    [InlineData("flip a digit in the middle line", false, true, 2)]
    [InlineData("add a line of rubbish at the end", true, false, 3)]
    [InlineData("append the same week again", false, false, 3)]
    public void A_torn_or_damaged_line_is_dropped_and_the_rest_kept(string change, bool torn, bool damaged, int kept)
    {
        var text = Text(3);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        text = change switch
        {
            "cut the last line short" => text[..^7],
            "flip a digit in the middle line" => lines[0] + "\n" + lines[1].Replace("1001", "1901") + "\n" + lines[2] + "\n",
            "add a line of rubbish at the end" => text + "w;zz",
            _ => text + lines[2] + "\n",
        };
        var read = History_file.Parse(text);
        Assert.Equal((torn, damaged, kept), (read.Torn, read.Damaged, read.Weeks.Count));
    }

    [Fact]
    public void Loading_a_damaged_file_sets_it_aside_and_writes_the_readable_lines_anew()
    {
        var folder = new MemoryDataFolder();
        var lines = Text(3).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        folder.WriteAllText(History_file.File_name, lines[0] + "\nrubbish\n" + lines[1] + "\n" + lines[2] + "\n");

        var read = History_file.Load(folder, new MemoryDebugLog(), int.MaxValue)!;

        Assert.True(read.Damaged);
        Assert.Equal(3, read.Weeks.Count);
        Assert.True(folder.Exists(History_file.Damaged_name));
        Assert.Equal(Text(3), folder.ReadAllText(History_file.File_name));
    }

    [Fact]
    public void Weeks_and_entries_after_the_save_s_week_are_left_out()
    {
        var late = new Journal_entry(103, 18, Journal_kind.Work, "later");
        var read = History_file.Parse(Text(5, new Journal_entry(101, 18, Journal_kind.Work, "kept"), late), last_ordinal: 102);
        Assert.Equal(new[] { 100, 101, 102 }, read.Weeks.Select(w => w.Ordinal));
        Assert.Equal("kept", Assert.Single(read.Entries).Text);
    }

    [Fact]
    public void A_whole_life_stays_well_within_the_bounds_and_older_records_go_first_past_them()
    {
        var life = History_file.Text(Enumerable.Range(0, 2_500).Select(i => Week(i, i)).ToList(), Array.Empty<Journal_entry>());
        Assert.True(Encoding.UTF8.GetByteCount(life) < 400_000, $"{life.Length} characters for a life");
        Assert.Equal(2_500, History_file.Parse(life).Weeks.Count);

        var too_long = History_file.Text(Enumerable.Range(0, History_file.Max_weeks + 10).Select(i => Week(i, i)).ToList(), Array.Empty<Journal_entry>());
        var read = History_file.Parse(too_long);
        Assert.Equal(History_file.Max_weeks, read.Weeks.Count);
        Assert.Equal(10, read.Weeks[0].Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_read_loads_as_an_empty_history_without_throwing()
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(History_file.File_name, "\0\0\0garbage without an end");
        var read = History_file.Load(folder, new MemoryDebugLog(), int.MaxValue)!;
        Assert.Empty(read.Weeks);
        Assert.Empty(read.Entries);
    }
}
