using FontStashSharp;
using LifeLedger.Desktop.View.Career;
using LifeLedger.Desktop.View.Markets;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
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
/// The gameplay screen drawn with Myra. Every control of the layout is mapped to a widget once; each frame
/// <see cref="Refresh"/> updates only the widgets whose control changed, adds and removes the pop-ups and floating
/// numbers the game created or dropped, and moves the floating numbers up by their offset.
/// </summary>
internal sealed class GameplayView : IDisposable
{
    private readonly Gameplay_layout l;
    private readonly Skin skin;
    private readonly Geometry g;
    private readonly BindingList bindings = new();
    private readonly GamePanel[] overlays;
    private readonly Widget scrim, diamonds_scrim, popup_scrim, advert_scrim;
    private readonly Messages messages;
    private readonly GamePanel[] under_diamonds;
    private readonly PopupHost popups;
    private readonly FloatHost money_floats, time_floats;
    private readonly LifeViews life;
    private readonly Markets.MarketViews markets;
    private readonly NewsView news;
    private readonly JobView job;
    private readonly Career.SkillsView skills;
    private readonly Career.BankView bank;
    private readonly Business.BusinessView business;
    private readonly Events.GoalsView goals;
    private readonly Business.EstateView estate;
    private readonly Lifetime.LifetimeView lifetime;
    private readonly Keyboard_focus focus;
    private readonly Rewind.RewindView rewind;
    private readonly FocusRing ring;
    private readonly Advance_run advance;
    private readonly Widget run_catcher;

    /// <param name="scenes">The window's house, car and seaside pictures, kept across views.</param>
    /// <param name="uiScale">The player's interface scale, pixels per layout unit.</param>
    public GameplayView(Gameplay_screen screen, Fonts fonts, GraphicsDevice device, int windowWidth, int windowHeight, IClock clock, Scene_store scenes,
        float uiScale = 1f)
    {
        l = screen.Layout;
        var canvas = screen.Canvas;
        Stage = Stage.Fit(windowWidth, windowHeight, canvas.Reference_width, canvas.Reference_height, uiScale);
        g = new Geometry(Stage.Canvas_width, Stage.Canvas_height, canvas.Is_tablet);
        float scale = Stage.Scale;
        skin = new Skin(device, fonts, scale,
            (int)MathF.Round(g.Middle.W * scale), (int)MathF.Round(g.Middle.H * scale), scenes);

        var root = new UiPanel();
        Root = root;
        var back = Stage_panel();
        root.Widgets.Add(back);
        Build_middle(back);
        Build_status_bar(back);
        Build_status_panel(back);
        Build_menu(back);
        // The week's rising numbers belong to the screen itself: every card, pop-up and dim goes over them.
        var rising = Stage_panel();
        root.Widgets.Add(rising);

        scrim = Scrim();
        root.Widgets.Add(scrim);
        TourView.Build(this, root, l.Tour);

        // The cards centre on the window (the stage's centre too); the dims in it cover the whole window, so the
        // margins beside the stage of a narrower layout darken with it, without seams.
        var front = new UiPanel();
        root.Widgets.Add(front);
        life = new LifeViews(l, skin, g, fonts, device, front);
        markets = new Markets.MarketViews(l, skin, g, fonts, device, front, screen.Keys.Focus);
        news = new NewsView(this, front, l.News);
        job = new JobView(this, front, l.Job);
        skills = new Career.SkillsView(this, front, l.Skills, device);
        bank = new Career.BankView(this, front, l.Bank, device, screen.Keys.Focus);
        business = new Business.BusinessView(this, front, l.Business, device, fonts);
        goals = new Events.GoalsView(this, front, l.Achiv, device);
        estate = new Business.EstateView(this, front, l.Estate);
        lifetime = new Lifetime.LifetimeView(this, front, l.Lifetime, device);
        rewind = new Rewind.RewindView(this, front, l.Rewind);
        focus = screen.Keys.Focus;
        overlays = new[] { l.Game_menu, l.Bankr_table, l.Summary_table, l.rate_tbl, l.no_diamonds_msg, l.Get_diamonds.get_diamonds_tbl, l.Sponsor.sponsor_tbl, l.Why.why_card, l.Advance.adv_card }.Concat(life.Overlays).Concat(markets.Overlays).Concat(news.Overlays).Concat(job.Overlays).Concat(skills.Overlays).Concat(bank.Overlays).Concat(business.Overlays).Concat(estate.Overlays).Concat(goals.Overlays).Concat(lifetime.Overlays).Concat(rewind.Overlays).ToArray();
        Build_game_menu(front);
        Build_bankruptcy(front);
        Build_summary(front);
        Build_rate(front);
        Life.WhyCardView.Build(this, front, l.Why);
        Core.AdvanceView.Build_card(this, front, l.Advance, markets);
        // A diamonds card opened over one of the cards above (the bankruptcy's skip, say) and the advert over
        // the get-diamonds card each dim what lies beneath, which then takes no clicks either.
        under_diamonds = new GamePanel[] { l.Game_menu, l.Bankr_table, l.Summary_table, l.rate_tbl }.Concat(news.Overlays).Concat(job.Overlays).Concat(skills.Overlays).Concat(bank.Overlays).Concat(business.Overlays).Concat(estate.Overlays).Concat(goals.Overlays).Concat(lifetime.Overlays).ToArray();
        front.Widgets.Add(diamonds_scrim = Scrim());
        Build_no_diamonds(front);
        AdvertView.Build_get_diamonds(this, front, l.Get_diamonds);
        // Message pop-ups are modal: a dim over everything beneath them takes the clicks that miss them.
        front.Widgets.Add(popup_scrim = Scrim());
        var messages = Stage_panel();
        front.Widgets.Add(messages);
        front.Widgets.Add(advert_scrim = Scrim());
        AdvertView.Build_sponsor(this, front, l.Sponsor);

        money_floats = new FloatHost(l.money_spawn, rising, skin, g.Money_spawn, clock, skin.Coin, g.Height);
        time_floats = new FloatHost(l.time_spawn, rising, skin, g.Time_spawn, clock, skin.Clock, g.Height);
        popups = new PopupHost(l.message_pos, messages, skin, g);
        this.messages = screen.msg;
        Input_gate.Rule = screen.msg.Takes_input;
        ring = new FocusRing(screen.Keys.Focus, Focus_widget, device, scale);
        screen.Keys.Focus.Positions = new Widget_positions(Focus_widget);
        advance = screen.advance;
        run_catcher = Core.AdvanceView.Catcher(advance);
        root.Widgets.Add(run_catcher);
        root.Widgets.Add(ring);
        Refresh();
    }

