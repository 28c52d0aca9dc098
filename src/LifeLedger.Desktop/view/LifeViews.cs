/*
 * Builds the weekly-life cards once, in the LifeViews constructor, as a tree of Myra widgets, and
 * registers bindings that tie those widgets to the game's own controls. After that, Refresh has to
 * run once a frame: it lets the bindings copy game state to the widgets, ticks the two scroll
 * bindings, works out which scrims and dialogs show, and hooks the mouse wheel. Sizes are written
 * in layout units and turned into pixels by the skin the constructor picks. PictureBinding,
 * ChoiceBinding and ScrollBinding below handle pictures, option rows and scroll requests. Dispose
 * must run before the view is dropped, because the wheel handler sits on the desktop.
 */
using FontStashSharp;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiButton = Myra.Graphics2D.UI.Button;
using UiImage = Myra.Graphics2D.UI.Image;
using UiLabel = Myra.Graphics2D.UI.Label;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View;

/// <summary>
/// The weekly-life panels drawn with Myra: living costs with the house and car pictures, the two shops, the two
/// sale confirmations, and the week's hours with the nine activities. Cards stack in the order the game opens
/// them; a second scrim dims the living-costs card while something opened from it is in front.
/// </summary>
internal sealed class LifeViews : IDisposable
{
    /// <summary>
    /// The first two are layout units that still have to go through Px, while Car_view_cards is a
    /// count: how many cars the shop shows at once before scrolling.
    /// </summary>
    private const float Shop_card_width = 240, Shop_gap = 16, Car_view_cards = 3;

    /// <summary>The widest card (the activities); every card is laid out for the wide screen's units.</summary>
    private const float Widest = 1080;

    /// <summary>The width of the house and car owned, beside the costs.</summary>
    private const float Owned_width = 276;

    /// <summary>
    /// The game's side of these panels: the widgets read their state from it, and Refresh asks it,
    /// not the widgets, what is visible.
    /// </summary>
    private readonly Life_panels p;
    private readonly Skin skin;
    private readonly Gameplay_layout l;
    private readonly BindingList bindings = new();
    /// <summary>
    /// Picture sets indexed by a game picture's Index, so their order must match the game's
    /// numbering.
    /// </summary>
    private readonly IImage[] houses, cars;
    private readonly TextureRegion[] checks;
    /// <summary>
    /// These have no VisibleBinding, since what shows them depends on more than one control;
    /// Refresh sets their visibility itself.
    /// </summary>
    private readonly Widget spend_scrim, activities_scrim, vacation_card, pill_card;
    /// <summary>
    /// Any visible panel in these lists turns on the scrim over the spendings or the activities
    /// card. A new panel that opens over either card has to be added here too.
    /// </summary>
    private readonly GamePanel[] over_spendings, over_activities;
    /// <summary>
    /// Kept apart from the binding list because they need a Tick every frame, even when their
    /// control has not changed.
    /// </summary>
    private readonly ScrollBinding car_scroll, activity_scroll;
    private readonly ScrollViewer car_view;
    /// <summary>
    /// The desktop that On_wheel is subscribed to, or null while there is none. It is remembered so
    /// that the handler is taken off the same object it was put on.
    /// </summary>
    private Myra.Graphics2D.UI.Desktop? wheel_source;
    /// <summary>
    /// Null when the screen's skin fits and is used as it is; otherwise this view made the skin and
    /// must dispose it.
    /// </summary>
    private readonly Skin? own_skin;

    /// <summary>
    /// The cards are laid out in the wide screen's units. The smaller tablet layout gets a skin of its own at a
    /// scale that fits the widest card, so nothing runs off its edges.
    /// </summary>
    public LifeViews(Gameplay_layout layout, Skin screen_skin, Geometry g, Fonts fonts, GraphicsDevice device, UiPanel front)
    {
        // l, p and skin have to be set before any Build method runs, since the builders read them
        // for controls, sizes and pictures.
        l = layout;
        p = layout.Life;
        // Compares the room between the margins with the widest card. With 864 units of room, fit
        // is 864 / 1080 = 0.8, so the skin is made at 0.8 of the screen's scale; at 1 or more the
        // screen's skin is kept.
        float fit = (g.Width - 2 * Geometry.Margin) / Widest;
        if (fit < 1)
        {
            own_skin = new Skin(device, fonts, screen_skin.Scale * fit, 0, 0, screen_skin.Scenes);
            skin = own_skin;
        }
        else skin = screen_skin;
        // Taken after the skin is chosen, so the pictures come from the same skin as the sizes
        // around them.
        houses = skin.Pictures.Houses.ToArray();
        cars = skin.Pictures.Cars.ToArray();
        checks = skin.Checks.ToArray();
        // These three can open over the spendings as well as over the activities, so both lists
        // share them.
        var diamonds = new[] { l.no_diamonds_msg, l.Get_diamonds.get_diamonds_tbl, l.Sponsor.sponsor_tbl };
        over_spendings = new[] { p.House_shop, p.Car_shop, p.Activities_table, p.Sell_house_table, p.Sell_car_table, l.Summary_table }.Concat(diamonds).ToArray();
        // The refused pill's no-diamonds card leads on to the get-diamonds card and its advert, all over the activities.
        over_activities = new[] { p.Vacation_part, p.Magic_pill_part }.Concat(diamonds).ToArray();

        // The order of adding is the stacking order: a later widget lies over an earlier one. Each
        // scrim therefore goes in after the card it dims and before the cards that open over that
        // card; moving a line here can hide a card behind a scrim.
        front.Widgets.Add(Build_spendings());
        spend_scrim = Scrim();
        front.Widgets.Add(spend_scrim);
        front.Widgets.Add(Build_house_shop());
        front.Widgets.Add(Build_car_shop(out car_view, out car_scroll));
        front.Widgets.Add(Build_activities(out activity_scroll));
        activities_scrim = Scrim();
        front.Widgets.Add(activities_scrim);
        front.Widgets.Add(vacation_card = Build_vacation());
        front.Widgets.Add(pill_card = Build_magic_pill());
        front.Widgets.Add(Build_sale(p.Sell_house_table, p.sell_house_msg, p.sell_house_close_btn, p.sell_house_confirm_btn, p.house, houses));
        front.Widgets.Add(Build_sale(p.Sell_car_table, p.sell_car_txt, p.sell_car_close_btn, p.sell_car_confirm_btn, p.car, cars));
    }

