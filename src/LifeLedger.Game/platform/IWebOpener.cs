namespace LifeLedger.Game.Platform;

/// <summary>Opens a web address in the user's browser, or a folder of the game in the desktop's file manager.</summary>
public interface IWebOpener
{
    /// <summary>False when the address could not be handed to a browser, so the game can say so.</summary>
    bool Open(string address);

    /// <summary>False when no file manager took the folder (or it is not an existing folder), so the game can say so.</summary>
    bool Open_folder(string path);
}
