using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;
using static LifeLedger.Game.Markets.Market_fields;

namespace LifeLedger.Game.Markets;

/// <summary>The news panel (date, the state of the economy, the week's news lines) and the economy analysis offer.</summary>
public sealed class News_texts
{
    /// <summary>Diamonds an economy analysis costs.</summary>
    public int analyse_price = 1;

    public Variables V;
    public Text_manager text;
    public Messages msg;
    public readonly News_panels p;
    public readonly Economy_an_res result;
    private bool captions_written;
    private int rows_made;

    public News_texts(Variables v, Text_manager text, Messages msg, News_panels panels)
    {
        V = v;
        this.text = text;
        this.msg = msg;
        p = panels;
        result = new Economy_an_res(v, text, panels);
        p.news_close_btn.OnClick = Hide;
        p.analyse_ec_btn.OnClick = Open_an_tbl;
        p.contin_btn.OnClick = Analyse_economy;
        p.offer_close_btn.OnClick = p.Analyse_offer.Hide;
    }

    /// <summary>The economy's name for an index, or null for an index outside -2 to 2.</summary>
    public static string? Economy_text(Text_manager text, int e_index) => e_index switch
    {
        -2 => text.e_crysis,
        -1 => text.e_stagnating,
        0 => text.e_stable,
        1 => text.e_growing,
        2 => text.e_booming,
        _ => null,
    };

    /// <summary>The main menu's news button.</summary>
    public void Show()
    {
        Write_captions();
        Set_e_index();
        p.date_txt.Text = text.date + Month_name() + " " + Number_text.Plain(V.year);
        Remove_rows();
        Write_rows();
        p.assets_btn.Visible = p.assets_btn.OnClick != null;
        p.News_table.Show();
    }

    /// <summary>The close button: the panel goes and its lines with it.</summary>
    public void Hide()
    {
        p.News_table.Hide();
        Remove_rows();
    }

    private void Write_captions()
    {
        if (captions_written) return;
        captions_written = true;
        p.news_close_btn.Label.Text = text.close_;
        p.analyse_ec_btn.Label.Text = text.analyse_ec_btn;
        p.analyse_ec_txt.Text = text.analyse_ec_txt;
        p.contin_btn.Label.Text = text.contin;
        p.offer_close_btn.Label.Text = text.close_;
        p.assets_btn.Label.Text = text.assets;
    }

    /// <summary>The economy label, red while the economy is in crisis or stagnating.</summary>
    public void Set_e_index()
    {
        p.e_index_txt.Text = Economy_text(text, V.e_index) ?? text.e_stable;
        p.e_index_txt.Color = V.e_index is -2 or -1 ? Rgba.Red : Rgba.Black;
    }

    private string Month_name() =>
        V.month >= 0 && V.month < text.months_names.Count ? text.months_names[V.month] : "";

    private void Write_rows()
    {
        Row(V.btc_bought_news, text.btc_bought_news, good: true);
        foreach (var group in Stocks)
            Row(group.Bought_news(V), text.stocks_bought_news + Group_name(group), good: true);
        foreach (var asset in All) Row(asset.Pos_news(V), Pos_text(asset.Index), good: true);
        Row(V.btc_sold_news, text.btc_sold_news, good: false);
        foreach (var group in Stocks)
            Row(group.Sold_news(V), text.stocks_sold_news + Group_name(group), good: false);
        foreach (var asset in All) Row(asset.Neg_news(V), Neg_text(asset.Index), good: false);
    }

    private void Row(bool raised, string line, bool good)
    {
        if (raised) p.news_list.Add(new News_row(++rows_made, line, good));
    }

    private void Remove_rows()
    {
        var rows = p.news_list.Children;
        for (int i = rows.Count - 1; i >= 0; i--) p.news_list.Remove(rows[i]);
    }

    /// <summary>The group's name caption: <c>it</c>, <c>prod</c>, <c>log_</c>, <c>fin</c>.</summary>
    public static string Group_name(Text_manager text, Stock_fields group) =>
        group == it ? text.it : group == prod ? text.prod : group == log ? text.log_ : text.fin;

    private string Group_name(Stock_fields group) => Group_name(text, group);

    private string Pos_text(int index) => index switch
    {
        0 => text.btc_pos_news,
        1 => text.cotton_pos_news,
        2 => text.barley_pos_news,
        3 => text.oil_pos_news,
        4 => text.steel_pos_news,
        5 => text.gold_pos_news,
        6 => text.sugar_pos_news,
        7 => text.it_pos_news,
        8 => text.prod_pos_news,
        9 => text.log_pos_news,
        _ => text.fin_pos_news,
    };

    private string Neg_text(int index) => index switch
    {
        0 => text.btc_neg_news,
        1 => text.cotton_neg_news,
        2 => text.barley_neg_news,
        3 => text.oil_neg_news,
        4 => text.steel_neg_news,
        5 => text.gold_neg_news,
        6 => text.sugar_neg_news,
        7 => text.it_neg_news,
        8 => text.prod_neg_news,
        9 => text.log_neg_news,
        _ => text.fin_neg_news,
    };

    // ---- The economy analysis ---------------------------------------------------------------------------------

    /// <summary>The economy analysis button: the result when paid for this week, else the offer.</summary>
    public void Open_an_tbl()
    {
        if (V.economy_analysed) result.Show();
        else p.Analyse_offer.Show();
    }

    /// <summary>
    /// Pays for the economy analysis. The flag is raised before the diamonds are taken, because taking them
    /// saves the game: the one save then holds both, and no crash between two saves can keep the diamonds spent
    /// and the analysis unpaid.
    /// </summary>
    public void Analyse_economy()
    {
        if (V.diamonds < analyse_price)
        {
            msg.No_diamonds();
            return;
        }
        V.economy_analysed = true;
        V.Decrease_diamonds(analyse_price);
        p.Analyse_offer.Hide();
        result.Show();
    }
}
