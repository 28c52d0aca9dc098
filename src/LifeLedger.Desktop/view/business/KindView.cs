using LifeLedger.Game.Business;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiButton = Myra.Graphics2D.UI.Button;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Business;

/// <summary>
/// What every owned business's management card shares: its own scaled skin when the card is wider than the window,
/// the header with help and close, the account's question cards (money in, dividends, sale), the results chart with
/// last week's result, one scrim that dims the card under any of its questions, and the small layout helpers. A
/// kind's view adds its body and its own questions.
/// </summary>
internal abstract class KindView : IDisposable
{
    protected readonly GameplayView view;
    protected readonly Skin skin;
    private readonly Skin? own_skin;
    protected readonly List<Texture2D> textures = new();
    protected readonly PatchBrush knob;
    private readonly Kind_panels panels;
    private BarChartWidget chart = null!;
    private readonly Widget scrim;
    private GamePanel[] questions;

    /// <summary>The card's column: the header, then what the kind adds.</summary>
    protected readonly VerticalStackPanel column;

    /// <param name="sale_in_title">The sale question's text in the title font; the mining farm asks it in the body font.</param>
    protected KindView(GameplayView view, UiPanel front, Kind_panels panels, GraphicsDevice device, Fonts fonts, float card_width,
        bool sale_in_title = true)
    {
        this.view = view;
        this.panels = panels;
        // A narrow window (the tablet's) draws the card at a smaller scale rather than cutting it.
        float fit = (view.G.Width - 2 * Geometry.Margin) / card_width;
        if (fit < 1) skin = own_skin = new Skin(device, fonts, view.Skin.Scale * fit, 0, 0);
        else skin = view.Skin;
        knob = Widget_kit.Knob(device, skin, textures);

        var card = Card(panels.Table, card_width, 22);
        front.Widgets.Add(card);
        column = new VerticalStackPanel { Spacing = Px(12) };
        card.Widgets.Add(column);
        column.Widgets.Add(Header());

        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        var a = panels.Acc;
        questions = new[] { a.input_table, a.div_table, a.sell_table };

        var input = Dialog(front, a.input_table, 520);
        input.Widgets.Add(Label(a.input_money_tbl_txt, skin.Body, wrap: true));
        input.Widgets.Add(Widget_kit.Slider(view.Bindings, a.money_slider, skin, knob));
        var amount = Columns(Px(12), Fill, Auto);
        At(amount, Label(a.money_quant_show, skin.Title), 0);
        At(amount, Widget_kit.Number_field(view.Bindings, a.input_field, skin, skin.Body, Px(220)), 1);
        input.Widgets.Add(amount);
        input.Widgets.Add(Buttons(a.input_close_btn, a.input_btn));

        var div = Dialog(front, a.div_table, 520);
        div.Widgets.Add(Label(a.div_tbl_txt, skin.Body, wrap: true));
        var shares = Columns(Px(10), Part, Part, Part, Part);
        int i = 0;
        foreach (var (button, _) in a.Dividend_buttons) At(shares, BusinessView.Wide(Button(button, skin.Accent, skin.BodyBold)), i++);
        div.Widgets.Add(shares);
        div.Widgets.Add(view.Button_row(Button(a.div_close_btn, skin.Soft, skin.BodyBold)));

        var sell = Dialog(front, a.sell_table, 480);
        sell.Widgets.Add(Label(a.sell_bus_msg, sale_in_title ? skin.Title : skin.Body, wrap: true));
        sell.Widgets.Add(Buttons(a.sell_close_btn, a.sell_accept_btn));
    }

    /// <summary>The results chart, for tests of how often it redraws.</summary>
    public BarChartWidget Chart => chart;

    /// <summary>The kind's own question cards also dim the card beneath.</summary>
    protected void Dim_under(params GamePanel[] more) => questions = questions.Concat(more).ToArray();

    /// <summary>The every-frame step: the chart and the dim under a question; allocation-free.</summary>
    public void Refresh()
    {
        chart.Refresh();
        bool dim = false;
        if (panels.Table.Visible)
            for (int i = 0; i < questions.Length; i++) dim |= questions[i].Visible;
        if (scrim.Visible != dim) scrim.Visible = dim;
    }

    public void Dispose()
    {
        chart.Dispose();
        foreach (var t in textures) t.Dispose();
        own_skin?.Dispose();
    }

