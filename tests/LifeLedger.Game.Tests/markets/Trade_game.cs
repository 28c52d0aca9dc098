using LifeLedger.Game.Core;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;

namespace LifeLedger.Game.Tests.Markets;

/// <summary>A gameplay screen whose market texts are their keys in brackets, with helpers to set the markets up.</summary>
public static class Trade_game
{
    public static readonly string[] Keys = Test_game.Common_keys.Concat(new[]
    {
        "buy", "sell", "buy_for", "btc_buy_table_txt", "cotton_buy_table_txt", "barley_buy_table_txt", "oil_buy_table_txt",
        "steel_buy_table_txt", "gold_buy_table_txt", "sugar_buy_table_txt", "it_buy_table_txt", "prod_buy_table_txt",
        "log_buy_table_txt", "fin_buy_table_txt", "BTC", "cotton", "barley", "oil", "steel", "gold", "sugar", "it", "prod",
        "log", "fin", "btc_curr_price_txt", "have_btc_txt", "btc_offer", "btc_demand", "analyse", "commodities",
        "stocks", "assets", "news", "commod_asset", "price", "you_have", "currstock", "stock_price", "dividends",
        "you_have_stocks", "stocks_offer", "stocks_demand", "divid_pay", "turns", "ass_tbl_asset", "ass_tbl_quantity",
        "ass_tbl_bought_for", "ass_tbl_earned", "ass_tbl_total_earned", "trade", "btc_market_txt", "chart_week",
    }).ToArray();

    /// <summary>A new game with market texts; unit draws answer 1 so no chance-based event strikes in a turn.</summary>
    public static Gameplay_screen Open(IRandomSource? random = null) =>
        Gameplay_screen.Open(PlatformServices.InMemory(random: random ?? new ScriptedRandomSource { WhenEmpty = 1f }, texts: Test_game.Bracket_texts(Keys)));

    public static List<string> Popups(Gameplay_screen s) => s.msg.Open_popups.Select(p => p.msg_txt.Text).ToList();

    /// <summary>Gives every asset a history of <paramref name="weeks"/> points climbing to its price.</summary>
    public static void Histories(Variables v, int weeks = 24)
    {
        for (int i = 0; i < Asset_book.Count; i++)
        {
            var history = Asset_book.History(v, i);
            history.Clear();
            for (int w = 0; w < weeks; w++) history.Add(Asset_book.Price(v, i) * (0.8f + 0.2f * w / Math.Max(1, weeks - 1)));
        }
    }
}
