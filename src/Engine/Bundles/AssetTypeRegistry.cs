namespace Tavern.Engine;

/// <summary>
/// The data-asset types a bundle may hold, keyed by the tag the file carries. Filled by game code;
/// a tag the registry does not know is never turned into a type.
/// </summary>
public sealed class AssetTypeRegistry
{
    private readonly Dictionary<string, Type> m_TypeByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> m_TagByType = new();

    /// <summary>Registers a type under its short name.</summary>
    public AssetTypeRegistry Register<T>() where T : class => Register(typeof(T).Name, typeof(T));

    public AssetTypeRegistry Register<T>(string tag) where T : class => Register(tag, typeof(T));

    public AssetTypeRegistry Register(string tag, Type type)
    {
        if (string.IsNullOrEmpty(tag)) throw new ArgumentException("a data-asset tag must not be empty", nameof(tag));
        if (m_TypeByTag.TryGetValue(tag, out var known) && known != type)
            throw new ArgumentException($"the tag \"{tag}\" is already registered for {known.Name}", nameof(tag));
        if (m_TagByType.TryGetValue(type, out var knownTag) && knownTag != tag)
            throw new ArgumentException($"{type.Name} is already registered as \"{knownTag}\"", nameof(type));
        m_TypeByTag[tag] = type;
        m_TagByType[type] = tag;
        return this;
    }

    public bool TryGetType(string tag, out Type type)
    {
        if (m_TypeByTag.TryGetValue(tag, out var t)) { type = t; return true; }
        type = typeof(object);
        return false;
    }

    public bool TryGetTag(Type type, out string tag)
    {
        if (m_TagByType.TryGetValue(type, out var t)) { tag = t; return true; }
        tag = "";
        return false;
    }

    public IReadOnlyCollection<string> Tags => m_TypeByTag.Keys;
}
