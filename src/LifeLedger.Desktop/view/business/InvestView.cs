using LifeLedger.Game.Business;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Business;

/// <summary>
/// The investments' cards: the list of stakes with its column headings and a scrolling list of rows, the offer of
/// a new stake (type, size, price, return, risk and hours) and the sale question, both dimming the list beneath.
/// The rows come and go with the stakes: they are made again whenever the game rebuilt its list, with bindings of
/// their own; the focus ring scrolls a row it walks to into view.
/// </summary>
internal sealed class InvestView : IDisposable
{
    private const float Card_width = 940, Offer_width = 760, Question_width = 480, List_height = 300;
    private const float Name_width = 180, Size_width = 80, Manage_width = 104, Invested_width = 120, Status_width = 90, Sale_width = 142, Sell_width = 64;

    private readonly GameplayView view;
    private readonly Skin skin;
    private readonly Skin? own_skin;
    private readonly Invest_panels p;
    private readonly VerticalStackPanel rows;
    private readonly Widget empty;
    private readonly Widget scrim;
    private BindingList row_bindings = new();
    private int seen = int.MinValue;

    public InvestView(GameplayView view, UiPanel front, Invest_panels panels, GraphicsDevice device, Fonts fonts)
    {
        this.view = view;
        p = panels;
        // A narrow window (the tablet's) draws the cards at a smaller scale rather than cutting the columns.
        float fit = (view.G.Width - 2 * Geometry.Margin) / Card_width;
        skin = fit < 1 ? own_skin = new Skin(device, fonts, view.Skin.Scale * fit, 0, 0) : view.Skin;

        var column = Dialog(front, p.invest_table, Card_width);
        var header = Widget_kit.Columns(Px(10), Fill, Auto, Auto);
        Widget_kit.At(header, Label(p.header, skin.Title), 0);
        Widget_kit.At(header, Button(p.look_offers, skin.Accent, skin.BodyBold), 1);
        Widget_kit.At(header, Button(p.close_btn, skin.Soft, skin.BodyBold), 2);
        column.Widgets.Add(header);

        var headings = Row_grid();
        var cells = new[] { p.business_name, p.bus_size, p.man_header, p.earned_last_mon, p.status, p.sold_for };
        for (int i = 0; i < cells.Length; i++) Widget_kit.At(headings, Label(cells[i], skin.Small, Palette.InkMuted), i);
        // Padded as a row is, so each heading stands over its column.
        var over = new UiPanel { Padding = Row_padding };
        over.Widgets.Add(headings);
        column.Widgets.Add(over);

        rows = new VerticalStackPanel { Spacing = Px(6) };
        // No stakes yet: a dash keeps the list from looking broken.
        empty = new Myra.Graphics2D.UI.Label { Text = "\u2014", Font = skin.Body, TextColor = Palette.InkMuted, Padding = Row_padding };
        var scroll = new Drag_scroll_viewer { Content = rows, Height = Px(List_height), ShowHorizontalScrollBar = false };
        scroll.VerticalScrollBackground = skin.Pictures.Track;
        scroll.VerticalScrollKnob = skin.Pictures.Knob;
        column.Widgets.Add(scroll);

        // The offer and the sale question dim the list, which then takes no clicks.
        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);

