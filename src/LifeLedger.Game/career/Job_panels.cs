using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Career;

/// <summary>
/// The controls of the job panel and its freelance offer. Both start hidden. How they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_job</c> opens <see cref="Job_table"/>;</item>
/// <item>on it, <see cref="find_work_btn"/> gets a job and gives its place to <see cref="quit_btn"/> (and back
/// when the job is quit); <see cref="search_btn"/> looks for a freelance job and, when one is found, opens
/// <see cref="job_table"/> over the panel with the offer; accepting it closes the offer;</item>
/// <item>the close buttons, and Escape, close the topmost one (<see cref="Topmost_first"/>); closing the panel
/// closes its offer too.</item>
/// </list>
/// </summary>
public sealed class Job_panels : Panel_family
{
    // The job panel: the position, its pay and hours, the education the next step needs, the job's buttons.
    public readonly Panel Job_table = new("Job_table", visible: false);
    public readonly TextLabel header = new("job_header");
    public readonly Button close_btn = new("job_close_btn");
    public readonly Button help_btn = new("job_help_btn");
    public readonly TextLabel job_position = new("job_position");
    public readonly TextLabel salary = new("job_salary");
    public readonly TextLabel work_hrs = new("job_work_hrs");
    public readonly TextLabel education_req = new("education_req");
    public readonly TextLabel ed_name = new("ed_name");
    /// <summary>Gets a job; shown while unemployed. Its caption is the <c>get_job</c> text.</summary>
    public readonly Button find_work_btn = new("find_work_btn");
    /// <summary>Quits the job; shown while employed.</summary>
    public readonly Button quit_btn = new("job_quit_btn") { Visible = false };
    /// <summary>Its caption is the <c>work_over</c> line with the overtime hours.</summary>
    public readonly Button work_over_btn = new("work_over_btn");
    /// <summary>Its caption is the <c>ask_prom</c> line with the chance.</summary>
    public readonly Button ask_prom_btn = new("ask_prom_btn");

    // Freelance: the hourly rate asked, the experience, the chance, the search.
    public readonly TextLabel freelance = new("freelance");
    public readonly TextLabel payment_demands = new("payment_demands");
    public readonly DropDown freelance_req = new("freelance_req");
    public readonly TextLabel hourly_rates = new("hourly_rates");
    public readonly TextLabel freelance_exp_txt = new("freelance_exp_txt");
    public readonly TextLabel job_chance_txt = new("job_chance_txt");
    /// <summary>Looks for a freelance job; its caption is the <c>find_freelance</c> text.</summary>
    public readonly Button search_btn = new("find_work");

    // The freelance offer, shown over the job panel after a successful search.
    public readonly Panel job_table = new("job_table", visible: false);
    public readonly TextLabel freelance_offer = new("freelance_offer");
    public readonly Button accept_btn = new("accept_btn");
    public readonly Button close_free_tbl_btn = new("close_free_tbl_btn");

    public Job_panels()
    {
        Add(Job_table, header, close_btn, help_btn, job_position, salary, work_hrs, education_req, ed_name, find_work_btn,
            quit_btn, work_over_btn, ask_prom_btn, freelance, payment_demands, freelance_req, hourly_rates,
            freelance_exp_txt, job_chance_txt, search_btn);
        Add(job_table, freelance_offer, close_free_tbl_btn, accept_btn);
    }

    public override Panel[] Root_panels => new[] { Job_table, job_table };

    public override Panel[] Topmost_first => new[] { job_table, Job_table };

    /// <summary>Closes the topmost open panel through its own close button (Escape). False when none was open.</summary>
    public override bool Close_topmost()
    {
        if (job_table.Visible) return close_free_tbl_btn.Click();
        if (Job_table.Visible) return close_btn.Click();
        return false;
    }
}
