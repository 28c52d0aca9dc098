using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Events;

/// <summary>
/// Goals, score and the global-warming project. Each goal is scored once, the first frame its condition holds,
/// by the age at that moment; it stays reached whatever happens to the car, the house or the money afterwards.
/// </summary>
public sealed class Achiv_calc
{
    public const int Warming_limit = 1440;
    public const int Warming_weekly = 15;
    public const long Warming_price = 5000000000;

    public const int Best_car = 5;
    public const int Best_house = 4;
    public const long Million = 1000000;
    public const long Billion = 1000000000;

    /// <summary>The score of each goal by age: a band's score applies up to and including its age.</summary>
    public static readonly (int Up_to, int Score)[] First_car_bands = { (20, 100), (25, 75), (35, 25), (int.MaxValue, 15) };
    public static readonly (int Up_to, int Score)[] Best_car_bands = { (25, 200), (35, 150), (50, 100), (int.MaxValue, 50) };
    public static readonly (int Up_to, int Score)[] Best_house_bands = { (35, 400), (40, 300), (50, 200), (int.MaxValue, 100) };
    public static readonly (int Up_to, int Score)[] Million_bands = { (30, 300), (35, 250), (40, 200), (int.MaxValue, 150) };
    public static readonly (int Up_to, int Score)[] Billion_bands = { (30, 400), (35, 350), (40, 300), (50, 250), (int.MaxValue, 200) };
    public static readonly (int Up_to, int Score)[] Warming_bands = { (40, 1500), (45, 1250), (50, 1000), (int.MaxValue, 750) };

    public Variables V;
    public Messages msg;
    public Text_manager text;

    /// <summary>The goals panel, refreshed after the project is funded.</summary>
    public Achiv_txt? show;
    public Button? start_btn;
    public FillImage? prog_bar;

    public Achiv_calc(Variables v, Text_manager text, Messages msg)
    {
        V = v;
        this.text = text;
        this.msg = msg;
    }

    public static int Score(IReadOnlyList<(int Up_to, int Score)> bands, int age)
    {
        foreach (var (up_to, score) in bands)
            if (age <= up_to) return score;
        return bands[^1].Score;
    }

    /// <summary>The opening step: the project's fixed figures, also over those of a saved game.</summary>
    public void Start()
    {
        V.global_warming_limit = Warming_limit;
        V.global_warm_weekly_time = Warming_weekly;
        V.global_warm_price = Warming_price;
    }

    /// <summary>The every-frame goal check, in the order first car, best car, best house, million, billion.</summary>
    public void Update()
    {
        var v = V;
        if (v.first_car_check != 1 && v.car >= 1)
            (v.first_car_check, v.first_car_age, v.first_car_score) = (1, v.age, Score(First_car_bands, v.age));
        if (v.best_car_check != 1 && v.car >= Best_car)
            (v.best_car_check, v.best_car_age, v.best_car_score) = (1, v.age, Score(Best_car_bands, v.age));
        if (v.best_house_check != 1 && v.house >= Best_house)
            (v.best_house_check, v.best_house_age, v.best_house_score) = (1, v.age, Score(Best_house_bands, v.age));
        if (v.have_1_mil_check != 1 && v.money >= Million)
            (v.have_1_mil_check, v.have_1_mil_age, v.have_1_mil_score) = (1, v.age, Score(Million_bands, v.age));
        if (v.have_1_bil_check != 1 && v.money >= Billion)
            (v.have_1_bil_check, v.have_1_bil_age, v.have_1_bil_score) = (1, v.age, Score(Billion_bands, v.age));
    }

    /// <summary>The project's start button: funds the project once.</summary>
    public void Global_warming_proj()
    {
        // Already paid for (running) counts as done too: a second press must not take the price again.
        if (V.global_warm_check == 1 || V.global_warm_working) return;
        if (V.money < V.global_warm_price)
        {
            msg.no_money(V.global_warm_price, V.money);
            return;
        }
        prog_bar?.Show();
        V.global_warm_working = true;
        V.money -= V.global_warm_price;
        msg.Blank_Message(text.global_warm_fund_msg);
        show?.Change_Text();
    }

    /// <summary>The weekly step of the project: it costs no hours and completes 96 turns after it is funded.</summary>
    public void Next_Move()
    {
        if (!V.global_warm_working || V.global_warm_check == 1) return;
        V.global_warm_progress += V.global_warm_weekly_time;
        if (V.global_warm_progress < V.global_warming_limit) return;
        V.global_warm_check = 1;
        msg.Blank_Message(text.global_warm_stop_msg);
        V.global_warm_working = false;
        V.global_warm_age = V.age;
        V.global_warm_score = Score(Warming_bands, V.age);
        show?.Change_Text();
    }
}
