namespace Tavern.Engine;

/// <summary>
/// The headless mixer: its own clock, moved by real elapsed time once per frame, and the voices on it.
/// One per runtime thread, so tests running side by side do not hear each other.
/// </summary>
public sealed class AudioBackend
{
    [ThreadStatic] private static AudioBackend? t_Current;

    private readonly List<AudioVoice> m_Voices = new();

    public static AudioBackend Current
    {
        get => t_Current ??= new AudioBackend();
        set => t_Current = value;
    }

    /// <summary>Seconds of audio clock since the backend was made.</summary>
    public double dspTime { get; private set; }

    /// <summary>While set, no voice moves (as when the whole app's sound is paused).</summary>
    public bool paused { get; set; }

    public int voiceCount => m_Voices.Count;

    public AudioVoice CreateVoice()
    {
        var v = new AudioVoice();
        m_Voices.Add(v);
        return v;
    }

    public void ReleaseVoice(AudioVoice voice)
    {
        voice.Stop();
        m_Voices.Remove(voice);
    }

    public void Advance(double dt)
    {
        if (dt <= 0 || paused) return;
        dspTime += dt;
        for (int i = 0; i < m_Voices.Count; i++) m_Voices[i].Advance(dt);
    }
}
