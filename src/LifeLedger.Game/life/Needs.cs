using LifeLedger.Game.Core;

namespace LifeLedger.Game.Life;

/// <summary>
/// Turns the five needs into the week's change of mood and health, moves the chances of depression and illness
/// by them, then lets each need decline with age and rise by what the week's way of life added.
/// </summary>
public sealed class Needs
{
    /// <summary>A need below this costs mood or health; one at it neither costs nor counts toward a bonus.</summary>
    public const int Low_below = 5;
    /// <summary>Three needs at this or above earn the good-life bonus.</summary>
    public const int Good_from = 6;
    public const float Low_sport_cost = 0.01f;
    public const float Low_need_cost = 0.02f;
    public const float Good_life = 0.05f;
    public const float Depression_min = 0f, Illness_min = 0.02f, Chance_max = 0.75f;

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

    /// <summary>What the needs as they stand now will do to mood and health at the next turn.</summary>
    public Need_pull Pull() => Pull(V.sleep_, V.food, V.sport, V.communication, V.leisure);

    /// <summary>Each need's own term in the week's mood and health change, and the two good-life bonuses.</summary>
    public static Need_pull Pull(int sleep, int food, int sport, int comm, int leisure) => new(
        sport: sport < Low_below ? -Low_sport_cost : 0f,
        food: food < Low_below ? -Low_need_cost : 0f,
        sleep: sleep < Low_below ? -Low_need_cost : 0f,
        comm: comm < Low_below ? -Low_need_cost : 0f,
        leisure: leisure < Low_below ? -Low_need_cost : 0f,
        mood_bonus: sport >= Good_from && comm >= Good_from && leisure >= Good_from,
        health_bonus: sport >= Good_from && food >= Good_from && sleep >= Good_from);

    /// <summary>The depression chance after a week's mood change, kept within its bounds.</summary>
    public static float Next_depression(float chance, float mood) => Math.Min(Math.Max(chance - mood, Depression_min), Chance_max);

    /// <summary>The illness chance after a week's health change, kept within its bounds.</summary>
    public static float Next_illness(float chance, float health) => Math.Min(Math.Max(chance - health, Illness_min), Chance_max);

    public void Next_Move()
    {
        // The levels from before this week's decline and bonuses: a change of the way of life shows a turn later.
        var pull = Pull();
        V.happines_change = pull.Mood;
        V.health_change = pull.Health;
        V.depr_cnhs_num = Next_depression(V.depr_cnhs_num, pull.Mood);
        V.illnes_cnhs_num = Next_illness(V.illnes_cnhs_num, pull.Health);

        age_ind = Set_Age_ind(V.age);
        V.sleep_ = Apply(V.sleep_, V.sleep_bonus, sleep_decl[age_ind]);
        V.food = Apply(V.food, V.food_bonus, food_decl[age_ind]);
        V.communication = Apply(V.communication, V.comm_bonus, comm_decl[age_ind]);
        V.leisure = Apply(V.leisure, V.leis_bonus, leis_decl[age_ind]);
        V.sport = Apply(V.sport, V.sport_bonus, sport_decl[age_ind]);
    }

    private static int Apply(int need, int bonus, int decline) => Math.Clamp(need + bonus - decline, 0, 10);
}

/// <summary>
/// One week's pull of the needs on mood and health: each need's term (0, or the negative cost of a need below 5;
/// sport's counts for both), and whether three needs at 6 or more replace the sum by the good-life bonus.
/// </summary>
public readonly struct Need_pull
{
    public readonly float sport, food, sleep, comm, leisure;
    public readonly bool mood_bonus, health_bonus;

    public Need_pull(float sport, float food, float sleep, float comm, float leisure, bool mood_bonus, bool health_bonus)
    {
        (this.sport, this.food, this.sleep, this.comm, this.leisure) = (sport, food, sleep, comm, leisure);
        (this.mood_bonus, this.health_bonus) = (mood_bonus, health_bonus);
    }

    /// <summary>The week's mood change: the sum of sport's, communication's and leisure's terms, or the bonus.</summary>
    public float Mood => mood_bonus ? Needs.Good_life : 0f + sport + comm + leisure;

    /// <summary>The week's health change: the sum of sport's, food's and sleep's terms, or the bonus.</summary>
    public float Health => health_bonus ? Needs.Good_life : 0f + sport + food + sleep;
}
