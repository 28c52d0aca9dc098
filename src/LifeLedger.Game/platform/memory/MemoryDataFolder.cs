/*
 * Keeps a data folder in memory, with text in one dictionary and bytes in another, both keyed by
 * case-sensitive name. WriteAllText and Write_bytes each take the name out of the other
 * dictionary, so the later of the two decides what it holds. Subfolders are further instances held
 * apart, so Names does not list them.
 */
namespace LifeLedger.Game.Platform.Memory;

public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Files => files;

    public bool Exists(string name) => files.ContainsKey(name) || blobs.ContainsKey(name);

    public string ReadAllText(string name) =>
        files.TryGetValue(name, out var text) ? text : throw new FileNotFoundException("No such file in the data folder", name);

    public void WriteAllText(string name, string text)
    {
        blobs.Remove(name);
        files[name] = text;
    }

    public void Delete(string name)
    {
        files.Remove(name);
        blobs.Remove(name);
    }

    /// <summary>The UTF-8 length, as the file on disk would have.</summary>
    public long Size(string name) => files.TryGetValue(name, out var text) ? System.Text.Encoding.UTF8.GetByteCount(text) : blobs.TryGetValue(name, out var bytes) ? bytes.Length : -1;

    public void Replace_keeping_backup(string name, string text, string backup_name)
    {
        // The old text must be copied before it is overwritten; with no old text, the backup name
        // is left untouched.
        if (files.TryGetValue(name, out var old)) files[backup_name] = old;
        files[name] = text;
    }

    public void Rename_without_replacing(string from, string to)
    {
        if (!files.TryGetValue(from, out var text)) throw new FileNotFoundException("No such file in the data folder", from);
        if (files.ContainsKey(to)) throw new IOException($"'{to}' already exists");
        files.Remove(from);
        files[to] = text;
    }
    private readonly Dictionary<string, byte[]> blobs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MemoryDataFolder> inner = new(StringComparer.Ordinal);

    /// <summary>
    /// A copy, so a caller can delete while walking it, as Snapshot_shelf.Remove_after does.
    /// </summary>
    public IReadOnlyList<string> Names() => files.Keys.Concat(blobs.Keys).Distinct().ToList();

    public void Write_bytes(string name, byte[] bytes)
    {
        files.Remove(name);
        blobs[name] = bytes.ToArray();
    }

    /// <summary>
    /// Without stored bytes, the text is decoded as Base64: "AQI=" gives the bytes 1 and 2.
    /// </summary>
    public byte[] Read_bytes(string name) =>
        blobs.TryGetValue(name, out var bytes) ? bytes.ToArray() : Convert.FromBase64String(ReadAllText(name));

    public IDataFolder Inner_folder(string name)
    {
        // Later calls get the same instance, so earlier writes are found again.
        if (!inner.TryGetValue(name, out var folder)) inner[name] = folder = new MemoryDataFolder();
        return folder;
    }
}
