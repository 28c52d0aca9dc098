namespace LifeLedger.Game.Core;

/// <summary>The starting values of a new game, in one place.</summary>
public static class Starting_values
{
    public static void Apply(Variables v)
    {
        v.money = 5000;
        v.time_ = 168;
        v.age = 18;
        v.limit_age = 70;
        v.year = 2019;
        v.sleep_ = 7;
        v.food = 7;
        v.sport = 6;
        v.communication = 7;
        v.leisure = 7;
        v.depr_cnhs_num = 0.02f;
        v.illnes_cnhs_num = 0.02f;
    }
}
