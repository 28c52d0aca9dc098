/*
 * Builds one business's management card entirely in the constructor; BusinessView makes two of
 * these, one over the bar's panels and one over the restaurant's. The base constructor runs first,
 * then three helper methods fill the columns of the card, and the dialogs that open over it are
 * built last. Widgets are made from the controls in the shared panels object, so figures and
 * button actions stay with the game and this class holds no business state. The Refresh and
 * Dispose that BusinessView calls are inherited from KindView.
 */
using LifeLedger.Game.Business;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using UiButton = Myra.Graphics2D.UI.Button;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Business;

/// <summary>
/// The management card of a bar or a restaurant: the account and the clients on the left, the week's figures with
/// the results chart in the middle, the management buttons on the right; and its question cards over it (money in,
/// dividends, advertising, accountant, client care, staff, interior, sale), which dim the card beneath.
/// </summary>
internal sealed class BarView : KindView
{
    /// <summary>
    /// Left_width and Right_width go through Px in the constructor, while the card and chart sizes
    /// are handed to the base unscaled.
    /// </summary>
    private const float Card_width = 1180, Left_width = 420, Right_width = 230, Chart_width = 390, Chart_height = 150;

    /// <summary>
    /// The same object goes to the base constructor; this field keeps its bar-specific type for the
    /// helpers below.
    /// </summary>
    private readonly Bar_panels p;

    public BarView(GameplayView view, UiPanel front, Bar_panels panels, GraphicsDevice device, Fonts fonts)
        : base(view, front, panels, device, fonts, Card_width)
    {
        // Must be set before Left, Middle and Right run, since all three read it.
        p = panels;
        // The side columns are fixed and the middle takes the rest: at full card width at most
        // 1180 - 420 - 230 - 2 * 20 = 490 units, which has to hold the 390-unit chart.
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

        // A further question card needs its panel listed here as well as a dialog of its own
        // below.
        Dim_under(p.adv_table, p.buhg_table, p.clients_table, p.staff_table, p.int_table);

        var adv = Dialog(front, p.adv_table, 600);
        adv.Widgets.Add(Label(p.adv_tbl_header, skin.Title));
        // The index runs through five parallel arrays, so each needs at least three entries or the
        // constructor throws; a fourth campaign would not be shown until this bound is raised.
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

        // These three need only a message and a close and accept pair, so they share one builder;
        // advertising and staff have their own layouts.
        Question(front, p.buhg_table, p.buhg_message_txt, p.buhg_close_btn, p.buhg_accept_btn);
        Question(front, p.clients_table, p.clients_msg_txt, p.clients_close_btn, p.clients_accept_btn);
        Question(front, p.int_table, p.interior_msg_txt, p.int_close_btn, p.int_accept_btn);

        var staff = Dialog(front, p.staff_table, 560);
        staff.Widgets.Add(Label(p.employee_header, skin.Title));
        staff.Widgets.Add(Label(p.empl_tbl_bar_qual, skin.BodyBold));
        staff.Widgets.Add(Choice(p.barmen_qual_set));
        staff.Widgets.Add(Label(p.empl_tbl_barmen_sal, skin.Body));
        // Reads as minus, number, plus; the number is the game's own label, so no count is kept
        // here.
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

    private Widget Left()
    {
        var left = new VerticalStackPanel { Spacing = Px(10) };
        left.Widgets.Add(Account(p.can_be_sold_txt));

        var clients = new VerticalStackPanel { Spacing = Px(5) };
        // Array order is the order on screen, and the second loop continues the same stack: four
        // lines, then three.
        foreach (var label in new[] { p.const_clients, p.clients_happy, p.renown, p.drink_price })
            clients.Widgets.Add(Label(label, skin.Small));
        foreach (var label in new[] { p.barmen_text, p.service_txt, p.interior_text })
            clients.Widgets.Add(Label(label, skin.Small));
        left.Widgets.Add(Section(clients));
        return left;
    }

    private Widget Middle(GraphicsDevice device)
    {
        var middle = new VerticalStackPanel { Spacing = Px(10) };
        var week = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.income_txt, p.salary_total, p.rent, p.total_spent })
            week.Widgets.Add(Label(label, skin.Small));
        week.Widgets.Add(Label(p.turn_balance, skin.BodyBold));
        middle.Widgets.Add(Section(week));
        middle.Widgets.Add(Results(device, Chart_width, Chart_height));
        return middle;
    }

    private Widget Right()
    {
        var right = new VerticalStackPanel { Spacing = Px(8) };
        right.Widgets.Add(Label(p.management_header, skin.BodyBold));
        foreach (var button in new[] { p.adv_btn, p.accounting_btn, p.clients_btn, p.staff_btn, p.interior_btn })
            right.Widgets.Add(BusinessView.Wide(Button(button, skin.Tile, skin.Body)));
        // An empty spacer: with the stack's spacing on both sides, the sell button stands 8 + 8 +
        // 8 = 24 units below the others, which are 8 apart.
        right.Widgets.Add(new UiPanel { Height = Px(8) });
        right.Widgets.Add(BusinessView.Wide(Button(p.Acc.sell_bus_btn, skin.Soft, skin.Body)));
        return right;
    }

    private UiButton Square(GameButton control)
    {
        // Padding is zeroed so that the fixed side set next leaves its whole area to the caption.
        var button = Button(control, skin.Tile, skin.Title, padX: 0, padY: 0);
        button.Width = button.Height = Px(44);
        return button;
    }
}
