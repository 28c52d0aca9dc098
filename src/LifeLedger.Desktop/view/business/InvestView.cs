using LifeLedger.Game.Business;
using LifeLedger.Game.Ui.Controls;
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
internal sealed class InvestView
{
    private const float Card_width = 940, List_height = 300;
    private const float Size_width = 90, Manage_width = 110, Invested_width = 130, Status_width = 96, Sale_width = 140;

    private readonly GameplayView view;
    private readonly Skin skin;
    private readonly Invest_panels p;
    private readonly VerticalStackPanel rows;
    private readonly Widget empty;
    private readonly Widget scrim;
    private BindingList row_bindings = new();
    private int seen = int.MinValue;

    public InvestView(GameplayView view, UiPanel front, Invest_panels panels)
    {
        this.view = view;
        skin = view.Skin;
        p = panels;

        var column = view.Dialog(front, p.invest_table, out var card);
        // A narrow window keeps the card inside it; the name column gives up the room.
        card.Width = Math.Min(view.Px(Card_width), view.Px(view.G.Width - 2 * Geometry.Margin));
        var header = Widget_kit.Columns(view.Px(10), Fill, Auto, Auto);
        Widget_kit.At(header, view.Label(p.header, skin.Title), 0);
        Widget_kit.At(header, view.Button(p.look_offers, skin.Accent, skin.BodyBold), 1);
        Widget_kit.At(header, view.Button(p.close_btn, skin.Soft, skin.BodyBold), 2);
        column.Widgets.Add(header);

        var headings = Row_grid();
        var cells = new[] { p.business_name, p.bus_size, p.man_header, p.earned_last_mon, p.status, p.sold_for };
        for (int i = 0; i < cells.Length; i++) Widget_kit.At(headings, view.Label(cells[i], skin.Small, Palette.InkMuted), i);
        // Padded as a row is, so each heading stands over its column.
        var over = new UiPanel { Padding = Row_padding };
        over.Widgets.Add(headings);
        column.Widgets.Add(over);

        rows = new VerticalStackPanel { Spacing = view.Px(6) };
        // No stakes yet: a dash keeps the list from looking broken.
        empty = new Myra.Graphics2D.UI.Label { Text = "\u2014", Font = skin.Body, TextColor = Palette.InkMuted, Padding = Row_padding };
        var scroll = new Drag_scroll_viewer { Content = rows, Height = view.Px(List_height), ShowHorizontalScrollBar = false };
        scroll.VerticalScrollBackground = skin.Pictures.Track;
        scroll.VerticalScrollKnob = skin.Pictures.Knob;
        column.Widgets.Add(scroll);

        // The offer and the sale question dim the list, which then takes no clicks.
        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);

        var offer = view.Dialog(front, p.offer_table, out var offer_card);
        offer_card.Width = Math.Min(view.Px(760), view.Px(view.G.Width - 2 * Geometry.Margin));
        offer.Widgets.Add(view.Label(p.invest_header, skin.Title));
        offer.Widgets.Add(view.Label(p.select_bus_type, skin.BodyBold));
        offer.Widgets.Add(Choice(p.type_drop));
        offer.Widgets.Add(view.Label(p.how_much_inv, skin.BodyBold));
        offer.Widgets.Add(Choice(p.size_drop));
        var facts = new VerticalStackPanel { Spacing = view.Px(4) };
        foreach (var line in new[] { p.bus_size_show, p.bus_price_show, p.bus_rev_show, p.bus_risk_show, p.investing_time_txt })
            facts.Widgets.Add(view.Label(line, skin.Body));
        var block = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = new Thickness(view.Px(14), view.Px(10)) };
        block.Widgets.Add(facts);
        offer.Widgets.Add(block);
        offer.Widgets.Add(view.Button_row(view.Button(p.close_inv_btn, skin.Soft, skin.BodyBold), view.Button(p.invest_btn, skin.Accent, skin.BodyBold)));

        var sell = view.Dialog(front, p.sell_tbl, out _);
        sell.Widgets.Add(view.Label(p.question, skin.Title, wrap: true));
        sell.Widgets.Add(view.Button_row(view.Button(p.sell_close_btn, skin.Soft, skin.BodyBold), view.Button(p.sell_btn, skin.Accent, skin.BodyBold)));
    }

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
        Widget_kit.At(grid, BusinessView.Wide(Widget_kit.Button(row_bindings, row.sell_btn, skin.Tile, skin.Small, null, view.Px(12), new Thickness(view.Px(12), view.Px(6)))), 6);
        var back = new UiPanel { Background = skin.Button.With(Palette.CardSoft), Padding = Row_padding };
        back.Widgets.Add(grid);
        return back;
    }

    private Thickness Row_padding => new(view.Px(10), view.Px(6));

    private Grid Row_grid() => Widget_kit.Columns(view.Px(8), Fill, Px(Size_width), Px(Manage_width), Px(Invested_width), Px(Status_width), Px(Sale_width), Px(70));

    private Proportion Px(float units) => new(ProportionType.Pixels, view.Px(units));

    private Grid Choice(DropDown drop)
    {
        var grid = new Grid { ColumnSpacing = view.Px(6) };
        view.Bindings.Add(new ChoiceBinding(drop, grid, skin, skin.Small));
        return grid;
    }

    private static readonly Proportion Fill = new(ProportionType.Fill);
    private static readonly Proportion Auto = new(ProportionType.Auto);

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IEnumerable<GamePanel> Overlays => p.Root_panels;
}
