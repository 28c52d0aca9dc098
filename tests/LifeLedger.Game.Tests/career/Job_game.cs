using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Career;

/// <summary>A gameplay screen whose job texts are their keys in brackets, with every draw scripted by the test.</summary>
public static class Job_game
{
    public static readonly string[] Keys = Life_game.Keys.Concat(new[]
    {
        "freelance", "get_job", "job_position", "position_0", "position_1", "position_2", "position_3", "position_4",
        "position_5", "position_6", "payment_demands", "freelance_req_0", "freelance_req_1", "freelance_req_2",
        "freelance_req_3", "freelance_req_4", "salary", "education_req", "school", "university", "college", "MBA",
        "work_hrs", "work_over", "hrs", "ask_prom", "chance", "hourly_rates", "freelance_exp_txt", "free_exp_0",
        "free_exp_1", "free_exp_2", "free_exp_3", "free_exp_4", "job_chance", "find_freelance", "job_table_line1",
        "get_job_first", "job_not_found", "accept_", "quit_btn_txt", "education_needed", "bonus_msg", "not_promoted",
        "work_help_txt",
    }).Distinct().ToArray();

    /// <summary>
    /// Opens a new game whose draws after the opening come from <paramref name="random"/>: a script with no
    /// fallback makes every draw the rules did not announce a test fault. The opening prices draw from a seed.
    /// </summary>
    public static Gameplay_screen Open(IRandomSource? random = null)
    {
        var after_opening = new After_opening(random ?? new ScriptedRandomSource());
        var s = Gameplay_screen.Open(PlatformServices.InMemory(random: after_opening, texts: Test_game.Bracket_texts(Keys)));
        after_opening.Opened = true;
        return s;
    }

    private sealed class After_opening : IRandomSource
    {
        private readonly IRandomSource opening = new SeededRandomSource(5), play;

        public After_opening(IRandomSource play) => this.play = play;

        public bool Opened;

        public float Range(float min, float max) => Opened ? play.Range(min, max) : opening.Range(min, max);

        public float Value() => Opened ? play.Value() : opening.Value();
    }

    /// <summary>A new game with the job panel open.</summary>
    public static Gameplay_screen Open_panel(IRandomSource? random = null)
    {
        var s = Open(random);
        s.Layout.icn_job.Click();
        return s;
    }
}

/// <summary>Answers scripted draws and writes down the bounds of every range draw.</summary>
public sealed class Bounds_random : IRandomSource
{
    private readonly ScriptedRandomSource script;

    public Bounds_random(params float[] draws) => script = new ScriptedRandomSource(draws);

    public List<(float Min, float Max)> Ranges { get; } = new();

    public void Add(params float[] more) => script.Add(more);

    public float Range(float min, float max)
    {
        Ranges.Add((min, max));
        return script.Range(min, max);
    }

    public float Value() => script.Value();
}
