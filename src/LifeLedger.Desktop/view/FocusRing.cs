using LifeLedger.Game.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View;

/// <summary>
/// The keyboard focus drawn as two rounded outlines around the focused control's widget, over everything else on
/// the screen: a dark one next to the control and a light one outside it, so the ring shows on amber and white
/// buttons as well as on the night-blue background. It sits last in the view's root, so it draws over every panel. The widget is looked
/// up again only when the focus moves; a focused control inside a scrolled list is scrolled into view.
/// </summary>
internal sealed class FocusRing : Widget, IDisposable
{
    private readonly Keyboard_focus focus;
    private readonly Func<Focus_stop, Widget?> widget_of;
    private readonly Texture2D texture;
    private readonly PatchBrush inner, outer;
    private readonly int gap, thickness;
    private int seen = int.MinValue;
    private Widget? target;

    public FocusRing(Keyboard_focus focus, Func<Focus_stop, Widget?> widget_of, GraphicsDevice device, float scale)
    {
        this.focus = focus;
        this.widget_of = widget_of;
        thickness = Math.Max(2, (int)MathF.Round(3 * scale));
        int radius = Math.Max(4, (int)MathF.Round(13 * scale));
        gap = Math.Max(2, (int)MathF.Round(4 * scale));
        var data = Shapes.Outline(radius, thickness, out var side);
        texture = Shapes.ToTexture(device, side, side, data);
        inner = new PatchBrush(texture, side, radius + 1, Palette.Ring_inner);
        outer = new PatchBrush(texture, side, radius + 1, Palette.Ring_outer);
        // A one-pixel widget in the corner: it draws wherever the target is, and takes no clicks from the screen.
        HorizontalAlignment = HorizontalAlignment.Left;
        VerticalAlignment = VerticalAlignment.Top;
        Width = 1;
        Height = 1;
        Enabled = false;
    }

    /// <summary>The widget the ring goes around now, or null while there is none (for tests and the car shop).</summary>
    public Widget? Target => target;

    /// <summary>The every-frame step: follows the focus when it moved, keeps the target scrolled into view.</summary>
    public void Refresh()
    {
        if (focus.Version != seen)
        {
            seen = focus.Version;
            target = focus.Focused is { } stop ? widget_of(stop) : null;
        }
        if (target != null && Shown(target)) Scroll_into_view(target);
    }

    public override void InternalRender(RenderContext context)
    {
        if (target == null || !Shown(target)) return;
        var at = target.ToGlobal(Point.Zero);
        var size = target.Bounds.Size;
        var box = new Rectangle(at.X - gap, at.Y - gap, size.X + 2 * gap, size.Y + 2 * gap);
        var around = new Rectangle(box.X - thickness, box.Y - thickness, box.Width + 2 * thickness, box.Height + 2 * thickness);
        outer.Draw(context, around, Color.White);
        inner.Draw(context, box, Color.White);
    }

    public void Dispose() => texture.Dispose();

    /// <summary>A widget is on the screen only while it and every container above it are visible.</summary>
    internal static bool Shown(Widget widget)
    {
        for (var w = widget; w != null; w = w.Parent)
            if (!w.Visible) return false;
        return widget.Desktop != null;
    }

    private static void Scroll_into_view(Widget widget)
    {
        ScrollViewer? view = null;
        for (var w = widget.Parent; w != null && view == null; w = w.Parent) view = w as ScrollViewer;
        if (view == null) return;
        var inner = widget.ToGlobal(Point.Zero);
        var frame = view.ToGlobal(Point.Zero);
        var size = widget.Bounds.Size;
        var room = view.Bounds.Size;
        var pos = view.ScrollPosition;
        int x = pos.X, y = pos.Y;
        if (inner.X < frame.X) x -= frame.X - inner.X;
        else if (inner.X + size.X > frame.X + room.X) x += Math.Min(inner.X - frame.X, inner.X + size.X - frame.X - room.X);
        if (inner.Y < frame.Y) y -= frame.Y - inner.Y;
        else if (inner.Y + size.Y > frame.Y + room.Y) y += Math.Min(inner.Y - frame.Y, inner.Y + size.Y - frame.Y - room.Y);
        var max = view.ScrollMaximum;
        var next = new Point(Math.Clamp(x, 0, Math.Max(0, max.X)), Math.Clamp(y, 0, Math.Max(0, max.Y)));
        if (next != pos) view.ScrollPosition = next;
    }
}

/// <summary>Tells the keyboard focus where each stop's widget is on the screen, for the arrow keys.</summary>
internal sealed class Widget_positions : IFocus_positions
{
    private readonly Func<Focus_stop, Widget?> widget_of;

    public Widget_positions(Func<Focus_stop, Widget?> widget_of) => this.widget_of = widget_of;

    public bool Locate(Focus_stop stop, out Focus_box box)
    {
        box = default;
        var widget = widget_of(stop);
        if (widget == null || !FocusRing.Shown(widget)) return false;
        var at = widget.ToGlobal(Point.Zero);
        var size = widget.Bounds.Size;
        box = new Focus_box(at.X, at.Y, size.X, size.Y);
        return true;
    }
}
