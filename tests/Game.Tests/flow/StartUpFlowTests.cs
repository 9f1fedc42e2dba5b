/// <summary>What the classes of these flows share; xunit runs the classes side by side.</summary>
public abstract class StartUpFlowTestsBase : FlowTestBase
{
    protected readonly Xunit.Abstractions.ITestOutputHelper m_Output;

    protected StartUpFlowTestsBase(Xunit.Abstractions.ITestOutputHelper output) => m_Output = output;

    protected void Report(string what, StartUpRun run)
        => m_Output.WriteLine($"{what}: {run.host.FrameCount} frames to the common scene, {run.host.FrameCount / 60.0:0.00} s at 60 frames a second");

    protected static void AssertCacheMatches(StartUpRun run, AssetBundleInfo list)
    {
        foreach (var rec in list.records)
        {
            var bytes = File.ReadAllBytes(run.CachePath(AssetBundleFileName.BundleFileName(rec.u1)));
            Assert.Equal(rec.u2, CRCHelper.Compute(bytes));
        }
        Assert.DoesNotContain(run.CacheFiles(), f => !f.EndsWith(".asset", StringComparison.Ordinal));
    }

    // A request finished on frame D is seen done on D + 1, judged on D + 2, and retried after 0.5 s of frames
    // counted from that one: 30 frames at 1/60 s (their single-precision sum first reaches 0.5 on the 30th).
    protected const int RetryGap = 31;

    // The list is fetched again only when the cached copy is missing (or of another version).
    protected void ForgetCachedList() => File.Delete(CacheFile(ListName));
}

/// <summary>
/// Start-up from the start scene to the common scene, frame by frame, against the content server on
/// 127.0.0.1 through the engine's real web client.
/// </summary>
public class StartUpFlowTests : StartUpFlowTestsBase
{
    public StartUpFlowTests(Xunit.Abstractions.ITestOutputHelper output) : base(output) { }

    [Fact]
    public void FirstStartAfterInstallFetchesTheListAsksTheWholeSizeAndDownloadsEverything()
    {
        using var run = Boot();
        var list = m_Server.List;

        run.RunUntil(() => run.DialogShown, 600);
        m_Output.WriteLine($"first start: the size question shows on frame {run.host.FrameCount}");
        Assert.Equal(1, m_Server.server.RequestCount(ListName));
        Assert.Equal((int)m_Server.TotalSize, run.manager.GetDownLoadSize());
        Assert.Equal("Check", run.dialog.lebelText!.text);
        Assert.Contains("Additional Data: Approx. " + ByteSizeText.Format(m_Server.TotalSize) + "\n", run.dialog.messageText!.text);
        Assert.Equal("Yes", run.dialog.yesText!.text);
        Assert.Equal("No", run.dialog.noText!.text);

        run.TapYes();
        run.RunToCommonScene();

        foreach (var rec in list.records) Assert.Equal(1, m_Server.server.RequestCount(AssetBundleFileName.BundleFileName(rec.u1)));
        AssertCacheMatches(run, list);
        Assert.Equal(list.records.Select(r => (r.s1, r.u1)), run.StoredTable!.records.Select(r => (r.s1, r.u1)));

        var expected = new List<(int, int, string?)>();
        string[] initial = run.manager.initLoadAssetBundle;
        for (int i = 0; i < initial.Length; i++) expected.Add((i, 20, initial[i]));
        expected.Add((18, 20, "CustomShaderVariantCollection WarmUp"));
        expected.Add((19, 20, "CustomShaderVariantCollection WarmUp"));
        expected.Add((20, 20, "ShaderVariants WarmUp"));
        expected.Add((0, 0, "GameSystem Load"));
        Assert.Equal(expected, run.opening);

        Assert.Equal(((int)m_Server.TotalSize, (int)m_Server.TotalSize), (run.downloading[^2].num, run.downloading[^2].max));
        Assert.Equal((0, 0, (string?)null), run.downloading[^1]);
        Assert.Equal(18, run.manager.m_LoadedAssetBundleList.Count(d => d.assetBundle is not null));
        Assert.Equal(1, run.handOvers);

        // the root's loading: one step a frame up to the tables, 66 tables, 12 menu templates, 30 sound effects
        var seen = run.rootLoading.Select(r => r.pos).ToList();
        // the root's first frame is also step 0's: the counter is 1 when first seen
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.Take(5));
        int at71 = seen.IndexOf(71), at83 = seen.IndexOf(83), at113 = seen.IndexOf(113), at114 = seen.IndexOf(114);
        Assert.True(at71 > 4 && at83 > at71 && at113 > at83 && at114 == at113 + 1, string.Join(",", seen));
        Assert.Equal(114, seen[^1]);
        Assert.Equal("Loading data...4 / 100", run.rootLoading[4].text);
        Assert.Equal("Loading data...62 / 100", run.rootLoading[at71].text);
        Assert.Equal("Loading data...100 / 100", run.rootLoading[at114].text);
        Report("first start, answered at once", run);
        m_Output.WriteLine("loading counter by frame: " + string.Join(" ", run.rootLoading.Select((r, i) => $"{r.pos}@{run.rootLoadingFrames[i]}")));

