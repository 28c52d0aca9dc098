namespace LifeLedger.Game.Platform;

/// <summary>The application's persistent data folder. Names are plain file names inside it.</summary>
public interface IDataFolder
{
    bool Exists(string name);
    string ReadAllText(string name);
    void WriteAllText(string name, string text);
    void Delete(string name);
}