    /// <summary>A resized window builds a new view on the same desktop: this one lets go of the wheel.</summary>
    public void Dispose()
    {
        // The desktop outlives this view, so a handler left on it would keep the old view in
        // memory and go on scrolling a car list that is no longer shown.
        if (wheel_source != null) wheel_source.MouseWheelChanged -= On_wheel;
        wheel_source = null;
        // The screen's skin belongs to the caller and is left alone; only a skin made in the
        // constructor is released.
        own_skin?.Dispose();
    }

    /// <summary>The widget of a focus stop on these panels, or null.</summary>
    public Widget? Focus_widget(Control control, int option) => bindings.Focus_widget(control, option);

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    /// <summary>The every-frame step; allocation-free while nothing changes.</summary>
    public void Refresh()
    {
        // Bindings go first, so a scroll request they pick up is already pending when the two
        // ticks below run.
        bindings.Refresh();
        car_scroll.Tick();
        activity_scroll.Tick();
        // With the spendings card hidden the scrim stays off, even if one of the listed panels is
        // visible by itself.
        bool spend_dim = false;
        if (p.Spendings_table.Visible)
            for (int i = 0; i < over_spendings.Length; i++) spend_dim |= over_spendings[i].Visible;
        Show(spend_scrim, spend_dim);
        // The vacation and pill parts can remain marked visible while the table that holds them is
        // closed, so their cards need both flags to be true.
        bool activities = p.Activities_table.Visible;
        Show(vacation_card, activities && p.Vacation_part.Visible);
        Show(pill_card, activities && p.Magic_pill_part.Visible);
        bool activities_dim = false;
        if (activities)
            for (int i = 0; i < over_activities.Length; i++) activities_dim |= over_activities[i].Visible;
        Show(activities_scrim, activities_dim);
        // Asked every frame because the constructor runs before the widgets have a desktop; once
        // hooked, it returns at its first check.
        Hook_wheel();
    }

    /// <summary>
    /// Writes the property only when it differs, so a frame without changes leaves the widgets
    /// untouched.
    /// </summary>
    private static void Show(Widget widget, bool visible)
    {
        if (widget.Visible != visible) widget.Visible = visible;
    }

    /// <summary>
    /// The car shop scrolls sideways, so the mouse wheel moves it sideways while the pointer is over it. The
    /// desktop is only known once the widgets are attached to it.
    /// </summary>
    private void Hook_wheel()
    {
        // Null until the widgets are attached, so the hook waits for a later frame. The reference
        // check keeps the handler from being added twice, which would double every wheel step.
        var desktop = car_view.Desktop;
        if (desktop == null || ReferenceEquals(desktop, wheel_source)) return;
        // If the widgets have moved to another desktop, the old subscription is dropped before the
        // new one is made.
        if (wheel_source != null) wheel_source.MouseWheelChanged -= On_wheel;
        wheel_source = desktop;
        desktop.MouseWheelChanged += On_wheel;
    }

    private void On_wheel(object? sender, Myra.Events.GenericEventArgs<float> e)
    {
        // The event arrives for the whole desktop, so a wheel turn with the shop closed or the
        // pointer elsewhere is ignored here.
        if (!p.Car_shop.Visible || !car_view.IsMouseInside) return;
        // Half a card with its gap: (240 + 16) / 2 = 128 units, so two notches move the list by
        // one car.
        int step = skin.Px(Shop_card_width + Shop_gap) / 2;
        // Only the sign of the wheel data counts, not its size. Turning the wheel up gives -1 and
        // moves towards the first car; down gives 1; zero leaves the list where it is.
        int notches = e.Data > 0 ? -1 : e.Data < 0 ? 1 : 0;
        var at = car_view.ScrollPosition;
        // Math.Clamp throws when its upper bound is below its lower one, so the maximum is held at
        // zero or more. The vertical position is passed through unchanged.
        car_view.ScrollPosition = new Point(Math.Clamp(at.X + notches * step, 0, Math.Max(0, car_view.ScrollMaximum.X)), at.Y);
    }

    // ---- Small builders -----------------------------------------------------------------------------------

    private int Px(float units) => skin.Px(units);

    /// <summary>
    /// Starts hidden; Refresh turns it on when a panel of the matching list is visible.
    /// </summary>
    private UiPanel Scrim() => new() { Background = new SolidBrush(Palette.Scrim), Visible = false };

