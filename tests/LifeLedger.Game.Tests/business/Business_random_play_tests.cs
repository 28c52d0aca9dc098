/*
 * Plays 3000 weeks of a bar (type 2) or a restaurant (type 3) with seeded random input and checks
 * the business figures after each press and each turn. A week reopens a closed business or shows
 * the open one's table, presses up to six controls on open panels, hides the panels and takes the
 * turn. Check reads the shared game variables and holds the invariants, while the seed makes a
 * failing run repeatable. The closing assertions prove that the run really reached a closure and
 * the main buttons.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;
using static LifeLedger.Game.Tests.Business.Business_game;

namespace LifeLedger.Game.Tests.Business;

/// <summary>Thousands of weeks of a restless owner pressing whatever the open business panels offer.</summary>
public class Business_random_play_tests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Three_thousand_weeks_of_random_management_keep_every_invariant(int type, int seed)
    {
        var s = Owning(type);
        var v = s.V;
        var pick = new SeededRandomSource(seed);
        var p = Panels(s, type);
        var kind = (Clients_business)s.business.Kind(type)!;
        var seen = new HashSet<string>();
        int closed = 0;

        for (int week = 0; week < 3000; week++)
        {
            v.money = Math.Max(v.money, 50_000_000);
            if (v.my_business_type == 0)
            {
                // Type 0 means that no business is left after a sale or bankruptcy, so it is
                // counted and a new one opened for the weeks ahead.
                closed++;
                Open_through_panels(s, type);
            }
            else s.business.Open_table();
            int presses = (int)pick.Range(0, 6.99f);
            for (int i = 0; i < presses; i++)
            {
                // The first visible panel in Closers order takes the press; a press that closes
                // the last panel ends the week's presses early.
                var open = p.Closers.Where(c => c.Panel.Visible).Select(c => c.Panel).FirstOrDefault();
                if (open == null) break;
                var controls = open.Descendants().Where(c => c.Visible && c is Button or DropDown or Slider or Number_field).ToList();
                // Truncating a draw below Count keeps the index valid: 5 controls give 0 to 4.
                var c = controls[(int)pick.Range(0, controls.Count - 0.01f)];
                switch (c)
                {
                    case Button button: button.Click(); break;
                    case DropDown drop: drop.Pick((int)pick.Range(0, drop.Options.Count - 0.01f)); break;
                    // Draws reach 5 below zero and 5 past Maximum, so out-of-range positions are
                    // tried too.
                    case Slider slider: slider.MoveTo(pick.Range(-5, slider.Maximum + 5)); break;
                    case Number_field field:
                        // About four entries in five are whole numbers up to 2,000,000; the rest
                        // are "9x", which is no number.
                        field.Edit(pick.Value() < 0.8f ? ((long)pick.Range(0, 2e6f)).ToString() : "9x");
                        break;
                }
                seen.Add(c.Name);
                Check(s, type, kind, $"week {week}, after {c.Name}");
                Close_popups(s);
            }
            // Now and then an account runs dry, so the warnings and the bankruptcy are reached too.
            if (pick.Value() < 0.05f && v.my_business_type == type) Set_account(v, type, -(long)pick.Range(0, 100_000));
            p.Hide_all();
            s.Next_turn();
            Close_popups(s);
            Check(s, type, kind, $"after turn {week}");
        }

        Assert.True(closed > 0, "no bankruptcy or sale in 3000 weeks");
        foreach (var name in new[] { "put_money_btn", "withdraw_btn", "adv_btn", "staff_btn", "interior_btn", "sell_accept_btn", "div_50_btn" })
            Assert.Contains((type == 2 ? "bar_" : "rest_") + name, seen);
    }

    private static void Check(LifeLedger.Game.Core.Gameplay_screen s, int type, Clients_business kind, string when)
    {
        var v = s.V;
        Assert.InRange(v.my_business_type, 0, 4);
        bool bar = type == 2;
        long clients = bar ? v.const_clients : v.const_clients_rest;
        long waitresses = bar ? v.bar_waitreses : v.rest_waitreses;
        int service = bar ? v.service_set : v.service_set_rest;
        float renown = bar ? v.bar_renown : v.rest_renown, happy = bar ? v.clients_happy : v.clients_happy_rest;
        // Element 0 must stay the nazenka level, because the last lookup uses it as an index.
        int[] levels = bar ? new[] { v.nazenka_set, v.barmen_qual, v.interior_set } : new[] { v.nazenka_set_rest, v.sheff_qual, v.interior_set_rest };
        Assert.True(clients is >= 0 and <= Clients_business.max_clients, $"{when}: clients {clients}");
        // Service follows the staff count: 3 waitresses mean service 2.
        Assert.True(waitresses is >= 1 and <= 4 && service == waitresses - 1, $"{when}: waitresses {waitresses}, service {service}");
        Assert.True(levels.All(l => l is >= 0 and <= 3), $"{when}: levels {string.Join(",", levels)}");
        Assert.True(renown is >= 0 and <= 1 && happy is >= 0 and <= 1, $"{when}: renown {renown}, happiness {happy}");
        Assert.True(History(v, type).Count <= 24, $"{when}: history of {History(v, type).Count}");
        Assert.True(Sell_price(v, type) >= 0, $"{when}: sale price {Sell_price(v, type)}");
        Assert.InRange(Bankr_count(v, type), 0, 2);
        // The level range was checked above, so this lookup cannot run past a four-entry table.
        Assert.Equal(kind.nazenka_level[levels[0]], bar ? v.client_bar_rev : v.client_rest_rev);
        // Closing must also empty the account, or old money or debt would outlive the business.
        if (v.my_business_type == 0) Assert.Equal(0, Account(v, type));
    }
}
