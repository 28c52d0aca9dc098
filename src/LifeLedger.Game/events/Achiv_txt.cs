/*
 * Copies the goal and project state in Variables onto the controls of Achiv_panels, which serve as
 * both the goals panel and the end table. Write_fixed sets the captions, and Change_Text rewrites
 * whatever depends on play. Nothing here watches the state, so Change_Text has to run again after
 * a change: Show calls it before opening the panel, Achiv_calc after the project is funded or
 * completed, and End_game before it shows the end table.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Events;

/// <summary>The goals panel (also the end table): each goal's mark, age and score, the total and the project.</summary>
public sealed class Achiv_txt
{
    public Text_manager text;
    public Variables V;
    public readonly Achiv_panels p;

    public Achiv_txt(Text_manager text, Variables v, Achiv_panels panels)
    {
        this.text = text;
        V = v;
        p = panels;
    }

    /// <summary>The fixed labels, written once when the screen is built.</summary>
    public void Write_fixed()
    {
        var t = text;
        // End_game.Show_table later replaces this heading with its own, so running this method
        // again while the end table shows would bring the goals heading back.
        p.table_header.Text = t.header_achiv;
        p.goal_header.Text = t.goal_header;
        p.achieved.Text = t.achieved;
        p.age_achieved.Text = t.age_achieved;
        p.score_header.Text = t.score_header;
        p.global_warming.Text = t.global_warming;
        p.start_proj_btn.Label.Text = t.global_warming_proj_btn;
        p.global_warming_price.Text = t.global_warming_price;
        p.buy_car_goal.Text = t.buy_car_goal;
        p.have_mil.Text = t.have_mil;
        p.buy_house.Text = t.buy_house;
        p.buy_1_car.Text = t.buy_1_car;
        p.have_bil.Text = t.have_bil;
        p.stop_warm.Text = t.stop_warm;
        p.total_score.Text = t.total_score;
        p.close_btn.Label.Text = t.close_;
        p.help_btn.Label.Text = "?";
    }

    /// <summary>The goals panel from the main menu.</summary>
    public void Show()
    {
        Change_Text();
        p.Achiv_table.Show();
    }

    /// <summary>Refreshes every changing label; also computes <c>total_score</c>.</summary>
    public void Change_Text()
    {
        var v = V;
        // Kept in Variables because End_game picks the diamond grant from it right after this
        // refresh; a stale sum could choose the wrong band.
        v.total_score = v.first_car_score + v.best_car_score + v.best_house_score + v.have_1_mil_score
                        + v.have_1_bil_score + v.global_warm_score;
        p.total_score.Text = text.total_score + ": " + Number_text.Plain(v.total_score);

        Goal(Achiv_panels.Goal.First_car, v.first_car_check, v.first_car_age, v.first_car_score);
        Goal(Achiv_panels.Goal.Best_car, v.best_car_check, v.best_car_age, v.best_car_score);
        Goal(Achiv_panels.Goal.Have_1_mil, v.have_1_mil_check, v.have_1_mil_age, v.have_1_mil_score);
        Goal(Achiv_panels.Goal.Best_house, v.best_house_check, v.best_house_age, v.best_house_score);
        Goal(Achiv_panels.Goal.Have_1_bil, v.have_1_bil_check, v.have_1_bil_age, v.have_1_bil_score);
        Goal(Achiv_panels.Goal.Global_warm, v.global_warm_check, v.global_warm_age, v.global_warm_score);

        // A limit of 0 (only a damaged save could hold one) shows no progress rather than an infinite percent.
        float done = v.global_warming_limit > 0 ? (float)v.global_warm_progress / v.global_warming_limit : 0f;
        p.prog_txt.Text = text.warming_prog_txt + ": " + Number_text.Percent(done);
        // Only the bar is clamped; the text above gets the raw ratio. Progress 720 of 1440 gives
        // 0.5, a half-filled bar.
        p.prog_bar.FillAmount = Math.Clamp(done, 0f, 1f);

        // Completion is tested first, so a finished project hides its button and progress even if
        // the working flag is still set.
        if (v.global_warm_check == 1)
        {
            p.start_proj_btn.Hide();
            p.proj_cont.Hide();
        }
        else if (v.global_warm_working)
        {
            p.start_proj_btn.Hide();
            p.proj_cont.Show();
            p.proj_progress_status.Text = text.proj_progress_status + text.working_txt;
        }
        else
        {
            p.start_proj_btn.Show();
            p.proj_cont.Hide();
            p.proj_progress_status.Text = text.global_warm_stop_msg;
        }
    }

    private void Goal(Achiv_panels.Goal goal, int check, int age, int score)
    {
        // The enum value is the index into the panel's arrays, so both must keep the same order:
        // Have_1_mil is 2 and picks have_1_mil_mark.
        int i = (int)goal;
        p.Marks[i].Index = check == 1 ? 1 : 0;
        p.Ages[i].Text = Number_text.Plain(age);
        p.Scores[i].Text = Number_text.Plain(score);
    }
}
