/// <summary>The music channel: current tracks in two slots and one incoming track that fades in while they fade out.</summary>
public class SoundManager_BGM
{
    public const string ChangeDoubleWarning = "Set BGMLabel is ChangeDouble";
    public const string Folder = "Sound/BGM/";
    public const string EditorFolder = "Assets/AssetBundle/Sound/BGM/";

    public SoundObject?[] mCurrentBGM = new SoundObject?[2];
    /// <summary>
    /// Holds the incoming track until both current slots are empty; Update then moves it over.
    /// </summary>
    public SoundObject?[] mChangeBGM = new SoundObject?[2];

    private readonly SoundManager m_Manager;

    public SoundManager_BGM(SoundManager manager) => m_Manager = manager;

    public float Volume { get; set; }

    public SoundObject? CurrentBGM0 => mCurrentBGM[0].IsAlive() ? mCurrentBGM[0] : null;
    public SoundObject? CurrentBGM1 => mCurrentBGM[1].IsAlive() ? mCurrentBGM[1] : null;

    public void InitSysmte(float default_volume) => Volume = default_volume;

    public void Play(int inSoundID, float inFadeTime, float inVolumePar)
    {
        for (int i = 0; i < 2; i++)
        {
            var current = mCurrentBGM[i];
            // A track that is already playing, even one fading out, is faded up again from its
            // present volume and position instead of being restarted. It keeps its own base
            // volume.
            if (current.IsAlive() && current.IsPlaying() && current.SoundInfo?.SoundID == inSoundID)
            {
                current.FadeIn(inFadeTime, null, 0f);
                return;
            }
        }
        // One change at a time: while an incoming track waits for the old one to end, a request
        // for another track is dropped with a warning.
        if (mChangeBGM[0].IsAlive() || mChangeBGM[1].IsAlive())
        {
            Log.Warning(ChangeDoubleWarning);
            return;
        }
        var info = m_Manager.GetBGMInfo(inSoundID);
        // Stopping at the end of the fade is what lets Update destroy the old player and free its
        // slot for the incoming one.
        FadeOut(inFadeTime, true);
        // For example, a channel volume of 0.3, a factor of 1 and a row volume of 0.5 give 0.15.
        // Without a row the track is silent.
        PlayFadeIn(inSoundID, Volume * inVolumePar * (info?.Volume ?? 0f), inFadeTime);
    }

    public void PlayFadeIn(int inSoundID, float inVolume, float inFadeTime)
    {
        var info = m_Manager.GetBGMInfo(inSoundID);
        var parent = m_Manager.SoundRoot.IsAlive() ? m_Manager.SoundRoot.transform : m_Manager.transform;
        // Each start gets its own object, which Update destroys when the track has ended.
        var o = new SceneObject("BGMClip_" + inSoundID, parent);
        var clip = GetAudioClip(inSoundID);
        mChangeBGM[0] = m_Manager.PlayAudio(o, clip, info, info?.IsLoop ?? false, inVolume, inFadeTime, 0f, null);
        mChangeBGM[1] = null;
    }

    public void FadeOut(float inFadeTime, bool end_stop)
    {
        // Acts on the current slots; an incoming track keeps its own fade.
        foreach (var current in mCurrentBGM)
            if (current.IsAlive() && current.IsPlaying()) current.FadeOut(inFadeTime, end_stop);
    }

    public void Stop(float inFadeTime) => FadeOut(inFadeTime, true);

    public void FadeIn(float inFadeTime)
    {
        foreach (var current in mCurrentBGM)
            if (current.IsAlive() && current.IsPlaying()) current.FadeIn(inFadeTime, null, 0f);
    }

    public void Mute()
    {
        // The stopped players stay in their slots here and are cleared by Update.
        foreach (var p in mCurrentBGM) if (p.IsAlive()) p.Stop();
        foreach (var p in mChangeBGM) if (p.IsAlive()) p.Stop();
    }

    public void SetVolume(float inVolume)
    {
        Volume = inVolume;
        // The new base is the row's volume times the channel's: for a row of 0.5, going from 0.3
        // to 0.5 raises it from 0.15 to 0.25.
        foreach (var current in mCurrentBGM)
            if (current.IsAlive()) current.SetVolume((current.SoundInfo?.Volume ?? 0f) * inVolume);
    }

    public bool IsPlay()
    {
        foreach (var p in mCurrentBGM) if (p.IsAlive() && p.IsPlaying()) return true;
        foreach (var p in mChangeBGM) if (p.IsAlive() && p.IsPlaying()) return true;
        return false;
    }

    public float GetPlayTime()
    {
        if (mCurrentBGM[0].IsAlive() && mCurrentBGM[0]!.IsPlaying()) return mCurrentBGM[0]!.PlayTime();
        if (mCurrentBGM[1].IsAlive() && mCurrentBGM[1]!.IsPlaying()) return mCurrentBGM[1]!.PlayTime();
        return 0f;
    }

    public AudioClip? GetAudioClip(int inSoundID)
    {
        var info = m_Manager.GetBGMInfo(inSoundID);
        return info is null ? null : SoundManager.LoadClip(SoundManager.BGMPool, Folder, EditorFolder, info);
    }

    public void Update()
    {
        // Emptiness is judged before anything is destroyed below, so an incoming track takes over
        // in a later update than the one that removes the old track.
        bool empty0 = !mCurrentBGM[0].IsAlive(), empty1 = !mCurrentBGM[1].IsAlive();
        if ((mChangeBGM[0].IsAlive() || mChangeBGM[1].IsAlive()) && empty0 && empty1)
        {
            mCurrentBGM[0] = mChangeBGM[0];
            mCurrentBGM[1] = mChangeBGM[1];
            mChangeBGM[0] = null;
            mChangeBGM[1] = null;
        }
        // Read after the move above, so a track that has just taken its slot and is no longer
        // playing is removed in this same update.
        var slot0 = mCurrentBGM[0];
        var slot1 = mCurrentBGM[1];
        // With one slot filled, its own end decides. With both filled, the branch below waits for
        // slot 1 to end and then removes both objects.
        if (slot0.IsAlive() && !slot1.IsAlive() && !slot0.IsPlaying())
        {
            Objects.Destroy(slot0.sceneObject);
        }
        else if (slot0.IsAlive() && slot1.IsAlive() && !slot1.IsPlaying())
        {
            Objects.Destroy(slot0.sceneObject);
            Objects.Destroy(slot1.sceneObject);
        }
    }
}
