using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Life;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Career;

/// <summary>A gameplay screen whose skill and education texts are their keys in brackets.</summary>
public static class Skills_game
{
    public static readonly string[] Keys = Life_game.Keys.Concat(new[]
    {
        "skill_header", "analyt", "time_manage", "business_skill", "select_skill", "read_book", "visit_courses",
        "read_book_btn", "courses_btn", "degree", "next_degree", "education_cost", "study_time", "start_education_btn",
        "drop_educat_btn", "none", "educat_progress_txt", "max_skill_level_msg", "skill_progress_msg",
        "max_ed_level_msg", "graduated_msg", "dropped_out_msg", "skill_upgraded", "during", "two_years", "four_years",
        "school", "college", "university", "MBA", "learn_pill_cost_txt", "learn_pill_btn_txt", "drop_out_confirm",
        "skills_help_txt",
    }).Distinct().ToArray();

    /// <summary>A new game in which no chance-based event can strike (unit draws answer 1).</summary>
    public static Gameplay_screen Open(IDurable_writer? writer = null)
    {
        var random = new ScriptedRandomSource { WhenEmpty = 1f };
        var services = PlatformServices.InMemory(random: random, texts: Test_game.Bracket_texts(Keys));
        if (writer != null) services = services with { Writer = writer };
        return Gameplay_screen.Open(services);
    }

    /// <summary>A new game with the skills panel open, plenty of hours and money, and the given skill chosen.</summary>
    public static Gameplay_screen With_panel(int skill = 0)
    {
        var s = Open();
        (s.V.time_, s.V.money) = (168, 1_000_000);
        s.Layout.icn_skills.Click();
        s.Layout.Skills.skill_select.Pick(skill);
        return s;
    }

    public static List<string> Popups(Gameplay_screen s) => Life_game.Popups(s);
}
