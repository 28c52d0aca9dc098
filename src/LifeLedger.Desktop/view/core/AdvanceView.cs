using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;
using Myra.Graphics2D.UI;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Core;

/// <summary>
/// The several-weeks card: its text, the three lengths, the money floor on a slider. While a run goes on a clear
/// sheet over the whole window takes the first press, which stops the run and reaches nothing beneath.
/// </summary>
internal static class AdvanceView
{
    public static void Build_card(GameplayView view, UiPanel front, Advance_panel p, Markets.MarketViews markets)
    {
        var skin = view.Skin;
        var column = view.Dialog(front, p.adv_card, out _);
        column.Widgets.Add(view.Label(p.adv_header, skin.Title));
        column.Widgets.Add(view.Label(p.adv_txt, skin.Body, wrap: true));
        // A long word for "weeks" shrinks the three captions alike rather than squeezing the last button alone.
        var lengths = new Shrink_row { Spacing = view.Px(10) };
        foreach (var b in p.adv_weeks_btns) lengths.Widgets.Add(view.Button(b, skin.Accent, skin.BodyBold));
        column.Widgets.Add(lengths);
        column.Widgets.Add(view.Label(p.adv_floor_txt, skin.Body, wrap: true));
        column.Widgets.Add(markets.Slider(p.adv_floor));
        column.Widgets.Add(view.Button_row(view.Button(p.adv_close_btn, skin.Soft, skin.BodyBold)));
    }

    /// <summary>The sheet that catches the press stopping a run; shown only while one runs.</summary>
    public static Widget Catcher(Advance_run run)
    {
        var sheet = new UiPanel { Visible = false, Background = new Myra.Graphics2D.Brushes.SolidBrush(Microsoft.Xna.Framework.Color.Transparent) };
        sheet.TouchDown += (_, _) => run.Interrupt();
        return sheet;
    }
}
