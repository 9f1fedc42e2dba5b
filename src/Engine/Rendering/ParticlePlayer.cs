namespace Tavern.Engine;

/// <summary>
/// The timing of one particle effect: it emits for <c>duration</c> (or forever when looping), and its
/// last particles live <c>startLifetime</c> more; the effect is alive until then. No particles are drawn.
/// </summary>
public sealed class ParticlePlayer
{
    private double m_Linger;

    public ParticlePlayer(ParticleEffectAsset asset)
    {
        main = asset;
        m_Children = asset.children.Select(c => new ParticlePlayer(c)).ToList();
    }

    /// <summary>The effect's settings; changing them (loop, duration) takes effect at once, as on the device.</summary>
    public ParticleEffectAsset main { get; }

    /// <summary>Sub-effects that play, stop and age with this one.</summary>
    public IReadOnlyList<ParticlePlayer> children => m_Children;

    private readonly List<ParticlePlayer> m_Children;

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }
    public bool isEmitting => isPlaying && !isPaused;

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }

    /// <summary>Alive while emitting, paused, or while emitted particles still live.</summary>
    public bool HasLiveParticles(bool withChildren = true)
    {
        if (isPlaying || isPaused || m_Linger > 0) return true;
        if (!withChildren) return false;
        foreach (var c in m_Children)
            if (c.HasLiveParticles(true)) return true;
        return false;
    }

    /// <summary>The colour-over-lifetime gradient at time ÷ duration.</summary>
    public Color currentColor => main.colorOverLifetime.Evaluate(main.duration > 0 ? time / main.duration : 0f);

    public void Play(bool withChildren = true)
    {
        if (isPaused) isPaused = false;
        else if (!isPlaying) { time = 0f; m_Linger = 0; }
        isPlaying = true;
        if (withChildren) foreach (var c in m_Children) c.Play(true);
    }

    /// <summary>Stops emitting; what was emitted lives out its lifetime.</summary>
    public void Stop(bool withChildren = true)
    {
        if (isPlaying || isPaused) m_Linger = main.startLifetime;
        isPlaying = false;
        isPaused = false;
        if (withChildren) foreach (var c in m_Children) c.Stop(true);
    }

    public void Pause(bool withChildren = true)
    {
        if (isPlaying) isPaused = true;
        if (withChildren) foreach (var c in m_Children) c.Pause(true);
    }

    /// <summary>Removes every live particle; a playing effect goes on emitting.</summary>
    public void Clear(bool withChildren = true)
    {
        m_Linger = 0;
        if (withChildren) foreach (var c in m_Children) c.Clear(true);
    }

    public void Advance(float dt)
    {
        foreach (var c in m_Children) c.Advance(dt);
        if (dt <= 0f || isPaused) return;
        if (!isPlaying)
        {
            if (m_Linger > 0) m_Linger = Math.Max(0, m_Linger - dt);
            return;
        }
        time += dt;
        if (time < main.duration) return;
        if (main.loop && main.duration > 0f)
        {
            time %= main.duration;
            return;
        }
        // a one-shot effect ends its emission at its duration; the particles then die out
        float over = time - main.duration;
        time = main.duration;
        isPlaying = false;
        m_Linger = Math.Max(0, main.startLifetime - over);
    }
}
