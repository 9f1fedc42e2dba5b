/*
 * Runs the game's start-up against a local content server and checks what the asset-bundle manager
 * leaves behind: downloads, cache files, the stored table, registered bundles and log lines. A
 * test shapes the served list (m_Server) or the files under m_AppData first and boots afterwards,
 * because start-up reads both on its way. It then steps the run to the download question or
 * through to the common scene. Some tests go on to start the manager's own routines and step until
 * they are done. run.http.made holds the downloads of that run alone, so those of WarmUpCache do
 * not count in it.
 */
using System.Collections;

/// <summary>What the classes of these flows share; xunit runs the classes side by side.</summary>
public abstract class AssetBundleSystemManagerFlowTestsBase : FlowTestBase
{
    protected static Routine Start(StartUpRun run, IEnumerator routine) => run.manager.StartRoutine(routine);

    // The served file passes its file checksum but not the bundle's own: a fresh download cannot mend it.
    protected AssetBundleRecord ServeUnopenable(string name)
    {
        // Each read of m_Server.List gives a list of its own, so a change to a record is served
        // only once the list is assigned back below.
        var list = m_Server.List;
        var rec = list.GetRecord(name)!;
        string path = Path.Combine(m_Server.VersionFolder, AssetBundleFileName.BundleFileName(rec.u1));
        var bytes = File.ReadAllBytes(path);
        // XOR with a non-zero value is sure to change the byte, and the length stays the same, so
        // the record's size still holds.
        bytes[^1] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
        // The file checksum is taken again over the changed bytes, so the download passes and only
        // the check made on opening the bundle can refuse it. u1 stays, and with it the file name.
        rec.u2 = CRCHelper.Compute(bytes);
        m_Server.List = list;
        return rec;
    }
}

/// <summary>The asset-bundle manager on a running start-up: damaged caches and lists, bundles that will not open, and opening on request.</summary>
public class AssetBundleSystemManagerFlowTests : AssetBundleSystemManagerFlowTestsBase
{
    [Fact]
    public void ACachedListThatIsNotJsonCountsAsMissing()
    {
        WarmUpCache();
        File.WriteAllText(CacheFile(ListName), "\uFEFF{ this is not a list");

        using var run = Boot();
        RunThrough(run);

        // Only the list is fetched: the bundle files and their stored table are untouched and
        // still count as cached.
        Assert.Equal(new[] { ListName }, run.http.made.Select(t => t.fileName));
        Assert.True(run.host.Log.ContainsText("the cached content list is unusable"));
        Assert.Equal(m_Server.List.ToListFile(), File.ReadAllBytes(CacheFile(ListName)));   // replaced by the fetched one
    }

    [Fact]
    public void AStoredTableThatIsNotJsonCountsAsMissingAndEverythingIsFetchedAgain()
    {
        WarmUpCache();
        var prefs = new PreferencesStore(m_AppData);
        // The JSON breaks off inside the first record. It has to be saved before Boot, which reads
        // the preferences from the same folder.
        prefs.SetString(AssetBundleSystemManager.OldTableKey, "{\"version\":123,\"records\":[{\"s1\":");
        prefs.Save();

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        // The bundle files are still on disk, but without the table none counts as cached, so the
        // question asks for the full size.
        Assert.Equal((int)m_Server.TotalSize, run.manager.GetDownLoadSize());
        Assert.True(run.host.Log.ContainsText("the stored table of cached bundles is unreadable"));
        run.TapYes();
        run.RunToCommonScene();
        Assert.Equal(m_Server.List.records.Count, run.StoredTable!.records.Count);
    }

}

/// <summary>The asset-bundle manager opening, closing and falling back once start-up is past its list.</summary>
public class AssetBundleOpeningFlowTests : AssetBundleSystemManagerFlowTestsBase
{
    [Fact]
    public void ABundleFileCutShortByACrashIsNeverTakenAsCached()
    {
        WarmUpCache();
        var sound = m_Server.List.GetRecord("sound")!;
        var bytes = File.ReadAllBytes(CacheFile(sound));
        // The table still lists the bundle as cached, so the missing file has to be noticed on
        // disk.
        File.Delete(CacheFile(sound));
        // What a crash mid-download leaves: part of the body under the temporary name only.
        File.WriteAllBytes(CacheFile(sound) + ".download", bytes[..(bytes.Length / 2)]);

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        // The full size is asked for: the half already under the temporary name is not taken off.
        Assert.Equal((int)sound.l1, run.manager.GetDownLoadSize());
        run.TapYes();
        run.RunToCommonScene();

        Assert.Equal(sound.u2, CRCHelper.Compute(File.ReadAllBytes(CacheFile(sound))));
        Assert.False(File.Exists(CacheFile(sound) + ".download"));
        Assert.NotNull(run.manager.GetAssetBundle("sound"));
    }

