namespace Orvex.Common;

/// <summary>
/// The player's settings and saved state under text keys. Typed values go straight to the preference store;
/// objects stay in memory and are written, boxed as JSON with their type name, at each save.
/// </summary>
public interface IStorageService
{
    /// <summary>Raised at the start of every save.</summary>
    BetterEvent Saving { get; }

    /// <summary>Raised at the end of every load.</summary>
    BetterEvent Loaded { get; }

    void SetDontSync(string key);
    bool HasKey(string key);
    bool GetBool(string key);
    bool GetBool(string key, bool defaultValue);
    void SetBool(string key, bool value);
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    long GetLong(string key);
    long GetLong(string key, long defaultValue);
    void SetLong(string key, long value);
    float GetFloat(string key);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    void SetStringList(string key, List<string> value);

    /// <summary>The stored list, or null when the key is absent (not an empty list).</summary>
    List<string>? GetStringList(string key);

    void SetDate(string key, DateTime value);
    DateTime GetDate(string key);
    void SetObject(string key, object? value);
    T? GetObject<T>(string key);
    T? GetObject<T>(string key, T? defaultValue);
    void DeleteKey(string key);
    void Clear();
    void SaveImmiediate();
    void Save();
    void Load(bool isCloudSync);
}
