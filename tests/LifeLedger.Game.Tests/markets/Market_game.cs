using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Markets;

/// <summary>A gameplay screen whose market texts are their keys in brackets, and price steps with scripted draws.</summary>
public static class Market_game
{
    public static readonly string[] Keys = Test_game.Common_keys.Concat(new[]
    {
        "date", "month_0", "month_1", "month_2", "analyse_ec_btn", "analyse_ec_txt", "analyse_ec_res_txt", "contin", "assets",
        "e_crysis", "e_stagnating", "e_stable", "e_growing", "e_booming",
        "btc_bought_news", "btc_sold_news", "stocks_bought_news", "stocks_sold_news",
        "it", "prod", "log", "fin", "cotton", "barley", "oil", "steel", "gold", "sugar",
        "it_bankr_msg", "prod_bankr_msg", "log_bankr_msg", "fin_bankr_msg",
        "it_div_paid", "prod_div_paid", "log_div_paid", "fin_div_paid",
        "graph_trend_txt", "graph_trend_pos", "graph_trend_neg", "graph_trend_change_txt", "graph_trend_change_txt_mon",
        "soon", "not_soon", "btc_market_ins_txt", "btc_market_ins_growth", "btc_market_ins_fall", "btc_market_ins_ch_txt",
        "btc_market_ins_ch_txt_pos", "btc_market_ins_ch_txt_neg", "analysing_goods", "above_obj", "below_obj", "obj_price",
        "prom_growing", "prom_falling", "trend_change_goods_chance", "currstock", "comp_rep_pos", "comp_rep_neg",
        "next_report", "turns", "rep_forecast", "forecast_pos", "forecast_neg", "industry_stagnating", "industry_growing",
        "industry_stable", "stocks_ind_trend_chng",
    }).Concat(Market_fields.All.SelectMany(a => new[] { a.Key + "_pos_news", a.Key + "_neg_news" })).ToArray();

    /// <summary>A new game on a seeded source.</summary>
    public static Gameplay_screen Open(int seed = 1, IRandomSource? random = null) =>
        Gameplay_screen.Open(PlatformServices.InMemory(seed, random, Test_game.Bracket_texts(Keys)));

    /// <summary>A price step of the game <paramref name="s"/> that takes exactly <paramref name="draws"/>.</summary>
    public static (PriceChanger step, ScriptedRandomSource draws) Scripted(Gameplay_screen s, params float[] draws)
    {
        var random = new ScriptedRandomSource(draws);
        return (new PriceChanger(s.V, s.text_man, s.msg, s.estate, random), random);
    }

    public static List<string> Popups(Gameplay_screen s) => s.msg.Open_popups.Select(p => p.msg_txt.Text).ToList();
}

/// <summary>Range draws at the middle of their range, and one fixed unit draw: a quiet market for long scenarios.</summary>
public sealed class Middle_random : IRandomSource
{
    private readonly float unit;
    public Middle_random(float unit) => this.unit = unit;
    public float Range(float min, float max) => (min + max) / 2;
    public float Value() => unit;
}
