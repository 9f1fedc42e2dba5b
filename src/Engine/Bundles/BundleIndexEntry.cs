namespace Tavern.Engine;

/// <summary>One asset of a bundle: where its blob lies, counted from the end of the index.</summary>
internal sealed class BundleIndexEntry
{
    public string name { get; set; } = "";
    public string kind { get; set; } = "";

    /// <summary>The data-asset tag; empty for the engine's kinds.</summary>
    public string tag { get; set; } = "";

    public long offset { get; set; }
    public int length { get; set; }
}
