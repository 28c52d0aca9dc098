using LifeLedger.Game.Core;

namespace LifeLedger.Game.Life;

/// <summary>
/// Turns the five needs into the week's change of mood and health, moves the chances of depression and illness
/// by them, then lets each need decline with age and rise by what the week's way of life added.
/// </summary>
public sealed class Needs
{
    public Variables V;

    // Weekly decline by age index: up to 24, 25-29, 30-44, 45-54, 55 and over.
    public readonly int[] sleep_decl = { 2, 3, 4, 5, 6 };
    public readonly int[] food_decl = { 1, 2, 3, 3, 3 };
    public readonly int[] sport_decl = { 1, 1, 2, 2, 3 };
    public readonly int[] comm_decl = { 2, 2, 2, 1, 1 };
    public readonly int[] leis_decl = { 2, 2, 2, 1, 1 };

    public int age_ind;

    public Needs(Variables v) => V = v;

    public static int Set_Age_ind(int age) => age switch
    {
        < 25 => 0,
        < 30 => 1,
        < 45 => 2,
        < 55 => 3,
        _ => 4,
    };

    public void Next_Move()
    {
        int sleep = V.sleep_, food = V.food, sport = V.sport, comm = V.communication, leisure = V.leisure;
        float mood = 0f, health = 0f;

        if (sport < 5) { mood = -0.01f; health = -0.01f; }
        if (food < 5) health -= 0.02f;
        if (sleep < 5) health -= 0.02f;
        if (comm < 5) mood -= 0.02f;
        if (leisure < 5) mood -= 0.02f;
        if (sport >= 6 && comm >= 6 && leisure >= 6) mood = 0.05f;
        if (sport >= 6 && food >= 6 && sleep >= 6) health = 0.05f;

        V.happines_change = mood;
        V.health_change = health;
        Move_chances(mood, health);

        age_ind = Set_Age_ind(V.age);
        V.sleep_ = Apply(V.sleep_, V.sleep_bonus, sleep_decl[age_ind]);
        V.food = Apply(V.food, V.food_bonus, food_decl[age_ind]);
        V.communication = Apply(V.communication, V.comm_bonus, comm_decl[age_ind]);
        V.leisure = Apply(V.leisure, V.leis_bonus, leis_decl[age_ind]);
        V.sport = Apply(V.sport, V.sport_bonus, sport_decl[age_ind]);
    }

    private void Move_chances(float mood, float health)
    {
        V.depr_cnhs_num -= mood;
        V.illnes_cnhs_num -= health;
        if (V.depr_cnhs_num < 0f) V.depr_cnhs_num = 0f;
        if (V.illnes_cnhs_num < 0.02f) V.illnes_cnhs_num = 0.02f;
        if (V.depr_cnhs_num > 0.75f) V.depr_cnhs_num = 0.75f;
        if (V.illnes_cnhs_num > 0.75f) V.illnes_cnhs_num = 0.75f;
    }

    private static int Apply(int need, int bonus, int decline) => Math.Clamp(need + bonus - decline, 0, 10);
}
