/*
 * Checks the state in which a new game's Variables record begins, by building records over an
 * empty in-memory store and reading their public fields through reflection. Field names arrive as
 * strings in a table of bounds, and the same reflected field set drives the checks on lists and on
 * equality between two records. Those checks therefore take in a newly added public field without
 * being edited. The last test goes further and plays one turn, to show that the starting values
 * are playable.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Core;

public class Starting_values_tests
{
    /// <summary>
    /// Every call builds its own preference store and Saver, so nothing stored through one record
    /// can reach the next.
    /// </summary>
    private static Variables New() => new(new MemoryPreferenceStore(), new Saver());

    /// <summary>
    /// This must stay above Saved_lists, because static initializers run in textual order and the
    /// filter below would otherwise receive null. The order of fields that reflection returns is
    /// not guaranteed, and no test here relies on it.
    /// </summary>
    private static readonly FieldInfo[] Fields =
        typeof(Variables).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name != nameof(Variables.save))
            .ToArray();

    /// <summary>The lists the save file carries: every list the record builds, except its built-in tables.</summary>
    private static readonly FieldInfo[] Saved_lists =
        Fields.Where(f => !f.IsInitOnly && typeof(IList).IsAssignableFrom(f.FieldType)).ToArray();

    /// <summary>
    /// A misspelt or renamed field throws ArgumentException with its name, so a stale row fails
    /// instead of being skipped. GetField without flags finds public fields only.
    /// </summary>
    private static double Number(Variables v, string field)
    {
        // The value is boxed, so Convert handles int, long, float and double alike. A float is
        // widened as it stands: 0.7f becomes about 0.69999999, which is why the bounds go through
        // Bound.
        var info = typeof(Variables).GetField(field) ?? throw new ArgumentException(field);
        return Convert.ToDouble(info.GetValue(v), CultureInfo.InvariantCulture);
    }

    /// <summary>A bound as the field's own type would hold it, so 0.02 means the float32 0.02 for a chance.</summary>
    private static double Bound(string field, double bound) =>
        typeof(Variables).GetField(field)!.FieldType == typeof(float) ? (float)bound : bound;

    // field, lowest, highest: what the rules expect of a new game
    [Theory]
    [InlineData("money", 0, 100000)]
    [InlineData("time_", 1, 168)]
    [InlineData("age", 18, 18)]
    [InlineData("limit_age", 19, 100)]
    [InlineData("month", 0, 11)]
    [InlineData("week_count", 0, 3)]
    [InlineData("sleep_", 0, 10)]
    [InlineData("food", 0, 10)]
    [InlineData("sport", 0, 10)]
    [InlineData("communication", 0, 10)]
    [InlineData("leisure", 0, 10)]
    [InlineData("depr_cnhs_num", 0, 0.75)]
    [InlineData("illnes_cnhs_num", 0.02, 0.75)]
    [InlineData("rate_count", 0, int.MaxValue)]
    [InlineData("sleep_time", 0, 3)]
    [InlineData("food_set", 0, 3)]
    [InlineData("house", 0, 0)]
    [InlineData("car", 0, 0)]
    [InlineData("vacation_price", 1, 15000)]
    [InlineData("job_position", 0, 0)]
    [InlineData("freelance_demand", 0, 4)]
    [InlineData("freelance_exp", 0, 4)]
    [InlineData("job_chance", 0.7, 0.7)]
    [InlineData("time_spent_weekly_educ", 20, 20)]
    [InlineData("Education", 0, 3)]
    [InlineData("bank_rating", 0, 4)]
    [InlineData("loaned", 0, 0)]
    [InlineData("lended", 0, 0)]
    [InlineData("btc_price", 200.001, 1e7)]
    [InlineData("aiti_price", 350, 1e6)]
    [InlineData("prod_price", 350, 1e6)]
    [InlineData("logist_price", 350, 1e6)]
    [InlineData("fin_price", 350, 1e6)]
    [InlineData("cotton_price", 150, 1300)]
    [InlineData("oil_price", 30, 120)]
    [InlineData("barley_price", 50, 200)]
    [InlineData("steel_price", 1000, 5000)]
    [InlineData("gold_price", 9000, 22000)]
    [InlineData("sugar_price", 120, 1200)]
    [InlineData("cotton_obj_price", 150, 1300)]
    [InlineData("oil_obj_price", 30, 120)]
    [InlineData("barley_obj_price", 50, 200)]
    [InlineData("steel_obj_price", 1000, 5000)]
    [InlineData("gold_obj_price", 9000, 22000)]
    [InlineData("sugar_obj_price", 120, 1200)]
    [InlineData("btc_trend_count", 1, 6)]
    [InlineData("cotton_trend_count", 0, 100)]
    [InlineData("it_sales_cnt", 1, 13)]
    [InlineData("prod_sales_cnt", 1, 13)]
    [InlineData("log_sales_cnt", 1, 13)]
    [InlineData("fin_sales_cnt", 1, 13)]
    [InlineData("it_industry", -1, 1)]
    [InlineData("fin_industry", -1, 1)]
    [InlineData("it_industry_chance", 0, 1)]
    [InlineData("e_index", -2, 2)]
    [InlineData("e_index_count", 0, 100)]
    [InlineData("btc_offer", 50000, 90000)]
    [InlineData("it_demand", 1000000, 1500000)]
    [InlineData("my_business_type", 0, 0)]
    [InlineData("bar_waitreses", 1, 1)]
    [InlineData("rest_waitreses", 1, 1)]
    [InlineData("nazenka_set", 0, 3)]
    [InlineData("barmen_qual", 0, 3)]
    [InlineData("interior_set", 0, 3)]
    [InlineData("sheff_qual", 0, 3)]
    [InlineData("interior_set_rest", 0, 3)]
    [InlineData("bar_account_money", 0, 0)]
    [InlineData("rest_renown", 0, 0)]
    [InlineData("mining_balance", 0, 0)]
    [InlineData("rig_price", 0, 0)]
    [InlineData("room_min_set", 0, 0)]
    [InlineData("min_bankr_cnt", 0, 0)]
    [InlineData("oil_wells", 0, 0)]
    [InlineData("oil_allow_progress", 0, 0)]
    [InlineData("total_rent", 0, 0)]
    [InlineData("global_warming_limit", 1440, 1440)]
    [InlineData("global_warm_price", 5000000000, 5000000000)]
    [InlineData("total_score", 0, 0)]
    public void A_new_game_starts_within_what_the_rules_expect(string field, double lowest, double highest)
    {
        // Both ends are included, so a row with equal bounds, such as age 18 to 18, pins an exact
        // value. For job_chance the bound 0.7 is first narrowed to float; compared as a double it
        // would lie just above the stored value and the row would fail.
        Assert.InRange(Number(New(), field), Bound(field, lowest), Bound(field, highest));
    }

    [Fact]
    public void The_game_ends_after_the_starting_age()
    {
        var v = New();
        Assert.True(v.limit_age > v.age);
    }

    /// <summary>
    /// These values are stored next to the ones they follow from, so changing one starting number
    /// means changing its partners too. The range test can't catch a mismatch, since each row looks
    /// at one field alone.
    /// </summary>
    [Fact]
    public void Values_that_rules_derive_agree_with_their_rules()
    {
        var v = New();

        // 168 is the number of hours in a week.
        Assert.Equal(168 - v.time_spent_total, v.free_time);     // the free-time step
        Assert.Equal(v.free_time, v.time_);                      // what a turn leaves for the week
        // The three parts add up to 400.
        Assert.Equal(215 + 65 + 120, v.total_spent);             // nothing owned, food level 0
        Assert.Equal(v.max_sum_levels[v.bank_rating], v.maxloan);
        // The limit is half of the next rating's loan ceiling. With bank_rating allowed up to 4,
        // index 5 must exist in max_sum_levels.
        Assert.Equal(v.max_sum_levels[v.bank_rating + 1] / 2, v.bank_upgrade_limit);
        Assert.Equal(v.bar_waitreses - 1, v.service_set);
        Assert.Equal(v.rest_waitreses - 1, v.service_set_rest);
        // The trend must be exactly -1 or 1; a zero, which a range check would let through, fails
        // here.
        Assert.Contains(v.btc_trend, new[] { -1f, 1f });
        Assert.Contains(v.btc_mark_ins, new[] { -1f, 1f });
        Assert.False(v.is_education);
        Assert.False(v.oil_allow_paid);
        Assert.False(v.global_warm_working);
    }

    [Fact]
    public void Every_saved_list_starts_empty()
    {
        var v = New();

        // Three known lists are looked up first, because the loop below would pass without
        // checking anything if the reflection filter matched no fields.
        Assert.Contains(Saved_lists, f => f.Name == nameof(Variables.btc_prices));
        Assert.Contains(Saved_lists, f => f.Name == nameof(Variables.bus_growth));
        Assert.Contains(Saved_lists, f => f.Name == nameof(Variables.abs_oil_counter));
        foreach (var list in Saved_lists)
            Assert.True(((IList)list.GetValue(v)!).Count == 0, $"{list.Name} is not empty");
    }

    /// <summary>
    /// Since two records must agree on every compared field, a starting value drawn at random would
    /// fail here.
    /// </summary>
    [Fact]
    public void Two_new_games_start_alike_field_by_field()
    {
        var a = New();
        var b = New();

        foreach (var field in Fields)
        {
            var x = field.GetValue(a);
            var y = field.GetValue(b);
            // A string is also enumerable, but equal strings may well be one shared object, so
            // strings are compared by value in the other branch. Null fields go there too.
            if (x is IEnumerable items and not string)
            {
                // Identity is tested before contents, because one list shared by both records
                // would pass the comparison of contents.
                Assert.False(ReferenceEquals(x, y), $"{field.Name} is shared between records");
                Assert.Equal(items.Cast<object>(), ((IEnumerable)y!).Cast<object>());
            }
            else
                Assert.True(Equals(x, y), $"{field.Name}: {x} against {y}");
        }
    }

    [Fact]
    public void A_list_changed_in_one_game_stays_unchanged_in_another()
    {
        var a = New();
        var b = New();

        foreach (var list in Saved_lists)
        {
            // The filter also accepts arrays, so a mutable array field in the record would break
            // here: it has no generic argument and can't grow. Strings get a literal because they
            // have no parameterless constructor; a number type yields its zero.
            var type = list.FieldType.GetGenericArguments()[0];
            ((IList)list.GetValue(a)!).Add(type == typeof(string) ? "x" : Activator.CreateInstance(type));
        }

        // This runs only after all lists of the first record have grown, so it also catches a list
        // shared under two different field names.
        foreach (var list in Saved_lists)
            Assert.True(((IList)list.GetValue(b)!).Count == 0, $"{list.Name} changed with another record");
    }

    [Fact]
    public void A_new_game_plays_its_first_turn()
    {
        var s = Test_game.Open();

        s.Next_turn();

        // The week counter starts at 0, so one turn makes it 1.
        Assert.Equal(1, s.V.week_count);
        Assert.True(s.V.money >= 0);
    }
}
