namespace Tavern.Engine;

/// <summary>
/// The headless mixer: its own clock, moved by real elapsed time once per frame, and the voices on it.
/// One per run, so tests running side by side do not hear each other.
/// </summary>
public sealed class AudioBackend
{
    private readonly List<AudioVoice> m_Voices = new();

    /// <summary>The mixer of the engine on the calling thread; its clock runs with that engine's frames.</summary>
    public static AudioBackend Current => EngineRuntime.RequireCurrent().Systems.Require<AudioSystem>().Backend;

    /// <summary>Seconds of audio clock since the backend was made.</summary>
    public double dspTime { get; private set; }

    /// <summary>While set, no voice moves (as when the whole app's sound is paused).</summary>
    public bool paused { get; set; }

    public int voiceCount => m_Voices.Count;

    /// <summary>The listener's master volume, 0 to 1.</summary>
    public float listenerVolume { get; set; } = 1f;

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
