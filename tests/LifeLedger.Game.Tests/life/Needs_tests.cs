using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform.Memory;

namespace LifeLedger.Game.Tests.Life;

public class Needs_tests
{
    private static (Variables v, Needs needs) Make(int sleep, int food, int sport, int comm, int leisure, int age = 20,
        float depr = 0.1f, float ill = 0.1f)
    {
        var v = new Variables(new MemoryPreferenceStore(), new Saver())
        {
            sleep_ = sleep, food = food, sport = sport, communication = comm, leisure = leisure, age = age,
            depr_cnhs_num = depr, illnes_cnhs_num = ill,
            sleep_bonus = 0, food_bonus = 0, sport_bonus = 0, comm_bonus = 0, leis_bonus = 0,
        };
        return (v, new Needs(v));
    }

    // sleep, food, sport, comm, leisure -> mood change, health change
    [Theory]
    [InlineData(10, 10, 10, 10, 10, 0.05f, 0.05f)]
    [InlineData(5, 5, 5, 5, 5, 0f, 0f)]
    [InlineData(0, 0, 0, 0, 0, -0.05f, -0.05f)]
    [InlineData(6, 4, 6, 6, 6, 0.05f, -0.02f)]
    [InlineData(6, 6, 4, 6, 6, -0.01f, -0.01f)] // low sport spoils both bonuses
    [InlineData(4, 6, 6, 4, 6, -0.02f, -0.02f)]
    [InlineData(5, 6, 6, 6, 6, 0.05f, 0f)] // a need of exactly 5 neither costs nor counts
    [InlineData(6, 6, 6, 6, 5, 0f, 0.05f)]
    public void Needs_give_the_weeks_mood_and_health_change(int sleep, int food, int sport, int comm, int leisure, float mood, float health)
    {
        var (v, needs) = Make(sleep, food, sport, comm, leisure);

        needs.Next_Move();

        Assert.Equal(mood, v.happines_change, 5);
        Assert.Equal(health, v.health_change, 5);
        Assert.Equal(0.1f - mood, v.depr_cnhs_num, 5);
        Assert.Equal(0.1f - health, v.illnes_cnhs_num, 5);
    }

    [Fact]
    public void A_good_life_at_twenty_lowers_the_chances_to_their_floors_and_declines_each_need()
    {
        var (v, needs) = Make(10, 10, 10, 10, 10, age: 20, depr: 0.03f, ill: 0.03f);

        needs.Next_Move();

        Assert.Equal(0f, v.depr_cnhs_num);
        Assert.Equal(0.02f, v.illnes_cnhs_num);
        Assert.Equal((8, 9, 9, 8, 8), (v.sleep_, v.food, v.sport, v.communication, v.leisure));
    }

    [Fact]
    public void A_bad_life_raises_the_chances_only_up_to_their_ceiling()
    {
        var (v, needs) = Make(0, 0, 0, 0, 0, depr: 0.74f, ill: 0.72f);

        needs.Next_Move();

        Assert.Equal(0.75f, v.depr_cnhs_num);
        Assert.Equal(0.75f, v.illnes_cnhs_num);
        Assert.Equal((0, 0, 0, 0, 0), (v.sleep_, v.food, v.sport, v.communication, v.leisure));
    }

    [Theory]
    [InlineData(18, 0)]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(44, 2)]
    [InlineData(45, 3)]
    [InlineData(54, 3)]
    [InlineData(55, 4)]
    [InlineData(90, 4)]
    public void Age_index_follows_the_age_bands(int age, int index) => Assert.Equal(index, Needs.Set_Age_ind(age));

    // age -> sleep, food, sport, comm, leisure after one week from all needs at 5 and no bonus
    [Theory]
    [InlineData(24, 3, 4, 4, 3, 3)]
    [InlineData(25, 2, 3, 4, 3, 3)]
    [InlineData(30, 1, 2, 3, 3, 3)]
    [InlineData(54, 0, 2, 3, 4, 4)]
    [InlineData(55, 0, 2, 2, 4, 4)]
    public void Each_need_declines_by_the_amount_of_its_age_band(int age, int sleep, int food, int sport, int comm, int leisure)
    {
        var (v, needs) = Make(5, 5, 5, 5, 5, age);

        needs.Next_Move();

        Assert.Equal((sleep, food, sport, comm, leisure), (v.sleep_, v.food, v.sport, v.communication, v.leisure));
        Assert.Equal(Needs.Set_Age_ind(age), needs.age_ind);
    }

    [Fact]
    public void Bonuses_are_added_and_the_result_is_kept_within_zero_and_ten()
    {
        var (v, needs) = Make(10, 1, 10, 0, 9, age: 60);
        (v.sleep_bonus, v.food_bonus, v.sport_bonus, v.comm_bonus, v.leis_bonus) = (10, -5, 3, 1, 2);

        needs.Next_Move();

        Assert.Equal((10, 0, 10, 0, 10), (v.sleep_, v.food, v.sport, v.communication, v.leisure));
    }

    [Fact]
    public void The_chances_use_the_needs_from_before_this_weeks_decline()
    {
        // Sport 6 falls to 5 this week, but the week's bonus was earned on 6.
        var (v, needs) = Make(6, 6, 6, 6, 6, age: 20);

        needs.Next_Move();

        Assert.Equal(0.05f, v.happines_change);
        Assert.Equal(0.05f, v.health_change);
        Assert.Equal(5, v.sport);
    }

    [Fact]
    public void A_need_lifted_above_ten_by_a_day_off_comes_back_within_range()
    {
        var (v, needs) = Make(14, 12, 11, 10, 10);

        needs.Next_Move();

        Assert.Equal(10, v.sleep_);
        Assert.Equal(10, v.food);
    }
}
