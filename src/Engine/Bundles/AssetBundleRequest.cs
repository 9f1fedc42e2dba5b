namespace Tavern.Engine;

/// <summary>An asynchronous read of one asset: nothing happens until the first poll, which completes it.</summary>
public sealed class AssetBundleRequest : IAsyncOperation
{
    private readonly Func<object?> m_Load;
    private readonly Func<object?, object[]> m_All;

    internal AssetBundleRequest(Func<object?> load, Func<object?, object[]> all)
    {
        m_Load = load;
        m_All = all;
    }

    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0f;

    /// <summary>The asset read, or none (missing, of another type, or the bundle closed first). None until done.</summary>
    public object? asset { get; private set; }

    /// <summary>The asset with its sub-assets (a sheet's sprites). Empty until done.</summary>
    public object[] allAssets { get; private set; } = Array.Empty<object>();

    public void Poll()
    {
        if (isDone) return;
        asset = m_Load();
        allAssets = m_All(asset);
        isDone = true;
    }
}
