using System.Collections;

namespace Tavern.Engine;

/// <summary>
/// An asynchronous load of a built-in asset. A routine yields it: it waits one frame, then loads,
/// so the asset is there on the frame after the request was made.
/// </summary>
public class BuiltInResourceRequest : IEnumerator
{
    private readonly BuiltInResourceSet m_Set;
    private readonly string m_Path;
    private int m_Step;

    public BuiltInResourceRequest(BuiltInResourceSet set, string path)
    {
        m_Set = set;
        m_Path = path;
    }

    public bool isDone { get; private set; }

    /// <summary>The loaded asset; none until done, and none when the path has no asset.</summary>
    public object? asset { get; private set; }

    public object? Current => null;

    public bool MoveNext()
    {
        if (isDone) return false;
        if (m_Step++ == 0) return true;
        asset = m_Set.Load(m_Path);
        isDone = true;
        return false;
    }

    public void Reset() { }
}
