namespace Tavern.Engine;

/// <summary>
/// Moves animators, timelines and particle effects once per frame, at the end of the routine step (after the
/// updates and routines, before late updates): scaled frame time, or unscaled for those set to it.
/// </summary>
public sealed class TimedSystem : EngineSystem
{
    private readonly List<Animator> m_Animators = new();
    private readonly List<PlayableDirector> m_Directors = new();
    private readonly List<ParticleSystem> m_Particles = new();
    private readonly List<Behaviour> m_Scratch = new();

    public static TimedSystem? Current => EngineRuntime.Current?.Systems.Get<TimedSystem>();

    public override FramePhase Phase => FramePhase.Routines;

    internal void Register(Animator a) { if (!m_Animators.Contains(a)) m_Animators.Add(a); }
    internal void Unregister(Animator a) => m_Animators.Remove(a);
    internal void Register(PlayableDirector d) { if (!m_Directors.Contains(d)) m_Directors.Add(d); }
    internal void Unregister(PlayableDirector d) => m_Directors.Remove(d);
    internal void Register(ParticleSystem p) { if (!m_Particles.Contains(p)) m_Particles.Add(p); }
    internal void Unregister(ParticleSystem p) => m_Particles.Remove(p);

    protected internal override void Run()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        // a snapshot, as a callback may enable, disable or destroy others; reused so an idle frame allocates nothing
        m_Scratch.Clear();
        foreach (var a in m_Animators) m_Scratch.Add(a);
        foreach (var d in m_Directors) m_Scratch.Add(d);
        foreach (var p in m_Particles) m_Scratch.Add(p);
        foreach (var b in m_Scratch)
        {
            if (!b.isActiveAndEnabled) continue;
            try
            {
                switch (b)
                {
                    case Animator a: a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled); break;
                    case PlayableDirector d: d.Advance(d.timeUpdateMode == DirectorUpdateMode.UnscaledGameTime ? unscaled : scaled); break;
                    case ParticleSystem p: p.Advance(p.useUnscaledTime ? unscaled : scaled); break;
                }
            }
            catch (Exception ex) { Log.Error($"{ex.GetType().Name} advancing {b.GetType().Name}: {ex.Message}\n{ex.StackTrace}", b); }
        }
        m_Scratch.Clear();
    }
}
