using LifeLedger.Game.Business;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiImage = Myra.Graphics2D.UI.Image;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Business;

/// <summary>
/// The property panel: the owned properties in a scrolled list (a house of the kind, the name, the price paid, the
/// value, the rent and a sell button per row) with the total rent and the look-for-offers button; over it the
/// search with its kinds and the hours it takes, the offer found and the sale question. The fixed cards are bound
/// through the gameplay view; the rows, which come and go with the properties, are built here when the list
/// changes and kept for the row objects the game keeps.
/// </summary>
internal sealed class EstateView
{
    private const float List_width = 880, List_height = 330, Tablet_list_height = 250, Search_width = 700;
    private const float Row_picture_width = 72, Sell_width = 96;

    private readonly GameplayView view;
    private readonly Estate_panels p;
    private readonly BindingList rows = new();
    private readonly Dictionary<Estate_row, Widget> built = new();
    private readonly VerticalStackPanel list;
    private readonly Widget empty;
    private readonly Widget list_scrim, search_scrim;
    private readonly IImage[] kinds;
    private readonly bool narrow;
    private int seen = int.MinValue;

    public EstateView(GameplayView view, UiPanel front, Estate_panels panels)
    {
        this.view = view;
        p = panels;
        var skin = view.Skin;
        narrow = view.G.Tablet;
        // A house of its own for each kind, from the cheapest to the dearest; drawn when first shown.
        kinds = Enumerable.Range(0, Estate_calc.Kinds)
            .Select(k => (IImage)new Scene_picture(skin.Scenes, Pictures.Estate_scene(k), new Point(skin.Px(Pictures.Design_width), skin.Px(Pictures.Design_height))))
            .ToArray();

        var column = view.Dialog(front, p.Estate_table, out var card);
        card.Width = view.Px(MathF.Min(List_width, view.G.Width - 2 * Geometry.Margin));
        column.Widgets.Add(Header(p.header_estate, p.estate_help_btn, p.estate_close_btn));
        column.Widgets.Add(Heads());
        list = new VerticalStackPanel { Spacing = view.Px(8) };
        // No property yet: a dash keeps the list from looking broken.
        empty = new Myra.Graphics2D.UI.Label { Text = "\u2014", Font = skin.Body, TextColor = Palette.InkMuted };
        list.Widgets.Add(empty);
        var scroll = new Drag_scroll_viewer
        {
            Content = list,
            Height = view.Px(narrow ? Tablet_list_height : List_height),
            ShowHorizontalScrollBar = false,
            ShowVerticalScrollBar = true,
        };
        scroll.VerticalScrollBackground = skin.Pictures.Track;
        scroll.VerticalScrollKnob = skin.Pictures.Knob;
        view.Bindings.Add(new ScrollBinding(p.estate_scroll, scroll));
        column.Widgets.Add(scroll);
        var foot = Widget_kit.Columns(view.Px(12), Fill, Auto);
        var total = new HorizontalStackPanel { Spacing = view.Px(8), VerticalAlignment = VerticalAlignment.Center };
        total.Widgets.Add(GameplayView.Picture(skin.Coin, skin.IconSize, skin.IconSize));
        total.Widgets.Add(view.Label(p.total_rent_txt, skin.Body, Palette.InkMuted));
        total.Widgets.Add(view.Label(p.total_rent_num, skin.Title));
        Widget_kit.At(foot, total, 0);
        Widget_kit.At(foot, view.Button(p.look_offers_btn, skin.Accent, skin.BodyBold, Clock(), padY: 12), 1);
        column.Widgets.Add(foot);

        // Each card dims the one it opens over, which then takes no clicks.
        list_scrim = Scrim(front);
        var search = view.Dialog(front, p.search_tbl, out var search_card);
        search_card.Width = view.Px(MathF.Min(Search_width, view.G.Width - 2 * Geometry.Margin));
        search.Widgets.Add(view.Label(p.search, skin.Title));
        var choice = new Grid { ColumnSpacing = view.Px(6) };
        view.Bindings.Add(new ChoiceBinding(p.estate_size_drop, choice, skin, skin.Small));
        search.Widgets.Add(choice);
        var chosen = Widget_kit.Columns(view.Px(16), Auto, Fill);
        Widget_kit.At(chosen, Picture(p.estate_pic, 260), 0);
        var facts = new VerticalStackPanel { Spacing = view.Px(10), VerticalAlignment = VerticalAlignment.Center };
        facts.Widgets.Add(view.Label(p.estate_price_txt, skin.Title, wrap: true));
        var hours = new HorizontalStackPanel { Spacing = view.Px(8) };
        hours.Widgets.Add(Clock());
        hours.Widgets.Add(view.Label(p.search_time, skin.Body, Palette.InkMuted, wrap: true));
        facts.Widgets.Add(hours);
        Widget_kit.At(chosen, facts, 1);
        search.Widgets.Add(chosen);
        search.Widgets.Add(view.Button_row(view.Button(p.search_close_btn, skin.Soft, skin.BodyBold), view.Button(p.search_btn, skin.Accent, skin.BodyBold, Clock())));

        search_scrim = Scrim(front);
        var offer = view.Dialog(front, p.buy_table, out _);
        offer.Widgets.Add(Picture(p.offer_pic, view.G.Dialog_width - 52));
        offer.Widgets.Add(view.Label(p.estate_offer_txt, skin.Title, wrap: true));
        offer.Widgets.Add(view.Button_row(view.Button(p.buy_close_btn, skin.Soft, skin.BodyBold), view.Button(p.buy_btn, skin.Accent, skin.BodyBold, Coin())));

        var sale = view.Dialog(front, p.sell_tbl, out _);
        sale.Widgets.Add(view.Label(p.question, skin.Title, wrap: true));
        sale.Widgets.Add(view.Button_row(view.Button(p.sell_close_btn, skin.Soft, skin.BodyBold), view.Button(p.sell_btn, skin.Accent, skin.BodyBold, Coin())));
    }

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step: the dims, the rows when the list changed, the rows' own texts; allocation-free while idle.</summary>
    public void Refresh()
    {
        bool over_list = p.Estate_table.Visible && (p.search_tbl.Visible || p.buy_table.Visible || p.sell_tbl.Visible);
        if (list_scrim.Visible != over_list) list_scrim.Visible = over_list;
        bool over_search = p.search_tbl.Visible && p.buy_table.Visible;
        if (search_scrim.Visible != over_search) search_scrim.Visible = over_search;
        var content = p.estate_list;
        if (content.Version != seen)
        {
            seen = content.Version;
            list.Widgets.Clear();
            var children = content.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is Estate_row row) list.Widgets.Add(Row_widget(row));
            if (list.Widgets.Count == 0) list.Widgets.Add(empty);
        }
        rows.Refresh();
    }

    /// <summary>The widget of a row's control (its sell button), for the focus ring.</summary>
    public Widget? Focus_widget(Control control, int option) => rows.Focus_widget(control, option);

    private Widget Row_widget(Estate_row row)
    {
        if (built.TryGetValue(row, out var widget)) return widget;
        var skin = view.Skin;
        var panel = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(view.Px(10), view.Px(6)),
        };
        var grid = Row_grid();
        if (!narrow) Widget_kit.At(grid, Row_picture(row.pic), 0);
        Widget_kit.At(grid, Stack(false, Widget_kit.Label(rows, row.asset, skin.BodyBold, null, wrap: true),
            Widget_kit.Label(rows, row.bought_for_txt, skin.Small, Palette.InkMuted, wrap: false)), 1);
        Widget_kit.At(grid, Stack(true, Widget_kit.Label(rows, row.price, skin.BodyBold, null, wrap: false),
            Widget_kit.Label(rows, row.rent, skin.Small, Palette.Gain, wrap: false)), 2);
        var sell = Widget_kit.Button(rows, row.sell_btn, skin.Tile, skin.BodyBold, null, view.Px(12), new Thickness(view.Px(12), view.Px(8)));
        sell.HorizontalAlignment = HorizontalAlignment.Stretch;
        sell.VerticalAlignment = VerticalAlignment.Center;
        Widget_kit.At(grid, sell, 3);
        panel.Widgets.Add(grid);
        built[row] = panel;
        return panel;
    }

    /// <summary>The heads of the list's columns, over the same columns as the rows.</summary>
    private Widget Heads()
    {
        var skin = view.Skin;
        var grid = Row_grid();
        grid.Padding = new Thickness(view.Px(10), 0);
        Widget_kit.At(grid, Stack(false, view.Label(p.asset_estate, skin.Small, Palette.InkMuted), view.Label(p.bought_for, skin.Small, Palette.InkMuted)), 1);
        Widget_kit.At(grid, Stack(true, view.Label(p.estate_price, skin.Small, Palette.InkMuted), view.Label(p.rent, skin.Small, Palette.InkMuted)), 2);
        return grid;
    }

    /// <summary>The largest sum a property can show: its value stops below the money limit.</summary>
    private const string Widest_sum = "999,999,999,999,999";

    /// <summary>
    /// A house; the name over the price paid; the value over the rent, as wide as the largest value; the button.
    /// The tablet's narrower list leaves the house out.
    /// </summary>
    private Grid Row_grid() => Widget_kit.Columns(view.Px(10),
        new Proportion(ProportionType.Pixels, narrow ? 0 : view.Px(Row_picture_width)), Fill,
        new Proportion(ProportionType.Pixels, (int)MathF.Ceiling(view.Skin.BodyBold.MeasureString(Widest_sum).X) + view.Px(4)),
        new Proportion(ProportionType.Pixels, view.Px(Sell_width)));

    /// <summary>Two lines one over the other, right-aligned for the sums.</summary>
    private VerticalStackPanel Stack(bool right, Widget top, Widget under)
    {
        var stack = new VerticalStackPanel { Spacing = view.Px(2), VerticalAlignment = VerticalAlignment.Center };
        foreach (var line in new[] { top, under })
        {
            if (right) line.HorizontalAlignment = HorizontalAlignment.Right;
            stack.Widgets.Add(line);
        }
        return stack;
    }

    private UiImage Row_picture(Picture control)
    {
        int w = view.Px(Row_picture_width), h = (int)MathF.Round(w * Pictures.Design_height / Pictures.Design_width);
        var image = new UiImage { Renderable = kinds[0], Width = w, Height = h, VerticalAlignment = VerticalAlignment.Center };
        rows.Add(new PictureBinding(control, image, kinds));
        return image;
    }

    private UiImage Picture(Picture control, float width)
    {
        int w = view.Px(width), h = (int)MathF.Round(w * Pictures.Design_height / Pictures.Design_width);
        var image = new UiImage { Renderable = kinds[0], Width = w, Height = h, VerticalAlignment = VerticalAlignment.Center };
        view.Bindings.Add(new PictureBinding(control, image, kinds));
        return image;
    }

    /// <summary>The title on the left, the help and close buttons on the right.</summary>
    private Grid Header(TextLabel title, GameButton help, GameButton close)
    {
        var skin = view.Skin;
        var header = Widget_kit.Columns(view.Px(12), Fill, Auto, Auto);
        Widget_kit.At(header, view.Label(title, skin.Title), 0);
        var question = view.Button(help, skin.Soft, skin.BodyBold, padX: 0, padY: 0);
        question.Width = question.Height = view.Px(38);
        question.VerticalAlignment = VerticalAlignment.Center;
        Widget_kit.At(header, question, 1);
        Widget_kit.At(header, view.Button(close, skin.Soft, skin.BodyBold, padY: 8), 2);
        return header;
    }

    private UiImage Clock() => GameplayView.Picture(view.Skin.Clock, view.Skin.IconSize * 3 / 4, view.Skin.IconSize * 3 / 4);

    private UiImage Coin() => GameplayView.Picture(view.Skin.Coin, view.Skin.IconSize * 3 / 4, view.Skin.IconSize * 3 / 4);

    private static Widget Scrim(UiPanel front)
    {
        var scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        return scrim;
    }

    private static readonly Proportion Fill = new(ProportionType.Fill);
    private static readonly Proportion Auto = new(ProportionType.Auto);
}
