/// <summary>What the classes of these flows share; xunit runs the classes side by side.</summary>
public abstract class CacheRepairFlowTestsBase : FlowTestBase
{
    protected const string Repaired = "[AssetBundleSystemManager] the cached bundle exceldb cannot be opened (bundle refused by its checksum): downloading it again";

    protected const string Missing = "[AssetBundleSystemManager] the cached file of exceldb is missing: downloading it again";

    private static readonly (string how, string logLine)[] s_Damages =
    {
        ("cut short", Repaired),
        ("zero-filled", Repaired),
        ("one byte flipped", Repaired),
        ("missing", Missing),
    };

    /// <summary>The damages of one class: the first two, or the rest; xunit runs the classes side by side.</summary>
    public static TheoryData<string, string> Damages(bool first)
    {
        var data = new TheoryData<string, string>();
        foreach (var (how, logLine) in first ? s_Damages[..2] : s_Damages[2..]) data.Add(how, logLine);
        return data;
    }

    protected void Damage(string how, string path)
    {
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "zero-filled": File.WriteAllBytes(path, new byte[bytes.Length]); break;
            case "one byte flipped":
                bytes[bytes.Length / 2] ^= 0x01;
                File.WriteAllBytes(path, bytes);
                break;
            case "missing": File.Delete(path); break;
        }
    }

    protected void AssertRepairedAtTheNextStart(string how, string logLine)
    {
        WarmUpCache();
        var exceldb = m_Server.List.GetRecord("exceldb")!;
        string file = AssetBundleFileName.BundleFileName(exceldb.u1);
        Damage(how, CacheFile(exceldb));

        using var run = Boot();
        RunThrough(run);

        Assert.Equal(new[] { file }, run.http.made.Select(t => t.fileName));
        Assert.True(run.host.Log.Contains(LogLevel.Warning, logLine), how);
        Assert.False(run.host.Log.ContainsText("going on without it"));
        Assert.Equal(exceldb.u2, CRCHelper.Compute(File.ReadAllBytes(CacheFile(exceldb))));
        Assert.Equal(exceldb.u1, run.StoredTable!.GetRecord("exceldb")!.u1);
        // In its own place among the initial bundles (the third), opened.
        Assert.Equal(2, run.manager._GetAssetBundleDataNo("exceldb"));
        Assert.Equal(18, run.manager.m_LoadedAssetBundleList.Count(d => d.assetBundle is not null));
        // A fresh download while opening is shown on the progress line too, whole once verified (the pass fetches a missing one).
        if (logLine == Repaired) Assert.Equal(((int)exceldb.l1, (int)exceldb.l1, "exceldb"), run.downloading[^1]!);

        var excel = new ExcelDBController();
        int count = 0;
        var routine = excel.LoadExcelData(() => count++);
        while (routine.MoveNext()) { }
        Assert.Equal(66, count);
        Assert.Equal("Herb Tonic", excel.GetData(ItemLabel.ITEM_01)!.ItemName_en);
        Assert.Equal(1, run.handOvers);
    }
}

/// <summary>What follows a cache repair, the next start, a start cut short and a scene change.</summary>
public class CacheRepairAfterFlowTests : CacheRepairFlowTestsBase
{
    [Fact]
    public void AStartAfterTheRepairFindsTheCacheWholeAndFetchesNothing()
    {
        WarmUpCache();
        var exceldb = m_Server.List.GetRecord("exceldb")!;
        Damage("zero-filled", CacheFile(exceldb));
        using (var repair = Boot()) RunThrough(repair);

        using var run = Boot();
        RunThrough(run);

        Assert.Empty(run.http.made);
        Assert.NotNull(run.manager.GetAssetBundle("exceldb"));
        run.host.AssertNoErrors();
    }

    [Fact]
    public void TheDamagedFileAndItsStoredRecordGoBeforeTheFreshDownloadSoAStartCutShortThenAsksForIt()
    {
        WarmUpCache();
        var exceldb = m_Server.List.GetRecord("exceldb")!;
        string file = AssetBundleFileName.BundleFileName(exceldb.u1);
        Damage("one byte flipped", CacheFile(exceldb));
        m_Server.server.Misbehave(Tavern.Loopback.ServerFault.Stall, 1, file);

        using (var cut = Boot())
        {
            cut.RunUntil(() => cut.http.For(file).Any(), 600);
            cut.Step(2);
            Assert.False(File.Exists(CacheFile(exceldb)));
            Assert.Null(cut.StoredTable!.GetRecord("exceldb"));
        }   // the app ends half-way through the download

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        Assert.Equal((int)exceldb.l1, run.manager.GetDownLoadSize());
        run.TapYes();
        run.RunToCommonScene();
        Assert.NotNull(run.manager.GetAssetBundle("exceldb"));
    }

    [Fact]
    public void ABundleDamagedAfterStartUpIsRepairedWhenASceneChangeOpensItAgain()
    {
        WarmUpCache();
        using var run = Boot();
        RunThrough(run);
        var title = m_Server.List.GetRecord("title")!;
        run.manager.UnloadAssetBundle("title");
        File.WriteAllBytes(CacheFile(title), new byte[title.l1]);

        var open = run.manager.StartRoutine(run.manager.ILoadAssetBundle("title", true));
        run.RunUntil(() => open.isDone, 100);

        Assert.NotNull(run.manager.GetAssetBundle("title"));
        Assert.Equal(new[] { AssetBundleFileName.BundleFileName(title.u1) }, run.http.made.Select(t => t.fileName));
        Assert.True(run.host.Log.Contains(LogLevel.Warning,
            "[AssetBundleSystemManager] the cached bundle title cannot be opened (bundle refused by its checksum): downloading it again"));
        Assert.False(run.host.Log.ContainsText("LoadAssetBundle Error"));
    }
}

/// <summary>A cached bundle damaged the way phones damage files is fetched again at the next start, and the game goes on with it.</summary>
public class CacheRepairFlowTests : CacheRepairFlowTestsBase
{
    [Theory]
    [MemberData(nameof(Damages), true)]
    public void ADamagedCachedBundleIsDownloadedAgainOpenedAndItsTablesLoad(string how, string logLine) => AssertRepairedAtTheNextStart(how, logLine);
}

/// <summary>A cached bundle with a flipped byte, or missing, is fetched again at the next start, and the game goes on with it.</summary>
public class CacheRepairFlippedOrMissingFlowTests : CacheRepairFlowTestsBase
{
    [Theory]
    [MemberData(nameof(Damages), false)]
    public void ADamagedCachedBundleIsDownloadedAgainOpenedAndItsTablesLoad(string how, string logLine) => AssertRepairedAtTheNextStart(how, logLine);
}
