namespace LifeLedger.Desktop.Tests.Support;

/// <summary>A fresh folder under the system temporary folder, removed with everything in it.</summary>
internal sealed class Scratch_folder : IDisposable
{
    public Scratch_folder()
    {
        Path = Directory.CreateTempSubdirectory("lifeledger-desktop-").FullName;
    }

    public string Path { get; }

    public string Sub(string name)
    {
        var sub = System.IO.Path.Combine(Path, name);
        Directory.CreateDirectory(sub);
        return sub;
    }

    /// <summary>Every file below <paramref name="folder"/>, relative to it, in ordinal order.</summary>
    public static string[] Files_in(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => System.IO.Path.GetRelativePath(folder, f))
                .Order(StringComparer.Ordinal)
                .ToArray()
            : [];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A process killed a moment ago may still hold a file; the system cleans its temporary folder.
        }
    }
}
