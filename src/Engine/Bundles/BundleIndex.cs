namespace Tavern.Engine;

/// <summary>The index at the head of a bundle's payload.</summary>
internal sealed class BundleIndex
{
    public string name { get; set; } = "";

    /// <summary>Changed by the build only to keep bundle checksums distinct.</summary>
    public int salt { get; set; }

    public List<string> scenes { get; set; } = new();
    public List<BundleIndexEntry> assets { get; set; } = new();
}
