/// <summary>
/// Checks how the bundle manager picks its server, decides whether a bundle must be downloaded,
/// clears cached files and validates bundle names. Each test has its own temporary folder and a
/// host booted over it; Switches replaces that host when a test needs other build switches. Cache
/// puts a file where the manager looks for a downloaded bundle, so a download decision depends on
/// the old record, the new record and that file.
/// </summary>
public class AssetBundleSystemManagerTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-abm-" + Guid.NewGuid().ToString("N"));
    private readonly AssetBundleSystemManager m_Manager = new();
    private TestHost m_Host = null!;

    public AssetBundleSystemManagerTests()
    {
        Directory.CreateDirectory(m_Folder);
        Switches();
    }

    /// <summary>
    /// Read through the host on each use, because Switches replaces the host and its log with it.
    /// </summary>
    private MemoryLogSink m_Log => m_Host.Log;

    public void Dispose()
    {
        // The host runs over this folder, so it is shut down before the folder is deleted.
        m_Host.Dispose();
        Directory.Delete(m_Folder, true);
    }

    // A run over the test's folder whose build turns these switches on (a run's switches are read once, at its start).
    private TestHost Switches(params string[] on)
    {
        var set = new BuiltInResourceSet();
        // The switch list must be registered before the boot below, which is when it is read.
        set.Register(SystemDefine.AssetName, () =>
        {
            var list = Tavern.Content.SystemDefineAsset.Create();
            foreach (var name in on) list.SetSystemDefineData(name, true);
            return list;
        });
        // The first call comes from the constructor, when there is no host yet; later calls end
        // the old run before starting the next.
        if (m_Host is not null) m_Host.Dispose();
        var services = new RunServices { Files = new AppFiles(m_Folder, Path.Combine(m_Folder, "streaming")) };
        return m_Host = TestHost.Boot(null, services, new RunSettings().Set(set));
    }

    /// <summary>
    /// Marks a bundle as downloaded: a file in the data folder named after u1, so 0x10 becomes
    /// 10.asset. Its single byte does not match the record's size of 100, yet it counts as cached,
    /// so the length on disk is not compared.
    /// </summary>
    private void Cache(AssetBundleRecord rec)
    {
        Directory.CreateDirectory(Path.Combine(m_Folder, "data"));
        File.WriteAllBytes(Path.Combine(m_Folder, "data", AssetBundleFileName.BundleFileName(rec.u1)), new byte[] { 1 });
    }

    [Theory]
    [InlineData(new string[0], "release")]
    [InlineData(new[] { "DEBUG_MODE" }, "debug")]
    [InlineData(new[] { "ASSET_BUNDLE_URL" }, "test")]
    [InlineData(new[] { "DEBUG_MODE", "ASSET_BUNDLE_URL" }, "test")]
    public void TheTestServerWinsOverTheDebugServerWhichWinsOverRelease(string[] on, string expected)
    {
        // Reboots with the row's switches before the address is read.
        Switches(on);
        var folders = new Dictionary<string, string>
        {
            ["release"] = AssetBundleSystemManager.m_LoadInternetUrl_Normal_Vorna_Release,
            ["debug"] = AssetBundleSystemManager.m_LoadInternetUrl_Normal_Vorna_Debug,
            ["test"] = AssetBundleSystemManager.m_LoadInternetUrl_Quopal,
        };
        Assert.Equal(folders[expected], AssetBundleSystemManager.BaseUrl);
        // The path is the server's base, the list version 123 as a folder, then the list's own
        // file name.
        Assert.Equal(folders[expected] + "/123/131c8a0.asset", AssetBundleSystemManager.ServerUrl(AssetBundleSystemManager.ListFileName));
    }

    [Theory]
    [InlineData(0x10u, 5u, 100L, false)]   // same record, file cached
    [InlineData(0x11u, 5u, 100L, true)]    // bundle checksum changed
    [InlineData(0x10u, 6u, 100L, true)]    // file checksum changed
    [InlineData(0x10u, 5u, 101L, true)]    // size changed
    public void ABundleIsDownloadedWhenAnyOfItsThreeValuesChanged(uint u1, uint u2, long l1, bool expected)
    {
        var old = new AssetBundleRecord("map", 0x10u, 5u, 100L);
        Cache(old);
        Assert.Equal(expected, m_Manager._CheckLoad_ResToCache(new AssetBundleRecord("map", u1, u2, l1), old));
    }

    [Fact]
    public void WithoutAPreviousRecordOrItsFileEveryBundleIsDownloaded()
    {
        var rec = new AssetBundleRecord("map", 0x10u, 5u, 100L);
        Assert.True(m_Manager._CheckLoad_ResToCache(rec, null));
        Assert.True(m_Manager._CheckLoad_ResToCache(rec, rec));   // the table names it, the file is gone
        Cache(rec);
        Assert.False(m_Manager._CheckLoad_ResToCache(rec, rec));
    }

    [Fact]
    public void AMissingRequestIsLoggedAndNeedsNoDownload()
    {
        // A null request is an error in the log, not an exception, and the answer is that no
        // download is needed.
        Assert.False(m_Manager._CheckLoad_ResToCache(null, null));
        Assert.True(m_Log.Contains(LogLevel.Error, "存在しないアセットバンドルリクエストです"));
    }

    [Fact]
    public void ClearingANamelessRecordWarnsAndDeletesNothing()
    {
        var rec = new AssetBundleRecord("", 0x10u, 5u, 100L);
        // The file exists beforehand, so its survival shows that the empty name stopped the
        // deletion. The second call has the same checksum with a name, and that one removes the
        // file.
        Cache(rec);
        m_Manager._ClearCache(rec);
        Assert.True(m_Log.Contains(LogLevel.Warning, "[AssetBundleSystemManager] Argument Error"));
        Assert.True(File.Exists(Path.Combine(m_Folder, "data", "10.asset")));

        m_Manager._ClearCache(new AssetBundleRecord("map", 0x10u, 5u, 100L));
        Assert.False(File.Exists(Path.Combine(m_Folder, "data", "10.asset")));
    }

    [Fact]
    public void InStreamingModeEverythingCountsAsCachedAndNothingIsDownloaded()
    {
        Switches(SystemDefine.ASSET_BUNDLE_STMODE);
        var rec = new AssetBundleRecord("map", 0x10u, 5u, 100L);
        Assert.True(m_Manager.IsCached(rec));
        Assert.False(m_Manager._CheckLoad_ResToCache(rec, null));
        // The list holds a 100-byte record with no cached file, so a size of 0 comes from the mode
        // and not from an empty list.
        m_Manager.m_AssetBundleInfo = new AssetBundleInfo(123);
        m_Manager.m_AssetBundleInfo.AddRecord(rec);
        Assert.Equal(0, m_Manager.GetDownLoadSize());
    }

    [Fact]
    public void NothingIsOpenUntilOpenedAndNoListMeansNothingToDownload()
    {
        Assert.Null(m_Manager.GetAssetBundle("title"));
        Assert.Equal(-1, m_Manager._GetAssetBundleDataNo("title"));
        Assert.Null(m_Manager._isInitLoadList("title"));
        Assert.Null(m_Manager._isInitLoadList(""));
        Assert.Equal(0, m_Manager.GetDownLoadSize());
        Assert.False(m_Manager.IsCached(null));
        // Before anything is started the manager reports itself as waiting and loading, but not as
        // initialised.
        Assert.True(m_Manager.downloadStartWait);
        Assert.True(m_Manager.IsLoading());
        Assert.False(m_Manager.downloadInited);
    }

    /// <summary>
    /// Path separators, dots, hyphens, capitals and the empty name are refused. The line-break rows
    /// matter because in .NET a pattern ending in $ also matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("exceldb", true)]
    [InlineData("map_00", true)]
    [InlineData("village_12", true)]
    [InlineData("Title", false)]
    [InlineData("../data", false)]
    [InlineData("a/b", false)]
    [InlineData("map-00", false)]
    [InlineData("", false)]
    [InlineData("exceldb\n", false)]
    [InlineData("exceldb\r\n", false)]
    public void BundleNamesAreLowerCaseLettersDigitsAndUnderscores(string name, bool valid)
        => Assert.Equal(valid, AssetBundleSystemManager.IsValidBundleName(name));
}
