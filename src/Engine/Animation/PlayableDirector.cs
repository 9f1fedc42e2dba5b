namespace Tavern.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on its object; with <see cref="playOnAwake"/> it starts whenever it is
/// enabled (activating its object starts it) and it stops when disabled. Code bound to clips by name is told as
/// the playhead enters, runs through and leaves each clip.
/// </summary>
public sealed class PlayableDirector : Behaviour
{
    private readonly TimelinePlayer m_Player = new();
    private readonly List<(string clip, ITimelineClipAsset asset)> m_ClipAssets = new();
    private readonly List<(string clip, ITimelineClipBehaviour behaviour)> m_ClipBehaviours = new();

    public PlayableDirector() => m_Player.stopped += () => stopped?.Invoke(this);

    public TimelineAsset? playableAsset
    {
        get => m_Player.asset;
        set => m_Player.asset = value;
    }

    public bool playOnAwake { get; set; } = true;

    public DirectorWrapMode extrapolationMode
    {
        get => m_Player.wrapMode;
        set => m_Player.wrapMode = value;
    }

    public DirectorUpdateMode timeUpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    public double time
    {
        get => m_Player.time;
        set => m_Player.time = value;
    }

    public double duration => m_Player.duration;
    public PlayState state => m_Player.state;

    /// <summary>Playing now (a timeline that ran to its end without wrapping is not).</summary>
    public bool isPlaying => m_Player.state == PlayState.Playing;

    public event Action<PlayableDirector>? played;
    public event Action<PlayableDirector>? paused;
    public event Action<PlayableDirector>? stopped;

    /// <summary>The player underneath, for its clip events.</summary>
    public TimelinePlayer player => m_Player;

    /// <summary>A clip asset whose behaviour is made afresh each time the timeline starts from stopped.</summary>
    public void SetClipAsset(string clipName, ITimelineClipAsset asset) => m_ClipAssets.Add((clipName, asset));

    /// <summary>A behaviour bound to every clip of that name, kept across starts.</summary>
    public void Bind(string clipName, ITimelineClipBehaviour behaviour) => m_ClipBehaviours.Add((clipName, behaviour));

    public void Play()
    {
        if (m_Player.asset == null) { Log.Warning("Timeline player has no timeline", this); return; }
        if (!m_Player.isGraphStarted)
        {
            foreach (var (clip, b) in m_ClipBehaviours)
                if (!m_Player.Bind(clip, b)) Log.Warning($"Timeline \"{m_Player.asset.name}\" has no clip \"{clip}\"", this);
            foreach (var (clip, asset) in m_ClipAssets)
                if (!m_Player.Bind(clip, asset.CreatePlayable())) Log.Warning($"Timeline \"{m_Player.asset.name}\" has no clip \"{clip}\"", this);
        }
        m_Player.Play();
        played?.Invoke(this);
    }

    public void Pause()
    {
        if (m_Player.state != PlayState.Playing) return;
        m_Player.Pause();
        paused?.Invoke(this);
    }

    public void Resume() => Play();

    public void Stop() => m_Player.Stop();

    /// <summary>Tells the clips about the current time without moving it (for manual timelines).</summary>
    public void Evaluate()
    {
        if (m_Player.state == PlayState.Playing) m_Player.Advance(0);
    }

    internal void Advance(float dt)
    {
        if (timeUpdateMode == DirectorUpdateMode.Manual) return;
        m_Player.Advance(dt);
    }

    protected override void OnEnable()
    {
        TimedSystem.Current?.Register(this);
        if (playOnAwake && m_Player.asset != null) Play();
    }

    protected override void OnDisable()
    {
        TimedSystem.Current?.Unregister(this);
        Stop();
    }
}
