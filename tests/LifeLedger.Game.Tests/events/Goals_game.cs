/*
 * Gives goal tests a screen whose labels can be checked by key: Services builds in-memory platform
 * services over Keys, Open starts a screen on them, and the two extension methods read or clear
 * its message pop-ups.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Events;

/// <summary>Gameplay screens whose goal and end-table texts are their keys in brackets.</summary>
public static class Goals_game
{
    /// <summary>
    /// Distinct drops a key that Common_keys already holds, so each key is listed once.
    /// </summary>
    public static readonly string[] Keys = Test_game.Common_keys.Concat(new[]
    {
        "header_achiv", "goal_header", "achieved", "age_achieved", "score_header", "global_warming",
        "global_warming_proj_btn", "global_warming_price", "buy_car_goal", "have_mil", "buy_house", "have_bil",
        "buy_1_car", "stop_warm", "total_score", "global_warm_stop_msg", "global_warm_fund_msg", "warming_prog_txt",
        "proj_progress_status", "working_txt", "game_final_header", "win_msg_txt", "icn_menu", "link_failed_msg",
        "achiv_help_txt",
    }).Distinct().ToArray();

    public static PlatformServices Services(int seed = 1) => PlatformServices.InMemory(seed, texts: Test_game.Bracket_texts(Keys));

    /// <summary>
    /// Without an argument a new Services() call is made, with seed 1.
    /// </summary>
    public static Gameplay_screen Open(PlatformServices? services = null) => Gameplay_screen.Open(services ?? Services());

    /// <summary>The texts of the message pop-ups on show, oldest first.</summary>
    public static string[] Popups(this Gameplay_screen s) => s.msg.Open_popups.Select(p => p.msg_txt.Text).ToArray();

    public static void Close_popups(this Gameplay_screen s)
    {
        // Closing happens in the condition itself; the first false ends the loop.
        while (s.msg.Close_topmost()) { }
    }
}
