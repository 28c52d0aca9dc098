using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiLabel = Myra.Graphics2D.UI.Label;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Markets;

/// <summary>
/// The news panel with its economy analysis, and the cards of the three market analyses. The labels and buttons
/// are bound through the gameplay view; the news lines, which the game adds and removes each time the panel
/// opens and closes, are mirrored here whenever their list changes.
/// </summary>
internal sealed class NewsView
{
    private const float News_width = 600, List_height = 230;

    private readonly News_panels p;
    private readonly GameplayView view;
    private readonly VerticalStackPanel lines;
    private readonly UiLabel empty;
    private readonly Widget scrim;
    private int seen = int.MinValue;

    public NewsView(GameplayView view, UiPanel front, News_panels panels)
    {
        this.view = view;
        p = panels;
        var skin = view.Skin;

        var column = view.Dialog(front, p.News_table, out var card);
        card.Width = skin.Px(News_width);
        column.Widgets.Add(view.Label(p.date_txt, skin.Title));
        var economy = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(skin.Px(14), skin.Px(8)),
        };
        economy.Widgets.Add(view.Label(p.e_index_txt, skin.BodyBold, wrap: true));
        column.Widgets.Add(economy);
        lines = new VerticalStackPanel { Spacing = skin.Px(8) };
        // A quiet week has no lines: a dash keeps the list from looking broken.
        empty = new UiLabel { Text = "\u2014", Font = skin.Body, TextColor = Palette.InkMuted };
        lines.Widgets.Add(empty);
        var scroll = new ScrollViewer { Content = lines, Height = skin.Px(List_height), ShowHorizontalScrollBar = false };
        column.Widgets.Add(scroll);
        column.Widgets.Add(view.Button_row(
            view.Button(p.assets_btn, skin.Soft, skin.BodyBold),
            view.Button(p.analyse_ec_btn, skin.Soft, skin.BodyBold, GameplayView.Picture(skin.Gem, skin.IconSize * 3 / 4, skin.IconSize * 3 / 4)),
            view.Button(p.news_close_btn, skin.Accent, skin.BodyBold)));

        Lines(front, p.Btc_analysis, p.btc_analysis_close_btn, headed: false, p.btc_trend_txt, p.btc_trend_change_txt, p.btc_market_txt, p.btc_market_change_txt);
        Lines(front, p.Goods_analysis, p.goods_analysis_close_btn, headed: true, p.goods_header, p.goods_economy, p.goods_objective, p.goods_trend, p.goods_trend_change);
        Lines(front, p.Stocks_analysis, p.stocks_analysis_close_btn, headed: true, p.stocks_header, p.stocks_economy, p.stocks_report,
            p.stocks_next_report, p.stocks_forecast, p.stocks_industry, p.stocks_phase_change);

        // The economy analysis opens over the news, which then dims and takes no clicks.
        scrim = new UiPanel { Background = new Myra.Graphics2D.Brushes.SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        var offer = view.Dialog(front, p.Analyse_offer, out _);
        var row = new HorizontalStackPanel { Spacing = skin.Px(14) };
        row.Widgets.Add(GameplayView.Picture(skin.Gem, skin.IconSize * 3 / 2, skin.IconSize * 3 / 2));
        var text = view.Label(p.analyse_ec_txt, skin.Body, wrap: true);
        text.Width = skin.Px(view.G.Dialog_width - 52 - 14) - skin.IconSize * 3 / 2;
        row.Widgets.Add(text);
        offer.Widgets.Add(row);
        offer.Widgets.Add(view.Button_row(view.Button(p.offer_close_btn, skin.Soft, skin.BodyBold), view.Button(p.contin_btn, skin.Accent, skin.BodyBold)));

        var result = view.Dialog(front, p.Economy_result, out _);
        result.Widgets.Add(view.Label(p.analyse_ec_res_txt, skin.Title, wrap: true));
        result.Widgets.Add(view.Button_row(view.Button(p.result_close_btn, skin.Accent, skin.BodyBold)));
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step: rebuilds the news lines only when the game changed them.</summary>
    public void Refresh()
    {
        bool dim = p.News_table.Visible && (p.Analyse_offer.Visible || p.Economy_result.Visible);
        if (scrim.Visible != dim) scrim.Visible = dim;
        var list = p.news_list;
        if (list.Version == seen) return;
        seen = list.Version;
        lines.Widgets.Clear();
        var rows = list.Children;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i] is News_row row) lines.Widgets.Add(Line(row));
        if (lines.Widgets.Count == 0) lines.Widgets.Add(empty);
    }

    /// <summary>A news line: its arrow in a tinted chip, then the text, both in the line's colour.</summary>
    private Widget Line(News_row row)
    {
        var skin = view.Skin;
        var ink = Palette.Map(row.line.Color, Palette.Ink);
        var chip = new UiPanel
        {
            Background = skin.Button.With(row.Good ? Palette.CardSoft : Palette.LossSoft),
            Width = skin.Px(28),
            Height = skin.Px(28),
            VerticalAlignment = VerticalAlignment.Top,
        };
        chip.Widgets.Add(new UiLabel
        {
            Text = row.sign.Text,
            Font = skin.Small,
            TextColor = row.Good ? Palette.Gain : ink,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        });
        var text = WrapLabel.Make(skin.Body, ink, wrap: true);
        if (text is WrapLabel wrapping) wrapping.Source = row.line.Text;
        else text.Text = row.line.Text;
        text.Width = skin.Px(News_width - 52 - 28 - 12 - 16);
        var line = new HorizontalStackPanel { Spacing = skin.Px(12) };
        line.Widgets.Add(chip);
        line.Widgets.Add(text);
        return line;
    }

    /// <summary>An analysis card: its lines one under another (a heading first when it has one), the close button under them.</summary>
    private void Lines(UiPanel front, GamePanel panel, Game.Ui.Controls.Button close, bool headed, params TextLabel[] texts)
    {
        var skin = view.Skin;
        var column = view.Dialog(front, panel, out _);
        for (int i = 0; i < texts.Length; i++)
            column.Widgets.Add(view.Label(texts[i], i == 0 && headed ? skin.Title : skin.Body, wrap: true));
        column.Widgets.Add(view.Button_row(view.Button(close, skin.Accent, skin.BodyBold)));
    }
}
