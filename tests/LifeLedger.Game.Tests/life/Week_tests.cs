using LifeLedger.Game.Core;

namespace LifeLedger.Game.Tests.Life;

/// <summary>A few weeks of play through the next-turn button, as a player clicks through the panels.</summary>
public class Week_tests
{
    private readonly record struct Week(long money, int time_, int sleep, int food, int sport, int comm, int leisure,
        float depr, float ill);

    [Fact]
    public void Activities_a_vacation_and_a_car_over_three_turns()
    {
        var s = Life_game.Open();
        var v = s.V;
        var l = s.Layout.Life;
        (v.money, v.age, v.depr_cnhs_num, v.illnes_cnhs_num) = (30000, 20, 0.1f, 0.1f);
        v.sleep_ = v.food = v.sport = v.communication = v.leisure = 6;

        s.Layout.icn_spendings.Click();
        l.buy_car_btn.Click();
        l.car_rows[1].buy_btn.Click(); // car 2 for 14,000: commuting 7 hours
        s.Close_topmost(); // the purchase's pop-up
        l.activ_time_btn.Click();
        l.gym.switch_btn.Click();
        l.friends.switch_btn.Click();
        l.vacation_btn.Click();
        l.vacation_confirm_btn.Click();
        s.Close_topmost(); // the booking's pop-up

        Assert.Equal((16000L, 87), (v.money, v.free_time));
        Assert.Equal(215 + 250 + 120 + 100 + 100 + 1500, v.total_spent);
        Assert.Equal("1700", l.activ_num.Text);

        // Week 1 is the vacation: paid once with the week's costs, no free hours, every need full.
        s.Next_turn();
        Assert.Equal(new Week(16000 - 2285, 0, 10, 10, 10, 10, 10, 0.05f, 0.05f), Now(s));
        Assert.Equal(785, v.total_spent);

        // Week 2: sleep +4, gym +2, friends +2, then the decline at twenty.
        s.Next_turn();
        Assert.Equal(new Week(13715 - 785, 87, 10, 9, 10, 10, 8, 0f, 0.02f), Now(s));

        // Friends off and TV on before week 3: the hours, the costs and the bonuses follow at once.
        l.friends.switch_btn.Click();
        l.TV.switch_btn.Click();
        Assert.Equal((85, 685L), (v.free_time, v.total_spent));
        Assert.Equal("[free_time]: 85 [hrs_per_week]", l.free_time.Text);

        s.Next_turn();
        Assert.Equal(new Week(12930 - 685, 85, 10, 8, 10, 8, 7, 0f, 0.02f), Now(s));
        Assert.Empty(Life_game.Popups(s));
    }

    private static Week Now(Gameplay_screen s)
    {
        var v = s.V;
        return new Week(v.money, v.time_, v.sleep_, v.food, v.sport, v.communication, v.leisure,
            MathF.Round(v.depr_cnhs_num, 4), MathF.Round(v.illnes_cnhs_num, 4));
    }
}
