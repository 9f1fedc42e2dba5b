namespace Tavern.Host;

/// <summary>
/// The host's log: every line appended to the log file; on the console only with <c>--log</c>, or from warning level up,
/// marked as a log line so it is not taken for the game's own text. Each line is also handed to <see cref="Written"/>,
/// so the front end can tell the player of a failure the game only logs.
/// </summary>
public sealed class HostLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? m_File;
    private readonly TextWriter m_Console;
    private readonly bool m_All;
    private readonly TimeProvider m_Clock;
    private readonly object m_Lock = new();

    /// <param name="all">Every line to the console as well (<c>--log</c>), not only warnings and errors.</param>
    public HostLogSink(string filePath, TextWriter console, bool all, TimeProvider? clock = null)
    {
        m_Console = console;
        m_All = all;
        m_Clock = clock ?? TimeProvider.System;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            m_File = new StreamWriter(filePath, append: true) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"log: the log file {filePath} cannot be opened ({ex.Message}); log lines go to the console");
            m_All = true;
        }
    }

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogEntry>? Written;

    public void Write(in LogEntry entry)
    {
        var line = $"{m_Clock.GetUtcNow():HH:mm:ss.fff} {entry}";
        lock (m_Lock)
        {
            try { m_File?.WriteLine(line); }
            catch (IOException) { }
            // a closed terminal takes no line; the file still has it
            try
            {
                if (m_All || entry.Level != LogLevel.Info) m_Console.WriteLine("log: " + line);
            }
            catch (IOException) { }
        }
        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (m_Lock) m_File?.Dispose();
    }
}
