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
    // the enabled graphics with what a touch reads of them, side by side in one array
    private GraphicEntry[] m_Graphics = new GraphicEntry[64];
    private int m_GraphicCount;
    private int m_DrawOrderVersion = -1;
    private bool m_DrawOrderStale = true;

    /// <summary>The system of the engine on the calling thread; null outside an engine.</summary>
    public static UISystem? Current => EngineRuntime.Current?.Systems.Get<UISystem>();

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>The first enabled event system; null when none is enabled.</summary>
    public EventSystem? currentEventSystem => m_EventSystems.Count > 0 ? m_EventSystems[0] : null;

    internal void Register(Canvas c) { if (!m_Canvases.Contains(c)) m_Canvases.Add(c); }
    internal void Unregister(Canvas c) => m_Canvases.Remove(c);
    internal void Register(Selectable s) { if (!m_Selectables.Contains(s)) m_Selectables.Add(s); }
    internal void Unregister(Selectable s) => m_Selectables.Remove(s);
    internal void Register(EventSystem e) { if (!m_EventSystems.Contains(e)) m_EventSystems.Add(e); }

    internal struct GraphicEntry
    {
        public Graphic graphic;
        public RectTransform? rect;
        public Canvas? canvas;
        public int canvasStamp;   // hierarchy version + 1 when canvas, rect and parent were looked up; 0 never
        public bool raycastTarget;
        public Transform? parent;
        public int placeStamp;    // layout version + 1 when the place below was worked out; 0 never
        public RectTransform.PlacedRect place;
    }

    internal void Register(Graphic g)
    {
        int at = g.m_RegistryIndex;
        if (at >= 0 && at < m_GraphicCount && m_Graphics[at].graphic == g) return;
        if (m_GraphicCount == m_Graphics.Length) Array.Resize(ref m_Graphics, m_Graphics.Length * 2);
        g.m_RegistryIndex = m_GraphicCount;
        m_Graphics[m_GraphicCount++] = new GraphicEntry { graphic = g, raycastTarget = g.raycastTarget };
        m_DrawOrderStale = true;
    }

    internal void RaycastTargetChanged(Graphic g)
    {
        int at = g.m_RegistryIndex;
        if (at >= 0 && at < m_GraphicCount && m_Graphics[at].graphic == g) m_Graphics[at].raycastTarget = g.raycastTarget;
    }

    internal void Unregister(Graphic g)
    {
        int i = g.m_RegistryIndex;
        if (i < 0 || i >= m_GraphicCount || m_Graphics[i].graphic != g) return;
        // the order does not matter (hits sort by drawing order), so the last one fills the gap
        int last = --m_GraphicCount;
        m_Graphics[i] = m_Graphics[last];
        m_Graphics[i].graphic.m_RegistryIndex = i;
        m_Graphics[last] = default;
        g.m_RegistryIndex = -1;
    }

    /// <summary>The enabled graphics (the first <paramref name="count"/> entries), their drawing order up to date.</summary>
    internal GraphicEntry[] Graphics(EngineRuntime runtime, out int count)
    {
        if (m_DrawOrderStale || m_DrawOrderVersion != runtime.HierarchyVersion)
        {
            // only after the tree changed: a moving finger over a still screen walks no objects
            int order = 0;
            foreach (var scene in runtime.Scenes.Loaded)
                foreach (var root in scene.m_RootTransforms)
                    Number(root, ref order);
            m_DrawOrderVersion = runtime.HierarchyVersion;
            m_DrawOrderStale = false;
        }
        count = m_GraphicCount;
        return m_Graphics;
    }

    private static void Number(Transform t, ref int order)
    {
        t.m_DrawOrder = order++;
        var children = t.m_Children;
        for (int i = 0; i < children.Count; i++) Number(children[i], ref order);
    }
    internal void Unregister(EventSystem e) => m_EventSystems.Remove(e);

    protected internal override void Run()
    {
        // a canvas or a control under a tree whose per-frame work is held back catches up once given back
        for (int i = 0; i < m_Canvases.Count; i++)
        {
            var c = m_Canvases[i];
            if (!c.sceneObject.m_UpdatesPausedInHierarchy) c.SyncToScreen();
        }
        for (int i = 0; i < m_Selectables.Count; i++)
        {
            var s = m_Selectables[i];
            if (!s.sceneObject.m_UpdatesPausedInHierarchy) s.EvaluateAndTransition(false);
        }
        currentEventSystem?.Process();
    }
}
