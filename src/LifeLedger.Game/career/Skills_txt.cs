using LifeLedger.Game.Core;
using LifeLedger.Game.Life;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Career;

/// <summary>
/// The skills panel: the three skills with one star per level, the chosen skill's book, course and learning pill,
/// and the education with its degree, fee, study time, start button or progress bar and drop-out confirmation.
/// </summary>
public sealed class Skills_txt
{
    public Variables V;
    public Text_manager text;
    public Messages msg;
    public readonly Skills_calc calc;
    public readonly Skills_panels p;
    public readonly DropDown skill_select;
    public readonly FillImage ed_bar;

    /// <summary>Each container's stars, made once: a refresh takes them out and puts one back per level.</summary>
    private readonly Picture[][] stars;

    public Skills_txt(Variables v, Text_manager text, Messages msg, Skills_calc calc, Skills_panels panels, Help_manager help)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        this.calc = calc;
        p = panels;
        skill_select = p.skill_select;
        ed_bar = p.ed_bar;
        var containers = p.Star_containers;
        stars = new Picture[containers.Length][];
        for (int i = 0; i < containers.Length; i++)
            stars[i] = Enumerable.Range(1, Skills_panels.Max_stars).Select(n => new Picture($"{containers[i].Name}_star_{n}", 1)).ToArray();

        skill_select.SelectedByUser += calc.Select_skill;
        p.read_book_btn.OnClick = calc.Read_Book;
        p.courses_btn.OnClick = calc.Courses;
        p.learn_pill_btn.OnClick = calc.Learn_pill;
        p.start_ed_btn.OnClick = calc.Education_start;
        // Only a study under way can be dropped, whatever presses the button.
        p.drop_educat_btn.OnClick = () =>
        {
            if (V.is_education) p.Drop_out_table.Show();
        };
        p.drop_out_close_btn.OnClick = p.Drop_out_table.Hide;
        p.drop_out_btn.OnClick = () =>
        {
            p.Drop_out_table.Hide();
            calc.Drop_Out();
        };
        p.skills_close_btn.OnClick = Close;
        p.skills_help_btn.OnClick = help.Skills_help;
    }

    /// <summary>The fixed texts, written once when the screen opens (after the texts are loaded).</summary>
    public void Write_fixed()
    {
        var t = text;
        p.analyt.Text = t.analyt;
        p.time_manage.Text = t.time_manage;
        p.business_skill.Text = t.business_skill;
        skill_select.SetOptions(new[] { t.analyt, t.time_manage, t.business_skill });
        skill_select.SelectedIndex = calc.skill_choice;
        p.skill_header.Text = t.skill_header;
        p.select_skill.Text = t.select_skill;
        p.read_book.Text = t.read_book;
        p.read_book_btn.Label.Text = t.read_book_btn;
        p.courses_btn.Label.Text = t.courses_btn;
        p.visit_courses.Text = t.visit_courses;
        p.start_ed_btn.Label.Text = t.start_education_btn;
        p.drop_educat_btn.Label.Text = t.drop_educat_btn;
        p.drop_out_btn.Label.Text = t.drop_educat_btn;
        p.skills_close_btn.Label.Text = t.close_;
        p.drop_out_close_btn.Label.Text = t.close_;
        p.skills_help_btn.Label.Text = "?";
        p.educat_progress_txt.Text = t.educat_progress_txt;
        p.learn_pill_cost_txt.Text = t.learn_pill_cost_txt;
        p.learn_pill_btn.Label.Text = t.learn_pill_btn_txt;
        p.drop_out_confirm.Text = t.drop_out_confirm;
        ChangeText();
    }

    /// <summary>The main menu's skills tile: the panel, refreshed.</summary>
    public void Show()
    {
        p.Skills_table.Show();
        ChangeText();
    }

    /// <summary>Closes the panel together with its confirmation.</summary>
    public void Close()
    {
        p.Drop_out_table.Hide();
        p.Skills_table.Hide();
    }

    /// <summary>Refreshes the panel when it is open; a closed one is refreshed as it opens.</summary>
    public void Refresh()
    {
        if (p.Skills_table.Visible) ChangeText();
    }

    /// <summary>The start button while idle, the progress group while studying.</summary>
    public void Show_study(bool studying)
    {
        p.start_ed_btn.Visible = !studying;
        p.ed_progress.Visible = studying;
    }

    /// <summary>Refreshes every changing label, the stars and the study bar from the record.</summary>
    public void ChangeText()
    {
        var t = text;
        int level = Math.Clamp(V.Education, 0, Skills_calc.Max_education);
        p.degree.Text = t.degree + t.education_names[level];
        p.next_degree.Text = t.next_degree + (level < Skills_calc.Max_education ? t.education_names[level + 1] : t.none);
        p.education_cost.Text = t.education_cost + Number_text.Grouped_or_zero(V.education_cost_mas[level]);
        p.study_time.Text = Activities_txt.Hours_line(t, t.study_time, Number_text.Plain(V.time_spent_weekly_educ))
            + t.during + " " + (level == 1 ? t.four_years : t.two_years);
        var containers = p.Star_containers;
        for (int i = 0; i < containers.Length; i++) Change_Skill_Stars(calc.Level_of(i), containers[i]);
        skill_select.SelectedIndex = calc.skill_choice;
        Change_Ed_Bar();
    }

    /// <summary>Takes every star out of the container, then puts in one per level.</summary>
    public void Change_Skill_Stars(int skill, Panel star_container)
    {
        var own = stars[Math.Max(0, Array.IndexOf(p.Star_containers, star_container))];
        foreach (var star in own) star_container.Remove(star);
        int count = Math.Clamp(skill, 0, own.Length);
        for (int i = 0; i < count; i++) star_container.Add(own[i]);
    }

    /// <summary>The share of the degree's study hours done.</summary>
    public void Change_Ed_Bar()
    {
        int level = Math.Clamp(V.Education, 0, Skills_calc.Max_education);
        int hours = V.education_time_costs[level];
        ed_bar.FillAmount = hours > 0 ? Math.Clamp((float)V.education_time_progress / hours, 0f, 1f) : 0f;
    }
}
