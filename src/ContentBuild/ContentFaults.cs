namespace Tavern.ContentBuild;

/// <summary>Collects faults so that one build run reports all of them.</summary>
public sealed class ContentFaults
{
    private readonly List<ContentFault> m_Faults = new();

    public int Count => m_Faults.Count;

    public void Add(string file, string fault) => m_Faults.Add(new ContentFault(file, fault));

    public void ThrowIfAny()
    {
        if (m_Faults.Count > 0) throw new ContentSourceException(m_Faults.ToArray());
    }
}
