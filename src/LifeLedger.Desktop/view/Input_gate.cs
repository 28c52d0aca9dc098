using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Desktop.View;

/// <summary>
/// The game's rule of which controls take the player's input now (none behind a message pop-up), asked by every
/// bound button before it passes a press on. The gameplay view installs its screen's rule while it shows.
/// </summary>
internal static class Input_gate
{
    public static Func<Control, bool>? Rule { get; set; }

    public static bool Admits(Control control) => Rule?.Invoke(control) ?? true;
}
