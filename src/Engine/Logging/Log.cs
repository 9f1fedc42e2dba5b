namespace Tavern.Engine;

/// <summary>
/// The log. Each thread that runs an engine (the host's main thread, each test's thread) can
/// install its own sink, so parallel tests never read each other's lines; other threads fall
/// back to the global sink.
/// </summary>
public static class Log
{
    [ThreadStatic] private static ILogSink? t_Sink;
    private static volatile ILogSink? s_GlobalSink;

    /// <summary>Turns a context object (a component, a scene object) into readable text.</summary>
    public static Func<object, string>? ContextFormatter { get; set; }

    /// <summary>The sink of the calling thread.</summary>
    public static ILogSink? ThreadSink
    {
        get => t_Sink;
        set => t_Sink = value;
    }

    public static ILogSink? GlobalSink
    {
        get => s_GlobalSink;
        set => s_GlobalSink = value;
    }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, object? context = null)
        => Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}", context);

    public static void Write(LogLevel level, string message, object? context)
    {
        var sink = t_Sink ?? s_GlobalSink;
        if (sink is null) return;
        string? text = null;
        if (context is not null)
        {
            try { text = ContextFormatter?.Invoke(context) ?? context.ToString(); }
            catch (System.Exception) { text = context.GetType().Name; }
        }
        sink.Write(new LogEntry(level, message, text));
    }
}