        // the title: its music, Load and Continue disabled on a fresh install, the buttons after the touch
        int titleFrames = run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init, 300);
        m_Output.WriteLine($"first start: the title is ready {titleFrames} frames after the hand-over, on frame {run.host.FrameCount}; {run.Phases()}");
        Assert.Equal((int)BGMLabel.BGM_TITLE, SoundManager.I!.GetPlayBGMID());
        var title = TitleManager.I!;
        Assert.False(title.loadButton!.interactable);
        Assert.False(title.continueButton!.interactable);

        // input comes back at the end of the title's fade-in
        run.RunUntil(() => !SceneChangeManager.I!.isFade && EventSystem.current is { enabled: true }, 120);
        run.host.Tap("TitleCanvas/TitleObject/TouchScreen");
        run.RunUntil(() => run.host.FindObject("TitleCanvas/TitleObject/Buttons").activeInHierarchy, 60);
        run.host.Tap("TitleCanvas/TitleObject/Buttons/NewGameButton");
        run.RunUntil(() => ScpController.I!.isEnable(), 120);
        Assert.True(GlobalParam.openingFlag);
        Assert.Equal(GlobalDefine.JEWEL_INIT_GET, GlobalParam.jewel);
        Assert.True(GlobalParam.saveSystem.jewelInitGet);
        run.host.AssertNoErrors();
    }

    [Fact]
    public void ASecondStartWithACompleteCacheAsksNothingAndRequestsNothing()
    {
        WarmUpCache();
        int requestsBefore = m_Server.server.Requests.Count;

        using var run = Boot();
        run.RunUntil(() => run.driver.m_State >= StartManager.eState.LoadAssetBundle, 600);
        Assert.Equal(0, run.manager.GetDownLoadSize());
        run.RunToCommonScene();

        Assert.Equal(requestsBefore, m_Server.server.Requests.Count);
        Assert.False(run.DialogShown);
        Assert.Empty(run.http.made);
        Assert.Equal(1, run.handOvers);
        run.host.AssertNoErrors();
        Report("start with a complete cache", run);
        run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init, 300);
        m_Output.WriteLine($"start with a complete cache: the title is ready on frame {run.host.FrameCount}; {run.Phases()}");
        // the player slots and the autosave are empty still: Load and Continue stay off
        Assert.False(TitleManager.I!.loadButton!.interactable);
        Assert.False(TitleManager.I.continueButton!.interactable);
        run.host.AssertNoErrors();
    }

    [Fact]
    public void OneChangedBundleIsTheOnlyDownloadAndItsOldFileGoesFirst()
    {
        WarmUpCache();
        ForgetCachedList();
        var (before, after) = m_Server.ChangeBundle("title");
        string oldFile = AssetBundleFileName.BundleFileName(before.u1);
        string newFile = AssetBundleFileName.BundleFileName(after.u1);

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        Assert.Equal((int)after.l1, run.manager.GetDownLoadSize());
        Assert.Contains(ByteSizeText.Format(after.l1), run.dialog.messageText!.text);
        Assert.True(File.Exists(run.CachePath(oldFile)));

        run.TapYes();
        run.RunUntil(() => run.http.For(newFile).Any(), 100);
        Assert.False(File.Exists(run.CachePath(oldFile)));   // deleted before the download starts
        run.RunToCommonScene();

        Assert.Equal(new[] { ListName, newFile }, run.http.made.Select(t => t.fileName));
        Assert.Equal(after.u1, run.StoredTable!.GetRecord("title")!.u1);
        AssertCacheMatches(run, m_Server.List);
        run.host.AssertNoErrors();
    }

    [Fact]
    public void ABundleDroppedFromTheListLosesItsFileAndItsStoredRecord()
    {
        WarmUpCache();
        ForgetCachedList();
        var dropped = m_Server.DropBundle("debug");
        string file = AssetBundleFileName.BundleFileName(dropped.u1);

        using var run = Boot();
        run.RunUntil(() => AssetBundleSystemManager.IsActive(false) && run.manager.downloadInited, 600);
        Assert.False(File.Exists(run.CachePath(file)));
        Assert.Null(run.StoredTable!.GetRecord("debug"));
        Assert.Null(run.manager.m_OldAssetBundleTable!.GetRecord("debug"));

        run.RunToCommonScene();
        Assert.Equal(new[] { ListName }, run.http.made.Select(t => t.fileName));   // nothing else to download
        Assert.Null(run.manager.GetAssetBundle("debug"));
        Assert.Null(run.StoredTable!.GetRecord("debug"));
    }

    [Fact]
    public void ACachedListOfAnotherVersionIsFetchedAgain()
    {
        WarmUpCache();
        var other = m_Server.List;
        other.version = BuildParam.ASSET_BUNDLE_VERSION - 1;
        using (var probe = Boot()) File.WriteAllBytes(probe.CachePath(ListName), other.ToListFile());

        using var run = Boot();
        run.RunToCommonScene();
        Assert.Equal(new[] { ListName }, run.http.made.Select(t => t.fileName));
        Assert.Equal(BuildParam.ASSET_BUNDLE_VERSION, run.manager.m_AssetBundleInfo!.version);
        Assert.False(run.DialogShown);
    }
}

