using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Career;

/// <summary>
/// Skills and education: books, courses and the learning pill train the chosen skill; a level reached raises it;
/// a course of study costs a fee up front and its weekly hours until the degree.
/// </summary>
public sealed class Skills_calc
{
    public const int Analytics_skill = 0, Time_management_skill = 1, Business_skill = 2;
    public const int Max_level = 5;
    /// <summary>The highest degree, the MBA: no study starts beyond it.</summary>
    public const int Max_education = 3;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    /// <summary>The skills panel, refreshed after every change.</summary>
    public Skills_txt? show;
    /// <summary>The free-time recalculation, run when committed hours change.</summary>
    public Activities_calc? time_calc;
    public Saver? save;

    /// <summary>The skill the panel trains: 0 Analytics, 1 Time management, 2 Business.</summary>
    public int skill_choice;

    public int book_time_cost = 10;
    public int course_time_cost = 20;
    public long course_cost = 500;
    public int learn_pill_cost = 1;

    public Skills_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    /// <summary>Links the panel, the free-time recalculation and the save writer, built after this class.</summary>
    public void Link(Skills_txt panel, Activities_calc time, Saver saver)
    {
        show = panel;
        time_calc = time;
        save = saver;
    }

    /// <summary>The opening step, after a saved game has been loaded.</summary>
    public void Start()
    {
        book_time_cost = 10;
        course_time_cost = 20;
        course_cost = 500;
        V.time_spent_weekly_educ = 20;
        show?.Write_fixed();
        show?.Show_study(V.is_education);
    }

    /// <summary>The skill drop-down; an option outside the three is ignored.</summary>
    public void Select_skill(int skill)
    {
        if (skill < Analytics_skill || skill > Business_skill) return;
        skill_choice = skill;
    }

    /// <summary>Ten hours give ten points; the level is reached at its limit.</summary>
    public void Read_Book()
    {
        if (V.time_ < book_time_cost)
        {
            msg.no_time(book_time_cost, V.time_);
            return;
        }
        if (Level_of(skill_choice) >= Max_level)
        {
            msg.Blank_Message(text.max_skill_level_msg);
            return;
        }
        V.time_ -= book_time_cost;
        if (!Add_points(book_time_cost, strict: false)) Show_progress();
    }

    /// <summary>
    /// Twenty hours and 500 give forty points. Analytics is raised at its limit; the other two skills only above
    /// it, so at exactly the limit the next training raises them.
    /// </summary>
    public void Courses()
    {
        if (V.money < course_cost)
        {
            msg.no_money(course_cost, V.money);
            return;
        }
        if (V.time_ < course_time_cost)
        {
            msg.no_time(course_time_cost, V.time_);
            return;
        }
        if (Level_of(skill_choice) >= Max_level)
        {
            msg.Blank_Message(text.max_skill_level_msg);
            return;
        }
        V.time_ -= course_time_cost;
        V.money -= course_cost;
        if (!Add_points(2 * course_time_cost, strict: skill_choice != Analytics_skill)) Show_progress();
    }

    /// <summary>
    /// One diamond gives the points of a course, without hours or money. The diamond, the points (and a level they
    /// reach) and the save change in one step.
    /// </summary>
    public void Learn_pill()
    {
        if (V.diamonds < learn_pill_cost)
        {
            msg.No_diamonds();
            return;
        }
        if (Level_of(skill_choice) >= Max_level)
        {
            msg.Blank_Message(text.max_skill_level_msg);
            save?.Save();
            return;
        }
        bool raised = false;
        V.Spend_diamonds(learn_pill_cost, () => raised = Add_points(2 * course_time_cost, strict: skill_choice != Analytics_skill));
        if (!raised) Show_progress();
    }

    /// <summary>Adds points to the chosen skill and raises it when they reach its limit (pass it, when strict). True when raised.</summary>
    private bool Add_points(int points, bool strict)
    {
        ref int progress = ref Progress_of(skill_choice);
        progress += points;
        int limit = Limit_of(skill_choice);
        bool reached = strict ? progress > limit : progress >= limit;
        if (!reached) return false;
        Raise(skill_choice);
        return true;
    }

