using System.Text.Json;

namespace Tavern.Host;

/// <summary>
/// The content server's three base addresses (release, debug, test) and whether the host serves the
/// sample content itself, read from "src/Host/content-settings.json".
/// </summary>
public sealed class ContentSettings
{
    public const string FileName = "content-settings.json";

    public string releaseBaseAddress { get; set; } = "";
    public string debugBaseAddress { get; set; } = "";
    public string testBaseAddress { get; set; } = "";
    public bool serveLocalContent { get; set; }

    /// <summary>Reads the settings; a missing, unreadable or incomplete file is refused with a message naming it.</summary>
    public static ContentSettings Load(string path)
    {
        if (!File.Exists(path)) throw new InvalidDataException($"{path}: the content settings file is missing");
        ContentSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<ContentSettings>(File.ReadAllText(path),
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not valid content settings: {e.Message}");
        }
        if (settings is null) throw new InvalidDataException($"{path}: the content settings are empty");
        foreach (var (key, value) in new[] { ("releaseBaseAddress", settings.releaseBaseAddress), ("debugBaseAddress", settings.debugBaseAddress), ("testBaseAddress", settings.testBaseAddress) })
        {
            if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || value.EndsWith('/'))
                throw new InvalidDataException($"{path}: \"{key}\" must be an http or https address without a trailing slash");
        }
        return settings;
    }
}
