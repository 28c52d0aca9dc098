using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Events;

/// <summary>
/// The goals panel, which is also the end-of-game table. It starts hidden. How it opens and closes:
/// <list type="bullet">
/// <item>the main menu's <c>icn_goals</c> opens <see cref="Achiv_table"/> as the goals panel: the six goals, the
/// project's section (<see cref="warming_cont"/>), the help and close buttons;</item>
/// <item>at the age limit the same panel opens as the end table: the project's section, close and help hidden,
/// the rate and to-menu buttons shown. It then has no way to close but the menu button: Escape and Space leave it
/// open.</item>
/// </list>
/// </summary>
public sealed class Achiv_panels : Panel_family
{
    /// <summary>The goals in the order the panel lists them and the pictures are drawn.</summary>
    public enum Goal { First_car, Best_car, Have_1_mil, Best_house, Have_1_bil, Global_warm }

    public const int Goal_count = 6;

    public readonly Panel Achiv_table = new("Achiv_table", visible: false);
    public readonly TextLabel table_header = new("table_header");
    public readonly Button help_btn = new("achiv_help_btn");
    public readonly Button close_btn = new("achiv_close_btn");

    // Column headers.
    public readonly TextLabel goal_header = new("goal_header");
    public readonly TextLabel achieved = new("achieved");
    public readonly TextLabel age_achieved = new("age_achieved");
    public readonly TextLabel score_header = new("score_header");

    // One row per goal: its name, its reached mark (0 open, 1 reached), the age and the score.
    public readonly TextLabel buy_1_car = new("buy_1_car");
    public readonly TextLabel buy_car_goal = new("buy_car_goal");
    public readonly TextLabel have_mil = new("have_mil");
    public readonly TextLabel buy_house = new("buy_house");
    public readonly TextLabel have_bil = new("have_bil");
    public readonly TextLabel stop_warm = new("stop_warm");
    public readonly Picture first_car_mark = new("first_car_mark", 2);
    public readonly Picture best_car_mark = new("best_car_mark", 2);
    public readonly Picture have_1_mil_mark = new("have_1_mil_mark", 2);
    public readonly Picture best_house_mark = new("best_house_mark", 2);
    public readonly Picture have_1_bil_mark = new("have_1_bil_mark", 2);
    public readonly Picture global_warm_mark = new("global_warm_mark", 2);
    public readonly TextLabel first_car_age = new("first_car_age");
    public readonly TextLabel best_car_age = new("best_car_age");
    public readonly TextLabel have_1_mil_age = new("have_1_mil_age");
    public readonly TextLabel best_house_age = new("best_house_age");
    public readonly TextLabel have_1_bil_age = new("have_1_bil_age");
    public readonly TextLabel global_warm_age = new("global_warm_age");
    public readonly TextLabel Fisrt_car_score = new("Fisrt_car_score");
    public readonly TextLabel best_car_score = new("best_car_score");
    public readonly TextLabel have_1_mil_score = new("have_1_mil_score");
    public readonly TextLabel best_house_score = new("best_house_score");
    public readonly TextLabel have_1_bil_score = new("have_1_bil_score");
    public readonly TextLabel global_warm_score = new("global_warm_score");
    public readonly TextLabel total_score = new("total_score");

    // The global-warming project: its heading and price, the start button, and while it runs its progress.
    public readonly Panel warming_cont = new("warming_cont");
    public readonly TextLabel global_warming = new("global_warming");
    public readonly TextLabel global_warming_price = new("global_warming_price");
    public readonly Button start_proj_btn = new("start_proj_btn");
    public readonly Panel proj_cont = new("proj_cont", visible: false);
    public readonly TextLabel prog_txt = new("prog_txt");
    public readonly FillImage prog_bar = new("prog_bar");
    public readonly TextLabel proj_progress_status = new("proj_progress_status");

    // The end table's two buttons, hidden on the goals panel.
    public readonly Button rate_game_btn = new("rate_game_btn");
    public readonly Button to_menu_btn = new("to_menu_btn");

    public Achiv_panels()
    {
        rate_game_btn.Hide();
        to_menu_btn.Hide();
        Names = new[] { buy_1_car, buy_car_goal, have_mil, buy_house, have_bil, stop_warm };
        Marks = new[] { first_car_mark, best_car_mark, have_1_mil_mark, best_house_mark, have_1_bil_mark, global_warm_mark };
        Ages = new[] { first_car_age, best_car_age, have_1_mil_age, best_house_age, have_1_bil_age, global_warm_age };
        Scores = new[] { Fisrt_car_score, best_car_score, have_1_mil_score, best_house_score, have_1_bil_score, global_warm_score };
        Add(proj_cont, prog_txt, prog_bar, proj_progress_status);
        Add(warming_cont, global_warming, global_warming_price, start_proj_btn, proj_cont);
        Add(Achiv_table, table_header, goal_header, achieved, age_achieved, score_header);
        for (int i = 0; i < Goal_count; i++) Add(Achiv_table, Names[i], Marks[i], Ages[i], Scores[i]);
        // The keyboard walks the project's button first, then the end table's (rate before the way out), then
        // help and close.
        Add(Achiv_table, total_score, warming_cont, rate_game_btn, to_menu_btn, help_btn, close_btn);
    }

    /// <summary>Each goal's name, mark, age and score labels, by <see cref="Goal"/>.</summary>
    public readonly TextLabel[] Names;
    public readonly Picture[] Marks;
    public readonly TextLabel[] Ages;
    public readonly TextLabel[] Scores;

    /// <summary>True while the panel shows as the end table, which only the menu button leaves.</summary>
    public bool Is_end_table => Achiv_table.Visible && to_menu_btn.Visible;

    public override Panel[] Root_panels => new[] { Achiv_table };

    public override Panel[] Topmost_first => new[] { Achiv_table };

    /// <summary>
    /// Closes the goals panel (Escape). The end table stays open and counts as nothing closed, so a caller that closes
    /// until nothing is left stops at it. False when nothing was closed.
    /// </summary>
    public override bool Close_topmost()
    {
        if (!Achiv_table.Visible || Is_end_table) return false;
        Achiv_table.Hide();
        return true;
    }
}