    private void Raise(int skill)
    {
        switch (skill)
        {
            case Time_management_skill: Raise_Time_Man(); break;
            case Business_skill: Raise_Business(); break;
            default: Raise_Analyt(); break;
        }
    }

    public void Raise_Analyt() => Level_up(ref V.Analytics, ref V.analyt_progress);

    /// <summary>Time management gives hours back every week: free time is recomputed at once.</summary>
    public void Raise_Time_Man()
    {
        Level_up(ref V.Time_management, ref V.time_man_progress);
        time_calc?.Free_Time_calc();
    }

    public void Raise_Business() => Level_up(ref V.Business, ref V.bus_progress);

    /// <summary>Surplus points are lost with the new level.</summary>
    private void Level_up(ref int level, ref int progress)
    {
        progress = 0;
        if (level < Max_level) level++;
        show?.Refresh();
        msg.Blank_Message(text.skill_upgraded);
    }

    private void Show_progress()
    {
        Show_skill_progress(Progress_of(skill_choice), Limit_of(skill_choice));
        show?.Refresh();
    }

    /// <summary>The progress pop-up: the points as a percent of the level's limit, two decimals.</summary>
    public void Show_skill_progress(int skill_progress, int skill_limit)
    {
        float percent = skill_limit > 0 ? (float)skill_progress / skill_limit * 100f : 100f;
        msg.Blank_Message(text.skill_progress_msg + Number_text.N2(percent) + "%");
    }

    /// <summary>Pays the fee of the next degree; its weekly hours are committed from now on.</summary>
    public void Education_start()
    {
        // The start button is hidden while studying; a second start would take a second fee.
        if (V.is_education) return;
        if (V.Education >= Max_education)
        {
            msg.Blank_Message(text.max_ed_level_msg);
            return;
        }
        if (V.free_time < V.time_spent_weekly_educ)
        {
            msg.no_time(V.time_spent_weekly_educ, V.free_time);
            return;
        }
        long fee = V.education_cost_mas[V.Education];
        if (V.money < fee)
        {
            msg.no_money(fee, V.money);
            return;
        }
        V.money -= fee;
        V.is_education = true;
        V.education_time_progress = 0;
        show?.Show_study(true);
        time_calc?.Free_Time_calc();
        show?.Refresh();
    }

    /// <summary>The confirmation's button: the study ends, the degree stays, the fee is not refunded.</summary>
    public void Drop_Out()
    {
        if (!V.is_education) return;
        V.education_time_progress = 0;
        V.is_education = false;
        show?.Show_study(false);
        time_calc?.Free_Time_calc();
        show?.Refresh();
        msg.Blank_Message(text.dropped_out_msg);
    }

    /// <summary>The weekly study step: the week's hours count toward the degree, reached once they exceed its hours.</summary>
    public void Next_Move()
    {
        if (!V.is_education) return;
        if (V.Education >= Max_education)
        {
            // A study past the highest degree has nothing to lead to (only a damaged save holds one): it ends.
            End_study();
            return;
        }
        V.education_time_progress += V.time_spent_weekly_educ;
        show?.Refresh();
        if (V.education_time_progress <= V.education_time_costs[V.Education]) return;
        V.Education++;
        End_study();
        msg.Blank_Message(text.graduated_msg);
    }

    private void End_study()
    {
        V.is_education = false;
        V.education_time_progress = 0;
        show?.Show_study(false);
        show?.Refresh();
    }

    /// <summary>The level of a skill, by skill number.</summary>
    public int Level_of(int skill) => skill switch
    {
        Time_management_skill => V.Time_management,
        Business_skill => V.Business,
        _ => V.Analytics,
    };

    private ref int Progress_of(int skill)
    {
        if (skill == Time_management_skill) return ref V.time_man_progress;
        if (skill == Business_skill) return ref V.bus_progress;
        return ref V.analyt_progress;
    }

    private int Limit_of(int skill) => V.skills_time_limits[Math.Clamp(Level_of(skill), 0, Max_level)];
}
