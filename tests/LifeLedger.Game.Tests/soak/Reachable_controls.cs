using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Tests.Soak;

/// <summary>
/// The controls a player can operate right now: shown, inside panels that are all shown, enabled when they are
/// buttons, and let through by the screen's input rule (nothing behind a message pop-up). Found from the layout's
/// control objects alone, so panels added to the layout later are played the moment they exist.
/// </summary>
public static class Reachable_controls
{
    public static List<Control> Under(Panel root, Func<Control, bool> takes_input)
    {
        var found = new List<Control>(256);
        if (root.Visible) Walk(root, takes_input, found);
        return found;
    }

    public static bool Operable(Control c) => c switch
    {
        Button b => b.Interactable,
        Slider s => s.Maximum > s.Minimum,
        DropDown d => d.Options.Count > 0,
        Toggle or Number_field => true,
        _ => false,
    };

    private static void Walk(Panel panel, Func<Control, bool> takes_input, List<Control> found)
    {
        var children = panel.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Visible) continue;
            if (child is Panel inner) Walk(inner, takes_input, found);
            else if (Operable(child) && takes_input(child)) found.Add(child);
        }
    }
}
