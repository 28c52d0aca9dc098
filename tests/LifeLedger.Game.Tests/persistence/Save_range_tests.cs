using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Persistence;

/// <summary>Values no rule can produce are refused on loading like unreadable ones; values the rules produce all load.</summary>
public class Save_range_tests
{
    private static string Element_text(Save_element e, Variables v) => e.Is_list ? string.Join(",", e.Item_texts(v)) : e.Text(v);

    public static TheoryData<string, string> Impossible_values => new()
    {
        { "btc_price", "NaN" },
        { "btc_price", "Infinity" },
        { "btc_price", "1e39" },       // beyond float32: reads as infinity
        { "btc_price", "0" },
        { "cotton_price", "-5" },
        { "depr_cnhs_num", "NaN" },
        { "illnes_cnhs_num", "1.5" },
        { "btc_mark_ins_chance", "-Infinity" },
        { "sleep", "65535" },
        { "food", "-1" },
        { "time", "65535" },
        { "age", "-5" },
        { "work_hrs", "-1" },
        { "money", "9223372036854775807" },
        { "money", "-9000000000000000000" },
        { "btc", "-3" },
        { "month", "12" },
        { "e_index", "-3" },
        { "btc_prices", "NaN" },
        { "Abs_counter", "0" },
        { "bus_names", "" },   // replaced below by a text longer than any name
    };

    [Theory]
    [MemberData(nameof(Impossible_values))]
    public void A_value_no_rule_can_produce_is_lost_like_an_unreadable_one(string name, string value)
    {
        var e = Save_elements.All.First(x => x.Name == name);
        if (name == "bus_names") value = new string('x', 5000);
        var item = e.Is_list ? $"<{name}_node><{name} value=\"{value}\"/></{name}_node>" : $"<{name} value=\"{value}\"/>";
        var fresh = new Save_bench().V;

        var bench = Save_bench.Loading(Save_bench.File("<year value=\"2030\"/>" + item));

        Assert.Equal(Element_text(e, fresh), Element_text(e, bench.V));
        Assert.Equal(new[] { name }, bench.Loader.Lost_values);
        Assert.Equal(2030, bench.V.year);
        Assert.Equal(1, bench.Load_errors);
        Assert.Empty(Save_elements.Insane_values(bench.V));
    }

    [Fact]
    public void A_copy_in_the_preferences_is_checked_too_and_the_files_value_stands_in_for_a_bad_one()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("n_btc_price", "NaN");
        prefs.SetString("n_money", "9223372036854775807");

        var bench = Save_bench.Loading(Save_bench.File("<btc_price value=\"321.5\"/><money value=\"77\"/>"), prefs);

        Assert.Equal((321.5f, 77L), (bench.V.btc_price, bench.V.money));
        Assert.Empty(bench.Loader.Lost_values);
    }

    [Fact]
    public void A_list_longer_than_the_rules_keep_is_cut_there_and_counts_as_damage()
    {
        var items = string.Concat(Enumerable.Range(1, Save_ranges.History_length + 5).Select(i => $"<btc_prices value=\"{i}\"/>"));

        var bench = Save_bench.Loading(Save_bench.File($"<btc_prices_node>{items}</btc_prices_node>"));

        Assert.Equal(Enumerable.Range(1, Save_ranges.History_length).Select(i => (float)i), bench.V.btc_prices);
        Assert.Equal(new[] { "btc_prices" }, bench.Loader.Lost_values);
    }

    [Fact]
    public async Task A_flood_of_unreadable_items_logs_one_summary_and_loads_in_time_linear_in_the_file()
    {
        // About 6 MB of items, most unreadable: the whole load must stay far from a freeze.
        var bad = string.Concat(Enumerable.Repeat("<Bar_rev_hist value=\"x\"/><Oil_rev_record value=\"1e400\"/><btc_prices value=\"NaN\"/>", 75_000));
        var xml = Save_bench.File("<money value=\"42\"/><Bar_rev_hist_node>" + bad + "</Bar_rev_hist_node>");
        Assert.True(xml.Length > 5_000_000);

        // A hang guard, not a measure: a load that is not linear in the file takes minutes here.
        var bench = await Task.Run(() => Save_bench.Loading(xml)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(42, bench.V.money);
        Assert.Equal(1, bench.Load_errors);
        // "Load Error", the summary and the file set aside: three lines for 225,000 bad items.
        Assert.Equal(3, bench.Log.Lines.Count);
        Assert.Contains("225000 unreadable values", bench.Log.Lines[1]);
        Assert.Equal(xml, bench.Folder.ReadAllText("Save.damaged-1.xml"));
        Assert.Equal(new[] { "Bar_rev_hist", "Oil_rev_record", "btc_prices" }, bench.Loader.Lost_values);
    }

    [Fact]
    public void A_new_game_holds_only_values_its_own_ranges_allow()
    {
        var s = Test_game_open();

        Assert.Empty(Save_elements.Insane_values(s.V));
    }

    /// <summary>
    /// A restless player's thousands of presses and hundreds of turns, saved and loaded again along the way: every
    /// save the game writes reads back whole, so the ranges refuse nothing the rules produce.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Every_save_of_a_long_played_game_reads_back_whole(int seed)
    {
        var s = Life_game.Open();
        var pick = new SeededRandomSource(seed);
        var controls = s.Layout.Life.Root_panels.SelectMany(p => p.Descendants()).ToList();
        var buttons = controls.OfType<Button>().Append(s.Layout.icn_next_m).Append(s.Layout.icn_next_m).ToArray();
        s.V.diamonds = 50;
        for (var step = 0; step < 2000; step++)
        {
            if (s.V.money < 0 || step % 400 == 0) s.V.money += 50_000_000;
            buttons[(int)pick.Range(0, buttons.Length - 0.01f)].Click();
            while (s.msg.Close_topmost()) { }
            s.Layout.no_diamonds_msg.Hide();
            if (step % 250 != 0) continue;

            var bench = new Save_bench();
            bench.Folder.WriteAllText(Saver.File_name, Saver.Document(s.V, null));
            var loaded = bench.Reloaded(out var outcome);
            Assert.Equal(Load_outcome.Loaded, outcome);
            Assert.Equal(Array.Empty<string>(), loaded.Loader.Lost_values);
            Assert.Empty(Save_elements.Insane_values(s.V));
        }
        Assert.True(s.V.age > 18 || s.V.month > 0, "the run should have played some turns");
    }

    private static Gameplay_screen Test_game_open() => Support.Test_game.Open();
}

/// <summary>Money added near the int64 limit stops at it rather than wrapping round to a debt.</summary>
public class Money_wrap_tests
{
    [Theory]
    [InlineData(long.MaxValue - 10, 5, long.MaxValue - 5)]
    [InlineData(long.MaxValue - 10, 50, long.MaxValue)]
    [InlineData(long.MinValue + 10, -50, long.MinValue)]
    [InlineData(-7, 3, -4)]
    public void Saturating_addition_stops_at_the_limit(long a, long b, long sum)
    {
        Assert.Equal(sum, Saturating.Add(a, b));
        Assert.Equal(sum, Saturating.Subtract(a, -b));
    }

    [Fact]
    public void Selling_the_car_or_the_house_with_money_near_the_limit_never_makes_a_debt()
    {
        var s = Support.Test_game.Open();
        s.V.money = long.MaxValue - 1_000;
        (s.V.car, s.V.house) = (5, 4);

        s.spend.Sell_car();
        s.spend.Sell_House();

        Assert.Equal(long.MaxValue, s.V.money);
    }
}
