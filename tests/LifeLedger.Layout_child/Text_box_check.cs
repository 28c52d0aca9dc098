using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using UiLabel = Myra.Graphics2D.UI.Label;

namespace LifeLedger.Layout_child;

/// <summary>
/// Finds texts out of their box in a laid-out widget tree: a text wider or taller than its label, a text
/// reaching past the edge of a box around it (a pill, a button, a card, the window), and two texts of one card
/// drawn over each other.
/// </summary>
internal static class Text_box_check
{
    /// <summary>Rounding of the layout may leave a text a pixel over its box; more is a fault.</summary>
    private const int Slack = 1;

    public static (int Checked, List<string> Faults) Check(Widget root, Rectangle window)
    {
        var faults = new List<string>();
        var texts = new List<(UiLabel Label, Rectangle Box, Widget Card)>();
        Walk(root, root, null, texts);
        foreach (var (label, box, _) in texts)
        {
            var name = Describe(label);
            var own = Global(label);
            if (box.Width > own.Width + Slack || box.Height > own.Height + Slack)
                faults.Add($"{name}: text {box.Width}x{box.Height} in a label of {own.Width}x{own.Height}" + Sizes(label));
            if (!Is_scrolled(label) && !Inside(box, window)) faults.Add($"{name}: text at {box} runs out of the window {window}");
            for (var up = label.Parent; up != null; up = up.Parent)
            {
                if (up is ScrollViewer view)
                {
                    // A list that scrolls one way only clips the other way: its texts must fit across it.
                    var frame = Global(view);
                    bool across_x = !view.ShowHorizontalScrollBar && (box.X < frame.X - Slack || box.Right > frame.Right + Slack);
                    bool across_y = !view.ShowVerticalScrollBar && (box.Y < frame.Y - Slack || box.Bottom > frame.Bottom + Slack);
                    if (across_x || across_y) faults.Add($"{name}: text at {box} is cut off by its scroll area at {frame}");
                    break;
                }
                if (Is_scrolled(up)) continue;
                var around = Global(up);
                if (around.Width <= 1 && around.Height <= 1) continue;
                if (!Inside(box, around))
                {
                    faults.Add($"{name}: text at {box} runs out of its {up.GetType().Name} at {around}");
                    break;
                }
            }
        }
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (a, ab, ac) = texts[i];
                var (b, bb, bc) = texts[j];
                if (!ReferenceEquals(ac, bc)) continue;
                // A text scrolled out of its list is clipped there: only the part inside the list can cover another.
                var overlap = Rectangle.Intersect(Shown_part(a, ab), Shown_part(b, bb));
                if (overlap.Width > Slack && overlap.Height > Slack)
                    faults.Add($"{Describe(a)} at {ab} and {Describe(b)} at {bb} are drawn over each other");
            }
        return (texts.Count, faults);
    }

    private static void Walk(Widget widget, Widget root, Widget? card, List<(UiLabel, Rectangle, Widget)> texts)
    {
        if (!widget.Visible) return;
        // A card is a direct child of a full-window layer: each text is compared with the others of its card.
        if (card == null && widget.Parent != null && widget.Parent != root && widget.Background != null) card = widget;
        if (widget is UiLabel label && !string.IsNullOrEmpty(label.Text) && label.Font != null)
        {
            var size = label.Font.MeasureString(label.Text);
            var at = Global(label);
            var box = new Rectangle(at.X + label.Padding.Left, at.Y + label.Padding.Top, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
            texts.Add((label, box, card ?? root));
        }
        if (widget is Container container)
            foreach (var child in container.Widgets.ToArray()) Walk(child, root, card, texts);
        else if (widget is ScrollViewer { Content: { } content }) Walk(content, root, card, texts);
        else if (widget is ButtonBase2 { Content: { } inner }) Walk(inner, root, card, texts);
    }

    /// <summary>The part of a text's box inside every scroll area around it, the part drawn.</summary>
    private static Rectangle Shown_part(UiLabel label, Rectangle box)
    {
        for (var w = label.Parent; w != null; w = w.Parent)
            if (w is ScrollViewer) box = Rectangle.Intersect(box, Global(w));
        return box;
    }

    /// <summary>Content inside a scroll area may lie beyond the area's edge: the player scrolls to it.</summary>
    private static bool Is_scrolled(Widget widget)
    {
        for (var w = widget.Parent; w != null; w = w.Parent)
            if (w is ScrollViewer) return true;
        return false;
    }

    private static Rectangle Global(Widget w)
    {
        var at = w.ToGlobal(Point.Zero);
        return new Rectangle(at.X, at.Y, w.Bounds.Width, w.Bounds.Height);
    }

    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    /// <summary>The size the text is drawn in and the one asked for, and the boxes around it: where to look first.</summary>
    private static string Sizes(UiLabel label)
    {
        var text = new System.Text.StringBuilder(" [").Append(label.GetType().Name);
        text.Append(" drawn ").Append((label.Font as FontStashSharp.DynamicSpriteFont)?.FontSize);
        if (label is LifeLedger.Desktop.View.Fit_label fit) text.Append(" asked ").Append((fit.Full_font as FontStashSharp.DynamicSpriteFont)?.FontSize);
        int shown = 0;
        for (var up = label.Parent; up != null && shown < 4; up = up.Parent, shown++)
            text.Append(" in ").Append(up.GetType().Name).Append(' ').Append(up.Bounds.Width).Append('x').Append(up.Bounds.Height);
        return text.Append(']').ToString();
    }

    private static string Describe(UiLabel label)
    {
        var text = label.Text.Replace('\n', ' ');
        return "'" + (text.Length > 40 ? text[..40] + "…" : text) + "'";
    }
}
