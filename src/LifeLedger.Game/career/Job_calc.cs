using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Career;

/// <summary>
/// The job ladder and freelance work: getting and quitting a job, overtime, promotions and the bonus at the top,
/// the freelance rate band, searches and their offers, and the weekly salary.
/// </summary>
public sealed class Job_calc
{
    /// <summary>Hours a job interview takes: getting a job needs more than this left in the week.</summary>
    public const int Get_job_hours = 10;

    /// <summary>Working hours of a job, every week.</summary>
    public const int Job_week_hours = 40;

    /// <summary>Hours one overtime takes; it earns no money, only a better chance of promotion.</summary>
    public const int Overtime_hours = 20;

    /// <summary>What a paid week and an overtime add to the chance of promotion, and what a refusal takes away.</summary>
    public const float Chance_step = 0.01f, Refusal_step = 0.03f;

    /// <summary>A bonus at the top of the ladder: a whole amount drawn between these.</summary>
    public const float Bonus_min = 300000, Bonus_max = 500000;

    /// <summary>The most hours a freelance offer asks for.</summary>
    public const int Offer_max_hours = 20;

    /// <summary>The highest position and the highest freelance experience level.</summary>
    public const int Top_position = 6, Top_experience = 4;

    /// <summary>By band: the base chance of finding a job and the hourly rates drawn.</summary>
    public static readonly float[] Band_chances = { 0.5f, 0.25f, 0.15f, 0f, -0.1f };
    public static readonly int[] Band_rate_min = { 0, 5, 10, 25, 50 };
    public static readonly int[] Band_rate_max = { 0, 8, 25, 35, 100 };

    /// <summary>By freelance experience level: what it adds to the chance of finding a job.</summary>
    public static readonly float[] Experience_bonuses = { 0.2f, 0.35f, 0.45f, 0.65f, 0.85f };

    public Variables V;
    public Text_manager text;
    public Messages msg;
    public Job_text job_text = null!;
    public Activities_calc time_calc = null!;
    private readonly IRandomSource random;
    public readonly Job_panels p;

    /// <summary>Hours a freelance search costs.</summary>
    public int Job_time_price = 1;

    /// <summary>The current freelance offer: its hours, its hourly rate and what it pays.</summary>
    public int time_spend, hour_rate, price;

    /// <summary>True from a successful search until the offer is accepted or the week ends.</summary>
    public bool has_offer;

    /// <summary>The <c>Education</c> level needed to be promoted away from each position.</summary>
    public readonly int[] education_demands = { 0, 0, 1, 2, 2, 3, 3 };

    public Panel job_table => p.job_table;
    public TextLabel freelance_offer => p.freelance_offer;
    public Button quit_btn => p.quit_btn;
    public Button find_work_btn => p.find_work_btn;

    public Job_calc(Variables v, Text_manager text, Messages msg, IRandomSource random, Job_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.random = random;
        p = panels;
    }

    /// <summary>Pays the week's salary; a paid week raises the chance of promotion. Last week's offer is gone.</summary>
    public void Next_Move()
    {
        Drop_offer();
        if (V.job_position == 0) return;
        V.money = Saturating.Add(V.money, V.salary[Position()]);
        V.promotion_chns += Chance_step;
        job_text.ChangeText();
    }

    public void Get_Job()
    {
        if (V.time_ <= Get_job_hours)
        {
            // The job takes more than its hours: one must be left over after them.
            msg.no_time((long)Get_job_hours + 1, V.time_);
            return;
        }
        V.time_ -= Get_job_hours;
        V.work_hrs = Job_week_hours;
        // A former career is resumed at the level it reached.
        V.job_position = V.former_job < 2 ? 1 : Math.Min(V.former_job, Top_position);
        Swap_buttons();
        job_text.ChangeText();
        time_calc.Free_Time_calc();
    }

    public void Quit_Job()
    {
        V.job_position = 0;
        V.promotion_chns = 0;
        V.work_hrs = 0;
        Swap_buttons();
        job_text.ChangeText();
        time_calc.Free_Time_calc();
    }

    public void Work_overtime()
    {
        if (V.job_position == 0)
        {
            msg.Blank_Message(text.get_job_first);
            return;
        }
        if (V.time_ < Overtime_hours)
        {
            msg.no_time(Overtime_hours, V.time_);
            return;
        }
        V.time_ -= Overtime_hours;
        V.promotion_chns += Chance_step;
        job_text.ChangeText();
    }