    public Widget Root { get; }

    internal Skin Skin => skin;

    internal Geometry G => g;

    internal BindingList Bindings => bindings;

    /// <summary>The dashboard and the journal, for tests of their charts.</summary>
    internal Lifetime.LifetimeView Lifetime_view => lifetime;

    /// <summary>The market screens' views, for tests of their charts.</summary>
    internal Markets.MarketViews Markets_view => markets;

    public Stage Stage { get; }

    /// <summary>True while something moves on its own (the rising numbers), so every frame is drawn.</summary>
    public bool Animating => money_floats.Count > 0 || time_floats.Count > 0;

    /// <summary>The every-frame step; allocation-free while nothing changes.</summary>
    public void Refresh()
    {
        bindings.Refresh();
        life.Refresh();
        markets.Refresh();
        news.Refresh();
        job.Refresh();
        skills.Refresh();
        bank.Refresh();
        business.Refresh();
        goals.Refresh();
        estate.Refresh();
        lifetime.Refresh(focus.Focused?.Control);
        rewind.Refresh();
        bool dim = false;
        for (int i = 0; i < overlays.Length; i++) dim |= overlays[i].Visible;
        if (scrim.Visible != dim) scrim.Visible = dim;
        Dim_beneath_diamonds();
        bool modal = messages.Modal_open;
        if (popup_scrim.Visible != modal) popup_scrim.Visible = modal;
        money_floats.Refresh();
        time_floats.Refresh();
        popups.Refresh();
        ring.Refresh();
        if (run_catcher.Visible != advance.Running) run_catcher.Visible = advance.Running;
    }

    private void Dim_beneath_diamonds()
    {
        bool under = false;
        for (int i = 0; i < under_diamonds.Length; i++) under |= under_diamonds[i].Visible;
        bool card = l.no_diamonds_msg.Visible || l.Get_diamonds.get_diamonds_tbl.Visible;
        bool advert = l.Sponsor.sponsor_tbl.Visible;
        if (diamonds_scrim.Visible != (under && card)) diamonds_scrim.Visible = under && card;
        if (advert_scrim.Visible != (advert && (under || card))) advert_scrim.Visible = advert && (under || card);
    }

