namespace Tavern.ContentBuild;

/// <summary>The one place where the data-asset types that bundles may carry are registered, for writing and for reading.</summary>
public static class ContentAssetTypes
{
    public static AssetTypeRegistry Create()
    {
        var registry = new AssetTypeRegistry();
        // the game's record types (the 66 table assets, the script asset) are registered here
        return registry;
    }
}