    public void Ask_promotion()
    {
        if (V.job_position == 0)
        {
            msg.Blank_Message(text.get_job_first);
            return;
        }
        if (V.job_position > 5)
        {
            Get_Bonus();
            return;
        }
        if (V.Education < education_demands[Position()]) msg.Blank_Message(text.education_needed);
        else if (random.Value() <= V.promotion_chns)
        {
            V.promotion_chns = 0;
            V.job_position += 1;
            V.former_job = V.job_position;
        }
        else Refused();
        job_text.ChangeText();
    }

    public void Get_Bonus()
    {
        if (random.Value() <= V.promotion_chns)
        {
            long bonus = (long)random.Range(Bonus_min, Bonus_max);
            V.promotion_chns = 0;
            V.money = Saturating.Add(V.money, bonus);
            msg.Blank_Message(text.bonus_msg + Number_text.Grouped(bonus));
            job_text.ChangeText();
        }
        else Refused();
    }

    /// <summary>A refused request lowers the chance, never below 0.</summary>
    private void Refused()
    {
        V.promotion_chns = Math.Max(0f, V.promotion_chns - Refusal_step);
        msg.Blank_Message(text.not_promoted);
    }

    /// <summary>The chance that a search finds a job: the band's base chance plus the experience bonus.</summary>
    public float Set_Freelance_Chance(int demand, int exp)
    {
        float band = demand is >= 0 and <= 4 ? Band_chances[demand] : 0f;
        float experience = exp is >= 1 and <= 4 ? Experience_bonuses[exp] : Experience_bonuses[0];
        return band + experience;
    }

    /// <summary>The rate band drop-down. A band outside 0 to 4 is ignored: no control offers one.</summary>
    public void Set_Freelance_Demand(int demand)
    {
        if (demand < 0 || demand >= Band_chances.Length) return;
        V.freelance_demand = demand;
        V.job_chance = Set_Freelance_Chance(demand, V.freelance_exp);
        job_text.ChangeText();
    }

    public void Search_Job()
    {
        float v = random.Value();
        if (V.time_ < Job_time_price)
        {
            msg.no_time(Job_time_price, V.time_);
            return;
        }
        V.time_ -= Job_time_price;
        if (v < V.job_chance)
        {
            // With no hour left the draw runs from 1 down to 0 and truncates to 0: an offer of nothing.
            time_spend = (int)random.Range(1, Math.Min(V.time_, Offer_max_hours));
            hour_rate = Hour_rate(Band());
            price = hour_rate * time_spend;
            has_offer = true;
            freelance_offer.Text = text.job_table_line1 + Number_text.Plain(time_spend) + text.hrs + " " + text.buy_for + " "
                + Number_text.Plain(price) + "?";
            job_table.Show();
        }
        else msg.Blank_Message(text.job_not_found);
    }

    private int Hour_rate(int band) => band == 0 ? 0 : (int)random.Range(Band_rate_min[band], Band_rate_max[band]);

    /// <summary>Accepts the current offer; true when it was paid.</summary>
    public bool Freelance_Job()
    {
        if (!has_offer) return false;
        if (V.time_ < time_spend)
        {
            msg.no_time(time_spend, V.time_);
            return false;
        }
        V.time_ -= time_spend;
        V.freelance_exp_count += 1;
        V.money = Saturating.Add(V.money, price);
        has_offer = false;
        if (V.freelance_exp < Top_experience && V.freelance_exp_count > V.freelance_prom_levels[Math.Max(0, V.freelance_exp)])
        {
            V.freelance_exp_count = 0;
            V.freelance_exp += 1;
            V.job_chance = Set_Freelance_Chance(V.freelance_demand, V.freelance_exp);
        }
        job_text.ChangeText();
        return true;
    }

    /// <summary>The offer panel's accept button: a paid offer closes its panel.</summary>
    public void Accept_offer()
    {
        if (Freelance_Job()) job_table.Hide();
    }

    private void Drop_offer()
    {
        has_offer = false;
        job_table.Hide();
    }

    /// <summary>Shows the quit button while employed and the get-a-job button otherwise.</summary>
    public void Swap_buttons()
    {
        bool employed = V.job_position != 0;
        quit_btn.Visible = employed;
        find_work_btn.Visible = !employed;
    }

    // Loaded values are range-checked, but an event may set the job fields too: a table index stays inside.
    private int Position() => Math.Clamp(V.job_position, 0, Top_position);

    private int Band() => Math.Clamp(V.freelance_demand, 0, Band_chances.Length - 1);
}
