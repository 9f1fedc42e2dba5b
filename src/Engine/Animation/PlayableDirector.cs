namespace Tavern.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on its object; with <see cref="playOnAwake"/> it starts whenever it is
/// enabled (activating its object starts it) and it stops when disabled. Code bound to clips by name is told as
/// the playhead enters, runs through and leaves each clip.
/// </summary>
public sealed class PlayableDirector : Behaviour
{
    // the playhead is this director's own; a copy of the object gets the timeline and settings, not the position
    [NonSerialized] private readonly TimelinePlayer m_Playhead = new();
    private TimelineAsset? m_Asset;
    private DirectorWrapMode m_WrapMode = DirectorWrapMode.None;

    private TimelinePlayer Synced
    {
        get
        {
            if (m_Playhead.asset != m_Asset) m_Playhead.asset = m_Asset;
            m_Playhead.wrapMode = m_WrapMode;
            return m_Playhead;
        }
    }
    private readonly List<(string clip, ITimelineClipAsset asset)> m_ClipAssets = new();
    private readonly List<(string clip, ITimelineClipBehaviour behaviour)> m_ClipBehaviours = new();

    public PlayableDirector() => m_Playhead.stopped += () => stopped?.Invoke(this);

    public TimelineAsset? playableAsset
    {
        get => m_Asset;
        set
        {
            m_Asset = value;
            m_Playhead.asset = value;
        }
    }

    public bool playOnAwake { get; set; } = true;

    public DirectorWrapMode extrapolationMode
    {
        get => m_WrapMode;
        set => m_WrapMode = value;
    }

    public DirectorUpdateMode timeUpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    public double time
    {
        get => Synced.time;
        set => Synced.time = value;
    }

    public double duration => Synced.duration;
    public PlayState state => Synced.state;

    /// <summary>Playing now (a timeline that ran to its end without wrapping is not).</summary>
    public bool isPlaying => Synced.state == PlayState.Playing;

    public event Action<PlayableDirector>? played;
    public event Action<PlayableDirector>? paused;
    public event Action<PlayableDirector>? stopped;

    /// <summary>The player underneath, for its clip events.</summary>
    public TimelinePlayer player => Synced;

    /// <summary>A clip asset whose behaviour is made afresh each time the timeline starts from stopped.</summary>
    public void SetClipAsset(string clipName, ITimelineClipAsset asset) => m_ClipAssets.Add((clipName, asset));

    /// <summary>A behaviour bound to every clip of that name, kept across starts.</summary>
    public void Bind(string clipName, ITimelineClipBehaviour behaviour) => m_ClipBehaviours.Add((clipName, behaviour));

    public void Play()
    {
        if (Synced.asset == null) { Log.Warning("Timeline player has no timeline", this); return; }
        if (!Synced.isGraphStarted)
        {
            foreach (var (clip, b) in m_ClipBehaviours)
                if (!Synced.Bind(clip, b)) Log.Warning($"Timeline \"{Synced.asset.name}\" has no clip \"{clip}\"", this);
            foreach (var (clip, asset) in m_ClipAssets)
                if (!Synced.Bind(clip, asset.CreatePlayable())) Log.Warning($"Timeline \"{Synced.asset.name}\" has no clip \"{clip}\"", this);
        }
        Synced.Play();
        played?.Invoke(this);
    }

    public void Pause()
    {
        if (Synced.state != PlayState.Playing) return;
        Synced.Pause();
        paused?.Invoke(this);
    }

    public void Resume() => Play();

    public void Stop() => Synced.Stop();

    /// <summary>Tells the clips about the current time without moving it (for manual timelines).</summary>
    public void Evaluate()
    {
        if (Synced.state == PlayState.Playing) Synced.Advance(0);
    }

    internal void Advance(float dt)
    {
        if (timeUpdateMode == DirectorUpdateMode.Manual) return;
        Synced.Advance(dt);
    }

    protected override void OnEnable()
    {
        TimedSystem.Current?.Register(this);
        if (playOnAwake && Synced.asset != null) Play();
    }

    protected override void OnDisable()
    {
        TimedSystem.Current?.Unregister(this);
        Stop();
    }
}
