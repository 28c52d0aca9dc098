using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View;

/// <summary>
/// A row of buttons side by side. When their captions in the asked size need more room than the row has, each
/// button gives up a share of the missing room in proportion to its width, so their captions shrink by the same
/// rule as any label instead of the last button alone being squeezed.
/// </summary>
internal sealed class Shrink_row : HorizontalStackPanel
{
    protected override void InternalArrange()
    {
        base.InternalArrange();
        var shown = new List<(Widget Widget, int Wanted)>();
        int wanted = 0;
        foreach (var widget in Widgets)
        {
            if (!widget.Visible) continue;
            int width = widget.Measure(new Point(int.MaxValue / 4, ActualBounds.Height)).X;
            shown.Add((widget, width));
            wanted += width;
        }
        if (shown.Count == 0) return;
        int spacing = Spacing * (shown.Count - 1);
        int room = ActualBounds.Width - spacing;
        if (wanted <= room || room <= 0) return;
        var first = shown[0].Widget.ContainerBounds;
        int x = first.X;
        foreach (var (widget, width) in shown)
        {
            int share = (int)((long)width * room / wanted);
            var slot = widget.ContainerBounds;
            widget.Arrange(new Rectangle(x, slot.Y, share, slot.Height));
            x += share + Spacing;
        }
    }
}
