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
    private readonly List<(Widget Widget, int Wanted)> shown = new();

    protected override void InternalArrange()
    {
        shown.Clear();
        int wanted = 0;
        foreach (var widget in Widgets)
        {
            if (!widget.Visible) continue;
            int width = widget.Measure(new Point(int.MaxValue / 4, ActualBounds.Height)).X;
            shown.Add((widget, width));
            wanted += width;
        }
        int room = ActualBounds.Width - Spacing * Math.Max(0, shown.Count - 1);
        if (shown.Count == 0 || wanted <= room || room <= 0)
        {
            base.InternalArrange();
            return;
        }
        // Arranged once, in the children's own slots (from the row's corner), so a caption is not first laid out
        // at its full size and then shrunk, which would lay the window out again every frame.
        int x = 0;
        foreach (var (widget, width) in shown)
        {
            int share = (int)((long)width * room / wanted);
            widget.Arrange(new Rectangle(x, 0, share, ActualBounds.Height));
            x += share + Spacing;
        }
    }
}
