namespace Tavern.Host;

/// <summary>
/// Lines from the console, read one at a time and only when the game asks for one, on a thread of their own so that
/// Ctrl-C or a termination signal ends the wait at once (a blocked console read cannot be interrupted). The thread is a
/// background one: one left in a read ends with the process.
/// </summary>
public sealed class ConsoleLines
{
    private readonly TextReader m_Input;
    private readonly CancellationToken m_Stop;
    private readonly SemaphoreSlim m_Asked = new(0);
    private readonly SemaphoreSlim m_Ready = new(0);
    private readonly Thread m_Thread;
    private string? m_Line;
    private bool m_Ended;

    public ConsoleLines(TextReader input, CancellationToken stop)
    {
        m_Input = input;
        m_Stop = stop;
        m_Thread = new Thread(ReadOnAsk) { IsBackground = true, Name = "console lines" };
        m_Thread.Start();
    }

    /// <summary>The next line; none at the end of the input or once the run is stopped.</summary>
    public string? ReadLine()
    {
        if (m_Ended || m_Stop.IsCancellationRequested) return null;
        m_Asked.Release();
        try { m_Ready.Wait(m_Stop); }
        catch (OperationCanceledException) { return null; }
        var line = m_Line;
        if (line is null) m_Ended = true;
        return line;
    }

    private void ReadOnAsk()
    {
        try
        {
            while (true)
            {
                m_Asked.Wait(m_Stop);
                string? line;
                try { line = m_Input.ReadLine(); }
                catch (IOException) { line = null; }
                m_Line = line;
                m_Ready.Release();
                if (line is null) return;
            }
        }
        catch (OperationCanceledException) { }
    }
}
