namespace Tavern.Content;

/// <summary>The scene "AssetBundleSystem": the asset-bundle manager, loaded beside the start scene and kept for the run.</summary>
public static class AssetBundleSystemSceneBuilder
{
    public const string SceneName = CommonSceneAutoLoader.AssetBundleSystemName;

    public static void Build(Scene scene) => new SceneObject("AssetBundleSystemManager").AddComponent<AssetBundleSystemManager>();
}
