namespace LifeLedger.Game.Platform;

/// <summary>
/// Reads the language files shipped beside the executable (assets/lang/NAME.xml). Read-only, and the names come
/// from the game's own language list, never from the player.
/// </summary>
public sealed class FolderTextResources : ITextResources
{
    /// <summary>A shipped file larger than this is not one of the game's (the English file is about 44 KB); it is not read.</summary>
    public const long Max_bytes = 8_000_000;

    private readonly string folder;

    public FolderTextResources(string? folder = null) =>
        this.folder = folder ?? Path.Combine(AppContext.BaseDirectory, "assets", "lang");

    public string? Load(string name)
    {
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal)) return null;
        var path = Path.Combine(folder, name + ".xml");
#pragma warning disable RS0030 // the one place that reads shipped files; rules never reach the disk
        var file = new FileInfo(path);
        if (!file.Exists || file.Length > Max_bytes) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable file shows as a missing one: the English texts stand in for it.
            return null;
        }
#pragma warning restore RS0030
    }
}