    private static UiPanel Scrim() => new() { Background = new SolidBrush(Palette.Scrim), Visible = false };

    /// <summary>The keyboard focus ring, for tests of where it stands.</summary>
    internal FocusRing Ring => ring;

    /// <summary>The widget drawing a focus stop: the screen's own, the life panels' or a pop-up's.</summary>
    private Widget? Focus_widget(Focus_stop stop) =>
        bindings.Focus_widget(stop.Control, stop.Option) ?? life.Focus_widget(stop.Control, stop.Option)
        ?? markets.Focus_widget(stop.Control, stop.Option) ?? estate.Focus_widget(stop.Control, stop.Option) ?? business.Focus_widget(stop.Control, stop.Option)
        ?? popups.Focus_widget(stop.Control, stop.Option);

    public void Dispose()
    {
        Input_gate.Rule = null;
        life.Dispose();
        markets.Dispose();
        skills.Dispose();
        bank.Dispose();
        business.Dispose();
        goals.Dispose();
        lifetime.Dispose();
        ring.Dispose();
        skin.Dispose();
    }

    internal int Px(float units) => skin.Px(units);

    internal UiPanel Stage_panel() => new()
    {
        Left = Stage.Bounds.X,
        Top = Stage.Bounds.Y,
        Width = Stage.Bounds.Width,
        Height = Stage.Bounds.Height,
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Top,
    };

    internal T Place<T>(UiPanel parent, T widget, Box box) where T : Widget
    {
        widget.HorizontalAlignment = HorizontalAlignment.Left;
        widget.VerticalAlignment = VerticalAlignment.Top;
        widget.Left = Px(box.X);
        widget.Top = Px(box.Y);
        widget.Width = Px(box.Right) - Px(box.X);
        widget.Height = Px(box.Bottom) - Px(box.Y);
        parent.Widgets.Add(widget);
        return widget;
    }

    internal UiPanel Card(GamePanel? control, int padding = 20)
    {
        var card = new UiPanel { Background = skin.Card, Padding = new Thickness(Px(padding)) };
        if (control != null) bindings.Add(new VisibleBinding(control, card));
        return card;
    }

    /// <summary>A card's header: the panel's symbol on a coloured tile, its title, then its help and close buttons.</summary>
    internal Grid Card_header(Pictures.Glyph glyph, Color tile_color, TextLabel title, GameButton help, GameButton close)
    {
        var header = Widget_kit.Columns(Px(12), new Proportion(ProportionType.Fill), new Proportion(ProportionType.Auto), new Proportion(ProportionType.Auto));
        var left = new HorizontalStackPanel { Spacing = Px(12) };
        var tile = new UiPanel { Background = skin.Button.With(tile_color), Width = Px(34), Height = Px(34), VerticalAlignment = VerticalAlignment.Center };
        var symbol = Picture(skin.Glyphs[(int)glyph], Px(24), Px(24));
        symbol.HorizontalAlignment = HorizontalAlignment.Center;
        tile.Widgets.Add(symbol);
        left.Widgets.Add(tile);
        left.Widgets.Add(Label(title, skin.Title));
        Widget_kit.At(header, left, 0);
        var question = Button(help, skin.Soft, skin.BodyBold, padX: 0, padY: 0);
        question.Width = question.Height = Px(38);
        question.VerticalAlignment = VerticalAlignment.Center;
        Widget_kit.At(header, question, 1);
        Widget_kit.At(header, Button(close, skin.Soft, skin.BodyBold, padY: 8), 2);
        return header;
    }

    internal UiLabel Label(TextLabel control, SpriteFontBase font, Color? ink = null, bool wrap = false, Widget? shown = null) =>
        Widget_kit.Label(bindings, control, font, ink, wrap, shown);

    internal UiButton Button(GameButton control, ButtonLook look, SpriteFontBase font, Widget? icon = null, int padX = 16, int padY = 10) =>
        Widget_kit.Button(bindings, control, look, font, icon, Px(12), new Thickness(Px(padX), Px(padY)));

    internal static UiImage Picture(Texture2D texture, int width, int height, Color? tint = null) =>
        Picture(new TextureRegion(texture), width, height, tint);

    internal static UiImage Picture(TextureRegion region, int width, int height, Color? tint = null) => new()
    {
        Renderable = region,
        Width = width,
        Height = height,
        Color = tint ?? Color.White,
        VerticalAlignment = VerticalAlignment.Center,
    };