    [Fact]
    public void ABundleThatStillFailsItsCheckAfterAFreshDownloadIsLoggedAndStartUpGoesOn()
    {
        var title = ServeUnopenable("title");
        string file = AssetBundleFileName.BundleFileName(title.u1);

        using var run = Boot();
        RunThrough(run);

        Assert.Null(run.manager.GetAssetBundle("title"));
        // The failed bundle keeps its place in the list under an empty name, so the lookup by ""
        // finds it, at index 13 counted from zero.
        Assert.Equal(13, run.manager._GetAssetBundleDataNo(""));   // title, 14th of the initial bundles, registered without a bundle
        Assert.Equal(2, run.http.For(file).Count());                // the pass, then the one fresh download
        Assert.True(run.host.Log.Contains(LogLevel.Warning,
            "[AssetBundleSystemManager] the cached bundle title cannot be opened (bundle refused by its checksum): downloading it again"));
        Assert.True(run.host.Log.Contains(LogLevel.Error, "[AssetBundleSystemManager] bundle refused by its checksum, going on without it: title"));
        Assert.Equal(1, run.handOvers);

        // A scene change asking for it is not left waiting either.
        run.manager.UnloadAssetBundle("");
        // The unload above removed the entry with the empty name. The routine must end by itself
        // although the bundle fails again; otherwise the wait below runs out.
        var open = Start(run, run.manager.ILoadAssetBundle("title", true));
        run.RunUntil(() => open.isDone, 100);
        Assert.True(run.host.Log.Contains(LogLevel.Error, "[AssetBundleSystemManager] LoadAssetBundle Error!!! title"));
        Assert.Null(run.manager.GetAssetBundle("title"));
        // Two downloads from start-up and one from this request.
        Assert.Equal(3, run.http.For(file).Count());
    }

    [Fact]
    public void ACommonSystemBundleThatWillNotOpenFallsBackToTheSceneByName()
    {
        ServeUnopenable("commonsystem");

        using var run = Boot();
        RunThrough(run);

        Assert.True(run.host.Log.ContainsText("[StartManager] the bundle commonsystem is not open or lists no scene: loading CommonSystem by name"));
        Assert.Equal(1, run.handOvers);
    }

    [Fact]
    public void OpeningOnRequestRegistersOnceReopensFromTheCacheAndFetchesAMissingFile()
    {
        WarmUpCache();
        using var run = Boot();
        RunThrough(run);
        var manager = run.manager;
        // Taken before the second open, to show that asking for an open bundle adds no second
        // entry.
        int registered = manager.m_LoadedAssetBundleList.Count;

        var again = Start(run, manager.ILoadAssetBundle("title", true));
        Assert.True(again.isDone);   // already open: ends at once
        Assert.Equal(registered, manager.m_LoadedAssetBundleList.Count);

        manager.UnloadAssetBundle("title");
        Assert.Null(manager.GetAssetBundle("title"));
        var reopen = Start(run, manager.ILoadAssetBundle("title", true));
        // The limit is short because the file is read from the cache; the download further down
        // gets 300.
        run.RunUntil(() => reopen.isDone, 10);
        Assert.NotNull(manager.GetAssetBundle("title"));
        Assert.Empty(run.http.made);   // from the cache, no download

        var battle = m_Server.List.GetRecord("battle")!;
        // It has to be closed before its file goes: a bundle still open ends the request at once
        // and the missing file would not be noticed.
        manager.UnloadAssetBundle("battle");
        File.Delete(CacheFile(battle));
        var fetch = Start(run, manager.ILoadAssetBundle("battle", true));
        run.RunUntil(() => fetch.isDone, 300);
        Assert.NotNull(manager.GetAssetBundle("battle"));
        Assert.Equal(new[] { AssetBundleFileName.BundleFileName(battle.u1) }, run.http.made.Select(t => t.fileName));
        Assert.Equal(battle.u2, CRCHelper.Compute(File.ReadAllBytes(CacheFile(battle))));
        run.host.AssertNoErrors();
    }

