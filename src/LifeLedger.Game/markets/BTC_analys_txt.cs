/*
 * Fills the crypto-currency analysis panel and opens it for a price in hours. Btc_Analyse first
 * writes the captions from the record, then hands over to Hour_priced.Open, which shows the panel
 * free if it is already paid for, charges the hours, or refuses. Write_lines picks each caption by
 * the analytics skill, and a line whose skill is not reached shows the hidden mark.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Markets;

/// <summary>The crypto-currency analysis: the chart and market directions, more of them the higher the analytics skill.</summary>
public sealed class BTC_analys_txt
{
    /// <summary>Hours the analysis costs; the free hours must exceed it.</summary>
    public int time_price = 5;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    private readonly News_panels p;

    public BTC_analys_txt(Variables v, Text_manager text, Messages msg, News_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        p = panels;
        p.btc_analysis_close_btn.OnClick = p.Btc_analysis.Hide;
    }

    /// <summary>The analyse button of the crypto-currency screen.</summary>
    public void Btc_Analyse()
    {
        // The texts are written before the payment is decided, so a refusal still rewrites them,
        // but it does not show the panel.
        Write_lines();
        Hour_priced.Open(V, msg, ref V.btc_analysed, time_price, needs_more: true, p.Btc_analysis);
    }

    private void Write_lines()
    {
        int level = V.Analytics;
        p.btc_analysis_close_btn.Label.Text = text.close_;
        p.btc_trend_txt.Text = text.graph_trend_txt + ": " + (V.btc_trend > 0 ? text.graph_trend_pos : text.graph_trend_neg);
        // Skill 4 gives the count itself; skills 2 and 3 only say soon below 3, so a count of 3
        // reads as not soon.
        p.btc_trend_change_txt.Text = level >= 4
            ? text.graph_trend_change_txt + " " + Number_text.Plain(V.btc_trend_count) + " " + text.graph_trend_change_txt_mon
            : level >= 2 ? text.graph_trend_change_txt + ": " + (V.btc_trend_count < 3 ? text.soon : text.not_soon)
            : Hour_priced.Hidden;
        p.btc_market_txt.Text = level >= 1
            ? text.btc_market_ins_txt + ": " + (V.btc_mark_ins >= 0 ? text.btc_market_ins_growth : text.btc_market_ins_fall)
            : Hour_priced.Hidden;
        p.btc_market_change_txt.Text = level >= 5
            ? text.btc_market_ins_ch_txt + ": " + Hour_priced.Percent_plain(V.btc_mark_ins_chance)
            : level >= 3 ? text.btc_market_ins_ch_txt + ": " + (V.btc_mark_ins_chance >= 0.4f ? text.btc_market_ins_ch_txt_pos : text.btc_market_ins_ch_txt_neg)
            : Hour_priced.Hidden;
    }
}
