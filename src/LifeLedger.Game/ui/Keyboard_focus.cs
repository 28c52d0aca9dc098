using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// A place the keyboard focus can stand on: a button, a toggle, a slider, or one option of a drop-down (the
/// desktop draws drop-downs as a row of option buttons, so each option is a stop of its own).
/// </summary>
public readonly record struct Focus_stop(Control Control, int Option = -1);

/// <summary>The keys the focus answers.</summary>
public enum Focus_key
{
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
    Press,
    Page_up,
    Page_down,
    Home,
    End,
}

/// <summary>Where a focus stop is drawn, in any units the same for every stop of a screen (y grows downwards).</summary>
public readonly record struct Focus_box(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
}

/// <summary>
/// Where the desktop draws the focus stops, so the arrow keys can move to the nearest control in their direction.
/// False for a stop that is not on the screen.
/// </summary>
public interface IFocus_positions
{
    bool Locate(Focus_stop stop, out Focus_box box);
}

/// <summary>What a screen tells its keyboard focus: which layer is in front and which controls that layer holds.</summary>
public interface IFocus_layers
{
    /// <summary>The topmost open pop-up or panel, in the order Escape closes them; null when only the screen itself shows.</summary>
    Panel? Front_layer();

    /// <summary>The controls of a layer, in the order the player reads them; panels among them are walked child by child.</summary>
    IReadOnlyList<Control> Layer_roots(Panel? layer);
}

/// <summary>
/// Keyboard navigation over the controls of the layer in front. Tab walks them in the layout's order, which is the
/// order they are read in, except that each card lists its main action before the others in its button row
/// (Next before Menu on the tour, Continue before Give up): the focus starts on it, so Enter on a fresh card
/// never quits the tour or gives up by accident. The arrow keys follow where the desktop draws the controls. The focus shows only after the first navigation
/// key (that key reveals it on the first control without moving), starts on the first control of a card that
/// opens, comes back to the control that opened a card when the card closes, and hides again when the mouse is
/// used. While it is hidden the screen's own keys keep
/// their meaning: <see cref="Key"/> then takes only navigation keys. Presses go through the controls' own
/// player paths (<see cref="Button.Click"/>, <see cref="Toggle.Switch"/>, <see cref="DropDown.Pick"/>,
/// <see cref="Slider.MoveTo"/>), exactly as a mouse press does.
/// </summary>
public sealed class Keyboard_focus
{
    private readonly IFocus_layers layers;
    private readonly List<Focus_stop> stops = new();
    private Panel? layer;
    private bool layer_known;
    private int index;

    /// <summary>
    /// The layers beneath the one in front, each with the stop the focus stood on when a card opened over it,
    /// bottom first: closing the card brings the focus back there.
    /// </summary>
    private readonly List<(Panel? Layer, Focus_stop Stop)> beneath = new();

    public Keyboard_focus(IFocus_layers layers) => this.layers = layers;

    /// <summary>
    /// Where the stops are drawn, when the desktop tells: the arrow keys then move to the nearest stop in their
    /// direction (and stay at an edge). Without it they move along the reading order like Tab and Shift+Tab.
    /// </summary>
    public IFocus_positions? Positions { get; set; }

    /// <summary>True once a navigation key has revealed the focus, until the mouse moves or clicks.</summary>
    public bool Shown { get; private set; }

    /// <summary>Moves whenever the focused stop or its visibility changes, so a drawer follows it without polling details.</summary>
    public int Version { get; private set; }

    /// <summary>The stops of the layer in front, in reading order, as of the last <see cref="Update"/> or key.</summary>
    public IReadOnlyList<Focus_stop> Stops => stops;

    /// <summary>The layer the stops belong to (null: the screen itself).</summary>
    public Panel? Layer => layer;

    /// <summary>The stop the focus stands on, or null while the focus is hidden or the layer has nothing to press.</summary>
    public Focus_stop? Focused => Shown && index < stops.Count ? stops[index] : null;

    /// <summary>
    /// The every-frame step while the focus shows: follows a change of the layer in front (back to its first
    /// control) and controls that appeared or vanished within it. Does nothing, and allocates nothing, while hidden.
    /// </summary>
    public void Update()
    {
        if (!Shown) return;
        Follow_layer();
    }

    /// <summary>
    /// A key for the focus. Returns true when the focus used it; false leaves the key to the screen (a press
    /// while the focus is hidden or has nothing to stand on).
    /// </summary>
    public bool Key(Focus_key key)
    {
        if (!Shown)
        {
            if (key == Focus_key.Press) return false;
            Shown = true;
            layer_known = false;
            beneath.Clear();
            Follow_layer();
            Version++;
            return true;
        }
        // A card that came up since the ring was last placed (a pop-up of a timer, a click): the player has not
        // seen the ring on it yet, so the key shows it there first, as the very first key does, and skips nothing.
        if (Follow_layer()) return key != Focus_key.Press || stops.Count > 0;
        if (stops.Count == 0) return key != Focus_key.Press;
        var stop = stops[index];
        switch (key)
        {
            case Focus_key.Press:
                Press(stop);
                // The press may have opened or closed something: the focus follows at once.
                Follow_layer();
                return true;
            // A slider, a chart or a number field answers its own keys (a slider's Left / Right, say).
            case not Focus_key.Press when stop.Control is IKey_control own && own.Key(key):
                return true;
            case Focus_key.Page_up or Focus_key.Page_down or Focus_key.Home or Focus_key.End:
                return true;
            case Focus_key.Up or Focus_key.Down or Focus_key.Left or Focus_key.Right when Positions != null
                                                                                   && Positions.Locate(stop, out var from):
                if (Nearest(key, from) is int best) Move_to(best);
                return true;
            case Focus_key.Next or Focus_key.Down or Focus_key.Right:
                Move_to((index + 1) % stops.Count);
                return true;
            default:
                Move_to((index - 1 + stops.Count) % stops.Count);
                return true;
        }
    }

