using System.Reflection;

/// <summary>
/// The game's record types that bundles may carry, registered under their short names. The
/// reader only ever turns a tag written in a bundle into one of these.
/// </summary>
public static class GameAssetTypes
{
    public static AssetTypeRegistry Create() => Register(new AssetTypeRegistry());

    public static AssetTypeRegistry Register(AssetTypeRegistry registry)
    {
        // the table assets are exactly the controller's "XDataObject" fields
        foreach (var field in typeof(ExcelDBController).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.Name.EndsWith("DataObject", StringComparison.Ordinal))
                registry.Register(field.FieldType.Name, field.FieldType, ExcelDataJson.Options);
        }
        // the common scene's random table
        registry.Register<RandomTable>();
        return registry;
    }
}
