/*
 * Checks how the Variables record changes its diamonds and what its fixed tables hold. Each
 * diamond test sets a count, makes one call and then compares three places: the record, the
 * preference store and the save file written to an in-memory folder. The last test goes the other
 * way and opens a gameplay screen over preferences filled beforehand.
 */
using System.Globalization;
using System.Xml.Linq;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Persistence;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Core;

public class Variables_tests
{
    /// <summary>A record with a real writer on an in-memory folder, so a test reads what the save file holds.</summary>
    private static Save_bench Make(int diamonds)
    {
        var bench = new Save_bench();
        // The field is set directly, which stores nothing. A preference key or save file found
        // later must therefore come from the call under test.
        bench.V.diamonds = diamonds;
        return bench;
    }

    /// <summary>
    /// Null means that no save file was written. A file without the diamonds element throws, so a
    /// broken save isn't mistaken for a missing one.
    /// </summary>
    private static int? Saved_diamonds(Save_bench bench) => bench.Folder.Exists(Saver.File_name)
        ? int.Parse(XDocument.Parse(bench.Folder.ReadAllText(Saver.File_name)).Root!.Element("diamonds")!.Attribute("value")!.Value, CultureInfo.InvariantCulture)
        : null;

    // diamonds, spend -> diamonds after, stored and saved
    [Theory]
    [InlineData(5, 5, 0, true)]
    [InlineData(5, 3, 2, true)]
    [InlineData(4, 5, 4, false)]
    [InlineData(0, 1, 0, false)]
    public void Spending_diamonds_needs_enough_of_them(int diamonds, int spend, int left, bool saved)
    {
        var bench = Make(diamonds);

        bench.V.Decrease_diamonds(spend);

        Assert.Equal(left, bench.V.diamonds);
        // A refused spend, such as 5 out of 4, must leave no trace: no preference key and no file,
        // besides the unchanged count.
        Assert.Equal(saved, bench.Prefs.HasKey(Pref_keys.diamonds));
        if (saved) Assert.Equal(left, bench.Prefs.GetInt(Pref_keys.diamonds));
        Assert.Equal(saved ? left : null, Saved_diamonds(bench));
    }

    // diamonds, earned -> count in the record, the preference and the save file; the count never wraps round
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(3, 10, 13)]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    public void Earning_diamonds_always_stores_and_saves(int diamonds, int earn, int after)
    {
        var bench = Make(diamonds);

        // The sum stops at the limits of int. Two below the maximum plus 5 would pass it by 3 and
        // gives the maximum; one above the minimum minus 5 gives the minimum. Earning 0 still has
        // to store and save.
        bench.V.Increase_diamonds(earn);

        Assert.Equal(after, bench.V.diamonds);
        Assert.Equal(after, bench.Prefs.GetInt(Pref_keys.diamonds));
        Assert.Equal(after, Saved_diamonds(bench));
    }

    [Fact]
    public void The_built_in_tables_hold_their_design_values()
    {
        var v = Make(0).V;
        Assert.Equal(new[] { 0, 625, 1375, 3000, 5000, 8750, 13750 }, v.salary);
        Assert.Equal(new long[] { 20000, 240000, 1200000, 3600000, 0 }, v.rating_up_levels);
        Assert.Equal(new[] { 600, 720, 864, 1037, 1244, 0 }, v.skills_time_limits);
        // Only one entry of each of these two tables is pinned, unlike the three compared in full
        // above.
        Assert.Equal(0.25f, v.loan_percents[0]);
        Assert.Equal(0.005f, v.estate_growth_rate[4]);
    }

    [Fact]
    public void A_continued_screen_shows_the_diamonds_of_the_preference_store()
    {
        var services = Test_game.Services();
        // Both preferences have to be in place before Open, since the test makes no change between
        // opening the screen and reading the count.
        services.Preferences.SetInt(Pref_keys.diamonds, 9);
        services.Preferences.SetInt(Pref_keys.save, 1);

        var s = Gameplay_screen.Open(services);

        Assert.Equal(9, s.V.diamonds);
    }
}
