using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>
/// A family of panels that open over one another: a screen's panel and the cards it opens. It places them under
/// the screen's root and finds the one in front, the one Escape closes; each family says how it closes.
/// </summary>
public abstract class Panel_family
{
    private Panel[]? topmost_first;

    /// <summary>The panels placed under the screen's root, bottom first (later ones draw over earlier ones).</summary>
    public abstract Panel[] Root_panels { get; }

    /// <summary>Every panel of this family, topmost first: Escape closes the first visible one.</summary>
    public abstract Panel[] Topmost_first { get; }

    /// <summary>The topmost open panel of this family, the one Escape closes; null when none is open.</summary>
    public Panel? Topmost()
    {
        topmost_first ??= Topmost_first;
        foreach (var panel in topmost_first)
            if (panel.Visible) return panel;
        return null;
    }

    /// <summary>Closes the topmost open panel (Escape). False when none was open.</summary>
    public abstract bool Close_topmost();

    /// <summary>Adds this family's panels under the screen's root.</summary>
    public void Add_to(Panel root)
    {
        foreach (var panel in Root_panels) root.Add(panel);
    }

    protected static void Add(Panel panel, params Control[] controls)
    {
        foreach (var c in controls) panel.Add(c);
    }
}
