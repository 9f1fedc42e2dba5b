/// <summary>The event raised for every row that must be filled: the entry number and the row object.</summary>
public class OnItemPositionChange
{
    private readonly List<Action<int, SceneObject>> m_Listeners = new();

    public int listenerCount => m_Listeners.Count;

    public void AddListener(Action<int, SceneObject> listener) => m_Listeners.Add(listener);

    public void RemoveAllListeners() => m_Listeners.Clear();

    public void Invoke(int itemCount, SceneObject row)
    {
        foreach (var l in m_Listeners.ToArray()) l(itemCount, row);
    }
}
