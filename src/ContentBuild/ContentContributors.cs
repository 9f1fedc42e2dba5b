namespace Tavern.ContentBuild;

/// <summary>The one place where generated bundle contents are registered.</summary>
public static class ContentContributors
{
    public static IReadOnlyList<IBundleContributor> Default() => new IBundleContributor[]
    {
        new Tables.MasterDataContributor(),
        new Random.RandomTableContributor(),
        new Scripts.ScriptContributor(),
    };
}
