namespace Tavern.Engine.Tests;

/// <summary>Installs a memory sink as this thread's log for the length of a test.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILogSink? m_Previous;

    public LogCapture()
    {
        m_Previous = Log.ThreadSink;
        Log.ThreadSink = Sink;
    }

    public MemoryLogSink Sink { get; } = new();

    public bool Has(LogLevel level, string fragment)
        => Sink.Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.ThreadSink = m_Previous;
}
