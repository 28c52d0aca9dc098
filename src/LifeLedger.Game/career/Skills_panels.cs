using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Career;

/// <summary>
/// The controls of the skills panel and its drop-out confirmation. Both start hidden. How they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_skills</c> opens <see cref="Skills_table"/>;</item>
/// <item>on it, <see cref="drop_educat_btn"/> (shown while studying, in <see cref="ed_progress"/>) opens
/// <see cref="Drop_out_table"/>, whose <see cref="drop_out_btn"/> drops out;</item>
/// <item>every close button, and Escape, closes the topmost one (<see cref="Topmost_first"/>); closing the skills
/// panel closes its confirmation too.</item>
/// </list>
/// </summary>
public sealed class Skills_panels : Panel_family
{
    /// <summary>Stars a skill can earn: one per level.</summary>
    public const int Max_stars = 5;

    public readonly Panel Skills_table = new("Skills_table", visible: false);
    public readonly TextLabel skill_header = new("skill_header");
    public readonly Button skills_help_btn = new("skills_help_btn");
    public readonly Button skills_close_btn = new("skills_close_btn");

    // The three skills, each with its name and one star per level.
    public readonly TextLabel analyt = new("analyt");
    public readonly TextLabel time_manage = new("time_manage");
    public readonly TextLabel business_skill = new("business_skill");
    public readonly Panel star_analyt_container = new("star_analyt_container");
    public readonly Panel star_time_man_container = new("star_time_man_container");
    public readonly Panel star_bus_container = new("star_bus_container");

    // Training the chosen skill.
    public readonly TextLabel select_skill = new("select_skill");
    public readonly DropDown skill_select = new("skill_select");
    public readonly TextLabel read_book = new("read_book");
    public readonly Button read_book_btn = new("read_book_btn");
    public readonly TextLabel visit_courses = new("visit_courses");
    public readonly Button courses_btn = new("courses_btn");
    public readonly TextLabel learn_pill_cost_txt = new("learn_pill_cost_txt");
    public readonly Button learn_pill_btn = new("learn_pill_btn");

    // Education.
    public readonly TextLabel degree = new("degree");
    public readonly TextLabel next_degree = new("next_degree");
    public readonly TextLabel education_cost = new("education_cost");
    public readonly TextLabel study_time = new("study_time");
    /// <summary>Shown while no study is under way.</summary>
    public readonly Button start_ed_btn = new("start_ed_btn");
    /// <summary>Shown while studying: the progress text, the bar and the drop-out button.</summary>
    public readonly Panel ed_progress = new("ed_progress", visible: false);
    public readonly TextLabel educat_progress_txt = new("educat_progress_txt");
    public readonly FillImage ed_bar = new("ed_bar");
    public readonly Button drop_educat_btn = new("drop_educat_btn");

    // The drop-out confirmation.
    public readonly Panel Drop_out_table = new("Drop_out_table", visible: false);
    public readonly TextLabel drop_out_confirm = new("drop_out_confirm");
    public readonly Button drop_out_btn = new("drop_out_btn");
    public readonly Button drop_out_close_btn = new("drop_out_close_btn");

    public Skills_panels()
    {
        Star_containers = new[] { star_analyt_container, star_time_man_container, star_bus_container };
        Add(ed_progress, educat_progress_txt, ed_bar, drop_educat_btn);
        // The keyboard walks the training buttons first, in the order they are drawn, the close button last.
        Add(Skills_table, skill_header, analyt, star_analyt_container, time_manage, star_time_man_container,
            business_skill, star_bus_container, select_skill, skill_select, read_book, read_book_btn, visit_courses,
            courses_btn, learn_pill_cost_txt, learn_pill_btn, degree, next_degree, education_cost, study_time,
            start_ed_btn, ed_progress, skills_help_btn, skills_close_btn);
        Add(Drop_out_table, drop_out_confirm, drop_out_close_btn, drop_out_btn);
    }

    /// <summary>The star containers of the three skills, by skill number (0 Analytics, 1 Time management, 2 Business).</summary>
    public readonly Panel[] Star_containers;

    public override Panel[] Root_panels => new[] { Skills_table, Drop_out_table };

    public override Panel[] Topmost_first => new[] { Drop_out_table, Skills_table };

    /// <summary>Closes the topmost open panel (Escape); closing the skills panel closes its confirmation. False when none was open.</summary>
    public override bool Close_topmost()
    {
        var panel = Topmost();
        if (panel == null) return false;
        if (panel == Skills_table) Drop_out_table.Hide();
        panel.Hide();
        return true;
    }
}
