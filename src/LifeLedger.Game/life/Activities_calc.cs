using LifeLedger.Game.Core;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Life;

/// <summary>
/// The week's hours: what work, study, sleep, housework, commuting, a business and the recurring activities
/// commit, and what is left as free time. Switches the nine activities, sets the sleep length, books a vacation,
/// takes a day off or a magic pill, and at each turn turns the way of life into the week's need bonuses.
/// </summary>
public sealed class Activities_calc
{
    public const int Week_hours = 168;
    public const int Housework_hours = 7;
    public const int Commute_hours_on_foot = 14;
    public const int Commute_hours_by_car = 7;
    public const int Business_hours = 30;
    public const int Day_off_hours = 15;
    public const int Magic_pill_diamonds = 2;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    public Saver save;
    public Spend_calc spend;
    /// <summary>The activities panel; refreshed after every change while it is open.</summary>
    public Activities_txt? show;

    public readonly int jogging_time_cost = 6;
    public readonly int gym_time_cost = 6;
    public readonly int breakfast_time_cost = 7;
    public readonly int dinner_time_cost = 7;
    public readonly int TV_time_cost = 7;
    public readonly int games_time_cost = 7;
    public readonly int social_time_cost = 7;
    public readonly int friends_time_cost = 5;
    public readonly int party_time_cost = 4;

    public readonly int jogging_sport_bonus = 1;
    public readonly int gym_sport_bonus = 2;
    public readonly int breakfast_food_bonus = 1;
    public readonly int dinner_food_bonus = 2;
    public readonly int TV_leisure_bonus = 1;
    public readonly int games_leisure_bonus = 1;
    public readonly int social_comm_bonus = 1;
    public readonly int friends_comm_bonus = 2;
    public readonly int party_comm_bonus = 2;
    public readonly int party_leisure_bonus = 2;

    /// <summary>Hours of sleep a week by <c>sleep_time</c>: 4, 6, 8 or 10 a night.</summary>
    public readonly int[] sleep_hrs = { 28, 42, 56, 70 };
    public readonly int[] sleep_add = { 0, 2, 4, 8 };
    public readonly int[] food_bonuses = { 0, 1, 2, 3 };
    public readonly int[] Time_man_bonuses = { 0, 4, 8, 10, 12, 14 };

