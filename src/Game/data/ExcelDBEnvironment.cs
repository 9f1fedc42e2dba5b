/// <summary>
/// What the table service needs of the platform: where table assets come from, whether bundles
/// are switched off, and the real time since start-up. Start-up installs the real ones; a
/// controller may also be given its own (tests, tools).
/// </summary>
public static class ExcelDBEnvironment
{
    /// <summary>The bundle "exceldb": asset by name ("Item_DB"), or null when it has none.</summary>
    public static Func<string, object?> TableSource { get; set; } = _ => null;

    /// <summary>The build switch "ASSET_BUNDLE_DISABLE".</summary>
    public static Func<bool> BundleDisabled { get; set; } = () => false;

    /// <summary>Unscaled real seconds since the app started: the running engine's real-time clock, read when asked.</summary>
    public static Func<float> RealtimeSinceStartup { get; set; } = () => EngineRuntime.Current is null ? 0f : Time.realtimeSinceStartup;
}
