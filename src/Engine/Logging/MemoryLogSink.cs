/*
 * Collects entries in the order written, holding one lock for each read or change so threads can
 * share it.
 */
namespace Tavern.Engine;

/// <summary>Keeps every line so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> m_Entries = new();
    private readonly object m_Lock = new();

    public IReadOnlyList<LogEntry> Entries
    {
        // Copies the list, so a caller can go on reading after Clear; EarlyLog.WriteTo clears
        // first and then replays this copy.
        get { lock (m_Lock) return m_Entries.ToArray(); }
    }

    public void Write(in LogEntry entry)
    {
        lock (m_Lock) m_Entries.Add(entry);
    }

    public void Clear()
    {
        lock (m_Lock) m_Entries.Clear();
    }

    public bool Contains(LogLevel level, string message)
    {
        lock (m_Lock) return m_Entries.Exists(e => e.Level == level && e.Message == message);
    }

    public bool ContainsText(string fragment)
    {
        lock (m_Lock) return m_Entries.Exists(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    }
}
