using System.Text.Json;

namespace Tavern.Engine;

/// <summary>
/// The data-asset types a bundle may hold, keyed by the tag the file carries, each with the JSON
/// options its records are written and read with. Filled by game code; a tag the registry does not
/// know is never turned into a type.
/// </summary>
public sealed class AssetTypeRegistry
{
    private readonly Dictionary<string, (Type Type, JsonSerializerOptions? Options)> m_ByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DataAssetCodec> m_Codecs = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> m_TagByType = new();

    /// <summary>Registers a type under its short name; without options, public fields and properties, enums as numbers.</summary>
    public AssetTypeRegistry Register<T>(JsonSerializerOptions? options = null) where T : class => Register(typeof(T).Name, typeof(T), options);

    public AssetTypeRegistry Register<T>(string tag, JsonSerializerOptions? options = null) where T : class => Register(tag, typeof(T), options);

    public AssetTypeRegistry Register(string tag, Type type, JsonSerializerOptions? options = null)
    {
        if (string.IsNullOrEmpty(tag)) throw new ArgumentException("a data-asset tag must not be empty", nameof(tag));
        if (m_ByTag.TryGetValue(tag, out var known) && known.Type != type)
            throw new ArgumentException($"the tag \"{tag}\" is already registered for {known.Type.Name}", nameof(tag));
        if (m_TagByType.TryGetValue(type, out var knownTag) && knownTag != tag)
            throw new ArgumentException($"{type.Name} is already registered as \"{knownTag}\"", nameof(type));
        m_ByTag[tag] = (type, options);
        m_TagByType[type] = tag;
        return this;
    }

    /// <summary>
    /// Registers a type whose records are stored in a form of the game's own instead of JSON (a compact
    /// form that reads faster); <paramref name="codec"/> writes and reads it.
    /// </summary>
    public AssetTypeRegistry Register(string tag, Type type, DataAssetCodec codec)
    {
        Register(tag, type, (JsonSerializerOptions?)null);
        m_Codecs[tag] = codec;
        return this;
    }

    /// <summary>The codec of a tag registered with one.</summary>
    public bool TryGetCodec(string tag, out DataAssetCodec codec)
    {
        if (m_Codecs.TryGetValue(tag, out var c)) { codec = c; return true; }
        codec = null!;
        return false;
    }

    public bool TryGetType(string tag, out Type type)
    {
        if (m_ByTag.TryGetValue(tag, out var t)) { type = t.Type; return true; }
        type = typeof(object);
        return false;
    }

    public bool TryGetTag(Type type, out string tag)
    {
        if (m_TagByType.TryGetValue(type, out var t)) { tag = t; return true; }
        tag = "";
        return false;
    }

    public IReadOnlyCollection<string> Tags => m_ByTag.Keys;

    /// <summary>The options a registered tag's records use; the bundle default for every other kind.</summary>
    internal JsonSerializerOptions OptionsFor(string tag)
        => m_ByTag.TryGetValue(tag, out var t) && t.Options is not null ? t.Options : BundleFormat.Json;
}
