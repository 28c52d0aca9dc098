using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Markets;

/// <summary>
/// The controls of the news panel, the economy analysis and the three market analyses. All start hidden. How
/// they open:
/// <list type="bullet">
/// <item>the main menu's <c>icn_news</c> opens <see cref="News_table"/>;</item>
/// <item>on it, <see cref="analyse_ec_btn"/> opens <see cref="Analyse_offer"/>, or <see cref="Economy_result"/>
/// once the analysis is paid for this week; the offer's <see cref="contin_btn"/> pays and opens the result;</item>
/// <item>the market screens' analyse buttons open <see cref="Btc_analysis"/>, <see cref="Goods_analysis"/> and
/// <see cref="Stocks_analysis"/>;</item>
/// <item>every panel's close button, and Escape, closes the topmost one (<see cref="Topmost_first"/>).</item>
/// </list>
/// </summary>
public sealed class News_panels
{
    // The news panel.
    public readonly Panel News_table = new("News_table", visible: false);
    public readonly TextLabel date_txt = new("date_txt");
    public readonly TextLabel e_index_txt = new("e_index_txt");
    /// <summary>This week's news lines, one <see cref="News_row"/> each, filled each time the panel is shown.</summary>
    public readonly Panel news_list = new("news_list");
    public readonly Button analyse_ec_btn = new("analyse_ec_btn");
    /// <summary>Opens the assets screen; shown only while it has somewhere to go.</summary>
    public readonly Button assets_btn = new("assets_btn");
    public readonly Button news_close_btn = new("news_close_btn");

    // The economy analysis: the offer, then the result.
    public readonly Panel Analyse_offer = new("Analyse_offer", visible: false);
    public readonly TextLabel analyse_ec_txt = new("analyse_ec_txt");
    public readonly Button contin_btn = new("contin_btn");
    public readonly Button offer_close_btn = new("offer_close_btn");
    public readonly Panel Economy_result = new("Economy_result", visible: false);
    public readonly TextLabel analyse_ec_res_txt = new("analyse_ec_res_txt");
    public readonly Button result_close_btn = new("result_close_btn");

    // The crypto-currency analysis.
    public readonly Panel Btc_analysis = new("Btc_analysis", visible: false);
    public readonly TextLabel btc_trend_txt = new("btc_trend_txt");
    public readonly TextLabel btc_trend_change_txt = new("btc_trend_change_txt");
    public readonly TextLabel btc_market_txt = new("btc_market_txt");
    public readonly TextLabel btc_market_change_txt = new("btc_market_change_txt");
    public readonly Button btc_analysis_close_btn = new("btc_analysis_close_btn");

    // The goods analysis.
    public readonly Panel Goods_analysis = new("Goods_analysis", visible: false);
    public readonly TextLabel goods_header = new("goods_header");
    public readonly TextLabel goods_economy = new("goods_economy");
    public readonly TextLabel goods_objective = new("goods_objective");
    public readonly TextLabel goods_trend = new("goods_trend");
    public readonly TextLabel goods_trend_change = new("goods_trend_change");
    public readonly Button goods_analysis_close_btn = new("goods_analysis_close_btn");

    // The stock analysis.
    public readonly Panel Stocks_analysis = new("Stocks_analysis", visible: false);
    public readonly TextLabel stocks_header = new("stocks_header");
    public readonly TextLabel stocks_economy = new("stocks_economy");
    public readonly TextLabel stocks_report = new("stocks_report");
    public readonly TextLabel stocks_next_report = new("stocks_next_report");
    public readonly TextLabel stocks_forecast = new("stocks_forecast");
    public readonly TextLabel stocks_industry = new("stocks_industry");
    public readonly TextLabel stocks_phase_change = new("stocks_phase_change");
    public readonly Button stocks_analysis_close_btn = new("stocks_analysis_close_btn");

    public News_panels()
    {
        Add(News_table, date_txt, e_index_txt, news_list, analyse_ec_btn, assets_btn, news_close_btn);
        Add(Analyse_offer, analyse_ec_txt, offer_close_btn, contin_btn);
        Add(Economy_result, analyse_ec_res_txt, result_close_btn);
        Add(Btc_analysis, btc_trend_txt, btc_trend_change_txt, btc_market_txt, btc_market_change_txt, btc_analysis_close_btn);
        Add(Goods_analysis, goods_header, goods_economy, goods_objective, goods_trend, goods_trend_change, goods_analysis_close_btn);
        Add(Stocks_analysis, stocks_header, stocks_economy, stocks_report, stocks_next_report, stocks_forecast,
            stocks_industry, stocks_phase_change, stocks_analysis_close_btn);
    }

    /// <summary>The panels placed under the screen's root, bottom first (later ones draw over earlier ones).</summary>
    public Panel[] Root_panels => new[]
    {
        News_table, Btc_analysis, Goods_analysis, Stocks_analysis, Analyse_offer, Economy_result,
    };

    /// <summary>Every panel of this family, topmost first: Escape closes the first visible one.</summary>
    public Panel[] Topmost_first => new[]
    {
        Economy_result, Analyse_offer, Stocks_analysis, Goods_analysis, Btc_analysis, News_table,
    };

    private Panel[]? topmost_first;
    private Button[]? close_first;

    /// <summary>The topmost open panel of this family, the one Escape closes; null when none is open.</summary>
    public Panel? Topmost()
    {
        topmost_first ??= Topmost_first;
        foreach (var panel in topmost_first)
            if (panel.Visible) return panel;
        return null;
    }

    /// <summary>Closes the topmost open panel through its own close button (Escape). False when none was open.</summary>
    public bool Close_topmost()
    {
        topmost_first ??= Topmost_first;
        close_first ??= new[]
        {
            result_close_btn, offer_close_btn, stocks_analysis_close_btn, goods_analysis_close_btn, btc_analysis_close_btn,
            news_close_btn,
        };
        for (int i = 0; i < topmost_first.Length; i++)
        {
            if (!topmost_first[i].Visible) continue;
            close_first[i].Click();
            return true;
        }
        return false;
    }

    /// <summary>Adds this family's panels under the screen's root.</summary>
    public void Add_to(Panel root)
    {
        foreach (var panel in Root_panels) root.Add(panel);
    }

    private static void Add(Panel panel, params Control[] controls)
    {
        foreach (var c in controls) panel.Add(c);
    }
}

/// <summary>
/// One news line: a sign (an arrow up for good news, down for bad) and the line itself. The sign carries the
/// meaning the colour carries, for a player who cannot tell red from black.
/// </summary>
public sealed class News_row : Panel
{
    public const string Good_sign = "\u25B2", Bad_sign = "\u25BC";

    public readonly TextLabel sign;
    public readonly TextLabel line;

    public News_row(int number, string text, bool good) : base("news_row_" + number)
    {
        Good = good;
        var color = good ? Rgba.Black : Rgba.Red;
        sign = Add(new TextLabel("news_sign_" + number, good ? Good_sign : Bad_sign) { Color = color });
        line = Add(new TextLabel("news_line_" + number, text) { Color = color });
    }

    public bool Good { get; }
}
