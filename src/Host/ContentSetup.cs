using System.Diagnostics;
using Tavern.ContentBuild;
using Tavern.Loopback;

namespace Tavern.Host;

/// <summary>
/// Brings the content up for a run: builds the sample content when it is missing or older than its
/// sources, serves it on a free loopback port, and gives the base addresses the game fetches from.
/// </summary>
public static class ContentSetup
{
    /// <param name="repositoryRoot">The repository; found upward from the program when none.</param>
    /// <param name="outRoot">Where the sample is built; "out/content" of the repository when none.</param>
    /// <param name="settingsPath">The settings file; "src/Host/content-settings.json" of the repository when none.</param>
    public static ContentSession Start(string? repositoryRoot = null, string? outRoot = null, string? settingsPath = null, TextWriter? log = null)
    {
        log ??= Console.Out;
        string root = repositoryRoot ?? ContentLayout.FindRepositoryRoot();
        var settings = ContentSettings.Load(settingsPath ?? Path.Combine(root, "src", "Host", ContentSettings.FileName));
        if (!settings.serveLocalContent) return new ContentSession(settings, null, 0, null, built: false);

        string sources = ContentLayout.SourceRoot(root);
        string output = outRoot ?? Path.Combine(root, "out", "content");
        int version = ContentSources.ReadVersion(sources) ?? 0;
        bool build;
        try
        {
            // two programs started at once over one checkout would write the same files: one builds, the other then finds it built
            using (BuildLock(output))
            {
                build = version == 0 || !ContentBuilder.IsUpToDate(sources, output, version);
                if (build)
                {
                    var clock = Stopwatch.StartNew();
                    // a refusal stops the start here, with every fault in the message
                    var result = new ContentBuilder(sources).Build(output);
                    version = result.Version;
                    log.WriteLine($"content: built {result.List.Records.Count} bundles of version {version} in {clock.ElapsedMilliseconds} ms");
                }
            }
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            // an output folder that cannot be written (no right to it, a file in its place) ends the start with its one line
            throw new InvalidDataException($"{output} cannot be written: {e.Message}", e);
        }
        var server = ContentServer.Start(ContentLayout.InternetRoot(output));
        log.WriteLine("content: serving " + ContentLayout.InternetRoot(output) + " at " + server.BaseAddress);
        string servedList = Path.Combine(ContentLayout.InternetRoot(output), BuildParam.VersionName, AssetBundleSystemManager.ListFileName);
        return new ContentSession(settings, server, version, ContentLayout.StreamingRoot(output), build, servedList);
    }

    /// <summary>Held while the output is checked and built; a second start waits for the first one's build.</summary>
    private static FileStream BuildLock(string output)
    {
        string path = output.TrimEnd(Path.DirectorySeparatorChar) + ".lock";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            // held by the other start while its lock file stands; another fault (no such folder, a read-only disk) is no wait
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(10) && (File.Exists(path) || waited.Elapsed < TimeSpan.FromSeconds(1)))
            {
                Thread.Sleep(50);
            }
        }
    }
}
