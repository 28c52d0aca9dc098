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
/// The mining farm's management card: the account, the coins and the week's costs on the left, the rigs and the
/// results chart in the middle, the management buttons on the right; and its question cards over it (money in,
/// dividends, buying, repairing and selling rigs, tech support, the bigger room, the coins, the shut-down), which
/// dim the card beneath.
/// </summary>
internal sealed class MiningView : IDisposable
{
    private const float Card_width = 1180, Left_width = 380, Right_width = 240, Chart_width = 420, Chart_height = 110;

    private readonly Mining_panels p;
    private readonly GameplayView view;
    private readonly Skin skin;
    private readonly Skin? own_skin;
    private readonly List<Texture2D> textures = new();
    private BarChartWidget chart = null!;
    private readonly Widget scrim;
    private readonly GamePanel[] questions;

    public MiningView(GameplayView view, UiPanel front, Mining_panels panels, GraphicsDevice device, Fonts fonts)
    {
        this.view = view;
        p = panels;
        // A narrow window (the tablet's) draws the card at a smaller scale rather than cutting it.
        float fit = (view.G.Width - 2 * Geometry.Margin) / Card_width;
        if (fit < 1) skin = own_skin = new Skin(device, fonts, view.Skin.Scale * fit, 0, 0);
        else skin = view.Skin;
        var knob = Widget_kit.Knob(device, skin, textures);

        var card = Card(p.Table, Card_width, 22);
        front.Widgets.Add(card);
        var column = new VerticalStackPanel { Spacing = Px(12) };
        card.Widgets.Add(column);
        column.Widgets.Add(Header());
        var body = Columns(Px(20), Pixels(Px(Left_width)), Fill, Pixels(Px(Right_width)));
        column.Widgets.Add(body);
        At(body, Left(), 0);
        At(body, Middle(device), 1);
        At(body, Right(), 2);

        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        var a = p.Acc;
        questions = new[]
        {
            a.input_table, a.div_table, a.sell_table, p.buy_rigs_table, p.repair_tbl, p.support_tbl, p.room_rent_tbl, p.sell_rigs_tbl,
            p.btc_sell_tbl, p.btc_to_ass_tbl,
        };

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

        Question(front, a.sell_table, a.sell_bus_msg, a.sell_close_btn, a.sell_accept_btn);

        var buy = Dialog(front, p.buy_rigs_table, 520);
        buy.Widgets.Add(Label(p.buy_rigs_tbl_txt, skin.Title));
        buy.Widgets.Add(Label(p.buy_rigs_tbl2_txt, skin.Body));
        buy.Widgets.Add(Widget_kit.Slider(view.Bindings, p.set_buy, skin, knob));
        buy.Widgets.Add(Label(p.max_buy_rigs, skin.Small, Palette.InkMuted));
        buy.Widgets.Add(Label(p.buy_rigs_txt, skin.BodyBold, wrap: true));
        buy.Widgets.Add(Buttons(p.buy_close_btn, p.buy_confirm_btn));

        var repair = Dialog(front, p.repair_tbl, 520);
        repair.Widgets.Add(Label(p.repair_header, skin.Title));
        repair.Widgets.Add(Label(p.repair_txt, skin.Body));
        repair.Widgets.Add(Widget_kit.Slider(view.Bindings, p.set_rep, skin, knob));
        repair.Widgets.Add(Label(p.max_rigs_rep, skin.Small, Palette.InkMuted));
        repair.Widgets.Add(Label(p.repair_rigs_txt, skin.BodyBold, wrap: true));
        repair.Widgets.Add(Buttons(p.mining_rep_close_btn, p.repair_btn));

        var support = Dialog(front, p.support_tbl, 520);
        support.Widgets.Add(Label(p.support_header, skin.Title));
        support.Widgets.Add(Label(p.support_txt, skin.Body, wrap: true));
        support.Widgets.Add(Buttons(p.support_close_btn, p.support_btn));

        Question(front, p.room_rent_tbl, p.new_room_msg, p.room_close_btn, p.room_tbl_accept);
        Question(front, p.btc_sell_tbl, p.btc_sell_msg, p.btc_sell_close_btn, p.btc_sell_tbl_btn);
        Question(front, p.btc_to_ass_tbl, p.btc_to_ass_msg, p.btc_to_ass_close_btn, p.btc_to_ass_btn);

        var sell = Dialog(front, p.sell_rigs_tbl, 560);
        var (work_few, work_many, abs_few, abs_many) = (p.sell_work_few_btn, p.sell_work_many_btn, p.sell_abs_few_btn, p.sell_abs_many_btn);
        sell.Widgets.Add(Rig_sale(p.sell_tbl_header_min, p.work_rigs_sell_tbl, p.work_rig_price_txt, work_few, work_many));
        sell.Widgets.Add(Rig_sale(p.sell_tbl_header_min2, p.broken_rigs_sell_tbl, p.abs_rig_price_txt, abs_few, abs_many));
        sell.Widgets.Add(view.Button_row(Button(p.sell_rigs_close_btn, skin.Soft, skin.BodyBold)));
    }