    private UiPanel Divider() => new() { Background = new SolidBrush(Palette.Divider), Height = Math.Max(1, Px(1.5f)) };

    // ---- The quiet middle ---------------------------------------------------------------------------------

    private void Build_middle(UiPanel back)
    {
        if (skin.Skyline == null) return;
        float h = skin.Skyline.Height / skin.Scale;
        Place(back, Picture(skin.Skyline, skin.Skyline.Width, skin.Skyline.Height), new Box(g.Middle.X, g.Middle.Bottom - h, g.Middle.W, h));
    }

    // ---- Status bar -----------------------------------------------------------------------------------------

    private void Build_status_bar(UiPanel back)
    {
        var card = Place(back, Card(l.Status_bar, padding: 0), g.StatusBar);
        card.Padding = new Thickness(Px(20), 0);

        // The tablet's bar is narrower: smaller counters and no extra gaps keep them clear of the chances.
        int apart = g.Tablet ? 0 : Px(18);
        var left = new HorizontalStackPanel { Spacing = Px(g.Tablet ? 6 : 10), VerticalAlignment = VerticalAlignment.Center };
        left.Widgets.Add(Picture(skin.Clock, skin.IconSize, skin.IconSize));
        left.Widgets.Add(Label(l.time_name, g.Tablet ? skin.Small : skin.Body, Palette.InkMuted));
        left.Widgets.Add(Counter(l.time_, Widest_hours));
        left.Widgets.Add(new UiPanel { Width = apart });
        left.Widgets.Add(Picture(skin.Coin, skin.IconSize, skin.IconSize));
        left.Widgets.Add(Counter(l.money, g.Tablet ? Widest_money_tablet : Widest_money));
        left.Widgets.Add(new UiPanel { Width = apart });
        left.Widgets.Add(Picture(skin.Gem, skin.IconSize, skin.IconSize));
        left.Widgets.Add(Counter(l.diamonds_txt, Widest_diamonds));

        // The chances have the room the counters leave: in a narrow bar or a long language they shrink, never
        // running under the counters.
        var right = new Shrink_row
        {
            Spacing = Px(10),
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Center,
        };
        right.Widgets.Add(Chance_chip(l.depr_chns, l.Why.depr_why_btn));
        right.Widgets.Add(Chance_chip(l.illmess_chns, l.Why.ill_why_btn));
        var row = Widget_kit.Columns(Px(10), new Proportion(ProportionType.Auto), new Proportion(ProportionType.Fill));
        row.VerticalAlignment = VerticalAlignment.Center;
        Widget_kit.At(row, left, 0);
        Widget_kit.At(row, right, 1);
        card.Widgets.Add(row);
    }

    // The widest values each counter keeps room for, so the ones after it stay in place as a value grows or shrinks.
    internal const string Widest_hours = "-168", Widest_diamonds = "9,999", Widest_money = "-999,999,999", Widest_money_tablet = "-99,999,999";

    /// <summary>A status-bar number in a slot as wide as its widest usual value; a longer one widens the slot.</summary>
    private UiLabel Counter(TextLabel control, string widest)
    {
        var font = g.Tablet ? skin.BodyBold : skin.Title;
        var label = Label(control, font);
        label.MinWidth = (int)MathF.Ceiling(font.MeasureString(widest).X);
        return label;
    }

    /// <summary>
    /// A chance in a pale chip; the chip turns pink with the label once the game colours it as a risk. A press on
    /// it opens the card that says why the chance moves.
    /// </summary>
    private Widget Chance_chip(TextLabel control, GameButton why)
    {
        var chip = new UiButton
        {
            Background = skin.Button.With(Palette.CardSoft),
            FocusedBackground = null,
            Border = null,
            BorderThickness = Thickness.Zero,
            Padding = new Thickness(Px(g.Tablet ? 6 : 12), Px(6)),
            VerticalAlignment = VerticalAlignment.Center,
        };
        var label = Label(control, g.Tablet ? skin.Small : skin.Body, shown: chip);
        chip.Content = label;
        bindings.Add(new ChipBinding(control, chip, skin.Button.With(Palette.CardSoft), skin.Button.With(Palette.LossSoft)));
        bindings.Add(new ButtonBinding(why, chip, label));
        return chip;
    }

