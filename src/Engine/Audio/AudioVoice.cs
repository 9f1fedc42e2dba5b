namespace Tavern.Engine;

/// <summary>
/// One playing channel of the headless mixer: a clip position that moves on the audio clock.
/// Game time scale never reaches it; only <see cref="AudioBackend.Advance"/> moves it.
/// </summary>
public sealed class AudioVoice
{
    public const int SampleRate = 44100;
    private const double TimeEpsilon = 1e-6;

    private AudioVoiceState m_State;
    private AudioVoiceState m_StateBeforePause;
    private double m_Delay;
    private double m_Time;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }

    /// <summary>Playback rate; 0 holds the position, negative values count as 0.</summary>
    public float pitch { get; set; } = 1f;

    public AudioVoiceState state => m_State;

    /// <summary>True while sounding or waiting out a delay; false when paused or stopped.</summary>
    public bool isPlaying => m_State is AudioVoiceState.Playing or AudioVoiceState.Waiting;

    /// <summary>Seconds still to wait before a delayed start sounds.</summary>
    public double delayRemaining => m_State == AudioVoiceState.Waiting || (m_State == AudioVoiceState.Paused && m_StateBeforePause == AudioVoiceState.Waiting) ? m_Delay : 0;

    /// <summary>Position in seconds; settable, also before a start (the start then begins there).</summary>
    public float time
    {
        get => (float)m_Time;
        set
        {
            var len = clip?.length ?? 0f;
            m_Time = Math.Clamp((double)value, 0, Math.Max(0, len));
        }
    }

    public int timeSamples
    {
        get => (int)(m_Time * SampleRate);
        set => time = value / (float)SampleRate;
    }

    public void Play() => PlayDelayed(0);

    /// <summary>Starts after <paramref name="delay"/> seconds of audio clock; a voice already playing restarts.</summary>
    public void PlayDelayed(double delay)
    {
        if (clip == null) { m_State = AudioVoiceState.Stopped; return; }
        if (isPlaying || m_State == AudioVoiceState.Paused) m_Time = 0;
        if (delay > 0)
        {
            m_Delay = delay;
            m_State = AudioVoiceState.Waiting;
        }
        else
        {
            m_Delay = 0;
            m_State = AudioVoiceState.Playing;
        }
    }

    public void Stop()
    {
        m_State = AudioVoiceState.Stopped;
        m_Delay = 0;
        m_Time = 0;
    }

    public void Pause()
    {
        if (!isPlaying) return;
        m_StateBeforePause = m_State;
        m_State = AudioVoiceState.Paused;
    }

    public void UnPause()
    {
        if (m_State != AudioVoiceState.Paused) return;
        m_State = m_StateBeforePause;
    }

    /// <summary>Moves the voice on by <paramref name="dt"/> seconds of audio clock.</summary>
    public void Advance(double dt)
    {
        if (dt <= 0) return;
        if (m_State == AudioVoiceState.Waiting)
        {
            m_Delay -= dt;
            if (m_Delay > TimeEpsilon) return;
            dt = Math.Max(0, -m_Delay);  // the part of this step after the start
            m_Delay = 0;
            m_State = AudioVoiceState.Playing;
        }
        if (m_State != AudioVoiceState.Playing || clip == null) return;
        m_Time += dt * Math.Max(0f, pitch);
        double len = clip.length;
        // sums of frame times fall a hair short of round lengths; a microsecond is inaudible
        if (m_Time < len - TimeEpsilon) return;
        if (loop && len > 0) m_Time %= len;
        else Stop();
    }
}
