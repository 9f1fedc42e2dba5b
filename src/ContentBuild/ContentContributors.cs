namespace Tavern.ContentBuild;

/// <summary>The one place where generated bundle contents are registered.</summary>
public static class ContentContributors
{
    public static IReadOnlyList<IBundleContributor> Default() => new IBundleContributor[]
    {
        // the master-data tables ("exceldb") and the event scripts ("scp") join here
    };
}
