namespace Tavern.Engine;

/// <summary>
/// The render step, after late updates: for each enabled camera in depth order, each enabled renderer on an active
/// object whose position the camera sees is marked visible, and its object's <see cref="IWillRenderObject"/>
/// components are told, with <see cref="Camera.current"/> set to that camera.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    private readonly List<Renderer> m_Renderers = new();
    private readonly List<IWillRenderObject> m_Listeners = new();

    public static RenderSystem? Current => EngineRuntime.Current?.Systems.GetOrAdd<RenderSystem>();

    public override FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>After every other late-update system (animator, particle and timeline steps run before).</summary>
    public override int Order => 1000;

    /// <summary>Frames rendered so far.</summary>
    public int frameCount { get; private set; }

    internal void Register(Renderer r) { if (!m_Renderers.Contains(r)) m_Renderers.Add(r); }
    internal void Unregister(Renderer r) => m_Renderers.Remove(r);

    protected internal override void Run()
    {
        frameCount++;
        foreach (var r in m_Renderers) r.isVisible = false;
        if (m_Renderers.Count == 0) return;
        var cameras = Camera.allCameras;
        var renderers = m_Renderers.ToArray();
        try
        {
            foreach (var cam in cameras)
            {
                Camera.current = cam;
                foreach (var r in renderers)
                {
                    if (!r.isActiveAndEnabled || !cam.Sees(r.transform.position)) continue;
                    r.isVisible = true;
                    m_Listeners.Clear();
                    foreach (var c in r.sceneObject.GetComponents<IWillRenderObject>())
                        if (c is not Behaviour b || b.isActiveAndEnabled) m_Listeners.Add(c);
                    foreach (var l in m_Listeners)
                    {
                        try { l.OnWillRenderObject(); }
                        catch (Exception ex) { Log.Error($"{ex.GetType().Name} in {l.GetType().Name}.OnWillRenderObject: {ex.Message}", l); }
                    }
                }
            }
        }
        finally { Camera.current = null; }
    }
}