    /// <summary>The mouse moved or clicked: the focus hides until the next navigation key.</summary>
    public void Drop()
    {
        if (!Shown) return;
        Shown = false;
        Version++;
    }

    private static void Press(Focus_stop stop)
    {
        switch (stop.Control)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle:
                toggle.Switch();
                break;
            case DropDown drop:
                drop.Pick(stop.Option);
                break;
            case IKey_control own:
                own.Key(Focus_key.Press);
                break;
        }
    }

    /// <summary>
    /// The stop nearest to <paramref name="from"/> in the key's direction. Stops that share a row (Left, Right) or
    /// a column (Up, Down) with it come first, the nearest along the direction winning; only when none does, the
    /// distance along the direction counts once and the gap across it twice. Null when none lies that way.
    /// </summary>
    private int? Nearest(Focus_key key, Focus_box from)
    {
        int? best = null;
        float best_score = float.MaxValue;
        bool best_in_line = false;
        for (int i = 0; i < stops.Count; i++)
        {
            if (i == index || !Positions!.Locate(stops[i], out var to)) continue;
            float along = key switch
            {
                Focus_key.Right => to.X - from.Right,
                Focus_key.Left => from.X - to.Right,
                Focus_key.Down => to.Y - from.Bottom,
                _ => from.Y - to.Bottom,
            };
            // A stop lies that way when its centre does; its edges may overlap (a wide button under two narrow ones).
            float centre_step = key switch
            {
                Focus_key.Right => (to.X + to.W / 2) - (from.X + from.W / 2),
                Focus_key.Left => (from.X + from.W / 2) - (to.X + to.W / 2),
                Focus_key.Down => (to.Y + to.H / 2) - (from.Y + from.H / 2),
                _ => (from.Y + from.H / 2) - (to.Y + to.H / 2),
            };
            if (centre_step <= 0.5f) continue;
            bool horizontal = key is Focus_key.Left or Focus_key.Right;
            float across = horizontal ? Gap(from.Y, from.Bottom, to.Y, to.Bottom) : Gap(from.X, from.Right, to.X, to.Right);
            bool in_line = across <= 0;
            // In line, ties along the direction go to the stop whose centre is nearest across it.
            float centre_across = horizontal
                ? Math.Abs((to.Y + to.H / 2) - (from.Y + from.H / 2))
                : Math.Abs((to.X + to.W / 2) - (from.X + from.W / 2));
            float score = in_line ? Math.Max(0, along) + centre_across / 1000f : Math.Max(0, along) + 2 * across;
            if (best == null || (in_line && !best_in_line) || (in_line == best_in_line && score < best_score))
            {
                best_score = score;
                best = i;
                best_in_line = in_line;
            }
        }
        return best;
    }

    private static float Gap(float a0, float a1, float b0, float b1) => Math.Max(0, Math.Max(b0 - a1, a0 - b1));

    private void Move_to(int next)
    {
        if (next == index) return;
        index = next;
        Version++;
    }

    /// <summary>Brings the stops up to date with the layer in front. True when that layer is another one than before.</summary>
    private bool Follow_layer()
    {
        var front = layers.Front_layer();
        bool changed = !layer_known || !ReferenceEquals(front, layer);
        var current = index < stops.Count ? stops[index] : default;
        var kept = !changed ? current : default;
        if (changed && layer_known) kept = Leave(layer, current, front);
        layer = front;
        layer_known = true;
        stops.Clear();
        var roots = layers.Layer_roots(front);
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);

        int next = 0;
        if (kept.Control != null)
        {
            // Within one layer the focus stays on its control; a control that vanished sends it to the first one.
            int at = stops.IndexOf(kept);
            next = at >= 0 ? at : 0;
        }
        index = next;
        // The ring follows the control, not the place in the list: another control at the same place is a move too.
        bool moved = index < stops.Count ? stops[index] != current : current.Control != null;
        if (changed || moved) Version++;
        return changed;
    }

    /// <summary>
    /// The layer in front changes from <paramref name="from"/> to <paramref name="to"/>. Going back to a layer
    /// beneath (the card over it closed) returns the stop it had; a new card remembers where the focus stood on
    /// the layer it covers and starts on its own first control.
    /// </summary>
    private Focus_stop Leave(Panel? from, Focus_stop stop, Panel? to)
    {
        for (int i = beneath.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(beneath[i].Layer, to)) continue;
            var back = beneath[i].Stop;
            beneath.RemoveRange(i, beneath.Count - i);
            return back;
        }
        if (stop.Control != null) beneath.Add((from, stop));
        return default;
    }

    /// <summary>Adds the shown stops under a control, depth first: a hidden panel hides everything in it.</summary>
    private void Collect(Control control)
    {
        if (!control.Visible) return;
        switch (control)
        {
            case Button button:
                if (button.Interactable) stops.Add(new Focus_stop(button));
                break;
            case Toggle or IKey_control:
                stops.Add(new Focus_stop(control));
                break;
            case DropDown drop:
                for (int i = 0; i < drop.Options.Count; i++) stops.Add(new Focus_stop(drop, i));
                break;
            case Panel panel:
                var children = panel.Children;
                for (int i = 0; i < children.Count; i++) Collect(children[i]);
                break;
        }
    }
}
