namespace Tavern.ContentBuild;

/// <summary>
/// Adds generated assets to one bundle (the master-data tables to "exceldb", compiled scripts to "scp").
/// Contributors are registered in <see cref="ContentContributors"/>.
/// </summary>
public interface IBundleContributor
{
    /// <summary>The bundle the assets go to; it must be listed in the content manifest.</summary>
    string BundleName { get; }

    /// <summary>Whether this source tree has anything for it; a tree without its sources (a test fixture) is left alone.</summary>
    bool AppliesTo(string sourceRoot) => true;

    /// <summary>Reads its own sources and adds assets; a bad source is reported through <see cref="BundleContribution.Fault"/>.</summary>
    void Contribute(BundleContribution bundle);
}
