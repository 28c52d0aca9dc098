/*
 * Tests how the loader turns a save's XML into game values, and when a copy in the preference
 * store overrides a value from the file. Usually a test wraps a few elements into a save text,
 * loads it through Save_bench and compares the record, the number of load errors and the list of
 * lost values with what is expected. The later tests cover the stake lists, where entry i of each
 * list describes the same stake, so a gap in one list costs the other lists their entries too.
 * Helpers fill in the remaining stake lists when a test is about only one or two of them.
 */
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Persistence;

public class Loader_tests
{
    /// <summary>
    /// Passes names rather than the elements themselves; the test looks each one up again through
    /// Element.
    /// </summary>
    public static IEnumerable<object[]> Mirrored_elements() =>
        Save_elements.All.Where(e => e.Mirror_key != null).Select(e => new object[] { e.Name });

    private static Save_element Element(string name) => Save_elements.All.First(e => e.Name == name);

    /// <summary>A value text of the element's type that no new game starts with.</summary>
    private static string Odd_value(Save_element e, int which) => Saved_fields.Sample(e, which == 1 ? 3 : 0);

    [Theory]
    [MemberData(nameof(Mirrored_elements))]
    public void A_copy_in_the_preference_store_wins_and_without_it_the_files_value_counts(string name)
    {
        var e = Element(name);
        // The two values come from different samples, 0 for the file and 3 for the copy, so the
        // result shows which one was used.
        var file_value = Odd_value(e, 2);
        var copy = Odd_value(e, 1);
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(e.Mirror_key!, copy);
        var xml = Save_bench.File($"<{name} value=\"{file_value}\"/>");

        var with_copy = Save_bench.Loading(xml, prefs);
        // The store is shared by both loads, so the copy may go only after the first load has
        // taken place.
        prefs.DeleteKey(e.Mirror_key!);
        var without_copy = Save_bench.Loading(xml, prefs);

        Assert.Equal(copy, e.Text(with_copy.V));
        Assert.Equal(file_value, e.Text(without_copy.V));
    }

    [Fact]
    public void A_copy_counts_only_when_its_element_is_in_the_file()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("n_money", "999");

        var bench = Save_bench.Loading(Save_bench.File("<age value=\"30\"/>"), prefs);

