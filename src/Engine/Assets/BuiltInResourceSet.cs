namespace Tavern.Engine;

/// <summary>Loaders of built-in assets by path; a loader runs each time its asset is loaded afresh.</summary>
public class BuiltInResourceSet
{
    private readonly Dictionary<string, Func<object?>> m_Loaders = new(StringComparer.Ordinal);
    private readonly List<object> m_Unloaded = new();

    public void Register(string path, Func<object?> loader) => m_Loaders[path] = loader;

    public bool Contains(string path) => m_Loaders.ContainsKey(path);

    /// <summary>The asset at the path; none when the app has no such asset or its loader fails.</summary>
    public object? Load(string path)
    {
        if (string.IsNullOrEmpty(path) || !m_Loaders.TryGetValue(path, out var loader)) return null;
        try
        {
            return loader();
        }
        catch (Exception e)
        {
            Log.Error("Built-in resource failed to load: " + path + " (" + e.Message + ")");
            return null;
        }
    }

    /// <summary>Loads over frames: the request completes when it is first polled on a later frame.</summary>
    public BuiltInResourceRequest LoadAsync(string path) => new(this, path);

    /// <summary>Lets the asset go; kept in a list so a test can tell what was released.</summary>
    public void UnloadAsset(object asset) => m_Unloaded.Add(asset);

    public IReadOnlyList<object> Unloaded => m_Unloaded;
}
