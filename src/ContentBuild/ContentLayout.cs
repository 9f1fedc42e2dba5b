using System.Globalization;

namespace Tavern.ContentBuild;

/// <summary>Where things are: the sources in the repository and the two forms of the build output.</summary>
public static class ContentLayout
{
    /// <summary>The build target's name, part of both output paths.</summary>
    public const string BuildTargetName = "Android";

    private const string SolutionFile = "Tavern.slnx";

    /// <summary>The server form: the folder that the content server serves; the list and bundles lie in its version folder.</summary>
    public static string InternetRoot(string outRoot) => Path.Combine(outRoot, "AssetBundles", BuildTargetName, "Internet");

    public static string InternetFolder(string outRoot, int version) => Path.Combine(InternetRoot(outRoot), VersionName(version));

    /// <summary>The streaming form's root, the game's streaming-assets folder: it holds one folder per version.</summary>
    public static string StreamingRoot(string outRoot) => Path.Combine(outRoot, "AssetBundles", BuildTargetName, "StreamingAsset");

    /// <summary>The streaming form: the list as "AssetBundleInfo.json" and every bundle under its name.</summary>
    public static string StreamingFolder(string outRoot, int version) => Path.Combine(StreamingRoot(outRoot), VersionName(version));

    public static string VersionName(int version) => version.ToString(CultureInfo.InvariantCulture);

    /// <summary>The repository root: the first folder upward from <paramref name="start"/> that holds the solution file.</summary>
    public static string FindRepositoryRoot(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException($"no folder above {start ?? AppContext.BaseDirectory} holds {SolutionFile}");
    }

    /// <summary>The sample content's sources: src/Content of the repository.</summary>
    public static string SourceRoot(string repositoryRoot) => Path.Combine(repositoryRoot, "src", "Content");
}
