namespace LifeLedger.Game.Platform;

/// <summary>The application's persistent data folder. Names are plain file names inside it.</summary>
public interface IDataFolder
{
    bool Exists(string name);
    string ReadAllText(string name);
    void WriteAllText(string name, string text);
    void Delete(string name);

    /// <summary>The file's length in bytes, or -1 when it does not exist.</summary>
    long Size(string name) => Exists(name) ? System.Text.Encoding.UTF8.GetByteCount(ReadAllText(name)) : -1;

    /// <summary>
    /// Replaces <paramref name="name"/> with <paramref name="text"/> so that at every instant, even when the
    /// process is killed or the power fails, either the old or the new file is complete: the text goes to a
    /// temporary file that is flushed to the disk, then the old file (when there is one) is renamed to
    /// <paramref name="backup_name"/>, replacing the backup before it, and the temporary is renamed to
    /// <paramref name="name"/>. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when
    /// the text cannot be written; the old file and its backup are then as they were.
    /// The default, for folders without renames, copies instead and is not crash-safe.
    /// </summary>
    void Replace_keeping_backup(string name, string text, string backup_name)
    {
        if (Exists(name)) WriteAllText(backup_name, ReadAllText(name));
        WriteAllText(name, text);
    }

    /// <summary>Renames a file; throws <see cref="IOException"/> rather than replace a file that is already there.</summary>
    void Rename_without_replacing(string from, string to)
    {
        if (Exists(to)) throw new IOException($"'{to}' already exists");
        WriteAllText(to, ReadAllText(from));
        Delete(from);
    }

    /// <summary>
    /// Adds <paramref name="text"/> at the end of the file (creating it), flushed to the disk before returning. A
    /// crash can cut the added text short but never touches what was there: readers drop a torn last line.
    /// The default, for folders without appends, rewrites the whole file.
    /// </summary>
    void Append_text(string name, string text) => WriteAllText(name, (Exists(name) ? ReadAllText(name) : "") + text);

    /// <summary>The names of the plain files in the folder, in no particular order.</summary>
    IReadOnlyList<string> Names() => Array.Empty<string>();

    /// <summary>Writes bytes as <see cref="WriteAllText"/> writes text: whole, and crash-safely where the folder can.</summary>
    void Write_bytes(string name, byte[] bytes) => WriteAllText(name, Convert.ToBase64String(bytes));

    /// <summary>What <see cref="Write_bytes"/> wrote; throws <see cref="FormatException"/> for a file that is not.</summary>
    byte[] Read_bytes(string name) => Convert.FromBase64String(ReadAllText(name));

    /// <summary>
    /// A folder inside this one, made when it is first needed. Throws <see cref="NotSupportedException"/> where a
    /// folder has none, <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be made.
    /// </summary>
    IDataFolder Inner_folder(string name) => throw new NotSupportedException("this data folder holds no folders");
}
