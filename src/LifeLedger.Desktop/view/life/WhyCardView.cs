using LifeLedger.Game.Life;
using Myra.Graphics2D.UI;
using UiPanel = Myra.Graphics2D.UI.Panel;

namespace LifeLedger.Desktop.View.Life;

/// <summary>The card behind a chance of the status bar: the chance, next week's change need by need, what would lower it.</summary>
internal static class WhyCardView
{
    public static void Build(GameplayView view, UiPanel front, Why_card p)
    {
        var skin = view.Skin;
        var column = view.Dialog(front, p.why_card, out _);
        column.Widgets.Add(view.Label(p.why_title, skin.Title));
        column.Widgets.Add(view.Label(p.why_next, skin.BodyBold));
        column.Widgets.Add(view.Label(p.why_by_need, skin.Small, Palette.InkMuted));
        foreach (var row in p.why_need) column.Widgets.Add(view.Label(row, skin.Body));
        column.Widgets.Add(view.Label(p.why_bonus, skin.Body, wrap: true));
        column.Widgets.Add(view.Label(p.why_lower, skin.Small, Palette.InkMuted));
        foreach (var row in p.why_hint) column.Widgets.Add(view.Label(row, skin.Body, wrap: true));
        column.Widgets.Add(view.Button_row(view.Button(p.why_close_btn, skin.Accent, skin.BodyBold)));
    }
}
