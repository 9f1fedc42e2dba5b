/// <summary>
/// The assets built into the app itself (not downloaded), addressed by path. Content registers a
/// loader per path; each thread that runs a game can install its own set, so tests stay apart.
/// </summary>
public static class BuiltInResources
{
    [ThreadStatic] private static BuiltInResourceSet? t_Current;
    private static readonly BuiltInResourceSet s_Shared = new();

    /// <summary>The set of the calling thread, or the process-wide one.</summary>
    public static BuiltInResourceSet Current
    {
        get => t_Current ?? s_Shared;
        set => t_Current = value;
    }

    /// <summary>Drops the calling thread's own set, falling back to the process-wide one.</summary>
    public static void ResetCurrent() => t_Current = null;

    public static object? Load(string path) => Current.Load(path);

    public static BuiltInResourceRequest LoadAsync(string path) => Current.LoadAsync(path);

    public static void UnloadAsset(object asset) => Current.UnloadAsset(asset);
}
