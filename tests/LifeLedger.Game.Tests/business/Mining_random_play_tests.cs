using LifeLedger.Game.Business;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;
using static LifeLedger.Game.Tests.Business.Business_game;

namespace LifeLedger.Game.Tests.Business;

/// <summary>Long runs of a farm managed by a restless player: random presses and sliders between real turns.</summary>
public class Mining_random_play_tests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Three_thousand_turns_of_random_management_keep_the_farm_in_its_tables(int seed)
    {
        // Real draws for the whole game: breakdowns, prices and the random events that strike rigs and coins.
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: new SeededRandomSource(seed + 100), texts: Test_game.Bracket_texts(Keys)));
        var p = s.Layout.Business.Mining;
        var pick = new SeededRandomSource(seed);
        // Each control with the panel it sits on: only what is on screen is pressed, as a player would.
        var controls = p.Root_panels.SelectMany(panel => panel.Descendants().Select(c => (Panel: panel, Control: c))).ToList();
        var buttons = controls.Where(c => c.Control is Button).ToArray();
        var sliders = controls.Where(c => c.Control is Slider).ToArray();
        var seen = new HashSet<string>();
        int turns = 0;

        for (int step = 0; turns < 3000; step++)
        {
            var v = s.V;
            if (v.money < 0 || step % 400 == 0) v.money += 5_000_000; // keep the turns coming
            if (v.age > 60) v.age = 20; // and the game short of its end
            v.depr_cnhs_num = 0; // and the player fit to work the farm most weeks, not lost in depressions
            if (v.my_business_type == 1 && v.mining_balance < 5000 && step % 8 == 0) v.mining_balance += 20_000; // and most farms alive long enough to wear rigs out
            if (v.my_business_type == 0)
            {
                v.free_time = Math.Max(v.free_time, 30);
                Open_through_panels(s, 1);
            }
            else if (!p.Table.Visible) s.business.Open_table();
            float r = pick.Value();
            if (r < 0.25f)
            {
                s.Next_turn();
                turns++;
            }
            else if (r < 0.85f)
            {
                var (panel, button) = buttons[(int)pick.Range(0, buttons.Length - 0.01f)];
                // Shutting down is pressed rarely, so rigs live long enough to wear out.
                if (panel.Visible && (button != p.Acc.sell_accept_btn || pick.Value() < 0.05f)) ((Button)button).Click();
            }
            else
            {
                var (panel, control) = sliders[(int)pick.Range(0, sliders.Length - 0.01f)];
                var slider = (Slider)control;
                if (panel.Visible) slider.MoveTo(pick.Range(slider.Minimum - 2, slider.Maximum + 2));
            }
            while (s.msg.Close_topmost()) { }

            Assert.InRange(v.my_business_type, 0, 4);
            Assert.True(v.work_rigs >= 0 && v.broken_rigs >= 0 && v.absolete_rigs >= 0, $"rigs {v.work_rigs}/{v.broken_rigs}/{v.absolete_rigs}");
            Assert.Equal(v.work_rigs + v.broken_rigs + v.absolete_rigs, v.total_rigs);
            Assert.InRange(v.room_min_set, 0, 3);
            Assert.InRange(v.total_rigs, 0, Mining.max_rigs_nums[v.room_min_set]);
            Assert.All(v.Abs_counter, weeks => Assert.InRange(weeks, 1, Mining.rig_life_weeks));
            Assert.True(v.Abs_counter.Count >= v.work_rigs, $"{v.Abs_counter.Count} ages for {v.work_rigs} working rigs");
            Assert.InRange(v.rig_break_chns, 0f, 1f);
            // Faulty drivers may take more coins than are held, never more than half of the biggest farm's week.
            Assert.InRange(v.min_btc_balance, -0.5f * Mining.max_rig_rev * Mining.max_rigs_nums[^1], float.MaxValue);
            if (v.my_business_type == 1) Assert.InRange(v.rig_price, Mining.min_rig_price, Mining.max_rig_price);
            seen.Add($"room {v.room_min_set}");
            if (v.broken_rigs > 0) seen.Add("broken");
            if (v.absolete_rigs > 0) seen.Add("obsolete");
            if (v.my_business_type == 0) seen.Add("closed");
            if (v.btc > 0) seen.Add("coins moved");
        }
        // The run must have reached the farm's states, or it proves little.
        foreach (var state in new[] { "room 3", "broken", "obsolete", "closed" }) Assert.True(seen.Contains(state), string.Join(", ", seen));
    }
}
