namespace Tavern.Engine;

/// <summary>
/// Plays clips on its object. Playback runs on the audio clock (real time, see <see cref="AudioSystem"/>), never on
/// game time: a non-looping clip stops at its length whatever the time scale. A start with a delay counts as
/// playing while it waits. Disabling the source stops it. Spatial settings are kept for callers but change nothing:
/// all sound here is two-dimensional.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // the voices are this source's own: a copy of the object starts silent
    [NonSerialized] private AudioVoice? m_Voice;
    [NonSerialized] private readonly List<AudioVoice> m_OneShots = new();
    private AudioClip? m_Clip;
    private bool m_Loop;
    private float m_Pitch = 1f;
    private float m_Volume = 1f;

    private AudioVoice Voice
    {
        get
        {
            if (m_Voice != null) return m_Voice;
            m_Voice = AudioBackend.Current.CreateVoice();
            m_Voice.clip = m_Clip;
            m_Voice.loop = m_Loop;
            m_Voice.pitch = m_Pitch;
            return m_Voice;
        }
    }

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? clip
    {
        get => m_Clip;
        set
        {
            if (m_Clip == value) return;
            m_Voice?.Stop();
            m_Clip = value;
            if (m_Voice != null) m_Voice.clip = value;
        }
    }

    public bool loop
    {
        get => m_Loop;
        set { m_Loop = value; if (m_Voice != null) m_Voice.loop = value; }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => m_Volume;
        set => m_Volume = Mathf.Clamp01(value);
    }

    public float pitch
    {
        get => m_Pitch;
        set { m_Pitch = value; if (m_Voice != null) m_Voice.pitch = value; }
    }

    /// <summary>Silences the output; playback goes on.</summary>
    public bool mute { get; set; }
    public bool playOnAwake { get; set; } = true;
    public int priority { get; set; } = 128;
    public float panStereo { get; set; }
    public float spatialBlend { get; set; }
    public float spread { get; set; }
    public float dopplerLevel { get; set; } = 1f;
    public float minDistance { get; set; } = 1f;
    public float maxDistance { get; set; } = 500f;
    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;
    public bool ignoreListenerVolume { get; set; }
    public bool ignoreListenerPause { get; set; }
    public bool bypassEffects { get; set; }
    public AudioVelocityUpdateMode velocityUpdateMode { get; set; } = AudioVelocityUpdateMode.Auto;

    /// <summary>The level that reaches the listener: volume, mute and the listener's volume.</summary>
    public float outputLevel => mute ? 0f : m_Volume * (ignoreListenerVolume ? 1f : AudioListener.volume);

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => m_Voice?.time ?? 0f;
        set => Voice.time = value;
    }

    public int timeSamples
    {
        get => m_Voice?.timeSamples ?? 0;
        set => Voice.timeSamples = value;
    }

    /// <summary>True while the clip (or a one-shot) sounds, or waits out a delayed start; false while paused.</summary>
    public bool isPlaying
    {
        get
        {
            if (m_Voice is { isPlaying: true }) return true;
            foreach (var v in m_OneShots)
                if (v.isPlaying) return true;
            return false;
        }
    }

    /// <summary>Whether the source is paused (by <see cref="Pause"/>) rather than stopped.</summary>
    public bool isPaused => m_Voice?.state == AudioVoiceState.Paused;

    public void Play()
    {
        if (!CanPlay()) return;
        Voice.Play();
    }

    /// <summary>Starts after <paramref name="delay"/> seconds of real time; counts as playing from now.</summary>
    public void PlayDelayed(float delay)
    {
        if (!CanPlay()) return;
        Voice.PlayDelayed(Math.Max(0f, delay));
    }

    /// <summary>Plays another clip over whatever plays, without changing <see cref="clip"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) { Log.Warning("PlayOneShot without a clip", this); return; }
        if (!isActiveAndEnabled) return;
        m_OneShots.RemoveAll(v =>
        {
            if (v.isPlaying) return false;
            AudioBackend.Current.ReleaseVoice(v);
            return true;
        });
        var voice = AudioBackend.Current.CreateVoice();
        voice.clip = oneShot;
        voice.pitch = m_Pitch;
        voice.Play();
        m_OneShots.Add(voice);
    }

    public void Stop()
    {
        m_Voice?.Stop();
        foreach (var v in m_OneShots) AudioBackend.Current.ReleaseVoice(v);
        m_OneShots.Clear();
    }

    public void Pause()
    {
        m_Voice?.Pause();
        foreach (var v in m_OneShots) v.Pause();
    }

    public void UnPause()
    {
        m_Voice?.UnPause();
        foreach (var v in m_OneShots) v.UnPause();
    }

    private bool CanPlay()
    {
        if (!isActiveAndEnabled) { Log.Warning("Cannot play a disabled audio source", this); return false; }
        return true;
    }

    protected override void OnEnable()
    {
        if (playOnAwake && m_Clip != null) Voice.Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        if (m_Voice != null) AudioBackend.Current.ReleaseVoice(m_Voice);
        m_Voice = null;
    }
}
