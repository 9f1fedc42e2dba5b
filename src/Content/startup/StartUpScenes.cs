namespace Tavern.Content;

/// <summary>The scenes built into the app for start-up, registered by name.</summary>
public static class StartUpScenes
{
    public static SceneSet AddTo(SceneSet set) => set
        .AddScene(StartSceneBuilder.SceneName, StartSceneBuilder.Build)
        .AddScene(AssetBundleSystemSceneBuilder.SceneName, AssetBundleSystemSceneBuilder.Build);
}
