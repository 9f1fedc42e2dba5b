/// <summary>
/// Exercises Pool_Resources against the fixture's bundle "sound": pooling by bundle and name,
/// direct and asynchronous loads, clearing, failures and the busy flag. Tests load through the
/// pool, then check GetData, m_PoolInfoList, the log and bundleAsks. Asynchronous loads are
/// routines that progress only while the fixture's host steps frames. xUnit builds a new instance
/// of the class for each test, so each starts with a fresh fixture, count and log.
/// </summary>
public class Pool_ResourcesTests : IDisposable
{
    private readonly PoolFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// A negative list number means the bundle has no list yet; that counts as 0 entries, so
    /// callers need not tell "no list" from "empty list".
    /// </summary>
    private static int Count(Pool_Resources pool, string bundle)
    {
        int no = pool._GetAssetBundleListNo(bundle);
        return no < 0 ? 0 : pool.m_PoolInfoList[no].List.Count;
    }

    [Fact]
    public void LoadingAPairTwiceAddsOneEntryAndAsksTheBundleOnce()
    {
        var pool = m_Fx.Pool();
        pool.Load("", "sound", "se_coin");
        pool.Load("", "sound", "se_coin");

        Assert.Equal(1, Count(pool, "sound"));
        Assert.Equal(1, m_Fx.bundleAsks);
        // The pool must hand out the very object the bundle holds, not an equal one.
        Assert.Same(m_Fx.sound.LoadAsset("se_coin"), pool.GetData("sound", "se_coin"));
        Assert.False(pool.isBusy);
    }

    [Fact]
    public void TwoAsynchronousLoadsOfOnePairInOneFrameAddOneEntry()
    {
        var pool = m_Fx.Pool();
        // Both routines start before a frame is stepped, so the second begins while the first has
        // pooled nothing yet.
        m_Fx.RunTogether(pool.LoadAsync("", "sound", "bgm_tavern"), pool.LoadAsync("", "sound", "bgm_tavern"));

        Assert.Equal(1, Count(pool, "sound"));
        Assert.Equal(1, m_Fx.bundleAsks);   // the second waited, then found the pair pooled
        Assert.False(pool.isBusy);
        Assert.Empty(m_Fx.log.Entries);
    }

    [Fact]
    public void AnAsynchronousLoadCompletesOnALaterFrame()
    {
        var pool = m_Fx.Pool();
        var load = m_Fx.runner.StartRoutine(pool.LoadAsync("", "sound", "se_coin"));
        // Starting the routine already runs it to its first wait: the pool is busy at once, though
        // nothing is pooled.
        Assert.Null(pool.GetData("sound", "se_coin"));
        Assert.True(pool.isBusy);

        // Frame 1 reads it (at its end), frame 2 sees it read and waits the one more frame, frame 3 pools it.
        int frames = m_Fx.host.RunUntil(() => load.isDone, 10);
        Assert.Equal(3, frames);
        Assert.NotNull(pool.GetData("sound", "se_coin"));
        Assert.False(pool.isBusy);
    }

    /// <summary>
    /// The ways in which a running load can be ended from outside, each used as one case below.
    /// </summary>
    public enum LoadStop { Handle, OwnerDeactivated, OwnerDestroyed, SceneUnloaded }

    [Theory]
    [InlineData(LoadStop.Handle)]
    [InlineData(LoadStop.OwnerDeactivated)]
    [InlineData(LoadStop.OwnerDestroyed)]
    [InlineData(LoadStop.SceneUnloaded)]
    public void ALoadStoppedHalfWayLeavesThePoolFreeForTheNextLoad(LoadStop how)
    {
        var pool = m_Fx.Pool();
        // The load gets an owner of its own, so that deactivating or destroying it leaves the
        // fixture's runner alive for the second load.
        var owner = new SceneObject("Loader").AddComponent<PoolFixture.Runner>();
        var first = owner.StartRoutine(pool.LoadAsync("", "sound", "se_coin"));
        // A load takes three frames, so after one it is still under way and holds the pool.
        m_Fx.host.Step();
        Assert.True(pool.isBusy);
        Assert.False(first.isDone);

        switch (how)
        {
            case LoadStop.Handle: owner.StopRoutine(first); break;
            case LoadStop.OwnerDeactivated: owner.sceneObject.SetActive(false); break;
            case LoadStop.OwnerDestroyed: Objects.Destroy(owner.sceneObject); break;
            case LoadStop.SceneUnloaded: SceneManager.LoadSceneAsync("Main"); break;
        }
        // Destruction and the scene load are given two frames to take effect before the state is
        // checked.
        m_Fx.host.Step(2);
        Assert.True(first.isDone);
        Assert.False(pool.isBusy);
        Assert.Null(pool.GetData("sound", "se_coin"));

        // a runner that outlives the stop: the one of the fixture, or the fresh one of the reloaded scene
        var runner = m_Fx.host.Find<PoolFixture.Runner>("Runner");
        var second = runner.StartRoutine(pool.LoadAsync("", "sound", "se_coin"));
        // The full three frames again: the second load neither waits for the stopped one nor finds
        // anything left over from it.
        Assert.Equal(3, m_Fx.host.RunUntil(() => second.isDone, 10));
        Assert.NotNull(pool.GetData("sound", "se_coin"));
        Assert.False(pool.isBusy);
    }

