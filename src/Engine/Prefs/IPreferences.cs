namespace Tavern.Engine;

/// <summary>
/// The device's preferences store: named strings and integers that last across runs once
/// <see cref="Save"/> has flushed them. Reading an absent key (or one of the other kind) gives the default.
/// </summary>
public interface IPreferences
{
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes every change since the last flush; false (logged) when the write failed, the changes then stay pending.</summary>
    bool Save();
}
