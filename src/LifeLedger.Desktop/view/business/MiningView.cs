/*
 * Builds the mining farm's widget tree once, in the constructor, and holds no game logic:
 * captions, sliders and buttons come from Mining_panels and are tied to widgets through
 * view.Bindings. The KindView constructor runs first and supplies the skin, slider knob, header,
 * column, scrim and account questions. This class then fills the column with a three-part body,
 * registers its own question panels for dimming and adds their cards to the front panel. The frame
 * step and disposal stay in KindView and need the chart that Middle creates.
 */
using LifeLedger.Game.Business;
using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.UI;
using GameButton = LifeLedger.Game.Ui.Controls.Button;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Business;

/// <summary>
/// The mining farm's management card: the account, the coins and the week's costs on the left, the rigs and the
/// results chart in the middle, the management buttons on the right; and its question cards over it (buying,
/// repairing and selling rigs, tech support, the bigger room, the coins, the shut-down).
/// </summary>
internal sealed class MiningView : KindView
{
    /// <summary>
    /// Unscaled units, turned into pixels by Px. The middle column gets what the sides and two gaps
    /// of 20 leave: 1180 - 380 - 240 - 40 = 520. Taking off the card's padding (22 a side) and the
    /// section's (14 a side) still leaves 448 for the 420 chart, so widening a side column by more
    /// than 28 would squeeze it.
    /// </summary>
    private const float Card_width = 1180, Left_width = 380, Right_width = 240, Chart_width = 420, Chart_height = 110;

    private readonly Mining_panels p;

    public MiningView(GameplayView view, UiPanel front, Mining_panels panels, GraphicsDevice device, Fonts fonts)
        : base(view, front, panels, device, fonts, Card_width, sale_in_title: false)
    {
        // Set before the body is built, because Left, Middle and Right read p; the base
        // constructor has finished by now and works from its own reference to the same panels.
        p = panels;
        // Pixels takes its number as it is, so the widths go through Px first; without that the
        // side columns would keep full size while the rest of a scaled-down card shrank.
        var body = Columns(Px(20), Pixels(Px(Left_width)), Fill, Pixels(Px(Right_width)));
        column.Widgets.Add(body);
        At(body, Left(), 0);
        At(body, Middle(device), 1);
        At(body, Right(), 2);

        // Adds these seven to the three account questions that KindView already watches. A
        // question card left out of this call would still open, but over an undimmed management
        // card.
        Dim_under(p.buy_rigs_table, p.repair_tbl, p.support_tbl, p.room_rent_tbl, p.sell_rigs_tbl, p.btc_sell_tbl, p.btc_to_ass_tbl);

        // The question cards join the front panel after the scrim, which the base constructor
        // added, so they are drawn above the dimming and not under it.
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

        // Sales are chosen by the four buttons inside the two blocks, so the bottom row has only a
        // close button and no accept.
        var sell = Dialog(front, p.sell_rigs_tbl, 560);
        var (work_few, work_many, abs_few, abs_many) = (p.sell_work_few_btn, p.sell_work_many_btn, p.sell_abs_few_btn, p.sell_abs_many_btn);
        sell.Widgets.Add(Rig_sale(p.sell_tbl_header_min, p.work_rigs_sell_tbl, p.work_rig_price_txt, work_few, work_many));
        sell.Widgets.Add(Rig_sale(p.sell_tbl_header_min2, p.broken_rigs_sell_tbl, p.abs_rig_price_txt, abs_few, abs_many));
        sell.Widgets.Add(view.Button_row(Button(p.sell_rigs_close_btn, skin.Soft, skin.BodyBold)));
    }

    private Widget Left()
    {
        var left = new VerticalStackPanel { Spacing = Px(10) };
        // Null leaves out the line under the balance, where a kind may show its sale price.
        left.Widgets.Add(Account(null));

        var coins = new VerticalStackPanel { Spacing = Px(5) };
        // The array's order is the order of the lines from top to bottom.
        foreach (var label in new[] { p.have_btc, p.btc_price, p.total_min_week_btc, p.rig_1_rev })
            coins.Widgets.Add(Label(label, skin.Small));
        coins.Widgets.Add(BusinessView.Wide(Button(p.sell_btc, skin.Accent, skin.Small, padX: 8)));
        coins.Widgets.Add(BusinessView.Wide(Button(p.btc_to_asset_btn, skin.Tile, skin.Small, padX: 8)));
        left.Widgets.Add(Section(coins));

        var costs = new VerticalStackPanel { Spacing = Px(5) };
        foreach (var label in new[] { p.electr_spent, p.room_rent })
            costs.Widgets.Add(Label(label, skin.Small));
        costs.Widgets.Add(Label(p.total_spent, skin.BodyBold));
        left.Widgets.Add(Section(costs));
        return left;
    }

    private Widget Middle(GraphicsDevice device)
    {
        var middle = new VerticalStackPanel { Spacing = Px(10) };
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
        middle.Widgets.Add(Section(all));
        // Results also sets the chart field that KindView's Refresh and Dispose use without a null
        // check, so it has to run once during construction. A second call would replace the chart
        // and leave the first undisposed.
        middle.Widgets.Add(Results(device, Chart_width, Chart_height));
        return middle;
    }

    private Widget Right()
    {
        var right = new VerticalStackPanel { Spacing = Px(8) };
        right.Widgets.Add(Label(p.management_txt, skin.BodyBold));
        foreach (var button in new[] { p.buy_rigs_btn, p.repair_open_btn, p.tech_support, p.room_btn, p.stop_work, p.sell_rigs })
            right.Widgets.Add(BusinessView.Wide(Button(button, skin.Tile, skin.Body)));
        // An empty spacer that sets the sale of the business apart: 8 units of height plus the
        // stack's spacing of 8 on both sides make a gap of 24, against 8 between the other
        // buttons.
        right.Widgets.Add(new UiPanel { Height = Px(8) });
        right.Widgets.Add(BusinessView.Wide(Button(p.Acc.sell_bus_btn, skin.Soft, skin.Body)));
        return right;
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
}
