/// <summary>Start-up behaviours that would be real faults if they broke, one case each.</summary>
public abstract class LandedStartUpFlowTestsBase : FlowTestBase
{
    private static readonly string[] s_Behaviours =
    {
        "the hand-over to the common root waits while the root is still loading",
        "the loading cover and the loading text are shown and hidden in their turn",
        "the first open bundle (index 0) is unloaded, reopened and pooled like any other",
        "an unloaded bundle's file is closed, not only dropped from the register",
        "progress is reported while a download is under way",
        "the downloaded bytes count the cached part of the set",
        "a record of size 0 is downloaded without a size question",
    };

    /// <summary>The behaviours of one class: the first four, or the rest; xunit runs the classes side by side.</summary>
    public static TheoryData<string> Cases(bool first) => new(first ? s_Behaviours[..4] : s_Behaviours[4..]);

    protected void Check(string behaviour)
    {
        switch (Array.IndexOf(s_Behaviours, behaviour))
        {
            case 0: HandOverWaitsForTheRoot(); break;
            case 1: CoverAndTextInTheirTurn(); break;
            case 2: FirstBundleReopenedAndPooled(); break;
            case 3: UnloadedBundleFileClosed(); break;
            case 4: ProgressWhileDownloading(); break;
            case 5: BytesCountTheCachedPart(); break;
            case 6: SizeZeroRecord(); break;
            default: throw new ArgumentException(behaviour);
        }
    }

    private record struct Frame(int frame, StartManager.eState state, bool cover, bool text, bool loading, GameSystem? root, bool rootLoading, int handOvers);

    // Each frame of a start, seen after the frame, until the hand-over has happened.
    private static List<Frame> Trace(StartUpRun run, bool answerYes)
    {
        var frames = new List<Frame>();
        for (int i = 0; i < 4000 && (frames.Count == 0 || frames[^1].handOvers == 0); i++)
        {
            if (answerYes && run.DialogShown) run.TapYes();
            else run.Step(1);
            var root = run.commonRoot;
            bool loading = !AssetBundleSystemManager.IsActive(false) || run.manager.m_Loading;
            frames.Add(new Frame(run.host.FrameCount, run.driver.m_State, run.driver.LoadObject!.activeSelf, run.driver.loadingText!.sceneObject.activeSelf,
                loading, root, root is { isLoad: true }, run.handOvers));
        }
        return frames;
    }

    private void HandOverWaitsForTheRoot()
    {
        WarmUpCache();
        using var run = Boot();
        var frames = Trace(run, answerYes: false);

        int appears = frames.FindIndex(f => f.root is not null);
        int loaded = frames.FindIndex(f => f.root is not null && !f.rootLoading);
        Assert.True(appears >= 0 && loaded > appears);
        // The root loads for its own frames, and start-up waits through every one of them.
        // (its sequence has seventeen steps of at least a frame each, the first in the frame it appears)
        Assert.True(loaded - appears >= 16, $"{loaded - appears} frames");
        Assert.All(frames.Take(loaded), f => Assert.Equal(0, f.handOvers));
        Assert.All(frames.Skip(appears).Take(loaded - appears), f => Assert.Equal(StartManager.eState.LoadCommonSystemWait, f.state));
        // Seen done in the frame it finished or the next (the root's routine may step after the driver's), the
        // hand-over comes on the frame after that.
        int end = frames.FindIndex(f => f.state == StartManager.eState.End);
        Assert.InRange(end, loaded, loaded + 1);
        Assert.Equal((StartManager.eState.Wait, 1), (frames[end + 1].state, frames[end + 1].handOvers));
        Assert.Same(frames[^1].root, run.commonRoot);
    }

    private void CoverAndTextInTheirTurn()
    {
        using var run = Boot();
        var frames = Trace(run, answerYes: true);

        int working = frames.FindIndex(f => f.state == StartManager.eState.LoadAssetBundleWait);
        int appears = frames.FindIndex(f => f.root is not null);
        // Hidden from the splash screen until the answer, the question's frames among them.
        Assert.All(frames.Take(working), f => Assert.False(f.cover, f.ToString()));
        // Shown from the answer, through the downloads and the opening, until the root is there.
        Assert.All(frames.Skip(working).Take(appears + 1 - working), f => Assert.True(f.cover, f.ToString()));
        // The root is found on the frame after it appears, already counting, and the cover goes for good.
        Assert.All(frames.Skip(appears + 1), f => Assert.False(f.cover, f.ToString()));
        // The progress line is up while the manager works and goes with its last report.
        Assert.All(frames, f => Assert.Equal(f.loading, f.text));
        Assert.Contains(frames, f => !f.loading);
    }

