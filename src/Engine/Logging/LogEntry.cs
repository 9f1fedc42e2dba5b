namespace Tavern.Engine;

/// <summary>One line of the log: its level, the message as written, and what it was about.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context)
{
    public override string ToString() => Context is null ? $"[{Level}] {Message}" : $"[{Level}] {Message} ({Context})";
}
