namespace Tavern.Content;

/// <summary>The import settings shipped inside the app, read from the settings file built into this assembly.</summary>
public static class SaveImportSettingsAsset
{
    public const string ResourceName = "save-import-settings.json";

    public static SaveImportSettings? Create()
    {
        using var stream = typeof(SaveImportSettingsAsset).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return SaveImportSettings.FromJson(reader.ReadToEnd());
    }

    public static void Register(BuiltInResourceSet set) => set.Register(SaveImportSettings.AssetName, () => Create());
}
