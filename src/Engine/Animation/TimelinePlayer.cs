namespace Tavern.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/>: a playhead moved by <see cref="Advance"/>, and the behaviours
/// bound to clips told as the playhead enters, runs through and leaves them.
/// </summary>
public sealed class TimelinePlayer
{
    private readonly Dictionary<TimelineClip, ITimelineClipBehaviour> m_Behaviours = new();
    private readonly HashSet<TimelineClip> m_Active = new();
    private TimelineAsset? m_Asset;
    private bool m_GraphStarted;

    public TimelineAsset? asset
    {
        get => m_Asset;
        set
        {
            Stop();
            m_Asset = value;
            m_Behaviours.Clear();
        }
    }

    public DirectorWrapMode wrapMode { get; set; } = DirectorWrapMode.None;
    public PlayState state { get; private set; } = PlayState.Paused;
    public double time { get; set; }
    public double duration => m_Asset?.duration ?? 0;

    /// <summary>Started and not stopped since: the clip behaviours have had their graph start.</summary>
    public bool isGraphStarted => m_GraphStarted;

    /// <summary>Raised as the playhead enters a clip, for each frame inside it, and as it leaves.</summary>
    public event Action<TimelineClip>? clipStarted;
    public event Action<TimelineClip, double>? clipProcessed;
    public event Action<TimelineClip>? clipEnded;
    public event Action? stopped;

    public void Bind(TimelineClip clip, ITimelineClipBehaviour behaviour) => m_Behaviours[clip] = behaviour;

    /// <summary>Binds every clip of that name; false when the timeline has none.</summary>
    public bool Bind(string clipName, ITimelineClipBehaviour behaviour)
    {
        bool any = false;
        foreach (var c in m_Asset?.allClips ?? Enumerable.Empty<TimelineClip>())
        {
            if (c.name != clipName) continue;
            m_Behaviours[c] = behaviour;
            any = true;
        }
        return any;
    }

    public ITimelineClipBehaviour? GetBehaviour(TimelineClip clip) => m_Behaviours.GetValueOrDefault(clip);

    public void Play()
    {
        if (m_Asset == null) return;
        if (!m_GraphStarted)
        {
            m_GraphStarted = true;
            foreach (var (clip, b) in m_Behaviours) b.OnGraphStart(clip);
        }
        state = PlayState.Playing;
        // clips under the playhead run in the very frame the timeline starts
        Evaluate();
    }

    public void Pause()
    {
        if (state != PlayState.Playing) return;
        state = PlayState.Paused;
        LeaveAll();
    }

    /// <summary>Back to 0; the next Play starts the graph again.</summary>
    public void Stop()
    {
        bool wasRunning = m_GraphStarted;
        state = PlayState.Paused;
        LeaveAll();
        time = 0;
        m_GraphStarted = false;
        if (wasRunning) stopped?.Invoke();
    }

    public void Advance(double dt)
    {
        if (state != PlayState.Playing || m_Asset == null || dt <= 0) return;
        double from = time;
        time += dt;
        double d = duration;
        if (time >= d)
        {
            switch (wrapMode)
            {
                case DirectorWrapMode.Loop when d > 0:
                    time %= d;
                    from = double.NaN;
                    break;
                case DirectorWrapMode.None:
                    time = d;
                    Evaluate(from);
                    Stop();
                    return;
                default:
                    time = d;
                    break;
            }
        }
        Evaluate(from);
    }

    /// <summary>
    /// Tells the clips about the playhead: first the ones it has left, then the ones it is in.
    /// A clip jumped over within one step (a long frame) still gets its start, its last frame and its end.
    /// </summary>
    private void Evaluate(double from = double.NaN)
    {
        if (m_Asset == null) return;
        foreach (var clip in m_Asset.allClips)
            if (m_Active.Contains(clip) && !Inside(clip)) Leave(clip);
        foreach (var clip in m_Asset.allClips)
        {
            var b = m_Behaviours.GetValueOrDefault(clip);
            if (Inside(clip))
            {
                if (m_Active.Add(clip))
                {
                    b?.OnBehaviourPlay(clip);
                    clipStarted?.Invoke(clip);
                }
                Process(clip, b, Math.Min(time - clip.start, clip.length));
            }
            else if (!double.IsNaN(from) && clip.start > from && clip.end <= time && !m_Active.Contains(clip))
            {
                b?.OnBehaviourPlay(clip);
                clipStarted?.Invoke(clip);
                Process(clip, b, clip.length);
                b?.OnBehaviourPause(clip);
                clipEnded?.Invoke(clip);
            }
        }
    }

    private bool Inside(TimelineClip clip)
        => time >= clip.start && (time < clip.end || (time == clip.end && time >= duration));

    private void Process(TimelineClip clip, ITimelineClipBehaviour? b, double local)
    {
        b?.ProcessFrame(clip, local);
        clipProcessed?.Invoke(clip, local);
    }

    private void LeaveAll()
    {
        foreach (var clip in m_Active.ToList()) Leave(clip);
    }

    private void Leave(TimelineClip clip)
    {
        m_Active.Remove(clip);
        m_Behaviours.GetValueOrDefault(clip)?.OnBehaviourPause(clip);
        clipEnded?.Invoke(clip);
    }
}