    /// <summary>
    /// The width includes the padding of 26 units on each side, so the content gets width - 52.
    /// That is where the 52 in the shop widths comes from, and why a picture in the 460-wide sale
    /// card is 408 wide.
    /// </summary>
    private UiPanel Card(GamePanel control, float width)
    {
        var card = new UiPanel
        {
            Background = skin.Card,
            Padding = new Thickness(Px(26)),
            Width = Px(width),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        bindings.Add(new VisibleBinding(control, card));
        return card;
    }

    private UiLabel Label(TextLabel control, SpriteFontBase font, Color? ink = null, bool wrap = false) =>
        Widget_kit.Label(bindings, control, font, ink, wrap);

    /// <summary>
    /// The paddings are given in units and scaled here, so callers pass plain numbers and must not
    /// call Px on them first.
    /// </summary>
    private UiButton Button(GameButton control, ButtonLook look, SpriteFontBase? font = null, Widget? icon = null, int padX = 18, int padY = 10) =>
        Widget_kit.Button(bindings, control, look, font ?? skin.BodyBold, icon, Px(10), new Thickness(Px(padX), Px(padY)));

    /// <summary>
    /// Unlike Button, this ties the widget to no game control. The caller has to add a
    /// ButtonBinding itself, as Arrow and Activity do.
    /// </summary>
    private UiButton Body(ButtonLook look, Widget content, int padX, int padY) =>
        Widget_kit.Body(look, content, new Thickness(Px(padX), Px(padY)));

    /// <summary>
    /// Width and height are pixels, already scaled by the caller.
    /// </summary>
    private static UiImage Image(IImage region, int width, int height) => new()
    {
        Renderable = region,
        Width = width,
        Height = height,
        VerticalAlignment = VerticalAlignment.Center,
    };

    /// <summary>
    /// The set must hold at least one picture: the first is shown until the binding applies the
    /// control's own index.
    /// </summary>
    private UiImage Picture(Picture control, IImage[] set, int width, int height)
    {
        var image = new UiImage { Renderable = set[0], Width = width, Height = height, VerticalAlignment = VerticalAlignment.Center };
        bindings.Add(new PictureBinding(control, image, set));
        return image;
    }

    /// <summary>
    /// Held to at least one pixel, so the line does not vanish when a small scale rounds 1.5 units
    /// down to nothing.
    /// </summary>
    private UiPanel Divider() => new() { Background = new SolidBrush(Palette.Divider), Height = Math.Max(1, Px(1.5f)) };

    private static Grid Columns(int spacing, params Proportion[] columns)
    {
        var grid = new Grid { ColumnSpacing = spacing };
        foreach (var c in columns) grid.ColumnsProportions.Add(c);
        return grid;
    }

    /// <summary>
    /// Hands the widget back with its own type, so a caller can place it and go on setting it up in
    /// one expression.
    /// </summary>
    private static T At<T>(Grid grid, T widget, int column, int row = 0) where T : Widget
    {
        Grid.SetColumn(widget, column);
        Grid.SetRow(widget, row);
        grid.Widgets.Add(widget);
        return widget;
    }

    /// <summary>
    /// These two objects are shared by all the grids that name them, so their values must not be
    /// changed. A grid that adjusts its columns needs proportions of its own, as ChoiceBinding
    /// makes.
    /// </summary>
    private static readonly Proportion Fill = new(ProportionType.Fill);
    private static readonly Proportion Auto = new(ProportionType.Auto);

    /// <summary>A card's title on the left, its help button (when it has one) and its close button on the right.</summary>
    private Grid Header(TextLabel title, GameButton close, GameButton? help = null)
    {
        // The grid has three columns even without a help button, so the close button is in column
        // 2 in both cases.
        var header = Columns(Px(12), Fill, Auto, Auto);
        At(header, Label(title, skin.Title), 0);
        if (help != null)
        {
            // The padding is zero because the button is forced to a square of 38 units, where the
            // usual padding would leave little room for the caption.
            var question = Button(help, skin.Soft, padX: 0, padY: 0);
            question.Width = question.Height = Px(38);
            question.VerticalAlignment = VerticalAlignment.Center;
            At(header, question, 1);
        }
        At(header, Button(close, skin.Soft, padY: 8), 2);
        return header;
    }

    private HorizontalStackPanel Row(int spacing, params Widget[] widgets)
    {
        var row = new HorizontalStackPanel { Spacing = spacing, VerticalAlignment = VerticalAlignment.Center };
        foreach (var w in widgets) row.Widgets.Add(w);
        return row;
    }

    /// <summary>
    /// Multiplying before dividing matters in whole numbers: an icon size of 22 gives 66 / 4 = 16,
    /// whereas 3 / 4 worked out first would be 0.
    /// </summary>
    private UiImage Coin() => Image(skin.Coin, skin.IconSize * 3 / 4, skin.IconSize * 3 / 4);

    private UiImage Clock() => Image(skin.Clock, skin.IconSize * 3 / 4, skin.IconSize * 3 / 4);

    /// <summary>A drop-down drawn as a row of options, the chosen one in amber.</summary>
    private Grid Choice(DropDown drop, SpriteFontBase font)
    {
        // Left empty here: the binding adds the option buttons and columns when it first sees the
        // drop-down's options.
        var grid = new Grid { ColumnSpacing = Px(6), VerticalAlignment = VerticalAlignment.Center };
        bindings.Add(new ChoiceBinding(drop, grid, skin, font));
        return grid;
    }

    /// <summary>Thin rounded scroll bars in the card's colours instead of the library's dark ones.</summary>
    private void Style(ScrollViewer view)
    {
        view.HorizontalScrollBackground = skin.Pictures.Track;
        view.HorizontalScrollKnob = skin.Pictures.Knob;
        view.VerticalScrollBackground = skin.Pictures.Track;
        view.VerticalScrollKnob = skin.Pictures.Knob;
    }

    // ---- Living costs -------------------------------------------------------------------------------------

    private Widget Build_spendings()
    {
        var card = Card(p.Spendings_table, Widest);
        var column = new VerticalStackPanel { Spacing = Px(16) };
        card.Widgets.Add(column);
        column.Widgets.Add(Header(p.spend_header, p.spend_close_btn, p.spend_help_btn));

        // The owned column takes its fixed width and the costs fill the rest: 1080 - 52 of padding
        // - 28 of spacing - 276 = 724 units.
        var body = Columns(Px(28), Fill, Auto);
        column.Widgets.Add(body);

        var costs = new VerticalStackPanel { Spacing = Px(8) };
        At(body, costs, 0);
        // A null choice means the cost cannot be set in this row, and a null hours label means the
        // row shows no time line.
        costs.Widgets.Add(Cost_row(Pictures.Glyph.House, p.housing_spend_txt, null, p.housing_num, null));
        costs.Widgets.Add(Cost_row(Pictures.Glyph.Car, p.transport_txt, null, p.transport_num, p.time_trans));
        costs.Widgets.Add(Cost_row(Pictures.Glyph.Food, p.food_txt, p.food_drop, p.food_num, null));
        costs.Widgets.Add(Cost_row(Pictures.Glyph.Health, p.healthcare_txt, p.healthcare_drop, p.health_num, null));
        costs.Widgets.Add(Cost_row(Pictures.Glyph.Cleaning, p.maids_txt, p.maids_drop, p.maids_num, p.time_clean));
        costs.Widgets.Add(Cost_row(Pictures.Glyph.Activities, p.activ_spend_txt, null, p.activ_num, null));
        costs.Widgets.Add(Divider());
        var total = Columns(Px(12), Fill, Auto);
        At(total, Label(p.total_txt, skin.Title), 0);
        var sum = Row(Px(8), Image(skin.Coin, skin.IconSize, skin.IconSize), Label(p.total_num, skin.Big));
        sum.HorizontalAlignment = HorizontalAlignment.Right;
        At(total, sum, 1);
        costs.Widgets.Add(total);
        // An empty panel used as a spacer, to set the link buttons a little further from the
        // total.
        costs.Widgets.Add(new UiPanel { Height = Px(4) });
        var links = Row(Px(12),
            Button(p.activ_time_btn, skin.Soft, icon: Clock()),
            Button(p.turn_sum_btn, skin.Soft, icon: Coin()));
        costs.Widgets.Add(links);

        var owned = new VerticalStackPanel { Spacing = Px(14), Width = Px(Owned_width) };
        At(body, owned, 1);
        owned.Widgets.Add(Owned(p.house, houses, p.buy_house_btn, p.sell_house_btn));
        owned.Widgets.Add(Owned(p.car, cars, p.buy_car_btn, p.sell_car_btn));
        return card;
    }

    /// <summary>
    /// One weekly cost: its name with the hours it takes underneath, the choice that sets it, and the amount on
    /// the right, so each choice sits next to what it costs.
    /// </summary>
    private Widget Cost_row(Pictures.Glyph glyph, TextLabel name, DropDown? choice, TextLabel amount, TextLabel? hours)
    {
        var panel = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(Px(14), Px(8)),
            MinHeight = Px(50),
        };
        // Name and hours take what their texts need; the choice beneath them gets the row's whole width, so
        // neither a long option nor a long hours line runs into the other at the smallest window.
        var row = Columns(Px(12), Auto, Fill, Auto);
        panel.Widgets.Add(row);
        At(row, Tile(glyph), 0);
        var names = new VerticalStackPanel { Spacing = Px(2), VerticalAlignment = VerticalAlignment.Center };
        names.Widgets.Add(Label(name, skin.BodyBold));
        if (hours != null) names.Widgets.Add(Row(Px(6), Image(skin.Clock, skin.IconSize / 2, skin.IconSize / 2), Label(hours, skin.Small, Palette.InkMuted)));
        if (choice != null) names.Widgets.Add(Choice(choice, skin.Small));
        At(row, names, 1);
        var money = Row(Px(6), Coin(), Label(amount, skin.BodyBold));
        // The amount is aligned to the top so that it stays level with the name when hours or a
        // choice make the row taller.
        money.HorizontalAlignment = HorizontalAlignment.Right;
        money.VerticalAlignment = VerticalAlignment.Top;
        At(row, money, 2);
        return panel;
    }

