/// <summary>Access to the build switches, read from the app's own resources before anything is downloaded.</summary>
public static class SystemDefine
{
    public const string AssetName = "SystemDefine";

    public const string ASSET_BUNDLE_DISABLE = "ASSET_BUNDLE_DISABLE";
    public const string ASSET_BUNDLE_STMODE = "ASSET_BUNDLE_STMODE";
    public const string ASSET_BUNDLE_URL = "ASSET_BUNDLE_URL";
    public const string DEBUG_MODE = "DEBUG_MODE";
    public const string MDEBUG_LOG_ON = "MDEBUG_LOG_ON";
    public const string VORNA_LIB_DISABLE = "VORNA_LIB_DISABLE";
    public const string VORNA_VERSION = "VORNA_VERSION";

    // Read once per run from that run's built-in resources.
    private static readonly GameWide<SystemDefineList?> s_SystemDefine = new(() => null);

    /// <summary>The loaded list; loaded on first use. None when the app carries no list.</summary>
    public static SystemDefineList? I
    {
        get
        {
            ref var list = ref s_SystemDefine.Value;
            if (list is null)
            {
                list = BuiltInResources.Load(AssetName) as SystemDefineList;
                if (list is null) Log.Error("SystemDefine asset is missing: every build switch reads as off");
            }
            return list;
        }
    }

    /// <summary>A switch by name; off when the list or the name is missing.</summary>
    public static bool Get(string defineName) => I?.GetSystemDefineData(defineName) ?? false;
}
