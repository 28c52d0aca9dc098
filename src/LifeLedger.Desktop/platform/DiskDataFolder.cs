using System.Text;
using LifeLedger.Game.Platform;

namespace LifeLedger.Desktop.Platform;

/// <summary>The game's data folder on disk. Every file is replaced whole and crash-safely.</summary>
public sealed class DiskDataFolder : IDataFolder
{
    /// <param name="log">Told when the folder cannot be made; the game then runs without saves, as each failed save says.</param>
    public DiskDataFolder(string dataDir, IDebugLog? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        this.log = log;
        Folder = Path.GetFullPath(dataDir);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file in the way or a folder we may not write: nothing saved is found, and every save fails and says so.
            log?.Log($"Data: cannot create the folder {Folder} ({e.Message}); games cannot be saved this run");
        }
        AtomicFile.RemoveStaleTemporaries(Folder);
    }

    private readonly IDebugLog? log;

    /// <summary>The full path of the folder.</summary>
    public string Folder { get; }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string ReadAllText(string name) => File.ReadAllText(PathOf(name), Encoding.UTF8);

    public void WriteAllText(string name, string text) => AtomicFile.WriteAllText(PathOf(name), text);

    public void Write_bytes(string name, byte[] bytes) => AtomicFile.WriteAllBytes(PathOf(name), bytes);

    public byte[] Read_bytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Plain files only: the temporaries of writes cut short are not names of the folder.</summary>
    public IReadOnlyList<string> Names()
    {
        try
        {
            return Directory.EnumerateFiles(Folder).Select(Path.GetFileName).OfType<string>()
                .Where(n => !AtomicFile.IsTemporaryName(n)).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>The folder is made, and its stale temporaries removed, when it is first asked for.</summary>
    public IDataFolder Inner_folder(string name)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(path);
        return new DiskDataFolder(path, log);
    }

    public long Size(string name)
    {
        var info = new FileInfo(PathOf(name));
        return info.Exists ? info.Length : -1;
    }

    public void Replace_keeping_backup(string name, string text, string backup_name) =>
        AtomicFile.ReplaceKeepingBackup(PathOf(name), text, PathOf(backup_name));

    /// <summary>Never replaces: on Linux the name is linked first and the old one removed, so a taken name fails.</summary>
    public void Rename_without_replacing(string from, string to)
    {
        File.Move(PathOf(from), PathOf(to), overwrite: false);
        AtomicFile.SyncFolder(Folder);
    }

    /// <summary>Appends and flushes the file to the disk; a new file's folder entry is flushed too.</summary>
    public void Append_text(string name, string text)
    {
        var path = PathOf(name);
        bool created = !File.Exists(path);
        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (created) AtomicFile.SyncFolder(Folder);
    }

    /// <summary>Deletes the file if it is there; the deletion itself is flushed to the disk.</summary>
    public void Delete(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return;
        File.Delete(path);
        AtomicFile.SyncFolder(Folder);
    }

    /// <summary>
    /// The full path of a plain file name in the folder. Names that could reach outside the folder, or that look
    /// like the temporaries removed at start-up, are refused with <see cref="ArgumentException"/>.
    /// </summary>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || name is "." or ".."
            || name.Contains('/') || name.Contains('\\') || name.Contains('\0')
            || name.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is not a plain file name", nameof(name));
        }
        if (AtomicFile.IsTemporaryName(name))
        {
            throw new ArgumentException($"'{name}' has the shape of a temporary file, which would be removed at the next start", nameof(name));
        }
        return Path.Combine(Folder, name);
    }
}