    /// <summary>The tile colours of the weekly costs, by <see cref="Pictures.Glyph"/>.</summary>
    private static readonly Color[] Glyph_tiles =
    {
        new(0x3D, 0x7B, 0xF0), new(0x2E, 0xA8, 0xD8), Palette.Food, Palette.Loss, Palette.Sport, Palette.Comm,
    };

    private UiPanel Tile(Pictures.Glyph glyph)
    {
        // The glyph's number indexes both the tile colours and the skin's glyph pictures, so a new
        // glyph needs an entry at the same place in both; a missing colour throws while the card
        // is built.
        var tile = new UiPanel
        {
            Background = skin.Button.With(Glyph_tiles[(int)glyph]),
            Width = Px(34),
            Height = Px(34),
            VerticalAlignment = VerticalAlignment.Center,
        };
        var symbol = Image(skin.Glyphs[(int)glyph], Px(24), Px(24));
        symbol.HorizontalAlignment = HorizontalAlignment.Center;
        tile.Widgets.Add(symbol);
        return tile;
    }

    /// <summary>The house or car owned, in a picture with its buy or sell button beneath.</summary>
    private Widget Owned(Picture picture, IImage[] set, GameButton buy, GameButton sell)
    {
        // The height follows from the scaled width by the proportions the pictures were designed
        // in, so they are not stretched at any scale.
        int w = Px(Owned_width), h = (int)MathF.Round(w * Pictures.Design_height / Pictures.Design_width);
        var column = new VerticalStackPanel { Spacing = Px(8) };
        column.Widgets.Add(Picture(picture, set, w, h));
        // Both buttons are built every time; nothing here chooses between buying and selling,
        // which is left to the game's controls.
        foreach (var (button, look) in new[] { (buy, skin.Accent), (sell, skin.Soft) })
        {
            var widget = Button(button, look, skin.BodyBold, padY: 8);
            widget.HorizontalAlignment = HorizontalAlignment.Stretch;
            column.Widgets.Add(widget);
        }
        return column;
    }

    // ---- Shops --------------------------------------------------------------------------------------------

