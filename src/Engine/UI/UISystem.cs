namespace Tavern.Engine;

/// <summary>
/// The interface's per-frame step, at the end of the frame's input step (after the audio clock, before any
/// creation hook, start or update): root canvases follow the screen size, controls pick up canvas-group changes,
/// and the current event system turns this frame's touches into pointer events.
/// </summary>
public sealed class UISystem : EngineSystem
{
    private readonly List<Canvas> m_Canvases = new();
    private readonly List<Selectable> m_Selectables = new();
    private readonly List<EventSystem> m_EventSystems = new();

    /// <summary>The system of the engine on the calling thread, made on first use; null outside an engine.</summary>
    public static UISystem? Current => EngineRuntime.Current is { } r ? MediaSystems.Get<UISystem>(r) : null;

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>The first enabled event system; null when none is enabled.</summary>
    public EventSystem? currentEventSystem => m_EventSystems.Count > 0 ? m_EventSystems[0] : null;

    internal void Register(Canvas c) { if (!m_Canvases.Contains(c)) m_Canvases.Add(c); }
    internal void Unregister(Canvas c) => m_Canvases.Remove(c);
    internal void Register(Selectable s) { if (!m_Selectables.Contains(s)) m_Selectables.Add(s); }
    internal void Unregister(Selectable s) => m_Selectables.Remove(s);
    internal void Register(EventSystem e) { if (!m_EventSystems.Contains(e)) m_EventSystems.Add(e); }
    internal void Unregister(EventSystem e) => m_EventSystems.Remove(e);

    protected internal override void Run()
    {
        for (int i = 0; i < m_Canvases.Count; i++) m_Canvases[i].SyncToScreen();
        for (int i = 0; i < m_Selectables.Count; i++) m_Selectables[i].EvaluateAndTransition(false);
        currentEventSystem?.Process();
    }
}
