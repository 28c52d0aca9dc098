using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Tests.Life;

/// <summary>A gameplay screen whose weekly-life texts are their keys in brackets, and helpers to set up a week.</summary>
public static class Life_game
{
    public static readonly string[] Keys = Test_game.Common_keys.Concat(new[]
    {
        "activ_header", "jogging", "gym", "cook_break", "cook_dinner", "watch_TV", "play_games", "meet_friends",
        "social_media", "party", "time_header", "sleep_time_txt", "housing_time_txt", "transport_time_txt",
        "work_header", "education", "vacation", "magic_pill", "activ_time_txt", "free_time", "sleep_bonus",
        "time_txt", "vacation_price_txt", "confirm_txt", "vac_confirmed", "vac_all_conf", "hrs_per_week",
        "time_manage", "business_skill", "price", "contin", "magic_pill_txt", "day_off_txt", "day_off_btn_txt",
        "day_off_taken", "spend_header", "housing_spend_txt", "transport", "food", "healthcare", "maids", "total",
        "buy_car", "buy_house_btn", "pay", "not_pay", "semifabr", "fast_food", "cheap_rest", "restraunt",
        "buy_house_header", "sell_house_btn", "house_1_name", "house_2_name", "house_3_name", "house_4_name",
        "per_week", "sell_house_msg", "sell_car_msg", "sell_car_btn", "buy", "buy_for", "turn_sum_btn",
        "start_sport", "start_food", "start_comm", "start_leisure",
    }).ToArray();

    /// <summary>
    /// Opens a new game. Unit draws answer 1 so no chance-based event can strike in a turn; no draw is needed by
    /// the weekly-life rules themselves.
    /// </summary>
    public static Gameplay_screen Open()
    {
        var random = new ScriptedRandomSource { WhenEmpty = 1f };
        return Gameplay_screen.Open(PlatformServices.InMemory(random: random, texts: Test_game.Bracket_texts(Keys)));
    }

    /// <summary>The whole record as text: equal snapshots mean an action changed nothing.</summary>
    public static string Snapshot(Gameplay_screen s) => Test_game.Fingerprint(s.V);

    /// <summary>The texts of every pop-up now open: message pop-ups, and the no-diamonds panel as "No_diamonds".</summary>
    public static List<string> Popups(Gameplay_screen s)
    {
        var shown = s.msg.Open_popups.Select(p => p.msg_txt.Text).ToList();
        if (s.Layout.no_diamonds_msg.Visible) shown.Add("No_diamonds");
        return shown;
    }
}