    private Widget Build_house_shop()
    {
        var rows = p.house_rows;
        // The card is sized to hold the whole row without scrolling. Three houses, for example,
        // need 3 * 240 + 2 * 16 + 52 = 804 units.
        var card = Card(p.House_shop, rows.Length * Shop_card_width + (rows.Length - 1) * Shop_gap + 52);
        var column = new VerticalStackPanel { Spacing = Px(18) };
        card.Widgets.Add(column);
        column.Widgets.Add(Header(p.buy_house_header, p.house_shop_close_btn));
        var list = new HorizontalStackPanel { Spacing = Px(Shop_gap) };
        foreach (var row in rows) list.Widgets.Add(Offer(row, houses));
        column.Widgets.Add(list);
        return card;
    }

    private Widget Build_car_shop(out ScrollViewer view, out ScrollBinding scroll)
    {
        // Each side of the list has an arrow 44 wide and a column gap of 12, which makes 112.
        // These numbers must stay in step with Arrow's width and the strip's spacing below.
        float arrows = 2 * (44 + 12);
        // Three cards and the two gaps between them: 720 + 32 = 752 units. The whole card then
        // comes to 752 + 112 + 52 = 916, inside the widest card's 1080.
        float viewport = Car_view_cards * Shop_card_width + (Car_view_cards - 1) * Shop_gap;
        var card = Card(p.Car_shop, viewport + arrows + 52);
        var column = new VerticalStackPanel { Spacing = Px(18) };
        card.Widgets.Add(column);
        column.Widgets.Add(Header(p.car_shop_header, p.car_shop_close_btn));

        // The bottom padding keeps the horizontal scroll bar clear of the cards.
        var list = new HorizontalStackPanel { Spacing = Px(Shop_gap), Padding = new Thickness(0, 0, 0, Px(10)) };
        bindings.Add(new VisibleBinding(p.Car_list, list));
        foreach (var row in p.car_rows) list.Widgets.Add(Offer(row, cars));
        view = new Drag_scroll_viewer
        {
            Content = list,
            Width = Px(viewport),
            ShowVerticalScrollBar = false,
            ShowHorizontalScrollBar = true,
        };
        Style(view);
        bindings.Add(new VisibleBinding(p.cars_buy, view));
        // Handed out through the out parameter because Refresh has to tick it each frame after the
        // bindings have run.
        scroll = bindings.Add(new ScrollBinding(p.cars_buy, view));

        var strip = Columns(Px(12), Auto, Fill, Auto);
        At(strip, Arrow(p.left_scroll_btn, left: true), 0);
        At(strip, view, 1);
        At(strip, Arrow(p.right_scroll_btn, left: false), 2);
        column.Widgets.Add(strip);
        return card;
    }

    /// <summary>An arrow button; the chevron stands in for the game's caption.</summary>
    private UiButton Arrow(GameButton control, bool left)
    {
        var chevron = Image(new TextureRegion(left ? skin.Pictures.Left : skin.Pictures.Right), Px(22), Px(22));
        chevron.HorizontalAlignment = HorizontalAlignment.Center;
        // Body is used instead of Button so that the picture is the only content.
        var widget = Body(skin.Soft, chevron, 0, 0);
        // ButtonBinding wants a label for the caption. This one is never added to the widget tree,
        // so the game's caption does not appear beside the chevron.
        bindings.Add(new ButtonBinding(control, widget, new UiLabel()));
        widget.Width = Px(44);
        widget.Height = Px(120);
        widget.VerticalAlignment = VerticalAlignment.Center;
        return widget;
    }

