/// <summary>The two scenes start-up loads alongside the start scene; they stay loaded for the whole run.</summary>
public static class CommonSceneAutoLoader
{
    public const string commonSceneName = "CommonSystem";
    public const string AssetBundleSystemName = "AssetBundleSystem";
}
