namespace Tavern.Engine;

/// <summary>
/// An asynchronous read of one asset. Asked for on one frame, it is read and reports done at the
/// completion step of that frame (asked between frames, of the next one); with no engine running it is read at once.
/// </summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    private readonly Func<object?> m_Load;
    private readonly Func<object?, object[]> m_All;

    internal AssetBundleRequest(Func<object?> load, Func<object?, object[]> all)
    {
        m_Load = load;
        m_All = all;
    }

    /// <summary>The asset read, or none (missing, of another type, or the bundle closed first). None until done.</summary>
    public object? asset { get; private set; }

    /// <summary>The asset with its sub-assets (a sheet's sprites). Empty until done.</summary>
    public object[] allAssets { get; private set; } = Array.Empty<object>();

    internal void Finish()
    {
        if (isDone) return;
        asset = m_Load();
        allAssets = m_All(asset);
        Complete(asset is null ? "no asset of that name and type could be read" : null);
    }

    /// <summary>Hands the request to the running engine, or reads it at once when none runs.</summary>
    internal static AssetBundleRequest Schedule(AssetBundleRequest request)
    {
        var runtime = EngineRuntime.Current;
        if (runtime is null)
        {
            request.Finish();
            return request;
        }
        runtime.Systems.Require<AssetLoadSystem>().Add(request);
        return request;
    }
}
