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
}
