namespace Tavern.Engine;

/// <summary>
/// Completes asynchronous asset reads at the completion step of the frame they were asked for in (one asked
/// between frames, in the next frame), in the order asked: the read is done then, so a routine that waits on one
/// resumes on the next frame. A read asked inside this step (by a completion handler) waits for the next frame's.
/// </summary>
public sealed class AssetLoadSystem : EngineSystem
{
    private readonly List<AssetBundleRequest> m_Pending = new();
    private readonly List<AssetBundleRequest> m_Due = new();

    public override FramePhase Phase => FramePhase.Completion;

    public int PendingCount => m_Pending.Count;

    internal void Add(AssetBundleRequest request) => m_Pending.Add(request);

    protected internal override void Run()
    {
        if (m_Pending.Count == 0) return;
        // taken out first: the handlers of a finished read may ask for more
        m_Due.AddRange(m_Pending);
        m_Pending.Clear();
        foreach (var r in m_Due)
        {
            try { r.Finish(); }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} reading an asset: {e.Message}");
                r.Complete(e.Message);
            }
        }
        m_Due.Clear();
    }

    protected internal override void Shutdown()
    {
        // nothing will read them now; waiters must not hang
        foreach (var r in m_Pending) r.Complete("the engine shut down");
        m_Pending.Clear();
    }
}
