using System.Diagnostics.Tracing;

namespace Tavern.Menu.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by the type allocated, to tell what a settled
/// screen allocates frame after frame.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> m_Counts = new();
    private bool m_On;

    public void Start() => m_On = true;

    public IReadOnlyDictionary<string, int> Stop()
    {
        m_On = false;
        lock (m_Counts) return new Dictionary<string, int>(m_Counts);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!m_On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        if (i < 0 || e.Payload is null) return;
        var name = e.Payload[i]?.ToString() ?? "?";
        lock (m_Counts) m_Counts[name] = m_Counts.GetValueOrDefault(name) + 1;
    }
}
