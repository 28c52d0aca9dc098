using FontStashSharp;
using LifeLedger.Game.Markets;
using LifeLedger.Game.Ui;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiButton = Myra.Graphics2D.UI.Button;
using UiLabel = Myra.Graphics2D.UI.Label;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Markets;

/// <summary>
/// The market screens and the trading desk drawn with Myra: the crypto, goods, stock and assets cards (one shows
/// at a time) and the buy and sell cards over them, behind a scrim of their own. Each panel is built by its own
/// view; this class holds what they share and refreshes them every frame, touching only what changed.
/// </summary>
internal sealed class MarketViews : IDisposable
{
    /// <summary>The market cards' width in the wide screen's units; the tablet layout gets a skin that fits it.</summary>
    public const float Card_width = 1080;

    private readonly Market_panels p;
    private readonly Keyboard_focus focus;
    private readonly BindingList bindings = new();
    private readonly List<ChartWidget> charts = new();
    private readonly Typed_fields fields = new();
    private readonly List<Texture2D> textures = new();
    private readonly Widget desk_scrim;
    private readonly Skin? own_skin;

    public MarketViews(Gameplay_layout layout, Skin screen_skin, Geometry g, Fonts fonts, GraphicsDevice device, UiPanel front, Keyboard_focus focus)
    {
        p = layout.Markets;
        this.focus = focus;
        Device = device;
        float fit = (g.Width - 2 * Geometry.Margin) / Card_width;
        if (fit < 1)
        {
            own_skin = new Skin(device, fonts, screen_skin.Scale * fit, 0, 0);
            Skin = own_skin;
        }
        else Skin = screen_skin;
        Knob = Widget_kit.Knob(device, Skin, textures);

        front.Widgets.Add(BtcView.Build(this, p));
        front.Widgets.Add(GoodsView.Build(this, p));
        front.Widgets.Add(StocksView.Build(this, p));
        front.Widgets.Add(AssetsView.Build(this, p));
        desk_scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(desk_scrim);
        front.Widgets.Add(TradeView.Build(this, p.buy_table));
        front.Widgets.Add(TradeView.Build(this, p.sell_table));
    }

    public Skin Skin { get; }

    public GraphicsDevice Device { get; }

    public PatchBrush Knob { get; }

    public BindingList Bindings => bindings;

    /// <summary>The charts, for tests of how often they redraw.</summary>
    public IReadOnlyList<ChartWidget> Charts => charts;

    /// <summary>The panels that darken the screen behind them while shown.</summary>
    public IReadOnlyList<GamePanel> Overlays => p.Root_panels;

    public Widget? Focus_widget(Control control, int option) => bindings.Focus_widget(control, option);

    /// <summary>The every-frame step; allocation-free while nothing changes.</summary>
    public void Refresh()
    {
        bindings.Refresh();
        var focused = focus.Focused?.Control;
        for (int i = 0; i < charts.Count; i++) charts[i].Refresh(ReferenceEquals(focused, charts[i].Chart));
        bool desk = p.buy_table.Visible || p.sell_table.Visible;
        if (desk_scrim.Visible != desk) desk_scrim.Visible = desk;
        fields.Refresh(focused);
    }

    public void Dispose()
    {
        foreach (var chart in charts) chart.Dispose();
        foreach (var t in textures) t.Dispose();
        own_skin?.Dispose();
    }

    // ---- What the panel views share ----------------------------------------------------------------------

    public int Px(float units) => Skin.Px(units);

    public UiPanel Card(GamePanel control, float width)
    {
        var card = new UiPanel
        {
            Background = Skin.Card,
            Padding = new Thickness(Px(26)),
            Width = Px(width),
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
        };
        bindings.Add(new VisibleBinding(control, card));
        return card;
    }

    public UiLabel Label(TextLabel control, SpriteFontBase? font = null, Color? ink = null, bool wrap = false) =>
        Widget_kit.Label(bindings, control, font ?? Skin.Body, ink, wrap);

