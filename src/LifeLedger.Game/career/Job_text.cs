using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Career;

/// <summary>The job panel: the position and its pay, the education the next step needs, and freelance work.</summary>
public sealed class Job_text
{
    /// <summary>The rate text of each freelance band.</summary>
    public static readonly string[] freelance_rates = { "0", "5-8", "10-25", "25-35", "50-100" };

    public Variables V;
    public Text_manager text;
    public readonly Job_panels p;
    private readonly Job_calc calc;
    public readonly string[] work_education = new string[7];
    public readonly string[] freelance_exp_levels = new string[5];
    public readonly string[] work_names = new string[7];
    private bool fixed_written;

    public Job_text(Variables v, Text_manager text, Job_calc calc, Help_manager help, Job_panels panels)
    {
        V = v;
        this.text = text;
        p = panels;
        this.calc = calc;
        p.close_btn.OnClick = Hide;
        p.help_btn.OnClick = help.Work_help;
        p.find_work_btn.OnClick = calc.Get_Job;
        p.quit_btn.OnClick = calc.Quit_Job;
        p.work_over_btn.OnClick = calc.Work_overtime;
        p.ask_prom_btn.OnClick = calc.Ask_promotion;
        p.search_btn.OnClick = calc.Search_Job;
        p.accept_btn.OnClick = calc.Accept_offer;
        p.close_free_tbl_btn.OnClick = p.job_table.Hide;
        p.freelance_req.SelectedByUser += calc.Set_Freelance_Demand;
        calc.job_text = this;
    }

    /// <summary>The main menu's work button.</summary>
    public void Show()
    {
        Write_fixed();
        p.Job_table.Show();
        ChangeText();
    }

    /// <summary>The close button: the panel goes, and an offer open over it with it.</summary>
    public void Hide()
    {
        p.job_table.Hide();
        p.Job_table.Hide();
    }

    /// <summary>The fixed labels and the text tables, written once, after the texts are loaded.</summary>
    public void Write_fixed()
    {
        if (fixed_written) return;
        fixed_written = true;
        p.header.Text = text.work_header.Trim();
        p.freelance.Text = text.freelance;
        p.find_work_btn.Label.Text = text.get_job;
        p.payment_demands.Text = text.payment_demands;
        p.education_req.Text = text.education_req;
        p.close_btn.Label.Text = text.close_;
        p.close_free_tbl_btn.Label.Text = text.close_;
        p.accept_btn.Label.Text = text.accept_;
        p.quit_btn.Label.Text = text.quit_btn_txt;
        p.search_btn.Label.Text = text.find_freelance;
        p.help_btn.Label.Text = "?";
        p.freelance_req.SetOptions(new[] { text.freelance_req_0, text.freelance_req_1, text.freelance_req_2, text.freelance_req_3, text.freelance_req_4 });
        string[] names = { text.position_0, text.position_1, text.position_2, text.position_3, text.position_4, text.position_5, text.position_6 };
        names.CopyTo(work_names, 0);
        string[] education = { text.school, text.school, text.college, text.university, text.university, text.MBA, text.MBA };
        education.CopyTo(work_education, 0);
        string[] levels = { text.free_exp_0, text.free_exp_1, text.free_exp_2, text.free_exp_3, text.free_exp_4 };
        levels.CopyTo(freelance_exp_levels, 0);
        // A record that never had a chance gets the chance of the first band at no experience.
        if (V.job_chance == 0) V.job_chance = 0.7f;
    }

    /// <summary>
    /// Refreshes the changing labels; called after every change and each time the panel is shown. A hidden panel
    /// waits for its next showing, so the weekly salary step builds no texts nobody sees.
    /// </summary>
    public void ChangeText()
    {
        if (!fixed_written || !p.Job_table.Visible) return;
        int position = Math.Clamp(V.job_position, 0, work_names.Length - 1);
        int band = Math.Clamp(V.freelance_demand, 0, freelance_rates.Length - 1);
        int experience = Math.Clamp(V.freelance_exp, 0, freelance_exp_levels.Length - 1);
        p.job_position.Text = text.job_position + work_names[position];
        p.salary.Text = text.salary + Number_text.Plain(V.salary[position]);
        p.work_hrs.Text = text.work_hrs + Number_text.Plain(V.work_hrs);
        p.ed_name.Text = work_education[position];
        p.work_over_btn.Label.Text = text.work_over + "(" + Number_text.Plain(V.work_hrs / 2) + text.hrs + ")";
        p.ask_prom_btn.Label.Text = text.ask_prom + "( " + text.chance + " " + Number_text.Percent(V.promotion_chns) + " )";
        p.hourly_rates.Text = text.hourly_rates + ": " + freelance_rates[band];
        p.freelance_exp_txt.Text = text.freelance_exp_txt + freelance_exp_levels[experience];
        p.job_chance_txt.Text = text.job_chance + Hour_priced.Percent_plain(V.job_chance);
        p.freelance_req.SelectedIndex = band;
        calc.Swap_buttons();
    }
}
