/*
 * Takes log entries one at a time, passed by read-only reference.
 */
namespace Tavern.Engine;

public interface ILogSink
{
    void Write(in LogEntry entry);
}
