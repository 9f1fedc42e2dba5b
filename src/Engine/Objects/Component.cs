/*
 * Gives a component the name, transform and lookups of the scene object it sits on. Attach records
 * the owner, and the forwarding members reach it through sceneObject, so they throw
 * InvalidOperationException when used before Attach has run, for example in a component's
 * constructor. Setting name renames the whole object, not just this component.
 */
namespace Tavern.Engine;

/// <summary>Something attached to a scene object. Components are made by <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? m_Object;

    internal void Attach(SceneObject owner) => m_Object = owner;

    public SceneObject sceneObject => m_Object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform transform => sceneObject.transform;

    public override string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => sceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInParent<T>(includeInactive);

    public override string ToString()
    {
        // Reads the field instead of sceneObject, so an unattached component can still be printed
        // in a log or debugger without throwing.
        string where = m_Object is null ? "unattached" : m_Object.GetPath();
        return m_Dead ? $"{GetType().Name} ({where}, destroyed)" : $"{GetType().Name} ({where})";
    }
}
