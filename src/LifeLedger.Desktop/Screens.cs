using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop;

/// <summary>
/// Screen switching for the desktop: remembers which screen was asked for. Requests are carried out at the start
/// of the next frame, never in the middle of the click that made them, so every preference the click wrote is in
/// place before the next screen reads it.
/// </summary>
internal sealed class Screens : IScreenSwitcher
{
    private readonly IDebugLog log;
    private string? wanted;

    public Screens(IDebugLog log) => this.log = log;

    public bool Quit_wanted { get; private set; }

    public void SwitchTo(string screenName)
    {
        if (screenName != ScreenNames.Title && screenName != ScreenNames.Gameplay)
        {
            log.Log($"no screen named '{screenName}'; staying on this one");
            return;
        }
        wanted = screenName;
    }

    public void Quit() => Quit_wanted = true;

    /// <summary>The screen asked for since the last call (the last request wins), or null; once per request.</summary>
    public string? Take_new_screen()
    {
        var name = wanted;
        wanted = null;
        return name;
    }
}
