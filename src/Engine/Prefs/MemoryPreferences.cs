namespace Tavern.Engine;

/// <summary>A preferences store for tests: values in memory, flushes counted, a flush can be made to fail.</summary>
public sealed class MemoryPreferences : PreferencesBase
{
    public int FlushCount { get; private set; }

    /// <summary>While true every flush fails, as a full disk would.</summary>
    public bool FailFlushes { get; set; }

    /// <summary>The values as of the last successful flush: what a restart would find.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Flushed { get; private set; } = new Dictionary<string, PreferenceValue>();

    protected override bool Flush(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        if (FailFlushes)
        {
            Log.Error("[Preferences] could not write the store");
            return false;
        }
        FlushCount++;
        Flushed = new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        return true;
    }
}
