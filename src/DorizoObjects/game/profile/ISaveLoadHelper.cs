namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>Typed reads and writes of the profile's values by key.</summary>
public interface ISaveLoadHelper
{
    void Initialize();

    void Reset();

    void Save();

    void Load(Action? onLoad);

    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    DateTime GetDateTime(string key, DateTime defaultValue);

    void SetBool(string key, bool value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void SetDateTime(string key, DateTime value);

    /// <summary>Whether the preference store holds an entry under <paramref name="key"/>.</summary>
    bool Exists(string key);
}
