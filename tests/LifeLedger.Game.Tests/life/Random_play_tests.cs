using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Life;

/// <summary>Long runs of presses in any order, as a restless player makes them.</summary>
public class Random_play_tests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_run_of_presses_puts_the_record_out_of_its_ranges(int seed)
    {
        var s = Life_game.Open();
        var l = s.Layout.Life;
        var pick = new SeededRandomSource(seed);
        var controls = l.Root_panels.SelectMany(p => p.Descendants()).ToList();
        var buttons = controls.OfType<Button>().Append(s.Layout.icn_spendings).Append(s.Layout.icn_next_m).ToArray();
        var drops = controls.OfType<DropDown>().ToArray();
        s.V.diamonds = 6;
        var seen = new HashSet<string>();

        for (int step = 0; step < 3000; step++)
        {
            if (s.V.money < 0 || step % 500 == 0) s.V.money += 50000000; // keep the turns coming and the shops open
            if (pick.Value() < 0.8f) buttons[(int)pick.Range(0, buttons.Length - 0.01f)].Click();
            else drops[(int)pick.Range(0, drops.Length - 0.01f)].Pick((int)pick.Range(-2, 6.99f) - 1);
            while (s.msg.Close_topmost()) { }
            s.Layout.no_diamonds_msg.Hide();

            var v = s.V;
            Assert.InRange(v.sleep_time, 0, 3);
            Assert.InRange(v.food_set, 0, 3);
            Assert.InRange(v.house, 0, 4);
            Assert.InRange(v.car, 0, 5);
            Assert.Equal(168, v.free_time + v.time_spent_total);
            Assert.Equal((v.house == 0, v.house != 0), (l.buy_house_btn.Visible, l.sell_house_btn.Visible));
            Assert.Equal((v.car == 0, v.car != 0), (l.buy_car_btn.Visible, l.sell_car_btn.Visible));
            seen.Add($"house {v.house}");
            seen.Add($"car {v.car}");
            seen.Add($"sleep {v.sleep_time}");
            seen.Add($"food {v.food_set}");
        }
        // The run must have reached most states, or it proves little.
        Assert.True(seen.Count >= 17, string.Join(", ", seen));
        Assert.True(s.V.week_count + s.V.month * 4 > 0 || s.V.age > 18, "the run should have played some turns");
    }
}
