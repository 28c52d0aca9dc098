using System.Reflection;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace LifeLedger.Desktop.View;

/// <summary>
/// A scroll area whose thumb, once taken, stays under the pointer until the button is let go, however fast and
/// far the pointer moves. The library moves a dragged thumb step by step and drops the part of a step beyond
/// either end, so after one fast jump the thumb no longer sits under the pointer; here each move places the thumb
/// from where the drag began instead.
/// </summary>
internal sealed class Drag_scroll_viewer : ScrollViewer
{
    // The library's own drag state (version 1.5.9): set when a press lands on a thumb, and which thumb; and how
    // far each thumb can travel. Should they ever be missing, the library's own dragging stays in charge.
    private static readonly FieldInfo? Start_field = Field("_startBoundsPos");
    private static readonly FieldInfo? Orientation_field = Field("_scrollbarOrientation");
    private static readonly FieldInfo? Travel_x = Field("_thumbMaximumX");
    private static readonly FieldInfo? Travel_y = Field("_thumbMaximumY");

    private Point? pointer_start;
    private Point scroll_start;
    private bool sideways;
    private Myra.Graphics2D.UI.Desktop? watched;

    public override void OnTouchDown()
    {
        base.OnTouchDown();
        if (Start_field?.GetValue(this) == null || Orientation_field?.GetValue(this) is not Orientation orientation
            || Desktop?.TouchPosition is not Point start) return;
        // The drag is taken over: the library's step-by-step moves stop.
        Start_field.SetValue(this, null);
        pointer_start = start;
        scroll_start = ScrollPosition;
        sideways = orientation == Orientation.Horizontal;
        Watch(Desktop);
    }

    private void Watch(Myra.Graphics2D.UI.Desktop? desktop)
    {
        if (ReferenceEquals(desktop, watched)) return;
        if (watched != null)
        {
            watched.TouchMoved -= On_moved;
            watched.TouchUp -= On_up;
        }
        watched = desktop;
        if (desktop == null) return;
        desktop.TouchMoved += On_moved;
        desktop.TouchUp += On_up;
    }

    private void On_moved(object? sender, EventArgs e)
    {
        if (pointer_start is not Point start || Desktop?.TouchPosition is not Point at) return;
        int travel = (int)((sideways ? Travel_x : Travel_y)?.GetValue(this) ?? 0);
        if (travel <= 0) return;
        var max = ScrollMaximum;
        int moved = sideways ? at.X - start.X : at.Y - start.Y;
        int range = Math.Max(0, sideways ? max.X : max.Y);
        int from = sideways ? scroll_start.X : scroll_start.Y;
        int to = Math.Clamp(from + (int)Math.Round((double)moved * range / travel), 0, range);
        var next = sideways ? new Point(to, ScrollPosition.Y) : new Point(ScrollPosition.X, to);
        if (next != ScrollPosition) ScrollPosition = next;
    }

    private void On_up(object? sender, EventArgs e) => pointer_start = null;

    private static FieldInfo? Field(string name) =>
        typeof(ScrollViewer).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic);
}