    [Fact]
    public void TheSameNameInTwoBundlesGivesTwoEntries()
    {
        var other = new AssetBundleWriter("sound2", new AssetTypeRegistry());
        other.Add("se_coin", new AudioClip("se_coin", 0.9f));
        var bytes = other.ToBytes();
        using var sound2 = AssetBundle.LoadFromStream(new MemoryStream(bytes.Bytes), bytes.Checksum, new AssetTypeRegistry())!;
        var pool = new Pool_Resources(n => n == "sound" ? m_Fx.sound : n == "sound2" ? sound2 : null);

        // Both clips are named se_coin; their lengths, 0.4 and 0.9, show which bundle each came
        // from.
        var a = pool.Load2Data<AudioClip>("", "sound", "se_coin");
        var b = pool.Load2Data<AudioClip>("", "sound2", "se_coin");

        Assert.Equal(0.4f, a!.length);
        Assert.Equal(0.9f, b!.length);
        // The bundles' lists stand in the order in which the bundles were first loaded from.
        Assert.Equal(new[] { "sound", "sound2" }, pool.m_PoolInfoList.Select(l => l.AssetBundleName));
    }

    [Fact]
    public void ATypedLoadOfAnotherTypeAnswersNoneButThePoolKeepsTheAsset()
    {
        var pool = m_Fx.Pool();
        // The load itself succeeds and pools the AudioClip; only the answer as Sprite is null. The
        // later AudioClip load then uses the same entry, so the count stays 1.
        Assert.Null(pool.Load2Data<Sprite>("", "sound", "se_coin"));
        Assert.IsType<AudioClip>(pool.GetData("sound", "se_coin"));
        Assert.NotNull(pool.Load2Data<AudioClip>("", "sound", "se_coin"));
        Assert.Equal(1, Count(pool, "sound"));
    }

    [Fact]
    public void ClearKeepsEntriesMarkedToStayAndReleasesClearedSounds()
    {
        var pool = m_Fx.Pool();
        // The two calls differ in the fourth argument, which marks the entry to stay when Clear()
        // runs.
        var kept = pool.Load2Data<AudioClip>("", "sound", "bgm_tavern", true, true)!;
        var dropped = pool.Load2Data<AudioClip>("", "sound", "se_coin", false, true)!;
        pool.Load("", "sound", "icon_mug");
        // Checked before the clear, so that the Unloaded state further down can only come from
        // Clear().
        Assert.Equal(AudioDataLoadState.Loaded, dropped.loadState);

        pool.Clear();

        Assert.Equal(new[] { "bgm_tavern" }, pool.m_PoolInfoList[0].List.Select(p => p.filePath));
        Assert.Equal(AudioDataLoadState.Unloaded, dropped.loadState);
        Assert.Equal(AudioDataLoadState.Loaded, kept.loadState);
        Assert.Null(pool.GetData("sound", "icon_mug"));
    }

    [Fact]
    public void ClearOfABundleWithoutAListChangesNothing()
    {
        var pool = m_Fx.Pool();
        pool.Load("", "sound", "se_coin");
        // "map" was never loaded from and has no list; the call must not fall back to clearing
        // "sound".
        pool.Clear("map");
        Assert.Equal(1, Count(pool, "sound"));
        pool.Clear("sound");
        Assert.Single(pool.m_PoolInfoList);   // the bundle's list stays, empty
        Assert.Equal(0, Count(pool, "sound"));
    }

    /// <summary>
    /// The failures are an unknown bundle, an asset the bundle lacks and an empty file name. Each
    /// must log, create no list for the bundle and clear the busy flag, since a flag left set would
    /// hold up later asynchronous loads.
    /// </summary>
    [Theory]
    [InlineData("map", "se_coin", "AssetBundle is null map")]
    [InlineData("sound", "no_such_asset", "LoadFile is null no_such_asset")]
    [InlineData("sound", "", "ファイルパスが空ですよ ")]
    public void AFailedLoadLogsAndPoolsNothing(string bundle, string file, string message)
    {
        var pool = m_Fx.Pool();
        pool.Load("", bundle, file);
        Assert.True(m_Fx.log.Contains(LogLevel.Error, message));
        Assert.Empty(pool.m_PoolInfoList);
        Assert.False(pool.isBusy);
    }

