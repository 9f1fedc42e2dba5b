namespace Tavern.Engine;

/// <summary>
/// The assets built into the app itself (not downloaded), addressed by path: the set the run was started with
/// (a setting of the run), or an empty one for a run started without.
/// </summary>
public static class BuiltInResources
{
    private static readonly GameWide<BuiltInResourceSet> s_Current = new(() => RunSettings.OfCurrent<BuiltInResourceSet>() ?? new BuiltInResourceSet());

    /// <summary>The set of the current run.</summary>
    public static BuiltInResourceSet Current => s_Current.Value;

    public static object? Load(string path) => Current.Load(path);

    public static BuiltInResourceRequest LoadAsync(string path) => Current.LoadAsync(path);

    public static void UnloadAsset(object asset) => Current.UnloadAsset(asset);
}
