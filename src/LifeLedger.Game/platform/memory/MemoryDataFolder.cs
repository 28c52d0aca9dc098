namespace LifeLedger.Game.Platform.Memory;

public sealed class MemoryDataFolder : IDataFolder
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Files => files;

    public bool Exists(string name) => files.ContainsKey(name);

    public string ReadAllText(string name) =>
        files.TryGetValue(name, out var text) ? text : throw new FileNotFoundException("No such file in the data folder", name);

    public void WriteAllText(string name, string text) => files[name] = text;

    public void Delete(string name) => files.Remove(name);
}