    /// <summary>One house or car on offer: the picture, its name, the price, the weekly cost and the buy button.</summary>
    private Widget Offer(Shop_row row, IImage[] set)
    {
        var panel = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(Px(10)),
            Width = Px(Shop_card_width),
        };
        // Binding the panel to the row hides a whole offer, picture and button included, when the
        // game hides its row.
        bindings.Add(new VisibleBinding(row, panel));
        var column = new VerticalStackPanel { Spacing = Px(8) };
        panel.Widgets.Add(column);
        // The card's width less its padding of 10 units on each side, 220 units, so the picture
        // reaches from edge to edge of the content.
        int w = Px(Shop_card_width - 20), h = (int)MathF.Round(w * Pictures.Design_height / Pictures.Design_width);
        column.Widgets.Add(Picture(row.pic, set, w, h));
        var text = new VerticalStackPanel { Spacing = Px(4), Padding = new Thickness(Px(4), Px(2)) };
        // The name is optional: a row without one starts its text with the price.
        if (row.name_txt != null) text.Widgets.Add(Label(row.name_txt, skin.Title));
        text.Widgets.Add(Row(Px(8), Coin(), Label(row.price_txt, skin.BodyBold)));
        text.Widgets.Add(Label(row.week_txt, skin.Small, Palette.InkMuted));
        column.Widgets.Add(text);
        var buy = Button(row.buy_btn, skin.Accent, skin.BodyBold);
        buy.HorizontalAlignment = HorizontalAlignment.Stretch;
        column.Widgets.Add(buy);
        return panel;
    }

    /// <summary>
    /// Shared by the house and the car sale. The picture control passed in is the same one that the
    /// spendings card binds, so both places show the same index.
    /// </summary>
    private Widget Build_sale(GamePanel control, TextLabel message, GameButton close, GameButton confirm, Picture owned, IImage[] set)
    {
        var card = Card(control, 460);
        var column = new VerticalStackPanel { Spacing = Px(16) };
        card.Widgets.Add(column);
        // The card's 460 units less its 52 of padding.
        int w = Px(408), h = (int)MathF.Round(w * Pictures.Design_height / Pictures.Design_width);
        column.Widgets.Add(Picture(owned, set, w, h));
        column.Widgets.Add(Label(message, skin.Title, wrap: true));
        var buttons = Row(Px(10), Button(close, skin.Soft), Button(confirm, skin.Accent, icon: Coin()));
        buttons.HorizontalAlignment = HorizontalAlignment.Right;
        column.Widgets.Add(buttons);
        return card;
    }

    // ---- Weekly hours and activities ----------------------------------------------------------------------

    private Widget Build_activities(out ScrollBinding scroll)
    {
        var card = Card(p.Activities_table, Widest);
        var column = new VerticalStackPanel { Spacing = Px(14) };
        card.Widgets.Add(column);
        column.Widgets.Add(Header(p.activ_header, p.activ_close_btn, p.activ_help_btn));

        // The hours column is fixed at 470 units, which leaves the activity list 1080 - 52 - 26 -
        // 470 = 532.
        var body = Columns(Px(26), Fill, new Proportion(ProportionType.Pixels, Px(470)));
        column.Widgets.Add(body);

        var list = new VerticalStackPanel { Spacing = Px(6) };
        bindings.Add(new VisibleBinding(p.Activity_list, list));
        var rows = p.Activity_rows;
        // Rows and colours are paired by position, so a row added, removed or moved in the game's
        // array needs the same change in Need_colours; a row beyond its end throws here.
        for (int i = 0; i < rows.Length; i++) list.Widgets.Add(Activity(rows[i], Need_colours[i]));
        var view = new Drag_scroll_viewer { Content = list, ShowHorizontalScrollBar = false, ShowVerticalScrollBar = true };
        Style(view);
        bindings.Add(new VisibleBinding(p.events, view));
        scroll = bindings.Add(new ScrollBinding(p.events, view));
        At(body, view, 0);

        At(body, Hours(), 1);
        return card;
    }

    /// <summary>The need each activity feeds, in the order of <see cref="Life_panels.Activity_rows"/>, as colour dots.</summary>
    private static readonly Color[][] Need_colours =
    {
        new[] { Palette.Sport }, new[] { Palette.Sport }, new[] { Palette.Food }, new[] { Palette.Food },
        new[] { Palette.Leisure }, new[] { Palette.Leisure }, new[] { Palette.Comm }, new[] { Palette.Comm },
        new[] { Palette.Comm, Palette.Leisure },
    };

    /// <summary>A whole row is the switch: its check, its name, its hours and price, and the needs it feeds.</summary>
    private Widget Activity(Activity_row row, Color[] needs)
    {
        var grid = Columns(Px(14), Auto, Fill, Auto);
        int check = skin.Check_size;
        // The check mark is an ordinary picture binding: the game's picture index selects which of
        // the check images is drawn.
        At(grid, Picture(row.check, checks, check, check), 0);
        var text = new VerticalStackPanel { Spacing = Px(2), VerticalAlignment = VerticalAlignment.Center };
        // Kept in a variable because the button binding at the end takes this label as its
        // caption.
        var name = Label(row.name_txt, skin.BodyBold);
        text.Widgets.Add(name);
        text.Widgets.Add(Label(row.desc_txt, skin.Small, Palette.InkMuted, wrap: true));
        At(grid, text, 1);
        var dots = Row(Px(4));
        foreach (var c in needs)
        {
            // One dot picture serves all the needs, since the image's colour tints it.
            var dot = Image(skin.Dot, skin.DotSize, skin.DotSize);
            dot.Color = c;
            dots.Widgets.Add(dot);
        }
        At(grid, dots, 2);
        var widget = Body(skin.Soft, grid, 14, 6);
        // Both the button and the grid inside it are stretched. Without that, the row would shrink
        // to its text and the dots would not line up at the right edge.
        widget.HorizontalAlignment = HorizontalAlignment.Stretch;
        grid.HorizontalAlignment = HorizontalAlignment.Stretch;
        bindings.Add(new ButtonBinding(row.switch_btn, widget, name));
        return widget;
    }

    /// <summary>The week's hours: sleep and its choice, the fixed hours, free time, then the one-off offers.</summary>
    private Widget Hours()
    {
        var column = new VerticalStackPanel { Spacing = Px(8) };
        column.Widgets.Add(Label(p.time_header, skin.Title));

        var sleep = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = new Thickness(Px(14), Px(10)) };
        var inner = new VerticalStackPanel { Spacing = Px(8) };
        sleep.Widgets.Add(inner);
        var top = Columns(Px(8), Fill, Auto);
        // The dot has to stay first in this row, because the next statement reaches it as
        // Widgets[0] and casts it to an image to colour it.
        var title = Row(Px(8), Image(skin.Dot, skin.DotSize, skin.DotSize), Label(p.sleep_time_txt, skin.BodyBold));
        ((UiImage)title.Widgets[0]).Color = Palette.Sleep;
        At(top, title, 0);
        At(top, Label(p.sleep_bonus, skin.Small, Palette.InkMuted), 1);
        inner.Widgets.Add(top);
        inner.Widgets.Add(Choice(p.sleep_sel, skin.Small));
        column.Widgets.Add(sleep);

        var fixed_hours = new VerticalStackPanel { Spacing = Px(4), Padding = new Thickness(Px(4), Px(2)) };
        foreach (var label in new[] { p.work_time_txt, p.study_time, p.business_time_txt, p.housing_time_txt, p.transport_time_txt, p.activ_time_txt, p.time_manage_bonus })
            fixed_hours.Widgets.Add(Label(label, skin.Small, Palette.InkMuted));
        column.Widgets.Add(fixed_hours);
        column.Widgets.Add(Divider());
        column.Widgets.Add(Row(Px(8), Image(skin.Clock, skin.IconSize, skin.IconSize), Label(p.free_time, skin.Title)));
        column.Widgets.Add(new UiPanel { Height = Px(2) });

        var day_off = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = new Thickness(Px(14), Px(10)) };
        // Bound to the part, so the box and its background disappear along with the offer and
        // leave no empty frame.
        bindings.Add(new VisibleBinding(p.Day_off_part, day_off));
        var day = new VerticalStackPanel { Spacing = Px(8) };
        day.Widgets.Add(Label(p.day_off_txt, skin.Small, Palette.InkMuted, wrap: true));
        var take = Button(p.day_off_btn, skin.Tile, skin.BodyBold, padY: 8);
        take.HorizontalAlignment = HorizontalAlignment.Left;
        day.Widgets.Add(take);
        day_off.Widgets.Add(day);
        column.Widgets.Add(day_off);

        // Two equal shares, so the buttons are of the same width whatever their captions say; the
        // stretching below makes them fill those shares.
        var offers = Columns(Px(10), new Proportion(ProportionType.Part, 1), new Proportion(ProportionType.Part, 1));
        var vacation = At(offers, Button(p.vacation_btn, skin.Tile, skin.BodyBold, padY: 12), 0);
        var pill = At(offers, Button(p.magic_pill_btn, skin.Accent, skin.BodyBold, Image(skin.Gem, skin.IconSize * 3 / 4, skin.IconSize * 3 / 4), padY: 12), 1);
        vacation.HorizontalAlignment = pill.HorizontalAlignment = HorizontalAlignment.Stretch;
        column.Widgets.Add(offers);
        return column;
    }

    private Widget Build_vacation()
    {
        var card = Dialog();
        // Relies on Dialog putting the column in as the card's first child.
        var column = (VerticalStackPanel)card.Widgets[0];
        // The dialog's 440 units less its 52 of padding.
        int w = Px(388), h = (int)MathF.Round(w * Pictures.Design_height / Pictures.Design_width);
        column.Widgets.Add(Image(skin.Pictures.Vacation, w, h));
        column.Widgets.Add(Label(p.vacation_header, skin.Title));
        column.Widgets.Add(Row(Px(10), Coin(), Label(p.vacation_price_txt, skin.Body, wrap: true)));
        var buttons = Row(Px(10), Button(p.vacation_close_btn, skin.Soft), Button(p.vacation_confirm_btn, skin.Accent));
        buttons.HorizontalAlignment = HorizontalAlignment.Right;
        column.Widgets.Add(buttons);
        return card;
    }

    private Widget Build_magic_pill()
    {
        var card = Dialog();
        var column = (VerticalStackPanel)card.Widgets[0];
        column.Widgets.Add(Label(p.magic_pill_header, skin.Title));
        int gem = skin.IconSize * 2;
        var text = Label(p.magic_pill_txt, skin.Body, wrap: true);
        // Text in a horizontal row has no natural limit to wrap at, so its width is set by hand:
        // 440 less 52 of padding and 16 of spacing, less the gem. The gem is subtracted outside Px
        // because it is already in pixels. At a scale of 1 with a gem of 44, the text gets 372 -
        // 44 = 328 pixels.
        text.Width = Px(440 - 52 - 16) - gem;
        column.Widgets.Add(Row(Px(16), Image(skin.Gem, gem, gem), text));
        var buttons = Row(Px(10), Button(p.magic_pill_close_btn, skin.Soft), Button(p.magic_pill_contin_btn, skin.Accent, icon: Image(skin.Gem, skin.IconSize * 3 / 4, skin.IconSize * 3 / 4)));
        buttons.HorizontalAlignment = HorizontalAlignment.Right;
        column.Widgets.Add(buttons);
        return card;
    }

    /// <summary>A small card over the activities; its visibility follows its part and the panel together.</summary>
    private UiPanel Dialog()
    {
        // Built without Card, since Card would bind visibility to a single control, while these
        // dialogs also depend on the activities table. They start hidden and Refresh shows them.
        var card = new UiPanel
        {
            Background = skin.Card,
            Padding = new Thickness(Px(26)),
            Width = Px(440),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            Visible = false,
        };
        // Must be the first child, because both dialog builders fetch it by index 0.
        card.Widgets.Add(new VerticalStackPanel { Spacing = Px(16) });
        return card;
    }
}