    [Fact]
    public void OpeningANameTheListDoesNotHaveEndsWithAnError()
    {
        WarmUpCache();
        using var run = Boot();
        RunThrough(run);

        var open = Start(run, run.manager.ILoadAssetBundle("no_such_bundle", true));
        run.RunUntil(() => open.isDone, 10);
        Assert.True(run.host.Log.Contains(LogLevel.Error, "[AssetBundleSystemManager] LoadAssetBundle Error!!! no_such_bundle"));
        Assert.Null(run.manager.GetAssetBundle("no_such_bundle"));
    }

    [Fact]
    public void ClosingAllKeepsTheBundlesMarkedToStay()
    {
        WarmUpCache();
        using var run = Boot();
        RunThrough(run);
        var manager = run.manager;
        var title = manager.GetAssetBundle("title")!;
        // Despite its name, isUnload = false is what lets UnloadAssetBundleAll close an entry.
        // Title is the one entry changed here, and the one that goes.
        manager.m_LoadedAssetBundleList[manager._GetAssetBundleDataNo("title")].isUnload = false;

        manager.UnloadAssetBundleAll();

        Assert.Null(manager.GetAssetBundle("title"));
        Assert.False(title.isOpen);
        // Of the 18 initial bundles, 17 stay registered.
        Assert.Equal(17, manager.m_LoadedAssetBundleList.Count);
    }

    [Fact]
    public void WithBundlesDisabledNothingIsFetchedAndTheCommonSceneLoadsByName()
    {
        using var run = Boot(switchesOn: SystemDefine.ASSET_BUNDLE_DISABLE);
        run.RunToCommonScene();

        Assert.Empty(run.http.made);
        // The server's own record is checked besides the client's, so a request made past run.http
        // would show as well.
        Assert.Empty(m_Server.server.Requests);
        Assert.Empty(run.manager.m_LoadedAssetBundleList);
        // The progress line gets one report, with nothing counted in it, as there are no bundles
        // to open.
        Assert.Equal(new[] { (0, 0, (string?)"GameSystem Load") }, run.opening);
        Assert.Equal(1, run.handOvers);
    }

    [Fact]
    public void InStreamingModeTheListAndBundlesComeFromTheStreamingFolderWithoutDownloads()
    {
        // The streaming folder has a subfolder per version name, and it must be filled before
        // Boot, since the list itself is read from there.
        string streaming = Path.Combine(m_AppData, "streaming", BuildParam.VersionName);
        Directory.CreateDirectory(streaming);
        foreach (var file in Directory.GetFiles(SampleContent.Built.StreamingFolder))
            File.Copy(file, Path.Combine(streaming, Path.GetFileName(file)));

        using var run = Boot(switchesOn: SystemDefine.ASSET_BUNDLE_STMODE);
        RunThrough(run);

        Assert.Empty(m_Server.server.Requests);
        Assert.Equal(0, run.manager.GetDownLoadSize());
        // The cache folder is not even created: the bundles are opened where they lie.
        Assert.False(Directory.Exists(Path.Combine(m_AppData, AssetBundleSystemManager.CacheFolder)));
        Assert.Equal(18, run.manager.m_LoadedAssetBundleList.Count(d => d.assetBundle is not null));
    }
}

/// <summary>The asset-bundle manager refusing a served list whose names or sizes it cannot take.</summary>
public class AssetBundleListFlowTests : AssetBundleSystemManagerFlowTestsBase
{
    [Theory]
    [InlineData("../outside")]
    [InlineData("Title")]
    [InlineData("sound bank")]
    [InlineData("")]
    public void ABundleNameOutsideLowerCaseLettersDigitsAndUnderscoresIsRefused(string name)
    {
        var list = m_Server.List;
        var borrowed = list.GetRecord("debug")!;
        // u1 + 1 gives the record a file name of its own, so the last check can tell its requests
        // from those for debug. The checksum and size are borrowed, which leaves the name as the
        // thing to refuse.
        list.AddRecord(name, borrowed.u1 + 1, borrowed.u2, borrowed.l1);
        m_Server.List = list;

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        Assert.Null(run.manager.m_AssetBundleInfo!.GetRecord(name));
        // TotalSize counts the added record too, at the size borrowed from debug. Taking that off
        // once shows that a bad name drops its record alone, while a bad size refuses the whole
        // list.
        Assert.Equal((int)(m_Server.TotalSize - borrowed.l1), run.manager.GetDownLoadSize());
        Assert.True(run.host.Log.Contains(LogLevel.Error,
            "[AssetBundleSystemManager] bundle name refused (only lower-case letters, digits and underscores): \"" + name + "\""));
        run.TapYes();
        run.RunToCommonScene();
        Assert.Equal(0, m_Server.server.RequestCount(AssetBundleFileName.BundleFileName(borrowed.u1 + 1)));
    }

