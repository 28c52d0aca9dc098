/*
 * Holds preferences as boxed int, float or string values under case-sensitive keys. The getters
 * convert what they find where they can and otherwise return the caller's fallback, without
 * throwing. The setters all pass through Set, which raises Changed only for a real change, while
 * Restore stores silently.
 */
using System.Globalization;

namespace LifeLedger.Game.Platform.Memory;

/// <summary>A preference store that lives in memory; the desktop store persists the same values.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>Raised after every change, with the changed key.</summary>
    public event Action<string>? Changed;

    public IReadOnlyDictionary<string, object> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A float is cut toward zero, so 2.9 reads as 2; the string "12" reads as 12, but "2.5" does
    /// not parse and gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v switch
    {
        int i => i,
        float f => (int)f,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) => p,
        _ => fallback,
    } : fallback;

    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) ? v switch
    {
        float f => f,
        int i => i,
        string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) => p,
        _ => fallback,
    } : fallback;

    /// <summary>
    /// Numbers are not turned into text: a stored 5 gives the fallback.
    /// </summary>
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v switch
    {
        string s => s,
        _ => fallback,
    } : fallback;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed?.Invoke(key);
    }

    /// <summary>Loads values without raising <see cref="Changed"/> (used when reading a stored file).</summary>
    public void Restore(string key, object value) => values[key] = value;

    private void Set(string key, object value)
    {
        // Equals on boxed values compares the type too, so 1f over a stored int 1 counts as a
        // change.
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed?.Invoke(key);
    }
}