/// <summary>Start-up fetching again what failed, stalled or came wrong.</summary>
public class StartUpRetryFlowTests : StartUpFlowTestsBase
{
    public StartUpRetryFlowTests(Xunit.Abstractions.ITestOutputHelper output) : base(output) { }

    // Frames of 1/60 s with real time keeping pace (a phone), and frames of 1/3 s that real time trails at 1/8 s each
    // (the console's frames, run ahead of the world): the pauses and the stall watch count the real time. At 1/8 s
    // a frame, 0.5 s is reached on the 4th frame and 30 s passed on the 241st; at 1/60 s on the 30th and the 1801st.
    public static TheoryData<float, float, int> PauseTimes => new()
    {
        { 1f / 60f, 1f / 60f, RetryGap },
        { 1f / 3f, 1f / 8f, 5 },
    };

    // the frames until the watch passes 30 s, and the frames of the pause after the abort but its own
    public static TheoryData<float, float, int, int> StallTimes => new()
    {
        { 1f / 60f, 1f / 60f, 1801, 29 },
        { 1f / 3f, 1f / 8f, 241, 3 },
    };

    [Theory]
    [MemberData(nameof(PauseTimes))]
    public void AServedFileWithAWrongChecksumIsDownloadedAgainHalfASecondLater(float frameTime, float realTime, int retryGap)
    {
        var rec = m_Server.List.GetRecord("exceldb")!;
        string file = AssetBundleFileName.BundleFileName(rec.u1);
        m_Server.server.Misbehave(Tavern.Loopback.ServerFault.WrongChecksum, 1, file);

        using var run = Boot();
        run.host.FrameTime = frameTime;
        run.host.RealTimePerFrame = realTime;
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunToCommonScene();

        var tries = run.http.For(file).ToList();
        Assert.True(tries.Count == 2, "tries (made, done): " + string.Join(", ", tries.Select(t => (t.frameMade, t.frameDone, t.request.Error))));
        // Made and finished on frame D, seen done on D + 1, checked on D + 2, then 0.5 s of real time counted
        // from that frame on: 30 frames at 60 a second, the last of them D + 31 making the new request.
        Assert.Equal(tries[0].frameMade, tries[0].frameDone);
        Assert.Equal(retryGap, tries[1].frameMade - tries[0].frameDone);
        AssertCacheMatches(run, m_Server.List);
    }

    [Theory]
    [InlineData(Tavern.Loopback.ServerFault.NotFound)]
    [InlineData(Tavern.Loopback.ServerFault.ServerError)]
    [InlineData(Tavern.Loopback.ServerFault.CutShort)]
    public void AFailedRequestIsRetriedHalfASecondAfterItEndsNotAfterTheStallWatch(Tavern.Loopback.ServerFault fault)
    {
        var rec = m_Server.List.GetRecord("scp")!;
        string file = AssetBundleFileName.BundleFileName(rec.u1);
        m_Server.server.Misbehave(fault, 1, file);
        m_Server.server.Misbehave(fault, 1, ListName);

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunToCommonScene();

        foreach (var name in new[] { ListName, file })
        {
            var tries = run.http.For(name).ToList();
            Assert.Equal(2, tries.Count);
            Assert.Equal(RetryGap, tries[1].frameMade - tries[0].frameDone);
        }
        AssertCacheMatches(run, m_Server.List);
    }

