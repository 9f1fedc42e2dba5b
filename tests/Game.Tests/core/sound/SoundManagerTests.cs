/// <summary>
/// Covers the sound manager from table building to playback, with each test starting from a fresh
/// SoundFixture. Most tests call BuildTables, make requests on the manager and step the host at 60
/// frames a second to let fades, delays and clip ends happen. Music has a current slot,
/// CurrentBGM0, and one incoming slot, mChangeBGM[0], which moves up once the old track is gone.
/// Effects and jingles take SoundObjects from a pool that grows to a limit, and PlayList holds
/// those in use.
/// </summary>
public class SoundManagerTests : IDisposable
{
    private readonly SoundFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private SoundManager Manager => m_Fx.manager;

    /// <summary>
    /// BuildTables is left out on purpose. Requests are dropped rather than queued: two frames
    /// later nothing plays and no sound object has been created.
    /// </summary>
    [Fact]
    public void RequestsBeforeTheTablesAreBuiltAreIgnored()
    {
        Assert.Null(Manager.PlaySE(12, 0f, 1f));
        Manager.PlayBGM(3, 0f, 1f);
        Assert.Null(Manager.PlayJingle(1, 3, 1f));
        Manager.SetBGMVolume(1f, true);
        m_Fx.host.Step(2);

        Assert.False(Manager.IsPlayBGM());
        Assert.Equal(-1, Manager.GetPlayBGMID());
        Assert.Equal(0, Manager.SoundRoot!.transform.childCount);
        Assert.Null(Manager.mBGMManager);
    }

    [Fact]
    public void BuildingTheTablesMakesFifteenPooledEffectObjectsAndTheChannelVolumes()
    {
        m_Fx.BuildTables();

        Assert.True(Manager.isActive);
        Assert.Equal(29, Manager.mBGMSoundInfoList.Count);
        Assert.Equal(122, Manager.mSESoundInfoList.Count);
        Assert.Equal(15, Manager.mSEManager!.ObjectList.Count);
        Assert.Equal("SEObject_0", Manager.mSEManager.ObjectList[0].name);
        Assert.All(Manager.mSEManager.ObjectList, o => Assert.False(o.activeSelf));
        // Music starts at a channel volume of 0.3, which is why tests that compare music levels
        // with MusicVolume first set the channel to 1.
        Assert.Equal(0.3f, Manager.mBGMManager!.Volume);
        Assert.Equal(1f, Manager.mSEManager.Volume);

        // A second Initialize only logs an error; the pool must stay at 15 objects instead of
        // being built twice.
        Manager.Initialize();
        Assert.True(m_Fx.host.Log.Contains(LogLevel.Error, SoundManager.InitializeError));
        Assert.Equal(15, Manager.mSEManager.ObjectList.Count);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(27, true)]
    [InlineData(28, false)]
    [InlineData(29, true)]
    public void EveryMusicRowLoopsButTheEnding(int row, bool loops)
    {
        m_Fx.BuildTables();
        Assert.Equal(loops, Manager.GetBGMInfo(row)!.IsLoop);
    }

    [Fact]
    public void TheEndingStopsAtItsEndAndIsThenDestroyed()
    {
        m_Fx.BuildTables();
        Manager.PlayBGM(28, 0f, 1f);
        m_Fx.host.Step(2);
        // The player is kept in a local because the manager lets go of it when the track ends.
        var ending = Manager.CurrentBGM0!;
        Assert.Equal(28, Manager.GetPlayBGMID());

        // 3 s are 180 frames; the three extra ones leave time to notice the end and destroy the
        // player.
        m_Fx.host.Step((int)(SoundFixture.EndingLength * 60) + 3);
        Assert.False(ending.IsAlive());
        Assert.False(Manager.IsPlayBGM());
    }

    [Fact]
    public void AMissingMusicRowFallsBackToRow1WithTheWarning()
    {
        m_Fx.BuildTables();
        Manager.PlayBGM(0, 0f, 1f);
        m_Fx.host.Step(2);

        Assert.True(m_Fx.host.Log.Contains(LogLevel.Warning, "BGMInfo is None >> 0"));
        Assert.Equal("bgm_01", Manager.CurrentBGM0!.Source!.clip!.name);
        // The id reported is that of the row which really plays, 1, not the requested 0.
        Assert.Equal(1, Manager.GetPlayBGMID());

        var effect = Manager.PlaySE(500, 0f, 1f)!;
        Assert.True(m_Fx.host.Log.Contains(LogLevel.Warning, "SEInfo is None >> 500"));
        Assert.Equal("se_001", effect.Source!.clip!.name);
    }

