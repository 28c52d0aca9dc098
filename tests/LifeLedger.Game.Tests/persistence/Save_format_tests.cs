/*
 * Checks the save file's layout and that values survive a round trip through it. The tests fill a
 * Save_bench, save into its in-memory folder, then either parse the XML or reload it into a second
 * bench on the same folder and preferences. The layout is compared with a fixture list kept apart
 * from Save_elements, so a change to that table alone shows up. Other tests take single cases: the
 * element-to-field mapping, wide integers, exact floats, culture and empty lists.
 */
using System.Xml.Linq;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Persistence;

public class Save_format_tests
{
    /// <summary>
    /// A fixture line is "name type" or "name type note", split at single spaces, so "x int32
    /// mirrored" gives ("x", "int32", "mirrored") and a line without a note gives "". The order of
    /// lines is the order expected in the file. A missing fixture fails the type's initialisation,
    /// and with it the tests of this class.
    /// </summary>
    private static readonly (string Name, string Type, string Note)[] Expected = File
        .ReadAllLines(Path.Combine(AppContext.BaseDirectory, "persistence", "fixtures", "save_elements.txt"))
        .Where(l => l.Length > 0 && l[0] != '#')
        .Select(l => l.Split(' '))
        .Select(p => (p[0], p[1], p.Length > 2 ? p[2] : ""))
        .ToArray();

    /// <summary>
    /// The returned bench keeps the filled record in V, so callers can compare it with the file or
    /// with a reloaded record.
    /// </summary>
    private static Save_bench Saved_full_record()
    {
        var bench = new Save_bench();
        Saved_fields.Fill(bench.V);
        bench.Saver.Save();
        return bench;
    }

    [Fact]
    public void Every_saved_field_survives_a_save_and_a_load()
    {
        var saved = Saved_full_record();
        var fresh = new Save_bench().V;

        var loaded = saved.Reloaded().V;

        foreach (var f in Saved_fields.All)
        {
            // Fields in Not_read are expected to come back with a new game's value, not the saved
            // one.
            var expected = Saved_fields.Not_read.Contains(f.Name) ? fresh : saved.V;
            Assert.True(Saved_fields.Text(f, expected) == Saved_fields.Text(f, loaded),
                $"{f.Name}: saved {Saved_fields.Text(f, saved.V)}, loaded {Saved_fields.Text(f, loaded)}");
        }
        // The filled values differ from a new game's, so a field the writer or the reader forgets shows above.
        foreach (var f in Saved_fields.All)
            Assert.True(Saved_fields.Text(f, fresh) != Saved_fields.Text(f, saved.V), $"{f.Name} was filled with its starting value");
        Assert.Equal(0, saved.Load_errors);
    }

    [Fact]
    public void The_file_holds_the_375_children_in_order_with_their_value_types()
    {
        var bench = Saved_full_record();
        var root = XDocument.Parse(bench.Folder.ReadAllText(Saver.File_name)).Root!;

        Assert.Equal("GameSettings", root.Name.LocalName);
        var children = root.Elements().ToList();
        Assert.Equal(375, children.Count);
        for (var i = 0; i < Expected.Length; i++)
        {
            var (name, type, _) = Expected[i];
            var child = children[i];
            var list = type.StartsWith("list-", StringComparison.Ordinal);
            Assert.True((list ? name + "_node" : name) == child.Name.LocalName, $"child {i + 1}: expected {name}, found {child.Name}");
            // A list is a container named with "_node" whose items carry the plain name; type[5..]
            // drops "list-", so "list-int32" checks its items as "int32". The count of three comes
            // from Saved_fields.Fill, which adds three entries to a list.
            if (list)
            {
                Assert.Empty(child.Attributes());
                Assert.All(child.Elements(), item => Assert.Equal(name, item.Name.LocalName));
                Assert.Equal(3, child.Elements().Count());
                Assert.All(child.Elements(), item => Assert.True(Reads_as(type[5..], item.Attribute("value")!.Value), $"{name} item '{item}'"));
            }
            else
            {
                Assert.Equal(new[] { "value" }, child.Attributes().Select(a => a.Name.LocalName));
                Assert.False(child.HasElements);
                Assert.True(Reads_as(type, child.Attribute("value")!.Value), $"{name} = '{child.Attribute("value")!.Value}' is not a {type}");
            }
        }
    }

