namespace Tavern.Engine;

/// <summary>A list of callbacks without arguments, invoked in the order they were added.</summary>
public class UIEvent
{
    private readonly List<Action> m_Listeners;

    public UIEvent() : this(new List<Action>()) { }

    /// <summary>
    /// Keeps its listeners in a list the owning component holds as a field, so a copy of the component made by
    /// cloning its object gets its own list, with listeners on components of the copied tree bound to their copies.
    /// </summary>
    public UIEvent(List<Action> storage) { m_Listeners = storage; }

    public int listenerCount => m_Listeners.Count;

    public void AddListener(Action listener) => m_Listeners.Add(listener);
    public void RemoveListener(Action listener) => m_Listeners.Remove(listener);
    public void RemoveAllListeners() => m_Listeners.Clear();

    /// <summary>A listener that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        foreach (var l in m_Listeners.ToArray())
        {
            try { l(); }
            catch (Exception ex) { Log.Exception(ex, l.Target as Component); }
        }
    }
}