    private void FirstBundleReopenedAndPooled()
    {
        WarmUpCache();
        using var run = Boot();
        RunThrough(run);
        var manager = run.manager;
        Assert.Equal(0, manager._GetAssetBundleDataNo("shader"));
        var first = manager.GetAssetBundle("shader")!;
        string asset = first.GetAllAssetNames()[0];

        manager.UnloadAssetBundle("shader");
        Assert.Null(manager.GetAssetBundle("shader"));
        Assert.False(first.isOpen);
        Assert.Equal(17, manager.m_LoadedAssetBundleList.Count);
        var pool = new Pool_Resources();
        pool.Load("", "shader", asset);
        Assert.Null(pool.GetData("shader", asset));   // nothing to load from while it is closed

        var reopen = manager.StartRoutine(manager.ILoadAssetBundle("shader", true));
        run.RunUntil(() => reopen.isDone, 10);
        Assert.Equal(17, manager._GetAssetBundleDataNo("shader"));   // registered again, last
        Assert.Empty(run.http.made);
        pool.Load("", "shader", asset);
        Assert.NotNull(pool.GetData("shader", asset));
    }

    private void UnloadedBundleFileClosed()
    {
        WarmUpCache();
        using var run = Boot();
        RunThrough(run);
        var title = run.manager.GetAssetBundle("title")!;

        run.manager.UnloadAssetBundle("title");

        Assert.False(title.isOpen);
        Assert.Equal(-1, run.manager._GetAssetBundleDataNo("title"));
    }

    private void ProgressWhileDownloading()
    {
        var sound = m_Server.List.GetRecord("sound")!;
        string file = AssetBundleFileName.BundleFileName(sound.u1);
        long before = m_Server.BytesBefore("sound");
        int total = (int)m_Server.TotalSize;
        // Half the file is served, then the server holds the rest back.
        m_Server.server.Misbehave(Tavern.Loopback.ServerFault.Stall, 1, file);

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunUntil(() => run.http.For(file).Any(), 300);
        run.Step(3);

        // The list gives the served file's size; the half the server gave (rounded down) is in, reported every frame.
        long size = new FileInfo(Path.Combine(m_Server.VersionFolder, file)).Length;
        Assert.Equal(size, sound.l1);
        int given = (int)(size / 2);
        var half = ((int)before + given, total, (string?)"sound");
        Assert.Equal(new[] { half, half, half }, run.downloading.TakeLast(3));
        Assert.Equal("Downloading data..." + ByteSizeText.Format(before + given) + " / " + ByteSizeText.Format(total), run.driver.loadingText!.text);
    }

    private void BytesCountTheCachedPart()
    {
        WarmUpCache();
        var map = m_Server.List.GetRecord("map")!;
        File.Delete(CacheFile(map));
        int before = (int)m_Server.BytesBefore("map");
        int total = (int)m_Server.TotalSize;

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        Assert.Equal((int)map.l1, run.manager.GetDownLoadSize());
        run.TapYes();
        run.RunToCommonScene();

        // The bundles before it count as done; the request is seen done on the frame after it was made.
        Assert.Equal(new (int, int, string?)[] { (before, total, "map"), (before + (int)map.l1, total, "map"), (0, 0, null) }, run.downloading);
    }

    private void SizeZeroRecord()
    {
        WarmUpCache();
        File.Delete(CacheFile(ListName));
        const uint blank = 0xB1A4u;
        string file = AssetBundleFileName.BundleFileName(blank);
        File.WriteAllBytes(Path.Combine(m_Server.VersionFolder, file), Array.Empty<byte>());
        var list = m_Server.List;
        list.AddRecord("blank", blank, 0u, 0L);   // the checksum of no bytes is 0
        m_Server.List = list;

        using var run = Boot();
        var frames = Trace(run, answerYes: false);

        Assert.DoesNotContain(frames, f => f.state == StartManager.eState.DownloadDialogWait);
        Assert.Equal(new[] { ListName, file }, run.http.made.Select(t => t.fileName));
        Assert.Equal(Array.Empty<byte>(), File.ReadAllBytes(CacheFile(file)));
        Assert.Equal(blank, run.StoredTable!.GetRecord("blank")!.u1);

        using var again = Boot();
        RunThrough(again);
        Assert.Empty(again.http.made);
        Assert.Contains(file, again.CacheFiles());
    }

}

/// <summary>Start-up behaviours of the hand-over and the bundles opened.</summary>
public class LandedStartUpFlowTests : LandedStartUpFlowTestsBase
{
    [Theory]
    [MemberData(nameof(Cases), true)]
    public void Pinned(string behaviour) => Check(behaviour);
}

/// <summary>Start-up behaviours of the download's progress and sizes.</summary>
public class LandedDownloadFlowTests : LandedStartUpFlowTestsBase
{
    [Theory]
    [MemberData(nameof(Cases), false)]
    public void Pinned(string behaviour) => Check(behaviour);
}
