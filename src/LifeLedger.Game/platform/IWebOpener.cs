namespace LifeLedger.Game.Platform;

/// <summary>Opens a web address in the user's browser.</summary>
public interface IWebOpener
{
    void Open(string address);
}
