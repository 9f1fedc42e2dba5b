/// <summary>Drives one audio source: timed fades in game time, a pause and an optional lifetime.</summary>
public class SoundObject : Behaviour
{
    public float m_BaseVolume = 1f;
    /// <summary>
    /// Share of the full volume covered per second: a fade of 0.5 seconds gives 2.
    /// </summary>
    public float m_FadeSpeedRate = 1f;
    public float m_FadeEndVolume = 1f;
    public bool m_FadeEndStop;
    public SoundInfo? m_SoundInfo;
    /// <summary>
    /// Seconds left to live, counted down in Update; 0 means no limit.
    /// </summary>
    public float m_PlayTime;
    public bool IsPause;
    public bool IsDelay;
    public bool IsFadeOut;
    public bool IsFadeIn;
    public AudioSource? Source;

    public float BaseVolume => m_BaseVolume;

    public SoundInfo? SoundInfo => m_SoundInfo;

    public float Length => Source.IsAlive() && Source.clip is not null ? Source.clip.length : 0f;

    public float SoundLength => IsPlaying() ? Length : 0f;

    public bool Loop => Source.IsAlive() && Source.clip is not null && Source.loop;

    public void InitSound()
    {
        // The fades and the play state work on this source, so this has to run before the first
        // FadeIn.
        Source = GetComponent<AudioSource>();
        IsDelay = false;
    }

    public void FadeIn(float inFadeTime, AudioSource? audioSource, float Delay)
    {
        IsFadeOut = false;
        IsFadeIn = true;
        // A fade time of 0 gives infinity rather than an exception, and the last line of this
        // method then ends the fade at once.
        m_FadeSpeedRate = 1f / inFadeTime;
        m_FadeEndVolume = m_BaseVolume;
        // Without a source given, the sound is not started again; it just rises from its present
        // volume. The music channel uses this to bring a lowered track back.
        if (audioSource.IsAlive())
        {
            // the source itself counts a delayed start as playing while it waits
            if (Delay > 0f) audioSource.PlayDelayed(Delay);
            else audioSource.Play();
        }
        if (inFadeTime <= 0f) FadeInEnd();
    }

    public void FadeOut(float inFadeTime, bool end_stop)
    {
        m_FadeEndVolume = 0f;
        IsFadeOut = true;
        IsFadeIn = false;
        m_FadeSpeedRate = 1f / inFadeTime;
        // Read when the fade ends: true stops the source, false leaves it running at volume 0.
        m_FadeEndStop = end_stop;
        if (inFadeTime <= 0f) FadeOutEnd();
    }

    public void FadeInEnd()
    {
        IsFadeIn = false;
        if (Source.IsAlive()) Source.volume = m_FadeEndVolume;
    }

    public void FadeOutEnd()
    {
        IsFadeOut = false;
        if (!Source.IsAlive()) return;
        if (m_FadeEndStop)
        {
            Source.Stop();
            IsPause = false;
            IsDelay = false;
        }
        Source.volume = m_FadeEndVolume;
    }

    public void Stop()
    {
        // Sets up a fade that is already over, so that FadeOutEnd stops the source within this
        // call.
        IsFadeOut = true;
        IsFadeIn = false;
        m_FadeSpeedRate = float.PositiveInfinity;
        m_FadeEndVolume = 0f;
        m_FadeEndStop = true;
        FadeOutEnd();
    }

    public void DoStop()
    {
        if (Source.IsAlive()) Source.Stop();
        IsPause = false;
        IsDelay = false;
        // A pooled object is only stopped, since the effect channel takes it back and uses it
        // again; any other object is destroyed.
        bool pooled = SoundManager.IsActive(false) && SoundManager.I!.IsRentalObject(sceneObject);
        if (!pooled) Objects.Destroy(sceneObject);
    }

    public void SetVolume(float inVolume)
    {
        // Stored even when nothing is playing, because the next FadeIn takes it as its target.
        m_BaseVolume = inVolume;
        if (Source.IsAlive() && Source.isPlaying && Source.volume != inVolume) Source.volume = inVolume;
    }

    public void Pause()
    {
        // Without this test a finished sound could be marked as paused, and would then count as
        // playing until it was resumed.
        if (!IsPlaying()) return;
        IsPause = true;
        Source!.Pause();
    }

    public void UnPause()
    {
        if (Source.IsAlive()) Source.UnPause();
        IsPause = false;
    }

    public bool IsPlaying()
    {
        if (!Source.IsAlive()) return false;
        // A paused source does not report itself as playing, so the flag answers for it; otherwise
        // the channels would clear the player away during a pause.
        if (IsDelay || IsPause) return true;
        return Source.isPlaying;
    }

    public float PlayTime() => Source.IsAlive() && Source.isPlaying ? Source.time : 0f;

    public void ClipisNull()
    {
        if (Source.IsAlive()) Source.clip = null;
    }

    public void SetLifeTime(float setTime) => m_PlayTime = setTime;

    protected override void Update()
    {
        if (!Source.IsAlive()) return;
        float dt = Time.deltaTime;
        float a = Source.volume;
        if (IsFadeOut)
        {
            // With a base of 0.8, a 0.5-second fade (rate 2) and a frame of 0.1 seconds, each step
            // takes off 0.16, reaching 0 in about five frames.
            a -= dt * m_FadeSpeedRate * m_BaseVolume;
            if (a <= m_FadeEndVolume)
            {
                FadeOutEnd();
                // The local value must match what FadeOutEnd has set, or the write below would put
                // the overshot volume back.
                a = m_FadeEndVolume;
            }
        }
        if (IsFadeIn)
        {
            // The step is a share of the target, so a fade that begins above 0 ends sooner than
            // the given time.
            a += dt * m_FadeSpeedRate * m_FadeEndVolume;
            if (a >= m_FadeEndVolume)
            {
                FadeInEnd();
                a = m_FadeEndVolume;
            }
        }
        if (a != Source.volume) Source.volume = a;
        if (m_PlayTime > 0f)
        {
            m_PlayTime -= dt;
            // Reset to exactly 0, so the countdown does not run again and Stop is called once per
            // lifetime.
            if (m_PlayTime <= 0f)
            {
                m_PlayTime = 0f;
                Stop();
            }
        }
    }
}