    /// <summary>
    /// A negative id means no music at all, so unlike the missing row 0 it neither falls back to
    /// row 1 nor logs a warning.
    /// </summary>
    [Fact]
    public void AMusicIdBelow0DoesNothing()
    {
        m_Fx.BuildTables();
        Manager.PlayBGM(-1, 0f, 1f);
        m_Fx.host.Step(2);
        Assert.False(Manager.IsPlayBGM());
        Assert.DoesNotContain(m_Fx.host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void MusicCrossFadesThroughOneIncomingSlot()
    {
        m_Fx.BuildTables();
        Manager.SetBGMVolume(1f, true);
        Manager.PlayBGM(3, 0f, 1f);
        // PlayBGM does not fill the current slot by itself; the track gets there as the channel is
        // updated in the following frames.
        m_Fx.host.Step(2);
        var a = Manager.CurrentBGM0!;
        Assert.Equal(SoundFixture.MusicVolume, m_Fx.Level(a), 4);

        Manager.PlayBGM(4, 0.5f, 1f);
        var b = Manager.mBGMManager!.mChangeBGM[0]!;
        Assert.Equal(0f, m_Fx.Level(b));
        m_Fx.host.Step(15);   // half way: A down, B up, by half the level
        // A 0.5 s fade takes 30 frames, so after 15 both tracks are near 0.4. One decimal place
        // allows for a frame's difference.
        Assert.Equal(SoundFixture.MusicVolume / 2f, m_Fx.Level(a), 1);
        Assert.Equal(SoundFixture.MusicVolume / 2f, m_Fx.Level(b), 1);

        Manager.PlayBGM(5, 0.5f, 1f);   // a third track while one is incoming
        Manager.PlayBGM(4, 0.5f, 1f);   // the incoming one itself is not current either
        // Both requests are refused with the same warning while the incoming slot is taken, so b
        // keeps its slot and its fade.
        Assert.Equal(2, m_Fx.host.Log.Entries.Count(e => e.Message == SoundManager_BGM.ChangeDoubleWarning));
        Assert.Same(b, Manager.mBGMManager.mChangeBGM[0]);

        m_Fx.host.Step(16);   // A has reached silence and stopped
        Assert.False(a.IsPlaying());
        m_Fx.host.Step();     // the channel's step destroys A
        Assert.False(a.IsAlive());
        Assert.Same(b, Manager.mBGMManager.mChangeBGM[0]);
        m_Fx.host.Step();     // and the step after moves B up
        Assert.Same(b, Manager.CurrentBGM0);
        Assert.Null(Manager.mBGMManager.mChangeBGM[0]);
        Assert.Equal(4, Manager.GetPlayBGMID());
        Assert.Equal(SoundFixture.MusicVolume, m_Fx.Level(b), 4);
    }

    [Fact]
    public void StartingTheMusicThatPlaysRaisesItBackWithoutARestart()
    {
        m_Fx.BuildTables();
        Manager.SetBGMVolume(1f, true);
        Manager.PlayBGM(3, 0f, 1f);
        m_Fx.host.Step(2);
        var a = Manager.CurrentBGM0!;
        Manager.FadeOutBGM(0.1f, false);
        // The 0.1 s fade needs 6 frames, so ten are enough to reach 0. With false as the second
        // argument the track runs on silently, and the next PlayBGM can raise it again.
        m_Fx.host.Step(10);
        Assert.Equal(0f, m_Fx.Level(a));
        Assert.True(a.IsPlaying());   // silent, still running

        Manager.PlayBGM(3, 1f, 1f);
        // A fade of 1 s takes 60 frames, with one to spare. The same player must still be current,
        // as a new one would have started from the beginning.
        m_Fx.host.Step(61);
        Assert.Same(a, Manager.CurrentBGM0);
        Assert.Equal(SoundFixture.MusicVolume, m_Fx.Level(a), 4);
        Assert.True(a.PlayTime() > 1f);   // never restarted
    }

    [Fact]
    public void TheEffectPoolOf15GrowsOneObjectAtATimeTo100AndThenRefuses()
    {
        m_Fx.BuildTables();
        var players = new List<SoundObject?>();
        // All starts fall in one frame, so no effect ends in between. The sixteenth finds the 15
        // objects busy, logs the old count and adds SEObject_15.
        for (int i = 0; i < 16; i++) players.Add(Manager.PlaySE(30, 0f, 1f));

        Assert.True(m_Fx.host.Log.Contains(LogLevel.Warning, "Add SoundObject Count 15"));
        Assert.Equal("SEObject_15", Manager.mSEManager!.ObjectList[15].name);
        for (int i = 16; i < 100; i++) players.Add(Manager.PlaySE(30, 0f, 1f));
        Assert.Equal(100, Manager.mSEManager.ObjectList.Count);
        Assert.All(players, p => Assert.True(p.IsAlive()));

        // With 100 objects in use a further start returns null, so callers have to expect a
        // missing player.
        Assert.Null(Manager.PlaySE(30, 0f, 1f));
        Assert.Equal(100, Manager.mSEManager.ObjectList.Count);

        m_Fx.host.Step((int)(SoundFixture.EffectLength * 60) + 2);   // all have ended and are given back
        Assert.Empty(Manager.mSEManager.PlayList);
        Assert.All(Manager.mSEManager.ObjectList, o => Assert.False(o.activeSelf));
        Assert.NotNull(Manager.PlaySE(30, 0f, 1f));
        Assert.Equal(100, Manager.mSEManager.ObjectList.Count);   // the pool never shrinks nor grows for reuse
    }

    [Fact]
    public void AnEffectThatSkipsTheSameSoundAnswersASecondStartWithTheFirstPlayer()
    {
        m_Fx.BuildTables();
        var first = Manager.PlaySE(SoundFixture.SkipRow, 0f, 1f);
        m_Fx.host.Step(5);
        var second = Manager.PlaySE(SoundFixture.SkipRow, 0f, 1f);

        // The caller gets the player that is already sounding, so stopping the second result would
        // stop the first as well.
        Assert.Same(first, second);
        Assert.Single(Manager.mSEManager!.PlayList);
        Assert.True(m_Fx.host.Log.Contains(LogLevel.Warning, "同音スキップ により再生しません >> 20"));
    }

    [Fact]
    public void AnEffectThatPrefersTheLaterStartCutsTheFirstOff()
    {
        m_Fx.BuildTables();
        var first = Manager.PlaySE(SoundFixture.AfterRow, 0f, 1f)!;
        m_Fx.host.Step(5);
        var second = Manager.PlaySE(SoundFixture.AfterRow, 0f, 1f)!;

        Assert.NotSame(first, second);
        // The first is cut within the second PlaySE call, with no frame needed, and the new start
        // gets another object.
        Assert.False(first.IsPlaying());
        Assert.True(second.IsPlaying());
        Assert.True(m_Fx.host.Log.ContainsText("同音後優先 により既に鳴っている音を停止しました >> 21 PlayTime = "));
    }

    [Fact]
    public void AnOrdinaryEffectStartedTwiceOverlaps()
    {
        m_Fx.BuildTables();
        var first = Manager.PlaySE(30, 0f, 1f)!;
        var second = Manager.PlaySE(30, 0f, 1f)!;
        Assert.NotSame(first, second);
        Assert.True(first.IsPlaying() && second.IsPlaying());
    }

    [Fact]
    public void ADelayedEffectCountsAsPlayingWhileItWaits()
    {
        m_Fx.BuildTables();
        var delayed = Manager.PlaySE(30, 0.5f, 1f)!;
        // 20 frames are a third of a second, short of the 0.5 s delay. The object must stay active
        // and in PlayList meanwhile, or the pool could give it to another start.
        m_Fx.host.Step(20);
        Assert.True(delayed.IsPlaying());
        Assert.True(delayed.sceneObject.activeSelf);
        Assert.Single(Manager.mSEManager!.PlayList);
    }

    /// <summary>
    /// Each row checks one frame before and one frame after the jingle's end: 2 s are 120 frames at
    /// normal speed and 60 at double speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 119, 121)]   // the jingle lasts 2 s of game time
    [InlineData(2f, 59, 61)]     // twice as fast: the music comes after 1 s
    public void AJinglesFollowUpMusicCountsGameTime(float timeScale, int notYet, int started)
    {
        m_Fx.BuildTables();
        Time.timeScale = timeScale;
        Manager.PlayJingle(1, 6, 1f);
        m_Fx.host.Step(notYet);
        Assert.Null(Manager.mBGMManager!.mChangeBGM[0]);
        Assert.False(Manager.mBGMManager.CurrentBGM0.IsAlive());
        m_Fx.host.Step(started - notYet);
        // The follow-up enters through the incoming slot and may have moved up already, so either
        // slot is accepted.
        var incoming = Manager.mBGMManager.mChangeBGM[0] ?? Manager.mBGMManager.CurrentBGM0;
        Assert.Equal(6, incoming!.SoundInfo!.SoundID);
    }

    [Fact]
    public void AJinglesFollowUpDoesNotComeWhileGameTimeIsStopped()
    {
        m_Fx.BuildTables();
        Time.timeScale = 0f;
        Manager.PlayJingle(1, 6, 1f);
        // 600 frames are 10 s of real time, five times the jingle's length, yet no game time
        // passes at scale 0.
        m_Fx.host.Step(600);
        Assert.False(Manager.IsPlayBGM());
    }

    [Fact]
    public void AJingleWithMusic0StartsNoFollowUp()
    {
        m_Fx.BuildTables();
        // Here 0 means no follow-up, whereas PlayBGM(0) falls back to row 1. 200 frames go well
        // past the 120 of the jingle.
        var jingle = Manager.PlayJingle(2, 0, 1f);
        Assert.True(jingle.IsAlive());
        m_Fx.host.Step(200);
        Assert.False(Manager.IsPlayBGM());
    }

    [Fact]
    public void AJingleOverTheMusicLowersItAndBringsItBackAfterward()
    {
        m_Fx.BuildTables();
        Manager.SetBGMVolume(1f, true);
        Manager.PlayBGM(3, 0f, 1f);
        m_Fx.host.Step(2);
        var music = Manager.CurrentBGM0!;

        // This overload takes no music id: the current track is faded to silence but keeps
        // running, so it can return without a restart.
        Manager.PlayJingle(1, 1f);
        m_Fx.host.Step(10);
        Assert.Equal(0f, m_Fx.Level(music));
        Assert.True(music.IsPlaying());
        m_Fx.host.Step(120 + 15);   // the jingle's 2 s, then the 0.2 s fade back
        Assert.Same(music, Manager.CurrentBGM0);
        Assert.Equal(SoundFixture.MusicVolume, m_Fx.Level(music), 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void ChannelVolumesAreTheOptionValueOver10(int option)
    {
        m_Fx.BuildTables();
        Manager.PlayBGM(3, 0f, 1f);
        m_Fx.host.Step(2);

        // Option 5 gives a channel volume of 0.5: the music plays at 0.8 * 0.5 = 0.4 and the
        // effect, started at 0.5, at 0.25.
        Manager.SetBGMVolume(option / 10f, true);
        Manager.SetSEVolume(option / 10f, true);
        // The music is already playing and takes the new volume during this frame.
        m_Fx.host.Step();
        var effect = Manager.PlaySE(30, 0f, 0.5f);

        Assert.Equal(SoundFixture.MusicVolume * option / 10f, m_Fx.Level(Manager.CurrentBGM0), 4);
        Assert.Equal(option / 10f * 0.5f, m_Fx.Level(effect), 4);
    }

    [Fact]
    public void AChangeOfTheEffectVolumeReachesOnlyEffectsStartedAfterIt()
    {
        m_Fx.BuildTables();
        var before = Manager.PlaySE(30, 0f, 1f);
        Manager.SetSEVolume(0.5f, true);
        var after = Manager.PlaySE(31, 0f, 1f);
        m_Fx.host.Step();
        // An effect takes the channel volume when it starts and keeps it, so the first stays at 1
        // while the second starts at 0.5.
        Assert.Equal(1f, m_Fx.Level(before));
        Assert.Equal(0.5f, m_Fx.Level(after));
    }

    [Fact]
    public void TheLoadingStepReadsTheTablesOfTheRootsTableService()
    {
        var root = new SceneObject("GameSystem").AddComponent<GameSystem>();
        // Without an argument InitSystemWait reads the tables from the root GameSystem, so its
        // excel has to be set first.
        root.excel = m_Fx.tables.LoadedController();
        var step = m_Fx.initializer.InitSystemWait();
        Assert.False(step.MoveNext());   // done in its first step

        Assert.True(Manager.isActive);
        Assert.Equal("Sound/SE/se_012", Manager.GetSEInfo(12)!.FilePath);
    }

    [Fact]
    public void APausedEffectKeepsItsObjectAndResumesWhereItWas()
    {
        m_Fx.BuildTables();
        var effect = Manager.PlaySE(30, 0f, 1f)!;
        m_Fx.host.Step(15);
        Manager.PauseAll();
        float at = effect.Source!.time;
        m_Fx.host.Step(120);   // longer than the effect
        // A paused effect still counts as playing; otherwise its object would go back to the pool
        // and could not resume.
        Assert.True(effect.IsPlaying());
        Assert.True(effect.sceneObject.activeSelf);
        Assert.Equal(at, effect.Source.time);

        Manager.UnPauseAll();
        m_Fx.host.Step(5);
        Assert.True(effect.Source.time > at);
    }

    [Fact]
    public void MutingStopsTheMusicAndEveryEffectAtOnce()
    {
        m_Fx.BuildTables();
        Manager.PlayBGM(3, 0f, 1f);
        m_Fx.host.Step(2);
        var effect = Manager.PlaySE(30, 0f, 1f)!;
        // The checks follow without a frame in between, so the stop must happen inside the call,
        // not through a fade.
        Manager.MuteAllSound();
        Assert.False(Manager.IsPlayBGM());
        Assert.False(effect.IsPlaying());
    }

    [Fact]
    public void AnEffectWithALifetimeStopsWhenItRunsOutInGameTime()
    {
        m_Fx.BuildTables();
        var effect = Manager.PlaySE(30, 0f, 1f)!;
        effect.SetLifeTime(0.25f);
        // The 0.25 s lifetime is 15 frames: still playing at 14, stopped by 16, long before the
        // clip's own 60 frames are over.
        m_Fx.host.Step(14);
        Assert.True(effect.IsPlaying());
        m_Fx.host.Step(2);
        Assert.False(effect.IsPlaying());
    }

    [Fact]
    public void AJingleThatTheFullPoolCannotStartLetsItsMusicFollowAtOnce()
    {
        m_Fx.BuildTables();
        // Filling the pool to its limit leaves no object for the jingle, so PlayJingle returns
        // null. With no jingle to wait for, the music is already incoming one frame later.
        for (int i = 0; i < SoundManager_SE.cObjectListNumMax; i++) Manager.PlaySE(30, 0f, 1f);

        Assert.Null(Manager.PlayJingle(1, 6, 1f));
        m_Fx.host.Step();
        Assert.Equal(6, Manager.mBGMManager!.mChangeBGM[0]!.SoundInfo!.SoundID);
    }

    [Fact]
    public void AnAnimationPlaysAnEffectByItsEventName()
    {
        m_Fx.BuildTables();
        var swing = new AnimatorState("swing", 0.5f);
        swing.events.Add(new AnimationEvent(0.1f, "OnSEEvent") { intParameter = 40 });
        var controller = new AnimatorController("attack") { defaultState = "swing" };
        controller.states.Add(swing);
        var o = new SceneObject("Sword");
        // The object is inactive while it is built, so Animator and SoundEvent wake with the
        // controller in place.
        o.SetActive(false);
        o.AddComponent<Animator>().runtimeAnimatorController = controller;
        o.AddComponent<SoundEvent>();
        o.SetActive(true);

        // Ten frames are about 0.17 s, past the event at 0.1 s but within the 0.5 s swing, so the
        // event fires once.
        m_Fx.host.Step(10);
        var played = Assert.Single(Manager.mSEManager!.PlayList);
        Assert.Equal(40, played.SoundInfo!.SoundID);
    }

    /// <summary>
    /// The clip name is the path with each occurrence of the effect folder removed, so
    /// Sound/SE/voice/Sound/SE/hop becomes voice/hop. The music folder is not removed from an
    /// effect's path. The project path puts the editor folder before that name and .wav after it.
    /// </summary>
    [Theory]
    [InlineData("Sound/SE/hop", "hop", "Assets/AssetBundle/Sound/SE/hop.wav")]
    [InlineData("hop", "hop", "Assets/AssetBundle/Sound/SE/hop.wav")]
    [InlineData("Sound/SE/voice/Sound/SE/hop", "voice/hop", "Assets/AssetBundle/Sound/SE/voice/hop.wav")]
    [InlineData("Sound/BGM/hop", "Sound/BGM/hop", "Assets/AssetBundle/Sound/SE/Sound/BGM/hop.wav")]
    public void EveryStartOfAnEffectFindsTheClipNamedByItsPathWithoutTheFolder(string path, string name, string editorPath)
    {
        var clip = new AudioClip(name, SoundFixture.EffectLength);
        // The row has to change before BuildTables, which reads the tables into the manager.
        m_Fx.tables.Set<SE>((SELabel)40, r => r.FilePath = path);
        GlobalParam.poolResourcesSE.m_PoolInfoList[0].List.Add(new PoolInfo(name, true, false, clip));
        m_Fx.BuildTables();

        // The second start checks that a repeated lookup gives the same clip and paths as the
        // first.
        for (int start = 0; start < 2; start++)
        {
            var player = Manager.PlaySE(40, 0f, 1f)!;
            Assert.Same(clip, player.Source!.clip);
            Assert.Equal(name, Manager.GetSEInfo(40)!.ClipName(SoundManager_SE.Folder, SoundManager_SE.EditorFolder, out var projectPath));
            Assert.Equal(editorPath, projectPath);
        }
    }

    [Fact]
    public void AnEffectWhosePathChangesFindsTheNewClip()
    {
        m_Fx.BuildTables();
        var info = Manager.GetSEInfo(40)!;
        Assert.Equal("se_040", Manager.PlaySE(40, 0f, 1f)!.Source!.clip!.name);

        // The path changes after a start has already looked up the clip, so a name kept from that
        // start must not outlive its path.
        info.m_FilePath = "Sound/SE/se_041";
        Assert.Equal("se_041", Manager.PlaySE(40, 0f, 1f)!.Source!.clip!.name);
        Assert.Equal("se_041", info.ClipName(SoundManager_SE.Folder, SoundManager_SE.EditorFolder, out var projectPath));
        Assert.Equal("Assets/AssetBundle/Sound/SE/se_041.wav", projectPath);
    }

    /// <summary>
    /// The first path names a clip that is not pooled, and the error names the bundle, sound.
    /// Sound/SE/ is the folder alone, so nothing is left as a name once it is removed.
    /// </summary>
    [Theory]
    [InlineData("Sound/SE/gone", "AssetBundle is null sound")]
    [InlineData("", "ファイルパスが空ですよ ")]
    [InlineData("Sound/SE/", "ファイルパスが空ですよ ")]
    public void AnEffectWithoutItsClipLogsTheSameLineOnEveryStart(string path, string line)
    {
        m_Fx.tables.Set<SE>((SELabel)40, r => r.FilePath = path);
        m_Fx.BuildTables();

        for (int start = 1; start <= 2; start++)
        {
            var player = Manager.PlaySE(40, 0f, 1f)!;
            // The start still returns a player, only without a clip.
            Assert.Null(player.Source!.clip);
            // The count equals the number of starts, so the error is logged once for each and not
            // suppressed on a repeat.
            Assert.Equal(start, m_Fx.host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == line));
        }
    }

    [Fact]
    public void MusicFindsItsClipByThePathWithoutTheMusicFolder()
    {
        m_Fx.BuildTables();
        Manager.PlayBGM(3, 0f, 1f);
        // Updates the music channel directly instead of stepping a host frame, which is enough to
        // make the track current.
        Manager.mBGMManager!.Update();

        Assert.Equal("bgm_03", Manager.CurrentBGM0!.Source!.clip!.name);
        Assert.Equal("bgm_03", Manager.GetBGMInfo(3)!.ClipName(SoundManager_BGM.Folder, SoundManager_BGM.EditorFolder, out var projectPath));
        Assert.Equal("Assets/AssetBundle/Sound/BGM/bgm_03.wav", projectPath);
    }

    [Fact]
    public void ASecondStartOfTheSameEffectAllocatesNothing()
    {
        m_Fx.BuildTables();
        var first = Manager.PlaySE(30, 0f, 1f)!;
        // ended and given back: the second start reuses the object, whose source has made its voice already
        m_Fx.host.Step((int)(SoundFixture.EffectLength * 60) + 2);
        Assert.False(first.sceneObject.activeSelf);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var second = Manager.PlaySE(30, 0f, 1f);
        // The difference is taken before the asserts, so their own allocations do not count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, second);
        Assert.Equal(0, allocated);
    }
}
