namespace Tavern.ContentBuild;

/// <summary>The one place where the data-asset types that bundles may carry are registered, for writing and for reading.</summary>
public static class ContentAssetTypes
{
    public static AssetTypeRegistry Create()
    {
        // the game's record types (the table assets; later the script asset)
        return GameAssetTypes.Create();
    }
}
