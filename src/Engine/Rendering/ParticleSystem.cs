namespace Tavern.Engine;

/// <summary>
/// A particle effect on its object (see <see cref="ParticlePlayer"/> for its timing). With <see cref="playOnAwake"/>
/// it starts each time it is enabled, so switching its object off and on starts it again; disabling it stops and
/// clears it. Child effects are the asset's own children and the particle systems on child objects.
/// Time moves with game time (unless <c>main.useUnscaledTime</c>) at the end of the routine step.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private ParticleEffectAsset m_Source = new("effect", 5f, loop: true);
    // the live copy and its timing are this effect's own: a copy of the object starts from the authored settings
    [NonSerialized] private ParticlePlayer? m_Live;

    private ParticlePlayer Live => m_Live ??= new ParticlePlayer(m_Source.Clone());

    /// <summary>The live settings; assigning copies the asset, so live changes never reach the shared one.</summary>
    public ParticleEffectAsset effect
    {
        get => Live.main;
        set
        {
            m_Source = value;
            m_Live = new ParticlePlayer(value.Clone());
        }
    }

    public bool playOnAwake { get; set; } = true;
    public bool useUnscaledTime { get; set; }

    public MainModule main => new(this);
    public ColorOverLifetimeModule colorOverLifetime => new(this);

    public bool isPlaying => Live.isPlaying;
    public bool isPaused => Live.isPaused;
    public bool isEmitting => Live.isEmitting;
    public bool isStopped => !Live.HasLiveParticles(false);
    public float time => Live.time;

    /// <summary>The colour-over-lifetime gradient at time ÷ duration.</summary>
    public Color currentColor => Live.currentColor;

    public void Play(bool withChildren = true) => Apply(withChildren, static (p, w) => p.Play(w));
    public void Stop(bool withChildren = true) => Apply(withChildren, static (p, w) => p.Stop(w));
    public void Pause(bool withChildren = true) => Apply(withChildren, static (p, w) => p.Pause(w));
    public void Clear(bool withChildren = true) => Apply(withChildren, static (p, w) => p.Clear(w));

    private void Apply(bool withChildren, Action<ParticlePlayer, bool> action)
    {
        action(Live, withChildren);
        if (withChildren) foreach (var c in ChildSystems()) action(c.Live, true);
    }

    /// <summary>
    /// Playing or with live particles, this effect or (with children) any child effect. Not named after liveness:
    /// whether the component itself is still there is <see cref="EngineObjectExtensions.IsAlive"/>.
    /// </summary>
    public bool HasLiveParticles(bool withChildren = true)
    {
        if (Live.HasLiveParticles(withChildren)) return true;
        if (!withChildren) return false;
        // asked every frame by effects that switch themselves off, so the list is reused
        m_Children.Clear();
        sceneObject.GetComponentsInChildren(m_Children);
        bool alive = false;
        foreach (var c in m_Children)
            if (c != this && c.Live.HasLiveParticles(true)) { alive = true; break; }
        m_Children.Clear();
        return alive;
    }

    [NonSerialized] private readonly List<ParticleSystem> m_Children = new();

    internal void Advance(float dt) => Live.Advance(dt);

    /// <summary>Particle systems on active child objects (not this one).</summary>
    private IEnumerable<ParticleSystem> ChildSystems()
        => sceneObject.GetComponentsInChildren<ParticleSystem>().Where(p => p != this);

    protected override void OnEnable()
    {
        TimedSystem.Current?.Register(this);
        if (playOnAwake) Live.Play(true);
    }

    protected override void OnDisable()
    {
        TimedSystem.Current?.Unregister(this);
        Live.Stop(true);
        Live.Clear(true);
    }

    /// <summary>The main settings of the live effect.</summary>
    public readonly struct MainModule
    {
        private readonly ParticleSystem m_System;
        internal MainModule(ParticleSystem system) { m_System = system; }

        public float duration { get => m_System.effect.duration; set => m_System.effect.duration = value; }
        public bool loop { get => m_System.effect.loop; set => m_System.effect.loop = value; }
        public float startLifetime { get => m_System.effect.startLifetime; set => m_System.effect.startLifetime = value; }
        public Color startColor { get => m_System.effect.startColor; set => m_System.effect.startColor = value; }
        public bool useUnscaledTime { get => m_System.useUnscaledTime; set => m_System.useUnscaledTime = value; }
    }

    /// <summary>The colour the effect takes over its duration.</summary>
    public readonly struct ColorOverLifetimeModule
    {
        private readonly ParticleSystem m_System;
        internal ColorOverLifetimeModule(ParticleSystem system) { m_System = system; }

        public bool enabled { get => m_System.effect.colorOverLifetimeEnabled; set => m_System.effect.colorOverLifetimeEnabled = value; }
        public Gradient color { get => m_System.effect.colorOverLifetime; set => m_System.effect.colorOverLifetime = value; }
    }
}