    [Fact]
    public void AContentSetOfTwoGibibytesIsRefusedRatherThanWrappedToNothing()
    {
        // Two separate copies: records added to huge do not reach right, which is served later on.
        var right = m_Server.List;
        var huge = m_Server.List;
        // Four sizes of 1 GiB: their 32-bit sum wraps to exactly 0, which would skip the question.
        for (uint i = 0; i < 4; i++) huge.AddRecord("huge_" + i, 0xA1u + i, 1u, 1L << 30);
        m_Server.List = huge;

        using var run = Boot();
        // A refused list is asked for again, so a third request means that two have been refused
        // already.
        run.RunUntil(() => run.http.For(ListName).Count() >= 3, 300);
        Assert.False(run.manager.downloadInited);
        Assert.False(run.DialogShown);
        Assert.Equal(StartManager.eState.LoadAssetBundleSystemWait, run.driver.m_State);
        // The same refusal is logged once, however often the list is fetched again. The expected
        // total is 4 × 2^30 = 4294967296 plus the sizes of the proper records.
        Assert.Equal(1, run.host.Log.Entries.Count(e =>
            e.Message == "[AssetBundleSystemManager] content list refused: the content set is " + ((1L << 32) + right.records.Sum(r => r.l1)) + " bytes, 2 GiB or more"));

        // The run is still waiting, so its next request picks up the proper list without a new
        // start.
        m_Server.List = right;
        run.RunUntil(() => run.DialogShown, 300);
        Assert.Equal((int)right.records.Sum(r => r.l1), run.manager.GetDownLoadSize());
    }

    [Theory]
    [InlineData(0L, true)]    // 2 GiB less one byte in all: counted and asked
    [InlineData(1L, false)]   // exactly 2 GiB: refused
    public void TheLargestContentSetAcceptedIsOneByteBelowTwoGibibytes(long over, bool accepted)
    {
        var list = m_Server.List;
        long served = list.records.Sum(r => r.l1);
        // Fills the total up to 2147483647 + over. With 1000 bytes served, huge gets 2147482647
        // for over = 0, and the sum is exactly int.MaxValue.
        list.AddRecord("huge", 0xA1u, 1u, (1L << 31) - 1 - served + over);
        m_Server.List = list;

        using var run = Boot();
        // Either outcome ends the wait: the question when the list is accepted, a second request
        // for the list when it is refused.
        run.RunUntil(() => run.DialogShown || run.http.For(ListName).Count() >= 2, 300);

        Assert.Equal(accepted, run.DialogShown);
        Assert.Equal(accepted, run.manager.downloadInited);
        if (accepted) Assert.Equal(int.MaxValue, run.manager.GetDownLoadSize());
        Assert.Equal(!accepted, run.host.Log.ContainsText("content list refused: the content set is " + ((1L << 31) - 1 + over) + " bytes"));
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(1L << 31)]
    [InlineData(long.MaxValue)]   // with a second such size the 64-bit sum would wrap too
    public void ARecordWhoseSizeCannotBeCountedIsRefusedWithTheWholeList(long size)
    {
        var list = m_Server.List;
        // Both records are bad, but the log names odd, the first. Two sizes of long.MaxValue add
        // up to -2 in 64 bits, which a check on the sum alone would let pass, so each size has to
        // be checked by itself.
        list.AddRecord("odd", 0xA1u, 1u, size);
        list.AddRecord("odd2", 0xA2u, 1u, size);
        m_Server.List = list;

        using var run = Boot();
        run.RunUntil(() => run.http.For(ListName).Count() >= 2, 300);

        Assert.False(run.DialogShown);
        Assert.False(run.manager.downloadInited);
        Assert.True(run.host.Log.Contains(LogLevel.Error,
            "[AssetBundleSystemManager] content list refused: the bundle \"odd\" has a size of " + size + " bytes"));
    }
}
