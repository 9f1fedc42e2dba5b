namespace Tavern.Engine;

/// <summary>The values of a preferences store in memory; subclasses decide where a flush puts them.</summary>
public abstract class PreferencesBase : IPreferences
{
    private Dictionary<string, PreferenceValue> m_Values = new(StringComparer.Ordinal);

    /// <summary>True when something changed since the last successful flush.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public IReadOnlyDictionary<string, PreferenceValue> Values => m_Values;

    public string GetString(string key, string defaultValue = "")
        => key is not null && m_Values.TryGetValue(key, out var v) && v.Text is { } text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0)
        => key is not null && m_Values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public bool HasKey(string key) => key is not null && m_Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (key is not null && m_Values.Remove(key)) HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        m_Values.Clear();
        HasUnsavedChanges = true;
    }

    public bool Save()
    {
        if (!HasUnsavedChanges) return true;
        if (!Flush(m_Values)) return false;
        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>Puts all values where they last; false when that failed.</summary>
    protected abstract bool Flush(IReadOnlyDictionary<string, PreferenceValue> values);

    /// <summary>Replaces the values with what was read back; not a change to flush.</summary>
    protected void Replace(Dictionary<string, PreferenceValue> values)
    {
        m_Values = values;
        HasUnsavedChanges = false;
    }

    private void Set(string key, PreferenceValue value)
    {
        if (key is null)
        {
            Log.Error("[Preferences] a value without a key was not stored");
            return;
        }
        m_Values[key] = value;
        HasUnsavedChanges = true;
    }
}