    /// <summary>The results chart, last week's result and its parts, in a section of their own.</summary>
    protected Widget Results(GraphicsDevice device, float width, float height)
    {
        var a = panels.Acc;
        var results = new VerticalStackPanel { Spacing = Px(6) };
        results.Widgets.Add(Label(a.chart_header, skin.Small, Palette.InkMuted));
        chart = new BarChartWidget(a.results_chart, skin.Small, device, Px(width), Px(height), skin.Scale);
        results.Widgets.Add(chart);
        results.Widgets.Add(Label(a.last_result, skin.BodyBold));
        results.Widgets.Add(Label(a.last_parts, skin.Small, Palette.InkMuted, wrap: true));
        return Section(results);
    }

    /// <summary>The account line, the sale-price line under it (if the kind shows one) and the money-in and dividend buttons.</summary>
    protected Widget Account(TextLabel? under)
    {
        var a = panels.Acc;
        var account = new VerticalStackPanel { Spacing = Px(6) };
        account.Widgets.Add(Label(a.acc_balance, skin.BodyBold));
        if (under != null) account.Widgets.Add(Label(under, skin.Small, Palette.InkMuted));
        account.Widgets.Add(Pair(a.put_money_btn, skin.Accent, a.withdraw_btn, skin.Tile));
        return Section(account);
    }

    /// <summary>Two small buttons side by side, sharing the row.</summary>
    protected Grid Pair(GameButton first, ButtonLook first_look, GameButton second, ButtonLook second_look)
    {
        var row = Columns(Px(8), Part, Part);
        At(row, BusinessView.Wide(Button(first, first_look, skin.Small, padX: 8)), 0);
        At(row, BusinessView.Wide(Button(second, second_look, skin.Small, padX: 8)), 1);
        return row;
    }

    private Grid Header()
    {
        var header = Columns(Px(12), Fill, Auto, Auto);
        At(header, Label(panels.header, skin.Title), 0);
        var help = Button(panels.help_btn, skin.Soft, skin.BodyBold, padX: 0, padY: 0);
        help.Width = help.Height = Px(38);
        help.VerticalAlignment = VerticalAlignment.Center;
        At(header, help, 1);
        At(header, Button(panels.close_btn, skin.Soft, skin.BodyBold, padY: 8), 2);
        return header;
    }

    protected void Question(UiPanel front, GamePanel panel, TextLabel text, GameButton close, GameButton accept)
    {
        var dialog = Dialog(front, panel, 480);
        dialog.Widgets.Add(Label(text, skin.Body, wrap: true));
        dialog.Widgets.Add(Buttons(close, accept));
    }

    protected HorizontalStackPanel Buttons(GameButton close, GameButton accept) =>
        view.Button_row(Button(close, skin.Soft, skin.BodyBold), Button(accept, skin.Accent, skin.BodyBold));

    protected Grid Choice(DropDown drop)
    {
        var grid = new Grid { ColumnSpacing = Px(6) };
        view.Bindings.Add(new ChoiceBinding(drop, grid, skin, skin.Small));
        return grid;
    }

    private UiPanel Card(GamePanel control, float width, int padding) => Widget_kit.Centred_card(view.Bindings, skin, control, Px(width), Px(padding));

    protected VerticalStackPanel Dialog(UiPanel front, GamePanel control, float width)
    {
        var card = Card(control, width, 26);
        var dialog = new VerticalStackPanel { Spacing = Px(14) };
        card.Widgets.Add(dialog);
        front.Widgets.Add(card);
        return dialog;
    }

    protected UiPanel Section(Widget content)
    {
        var block = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(Px(14), Px(10)),
        };
        block.Widgets.Add(content);
        return block;
    }

    protected Myra.Graphics2D.UI.Label Label(TextLabel control, FontStashSharp.SpriteFontBase font, Microsoft.Xna.Framework.Color? ink = null, bool wrap = false) =>
        Widget_kit.Label(view.Bindings, control, font, ink, wrap);

    protected UiButton Button(GameButton control, ButtonLook look, FontStashSharp.SpriteFontBase font, int padX = 16, int padY = 10) =>
        Widget_kit.Button(view.Bindings, control, look, font, null, Px(12), new Thickness(Px(padX), Px(padY)));

    protected int Px(float units) => skin.Px(units);

    protected static Grid Columns(int spacing, params Proportion[] columns)
    {
        var grid = new Grid { ColumnSpacing = spacing };
        foreach (var c in columns) grid.ColumnsProportions.Add(c);
        return grid;
    }

    protected static void At(Grid grid, Widget widget, int column)
    {
        Grid.SetColumn(widget, column);
        grid.Widgets.Add(widget);
    }

    protected static Proportion Pixels(float units) => new(ProportionType.Pixels, units);

    protected static readonly Proportion Fill = new(ProportionType.Fill);
    protected static readonly Proportion Part = new(ProportionType.Part, 1);
    protected static readonly Proportion Auto = new(ProportionType.Auto);
}