/// <summary>An image showing one picture of a set, by the control's index.</summary>
internal sealed class PictureBinding : Binding
{
    private readonly Picture picture;
    private readonly UiImage image;
    private readonly IImage[] set;

    public PictureBinding(Picture picture, UiImage image, IImage[] set) : base(picture)
    {
        this.picture = picture;
        this.image = image;
        this.set = set;
    }

    protected override void Apply()
    {
        // An index outside the set shows the nearest end: with five pictures, -1 gives the first
        // and 7 gives the last. An empty set would make the upper bound -1, and Clamp would throw.
        var region = set[Math.Clamp(picture.Index, 0, set.Length - 1)];
        // Compared by reference, so the image is given a new picture only when the choice really
        // changes.
        if (!ReferenceEquals(image.Renderable, region)) image.Renderable = region;
        image.Visible = picture.Visible;
    }
}

/// <summary>
/// A drop-down as a row of option buttons, evenly unless a long name needs more; the chosen one is amber. The buttons are rebuilt only when the
/// number of options changes.
/// </summary>
internal sealed class ChoiceBinding : Binding
{
    private readonly DropDown drop;
    private readonly Grid grid;
    private readonly Skin skin;
    private readonly SpriteFontBase font;
    /// <summary>
    /// Made once and kept, because Apply tells which look a button has by comparing its background
    /// with these objects.
    /// </summary>
    private readonly ButtonLook chosen, other;
    /// <summary>
    /// Entry i is option i of the drop-down and also column i of the grid; Rebuild keeps the three
    /// in step.
    /// </summary>
    private readonly List<(UiButton Button, UiLabel Caption)> options = new();

