/*
 * Plays the investment panels at random for 2,000 weeks per seed and checks the stakes after each
 * press and each weekly move. A week sets money, hours and economy, shows the list, presses up to
 * five visible controls, then hides the list and calls Next_Move. Check compares the parallel
 * stake lists with each other and, while the table shows, with its rows. At the end Stakes turns
 * the lists into one text, so the played game can be compared with the same game loaded from its
 * save.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Persistence;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Business;

/// <summary>Thousands of weeks of an investor pressing whatever the investment panels offer, in every economy.</summary>
public class Invest_random_play_tests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_thousand_weeks_of_buying_and_selling_stakes_keep_every_invariant(int seed)
    {
        var s = Gameplay_screen.Open(PlatformServices.InMemory(seed: seed, texts: Test_game.Bracket_texts(Business_game.Keys)));
        var v = s.V;
        var p = s.Layout.Business.Invest;
        // The player's choices have their own source, so they use up none of the game's draws.
        var pick = new SeededRandomSource(seed + 100);
        var seen = new HashSet<string>();
        int bankrupt = 0, sold = 0, most = 0;

        for (int week = 0; week < 2000; week++)
        {
            // 400,000,000 covers the dearest stake, 320,000,000, but not a second one in the same
            // week, so money refusals can still occur.
            v.money = Math.Max(v.money, 400_000_000);
            v.time_ = 168;
            v.e_index = (int)pick.Range(-2, 2.99f);
            // The skill only ever rises, as training raises it.
            if (pick.Value() < 0.01f) v.Business = Math.Min(5, v.Business + 1);
            s.bus_inv_txt.Show();
            int presses = (int)pick.Range(0, 5.99f);
            for (int i = 0; i < presses; i++)
            {
                // The first visible panel in the order of Closers takes the press; with none left
                // open the week's presses end.
                var open = p.Closers.Select(c => c.Panel).FirstOrDefault(x => x.Visible);
                if (open == null) break;
                // The "or" belongs to the type pattern, so Visible is required of drop-downs as
                // well as of buttons.
                var controls = open.Descendants().Where(c => c.Visible && c is Button or DropDown).ToList();
                // The cast drops the fraction: three controls give 0 to 2.99, so index 0, 1 or 2.
                // The list must not be empty.
                var c = controls[(int)pick.Range(0, controls.Count - 0.01f)];
                // Taken before the press: the change in the count tells a purchase, a sale and
                // neither apart, and each has its own rule for money.
                long money = v.money;
                int count = s.bus_inv.Count;
                if (c is Button button) button.Click();
                else if (c is DropDown drop) drop.Pick((int)pick.Range(0, drop.Options.Count - 0.01f));
                // Row buttons share a name prefix, so they count as one kind of control in the
                // coverage check.
                seen.Add(c.Name.StartsWith("inv_row_sell_", StringComparison.Ordinal) ? "row sell" : c.Name);
                if (s.bus_inv.Count < count) sold++;
                // Money moves only by a stake's price out or its sale price in.
                if (s.bus_inv.Count > count) Assert.Equal(money - Invest_calc.bus_open_prices[s.bus_inv.bus_size], v.money);
                else if (s.bus_inv.Count == count) Assert.Equal(money, v.money);
                else Assert.True(v.money >= money);
                Check(s, $"week {week}, after {c.Name}");
                while (s.msg.Close_topmost()) { }
            }
            most = Math.Max(most, s.bus_inv.Count);
            s.bus_inv_txt.Hide();
            int before = s.bus_inv.Count;
            s.bus_inv.Next_Move();
            bankrupt += before - s.bus_inv.Count;
            // Popups were closed after each press, so those open now come from this move, one for
            // each bankruptcy.
            Assert.Equal(before - s.bus_inv.Count, s.msg.Open_popups.Count());
            Assert.All(v.bus_sale_price, x => Assert.True(x >= 0, $"week {week}: a negative sale price was kept"));
            while (s.msg.Close_topmost()) { }
            Check(s, $"after week {week}");
        }

        // Without these minimums a run in which the panels did nothing would pass every check
        // above.
        Assert.True(bankrupt > 0 && sold > 0 && most > 3, $"bankruptcies {bankrupt}, sales {sold}, most held {most}");
        Assert.Superset(new HashSet<string> { "inv_look_offers", "inv_invest_btn", "inv_type_drop", "inv_size_drop", "row sell", "inv_sell_btn" }, seen);

        // What was played saves and loads back the same stakes.
        s.save.Save();
        // The save has to be finished before the second bench reads the same data folder.
        s.save.Wait();
        var loaded = new Save_bench(s.Platform.DataFolder, s.Prefs());
        Assert.Equal(Load_outcome.Loaded, loaded.Loader.XmlLoad());
        Assert.Equal(Stakes(v), Stakes(loaded.V));
    }

    /// <summary>
    /// Floats are written as their raw bits, so a difference too small for printed digits still
    /// shows.
    /// </summary>
    private static string Stakes(Variables v) => string.Join(";", v.bus_names) + "|" + string.Join(";", v.bus_size_names) + "|"
        + string.Join(";", v.bus_invested) + "|" + string.Join(";", v.bus_base_price) + "|" + string.Join(";", v.bus_sale_price) + "|"
        + string.Join(";", v.bus_rev_max.Select(BitConverter.SingleToInt32Bits)) + "|" + string.Join(";", v.risk_bonuses.Select(BitConverter.SingleToInt32Bits)) + "|"
        + string.Join(";", v.bus_man_lev.Select(BitConverter.SingleToInt32Bits)) + "|" + string.Join(";", v.bus_n) + "|" + string.Join(";", v.bus_growth);

    private static void Check(Gameplay_screen s, string when)
    {
        var v = s.V;
        int n = v.bus_names.Count;
        var lengths = new[] { v.bus_size_names.Count, v.bus_invested.Count, v.bus_base_price.Count, v.bus_sale_price.Count, v.bus_rev_max.Count, v.risk_bonuses.Count, v.bus_man_lev.Count, v.bus_n.Count, v.bus_growth.Count };
        Assert.True(lengths.All(x => x == n), $"{when}: lists of unequal length {n}, {string.Join(", ", lengths)}");
        // A purchase is refused only once the count is past the limit, so one stake more is legal:
        // limit 2 at skill 0 allows 3.
        Assert.True(n <= Invest_calc.bus_quant_limits[v.Business] + 1, $"{when}: {n} stakes at skill {v.Business}");
        Assert.All(v.bus_n, x => Assert.InRange(x, 0, Invest_calc.growth_steps));
        Assert.Empty(Save_elements.Insane_values(v));
        var p = s.Layout.Business.Invest;
        // A closed list has no rows to compare.
        if (!p.invest_table.Visible) return;
        var rows = p.Rows.ToList();
        Assert.True(rows.Count == n, $"{when}: {rows.Count} rows for {n} stakes");
        // A row sells by its index, so the index must match the position in the lists after every
        // removal.
        for (int i = 0; i < n; i++)
            Assert.Equal((i, Inv_bus_show.Sale_text(v.bus_sale_price[i])), (rows[i].Index, rows[i].sold_for.Text));
    }
}
