namespace Tavern.Content;

/// <summary>The assets shipped inside the app itself: the build switches, the save import settings and the two shader-variant collections.</summary>
public static class BuiltInAssets
{
    public static void Register(BuiltInResourceSet set, bool debugMode = false)
    {
        SystemDefineAsset.Register(set, debugMode);
        SaveImportSettingsAsset.Register(set);
        set.Register(AssetBundleSystemManager.CustomVariantsPath,
            () => new ShaderVariantCollection("ShaderVariants_Custom", "Tavern/Unlit", "Tavern/Fade"));
        set.Register(AssetBundleSystemManager.ProjectVariantsPath,
            () => new ShaderVariantCollection("ShaderVariants_ProjectSetting", "UI/Default", "Sprites/Default"));
    }
}
