using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Core;

public class Variables_tests
{
    private static (Variables v, MemoryPreferenceStore prefs, Saver saver) Make(int diamonds)
    {
        var prefs = new MemoryPreferenceStore();
        var saver = new Saver();
        var v = new Variables(prefs, saver) { diamonds = diamonds };
        return (v, prefs, saver);
    }

    // diamonds, spend -> diamonds after, stored, saved
    [Theory]
    [InlineData(5, 5, 0, true)]
    [InlineData(5, 3, 2, true)]
    [InlineData(4, 5, 4, false)]
    [InlineData(0, 1, 0, false)]
    public void Spending_diamonds_needs_enough_of_them(int diamonds, int spend, int left, bool saved)
    {
        var (v, prefs, saver) = Make(diamonds);

        v.Decrease_diamonds(spend);

        Assert.Equal(left, v.diamonds);
        Assert.Equal(saved, prefs.HasKey(Pref_keys.diamonds));
        if (saved) Assert.Equal(left, prefs.GetInt(Pref_keys.diamonds));
        Assert.Equal(saved ? 1 : 0, saver.Save_count);
    }

    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(3, 10, 13)]
    public void Earning_diamonds_always_stores_and_saves(int diamonds, int earn, int after)
    {
        var (v, prefs, saver) = Make(diamonds);

        v.Increase_diamonds(earn);

        Assert.Equal(after, v.diamonds);
        Assert.Equal(after, prefs.GetInt(Pref_keys.diamonds));
        Assert.Equal(1, saver.Save_count);
    }

    [Fact]
    public void The_built_in_tables_hold_their_design_values()
    {
        var (v, _, _) = Make(0);
        Assert.Equal(new[] { 0, 625, 1375, 3000, 5000, 8750, 13750 }, v.salary);
        Assert.Equal(new long[] { 20000, 240000, 1200000, 3600000, 0 }, v.rating_up_levels);
        Assert.Equal(new[] { 600, 720, 864, 1037, 1244, 0 }, v.skills_time_limits);
        Assert.Equal(0.25f, v.loan_percents[0]);
        Assert.Equal(0.005f, v.estate_growth_rate[4]);
    }

    [Fact]
    public void A_continued_screen_shows_the_diamonds_of_the_preference_store()
    {
        var services = Test_game.Services();
        services.Preferences.SetInt(Pref_keys.diamonds, 9);
        services.Preferences.SetInt(Pref_keys.save, 1);

        var s = Gameplay_screen.Open(services);

        Assert.Equal(9, s.V.diamonds);
    }
}