    // ---- Status panel ---------------------------------------------------------------------------------------

    private void Build_status_panel(UiPanel back)
    {
        var card = Place(back, Card(l.Status_panel, padding: g.Tablet ? 16 : 22), g.StatusPanel);
        // Spaced to leave room under the stats for the row of the dashboard and journal buttons.
        var column = new VerticalStackPanel { Spacing = Px(g.Tablet ? 5 : 12) };
        card.Widgets.Add(column);

        var header = new Grid { ColumnSpacing = Px(8) };
        header.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        header.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        var who = new VerticalStackPanel { Spacing = Px(2) };
        who.Widgets.Add(Label(l.start_age, skin.Title));
        who.Widgets.Add(Label(l.start_date, skin.Small, Palette.InkMuted));
        header.Widgets.Add(who);
        var help = Button(l.help_btn, skin.Soft, skin.BodyBold, padX: 0, padY: 0);
        help.Width = Px(34);
        help.Height = Px(34);
        Grid.SetColumn(help, 1);
        header.Widgets.Add(help);
        column.Widgets.Add(header);
        column.Widgets.Add(new UiPanel { Height = Px(2) });

        Need(column, l.start_sleep, l.SleepBar, Palette.Sleep);
        Need(column, l.start_food, l.FoodBar, Palette.Food);
        Need(column, l.start_sport, l.SportBar, Palette.Sport);
        Need(column, l.start_comm, l.CommBar, Palette.Comm);
        Need(column, l.start_leisure, l.LeisureBar, Palette.Leisure);

        column.Widgets.Add(new UiPanel { Height = Px(4) });
        column.Widgets.Add(Divider());
        column.Widgets.Add(new UiPanel { Height = Px(2) });
        foreach (var stat in new[] { l.happiness_change, l.health_change, l.money_change, l.start_reputation, l.start_fame })
            column.Widgets.Add(Label(stat, g.Tablet ? skin.Small : skin.Body, wrap: true));
        var life = new HorizontalStackPanel { Spacing = Px(8) };
        int half = (Px(g.StatusPanel.W - 2 * (g.Tablet ? 16 : 22)) - Px(8)) / 2;
        foreach (var button in new[] { l.dashboard_btn, l.journal_btn })
        {
            var widget = Button(button, skin.Soft, skin.Small, padX: 6, padY: g.Tablet ? 4 : 8);
            widget.Width = half;
            life.Widgets.Add(widget);
        }
        column.Widgets.Add(life);
    }

    /// <summary>A need: its name over its bar, or beside it in the shorter tablet layout.</summary>
    private void Need(VerticalStackPanel column, TextLabel name, FillImage bar, Color color)
    {
        var title = new HorizontalStackPanel { Spacing = Px(8), VerticalAlignment = VerticalAlignment.Center };
        title.Widgets.Add(Picture(skin.Dot, skin.DotSize, skin.DotSize, color));
        title.Widgets.Add(Label(name, skin.Body));
        var widget = new BarWidget(skin.Pill, color)
        {
            Height = skin.BarHeight,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Center,
        };
        bindings.Add(new FillBinding(bar, widget));
        // Name above bar on both layouts: a long need name (or a long translation) never runs into its bar.
        var group = new VerticalStackPanel { Spacing = Px(g.Tablet ? 3 : 8) };
        group.Widgets.Add(title);
        group.Widgets.Add(widget);
        column.Widgets.Add(group);
    }

    // ---- Main menu ------------------------------------------------------------------------------------------

    /// <summary>The symbol on each panel button of the menu, in the order of its buttons.</summary>
    private static readonly Pictures.Glyph[] Menu_glyphs =
    {
        Pictures.Glyph.Trade, Pictures.Glyph.News, Pictures.Glyph.Bank, Pictures.Glyph.Business, Pictures.Glyph.Work,
        Pictures.Glyph.Goals, Pictures.Glyph.Skills, Pictures.Glyph.Activities, Pictures.Glyph.Wallet, Pictures.Glyph.Estate,
    };

    /// <summary>A menu tile: a white card, and while its panel is still to come a faint glass one on the night sky.</summary>
    private ButtonLook Menu_tile => skin.Tile with { Disabled = skin.Button.With(Color.White * 0.06f), InkDisabled = Color.White * 0.38f };

