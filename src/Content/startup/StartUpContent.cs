namespace Tavern.Content;

/// <summary>
/// Everything start-up needs from the app itself, in one call for the host: the scenes "Start" and
/// "AssetBundleSystem", the built-in assets, and the content server folders the manager fetches from.
/// </summary>
public static class StartUpContent
{
    public static void Prepare(SceneSet scenes, BuiltInResourceSet builtIn, string releaseBase, string debugBase, string testBase,
        bool debugMode = false)
    {
        StartUpScenes.AddTo(scenes);
        BuiltInAssets.Register(builtIn, debugMode);
        AssetBundleSystemManager.m_LoadInternetUrl_Normal_Vorna_Release = releaseBase;
        AssetBundleSystemManager.m_LoadInternetUrl_Normal_Vorna_Debug = debugBase;
        AssetBundleSystemManager.m_LoadInternetUrl_Quopal = testBase;
    }
}
