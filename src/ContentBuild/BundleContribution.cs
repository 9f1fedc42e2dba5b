namespace Tavern.ContentBuild;

/// <summary>What a contributor sees of the build: the source folder, and where its assets and faults go.</summary>
public sealed class BundleContribution
{
    private readonly ContentFaults m_Faults;
    private readonly string m_ContributorName;

    internal BundleContribution(string bundleName, string sourceRoot, ContentFaults faults, string contributorName)
    {
        BundleName = bundleName;
        SourceRoot = sourceRoot;
        m_Faults = faults;
        m_ContributorName = contributorName;
    }

    public string BundleName { get; }

    /// <summary>The content source folder (src/Content).</summary>
    public string SourceRoot { get; }

    internal List<(string Name, object Asset)> Assets { get; } = new();

    /// <summary>Adds a generated asset: a record of a registered data type, or an engine asset.</summary>
    public void Add(string assetName, object asset) => Assets.Add((assetName, asset));

    /// <summary>Refuses a source: <paramref name="file"/> relative to <see cref="SourceRoot"/>.</summary>
    public void Fault(string file, string fault) => m_Faults.Add(file, fault);

    internal string ContributorName => m_ContributorName;
}
