/// <summary>The event raised for every row that must be filled: the entry number and the row object.</summary>
public class OnItemPositionChange
{
    // replaced, never changed in place: a call walks the listeners it began with, whatever they add or remove,
    // and copies nothing (rows are filled many times a frame)
    private Action<int, SceneObject>[] m_Listeners = [];

    public int listenerCount => m_Listeners.Length;

    public void AddListener(Action<int, SceneObject> listener) => m_Listeners = [.. m_Listeners, listener];

    public void RemoveAllListeners() => m_Listeners = [];

    public void Invoke(int itemCount, SceneObject row)
    {
        var listeners = m_Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](itemCount, row);
    }
}
