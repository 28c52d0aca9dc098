/*
 * Writes the stock analysis panel for the group that V.choice selects, then hands the panel to
 * Hour_priced.Open with the hour price. Analyse fills the lines before that call, so the panel's
 * texts already match the group when it is opened. V.Analytics decides how much each line reveals;
 * a line above the player's level gets Hour_priced.Hidden instead.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using static LifeLedger.Game.Markets.Market_fields;

namespace LifeLedger.Game.Markets;

/// <summary>The stock analysis of the selected group: reports, forecast and industry phase, by the analytics skill.</summary>
public sealed class Stocks_analyse
{
    /// <summary>Hours the analysis costs; exactly that many free hours are enough.</summary>
    public int time_price = 4;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    private readonly News_panels p;
    /// <summary>
    /// Filled by the first Write_lines and then kept, so it holds the strings the text manager had
    /// at that moment.
    /// </summary>
    private string[]? economy_texts;

    public Stocks_analyse(Variables v, Text_manager text, Messages msg, News_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        p = panels;
        p.stocks_analysis_close_btn.OnClick = p.Stocks_analysis.Hide;
    }

    /// <summary>The analyse button of the stock screen.</summary>
    public void Analyse()
    {
        var group = Stock_of(V.choice);
        Write_lines(group);
        // The group's flag goes by reference, so the call can change it in the record itself.
        Hour_priced.Open(V, msg, ref group.Asset.Analysed(V), time_price, needs_more: false, p.Stocks_analysis);
    }

    private void Write_lines(Stock_fields group)
    {
        int level = V.Analytics;
        // The order follows e_index from -2 to 2: an e_index of 1 reads slot 3, e_growing.
        economy_texts ??= new[] { text.e_crysis, text.e_stagnating, text.e_stable, text.e_growing, text.e_booming };
        p.stocks_analysis_close_btn.Label.Text = text.close_;
        p.stocks_header.Text = text.currstock + " " + News_texts.Group_name(text, group);
        // An index outside the five phases leaves the line as it was.
        if (V.e_index is >= -2 and <= 2) p.stocks_economy.Text = economy_texts[V.e_index + 2];
        p.stocks_report.Text = group.Sales(V) ? text.comp_rep_pos : text.comp_rep_neg;
        p.stocks_next_report.Text = level >= 2 ? text.next_report + Number_text.Plain(group.Sales_cnt(V)) + text.turns : Hour_priced.Hidden;
        p.stocks_forecast.Text = level >= 4 ? text.rep_forecast + (group.Rep_forecast(V) ? text.forecast_pos : text.forecast_neg) : Hour_priced.Hidden;
        int phase = group.Industry(V);
        p.stocks_industry.Text = level >= 1
            ? phase < 0 ? text.industry_stagnating : phase > 0 ? text.industry_growing : text.industry_stable
            : Hour_priced.Hidden;
        float chance = group.Industry_chance(V);
        // Levels 3 and 4 learn only soon or not soon, and a chance of exactly 0.5 reads as not
        // soon.
        p.stocks_phase_change.Text = level >= 5 ? text.stocks_ind_trend_chng + Hour_priced.Percent_plain(chance)
            : level >= 3 ? text.stocks_ind_trend_chng + (chance > 0.5f ? text.soon : text.not_soon)
            : Hour_priced.Hidden;
    }
}
