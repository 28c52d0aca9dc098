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
/// The management card of a bar or a restaurant: the account and the clients on the left, the week's figures with
/// the results chart in the middle, the management buttons on the right; and its question cards over it (money in,
/// dividends, advertising, accountant, client care, staff, interior, sale), which dim the card beneath.
/// </summary>
internal sealed class BarView : IDisposable
{
    private const float Card_width = 1180, Left_width = 420, Right_width = 230, Chart_width = 390, Chart_height = 150;

    private readonly Bar_panels p;
    private readonly GameplayView view;
    private readonly Skin skin;
    private readonly Skin? own_skin;
    private readonly List<Texture2D> textures = new();
    private BarChartWidget chart = null!;
    private readonly Widget scrim;
    private readonly GamePanel[] questions;

    public BarView(GameplayView view, UiPanel front, Bar_panels panels, GraphicsDevice device, Fonts fonts)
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
        // The markup's four names need the card's whole width on the narrowest layouts.
        var markup = Columns(Px(12), Auto, Fill);
        var markup_label = Label(p.nazenka, skin.Small, Palette.InkMuted);
        markup_label.VerticalAlignment = VerticalAlignment.Center;
        At(markup, markup_label, 0);
        At(markup, Choice(p.nazenka_drop), 1);
        column.Widgets.Add(Section(markup));

        scrim = new UiPanel { Background = new SolidBrush(Palette.Scrim), Visible = false };
        front.Widgets.Add(scrim);
        var a = p.Acc;
        questions = new[] { a.input_table, a.div_table, a.sell_table, p.adv_table, p.buhg_table, p.clients_table, p.staff_table, p.int_table };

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
        sell.Widgets.Add(Label(a.sell_bus_msg, skin.Title, wrap: true));
        sell.Widgets.Add(Buttons(a.sell_close_btn, a.sell_accept_btn));

        var adv = Dialog(front, p.adv_table, 600);
        adv.Widgets.Add(Label(p.adv_tbl_header, skin.Title));
        for (int c = 0; c < 3; c++)
        {
            var row = Columns(Px(12), Fill, Auto);
            var facts = new VerticalStackPanel { Spacing = Px(2) };
            facts.Widgets.Add(Label(p.campaign[c], skin.BodyBold));
            facts.Widgets.Add(Label(p.campaign_new_cust[c], skin.Small, Palette.InkMuted));
            facts.Widgets.Add(Label(p.campaign_time[c], skin.Small, Palette.InkMuted));
            facts.Widgets.Add(Label(p.campaign_price[c], skin.Small, Palette.InkMuted));
            At(row, facts, 0);
            var buy = Button(p.campaign_buy[c], skin.Accent, skin.BodyBold);
            buy.VerticalAlignment = VerticalAlignment.Center;
            At(row, buy, 1);
            adv.Widgets.Add(Section(row));
        }
        adv.Widgets.Add(view.Button_row(Button(p.adv_close_btn, skin.Soft, skin.BodyBold)));

        Question(front, p.buhg_table, p.buhg_message_txt, p.buhg_close_btn, p.buhg_accept_btn);
        Question(front, p.clients_table, p.clients_msg_txt, p.clients_close_btn, p.clients_accept_btn);
        Question(front, p.int_table, p.interior_msg_txt, p.int_close_btn, p.int_accept_btn);

