namespace Tavern.Engine;

/// <summary>
/// The render step, after late updates: for each enabled camera in depth order, each enabled renderer on an active
/// object whose position the camera sees is marked visible, and its object's <see cref="IWillRenderObject"/>
/// component (the first one) is told, with <see cref="Camera.current"/> set to that camera.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private readonly List<Renderer> m_Renderers = new();
    private readonly List<Camera> m_Cameras = new();
    private readonly List<Camera> m_CameraScratch = new();
    private readonly List<Renderer> m_RendererScratch = new();

    public static RenderSystem? Current => EngineRuntime.Current?.Systems.Get<RenderSystem>();

    public override FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>After every other late-update system (animator, particle and timeline steps run before).</summary>
    public override int Order => 1000;

    /// <summary>The camera drawing right now (inside the render step); none otherwise.</summary>
    public Camera? drawingCamera { get; internal set; }

    /// <summary>Frames rendered so far.</summary>
    public int frameCount { get; private set; }

    internal void Register(Renderer r) { if (!m_Renderers.Contains(r)) m_Renderers.Add(r); }
    internal void Unregister(Renderer r) => m_Renderers.Remove(r);
    internal void Register(Camera c) { if (!m_Cameras.Contains(c)) m_Cameras.Add(c); }
    internal void Unregister(Camera c) => m_Cameras.Remove(c);

    public Camera? FindTagged(string tag)
    {
        foreach (var c in m_Cameras)
            if (c.isActiveAndEnabled && c.CompareTag(tag)) return c;
        return null;
    }

    /// <summary>The enabled cameras in drawing order: lower depth first, then the order they were enabled in.</summary>
    public void GetCameras(List<Camera> results)
    {
        results.Clear();
        foreach (var c in m_Cameras)
        {
            if (!c.isActiveAndEnabled) continue;
            int i = results.Count;
            while (i > 0 && results[i - 1].depth > c.depth) i--;
            results.Insert(i, c);
        }
    }

    protected internal override void Run()
    {
        frameCount++;
        foreach (var r in m_Renderers) r.isVisible = false;
        if (m_Renderers.Count == 0) return;
        GetCameras(m_CameraScratch);
        m_RendererScratch.Clear();
        m_RendererScratch.AddRange(m_Renderers);
        try
        {
            foreach (var cam in m_CameraScratch)
            {
                drawingCamera = cam;
                var view = cam.projection;
                foreach (var r in m_RendererScratch)
                {
                    if (!r.isActiveAndEnabled || !cam.Sees(view, r.transform.position)) continue;
                    r.isVisible = true;
                    // one listener per object: looked up without allocating, as this runs for every visible renderer
                    var l = r.sceneObject.GetComponent<IWillRenderObject>();
                    if (l == null || (l is Behaviour b && !b.isActiveAndEnabled)) continue;
                    try { l.OnWillRenderObject(); }
                    catch (Exception ex) { Log.Error($"{ex.GetType().Name} in {l.GetType().Name}.OnWillRenderObject: {ex.Message}", l); }
                }
            }
        }
        finally { drawingCamera = null; }
    }
}
