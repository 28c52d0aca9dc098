using LifeLedger.Game.Core;
using LifeLedger.Game.Lifetime;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Lifetime;

public class Dashboard_tests
{
    [Theory]
    // period picked, weeks counted back from the last (0: the whole life)
    [InlineData(0, 12)]
    [InlineData(1, 0)]
    public void The_dashboard_charts_every_week_and_its_total_is_the_change_in_money_over_the_period(int period, int recent)
    {
        var services = PlatformServices.InMemory(seed: 4);
        Start_scene_man.Open(services).Start_game();
        var s = Gameplay_screen.Open(services);
        long start = s.V.money;
        // Rich enough never to go bankrupt, which would stop the turns; the gift is booked to the first week.
        s.V.money = 5_000_000;
        for (int i = 0; i < 20; i++)
        {
            s.Next_turn();
            s.Update();
            while (s.msg.Newest_popup() is { } popup) popup.close_btn.Click();
        }
        var p = s.Layout.Lifetime;
        var weeks = s.history.Weeks;

        s.Layout.dashboard_btn.Click();
        p.period_drop.Pick(period);

        Assert.True(p.Dashboard_table.Visible);
        var points = p.worth_chart.Main!.Points;
        Assert.Equal(weeks.Select(w => (float)w.Net_worth), points.Select(q => q.Y));
        Assert.Equal(Enumerable.Range(2, 20).Select(x => (float)x), points.Select(q => q.X));
        long from = recent == 0 ? start : weeks[^(recent + 1)].Cash;
        Assert.Equal(Bar_chart.Signed(s.V.money - from), p.flows_total_num.Text);
        long[] bars = Enumerable.Range(0, p.flows_chart.Count).Select(i => p.flows_chart[i]).ToArray();
        Assert.Equal(s.V.money - from, bars.Sum());
        Assert.Equal(Bar_chart.Signed(bars[(int)History_category.Living_costs]), p.flows[(int)History_category.Living_costs].amount.Text);
        Assert.Equal("8  Living costs", p.flows[(int)History_category.Living_costs].name.Text);
        Assert.StartsWith("Net worth: ", p.worth_txt.Text);
    }

    [Fact]
    public void An_open_dashboard_follows_the_next_turn_and_the_journal_button_takes_its_place()
    {
        var services = PlatformServices.InMemory(seed: 4);
        Start_scene_man.Open(services).Start_game();
        var s = Gameplay_screen.Open(services);
        var p = s.Layout.Lifetime;
        s.Layout.dashboard_btn.Click();
        Assert.Empty(p.worth_chart.Main?.Points ?? new List<Chart_point>());
        p.dashboard_close_btn.Click();
        s.Next_turn();
        s.Layout.dashboard_btn.Click();
        s.Update();
        Assert.Single(p.worth_chart.Main!.Points);
        Assert.Same(p.Dashboard_table, s.Front_layer());

        s.Layout.journal_btn.Click();
        Assert.False(p.Dashboard_table.Visible);
        Assert.Same(p.Journal_table, s.Front_layer());
    }
}
