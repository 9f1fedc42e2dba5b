/*
 * Plays host starts and game starts in turn over one app data folder and checks when the game's
 * cached content list is dropped. HostStart compares the served list with the stamp kept in that
 * folder and returns true when it removed the cached list; Start then boots the game, which
 * fetches whatever the cache lacks. HostStart has to come before Start, as a list dropped later
 * would not affect that run. PublishChangedSample alters the served content between two such
 * rounds.
 */
using Tavern.ContentBuild;
using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>Starts of the game over one app data folder while the host's served content stays or changes.</summary>
public sealed class ServedContentStampTests : FlowTestBase, IDisposable
{
    private readonly StringWriter m_Log = new();
    private readonly string m_Work = Path.Combine(Path.GetTempPath(), "tavern-stamp-" + Guid.NewGuid().ToString("N"));

    private const string NoteAsset = "host_change_note";

    /// <summary>
    /// Hides the base method. Because the class names IDisposable again, a call through the
    /// interface lands here, so the base clean-up has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(m_Work, true); }
        catch (IOException) { }
    }

    private bool HostStart() => ServedContentStamp.DropStaleList(m_AppData, m_AppData, m_Server.ListPath, m_Log);

    private string CachedList => ServedContentStamp.CachedListPath(m_AppData);

    private void Start()
    {
        using var run = Boot();
        RunThrough(run);
    }

    // A copy of the sample sources where one bundle carries one asset more, built and published over the served copy.
    private AssetBundleRecord PublishChangedSample(string bundle)
    {
        string repository = ContentLayout.FindRepositoryRoot(AppContext.BaseDirectory);
        string sources = Path.Combine(m_Work, "src", "Content");
        CopySources(ContentLayout.SourceRoot(repository), sources);
        // Replaces any copied source of the same name, so only the work folder's copy changes and
        // the repository stays as it was.
        File.WriteAllText(Path.Combine(sources, "bundles", bundle + ".json"),
            "{ \"assets\": [ { \"name\": \"" + NoteAsset + "\", \"kind\": \"sprite\", \"value\": { \"width\": 3, \"height\": 5 } } ] }");
        var built = new ContentBuilder(sources).Build(Path.Combine(m_Work, "out"));
        string from = ContentLayout.InternetFolder(Path.Combine(m_Work, "out"), built.Version);
        // The new files go into the folder already being served, so the running server hands them
        // out without a restart.
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(m_Server.VersionFolder, Path.GetFileName(file)), overwrite: true);
        return built.List.GetRecord(bundle)!;
    }

    private static void CopySources(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            string top = relative.Split(Path.DirectorySeparatorChar)[0];
            // Only the first path segment is tested: bin/x.dll is skipped, while
            // bundles/bin/x.json would be copied.
            if (top is "bin" or "obj") continue;
            string target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    [Fact]
    public void A_first_start_stamps_the_folder_and_an_unchanged_start_keeps_the_cache()
    {
        // With no cached list there is nothing to drop, so the answer is false even though no
        // stamp exists yet.
        Assert.False(HostStart());
        Start();
        Assert.True(File.Exists(CachedList));
        Assert.Equal(1, m_Server.server.RequestCount(ListName));
        int requests = m_Server.server.Requests.Count;
        var listWritten = File.GetLastWriteTimeUtc(CachedList);

        Assert.False(HostStart());
        Start();

        // An equal total means the second start sent no request at all, not even for the list.
        Assert.Equal(requests, m_Server.server.Requests.Count);
        Assert.Equal(listWritten, File.GetLastWriteTimeUtc(CachedList));
        Assert.Equal("", m_Log.ToString());
    }

    [Fact]
    public void A_changed_bundle_makes_the_game_fetch_the_list_again_and_take_only_the_new_bundle()
    {
        HostStart();
        Start();
        // Taken before publishing, since the old map_16 record is needed at the end to find its
        // cache file.
        var before = m_Server.List;
        int requests = m_Server.server.Requests.Count;

        var changed = PublishChangedSample("map_16");
        Assert.NotEqual(before.GetRecord("map_16")!.u1, changed.u1);
        Assert.True(HostStart());
        Assert.False(File.Exists(CachedList));
        Assert.Contains("dropped the cached content list", Assert.Single(m_Log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        Start();

        // the list again and the one changed bundle, nothing else
        string changedFile = AssetBundleFileName.BundleFileName(changed.u1);
        // Keeps what follows the last slash, so a/b/c becomes c. Both sides are sorted because the
        // order of requests does not matter, but a repeated or extra request still fails the
        // comparison.
        Assert.Equal(new[] { ListName, changedFile }.Order(),
            m_Server.server.Requests.Skip(requests).Select(r => r[(r.LastIndexOf('/') + 1)..]).Order());
        Assert.Equal(File.ReadAllBytes(m_Server.ListPath), File.ReadAllBytes(CachedList));
        // The game's stored table must have moved on to the new record too, not just the files on
        // disk.
        var table = AssetBundleInfo.FromJson(new PreferencesStore(m_AppData).GetString(AssetBundleSystemManager.OldTableKey));
        Assert.Equal(changed.u1, table!.GetRecord("map_16")!.u1);
        var bundle = AssetBundle.LoadFromFile(CacheFile(changed), changed.u1, GameAssetTypes.Create())!;
        try
        {
            Assert.Contains(NoteAsset, bundle.GetAllAssetNames());
        }
        finally
        {
            bundle.Unload();
        }
        // The superseded bundle file must be gone once the new one is cached.
        Assert.False(File.Exists(CacheFile(before.GetRecord("map_16")!)));
    }

    /// <summary>
    /// Null means no stamp file is written at all; the other two cases write one that cannot match
    /// the served list.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a hash")]
    public void A_missing_or_foreign_stamp_counts_as_changed(string? stamp)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CachedList)!);
        File.WriteAllText(CachedList, "an old list");
        string stampPath = Path.Combine(m_AppData, ServedContentStamp.FileName);
        if (stamp is not null) File.WriteAllText(stampPath, stamp);

        Assert.True(HostStart());
        Assert.False(File.Exists(CachedList));
        // the stamp now names the served list, so the next start keeps what the game fetches
        File.WriteAllText(CachedList, "the new list");
        // The cached text is not the served list, yet it is kept: the stamp is compared with what
        // the server offers, not with the cached file.
        Assert.False(HostStart());
        Assert.True(File.Exists(CachedList));
    }

    [Fact]
    public void Nothing_outside_the_cached_list_is_touched()
    {
        // A neighbour in the same folder as the cached list, to show that the list alone is
        // deleted and not its folder.
        string bundleFile = Path.Combine(Path.GetDirectoryName(CachedList)!, "0000abcd.asset");
        Directory.CreateDirectory(Path.GetDirectoryName(CachedList)!);
        File.WriteAllText(bundleFile, "a cached bundle");
        File.WriteAllText(CachedList, "an old list");

        Assert.True(HostStart());
        // Only the actual names are sorted, so the expected ones must be written in sorted order.
        Assert.Equal(new[] { AssetBundleSystemManager.CacheFolder, ServedContentStamp.FileName },
            Directory.GetFileSystemEntries(m_AppData).Select(Path.GetFileName).Order());
        Assert.Equal(new[] { "0000abcd.asset" }, Directory.GetFiles(Path.GetDirectoryName(CachedList)!).Select(Path.GetFileName));
    }
}
