namespace Tavern.Engine;

/// <summary>
/// The Android UI thread of a run, as a step of its frame: after the late updates, what the game posted to it
/// (<c>runOnUiThread</c>) runs, on the host and on the test host alike. A run whose bridge is not the stand-in has
/// no such queue.
/// </summary>
public sealed class AndroidUiThreadSystem : EngineSystem
{
    public override FramePhase Phase => FramePhase.LateUpdate;

    /// <summary>Before the host's own late-update work and the render step.</summary>
    public override int Order => 0;

    protected internal override void Run()
    {
        if (EngineRuntime.Current?.Services.Android is AndroidStandIn android) android.RunUiThread();
    }
}
