namespace LifeLedger.Game.Platform;

public static class ScreenNames
{
    public const string Title = "title";
    public const string Gameplay = "gameplay";
}

/// <summary>Switches between the title and gameplay screens, and ends the application.</summary>
public interface IScreenSwitcher
{
    void SwitchTo(string screenName);
    void Quit();
}
