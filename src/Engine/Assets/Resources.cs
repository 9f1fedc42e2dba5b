namespace Tavern.Engine;

/// <summary>Asset memory of the engine running on this thread.</summary>
public static class Resources
{
    /// <summary>
    /// Frees every asset read from a bundle that no object of a loaded scene and no game-wide value can reach;
    /// done at the end of the frame it is asked in.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets() => EngineRuntime.RequireCurrent().Systems.Require<AssetMemory>().Request();
}
