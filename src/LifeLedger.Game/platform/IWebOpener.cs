namespace LifeLedger.Game.Platform;

/// <summary>Opens a web address in the user's browser.</summary>
public interface IWebOpener
{
    /// <summary>False when the address could not be handed to a browser, so the game can say so.</summary>
    bool Open(string address);
}
