namespace Tavern.ContentBuild;

/// <summary>What a build wrote: the content list and the folders of both forms.</summary>
public sealed class ContentBuildResult
{
    internal ContentBuildResult(AssetBundleInfo list, string outRoot)
    {
        List = list;
        InternetRoot = ContentLayout.InternetRoot(outRoot);
        InternetFolder = ContentLayout.InternetFolder(outRoot, list.version);
        StreamingFolder = ContentLayout.StreamingFolder(outRoot, list.version);
    }

    public int Version => List.version;
    public AssetBundleInfo List { get; }

    /// <summary>The folder to serve: a base address maps to it.</summary>
    public string InternetRoot { get; }

    public string InternetFolder { get; }
    public string StreamingFolder { get; }

    public string ListFileName => AssetBundleFileName.ListFileName(Version);
}
