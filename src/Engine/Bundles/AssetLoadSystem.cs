namespace Tavern.Engine;

/// <summary>
/// Completes asynchronous asset reads at the completion step of the frame after the one they were
/// asked for in, in the order asked, so a routine that waits on one resumes two frames later.
/// </summary>
public sealed class AssetLoadSystem : EngineSystem
{
    private readonly List<AssetBundleRequest> m_Pending = new();

    public override FramePhase Phase => FramePhase.Completion;

    public int PendingCount => m_Pending.Count;

    internal void Add(AssetBundleRequest request) => m_Pending.Add(request);

    protected internal override void Run()
    {
        if (m_Pending.Count == 0) return;
        int frame = EngineRuntime.Current?.Clock.FrameCount ?? int.MaxValue;
        var due = m_Pending.FindAll(r => r.RequestFrame < frame);
        m_Pending.RemoveAll(r => r.RequestFrame < frame);
        foreach (var r in due)
        {
            try { r.Finish(); }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} reading an asset: {e.Message}");
                r.Complete(e.Message);
            }
        }
    }

    protected internal override void Shutdown()
    {
        // nothing will read them now; waiters must not hang
        foreach (var r in m_Pending) r.Complete("the engine shut down");
        m_Pending.Clear();
    }
}
