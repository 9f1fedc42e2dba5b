using System.Text.Json;

/// <summary>
/// The settings of the one-time import of the earlier version's save files: the cipher's key and
/// initialisation vector (16 letters or digits each). Shipped with the app as the built-in asset
/// "SaveImportSettings"; without it the import reads plain files only.
/// </summary>
public sealed class SaveImportSettings
{
    public const string AssetName = "SaveImportSettings";

    public string AesKey = "";
    public string AesIV = "";

    /// <summary>The shipped settings; empty ones (logged) when the app carries none.</summary>
    public static SaveImportSettings Load()
    {
        if (BuiltInResources.Load(AssetName) is SaveImportSettings settings) return settings;
        Log.Error("[wSaveData] SaveImportSettings asset is missing: enciphered save files of the earlier version are kept unread");
        return new SaveImportSettings();
    }

    /// <summary>Settings from their JSON text {"AesKey":"…","AesIV":"…"}; none when the text is not that.</summary>
    public static SaveImportSettings? FromJson(string json)
    {
        try { return JsonSerializer.Deserialize<SaveImportSettings>(json, new JsonSerializerOptions { IncludeFields = true }); }
        catch (JsonException) { return null; }
    }
}
