namespace Tavern.Engine;

/// <summary>
/// Per-frame work of an engine part (animator advance, audio clock, UI input dispatch, polled loads) that runs at a
/// fixed point of the frame: at the end of <see cref="Phase"/>, lower <see cref="Order"/> first.
/// </summary>
public abstract class EngineSystem
{
    public abstract FramePhase Phase { get; }

    public virtual int Order => 0;

    /// <summary>The frame's work. An exception is logged and the frame goes on.</summary>
    protected internal abstract void Run();

    /// <summary>Called once when the runtime shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
