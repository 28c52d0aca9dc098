/*
 * Plays 2000 weeks of random property dealing and checks the estate lists, market prices and
 * pop-ups after each press and each turn. The game draws from a scripted source that answers 1,
 * while a separate seeded source chooses the presses, so a seed repeats the same run. Every 400
 * weeks the game is saved and reopened through Continued, and play goes on with the new screen.
 * The final assertions make sure that crises, several properties at once and the main controls
 * were reached.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Business;

/// <summary>
/// Thousands of weeks of a restless landlord pressing whatever the property cards offer, through booms and crises,
/// with the game saved and continued now and then.
/// </summary>
public class Estate_random_play_tests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_thousand_weeks_of_random_buying_and_selling_keep_every_invariant(int seed)
    {
        var services = PlatformServices.InMemory(random: new ScriptedRandomSource { WhenEmpty = 1f }, texts: Test_game.Bracket_texts(Life_game.Keys));
        var s = Gameplay_screen.Open(services);
        var pick = new SeededRandomSource(seed);
        var seen = new HashSet<string>();
        int crises = 0, most = 0;

        for (int week = 0; week < 2000; week++)
        {
            // Money is only ever raised here, to a random floor below about 300 million, so
            // purchases stay possible in some weeks and can be refused in others.
            s.V.money = Math.Max(s.V.money, (long)pick.Range(0, 3e8f));
            s.Layout.icn_estate.Click();
            int presses = (int)pick.Range(0, 8.99f);
            for (int i = 0; i < presses; i++)
            {
                if (s.Layout.Estate.Topmost() is not { } open) break;
                var controls = open.Descendants().Where(c => c.Visible && c is Button { Interactable: true } or DropDown).ToList();
                var c = controls[(int)pick.Range(0, controls.Count - 0.01f)];
                if (c is Button button) button.Click();
                else if (c is DropDown drop) drop.Pick((int)pick.Range(0, drop.Options.Count - 0.01f));
                // Row buttons carry varying name endings, so they are folded into one label that
                // the final check can look for.
                seen.Add(c.Name.StartsWith("estate_row_sell_", StringComparison.Ordinal) ? "a row's sell" : c.Name);
                // The check comes before the pop-ups are closed, because it also limits how many
                // one press may open.
                Check(s, $"week {week}, after {c.Name}");
                while (s.msg.Close_topmost()) { }
            }
            most = Math.Max(most, s.V.estate_assets_values.Count);
            s.Layout.Estate.Hide_all();
            int e_index = s.V.e_index;
            s.Next_turn();
            // A step straight from 2 to -2 within one turn is how a crisis shows in the index.
            if (e_index == 2 && s.V.e_index == -2) crises++;
            while (s.msg.Close_topmost()) { }
            Check(s, $"after turn {week}");
            // Rent is compared only after a turn, since a sale leaves total_rent at the week's
            // figure until the next one.
            Assert.Equal(s.V.estate_assets_rates.Sum(), s.V.total_rent);
            // True in weeks 399, 799, 1199, 1599 and 1999.
            if (week % 400 == 399) s = Continued(services, s);
        }

        Assert.True(crises > 0, "no crisis in 2000 weeks");
        Assert.True(most >= 3, $"never more than {most} properties at once");
        foreach (var name in new[] { "look_offers_btn", "search_btn", "buy_btn", "sell_btn", "sell_close_btn", "buy_close_btn", "a row's sell", "estate_size_drop" })
            Assert.Contains(name, seen);
    }

    /// <summary>The game continued from its save: the same properties, market and rent.</summary>
    private static Gameplay_screen Continued(PlatformServices services, Gameplay_screen s)
    {
        var before = Estate_state(s.V);
        // The save must be finished before the start scene reads it, or an older state could be
        // loaded.
        s.save.Wait();
        Start_scene_man.Open(services);
        var next = Gameplay_screen.Open(services);
        Assert.Equal(before, Estate_state(next.V));
        return next;
    }

    private static string Estate_state(Variables v) => string.Join(" | ", string.Join(",", v.estate_assets_names), string.Join(",", v.estate_assets_values),
        string.Join(",", v.estate_assets_rates), string.Join(",", v.estate_bought_prices), string.Join(",", v.basic_estate_value), v.total_rent);

    private static void Check(Gameplay_screen s, string when)
    {
        var v = s.V;
        // The four lists are parallel: one index means one property in all of them, so unequal
        // lengths would mix up properties.
        int n = v.estate_assets_values.Count;
        Assert.True(new[] { v.estate_assets_names.Count, v.estate_assets_rates.Count, v.estate_bought_prices.Count }.All(c => c == n), $"{when}: lists of unequal length");
        Assert.True(v.estate_assets_values.All(x => x is > 0 and <= Estate_calc.Value_ceiling), $"{when}: a value out of range");
        Assert.True(v.estate_assets_rates.All(x => x >= 0) && v.estate_bought_prices.All(x => x > 0), $"{when}: a rent or price paid out of range");
        Assert.Equal(Estate_calc.Kinds, v.basic_estate_value.Count);
        // Crises may not push a kind below its own floor, nor growth lift it above the shared
        // ceiling.
        for (int k = 0; k < Estate_calc.Kinds; k++)
            Assert.True(v.basic_estate_value[k] >= Estate_calc.Crisis_floors[k] && v.basic_estate_value[k] <= Estate_calc.Value_ceiling, $"{when}: market price {k} is {v.basic_estate_value[k]}");
        // Rows are compared only while the list is visible.
        if (s.Layout.Estate.Estate_table.Visible) Assert.Equal(n, s.Layout.Estate.Rows.Count());
        Assert.True(s.msg.Open_popups.Count() <= 1, $"{when}: more than one pop-up");
    }
}
