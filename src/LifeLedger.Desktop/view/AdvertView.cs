/*
 * Builds the widget trees for two advert screens out of game-side panel objects, using the fonts,
 * icons and brushes of the view's skin. Both methods take the view, which makes the labels,
 * buttons and frames from the game controls, and a front panel to build on. The diamonds panel
 * fills the column that the view's dialog helper returns, while the sponsor card lays out its own
 * banner and body and adds itself to the front panel at the end. Nothing is kept here between
 * calls.
 */
using LifeLedger.Game.Ads;
using LifeLedger.Game.Ui;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View;

/// <summary>The get-diamonds panel and the card our house adverts play on.</summary>
internal static class AdvertView
{
    /// <summary>
    /// Card width before scaling; it goes through skin.Px like the other measures, so the card
    /// keeps its proportions to its text and padding.
    /// </summary>
    private const float Sponsor_width = 620;

    public static void Build_get_diamonds(GameplayView view, UiPanel front, Diamonds_panel p)
    {
        var skin = view.Skin;
        // Widgets stack in the order they are added to this column. Unlike the sponsor card,
        // nothing is added to front here, because front is handed to Dialog.
        var column = view.Dialog(front, p.get_diamonds_tbl, out _);
        var header = new HorizontalStackPanel { Spacing = skin.Px(12) };
        // Multiplying before dividing keeps the half step in whole numbers: an icon size of 25
        // gives 75 / 2 = 37, where 3 / 2 taken first would give only 25.
        header.Widgets.Add(GameplayView.Picture(skin.Gem, skin.IconSize * 3 / 2, skin.IconSize * 3 / 2));
        header.Widgets.Add(view.Label(p.get_diamonds_header, skin.Title));
        column.Widgets.Add(header);
        column.Widgets.Add(view.Label(p.get_diamonds_txt, skin.Body, wrap: true));
        column.Widgets.Add(view.Label(p.no_ad_txt, skin.Body, Palette.InkMuted, wrap: true));
        column.Widgets.Add(view.Button_row(view.Button(p.close_btn, skin.Soft, skin.BodyBold), view.Button(p.ad_btn, skin.Accent, skin.BodyBold)));
    }

    public static void Build_sponsor(GameplayView view, UiPanel front, Sponsor_card s)
    {
        var skin = view.Skin;
        // No padding on the card itself, so the banner's colour runs to the card's edges; the body
        // below brings its own padding instead.
        var card = view.Card(s.sponsor_tbl, padding: 0);
        card.Width = skin.Px(Sponsor_width);
        card.HorizontalAlignment = HorizontalAlignment.Center;
        card.VerticalAlignment = VerticalAlignment.Center;
        var column = new VerticalStackPanel();
        card.Widgets.Add(column);

        // The banner: the house colour, the tag and the countdown on top, the headline and our three icons below.
        var banner = new UiPanel
        {
            Background = skin.Button.With(Palette.Help),
            Padding = new Thickness(skin.Px(24), skin.Px(18)),
            Height = skin.Px(150),
        };
        // A plain panel lays its children over the same area, so the alignments alone keep the
        // four banner parts apart: tag top left, countdown top right, headline bottom left, icons
        // bottom right. A new part needs a free spot or it will overlap.
        var tag = new UiPanel
        {
            Background = skin.Button.With(Color.White * 0.22f),
            Padding = new Thickness(skin.Px(10), skin.Px(4)),
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
        };
        tag.Widgets.Add(view.Label(s.sponsor_tag, skin.Small, Color.White));
        banner.Widgets.Add(tag);
        var count = new UiPanel
        {
            Background = skin.Button.With(Palette.Card),
            Padding = new Thickness(skin.Px(12), skin.Px(5)),
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Top,
        };
        count.Widgets.Add(view.Label(s.sponsor_count, skin.BodyBold));
        banner.Widgets.Add(count);
        var headline = view.Label(s.sponsor_header, skin.Big, Color.White);
        headline.HorizontalAlignment = HorizontalAlignment.Left;
        headline.VerticalAlignment = VerticalAlignment.Bottom;
        banner.Widgets.Add(headline);
        var icons = new HorizontalStackPanel
        {
            Spacing = skin.Px(8),
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Bottom,
        };
        int big = skin.IconSize * 2;
        icons.Widgets.Add(GameplayView.Picture(skin.Coin, big, big));
        icons.Widgets.Add(GameplayView.Picture(skin.Gem, big, big));
        icons.Widgets.Add(GameplayView.Picture(skin.Clock, big, big));
        banner.Widgets.Add(icons);
        column.Widgets.Add(banner);

        var body = new VerticalStackPanel { Spacing = skin.Px(18), Padding = new Thickness(skin.Px(26), skin.Px(22), skin.Px(26), skin.Px(24)) };
        body.Widgets.Add(view.Label(s.sponsor_tip, skin.Title, wrap: true));
        var row = new Grid { ColumnSpacing = skin.Px(10) };
        // The first column stays empty and takes up the spare width, which pushes the two
        // auto-sized buttons to the right edge. Without SetColumn both buttons would land in
        // column 0, on top of each other.
        row.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        row.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        row.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        var skip = view.Button(s.sponsor_skip_btn, skin.Soft, skin.BodyBold);
        Grid.SetColumn(skip, 1);
        row.Widgets.Add(skip);
        var action = view.Button(s.sponsor_btn, skin.Accent, skin.BodyBold);
        Grid.SetColumn(action, 2);
        row.Widgets.Add(action);
        body.Widgets.Add(row);
        column.Widgets.Add(body);
        front.Widgets.Add(card);
    }
}
