/// <summary>The sound-effect channel: effects on a pool of reusable objects, with the same-sound rules of the table.</summary>
public class SoundManager_SE
{
    /// <summary>
    /// The pool starts with 15 objects and grows by one whenever none is free, up to the maximum of
    /// 100.
    /// </summary>
    public const int cObjectListNum = 15;
    public const int cObjectListNumMax = 100;
    public const string AddObjectWarning = "Add SoundObject Count ";
    public const string SkipWarning = "同音スキップ により再生しません >> ";
    public const string Folder = "Sound/SE/";
    public const string EditorFolder = "Assets/AssetBundle/Sound/SE/";
    public const string AfterWarning = "同音後優先 により既に鳴っている音を停止しました >> ";

    public List<SceneObject> ObjectList = new();

    private readonly SoundManager m_Manager;
    /// <summary>
    /// Players started by Play. Update takes out those that have ended and gives their objects back
    /// to the pool.
    /// </summary>
    private List<SoundObject> mPlayList = new();

    public SoundManager_SE(SoundManager manager) => m_Manager = manager;

    public float Volume { get; set; }

    public List<SoundObject> PlayList => mPlayList;

    public void InitSysmte(float default_volume)
    {
        mPlayList = new List<SoundObject>();
        ObjectList = new List<SceneObject>(cObjectListNum);
        for (int i = 0; i < cObjectListNum; i++) CreateObject();
        Volume = default_volume;
    }

    public SceneObject? CreateObject()
    {
        // At the limit null comes back, which RentalObject and PlayAudioClip2D pass on as "no
        // sound started".
        if (ObjectList.Count >= cObjectListNumMax) return null;
        var parent = m_Manager.SoundRoot.IsAlive() ? m_Manager.SoundRoot.transform : m_Manager.transform;
        var o = new SceneObject("SEObject_" + ObjectList.Count, parent);
        o.AddComponent<AudioSource>().playOnAwake = false;
        o.AddComponent<SoundObject>();
        // Being inactive is the pool's mark for a free object; RentalObject looks for nothing
        // else.
        o.SetActive(false);
        ObjectList.Add(o);
        return o;
    }

    public SceneObject? RentalObject(SoundInfo? inSoundInfo)
    {
        SceneObject? found = null;
        foreach (var o in ObjectList)
        {
            if (o.IsAlive() && !o.activeSelf) { found = o; break; }
        }
        if (!found.IsAlive())
        {
            // The count is logged before the pool grows, so creating the 16th object reports 15.
            // The line also appears when the pool is at its limit and cannot grow.
            Log.Warning(AddObjectWarning + ObjectList.Count);
            found = CreateObject();
        }
        if (found.IsAlive()) found.SetActive(true);
        return found;
    }

    public void ReturnObject(SoundObject inObject)
    {
        // The clip is dropped so that an idle object does not hold on to it; switching the object
        // off is what makes it free for the next rental.
        inObject.ClipisNull();
        inObject.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Tells whether the object belongs to the pool, in use or idle.
    /// </summary>
    public bool IsRentalObject(SceneObject? obj) => obj.IsAlive() && ObjectList.Contains(obj);

    public SoundObject? GetPlay(int inID, List<SoundObject> inCheckList)
    {
        SoundObject? best = null;
        foreach (var p in inCheckList)
        {
            if (!p.IsAlive() || p.SoundInfo?.SoundID != inID) continue;
            // The smallest play time wins, which is normally the newest start. On a tie the later
            // entry is taken, so of two players both at 0 seconds the one added last is returned.
            if (!best.IsAlive() || p.PlayTime() <= best.PlayTime()) best = p;
        }
        return best;
    }

    /// <summary>The player that answers a start in place of a new one (the same sound is skipped), or none.</summary>
    public SoundObject? CheckPlay(int inID)
    {
        var playing = GetPlay(inID, mPlayList);
        if (!playing.IsAlive()) return null;
        var info = playing.SoundInfo;
        // Skipping is tested first and so wins over MultipleAfter when a row sets both.
        if (info is not null && info.MultipleSkip)
        {
            Log.Warning(SkipWarning + inID);
            return playing;
        }
        if (info is not null && info.MultipleAfter)
        {
            Log.Warning(AfterWarning + inID + " PlayTime = " + playing.PlayTime());
            // The old player is stopped but its object stays active until Update returns it, so
            // the new sound is given another object.
            playing.Stop();
        }
        return null;
    }

    public SoundObject? Play(int inID, float fDelay, float inVolume)
    {
        var skipped = CheckPlay(inID);
        // The player returned here is already in the play list; leaving now keeps it from being
        // added twice.
        if (skipped.IsAlive()) return skipped;
        var info = m_Manager.GetSEInfo(inID);
        var clip = GetAudioClip(inID);
        // With a channel volume of 1, a row volume of 0.8 and a request of 0.5 the effect plays at
        // 0.4. A missing row gives 0.
        var player = PlayAudioClip2D(clip, info, Volume * (info?.Volume ?? 0f) * inVolume, 0f, fDelay);
        if (player.IsAlive()) mPlayList.Add(player);
        return player;
    }

    public SoundObject? PlayAudioClip2D(AudioClip? inAudioClip, SoundInfo? inSoundInfo, float inVolume, float inFadeInFrame, float fDelay)
    {
        var o = RentalObject(inSoundInfo);
        if (!o.IsAlive()) return null;
        return m_Manager.PlayAudio(o, inAudioClip, inSoundInfo, inSoundInfo?.IsLoop ?? false, inVolume, inFadeInFrame, fDelay, null);
    }

    public void Stop(int inID)
    {
        // When the same sound plays several times, one call stops one player, the one GetPlay
        // picks; the others go on.
        var playing = GetPlay(inID, mPlayList);
        if (playing.IsAlive()) playing.Stop();
    }

    public void StopAll(float inFadeTime)
    {
        // Fading or stopping leaves the entries in the list, so it does not change during this
        // loop; Update removes them afterwards.
        foreach (var p in mPlayList) if (p.IsAlive()) p.FadeOut(inFadeTime, true);
    }

    public void PauseAll()
    {
        // A paused player still reports itself as playing, which keeps Update from returning its
        // object to the pool.
        foreach (var p in mPlayList) if (p.IsAlive()) p.Pause();
    }

    public void UnPauseAll()
    {
        foreach (var p in mPlayList) if (p.IsAlive()) p.UnPause();
    }

    /// <summary>
    /// Used when an effect starts, so effects already running keep their volume.
    /// </summary>
    public void SetVolume(float inVolume) => Volume = inVolume;

    public AudioClip? GetAudioClip(int inSoundID)
    {
        var info = m_Manager.GetSEInfo(inSoundID);
        return info is null ? null : SoundManager.LoadClip(SoundManager.SEPool, Folder, EditorFolder, info);
    }

    public void Update()
    {
        for (int i = 0; i < mPlayList.Count;)
        {
            var p = mPlayList[i];
            // The index moves on only when an entry is kept. After a removal the next entry slides
            // into the same place and must be looked at there.
            if (p.IsAlive() && p.IsPlaying()) { i++; continue; }
            mPlayList.RemoveAt(i);
            // A player that was destroyed elsewhere is just dropped, as there is no object left to
            // return.
            if (p.IsAlive()) ReturnObject(p);
        }
    }
}
