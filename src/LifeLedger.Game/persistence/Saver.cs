namespace LifeLedger.Game.Persistence;

/// <summary>
/// Writes the game to the save file. The file format is not written yet: for now a save does nothing, so every
/// caller (the turn, the diamond operations, quitting) already calls it at the right moment.
/// </summary>
public class Saver
{
    /// <summary>The save file's name without extension, shared by every screen that builds its path.</summary>
    public static string filename = "Save";

    public static string File_name => filename + ".xml";

    public int Save_count { get; private set; }

    public virtual void Save() => Save_count++;
}
