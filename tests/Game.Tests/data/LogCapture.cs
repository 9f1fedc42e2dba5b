namespace Tavern.Game.Tests.data;

/// <summary>Collects the log lines of the test's own thread.</summary>
public abstract class LogCapture : IDisposable
{
    private readonly ILogSink? m_Previous = Log.ThreadSink;

    protected LogCapture() => Log.ThreadSink = Logged;

    protected MemoryLogSink Logged { get; } = new();

    public void Dispose() => Log.ThreadSink = m_Previous;
}
