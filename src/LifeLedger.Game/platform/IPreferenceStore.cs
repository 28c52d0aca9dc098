namespace LifeLedger.Game.Platform;

/// <summary>The persistent per-user key-value store. Reading an absent key gives 0, 0.0 or "".</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>
    /// Groups the changes made until the returned object is disposed into one write of the stored copy, so they
    /// reach the disk together or not at all. Reads see every change at once, as always. Batches may nest.
    /// </summary>
    IDisposable Batch() => No_batch.Instance;
}

/// <summary>The batch of a store that has nothing to group: every change is already where it belongs.</summary>
public sealed class No_batch : IDisposable
{
    public static readonly No_batch Instance = new();

    private No_batch()
    {
    }

    public void Dispose()
    {
    }
}
