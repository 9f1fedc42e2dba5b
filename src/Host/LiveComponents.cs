namespace Tavern.Host;

/// <summary>
/// Every live component of the active objects of the loaded scenes, in the order a search by type finds them, read
/// once: the front end looks for a dozen types each frame, and a walk of the whole tree per type cost it more than
/// the game's own frame.
/// </summary>
public sealed class LiveComponents
{
    private readonly Component[] m_All;

    private LiveComponents(Component[] all) => m_All = all;

    /// <summary>The tree as it stands now.</summary>
    public static LiveComponents Read() => new(Objects.FindObjectsOfType<Component>());

    /// <summary>What <see cref="Objects.FindObjectsOfType{T}"/> finds, in its order, while the tree stays as read.</summary>
    public List<T> Of<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in m_All)
            if (c is T t) found.Add(t);
        return found;
    }
}