    public Activities_calc(Variables v, Text_manager text, Messages msg, Saver save, Spend_calc spend)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.save = save;
        this.spend = spend;
    }

    /// <summary>
    /// Recomputes the committed hours and the free time, then the weekly living costs. Refuses nothing: free time
    /// may be negative.
    /// </summary>
    public void Free_Time_calc()
    {
        int committed = 0;
        if (V.job_position != 0) committed += V.work_hrs;
        if (V.is_education) committed += V.time_spent_weekly_educ;
        committed += At(sleep_hrs, V.sleep_time);
        if (!V.is_maids) committed += Housework_hours;
        committed += V.car == 0 ? Commute_hours_on_foot : Commute_hours_by_car;
        if (V.my_business_type != 0) committed += Business_hours;

        V.activities_time = Activities_hours();
        V.time_spent_total = committed + V.activities_time - At(Time_man_bonuses, V.Time_management);
        V.free_time = Week_hours - V.time_spent_total;
        spend.Set_Spent();
        Refresh();
    }

    private int Activities_hours()
    {
        int hours = 0;
        if (V.is_jogging) hours += jogging_time_cost;
        if (V.is_gym) hours += gym_time_cost;
        if (V.is_breakfast) hours += breakfast_time_cost;
        if (V.is_dinner) hours += dinner_time_cost;
        if (V.is_TV) hours += TV_time_cost;
        if (V.is_games) hours += games_time_cost;
        if (V.is_social) hours += social_time_cost;
        if (V.is_friends) hours += friends_time_cost;
        if (V.is_party) hours += party_time_cost;
        return hours;
    }

    public void Jogging() => Switch(ref V.is_jogging, jogging_time_cost);
    public void Gym() => Switch(ref V.is_gym, gym_time_cost);
    public void Breakfast() => Switch(ref V.is_breakfast, breakfast_time_cost);
    public void Dinner() => Switch(ref V.is_dinner, dinner_time_cost);
    public void TV() => Switch(ref V.is_TV, TV_time_cost);
    public void Games() => Switch(ref V.is_games, games_time_cost);
    public void Social() => Switch(ref V.is_social, social_time_cost);
    public void Friends() => Switch(ref V.is_friends, friends_time_cost);
    public void Party() => Switch(ref V.is_party, party_time_cost);

    // Switching off is always allowed; switching on needs the free hours of that activity alone.
    private void Switch(ref bool activity, int hours)
    {
        if (activity) activity = false;
        else if (V.free_time < hours) msg.no_time(hours, V.free_time);
        else activity = true;
        Free_Time_calc();
        Refresh();
    }

    /// <summary>
    /// The sleep drop-down. When the new length leaves negative free time the choice steps back by one option
    /// (only one, so free time may still be negative) and the player is told. An option outside 0 to 3 is ignored.
    /// </summary>
    public void Set_Sleep(int temp)
    {
        if (temp < 0 || temp >= sleep_hrs.Length) return;
        V.sleep_time = temp;
        Free_Time_calc();
        if (V.free_time < 0)
        {
            // The hours the chosen length is short by, before the step back.
            int over = V.free_time;
            V.sleep_time = Math.Max(0, V.sleep_time - 1);
            Free_Time_calc();
            show?.Set_sleep_choice();
            msg.no_time(0, over);
        }
        Refresh();
    }

    /// <summary>
    /// Books next week's vacation. The money is not taken here: the price for the house owned joins this week's
    /// living costs, which the turn charges, so the vacation is paid once.
    /// </summary>
    public void Vacation()
    {
        if (V.is_vacation)
        {
            msg.Blank_Message(text.vac_all_conf);
            return;
        }
        int price = (int)spend.Vacation_price_now();
        if (V.money < price)
        {
            msg.no_money(price, V.money);
            return;
        }
        V.is_vacation = true;
        spend.Set_Spent();
        msg.Blank_Message(text.vac_confirmed);
        Refresh();
    }

    /// <summary>Two diamonds fill every need at once and clear the chances of depression and illness.</summary>
    public void Magic_pill()
    {
        var taken = V.Spend_diamonds(Magic_pill_diamonds, () =>
        {
            V.sleep_ = V.food = V.sport = V.communication = V.leisure = 10;
            V.depr_cnhs_num = 0f;
            V.illnes_cnhs_num = 0.02f;
        });
        if (!taken)
        {
            msg.No_diamonds();
            return;
        }
        Refresh();
    }

    /// <summary>Fifteen free hours raise every need by one; the next turn's needs step clamps them again.</summary>
    public void Day_off()
    {
        if (V.time_ < Day_off_hours)
        {
            msg.no_time(Day_off_hours, V.time_);
            return;
        }
        V.time_ -= Day_off_hours;
        V.sleep_ += 1;
        V.food += 1;
        V.sport += 1;
        V.communication += 1;
        V.leisure += 1;
        msg.Blank_Message(text.day_off_taken);
    }

    /// <summary>The week's step: free hours and need bonuses from the way of life; a booked vacation starts.</summary>
    public void Next_Move()
    {
        V.time_ -= V.time_spent_total;
        V.sleep_bonus = At(sleep_add, V.sleep_time);

        V.food_bonus = At(food_bonuses, V.food_set);
        if (V.is_dinner) V.food_bonus += dinner_food_bonus;
        if (V.is_breakfast) V.food_bonus += breakfast_food_bonus;

        V.sport_bonus = 0;
        if (V.is_jogging) V.sport_bonus += jogging_sport_bonus;
        if (V.is_gym) V.sport_bonus += gym_sport_bonus;

        V.leis_bonus = 0;
        if (V.is_TV) V.leis_bonus += TV_leisure_bonus;
        if (V.is_games) V.leis_bonus += games_leisure_bonus;

        V.comm_bonus = 0;
        if (V.is_friends) V.comm_bonus += friends_comm_bonus;
        if (V.is_social) V.comm_bonus += social_comm_bonus;

        if (V.is_party)
        {
            V.comm_bonus += party_comm_bonus;
            V.leis_bonus += party_leisure_bonus;
        }

        if (V.is_vacation)
        {
            V.time_ = 0;
            V.is_vacation = false;
            V.sleep_ = V.food = V.sport = V.communication = V.leisure = 10;
            V.sleep_bonus = V.food_bonus = V.sport_bonus = V.comm_bonus = V.leis_bonus = 10;
        }
    }

    private void Refresh() => show?.Refresh_if_open();

    /// <summary>A table entry by a record field; a damaged record's index reads the nearest end.</summary>
    internal static int At(int[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];
}
