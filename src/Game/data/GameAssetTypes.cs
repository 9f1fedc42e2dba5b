/// <summary>
/// The game's record types that bundles may carry, registered under their short names. The
/// reader only ever turns a tag written in a bundle into one of these.
/// </summary>
public static class GameAssetTypes
{
    public static AssetTypeRegistry Create() => Register(new AssetTypeRegistry());

    public static AssetTypeRegistry Register(AssetTypeRegistry registry)
    {
        foreach (var table in ExcelTables.All)
        {
            var stored = table.Stored ?? throw new InvalidOperationException(table.Name + " has no stored form: write the table codecs again");
            registry.Register(table.DataObjectType.Name, table.DataObjectType, stored.Codec);
        }
        // the common scene's random table
        registry.Register<RandomTable>();
        // the event scripts
        registry.Register<ScpData>();
        return registry;
    }
}
