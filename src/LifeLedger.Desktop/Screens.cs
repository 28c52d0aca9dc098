using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop;

/// <summary>
/// Screen switching for the desktop. Until a title screen exists, asking for the title or the gameplay screen
/// starts a fresh gameplay screen (a new game). Requests are carried out at the start of the next frame, never
/// in the middle of the click that made them.
/// </summary>
internal sealed class Screens : IScreenSwitcher
{
    private readonly IDebugLog log;

    public Screens(IDebugLog log) => this.log = log;

    public bool New_screen_wanted { get; private set; }

    public bool Quit_wanted { get; private set; }

    public void SwitchTo(string screenName)
    {
        if (screenName != ScreenNames.Title && screenName != ScreenNames.Gameplay)
        {
            log.Log($"no screen named '{screenName}'; staying on this one");
            return;
        }
        New_screen_wanted = true;
    }

    public void Quit() => Quit_wanted = true;

    /// <summary>True once per request.</summary>
    public bool Take_new_screen()
    {
        if (!New_screen_wanted) return false;
        New_screen_wanted = false;
        return true;
    }
}
