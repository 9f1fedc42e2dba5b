/*
 * Grades log entries; ConsoleFileLogSink sends Error to standard error, the rest to standard
 * output.
 */
namespace Tavern.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
