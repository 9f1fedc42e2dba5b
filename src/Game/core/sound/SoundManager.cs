/*
 * Turns numeric requests for music and effects into playing sources, through one music channel and
 * one effect channel that both come back to PlayAudio to set a source up. The order of calls
 * matters: Initialize creates the channels, the table rows are added, and then isActive is raised,
 * which opens playback. Update passes each frame on to the channels, where finished players are
 * cleared and incoming music takes its slot. Jingles are ordinary effects followed by a routine
 * that waits for their length and then starts or restores the music.
 */
using System.Collections;

/// <summary>
/// Music and sound effects by table row: owns the two channels, applies their volumes and plays jingles.
/// Every request before the sound tables are built is ignored.
/// </summary>
public class SoundManager : SingletonComponent<SoundManager>
{
    public const string InitializeError = "Initialize Error::isActive";
    public const string BGMInfoWarning = "BGMInfo is None >> ";
    public const string SEInfoWarning = "SEInfo is None >> ";
    public const float cBGMDefaultVolume = 0.3f;
    public const float cDefaultVolume = 1.0f;

    public SoundManager_BGM? mBGMManager;
    public SoundManager_SE? mSEManager;
    public SceneObject? SoundRoot;
    /// <summary>
    /// The methods below use the channels without a null check once this is true, so it may be
    /// raised only after Initialize has created them.
    /// </summary>
    public bool mInitializeFlag;
    public List<SoundInfo> mBGMSoundInfoList = new();
    public List<SoundInfo> mSESoundInfoList = new();

    public bool isActive
    {
        get => mInitializeFlag;
        set => mInitializeFlag = value;
    }

    public SoundObject? CurrentBGM0 => mBGMManager?.CurrentBGM0;
    public SoundObject? CurrentBGM1 => mBGMManager?.CurrentBGM1;

    protected override void OnAwake() => mInitializeFlag = false;

    public void Initialize()
    {
        // Initialize leaves the flag down so that the rows can be added first; a call is refused
        // once isActive has been raised.
        if (mInitializeFlag)
        {
            Log.Error(InitializeError);
            return;
        }
        mBGMManager = new SoundManager_BGM(this);
        // Channel volume multiplies the row's volume: at 0.3, a track whose row says 0.5 is played
        // at 0.15.
        mBGMManager.SetVolume(cBGMDefaultVolume);
        mSEManager = new SoundManager_SE(this);
        // This also builds the effect pool. Its objects are parented as they are created, so
        // SoundRoot has to be set before this call if they are to sit under it.
        mSEManager.InitSysmte(cDefaultVolume);
    }

    public void AddBGMSoundInfo(SoundInfo info) => mBGMSoundInfoList.Add(info);

    public void AddSESoundInfo(SoundInfo info) => mSESoundInfoList.Add(info);

    public SoundInfo? GetBGMInfo(int inBGMID) => Find(mBGMSoundInfoList, inBGMID, BGMInfoWarning);

    public SoundInfo? GetSEInfo(int inSEID) => Find(mSESoundInfoList, inSEID, SEInfoWarning);

