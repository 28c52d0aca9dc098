/*
 * Builds the title screen's widget tree once for a given window size and afterwards only refreshes
 * it. The TitleView constructor fits the stage, makes the skin and fonts, then adds the backdrop,
 * the main column, the links, the cards and the focus ring to one root, in drawing order. While
 * building, it registers bindings in a shared list, and Refresh runs them to copy the game
 * controls' state into the widgets. Input goes the other way, through widget events that call the
 * game controls. The brush, switch widget and bindings below serve the sliders and switches.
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
/// The title screen drawn with Myra, from a 1280 by 720 reference scaled to the window: the night city behind,
/// the logo, the big buttons of the main column, and the settings, language, credits and notice cards, each over
/// its own dimmed backdrop. Like the gameplay view, each frame touches only widgets whose control changed.
/// </summary>
internal sealed class TitleView : IDisposable
{
    public const int Reference_width = 1280, Reference_height = 720;
    /// <summary>
    /// Layout units, turned into pixels by Px. Build_main_column places the real button from the
    /// same constants as New_game_button, so a change here moves both together.
    /// </summary>
    private const float Column_x = 96, Column_top = 236, Column_width = 420, Primary_height = 70, Dialog_width = 560;

    /// <summary>Where the new-game button stands, in layout units of the reference.</summary>
    public static Box New_game_button => new(Column_x, Column_top, Column_width, Primary_height);

    private readonly Title_layout l;
    private readonly Skin skin;
    /// <summary>
    /// Filled while the constructor builds the widgets. It drives the refresh and also answers
    /// which widget draws a given control.
    /// </summary>
    private readonly BindingList bindings = new();
    /// <summary>
    /// Textures made by the view itself: the knob, the backdrop and the logo. Those of the skin are
    /// released by the skin.
    /// </summary>
    private readonly List<Texture2D> textures = new();
    private readonly SpriteFontBase logoFont, bigButtonFont;
    /// <summary>
    /// Shared by the sliders and switches, so it has to exist before the cards are built.
    /// </summary>
    private readonly PatchBrush knob;
    private readonly FocusRing ring;

    /// <param name="uiScale">The player's interface scale, pixels per layout unit.</param>
    public TitleView(Start_scene_man title, Fonts fonts, GraphicsDevice device, int windowWidth, int windowHeight, float uiScale = 1f)
    {
        l = title.Layout;
        // The stage comes first because the skin needs its scale, and Px works through the skin.
        // For a 1920 by 1080 window with uiScale 1, the fit is 1.5 but the scale stays 1, so the
        // stage covers 1920 by 1080 units. A 960 by 540 window gets a scale of 0.75.
        Stage = Stage.Fit(windowWidth, windowHeight, Reference_width, Reference_height, uiScale);
        skin = new Skin(device, fonts, Stage.Scale, 0, 0);
        logoFont = fonts.Bold(MathF.Max(20f, MathF.Round(66 * Stage.Scale)));
        bigButtonFont = fonts.Bold(MathF.Max(14f, MathF.Round(24 * Stage.Scale)));
        // At scale 1 the knob side is 28, so the radius is 14, the picture is 2 * 14 + 4 = 32
        // pixels wide and the borders are 15, leaving 2 pixels to stretch.
        int knobSide = Math.Max(12, Px(28));
        var circle = Shapes.RoundedSquare(knobSide / 2, out var circleSide);
        knob = new PatchBrush(Add(device, circle, circleSide, circleSide), circleSide, knobSide / 2 + 1, Color.White);

        var root = new UiPanel();
        Root = root;
        // Added first so that it lies behind the rest, and added to the root because it covers the
        // whole window, not just the stage.
        Build_backdrop(root, device, windowWidth, windowHeight);
        var back = Stage_panel();
        root.Widgets.Add(back);
        Build_logo(back, device);
        Build_main_column(back);
        Build_links(back);

        // Front to back in the layout's list, so the card the player opened last is drawn on top.
        var panels = l.Panels_front_first;
        // The stacking is fixed here, as widgets added later are drawn over earlier ones. Showing
        // a card later only changes its visibility.
        for (int i = panels.Count - 1; i >= 0; i--) Build_panel(root, panels[i]);
        // Looks widgets up in the bindings when called. The ring and the keyboard focus share it,
        // so both agree on where a control stands.
        Func<Focus_stop, Widget?> widget_of = stop => bindings.Focus_widget(stop.Control, stop.Option);
        ring = new FocusRing(title.Keys.Focus, widget_of, device, Stage.Scale);
        title.Keys.Focus.Positions = new Widget_positions(widget_of);
        // Added after the cards so that the ring is drawn over them.
        root.Widgets.Add(ring);
        // Brings the widgets to the game's current state before the first frame. It needs the
        // ring, so it comes after the ring is made.
        Refresh();
    }

    public Widget Root { get; }

    public Stage Stage { get; }

    /// <summary>The widget drawing a button or switch of the screen, for layout checks.</summary>
    internal Widget? Widget_of(Control control) => bindings.Focus_widget(control, -1);

    /// <summary>The every-frame step; allocation-free while nothing changes.</summary>
    public void Refresh()
    {
        // The bindings run before the ring, so the ring finds widgets already up to date for this
        // frame.
        bindings.Refresh();
        ring.Refresh();
    }

    public void Dispose()
    {
        // The skin was made without a scene store, so it disposes its own. The fonts came from the
        // caller and are left alone.
        foreach (var t in textures) t.Dispose();
        textures.Clear();
        ring.Dispose();
        skin.Dispose();
    }

    private int Px(float units) => skin.Px(units);

    private Texture2D Add(GraphicsDevice device, Color[] data, int width, int height)
    {
        var texture = Shapes.ToTexture(device, width, height, data);
        textures.Add(texture);
        return texture;
    }

    /// <summary>
    /// Makes a new panel over the stage's bounds, one for the screen and one per card, since a
    /// widget has a single parent. Positions inside count from the stage's corner: in a 1600 by 720
    /// window at scale 1 the stage starts at x = 160, so the main column at 96 stands at 256 in the
    /// window.
    /// </summary>
    private UiPanel Stage_panel() => new()
    {
        Left = Stage.Bounds.X,
        Top = Stage.Bounds.Y,
        Width = Stage.Bounds.Width,
        Height = Stage.Bounds.Height,
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = VerticalAlignment.Top,
    };

    /// <summary>
    /// Left and Top are offsets from the aligned position, so the widget is pinned to the top left
    /// corner to make them plain coordinates. It returns the same widget, ready to be added to a
    /// parent.
    /// </summary>
    private static T At<T>(T widget, int left, int top) where T : Widget
    {
        widget.HorizontalAlignment = HorizontalAlignment.Left;
        widget.VerticalAlignment = VerticalAlignment.Top;
        widget.Left = left;
        widget.Top = top;
        return widget;
    }

    private UiLabel Label(TextLabel control, SpriteFontBase font, Color? ink = null, bool wrap = false) =>
        Widget_kit.Label(bindings, control, font, ink, wrap);

    /// <summary>
    /// The paddings are in layout units and converted here; passing pixels would scale them twice.
    /// </summary>
    private UiButton Button(GameButton control, ButtonLook look, SpriteFontBase font, int padX = 18, int padY = 10) =>
        Widget_kit.Button(bindings, control, look, font, null, 0, new Thickness(Px(padX), Px(padY)));

    // ---- The screen behind the cards ----------------------------------------------------------------------

    /// <summary>
    /// The night city over the whole window, not just the stage, so a window of another shape shows no seam;
    /// darkened towards the left where the buttons stand.
    /// </summary>
    private void Build_backdrop(UiPanel back, GraphicsDevice device, int width, int height)
    {
        // Without an area there is nothing to paint. Stage.Fit raises both sizes to at least 1, so
        // the rest of the screen is still built.
        if (width <= 0 || height <= 0) return;
        var data = Icons.Skyline(width, height);
        // Both steps work on the pixel array before the upload. The line comes after the shading,
        // so it is not darkened with the city.
        Title_art.Shade_left(data, width, height);
        Title_art.Rising_line(data, width, height, skin.Scale);
        var picture = new UiImage { Renderable = new TextureRegion(Add(device, data, width, height)), Width = width, Height = height };
        back.Widgets.Add(At(picture, 0, 0));
    }

    private void Build_logo(UiPanel back, GraphicsDevice device)
    {
        // The logo is painted at the size it is shown, so it needs no stretching at any scale.
        int side = Math.Max(16, Px(84));
        var row = new HorizontalStackPanel { Spacing = Px(22) };
        row.Widgets.Add(new UiImage
        {
            Renderable = new TextureRegion(Add(device, Title_art.Logo(side), side, side)),
            Width = side,
            Height = side,
            VerticalAlignment = VerticalAlignment.Center,
        });
        row.Widgets.Add(Label(l.game_title, logoFont, Color.White));
        back.Widgets.Add(At(row, Px(Column_x), Px(92)));
    }

    private void Build_main_column(UiPanel back)
    {
        var column = new VerticalStackPanel { Spacing = Px(14), Width = Px(Column_width) };
        // Binds the whole column to the main menu, so the spacer and the small buttons hide with
        // it.
        bindings.Add(new VisibleBinding(l.Main_menu, column));
        var primary = Button(l.new_game_btn, skin.Accent, bigButtonFont);
        // As the column's first child, this button starts at Column_top, which New_game_button
        // relies on. Anything placed above it would shift the button away from that box.
        primary.Height = Px(Primary_height);
        primary.HorizontalAlignment = HorizontalAlignment.Stretch;
        column.Widgets.Add(primary);
        foreach (var button in new[] { l.cont_game_btn, l.tutorial_btn })
        {
            var widget = Button(button, skin.Tile, bigButtonFont);
            widget.Height = Px(60);
            widget.HorizontalAlignment = HorizontalAlignment.Stretch;
            column.Widgets.Add(widget);
        }
        // The stack's spacing applies on both sides of this spacer, so the gap before the small
        // buttons is 14 + 12 + 14 = 40 units.
        column.Widgets.Add(new UiPanel { Height = Px(12) });

        var grid = new Grid { ColumnSpacing = Px(12), RowSpacing = Px(12) };
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Part, 1));
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Part, 1));
        // The order here is the order on screen, row by row: index 3 goes to column 3 % 2 = 1 and
        // row 3 / 2 = 1. With this grid the column is 366 units high and ends at 236 + 366 = 602
        // of the 720.
        var small = new[] { l.options_btn, l.credits_btn, l.rate_us_btn, l.quit_btn };
        for (int i = 0; i < small.Length; i++)
        {
            var widget = Button(small[i], skin.Ghost, skin.BodyBold);
            widget.Height = Px(48);
            widget.HorizontalAlignment = HorizontalAlignment.Stretch;
            Grid.SetColumn(widget, i % 2);
            Grid.SetRow(widget, i / 2);
            grid.Widgets.Add(widget);
        }
        column.Widgets.Add(grid);
        back.Widgets.Add(At(column, Px(Column_x), Px(Column_top)));
    }

    private void Build_links(UiPanel back)
    {
        // Held to the stage's bottom right corner by alignment and margin, so it follows the
        // corner when a smaller scale widens the canvas. At would reset that alignment.
        var row = new HorizontalStackPanel
        {
            Spacing = Px(10),
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Bottom,
            Margin = new Thickness(0, 0, Px(36), Px(30)),
        };
        bindings.Add(new VisibleBinding(l.Link_row, row));
        row.Widgets.Add(Button(l.more_games, skin.Ghost, skin.Body, padX: 16, padY: 8));
        row.Widgets.Add(Button(l.my_new_game, skin.Ghost, skin.Body, padX: 16, padY: 8));
        back.Widgets.Add(row);
    }

    // ---- Cards ----------------------------------------------------------------------------------------------

    /// <summary>A card over its own dim backdrop; the backdrop also keeps clicks from the screen behind.</summary>
    private VerticalStackPanel Dialog(UiPanel root, GamePanel control, float width)
    {
        // The cover goes straight onto the root, so it is not confined to the stage. Its
        // visibility follows the control, and the card inside appears and disappears with it.
        var cover = new UiPanel { Background = new SolidBrush(Palette.Scrim) };
        bindings.Add(new VisibleBinding(control, cover));
        var stage = Stage_panel();
        cover.Widgets.Add(stage);
        // The width is fixed and the height is left to the content. A card of 560 units leaves 560
        // - 2 * 30 = 500 for its text, which is why long labels are wrapped.
        var card = new UiPanel
        {
            Background = skin.Card,
            Padding = new Thickness(Px(30)),
            Width = Px(width),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        var column = new VerticalStackPanel { Spacing = Px(16) };
        card.Widgets.Add(column);
        stage.Widgets.Add(card);
        root.Widgets.Add(cover);
        // The caller fills this column; the card is already in the tree by then.
        return column;
    }

    private HorizontalStackPanel Button_row(params UiButton[] buttons)
    {
        var row = new HorizontalStackPanel { Spacing = Px(10), HorizontalAlignment = HorizontalAlignment.Right };
        foreach (var b in buttons)
        {
            // A minimum, not a fixed width, so short captions get buttons of equal size and a long
            // one can still grow.
            b.MinWidth = Px(120);
            row.Widgets.Add(b);
        }
        return row;
    }

    private void Build_panel(UiPanel root, GamePanel panel)
    {
        // Panels are matched by reference. A panel added to the layout's list needs a branch here,
        // otherwise the constructor throws when it reaches it.
        if (panel == l.options_tbl) Build_options(root);
        else if (panel == l.select_lang_tbl) Build_languages(root);
        else if (panel == l.warning_tbl) Build_notice(root, l.warning_tbl, l.warn_header, l.warn_msg_txt, l.warn_close_btn);
        else if (panel == l.no_saves_msg_tbl) Build_notice(root, l.no_saves_msg_tbl, null, l.no_saves_msg_txt, l.close_cont_tbl_btn);
        else if (panel == l.link_failed_tbl) Build_notice(root, l.link_failed_tbl, null, l.link_failed_txt, l.close_link_tbl_btn);
        else if (panel == l.folder_failed_tbl) Build_notice(root, l.folder_failed_tbl, null, l.folder_failed_txt, l.close_folder_tbl_btn);
        else if (panel == l.start_game_tbl) Build_new_game(root);
        else if (panel == l.credits_tbl) Build_credits(root);
        else throw new InvalidOperationException("the title view draws no panel named " + panel.Name);
    }

    /// <summary>
    /// Shared by the cards that hold one message and one closing button. A null header leaves the
    /// title line out, with no gap in its place.
    /// </summary>
    private void Build_notice(UiPanel root, GamePanel panel, TextLabel? header, TextLabel text, GameButton close)
    {
        var column = Dialog(root, panel, Dialog_width);
        if (header != null) column.Widgets.Add(Label(header, skin.Title));
        column.Widgets.Add(Label(text, skin.Body, wrap: true));
        column.Widgets.Add(new UiPanel { Height = Px(4) });
        column.Widgets.Add(Button_row(Button(close, skin.Accent, skin.BodyBold)));
    }

    private void Build_new_game(UiPanel root)
    {
        var column = Dialog(root, l.start_game_tbl, Dialog_width);
        column.Widgets.Add(Label(l.start_game_tbl_txt, skin.Body, wrap: true));
        column.Widgets.Add(new UiPanel { Height = Px(4) });
        column.Widgets.Add(Button_row(Button(l.start_table_close_btn, skin.Soft, skin.BodyBold), Button(l.start_table_cont_btn, skin.Accent, skin.BodyBold)));
    }

    private void Build_credits(UiPanel root)
    {
        var column = Dialog(root, l.credits_tbl, Dialog_width + 40);
        // Tighter than the 16 units set by Dialog, because this card stacks many lines.
        column.Spacing = Px(10);
        column.Widgets.Add(Label(l.credits_header, skin.Title));
        column.Widgets.Add(new UiPanel { Height = Px(2) });
        foreach (var line in new[] { l.prod_des_txt, l.button_sounds_txt, l.slider_handles_txt, l.icons_txt, l.graphs_txt, l.houses_cars_txt })
            column.Widgets.Add(Label(line, skin.Body, Palette.Ink, wrap: true));
        // At scale 1 the line is 1.5 rounded to the even 2 pixels. The lower bound keeps it
        // visible at 0.3, where 0.45 would round to 0.
        column.Widgets.Add(new UiPanel { Background = new SolidBrush(Palette.Divider), Height = Math.Max(1, Px(1.5f)) });
        column.Widgets.Add(Label(l.special_thks_txt, skin.BodyBold, Palette.Ink, wrap: true));
        // special_thnks2_txt carries the same text for a second page of thanks; one card shows it once.
        column.Widgets.Add(new UiPanel { Height = Px(4) });
        column.Widgets.Add(Button_row(Button(l.close_auth_btn, skin.Accent, skin.BodyBold)));
    }

    private void Build_options(UiPanel root)
    {
        var column = Dialog(root, l.options_tbl, Dialog_width);
        column.Spacing = Px(18);
        column.Widgets.Add(Label(l.options_header, skin.Title));
        var grid = new Grid { ColumnSpacing = Px(20), RowSpacing = Px(18) };
        // The names' column is as wide as its longest caption, and the controls take the rest, so
        // a longer translation narrows the controls' column.
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Auto));
        grid.ColumnsProportions.Add(new Proportion(ProportionType.Fill));
        int row = 0;
        // Each call fills the next grid row through the captured counter, so the order of the
        // calls below is the order on screen. The label sets no column and stays in column 0.
        void Row(TextLabel name, Widget control)
        {
            var label = Label(name, skin.Body);
            Grid.SetRow(label, row);
            grid.Widgets.Add(label);
            Grid.SetRow(control, row);
            Grid.SetColumn(control, 1);
            grid.Widgets.Add(control);
            row++;
        }
        Row(l.music_txt, Slider(l.music_slider));
        Row(l.sound_txt, Slider(l.sound_slider));
        var language = Button(l.select_lang_btn, skin.Soft, skin.BodyBold);
        language.HorizontalAlignment = HorizontalAlignment.Right;
        Row(l.language_txt, language);
        Row(l.planshet_res_txt, Switch(l.screen_res_switcher));
        Row(l.ui_scale_txt, Scale_steps());
        Row(l.pers_ads_txt, Switch(l.pers_ads_switcher));
        column.Widgets.Add(grid);
        column.Widgets.Add(new UiPanel { Height = Px(2) });
        var folder = Button(l.open_folder_btn, skin.Soft, skin.BodyBold);
        var close = Button(l.options_close_btn, skin.Accent, skin.BodyBold);
        close.MinWidth = Px(120);
        var foot = new HorizontalStackPanel { Spacing = Px(10) };
        foot.Widgets.Add(folder);
        foot.Widgets.Add(new UiPanel { HorizontalAlignment = HorizontalAlignment.Stretch });
        // The index must point at the empty panel added just above. It takes up the free width and
        // pushes the close button to the right edge; a widget inserted before it would get that
        // role instead.
        StackPanel.SetProportionType(foot.Widgets[1], ProportionType.Fill);
        foot.Widgets.Add(close);
        column.Widgets.Add(foot);
    }

    /// <summary>The interface scale: one step down, the percent, one step up.</summary>
    private Widget Scale_steps()
    {
        var row = new HorizontalStackPanel { Spacing = Px(10), HorizontalAlignment = HorizontalAlignment.Right };
        var down = Button(l.ui_scale_down_btn, skin.Soft, skin.BodyBold, padX: 14, padY: 4);
        var up = Button(l.ui_scale_up_btn, skin.Soft, skin.BodyBold, padX: 14, padY: 4);
        // Centred on the row's middle, as the percent between them is.
        down.VerticalAlignment = up.VerticalAlignment = VerticalAlignment.Center;
        row.Widgets.Add(down);
        var value = Label(l.ui_scale_value, skin.BodyBold);
        // Keeps the step buttons in place when the percent gains or loses a digit, as long as the
        // text fits in 64 units.
        value.MinWidth = Px(64);
        value.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center;
        value.VerticalAlignment = VerticalAlignment.Center;
        row.Widgets.Add(value);
        row.Widgets.Add(up);
        return row;
    }

    private void Build_languages(UiPanel root)
    {
        var column = Dialog(root, l.select_lang_tbl, Dialog_width + 120);
        column.Widgets.Add(Label(l.select_lang_header, skin.Title));
        var grid = new Grid { ColumnSpacing = Px(10), RowSpacing = Px(10) };
        // Three equal columns filled row by row: the seventh button, index 6, goes to column 0 of
        // row 2. The card is 680 units wide, so a column gets (680 - 60 - 20) / 3 = 200.
        const int columns = 3;
        for (int c = 0; c < columns; c++) grid.ColumnsProportions.Add(new Proportion(ProportionType.Part, 1));
        for (int i = 0; i < l.lang_btns.Length; i++)
        {
            var widget = Button(l.lang_btns[i], skin.Soft, skin.BodyBold, padY: 12);
            widget.HorizontalAlignment = HorizontalAlignment.Stretch;
            Grid.SetColumn(widget, i % columns);
            Grid.SetRow(widget, i / columns);
            grid.Widgets.Add(widget);
        }
        column.Widgets.Add(grid);
        column.Widgets.Add(new UiPanel { Height = Px(2) });
        column.Widgets.Add(Button_row(Button(l.lang_close_btn, skin.Soft, skin.BodyBold)));
    }

    // ---- Sliders and switches -------------------------------------------------------------------------------

    private Widget Slider(LifeLedger.Game.Ui.Controls.Slider control) => Widget_kit.Slider(bindings, control, skin, knob);

    private Widget Switch(Toggle control)
    {
        int height = Math.Max(12, Px(30)), width = Math.Max(22, Px(54));
        var look = new SwitchWidget(skin.Pill, knob, Math.Max(2, Px(3))) { Width = width, Height = height };
        // The button supplies the click and the pill is its content. Its own backgrounds, border
        // and padding are removed so that nothing but the pill and knob shows.
        var widget = new UiButton
        {
            Content = look,
            Background = null,
            OverBackground = null,
            PressedBackground = null,
            FocusedBackground = null,
            Border = null,
            BorderThickness = Thickness.Zero,
            Padding = Thickness.Zero,
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Center,
        };
        // The click changes the game's control alone. The pill turns when ToggleBinding next
        // copies IsOn back, so the picture cannot disagree with the game for long.
        widget.Click += (_, _) => control.Switch();
        bindings.Add(new ToggleBinding(control, look, widget));
        return widget;
    }
}

/// <summary>The slider's thin rounded track: amber up to the knob, pale after it.</summary>
internal sealed class Track_brush : IBrush
{
    /// <summary>
    /// Two colours of the same pill picture. The slider is kept because its value is read anew at
    /// every draw, so the track needs no binding of its own.
    /// </summary>
    private readonly PatchBrush done, rest;
    private readonly HorizontalSlider slider;
    private readonly int knob, thickness;

    public Track_brush(PatchBrush pill, HorizontalSlider slider, int knob, int thickness)
    {
        done = pill.With(Palette.Accent);
        rest = pill.With(Palette.Track);
        this.slider = slider;
        this.knob = knob;
        this.thickness = thickness;
    }

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        var track = new Rectangle(dest.X, dest.Y + (dest.Height - thickness) / 2, dest.Width, thickness);
        // The pale track is drawn at full length, then the amber part over its left end.
        rest.Draw(context, track, color);
        float span = slider.Maximum - slider.Minimum;
        // An empty range would divide by zero, so it counts as the lowest position.
        float t = span > 0 ? Math.Clamp((slider.Value - slider.Minimum) / span, 0f, 1f) : 0f;
        // The amber ends under the knob's centre, which travels from half a knob to the width less
        // half a knob. With a width of 200 and a knob of 28 that is 14 at the minimum, 14 + 0.5 *
        // 172 = 100 halfway and 186 at the maximum.
        int filled = (int)MathF.Round(knob / 2f + t * (dest.Width - knob));
        if (filled > 0) done.Draw(context, track with { Width = filled }, color);
    }
}

/// <summary>An on/off switch: a pill that turns amber with the knob on the right when on.</summary>
internal sealed class SwitchWidget : Widget
{
    private readonly PatchBrush on, off, knob;
    private readonly int inset;

    public SwitchWidget(PatchBrush pill, PatchBrush knob, int inset)
    {
        on = pill.With(Palette.Accent);
        off = pill.With(Palette.Disabled);
        this.knob = knob.With(Color.White);
        this.inset = inset;
    }

    /// <summary>
    /// Set by ToggleBinding and read at the next render; setting it does not touch the game.
    /// </summary>
    public bool On { get; set; }

    public override void InternalRender(RenderContext context)
    {
        var b = ActualBounds;
        (On ? on : off).Draw(context, b, Color.White);
        // The knob is a square that keeps the inset on the pill's edges. For a pill of 54 by 30
        // with an inset of 3 its side is 24, and it starts at x = 3 when off and at 54 - 3 - 24 =
        // 27 when on.
        int side = b.Height - 2 * inset;
        int x = On ? b.Right - inset - side : b.X + inset;
        knob.Draw(context, new Rectangle(x, b.Y + inset, side, side), Color.White);
    }
}

/// <summary>
/// Joins a game slider and its widget both ways: Apply copies range, value and visibility to the
/// widget, and a move by the player goes to the game through MoveTo. If the game settles on another
/// value than the one asked for, the next Apply puts the widget there.
/// </summary>
internal sealed class SliderBinding : Binding
{
    private readonly LifeLedger.Game.Ui.Controls.Slider slider;
    private readonly HorizontalSlider widget;

    public SliderBinding(LifeLedger.Game.Ui.Controls.Slider slider, HorizontalSlider widget) : base(slider)
    {
        this.slider = slider;
        this.widget = widget;
        // Only the player's own moves go back to the game, so setting the widget from the game cannot loop.
        widget.ValueChangedByUser += (_, e) => slider.MoveTo(e.NewValue);
    }

    protected override void Apply()
    {
        // The range first: the widget clamps its value to the range it has when the value is set.
        if (widget.Minimum != slider.Minimum) widget.Minimum = slider.Minimum;
        if (widget.Maximum != slider.Maximum) widget.Maximum = slider.Maximum;
        // Written only when different, so an unchanged slider does not run the widget's setters
        // every frame.
        if (widget.Value != slider.Value) widget.Value = slider.Value;
        widget.Visible = slider.Visible;
    }

    /// <summary>
    /// The option is ignored because the slider is a single focus stop; the same widget answers for
    /// any value, including the -1 that Widget_of passes.
    /// </summary>
    public override Widget? Focus_widget(int option) => widget;
}

/// <summary>
/// Carries a toggle's state one way, from the game to the screen; the click back to the game is
/// wired in TitleView.Switch. It holds two widgets because the pill shows the state while the
/// button around it is what gets hidden and focused.
/// </summary>
internal sealed class ToggleBinding : Binding
{
    private readonly Toggle toggle;
    private readonly SwitchWidget look;
    private readonly Widget widget;

    public ToggleBinding(Toggle toggle, SwitchWidget look, Widget widget) : base(toggle)
    {
        this.toggle = toggle;
        this.look = look;
        this.widget = widget;
    }

    protected override void Apply()
    {
        look.On = toggle.IsOn;
        // Hiding the outer button takes the pill inside it along.
        widget.Visible = toggle.Visible;
    }

    /// <summary>
    /// The button, not the pill, is the focus target, since it is the one that takes the click.
    /// </summary>
    public override Widget? Focus_widget(int option) => widget;
}