    public ChoiceBinding(DropDown drop, Grid grid, Skin skin, SpriteFontBase font) : base(drop)
    {
        this.drop = drop;
        this.grid = grid;
        this.skin = skin;
        this.font = font;
        var b = skin.Button;
        chosen = new ButtonLook(b.With(Palette.Accent), b.With(Palette.AccentHover), b.With(Palette.AccentPressed), b.With(Palette.Disabled), Palette.OnAccent, Palette.InkDisabled);
        other = new ButtonLook(b.With(Color.White), b.With(Palette.CardHover), b.With(Palette.CardPressed), b.With(Palette.Disabled), Palette.Ink, Palette.InkDisabled);
    }

    protected override void Apply()
    {
        var texts = drop.Options;
        // Done before the loop, so that texts and buttons have equal counts and one index fits
        // both.
        if (texts.Count != options.Count) Rebuild(texts.Count);
        for (int i = 0; i < options.Count; i++)
        {
            var (button, caption) = options[i];
            // A renamed option with the count unchanged is handled here, without new buttons; text
            // is measured only when it differs.
            if (!string.Equals(caption.Text, texts[i], StringComparison.Ordinal))
            {
                // The column's share becomes the text width plus 16 units, and at least 90. At a
                // scale of 1, names of 40, 60 and 130 pixels give shares of 90, 90 and 146. The 16
                // covers the button's side padding of 6 + 6 with a little to spare.
                caption.Text = texts[i];
                // Short names share the row evenly; a long one takes what its text needs from the short ones,
                // so it is not cut where they leave room to spare.
                grid.ColumnsProportions[i].Value = MathF.Max(font.MeasureString(texts[i]).X + skin.Px(16), skin.Px(90));
            }
            // A selected index that matches no option simply leaves the whole row in the plain
            // look.
            var look = i == drop.SelectedIndex ? chosen : other;
            // The normal background stands for the whole look, so the four properties below must
            // be changed together.
            if (!ReferenceEquals(button.Background, look.Normal))
            {
                button.Background = look.Normal;
                button.OverBackground = look.Over;
                button.PressedBackground = look.Pressed;
                caption.TextColor = look.Ink;
            }
        }
        grid.Visible = drop.Visible;
    }

    /// <summary>
    /// An option outside the current buttons gives null. The button is looked up at each call,
    /// since a rebuild replaces the earlier ones.
    /// </summary>
    public override Widget? Focus_widget(int option) => option >= 0 && option < options.Count ? options[option].Button : null;

    private void Rebuild(int count)
    {
        // The widgets, the columns and the list are emptied together; leaving one behind would
        // shift the indexes that Apply depends on. New captions have no text yet, and the loop in
        // Apply fills them straight afterwards.
        grid.Widgets.Clear();
        grid.ColumnsProportions.Clear();
        options.Clear();
        for (int i = 0; i < count; i++)
        {
            // A for loop has one variable shared by all its lambdas, so each handler needs its own
            // copy. With three options and no copy, a click on any of them would pick 3.
            int index = i;
            var caption = new Fit_label
            {
                Font = font,
                TextColor = other.Ink,
                HorizontalAlignment = HorizontalAlignment.Center,
                VerticalAlignment = VerticalAlignment.Center,
            };
            // Every button starts in the plain look, and Apply then colours the selected one.
            var button = Widget_kit.Body(other, caption, new Thickness(skin.Px(6), skin.Px(7)));
            button.HorizontalAlignment = HorizontalAlignment.Stretch;
            // The click only tells the game. The amber moves when a later Apply reads the new
            // selected index, so the game keeps the last word on the choice.
            button.Click += (_, _) => drop.Pick(index);
            // A new object for each column, because Apply writes a different value into each.
            grid.ColumnsProportions.Add(new Proportion(ProportionType.Part, 1));
            Grid.SetColumn(button, i);
            grid.Widgets.Add(button);
            options.Add((button, caption));
        }
    }
}

/// <summary>
/// Honours a scroll area's requests for its start or end. The end is only known once the content has been laid
/// out, so a request is applied again for a few frames after it arrives.
/// </summary>
internal sealed class ScrollBinding : Binding
{
    /// <summary>
    /// Counts applications of a request, including the one made at once from Apply.
    /// </summary>
    private const int Frames = 3;

    private readonly Scroll_area area;
    private readonly ScrollViewer view;
    /// <summary>
    /// Has meaning only while left is above zero.
    /// </summary>
    private Scroll_request pending;
    private int left;

    public ScrollBinding(Scroll_area area, ScrollViewer view) : base(area)
    {
        this.area = area;
        this.view = view;
    }

    protected override void Apply()
    {
        var request = area.Take_request();
        // Leaves early without touching pending or left, so an earlier request goes on being
        // applied. A new request replaces the earlier one and starts the count again.
        if (request == Scroll_request.None) return;
        pending = request;
        left = Frames;
        Tick();
    }

    /// <summary>
    /// Called from Apply as a request arrives and from LifeViews.Refresh every frame. While
    /// applications are left it overrides where the player has scrolled to; at zero it lets go and
    /// the player scrolls freely.
    /// </summary>
    public void Tick()
    {
        if (left <= 0) return;
        left--;
        // Read again on each call, because layout can change it in between. Five cars at a scale
        // of 1 are 1264 pixels wide in a view of 752, so the end is at 512 once laid out, while an
        // earlier reading may still be 0.
        var max = view.ScrollMaximum;
        // Any pending request other than End goes to the start.
        bool end = pending == Scroll_request.End;
        // Only the area's own axis is moved; the other keeps its present position. A negative
        // maximum counts as zero.
        var target = area.Horizontal
            ? new Point(end ? Math.Max(0, max.X) : 0, view.ScrollPosition.Y)
            : new Point(view.ScrollPosition.X, end ? Math.Max(0, max.Y) : 0);
        if (view.ScrollPosition != target) view.ScrollPosition = target;
    }
}