        var offer = Dialog(front, p.offer_table, Offer_width);
        offer.Widgets.Add(Label(p.invest_header, skin.Title));
        offer.Widgets.Add(Label(p.select_bus_type, skin.BodyBold));
        offer.Widgets.Add(Choice(p.type_drop));
        offer.Widgets.Add(Label(p.how_much_inv, skin.BodyBold));
        offer.Widgets.Add(Choice(p.size_drop));
        var facts = new VerticalStackPanel { Spacing = Px(4) };
        foreach (var line in new[] { p.bus_size_show, p.bus_price_show, p.bus_rev_show, p.bus_risk_show, p.investing_time_txt })
            facts.Widgets.Add(Label(line, skin.Body));
        var block = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = new Thickness(Px(14), Px(10)) };
        block.Widgets.Add(facts);
        offer.Widgets.Add(block);
        offer.Widgets.Add(view.Button_row(Button(p.close_inv_btn, skin.Soft, skin.BodyBold), Button(p.invest_btn, skin.Accent, skin.BodyBold)));

        var sell = Dialog(front, p.sell_tbl, Question_width);
        sell.Widgets.Add(Label(p.question, skin.Title, wrap: true));
        sell.Widgets.Add(view.Button_row(Button(p.sell_close_btn, skin.Soft, skin.BodyBold), Button(p.sell_btn, skin.Accent, skin.BodyBold)));
    }

    public void Dispose() => own_skin?.Dispose();

    /// <summary>The rows now drawn, for tests.</summary>
    public int Row_count => rows.Widgets.Count;

    /// <summary>The every-frame step: the rows made again only when the game rebuilt its list; allocation-free otherwise.</summary>
    public void Refresh()
    {
        if (p.stakes.Version != seen)
        {
            seen = p.stakes.Version;
            Rebuild();
        }
        row_bindings.Refresh();
        bool dim = p.invest_table.Visible && (p.offer_table.Visible || p.sell_tbl.Visible);
        if (scrim.Visible != dim) scrim.Visible = dim;
    }

    public Widget? Focus_widget(Control control, int option) => row_bindings.Focus_widget(control, option);

    private void Rebuild()
    {
        rows.Widgets.Clear();
        row_bindings = new BindingList();
        var children = p.stakes.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is Inv_bus_show row) rows.Widgets.Add(Row(row));
        if (rows.Widgets.Count == 0) rows.Widgets.Add(empty);
    }

    /// <summary>A stake: its cells under the headings, its status in the game's colour, its sell button last.</summary>
    private Widget Row(Inv_bus_show row)
    {
        var grid = Row_grid();
        var cells = new[] { row.bus_name, row.bus_size, row.manage_bus_text, row.invested, row.bus_status, row.sold_for };
        for (int i = 0; i < cells.Length; i++)
        {
            var label = Widget_kit.Label(row_bindings, cells[i], i == 0 || i == 5 ? skin.BodyBold : skin.Body, null, wrap: false);
            label.VerticalAlignment = VerticalAlignment.Center;
            Widget_kit.At(grid, label, i);
        }
        var sell = Widget_kit.Button(row_bindings, row.sell_btn, skin.Tile, skin.Small, null, Px(12), new Thickness(Px(8), Px(6)));
        sell.HorizontalAlignment = HorizontalAlignment.Right;
        sell.MinWidth = Px(Sell_width);
        Widget_kit.At(grid, sell, 6);
        var back = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = Row_padding };
        back.Widgets.Add(grid);
        return back;
    }

    private Thickness Row_padding => new(Px(10), Px(6));

    /// <summary>
    /// The columns from the left at fixed widths, then the room left, with the sell button at its right: the list's
    /// scroll bar, when it shows, takes its width from that room, so the cells stay under their headings, and a
    /// long caption of the button has all the room there is.
    /// </summary>
    private Grid Row_grid() => Widget_kit.Columns(Px(8), Width(Name_width), Width(Size_width), Width(Manage_width), Width(Invested_width), Width(Status_width), Width(Sale_width), Fill);

    private Proportion Width(float units) => new(ProportionType.Pixels, Px(units));

    private int Px(float units) => skin.Px(units);

    private Myra.Graphics2D.UI.Label Label(TextLabel control, FontStashSharp.SpriteFontBase font, Microsoft.Xna.Framework.Color? ink = null, bool wrap = false) =>
        Widget_kit.Label(view.Bindings, control, font, ink, wrap);

    private Myra.Graphics2D.UI.Button Button(Game.Ui.Controls.Button control, ButtonLook look, FontStashSharp.SpriteFontBase font) =>
        Widget_kit.Button(view.Bindings, control, look, font, null, Px(12), new Thickness(Px(16), Px(10)));

    /// <summary>A card in the middle of the window, shown with its panel, and its column of contents.</summary>
    private VerticalStackPanel Dialog(UiPanel front, GamePanel control, float width)
    {
        var card = Widget_kit.Centred_card(view.Bindings, skin, control, Px(width), Px(26));
        var column = new VerticalStackPanel { Spacing = Px(14) };
        card.Widgets.Add(column);
        front.Widgets.Add(card);
        return column;
    }

    private Grid Choice(DropDown drop)
    {
        var grid = new Grid { ColumnSpacing = Px(6) };
        view.Bindings.Add(new ChoiceBinding(drop, grid, skin, skin.Small));
        return grid;
    }

    private static readonly Proportion Fill = new(ProportionType.Fill);
    private static readonly Proportion Auto = new(ProportionType.Auto);

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IEnumerable<GamePanel> Overlays => p.Root_panels;
}