        var staff = Dialog(front, p.staff_table, 560);
        staff.Widgets.Add(Label(p.employee_header, skin.Title));
        staff.Widgets.Add(Label(p.empl_tbl_bar_qual, skin.BodyBold));
        staff.Widgets.Add(Choice(p.barmen_qual_set));
        staff.Widgets.Add(Label(p.empl_tbl_barmen_sal, skin.Body));
        var waitresses = new HorizontalStackPanel { Spacing = Px(12) };
        var w_label = Label(p.empl_tbl_waitress, skin.BodyBold);
        w_label.VerticalAlignment = VerticalAlignment.Center;
        waitresses.Widgets.Add(w_label);
        waitresses.Widgets.Add(Square(p.decrease_waitr_btn));
        var count = Label(p.empl_waitr_num, skin.Title);
        count.VerticalAlignment = VerticalAlignment.Center;
        waitresses.Widgets.Add(count);
        waitresses.Widgets.Add(Square(p.increase_waitr_btn));
        staff.Widgets.Add(waitresses);
        staff.Widgets.Add(Label(p.empl_waitr_sal, skin.Body));
        staff.Widgets.Add(view.Button_row(Button(p.staff_close_btn, skin.Soft, skin.BodyBold)));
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
        account.Widgets.Add(Label(p.can_be_sold_txt, skin.Small, Palette.InkMuted));
        var money = Columns(Px(8), Part, Part);
        At(money, BusinessView.Wide(Button(a.put_money_btn, skin.Accent, skin.Small, padX: 8)), 0);
        At(money, BusinessView.Wide(Button(a.withdraw_btn, skin.Tile, skin.Small, padX: 8)), 1);
        account.Widgets.Add(money);
        column.Widgets.Add(Section(account));

        var clients = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.const_clients, p.clients_happy, p.renown, p.drink_price })
            clients.Widgets.Add(Label(label, skin.Small));
        foreach (var label in new[] { p.barmen_text, p.service_txt, p.interior_text })
            clients.Widgets.Add(Label(label, skin.Small));
        column.Widgets.Add(Section(clients));
        return column;
    }

    private Widget Middle(GraphicsDevice device)
    {
        var a = p.Acc;
        var column = new VerticalStackPanel { Spacing = Px(10) };
        var week = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.income_txt, p.salary_total, p.rent, p.total_spent })
            week.Widgets.Add(Label(label, skin.Small));
        week.Widgets.Add(Label(p.turn_balance, skin.BodyBold));
        column.Widgets.Add(Section(week));

        var results = new VerticalStackPanel { Spacing = Px(6) };
        results.Widgets.Add(Label(a.chart_header, skin.Small, Palette.InkMuted));
        var chart_widget = new BarChartWidget(a.results_chart, skin.Small, device, Px(Chart_width), Px(Chart_height), skin.Scale);
        results.Widgets.Add(chart_widget);
        results.Widgets.Add(Label(a.last_result, skin.BodyBold));
        results.Widgets.Add(Label(a.last_parts, skin.Small, Palette.InkMuted, wrap: true));
        column.Widgets.Add(Section(results));
        chart = chart_widget;
        return column;
    }

    private Widget Right()
    {
        var column = new VerticalStackPanel { Spacing = Px(8) };
        column.Widgets.Add(Label(p.management_header, skin.BodyBold));
        foreach (var button in new[] { p.adv_btn, p.accounting_btn, p.clients_btn, p.staff_btn, p.interior_btn })
            column.Widgets.Add(BusinessView.Wide(Button(button, skin.Tile, skin.Body)));
        column.Widgets.Add(new UiPanel { Height = Px(8) });
        column.Widgets.Add(BusinessView.Wide(Button(p.Acc.sell_bus_btn, skin.Soft, skin.Body)));
        return column;
    }

    private void Question(UiPanel front, GamePanel panel, TextLabel text, GameButton close, GameButton accept)
    {
        var column = Dialog(front, panel, 480);
        column.Widgets.Add(Label(text, skin.Body, wrap: true));
        column.Widgets.Add(Buttons(close, accept));
    }

    private HorizontalStackPanel Buttons(GameButton close, GameButton accept) =>
        view.Button_row(Button(close, skin.Soft, skin.BodyBold), Button(accept, skin.Accent, skin.BodyBold));

    private UiButton Square(GameButton control)
    {
        var button = Button(control, skin.Tile, skin.Title, padX: 0, padY: 0);
        button.Width = button.Height = Px(44);
        return button;
    }

    private Grid Choice(DropDown drop)
    {
        var grid = new Grid { ColumnSpacing = Px(6) };
        view.Bindings.Add(new ChoiceBinding(drop, grid, skin, skin.Small));
        return grid;
    }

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