    /// <summary>
    /// Parses with the invariant culture, so "1234.5" is a float32 and "1234,5" is not. An unknown
    /// type name throws, so a misspelt fixture entry can't pass unnoticed.
    /// </summary>
    private static bool Reads_as(string type, string text) => type switch
    {
        "int32" => int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _),
        "int64" => long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _),
        "float32" => float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _) && !text.Contains(','),
        "bool" => text is "True" or "False",
        "string" => true,
        _ => throw new ArgumentException(type),
    };

    [Fact]
    public void Each_element_carries_the_field_of_its_own_name()
    {
        // Reading one element must change exactly that field: a table row pointing at the wrong field shows here.
        var renamed = new Dictionary<string, string> { ["time"] = "time_", ["sleep"] = "sleep_" };
        foreach (var e in Save_elements.All)
        {
            // A new record for each element keeps one element's change out of the next comparison.
            var v = new Save_bench().V;
            var before = Saved_fields.All.ToDictionary(f => f.Name, f => Saved_fields.Text(f, v));
            var current = e.Is_list ? "" : e.Text(v);
            // The value read must differ from the current one or no change would show: the top of
            // the range is used, or the bottom when the field already stands at the top.
            var other = current == Saved_fields.Sample(e, 0) ? Saved_fields.Sample(e, 1) : Saved_fields.Sample(e, 0);
            e.Read(v, e.Value_type == typeof(bool) ? (current == "True" ? "False" : "True") : e.Value_type == typeof(string) ? "x" : other);

            var changed = Saved_fields.All.Where(f => before[f.Name] != Saved_fields.Text(f, v)).Select(f => f.Name).ToList();
            // Comparing whole lists fails both when nothing changed and when a second field
            // changed too. "time" and "sleep" map to fields with a trailing underscore.
            Assert.Equal(new[] { renamed.GetValueOrDefault(e.Name, e.Name) }, changed);
        }
    }

    [Fact]
    public void The_28_copies_are_the_preference_mirrors_with_the_elements_texts()
    {
        var bench = Saved_full_record();
        var root = XDocument.Parse(bench.Folder.ReadAllText(Saver.File_name)).Root!;

        var mirrored = Save_elements.All.Where(e => e.Mirror_key != null).ToList();
        // Sequence comparisons: the key list, the element table and the fixture's "mirrored" lines
        // must agree in order as well as content.
        Assert.Equal(Pref_keys.Mirrors, mirrored.Select(e => e.Mirror_key));
        Assert.Equal(Expected.Where(x => x.Note == "mirrored").Select(x => x.Name), mirrored.Select(e => e.Name));
        foreach (var e in mirrored)
            Assert.Equal(root.Element(e.Name)!.Attribute("value")!.Value, bench.Prefs.GetString(e.Mirror_key!));
        // After a completed save the save flag is 1 and the save_writing key is absent.
        Assert.Equal(1, bench.Prefs.GetInt(Pref_keys.save));
        Assert.False(bench.Prefs.HasKey(Pref_keys.save_writing));
    }

    /// <summary>
    /// 4,294,967,296 is 2^32, which would become 0 if cut to 32 bits, and -2,147,483,649 is one
    /// below the int32 minimum. Only money takes the negative amounts; the other two fields get the
    /// absolute value.
    /// </summary>
    [Theory]
    [InlineData(999_999_999_999_999L)]
    [InlineData(-999_999_999_999_999L)]
    [InlineData(4_294_967_296L)]
    [InlineData(-2_147_483_649L)]
    public void Int64_values_beyond_32_bits_survive(long amount)
    {
        var bench = new Save_bench();
        (bench.V.money, bench.V.btc, bench.V.lend_percent) = (amount, Math.Abs(amount), Math.Abs(amount));
        bench.Saver.Save();

        var v = bench.Reloaded().V;

        Assert.Equal((amount, Math.Abs(amount), Math.Abs(amount)), (v.money, v.btc, v.lend_percent));
    }

    /// <summary>
    /// The cases include the smallest subnormal and the smallest normal float, and 16777217f, which
    /// the compiler already rounds to 16777216 because floats beyond 2^24 are 2 apart.
    /// </summary>
    [Theory]
    [InlineData(float.Epsilon)]
    [InlineData(1.17549435e-38f)]
    [InlineData(999_999_900_000f)]
    [InlineData(-999_999_900_000f)]
    [InlineData(-0.1f)]
    [InlineData(123456.789f)]
    [InlineData(1e-7f)]
    [InlineData(16777217f)]
    public void Float32_values_read_back_as_the_same_float(float x)
    {
        var bench = new Save_bench();
        bench.V.it_dividends = x;
        bench.V.bus_rev_max.Add(x / 1e6f);
        // The other lists of the stake, which loads only whole.
        var v0 = bench.V;
        v0.bus_names.Add("");
        v0.bus_size_names.Add("");
        v0.bus_invested.Add(0);
        v0.bus_base_price.Add(0);
        v0.bus_sale_price.Add(0);
        v0.risk_bonuses.Add(0);
        v0.bus_man_lev.Add(0);
        v0.bus_n.Add(0);
        v0.bus_growth.Add(false);
        bench.Saver.Save();

        var v = bench.Reloaded().V;

        // Comparing bits is stricter than ==, which treats 0 and -0 as equal.
        Assert.Equal(BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(v.it_dividends));
        Assert.Equal(BitConverter.SingleToInt32Bits(x / 1e6f), BitConverter.SingleToInt32Bits(v.bus_rev_max.Single()));
    }

    [Fact]
    public void Numbers_are_written_with_a_decimal_point_whatever_the_culture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 1234.5 as "1234,5". The reload below also runs under
            // this culture, so reading is covered along with writing.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var bench = new Save_bench();
            (bench.V.btc_price, bench.V.money) = (1234.5f, -1234567);
            bench.Saver.Save();
            var text = bench.Folder.ReadAllText(Saver.File_name);

            Assert.Contains("<btc_price value=\"1234.5\" />", text);
            Assert.Contains("<money value=\"-1234567\" />", text);
            Assert.Equal(1234.5f, bench.Reloaded().V.btc_price);
        }
        finally
        {
            // Restored even when an assertion throws, so the changed culture doesn't leak into
            // other work on this thread.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void An_empty_list_is_an_empty_container_and_loads_empty()
    {
        var bench = new Save_bench();
        bench.Saver.Save();

        // The exact text matters: an empty list has separate start and end tags, unlike the
        // self-closed value elements.
        Assert.Contains("<Bar_rev_hist_node></Bar_rev_hist_node>", bench.Folder.ReadAllText(Saver.File_name));
        Assert.Empty(bench.Reloaded().V.Bar_rev_hist);
    }
}
