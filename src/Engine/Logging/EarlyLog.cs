namespace Tavern.Engine;

/// <summary>
/// Lines logged before a run's log is open: the device services read their files (the preferences store, say)
/// while the run that will log them is still being made. They are kept here, in order, and handed to the run's
/// log when it opens over these services, so a warning at start-up reaches the log file and the console.
/// </summary>
public sealed class EarlyLog : ILogSink
{
    private readonly MemoryLogSink m_Kept = new();

    public IReadOnlyList<LogEntry> Entries => m_Kept.Entries;

    public void Write(in LogEntry entry) => m_Kept.Write(entry);

    /// <summary>Hands the kept lines to <paramref name="log"/>, oldest first, and forgets them.</summary>
    public void WriteTo(ILogSink log)
    {
        var kept = m_Kept.Entries;
        m_Kept.Clear();
        foreach (var entry in kept) log.Write(entry);
    }
}
