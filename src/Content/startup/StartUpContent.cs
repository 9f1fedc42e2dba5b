namespace Tavern.Content;

/// <summary>
/// Everything start-up needs from the app itself, in one call for the host and the tests: the scenes "Start" and
/// "AssetBundleSystem" and the built-in assets. The content server folders are settings of the run, not of content.
/// </summary>
public static class StartUpContent
{
    public static void Prepare(SceneSet scenes, BuiltInResourceSet builtIn, bool debugMode = false)
    {
        StartUpScenes.AddTo(scenes);
        BuiltInAssets.Register(builtIn, debugMode);
    }
}
