namespace Tavern.Engine;

/// <summary>
/// A bare run of its own, current on the calling thread until disposed, whose log a test reads: for code that logs
/// outside any scene (files, preferences, a table lookup). Use it as a field, a <c>using</c>, or a fixture's base class.
/// </summary>
public class LogCapture : IDisposable
{
    private readonly EngineRuntime? m_Previous;
    private bool m_Disposed;

    public LogCapture()
    {
        Runtime = new EngineRuntime("", new RunContext(new RunServices { LogSink = Sink }));
        m_Previous = Runtime.MakeCurrent();
    }

    public MemoryLogSink Sink { get; } = new();

    /// <summary>The run the lines are logged in.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>The sink, under the name a fixture deriving from this one reads it by.</summary>
    protected MemoryLogSink Logged => Sink;

    public bool Has(LogLevel level, string fragment)
        => Sink.Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        Runtime.Dispose();
        EngineRuntime.SetCurrent(m_Previous);
    }
}
