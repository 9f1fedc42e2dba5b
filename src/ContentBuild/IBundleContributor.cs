namespace Tavern.ContentBuild;

/// <summary>
/// Adds generated assets to one bundle (the master-data tables to "exceldb", compiled scripts to "scp").
/// Contributors are registered in <see cref="ContentContributors"/>.
/// </summary>
public interface IBundleContributor
{
    /// <summary>The bundle the assets go to; it must be listed in the content manifest.</summary>
    string BundleName { get; }

    /// <summary>Reads its own sources and adds assets; a bad source is reported through <see cref="BundleContribution.Fault"/>.</summary>
    void Contribute(BundleContribution bundle);
}
