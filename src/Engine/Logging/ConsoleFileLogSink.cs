/*
 * Stamps each entry with UTC time and writes it to the console, then to the file if that could be
 * opened. One lock covers both writes, so lines from several threads keep the same order in each.
 */
namespace Tavern.Engine;

/// <summary>The host's log: every line to the console and appended to a file.</summary>
public sealed class ConsoleFileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? m_File;
    private readonly object m_Lock = new();
    private readonly TimeProvider m_Clock;

    /// <param name="clock">What stamps each line; the machine's clock when none.</param>
    public ConsoleFileLogSink(string filePath, TimeProvider? clock = null)
    {
        m_Clock = clock ?? TimeProvider.System;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // AutoFlush pushes each line out as it is written, so little is lost if the process
            // dies.
            m_File = new StreamWriter(filePath, append: true) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // m_File stays null from here on, and Write carries on with the console alone.
            Console.Error.WriteLine($"[Warning] log file {filePath} cannot be opened: {ex.Message}");
        }
    }

    public void Write(in LogEntry entry)
    {
        var line = $"{m_Clock.GetUtcNow():HH:mm:ss.fff} {entry}";
        lock (m_Lock)
        {
            (entry.Level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            try { m_File?.WriteLine(line); }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        lock (m_Lock) m_File?.Dispose();
    }
}
