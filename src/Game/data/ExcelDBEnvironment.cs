/// <summary>
/// What the table service needs of the platform: where table assets come from, whether bundles
/// are switched off, and the real time since start-up. The tables come from the opened bundle
/// "exceldb" of the asset-bundle manager unless a controller is given a source of its own
/// (<see cref="ExcelDBController.tableSource"/>, for tests and tools); the switch and the clock are
/// values of the run: by default the build switch and the engine's real-time clock.
/// </summary>
public static class ExcelDBEnvironment
{
    /// <summary>The bundle the tables are read from.</summary>
    public const string BundleName = "exceldb";

    private static readonly GameWide<Func<bool>> s_BundleDisabled = new(() => () => SystemDefine.Get(SystemDefine.ASSET_BUNDLE_DISABLE));
    private static readonly GameWide<Func<float>> s_Realtime = new(() => () => Time.realtimeSinceStartup);

    // Outside a run (tools, benchmarks) there are no bundles and no clock.
    private static bool InRun => EngineRuntime.Current is not null;

    /// <summary>The bundle "exceldb": asset by name ("Item_DB"), or null when it has none (or no run is current).</summary>
    public static object? FromOpenBundle(string assetName)
    {
        if (!InRun || !AssetBundleSystemManager.IsActive(true)) return null;
        return AssetBundleSystemManager.I!.GetAssetBundle(BundleName)?.LoadAsset(assetName);
    }

    /// <summary>The build switch "ASSET_BUNDLE_DISABLE".</summary>
    public static Func<bool> BundleDisabled
    {
        get => InRun ? s_BundleDisabled.Value : static () => false;
        set => s_BundleDisabled.Value = value;
    }

    /// <summary>Unscaled real seconds since the app started.</summary>
    public static Func<float> RealtimeSinceStartup
    {
        get => InRun ? s_Realtime.Value : static () => 0f;
        set => s_Realtime.Value = value;
    }
}