    private static SoundInfo? Find(List<SoundInfo> list, int id, string warning)
    {
        // The first match wins, so a second row with the same id is never reached.
        foreach (var info in list)
            if (info.m_FileID == id) return info;
        Log.Warning(warning + id);
        // An unknown id falls back to the first row, so the sound that plays then carries that
        // row's id and not the requested one. Null comes back only from an empty table.
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>
    /// Gives null before the tables are ready or when the pool is full. For a sound the table marks
    /// to be skipped while it plays, the result is the player already running.
    /// </summary>
    public SoundObject? PlaySE(int inSEID, float fDelay = 0f, float inVolume = 1f)
        => mInitializeFlag ? mSEManager!.Play(inSEID, fDelay, inVolume) : null;

    public void PlayBGM(int inSoundID, float inFadeTime, float inVolumePar = 1f)
    {
        if (!mInitializeFlag || inSoundID < 0) return;
        mBGMManager!.Play(inSoundID, inFadeTime, inVolumePar);
    }

    public void StopBGM(float inFadeTime)
    {
        if (mInitializeFlag) mBGMManager!.Stop(inFadeTime);
    }

    /// <summary>
    /// With end_stop false the track runs on in silence, so a later FadeIn can bring it back; with
    /// true it is stopped and then removed by the channel.
    /// </summary>
    public void FadeOutBGM(float inFadeTime, bool end_stop)
    {
        if (mInitializeFlag) mBGMManager!.FadeOut(inFadeTime, end_stop);
    }

    /// <summary>A jingle, then (for a music id above 0) that music cross-fading in once the jingle's length has passed in game time.</summary>
    public SoundObject? PlayJingle(int inJingleID, int inBGMID, float inVolume)
    {
        if (!mInitializeFlag) return null;
        var jingle = PlaySE(inJingleID, 0f, inVolume);
        // The length is read now and passed by value, because the pooled jingle object may carry
        // another clip by the time the wait ends.
        if (inBGMID > 0) StartRoutine(JingleThenMusic(JingleLength(jingle), inBGMID));
        return jingle;
    }

    /// <summary>A jingle over the music, which is lowered without stopping and comes back when the jingle has passed.</summary>
    public void PlayJingle(int inJingleID, float inVolume)
    {
        if (!mInitializeFlag) return;
        var jingle = PlaySE(inJingleID, 0f, inVolume);
        // The music must keep running here: FadeIn acts on players that still count as playing, so
        // a stopped track could not come back.
        mBGMManager!.FadeOut(0.1f, false);
        StartRoutine(JingleThenMusicBack(JingleLength(jingle)));
    }

    // a jingle the full pool could not start has no length: the follow-up then comes at once
    private static float JingleLength(SoundObject? jingle) => jingle.IsAlive() ? jingle.Length : 0f;

    private IEnumerator JingleThenMusic(float length, int bgm)
    {
        yield return new WaitForSeconds(length);
        mBGMManager!.Play(bgm, 0.5f, 1.0f);
    }

    private IEnumerator JingleThenMusicBack(float length)
    {
        yield return new WaitForSeconds(length);
        // Music that was stopped during the jingle stays silent, since FadeIn skips players that
        // no longer play.
        mBGMManager!.FadeIn(0.2f);
    }

    public bool IsPlayBGM() => mInitializeFlag && mBGMManager!.IsPlay();

    /// <summary>
    /// Slot 0 is asked first, and slot 1 when that gives 0. The result is -1 before the tables are
    /// ready and 0 when neither slot plays. An incoming track is not seen until it takes its slot:
    /// during a change from 3 to 5 the answer is 3 while the old track still plays.
    /// </summary>
    public int GetPlayBGMID()
    {
        if (!mInitializeFlag) return -1;
        int id = GetPlayBGMID_0();
        return id != 0 ? id : GetPlayBGMID_1();
    }

    public int GetPlayBGMID_0() => !mInitializeFlag ? -1 : IdOf(mBGMManager!.CurrentBGM0);

    public int GetPlayBGMID_1() => !mInitializeFlag ? -1 : IdOf(mBGMManager!.CurrentBGM1);

    /// <summary>
    /// A paused player still counts as playing here, so its id is reported.
    /// </summary>
    private static int IdOf(SoundObject? player) => player.IsAlive() && player.IsPlaying() ? player.SoundInfo?.SoundID ?? 0 : 0;

    public float GetPlayBGMTime() => mInitializeFlag ? mBGMManager!.GetPlayTime() : 0f;

    public void StopSE(int inSEID)
    {
        if (mInitializeFlag) mSEManager!.Stop(inSEID);
    }

    public void StopAllSE(float inFadeTime)
    {
        if (mInitializeFlag) mSEManager!.StopAll(inFadeTime);
    }

    public void PauseAll()
    {
        if (mInitializeFlag) mSEManager!.PauseAll();
    }

    public void UnPauseAll()
    {
        if (mInitializeFlag) mSEManager!.UnPauseAll();
    }

    /// <summary>
    /// Stops what is sounding now and sets no lasting mute, so later requests play as usual.
    /// </summary>
    public void MuteAllSound()
    {
        if (!mInitializeFlag) return;
        mBGMManager!.Mute();
        mSEManager!.StopAll(0f);
    }

    public void SetBGMVolume(float inVolume, bool activeCheck)
    {
        // Passing false for activeCheck lets a volume be set between Initialize and the raising of
        // isActive. Before Initialize there is no channel and the value is dropped.
        if (!mInitializeFlag && activeCheck) return;
        mBGMManager?.SetVolume(inVolume);
    }

    public void SetSEVolume(float inVolume, bool activeCheck)
    {
        if (!mInitializeFlag && activeCheck) return;
        mSEManager?.SetVolume(inVolume);
    }

    /// <summary>
    /// SoundObject.DoStop asks this to decide whether its object belongs to the pool or has to be
    /// destroyed.
    /// </summary>
    public bool IsRentalObject(SceneObject? obj) => mInitializeFlag && mSEManager!.IsRentalObject(obj);

    /// <summary>The shared start: sets the object's source up for a two-dimensional sound and fades it in.</summary>
    public SoundObject? PlayAudio(SceneObject obj, AudioClip? inAudioClip, SoundInfo? inSoundInfo, bool loop, float inVolume,
        float inFadeInFrame, float fDelay, AudioClip? introClip)
    {
        if (!mInitializeFlag) return null;
        // Pooled effect objects arrive with a source, while music objects are new and bare. Every
        // setting below is written each time, so a reused object keeps nothing from its previous
        // sound.
        var source = obj.GetComponent<AudioSource>();
        if (!source.IsAlive()) source = obj.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = inAudioClip;
        source.loop = loop;
        // Silence is the starting point of the fade-in. With a fade time of 0, FadeIn sets the
        // full volume at once.
        source.volume = 0f;
        source.dopplerLevel = 1f;
        source.ignoreListenerVolume = false;
        source.mute = false;
        source.panStereo = 0f;
        source.spatialBlend = 0f;
        source.spread = 0f;
        source.minDistance = 0f;
        source.maxDistance = 500f;
        source.rolloffMode = AudioRolloffMode.Logarithmic;
        source.pitch = 1f;
        source.priority = 128;
        source.time = 0f;
        source.timeSamples = 0;
        source.velocityUpdateMode = AudioVelocityUpdateMode.Auto;
        // The intro's length replaces the given delay instead of adding to it: a 4-second intro
        // with a delay of 1 starts this clip after 4 seconds.
        if (introClip is not null) fDelay = introClip.length;
        var player = obj.GetComponent<SoundObject>();
        if (!player.IsAlive()) player = obj.AddComponent<SoundObject>();
        // The base volume has to be set before FadeIn, which copies it as the fade's target.
        // InitSound also comes first, because ending a fade writes to the source it looks up.
        player.m_BaseVolume = inVolume;
        player.m_SoundInfo = inSoundInfo;
        player.InitSound();
        player.FadeIn(inFadeInFrame, source, fDelay);
        return player;
    }

    protected override void Update()
    {
        if (!mInitializeFlag) return;
        // The channels are plain objects, not components, so they get their frame from here.
        mBGMManager!.Update();
        mSEManager!.Update();
    }

    internal static Pool_Resources? BGMPool => GlobalParam.poolResourcesBGM;

    internal static Pool_Resources? SEPool => GlobalParam.poolResourcesSE;

    /// <summary>A clip through its pool: the table's path without its folder names the asset in the bundle "sound".</summary>
    internal static AudioClip? LoadClip(Pool_Resources? pool, string folder, string editorFolder, SoundInfo info)
    {
        // Without a pool there is no clip; the callers still set up a player, which then has
        // nothing to play.
        if (pool is null) return null;
        // With the folder "Sound/SE/", a path "Sound/SE/abc" gives the name "abc" and the project
        // path "Assets/AssetBundle/Sound/SE/abc.wav".
        string name = info.ClipName(folder, editorFolder, out var editorPath);
        return pool.Load2Data<AudioClip>(editorPath, "sound", name, false, true);
    }
}