    /// <summary>The results chart, for tests of how often it redraws.</summary>
    public BarChartWidget Chart => chart;

    /// <summary>The every-frame step: the chart and the dim under a question; allocation-free.</summary>
    public void Refresh()
    {
        chart.Refresh();
        bool dim = false;
        if (p.Table.Visible)
            for (int i = 0; i < questions.Length; i++) dim |= questions[i].Visible;
        if (scrim.Visible != dim) scrim.Visible = dim;
    }

    public void Dispose()
    {
        chart.Dispose();
        foreach (var t in textures) t.Dispose();
        own_skin?.Dispose();
    }

    private Grid Header()
    {
        var header = Columns(Px(12), Fill, Auto, Auto);
        At(header, Label(p.header, skin.Title), 0);
        var help = Button(p.help_btn, skin.Soft, skin.BodyBold, padX: 0, padY: 0);
        help.Width = help.Height = Px(38);
        help.VerticalAlignment = VerticalAlignment.Center;
        At(header, help, 1);
        At(header, Button(p.close_btn, skin.Soft, skin.BodyBold, padY: 8), 2);
        return header;
    }

    private Widget Left()
    {
        var a = p.Acc;
        var column = new VerticalStackPanel { Spacing = Px(10) };
        var account = new VerticalStackPanel { Spacing = Px(6) };
        account.Widgets.Add(Label(a.acc_balance, skin.BodyBold));
        account.Widgets.Add(Pair(a.put_money_btn, skin.Accent, a.withdraw_btn, skin.Tile));
        column.Widgets.Add(Section(account));

        var coins = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.have_btc, p.btc_price, p.total_min_week_btc, p.rig_1_rev })
            coins.Widgets.Add(Label(label, skin.Small));
        coins.Widgets.Add(BusinessView.Wide(Button(p.sell_btc, skin.Accent, skin.Small, padX: 8)));
        coins.Widgets.Add(BusinessView.Wide(Button(p.btc_to_asset_btn, skin.Tile, skin.Small, padX: 8)));
        column.Widgets.Add(Section(coins));

        var costs = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.electr_spent, p.room_rent })
            costs.Widgets.Add(Label(label, skin.Small));
        costs.Widgets.Add(Label(p.total_spent, skin.BodyBold));
        column.Widgets.Add(Section(costs));
        return column;
    }

    private Widget Middle(GraphicsDevice device)
    {
        var a = p.Acc;
        var column = new VerticalStackPanel { Spacing = Px(10) };
        // The rigs in two short columns, their counts and the room with the switch; the breakdown chance under them.
        var rigs = Columns(Px(12), Part, Part);
        var counts = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.work_rigs, p.broken_rigs, p.absolete_rigs })
            counts.Widgets.Add(Label(label, skin.Small));
        var state = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.max_rigs_txt, p.rigs_status })
            state.Widgets.Add(Label(label, skin.Small));
        At(rigs, counts, 0);
        At(rigs, state, 1);
        var all = new VerticalStackPanel { Spacing = Px(5) };
        all.Widgets.Add(rigs);
        all.Widgets.Add(Label(p.rig_break_chns, skin.Small));
        column.Widgets.Add(Section(all));

        var results = new VerticalStackPanel { Spacing = Px(6) };
        results.Widgets.Add(Label(a.chart_header, skin.Small, Palette.InkMuted));
        chart = new BarChartWidget(a.results_chart, skin.Small, device, Px(Chart_width), Px(Chart_height), skin.Scale);
        results.Widgets.Add(chart);
        results.Widgets.Add(Label(a.last_result, skin.BodyBold));
        results.Widgets.Add(Label(a.last_parts, skin.Small, Palette.InkMuted, wrap: true));
        column.Widgets.Add(Section(results));
        return column;
    }

    private Widget Right()
    {
        var column = new VerticalStackPanel { Spacing = Px(8) };
        column.Widgets.Add(Label(p.management_txt, skin.BodyBold));
        foreach (var button in new[] { p.buy_rigs_btn, p.repair_open_btn, p.tech_support, p.room_btn, p.stop_work, p.sell_rigs })
            column.Widgets.Add(BusinessView.Wide(Button(button, skin.Tile, skin.Body)));
        column.Widgets.Add(new UiPanel { Height = Px(8) });
        column.Widgets.Add(BusinessView.Wide(Button(p.Acc.sell_bus_btn, skin.Soft, skin.Body)));
        return column;
    }

    private Widget Rig_sale(TextLabel header, TextLabel count, TextLabel price, GameButton few, GameButton many)
    {
        var block = new VerticalStackPanel { Spacing = Px(5) };
        block.Widgets.Add(Label(header, skin.BodyBold));
        block.Widgets.Add(Label(count, skin.Small));
        block.Widgets.Add(Label(price, skin.Small, Palette.InkMuted));
        block.Widgets.Add(Pair(few, skin.Accent, many, skin.Accent));
        return Section(block);
    }

    private Grid Pair(GameButton first, ButtonLook first_look, GameButton second, ButtonLook second_look)
    {
        var row = Columns(Px(8), Part, Part);
        At(row, BusinessView.Wide(Button(first, first_look, skin.Small, padX: 8)), 0);
        At(row, BusinessView.Wide(Button(second, second_look, skin.Small, padX: 8)), 1);
        return row;
    }

    private void Question(UiPanel front, GamePanel panel, TextLabel text, GameButton close, GameButton accept)
    {
        var column = Dialog(front, panel, 480);
        column.Widgets.Add(Label(text, skin.Body, wrap: true));
        column.Widgets.Add(Buttons(close, accept));
    }

    private HorizontalStackPanel Buttons(GameButton close, GameButton accept) =>
        view.Button_row(Button(close, skin.Soft, skin.BodyBold), Button(accept, skin.Accent, skin.BodyBold));

    private UiPanel Card(GamePanel control, float width, int padding)
    {
        var card = new UiPanel { Background = skin.Card, Padding = new Thickness(Px(padding)) };
        view.Bindings.Add(new VisibleBinding(control, card));
        card.Width = Px(width);
        card.HorizontalAlignment = HorizontalAlignment.Center;
        card.VerticalAlignment = VerticalAlignment.Center;
        return card;
    }

    private VerticalStackPanel Dialog(UiPanel front, GamePanel control, float width)
    {
        var card = Card(control, width, 26);
        var column = new VerticalStackPanel { Spacing = Px(14) };
        card.Widgets.Add(column);
        front.Widgets.Add(card);
        return column;
    }

    private UiPanel Section(Widget content)
    {
        var block = new UiPanel
        {
            Background = skin.Button.With(Palette.CardSoft),
            Padding = new Thickness(Px(14), Px(10)),
        };
        block.Widgets.Add(content);
        return block;
    }

    private Myra.Graphics2D.UI.Label Label(TextLabel control, FontStashSharp.SpriteFontBase font, Microsoft.Xna.Framework.Color? ink = null, bool wrap = false) =>
        Widget_kit.Label(view.Bindings, control, font, ink, wrap);

    private UiButton Button(GameButton control, ButtonLook look, FontStashSharp.SpriteFontBase font, int padX = 16, int padY = 10) =>
        Widget_kit.Button(view.Bindings, control, look, font, null, Px(12), new Thickness(Px(padX), Px(padY)));

    private int Px(float units) => skin.Px(units);

    private static Grid Columns(int spacing, params Proportion[] columns)
    {
        var grid = new Grid { ColumnSpacing = spacing };
        foreach (var c in columns) grid.ColumnsProportions.Add(c);
        return grid;
    }

    private static void At(Grid grid, Widget widget, int column)
    {
        Grid.SetColumn(widget, column);
        grid.Widgets.Add(widget);
    }

    private static Proportion Pixels(float units) => new(ProportionType.Pixels, units);

    private static readonly Proportion Fill = new(ProportionType.Fill);
    private static readonly Proportion Part = new(ProportionType.Part, 1);
    private static readonly Proportion Auto = new(ProportionType.Auto);
}