    /// <summary>
    /// The same failures through the routine. A missing asset is logged with an extra "2" in the
    /// text, which tells the two paths apart in a log. RunTogether also shows that a failed load
    /// ends instead of waiting on.
    /// </summary>
    [Theory]
    [InlineData("map", "se_coin", "AssetBundle is null map")]
    [InlineData("sound", "no_such_asset", "LoadFile is null 2 no_such_asset")]
    [InlineData("sound", "", "ファイルパスが空ですよ ")]
    public void AFailedAsynchronousLoadLogsAndPoolsNothing(string bundle, string file, string message)
    {
        var pool = m_Fx.Pool();
        m_Fx.RunTogether(pool.LoadAsync("", bundle, file));
        Assert.True(m_Fx.log.Contains(LogLevel.Error, message));
        Assert.Empty(pool.m_PoolInfoList);
        Assert.False(pool.isBusy);
    }

    [Fact]
    public void SpritesOfASheetComeWithoutPooling()
    {
        var pool = m_Fx.Pool();
        var sprites = pool.Load2Sprites("", "sound", "faces");
        // The sprites come back in the order they have in the sheet.
        Assert.Equal(new[] { "face_0", "face_1" }, sprites!.Select(s => s.name));
        Assert.Empty(pool.m_PoolInfoList);

        // An unknown bundle answers null and logs the same message as a pooled load does.
        Assert.Null(pool.Load2Sprites("", "map", "faces"));
        Assert.True(m_Fx.log.Contains(LogLevel.Error, "AssetBundle is null map"));
    }

    [Fact]
    public void WithBundlesDisabledAProjectPathLoadsNothingAndChecksItsNames()
    {
        // The switch has to be in the list the run boots with, so m_Fx cannot serve here. Booted
        // after m_Fx, this run is the current one, and its switches are those the pool reads.
        using var fx = new PoolFixture("ASSET_BUNDLE_DISABLE");
        var pool = fx.Pool();

        pool.Load("Assets/AssetBundle/Sound/SE/se_coin.wav", "sound", "");
        Assert.True(fx.log.Contains(LogLevel.Error, "ファイルパスが空ですよ Assets/AssetBundle/Sound/SE/se_coin.wav : "));
        pool.Load("Assets/AssetBundle/Sound/SE/se_coin.wav", "sound", "se_coin");
        Assert.Empty(pool.m_PoolInfoList);
        // Neither call above reached the bundle source, although both named the bundle "sound".
        Assert.Equal(0, fx.bundleAsks);

        // An empty project path still loads from the bundle.
        pool.Load("", "sound", "se_coin");
        Assert.NotNull(pool.GetData("sound", "se_coin"));
    }
}

/// <summary>
/// Covers creating scene objects from a template asset: the template is pooled like other assets,
/// while each call builds a new object from it.
/// </summary>
public class Pool_ResourcesCreateTests : IDisposable
{
    private readonly PoolFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void ATemplateIsPooledOnceAndEachCreateMakesAFreshObjectUnderTheParent()
    {
        var pool = m_Fx.Pool();
        var parent = new SceneObject("Shelf");
        parent.transform.localPosition = new Vector3(10f, 0f, 0f);

        var first = pool.Load2Create("", "sound", "MugTemplate", parent.transform);
        // The generic form answers the component on the new object rather than the object itself,
        // hence sceneObject in the comparison below.
        var second = pool.Load2Create<PoolFixture.Mug>("", "sound", "MugTemplate", parent.transform, false);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second!.sceneObject);
        Assert.Same(parent.transform, first!.transform.parent);
        // The template's (1, 2, 0) becomes the local position under a parent at (10, 0, 0): 10 + 1
        // = 11 on x and 2 on y.
        Assert.Equal(new Vector3(11f, 2f, 0f), first.transform.position);   // placed relative to the parent
        Assert.Equal(1, m_Fx.bundleAsks);
        Assert.Single(pool.m_PoolInfoList[0].List);
    }

    [Fact]
    public void KeepingWorldPlacementIgnoresTheParentsOffset()
    {
        var pool = m_Fx.Pool();
        var parent = new SceneObject("Shelf");
        parent.transform.localPosition = new Vector3(10f, 0f, 0f);

        // With true the object keeps the template's position as its world position, so x is 1 and
        // not 11.
        var mug = pool.Load2Create("", "sound", "MugTemplate", parent.transform, true);
        Assert.Equal(new Vector3(1f, 2f, 0f), mug!.transform.position);
    }

    [Fact]
    public void CreatingFromAnAssetThatIsNoTemplateAnswersNone()
    {
        var pool = m_Fx.Pool();
        // icon_mug loads but is a Sprite, so it fails at the template check; no_such_template
        // already fails in the load. Both answer null rather than throw, with different messages.
        Assert.Null(pool.Load2Create("", "sound", "icon_mug"));
        Assert.Null(pool.Load2Create<PoolFixture.Mug>("", "sound", "no_such_template"));
        Assert.True(m_Fx.log.ContainsText("not an object template"));
        Assert.True(m_Fx.log.Contains(LogLevel.Error, "LoadFile is null no_such_template"));
    }
}