        // 5000 is what a new game starts with: the copy of 999 is ignored because the file has no
        // money element for it to override.
        Assert.Equal(5000, bench.V.money);
        Assert.Equal(30, bench.V.age);
    }

    [Fact]
    public void While_the_copies_may_be_newer_than_the_file_the_file_alone_counts()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("n_money", "999");
        // The same copy would win without this flag, which says that a save was being written and
        // that the copies may belong to it.
        prefs.SetInt(Pref_keys.save_writing, 1);

        var bench = Save_bench.Loading(Save_bench.File("<money value=\"123\"/>"), prefs);

        Assert.Equal(123, bench.V.money);
    }

    [Fact]
    public void An_unreadable_copy_is_a_load_error_and_the_files_own_value_counts()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("n_age", "old");

        var bench = Save_bench.Loading(Save_bench.File("<age value=\"30\"/><money value=\"12\"/>"), prefs);

        Assert.Equal(30, bench.V.age);
        // The error is counted, but nothing is lost, as the file still supplies the age. Lost
        // values are those that neither source could give.
        Assert.Empty(bench.Loader.Lost_values);
        Assert.Equal(12, bench.V.money);
        Assert.Equal(1, bench.Load_errors);
    }

    [Fact]
    public void Of_duplicated_elements_the_later_copy_wins()
    {
        var bench = Save_bench.Loading(Save_bench.File(
            "<happines_change value=\"0.5\"/><health_change value=\"-0.5\"/><money value=\"1\"/>" +
            "<happines_change value=\"0.25\"/><health_change value=\"0.05\"/>"));

        Assert.Equal((0.25f, 0.05f), (bench.V.happines_change, bench.V.health_change));
    }

    [Fact]
    public void List_items_are_appended_wherever_they_stand()
    {
        // The values 1, 2 and 3 stand at the top level, in the list's own node and in an unknown
        // node, and load in document order. The 7 stands in another list's node and still goes to
        // its own list; an empty node adds nothing.
        var bench = Save_bench.Loading(Save_bench.File(
            "<btc_prices value=\"1\"/>" +
            "<btc_prices_node><btc_prices value=\"2\"/><Bar_rev_hist value=\"7\"/></btc_prices_node>" +
            "<unknown><btc_prices value=\"3\"/></unknown>" +
            "<Bar_rev_hist_node/>"));

        Assert.Equal(new[] { 1f, 2f, 3f }, bench.V.btc_prices);
        Assert.Equal(new[] { 7L }, bench.V.Bar_rev_hist);
    }

    [Fact]
    public void Loaded_lists_are_appended_to_what_the_record_held()
    {
        var folder = new MemoryDataFolder();
        folder.WriteAllText(Saver.File_name, Save_bench.File("<Abs_counter_node><Abs_counter value=\"5\"/></Abs_counter_node>"));
        var bench = new Save_bench(folder);
        // Put in before loading to show that the loader does not clear lists. Loading twice into
        // the same record would therefore double their entries.
        bench.V.Abs_counter.Add(1);

        bench.Loader.XmlLoad();

        Assert.Equal(new[] { 1, 5 }, bench.V.Abs_counter);
    }

    [Theory]
    [InlineData("money", "12a")]
    [InlineData("age", "99999999999")]   // beyond int32
    [InlineData("money", "99999999999999999999")]
    [InlineData("is_education", "yes")]
    [InlineData("btc_price", "1,5")]
    [InlineData("btc_price", "")]
    [InlineData("Abs_counter", "2.5")]
    public void One_unreadable_value_is_logged_and_skipped_and_the_rest_loads(string name, string bad)
    {
        // The bad value stands between good ones, so year, month and the list after it show that
        // reading went on. A comma is no decimal sign here, so "1,5" is refused whatever the
        // machine's culture.
        var bench = Save_bench.Loading(Save_bench.File(
            $"<year value=\"2031\"/><{name} value=\"{bad}\"/><month value=\"5\"/>" +
            "<Bar_rev_hist_node><Bar_rev_hist value=\"3\"/></Bar_rev_hist_node>"));
        var fresh = new Save_bench().V;

        Assert.Equal(1, bench.Load_errors);
        var e = Element(name);
        // A single value keeps what a new game has; a list just goes without the unreadable item
        // and stays empty.
        Assert.Equal(e.Is_list ? "" : e.Text(fresh), e.Is_list ? string.Join(",", e.Item_texts(bench.V)) : e.Text(bench.V));
        Assert.Equal((2031, 5), (bench.V.year, bench.V.month));
        Assert.Equal(new[] { 3L }, bench.V.Bar_rev_hist);
    }

    [Fact]
    public void A_missing_attribute_reads_as_zero_false_or_no_text()
    {
        var folder = new MemoryDataFolder();
        // Leaving out the attribute is not the same as an empty one: here it gives zero, false or
        // "" without an error, while an empty btc_price counts as a load error. The other stake
        // lists get an entry too, or the single stake would be dropped as incomplete.
        folder.WriteAllText(Saver.File_name, Save_bench.File(
            "<money/><it_dividends/><is_maids/><bus_names_node><bus_names/></bus_names_node><bus_n_node><bus_n/></bus_n_node>" +
            Rest_of_one_stake("bus_names", "bus_n")));
        // The record gets other values before loading, so the zeros show that the elements were
        // read and not skipped.
        var bench = new Save_bench(folder);
        (bench.V.money, bench.V.it_dividends, bench.V.is_maids) = (50, 2f, true);

        bench.Loader.XmlLoad();

        Assert.Equal((0L, 0f, false), (bench.V.money, bench.V.it_dividends, bench.V.is_maids));
        Assert.Equal(new[] { "" }, bench.V.bus_names);
        Assert.Equal(new[] { 0 }, bench.V.bus_n);
        Assert.Equal(0, bench.Load_errors);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("fAlSe", false)]
    public void Bools_read_in_any_letter_case(string text, bool expected)
    {
        // bus_growth is a stake list, so its entry survives only with the other lists filled to
        // the same length; is_gym needs no such help.
        var bench = Save_bench.Loading(Save_bench.File($"<is_gym value=\"{text}\"/><bus_growth value=\"{text}\"/>" + Rest_of_one_stake("bus_growth")));

        Assert.Equal(expected, bench.V.is_gym);
        Assert.Equal(new[] { expected }, bench.V.bus_growth);
    }

    [Theory]
    [InlineData("1e-3", 0.001f)]
    [InlineData("1.5E+10", 1.5e10f)]
    [InlineData("-0.25", -0.25f)]
    [InlineData("7", 7f)]
    public void Floats_read_with_or_without_exponent(string text, float expected)
    {
        Assert.Equal(expected, Save_bench.Loading(Save_bench.File($"<it_dividends value=\"{text}\"/>")).V.it_dividends);
    }

    [Fact]
    public void Unknown_elements_are_ignored_at_any_depth_and_known_ones_inside_them_still_count()
    {
        // money stands two levels deep inside unknown elements and must still be read. The note
        // inside the list's node must not become an item.
        var bench = Save_bench.Loading(Save_bench.File(
            "<future_field value=\"1\"/><deep><deeper other=\"x\"><money value=\"42\"/></deeper></deep>" +
            "<btc_prices_node extra=\"1\"><note>text</note></btc_prices_node>"));

        Assert.Equal(42, bench.V.money);
        Assert.Empty(bench.V.btc_prices);
        Assert.Equal(0, bench.Load_errors);
    }

    [Fact]
    public void Diamonds_reputation_and_fame_are_not_read()
    {
        // All three stand in the file with values of their own, yet the record must keep those of
        // a new game.
        var bench = Save_bench.Loading(Save_bench.File("<diamonds value=\"500\"/><reputation value=\"9\"/><fame value=\"8\"/>"));
        var fresh = new Save_bench().V;

        Assert.Equal((fresh.diamonds, fresh.reputation, fresh.fame), (bench.V.diamonds, bench.V.reputation, bench.V.fame));
    }

    [Fact]
    public void The_saved_diamond_count_can_be_read_for_restoring_the_preference()
    {
        var folder = new MemoryDataFolder();
        // With neither file present the answer is false, not a count of zero.
        Assert.False(Loader.Try_read_saved_diamonds(folder, out _));

        folder.WriteAllText(Saver.Backup_name, Save_bench.File("<diamonds value=\"12\"/>"));
        Assert.True(Loader.Try_read_saved_diamonds(folder, out var from_backup));
        // Once the main file exists it comes before the backup, so 15 is read and not 12.
        folder.WriteAllText(Saver.File_name, Save_bench.File("<diamonds value=\"15\"/>"));
        Assert.True(Loader.Try_read_saved_diamonds(folder, out var from_file));

        Assert.Equal((12, 15), (from_backup, from_file));
    }

    /// <summary>
    /// The first group of parallel lists has to be the stakes: the tests below name its members,
    /// such as bus_n and bus_growth, directly.
    /// </summary>
    private static readonly string[] Stake_lists = Save_elements.Parallel_lists[0];

    /// <summary>One entry in each stake list but the given ones: a stake loads only when all its lists hold it.</summary>
    private static string Rest_of_one_stake(params string[] given) =>
        string.Concat(Save_elements.All.Where(e => Stake_lists.Contains(e.Name) && !given.Contains(e.Name))
            .Select(e => $"<{e.Name} value=\"{Saved_fields.Sample(e, 2)}\"/>"));

    /// <summary>The stake lists with three entries each, in file order, but for the counts and bad entries given.</summary>
    private static string Stakes_file(Dictionary<string, int> counts, (string List, int At)? bad = null)
    {
        var xml = new System.Text.StringBuilder();
        foreach (var e in Save_elements.All.Where(e => Stake_lists.Contains(e.Name)))
        {
            xml.Append('<').Append(e.Name).Append("_node>");
            // A list without a given count gets three entries.
            for (int i = 0; i < counts.GetValueOrDefault(e.Name, 3); i++)
            {
                // Entry i takes sample 2 + i, that is samples 2, 3 and 4, so an entry can be told
                // by its place. The bad position counts from 0, so 1 is the second entry.
                var value = bad is { } b && b.List == e.Name && b.At == i ? "not a value" : Saved_fields.Sample(e, 2 + i);
                xml.Append('<').Append(e.Name).Append(" value=\"").Append(value).Append("\"/>");
            }
            xml.Append("</").Append(e.Name).Append("_node>");
        }
        return Save_bench.File("<year value=\"2031\"/>" + xml);
    }

    /// <summary>
    /// The number kept is the shortest run of readable entries from the start over all lists. With
    /// bus_n at 2 and the rest at 3, two stakes stay and every list but bus_n loses its third. An
    /// unreadable entry at index 1 leaves one stake, and since that list had more entries itself,
    /// it counts among the losers too.
    /// </summary>
    public static TheoryData<string, int, string[]> Uneven_stakes => new()
    {
        // the damage, the stakes kept, the lists that lost entries
        { "bus_n short by one", 2, Stake_lists.Where(n => n != "bus_n").ToArray() },
        { "bus_names long by one", 3, new[] { "bus_names" } },
        { "bus_growth empty", 0, Stake_lists.Where(n => n != "bus_growth").ToArray() },
        { "an unreadable second bus_rev_max", 1, Stake_lists },
        { "an unreadable first bus_growth and bus_n short", 0, Stake_lists },
    };

    [Theory]
    [MemberData(nameof(Uneven_stakes))]
    public void Stake_lists_of_unequal_length_load_only_the_stakes_every_list_holds_in_full(string damage, int kept, string[] lost)
    {
        var counts = new Dictionary<string, int>();
        (string, int)? bad = null;
        // The labels must match the table's texts exactly. The last label falls to the default
        // branch, so a new row needs its own case here.
        switch (damage)
        {
            case "bus_n short by one": counts["bus_n"] = 2; break;
            case "bus_names long by one": counts["bus_names"] = 4; break;
            case "bus_growth empty": counts["bus_growth"] = 0; break;
            case "an unreadable second bus_rev_max": bad = ("bus_rev_max", 1); break;
            default: (counts["bus_n"], bad) = (2, ("bus_growth", 0)); break;
        }
        // The same file without damage, whose first entries show what the kept stakes must look
        // like.
        var whole = Save_bench.Loading(Stakes_file(new Dictionary<string, int>()));

        var bench = Save_bench.Loading(Stakes_file(counts, bad));

        var v = bench.V;
        Assert.All(new System.Collections.IList[] { v.bus_names, v.bus_size_names, v.bus_invested, v.bus_base_price, v.bus_sale_price, v.bus_rev_max, v.risk_bonuses, v.bus_man_lev, v.bus_n, v.bus_growth },
            list => Assert.Equal(kept, list.Count));
        // The stakes kept are the first ones, whole.
        Assert.Equal(whole.V.bus_sale_price.Take(kept), v.bus_sale_price);
        Assert.Equal(whole.V.bus_n.Take(kept), v.bus_n);
        // Sorted on both sides, since only the set of names matters and not the order in which the
        // loader lists them.
        Assert.Equal(lost.OrderBy(n => n), bench.Loader.Lost_values.OrderBy(n => n));
        Assert.Equal(2031, v.year);
        // One error stands for the whole group, even in the last case, where an unreadable entry
        // and a short list come together.
        Assert.Equal(1, bench.Load_errors);
        Assert.Empty(whole.Loader.Lost_values);
    }
}