    [Theory]
    [MemberData(nameof(StallTimes))]
    public void AStalledDownloadIsAbortedAfterThirtySecondsWithoutProgressAndStartedAgain(float frameTime, float realTime, int stallFrames, int pauseFrames)
    {
        var rec = m_Server.List.GetRecord("map")!;
        string file = AssetBundleFileName.BundleFileName(rec.u1);
        m_Server.server.Misbehave(Tavern.Loopback.ServerFault.Stall, 1, file);

        using var run = Boot();
        run.host.FrameTime = frameTime;
        run.host.RealTimePerFrame = realTime;
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunUntil(() => run.http.For(file).Any(t => t.frameDone >= 0), 3000);
        var first = run.http.For(file).First();
        // Made on frame M, the served half seen on M + 1, then the frames of real time in single precision until the
        // watch passes 30 s (on M + 1 + those frames), and the abort on the frame after.
        Assert.Equal(1 + stallFrames + 1, first.frameDone - first.frameMade);
        Assert.DoesNotContain(run.CacheFiles(), f => f.StartsWith(file, StringComparison.Ordinal));   // the partial file is gone

        run.RunToCommonScene();
        var tries = run.http.For(file).ToList();
        Assert.Equal(2, tries.Count);
        // The pause starts on the abort's own frame (30 frames at 1/60 s), the last making the new request.
        Assert.Equal(pauseFrames, tries[1].frameMade - tries[0].frameDone);
        AssertCacheMatches(run, m_Server.List);
    }

    [Fact]
    public void AServedListOfAnotherVersionIsFetchedAgainUntilTheRightOneComes()
    {
        var right = m_Server.List;
        var wrong = m_Server.List;
        wrong.version = BuildParam.ASSET_BUNDLE_VERSION + 1;
        m_Server.List = wrong;

        using var run = Boot();
        run.RunUntil(() => run.http.For(ListName).Any(t => t.frameDone >= 0), 300);
        m_Server.List = right;
        run.RunUntil(() => run.DialogShown, 600);

        var tries = run.http.For(ListName).ToList();
        Assert.Equal(2, tries.Count);
        Assert.Equal(RetryGap, tries[1].frameMade - tries[0].frameDone);
    }
}

/// <summary>Start-up after a file deleted by hand, and the answers to the size question.</summary>
public class StartUpAnswerFlowTests : StartUpFlowTestsBase
{
    public StartUpAnswerFlowTests(Xunit.Abstractions.ITestOutputHelper output) : base(output) { }

    [Fact]
    public void ACachedFileDeletedByHandIsDownloadedAgain()
    {
        WarmUpCache();
        var rec = m_Server.List.GetRecord("sound")!;
        string file = AssetBundleFileName.BundleFileName(rec.u1);
        using (var probe = Boot()) File.Delete(probe.CachePath(file));

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        Assert.Equal((int)rec.l1, run.manager.GetDownLoadSize());
        run.TapYes();
        run.RunToCommonScene();

        Assert.Equal(new[] { file }, run.http.made.Select(t => t.fileName));   // the list itself came from the cache
        AssertCacheMatches(run, m_Server.List);
        run.host.AssertNoErrors();
    }

    [Fact]
    public void NoThenNoAsksTheSizeAgainReadAnew()
    {
        WarmUpCache();
        var sound = m_Server.List.GetRecord("sound")!;
        var map = m_Server.List.GetRecord("map")!;
        string soundFile = AssetBundleFileName.BundleFileName(sound.u1);
        string mapFile = AssetBundleFileName.BundleFileName(map.u1);
        string keep = Path.Combine(m_AppData, "kept.asset");
        using (var probe = Boot())
        {
            File.Move(probe.CachePath(soundFile), keep);
            File.Delete(probe.CachePath(mapFile));
        }

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        Assert.Contains(ByteSizeText.Format(sound.l1 + map.l1), run.dialog.messageText!.text);

        run.TapNo();
        Assert.True(run.DialogShown);
        Assert.Equal("Quit the game?", run.dialog.messageText!.text);
        File.Move(keep, run.CachePath(soundFile));   // the sound bundle is back before the second answer

        run.TapNo();
        run.RunUntil(() => run.DialogShown && run.dialog.messageText!.text.Contains("Start the download?"), 10);
        Assert.Contains("Approx. " + ByteSizeText.Format(map.l1) + "\n", run.dialog.messageText!.text);
        Assert.Equal(0, run.device.QuitRequestCount);

        run.TapYes();
        run.RunToCommonScene();
        Assert.Equal(new[] { mapFile }, run.http.made.Select(t => t.fileName));
    }

    [Fact]
    public void NoThenYesQuitsTheApp()
    {
        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        run.TapNo();
        run.TapYes();
        run.Step(3);

        Assert.True(run.device.QuitRequestCount >= 3);   // asked every frame until the app goes
        Assert.True(run.host.Runtime.QuitRequested);
        Assert.Equal(StartManager.eState.EndDialogWait, run.driver.m_State);
        Assert.DoesNotContain(run.http.made, t => t.fileName != ListName);
    }
}