    private void Build_menu(UiPanel back)
    {
        var menu = Place(back, new UiPanel(), g.Menu);
        bindings.Add(new VisibleBinding(l.Main_menu, menu));
        var boxes = g.Menu_boxes();
        var buttons = l.Menu_buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var control = buttons[i];
            var box = boxes[i] with { X = boxes[i].X - g.Menu.X, Y = boxes[i].Y - g.Menu.Y };
            UiButton widget;
            if (control == l.icn_next_m)
            {
                widget = Button(control, skin.Accent, skin.Big, Picture(skin.Play, skin.PlaySize, skin.PlaySize));
                // The several-weeks button shares the next-turn button's row, at its right.
                var (next_box, advance_box) = Geometry.Split_next(box);
                box = next_box;
                Place(menu, Button(l.Advance.adv_btn, skin.Accent, g.Tablet ? skin.BodyBold : skin.Title), advance_box);
            }
            else if (control == l.icn_menu)
                widget = Button(control, skin.Ghost, skin.BodyBold);
            else
            {
                var tile = new UiPanel
                {
                    Background = skin.Button.With(Palette.MenuTiles[i % Palette.MenuTiles.Length]),
                    Width = Px(32),
                    Height = Px(32),
                };
                var symbol = Picture(skin.Glyphs[(int)Menu_glyphs[i % Menu_glyphs.Length]], Px(22), Px(22));
                symbol.HorizontalAlignment = HorizontalAlignment.Center;
                symbol.VerticalAlignment = VerticalAlignment.Center;
                tile.Widgets.Add(symbol);
                widget = Button(control, Menu_tile, g.Tablet ? skin.Body : skin.BodyBold, tile, padX: 14);
                if (widget.Content is HorizontalStackPanel row) row.HorizontalAlignment = HorizontalAlignment.Left;
            }
            Place(menu, widget, box);
        }
    }

    // ---- Overlay panels -------------------------------------------------------------------------------------

    internal VerticalStackPanel Dialog(UiPanel front, GamePanel control, out UiPanel card)
    {
        card = Card(control, padding: 26);
        card.Width = Px(g.Dialog_width);
        card.HorizontalAlignment = HorizontalAlignment.Center;
        card.VerticalAlignment = VerticalAlignment.Center;
        var column = new VerticalStackPanel { Spacing = Px(14) };
        card.Widgets.Add(column);
        front.Widgets.Add(card);
        return column;
    }

    internal HorizontalStackPanel Button_row(params UiButton[] buttons)
    {
        var row = new Shrink_row { Spacing = Px(10), HorizontalAlignment = HorizontalAlignment.Right };
        foreach (var b in buttons) row.Widgets.Add(b);
        return row;
    }

    private void Build_game_menu(UiPanel front)
    {
        var column = Dialog(front, l.Game_menu, out var card);
        card.Width = Px(g.Dialog_width * 0.8f);
        column.Widgets.Add(Label(l.game_menu_header, skin.Title));
        foreach (var (button, look) in new[] { (l.summary_btn, skin.Soft), (l.rewind_btn, skin.Soft), (l.quit_to_title_btn, skin.Soft), (l.game_menu_close_btn, skin.Accent) })
        {
            var widget = Button(button, look, skin.BodyBold, padY: 14);
            widget.HorizontalAlignment = HorizontalAlignment.Stretch;
            column.Widgets.Add(widget);
        }
    }

    private void Build_bankruptcy(UiPanel front)
    {
        var column = Dialog(front, l.Bankr_table, out _);
        // One part shows at a time; they share one place so the hidden ones leave no gap.
        var parts = new UiPanel();
        parts.Widgets.Add(Bankruptcy_part(l.Bankr_main, l.bankr_msg_final, Button(l.quit_btn, skin.Soft, skin.BodyBold), Button(l.bankr_btn, skin.Accent, skin.BodyBold)));
        parts.Widgets.Add(Bankruptcy_part(l.Bankr_skip, l.bankr_2_msg, Button(l.bankr_2_close_btn, skin.Soft, skin.BodyBold), Button(l.bankr_2_btn, skin.Accent, skin.BodyBold)));
        parts.Widgets.Add(Bankruptcy_part(l.Bankr_give_up, l.bankr_3_msg, Button(l.bankr_3_close_btn, skin.Accent, skin.BodyBold), Button(l.bankr_3_btn, skin.Soft, skin.BodyBold), confirm_left: true));
        column.Widgets.Add(parts);
    }

    /// <param name="confirm_left">
    /// The give-up card's confirming button stands at the left edge, far from where the give-up button that
    /// opened the card stood, so a double click cannot give the game up; the way back stays on the right.
    /// </param>
    private Widget Bankruptcy_part(GamePanel part, TextLabel message, UiButton secondary, UiButton primary, bool confirm_left = false)
    {
        var column = new VerticalStackPanel { Spacing = Px(18) };
        bindings.Add(new VisibleBinding(part, column));
        column.Widgets.Add(Label(message, skin.Body, wrap: true));
        if (!confirm_left) column.Widgets.Add(Button_row(secondary, primary));
        else
        {
            var row = new Grid { ColumnSpacing = Px(10) };
            row.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
            row.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
            row.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
            Grid.SetColumn(primary, 0);
            row.Widgets.Add(primary);
            Grid.SetColumn(secondary, 2);
            row.Widgets.Add(secondary);
            column.Widgets.Add(row);
        }
        return column;
    }

    private void Build_summary(UiPanel front)
    {
        var column = Dialog(front, l.Summary_table, out _);
        column.Widgets.Add(Label(l.turn_sum, skin.Title));
        var grid = new Grid { ColumnSpacing = Px(16), RowSpacing = Px(10) };
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        var rows = new[]
        {
            (l.real_estate_txt, l.real_estate_num), (l.salary_txt, l.salary_num), (l.loan_perc_txt, l.loan_perc_num),
            (l.lend_percent_txt, l.lend_percent_num), (l.leisure_sum_txt, l.leisure_num),
        };
        for (int i = 0; i < rows.Length; i++) Summary_row(grid, i, rows[i].Item1, rows[i].Item2, skin.Body);
        column.Widgets.Add(grid);
        column.Widgets.Add(Divider());
        var total = new Grid { ColumnSpacing = Px(16) };
        total.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        total.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        Summary_row(total, 0, l.turn_balance_txt, l.turn_balance_num, skin.BodyBold);
        column.Widgets.Add(total);
        column.Widgets.Add(Button_row(Button(l.summary_close_btn, skin.Accent, skin.BodyBold)));
    }

    private void Summary_row(Grid grid, int row, TextLabel name, TextLabel number, SpriteFontBase font)
    {
        var left = Label(name, font, Palette.InkMuted);
        Grid.SetRow(left, row);
        grid.Widgets.Add(left);
        var right = Label(number, font);
        right.HorizontalAlignment = HorizontalAlignment.Right;
        Grid.SetRow(right, row);
        Grid.SetColumn(right, 1);
        grid.Widgets.Add(right);
    }

    private void Build_rate(UiPanel front)
    {
        var column = Dialog(front, l.rate_tbl, out _);
        column.Widgets.Add(Label(l.rate_txt, skin.Body, wrap: true));
        column.Widgets.Add(Button_row(Button(l.never_btn, skin.Soft, skin.BodyBold), Button(l.later_btn, skin.Soft, skin.BodyBold), Button(l.rate_btn, skin.Accent, skin.BodyBold)));
    }

    private void Build_no_diamonds(UiPanel front)
    {
        var column = Dialog(front, l.no_diamonds_msg, out _);
        var row = new HorizontalStackPanel { Spacing = Px(14) };
        row.Widgets.Add(Picture(skin.Gem, skin.IconSize * 3 / 2, skin.IconSize * 3 / 2));
        var text = Label(l.no_diamonds_txt, skin.Body, wrap: true);
        text.Width = Px(g.Dialog_width - 52 - 14) - skin.IconSize * 3 / 2;
        row.Widgets.Add(text);
        column.Widgets.Add(row);
        column.Widgets.Add(Button_row(Button(l.no_diamonds_close_btn, skin.Soft, skin.BodyBold), Button(l.get_diamonds_btn, skin.Accent, skin.BodyBold)));
    }
}

/// <summary>The pale chip of a chance label: pink while the game shows the chance in its risk colour.</summary>
internal sealed class ChipBinding : Binding
{
    private readonly TextLabel label;
    private readonly Widget chip;
    private readonly IBrush calm, risk;

    public ChipBinding(TextLabel label, Widget chip, IBrush calm, IBrush risk) : base(label)
    {
        this.label = label;
        this.chip = chip;
        this.calm = calm;
        this.risk = risk;
    }

    protected override void Apply() => chip.Background = label.Color == Rgba.Red ? risk : calm;
}
