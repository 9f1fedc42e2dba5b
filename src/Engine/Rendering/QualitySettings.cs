namespace Tavern.Engine;

/// <summary>Named quality levels, vertical sync and the frame-rate target.</summary>
public static class QualitySettings
{
    private static DisplayState S => DisplayState.Current;

    public static string[] names => (string[])S.qualityNames.Clone();

    public static int GetQualityLevel() => S.qualityLevel;

    /// <summary>Out-of-range indices are ignored with a warning.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= S.qualityNames.Length)
        {
            Log.Warning($"Quality level {index} does not exist");
            return;
        }
        S.qualityLevel = index;
        S.lastQualityChangeExpensive = applyExpensiveChanges;
    }

    /// <summary>For content and tests: the project's level names; the current level is kept when still valid.</summary>
    public static void SetNames(params string[] levelNames)
    {
        if (levelNames.Length == 0) throw new ArgumentException("at least one quality level is needed", nameof(levelNames));
        S.qualityNames = (string[])levelNames.Clone();
        if (S.qualityLevel >= levelNames.Length) S.qualityLevel = levelNames.Length - 1;
    }

    /// <summary>Whether the last level change applied its costly parts at once.</summary>
    public static bool lastChangeAppliedExpensive => S.lastQualityChangeExpensive;

    /// <summary>0 off; n waits for every n-th display refresh (clamped to 0..4).</summary>
    public static int vSyncCount
    {
        get => S.vSyncCount;
        set => S.vSyncCount = Math.Clamp(value, 0, 4);
    }
}
