namespace Tavern.Engine;

/// <summary>
/// The log of the run current on the calling thread: its lines go to that run's sink (<see cref="RunServices.LogSink"/>),
/// so runs side by side never read each other's lines. A thread with no run current logs nothing.
/// </summary>
public static class Log
{
    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, object? context = null)
        => Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}", context);

    /// <summary>
    /// A line of code that may run before any run's log is open (the device services reading their files): with no
    /// run current, or one without a log, it is kept in <paramref name="early"/> instead of going nowhere.
    /// </summary>
    public static void WriteOrKeep(LogLevel level, string message, ILogSink? early)
    {
        var sink = EngineRuntime.Current?.Services.LogSink ?? early;
        sink?.Write(new LogEntry(level, message, null));
    }

    public static void Write(LogLevel level, string message, object? context)
    {
        var sink = EngineRuntime.Current?.Services.LogSink;
        if (sink is null) return;
        string? text = null;
        if (context is not null)
        {
            try { text = context.ToString(); }
            catch (System.Exception) { text = context.GetType().Name; }
        }
        sink.Write(new LogEntry(level, message, text));
    }
}