    public UiButton Button(GameButton control, ButtonLook? look = null, int padX = 16, int padY = 9) =>
        Widget_kit.Button(bindings, control, look ?? Skin.Soft, Skin.BodyBold, null, Px(10), new Thickness(Px(padX), Px(padY)));

    public Widget Slider(LifeLedger.Game.Ui.Controls.Slider control) => Widget_kit.Slider(bindings, control, Skin, Knob);

    public TextBox Field(Number_field control, float width)
    {
        var widget = Widget_kit.Number_field(bindings, control, Skin, Skin.Body, Px(width));
        fields.Add(control, widget, ReferenceEquals(control, p.buy_table.input) ? p.buy_table : p.sell_table);
        return widget;
    }

    public ChartWidget Chart(Line_chart control, float width, float height)
    {
        var widget = new ChartWidget(control, Skin.Small, Device, Px(width), Px(height), Skin.Scale);
        charts.Add(widget);
        bindings.Add(new Chart_focus(control, widget));
        return widget;
    }

    public UiPanel Divider() => new() { Background = new SolidBrush(Palette.Divider), Height = Math.Max(1, Px(1.5f)) };

    public static Grid Columns(int spacing, params Proportion[] columns)
    {
        var grid = new Grid { ColumnSpacing = spacing };
        foreach (var c in columns) grid.ColumnsProportions.Add(c);
        return grid;
    }

    public static T At<T>(Grid grid, T widget, int column, int row = 0) where T : Widget
    {
        Grid.SetColumn(widget, column);
        Grid.SetRow(widget, row);
        grid.Widgets.Add(widget);
        return widget;
    }

    public static readonly Proportion Fill = new(ProportionType.Fill);
    public static readonly Proportion Auto = new(ProportionType.Auto);

    public HorizontalStackPanel Row(params Widget[] widgets)
    {
        var row = new HorizontalStackPanel { Spacing = Px(10), VerticalAlignment = VerticalAlignment.Center };
        foreach (var w in widgets) row.Widgets.Add(w);
        return row;
    }

    public VerticalStackPanel Column(int spacing, params Widget[] widgets)
    {
        var column = new VerticalStackPanel { Spacing = Px(spacing) };
        foreach (var w in widgets) column.Widgets.Add(w);
        return column;
    }

    /// <summary>A card's title on the left and its screen buttons on the right, the close button last.</summary>
    public Grid Header(TextLabel title, params GameButton[] buttons)
    {
        var header = Columns(Px(12), Fill, Auto);
        At(header, Label(title, Skin.Title), 0);
        var row = Row(buttons.Select(b => (Widget)Button(b, padY: 8)).ToArray());
        row.HorizontalAlignment = HorizontalAlignment.Right;
        At(header, row, 1);
        return header;
    }

    /// <summary>The left column of a market card: its value labels, then buy (in amber), sell and analyse.</summary>
    public VerticalStackPanel Facts(GameButton buy, GameButton sell, GameButton analyse, params Widget[] values)
    {
        var column = Column(12, values);
        column.Widgets.Add(new UiPanel { Height = Px(6) });
        var trade = Row(Button(buy, Skin.Accent, padX: 26, padY: 12), Button(sell, padX: 26, padY: 12));
        column.Widgets.Add(trade);
        column.Widgets.Add(Button(analyse));
        return column;
    }

    /// <summary>A market card's body: the facts on the left, the chart filling the rest.</summary>
    public Grid Body(Widget facts, Line_chart chart)
    {
        var body = Columns(Px(24), new Proportion(ProportionType.Pixels, Px(330)), Fill);
        At(body, facts, 0);
        At(body, Chart(chart, Chart_width, Chart_height), 1);
        return body;
    }

    public const float Chart_width = 670, Chart_height = 380;
}

/// <summary>The chart as a focus stop: the ring goes around its widget.</summary>
internal sealed class Chart_focus : Binding
{
    private readonly ChartWidget widget;

    public Chart_focus(Line_chart chart, ChartWidget widget) : base(chart) => this.widget = widget;

    protected override void Apply() => widget.Visible = Control.Visible;

    public override Widget? Focus_widget(int option) => widget;
}
