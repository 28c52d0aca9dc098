namespace LifeLedger.Game.Platform;

/// <summary>Text resources shipped with the application (the language files), loaded whole by name.</summary>
public interface ITextResources
{
    /// <summary>The whole text of the resource, or null when the application ships no resource of that name.</summary>
    string? Load(string name);
}
