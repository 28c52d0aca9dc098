/*
 * Lays out the oil company's card on top of what the KindView constructor has prepared, binding
 * widgets to the controls in Oil_panels without deciding anything about the game. The constructor
 * fills the shared column with three parts, then registers the seven question panels for dimming
 * and adds a card for each to the front panel. Later updates run through the bindings and
 * KindView's Refresh, which relies on the chart made in Middle.
 */
using LifeLedger.Game.Business;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.UI;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Business;

/// <summary>
/// The oil company's management card: the account, the wells and the growth chain on the left, the week's revenue
/// and costs with the results chart in the middle, the management buttons on the right; and its question cards
/// (pumping rate, selling or moving the stored oil, accountant, permit, scouting, drilling).
/// </summary>
internal sealed class OilView : KindView
{
    /// <summary>
    /// Unscaled units; the middle column keeps 1180 - 390 - 260 - 2 * 20 = 490, and 418 of it after
    /// the card's and section's paddings, so the 400 wide chart has only 18 to spare.
    /// </summary>
    private const float Card_width = 1180, Left_width = 390, Right_width = 260, Chart_width = 400, Chart_height = 150;

    private readonly Oil_panels p;

    public OilView(GameplayView view, UiPanel front, Oil_panels panels, GraphicsDevice device, Fonts fonts)
        : base(view, front, panels, device, fonts, Card_width)
    {
        // Left, Middle and Right read p, so it is assigned ahead of them.
        p = panels;
        var body = Columns(Px(20), Pixels(Px(Left_width)), Fill, Pixels(Px(Right_width)));
        column.Widgets.Add(body);
        At(body, Left(), 0);
        At(body, Middle(device), 1);
        At(body, Right(), 2);

        // KindView shows its scrim only for panels it has been told of, so a new question needs an
        // entry here as well as a card below.
        Dim_under(p.prod_table, p.sell_oil_table, p.to_ass_table, p.buh_table, p.allow_table, p.search_table, p.new_well_table);

        // Built by hand because Question has no place for a drop-down; the rate is picked in the
        // list itself, so there is a close button but no accept.
        var prod = Dialog(front, p.prod_table, 520);
        prod.Widgets.Add(Label(p.oil_prod_tbl_txt, skin.Body, wrap: true));
        prod.Widgets.Add(Choice(p.prod_drop));
        prod.Widgets.Add(view.Button_row(Button(p.prod_close_btn, skin.Soft, skin.BodyBold)));
        Question(front, p.sell_oil_table, p.oil_sell_tbl_txt, p.sell_oil_close_btn, p.sell_btn_sell_tbl);
        Question(front, p.to_ass_table, p.oil_to_assets_tbl_txt, p.to_ass_close_btn, p.to_ass_accept_btn);
        Question(front, p.buh_table, p.oil_buh_tbl_txt, p.buh_close_btn, p.buh_accept_btn);
        Question(front, p.allow_table, p.allow_oil_tbl_txt, p.allow_close_btn, p.allow_work_btn);
        Question(front, p.search_table, p.new_well_s_tbl_txt, p.search_close_btn, p.search_accept_btn);
        Question(front, p.new_well_table, p.new_well_oil_msg, p.new_well_close_btn, p.new_well_accept_btn);
    }

    private Widget Left()
    {
        var left = new VerticalStackPanel { Spacing = Px(10) };
        left.Widgets.Add(Account(p.sell_bus_price));
        var wells = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.oil_wells, p.oil_1_well_txt, p.oil_prod_txt, p.oil_per_week, p.oil_price_txt, p.oil_balance })
            wells.Widgets.Add(Label(label, skin.Small));
        left.Widgets.Add(Section(wells));
        var growth = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.allowed_wells, p.allow_prog_txt, p.scouted_wells })
            growth.Widgets.Add(Label(label, skin.Small));
        left.Widgets.Add(Section(growth));
        return left;
    }

    private Widget Middle(GraphicsDevice device)
    {
        var middle = new VerticalStackPanel { Spacing = Px(10) };
        var week = new VerticalStackPanel { Spacing = Px(5) };
        week.Widgets.Add(Label(p.total_earned_per_turn, skin.Small));
        week.Widgets.Add(Label(p.well_costs_txt, skin.Small));
        week.Widgets.Add(Label(p.total_oil_costs, skin.BodyBold));
        middle.Widgets.Add(Section(week));
        // Creates the chart that KindView refreshes and disposes; leaving this out would make both
        // fail on a null field.
        middle.Widgets.Add(Results(device, Chart_width, Chart_height));
        return middle;
    }

    private Widget Right()
    {
        var right = new VerticalStackPanel { Spacing = Px(7) };
        right.Widgets.Add(Label(p.manage_header, skin.BodyBold));
        // The buttons and their order come from Openers, so an entry added there appears here by
        // itself; the second half of each pair is not needed for drawing.
        foreach (var (button, _) in p.Openers)
            right.Widgets.Add(BusinessView.Wide(Button(button, skin.Tile, skin.Small, padY: 8)));
        // Spacer before the sale button: 7 + 6 + 7 gives a gap of 20 units instead of the usual 7.
        right.Widgets.Add(new UiPanel { Height = Px(6) });
        right.Widgets.Add(BusinessView.Wide(Button(p.Acc.sell_bus_btn, skin.Soft, skin.Small, padY: 8)));
        return right;
    }
}
