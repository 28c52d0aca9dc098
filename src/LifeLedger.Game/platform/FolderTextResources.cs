namespace LifeLedger.Game.Platform;

/// <summary>
/// Reads the language files shipped beside the executable (assets/lang/NAME.xml). Read-only, and the names come
/// from the game's own language list, never from the player.
/// </summary>
public sealed class FolderTextResources : ITextResources
{
    private readonly string folder;

    public FolderTextResources(string? folder = null) =>
        this.folder = folder ?? Path.Combine(AppContext.BaseDirectory, "assets", "lang");

    public string? Load(string name)
    {
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal)) return null;
        var path = Path.Combine(folder, name + ".xml");
#pragma warning disable RS0030 // the one place that reads shipped files; rules never reach the disk
        return File.Exists(path) ? File.ReadAllText(path) : null;
#pragma warning restore RS0030
    }
}
