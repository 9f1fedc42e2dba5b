namespace Tavern.Engine;

/// <summary>
/// An object in a scene: a name, an active flag, a transform and components. Made without a parent it joins the
/// active scene (or the scene being built).
/// </summary>
public sealed class SceneObject : EngineObject
{
    private string m_Name;
    internal bool m_ActiveSelf = true;
    internal bool m_ActiveInHierarchy;
    internal bool m_UpdatesPausedSelf;
    internal bool m_UpdatesPausedInHierarchy;
    internal Scene m_Scene = null!;
    internal Transform m_Transform;
    internal readonly List<Component> m_Components = new(2);
    internal readonly EngineRuntime Runtime;

    public SceneObject(string name = "New Object") : this(name, null, false) { }

    public SceneObject(string name, Transform? parent) : this(name, parent, false) { }

    private SceneObject(string name, Transform? parent, bool rect)
    {
        Runtime = EngineRuntime.RequireCurrent();
        m_Name = name;
        m_Transform = rect ? new RectTransform() : new Transform();
        m_Transform.Attach(this);
        m_Components.Add(m_Transform);
        Runtime.Lifecycle.AddNewObject(this, parent);
    }

    /// <summary>A new object whose transform is a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateRect(string name, Transform? parent = null) => new(name, parent, true);

    public override string name
    {
        get => m_Name;
        set => m_Name = value;
    }

    public Transform transform => m_Transform;

    /// <summary>A number that ray casts and cameras can filter on (0 to 31).</summary>
    public int layer { get; set; }

    public string tag { get; set; } = "Untagged";

    public bool CompareTag(string value) => tag == value;

    /// <summary>The transform as a rectangle, or null when the object has a plain transform.</summary>
    public RectTransform? rectTransform => m_Transform as RectTransform;

    public Scene scene => m_Scene;

    public bool activeSelf => m_ActiveSelf;

    public bool activeInHierarchy => m_ActiveInHierarchy && !m_Dead;

    public void SetActive(bool value)
    {
        if (m_Dead || m_ActiveSelf == value) return;
        m_ActiveSelf = value;
        Runtime.Lifecycle.PropagateActive(this, m_Transform.m_Parent?.sceneObject.m_ActiveInHierarchy ?? true);
    }

    /// <summary>Whether this object itself holds back the per-frame hooks of its tree (see <see cref="SetUpdatesPaused"/>).</summary>
    public bool updatesPaused => m_UpdatesPausedSelf;

    /// <summary>Whether the per-frame hooks of this object's components are held back, by it or by an object above it.</summary>
    public bool updatesPausedInHierarchy => m_UpdatesPausedInHierarchy && !m_Dead;

    /// <summary>
    /// Holds back (or gives back) the per-frame hooks (update, late update, fixed update) of every component on this
    /// object and below it, as a hidden object's would stop, while the tree stays active: no disable or enable hook
    /// runs, routines and animators go on. Given back, a component returns to the per-frame lists as an activated
    /// one does, in its creation order.
    /// </summary>
    public void SetUpdatesPaused(bool value)
    {
        if (m_Dead || m_UpdatesPausedSelf == value) return;
        m_UpdatesPausedSelf = value;
        Runtime.Lifecycle.PropagateUpdatesPaused(this, m_Transform.m_Parent?.sceneObject.m_UpdatesPausedInHierarchy ?? false);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(RectTransform)) return (T)(Component)MakeRect();
        if (typeof(T) == typeof(Transform)) return (T)(Component)m_Transform;
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (type == typeof(RectTransform)) return MakeRect();
        if (type == typeof(Transform)) return m_Transform;
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        if (m_Dead) return null;
        foreach (var c in m_Components)
            if (c is T t && !c.m_Dead) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        if (m_Dead) return null;
        foreach (var c in m_Components)
            if (!c.m_Dead && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return list.ToArray();
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (m_Dead || (!includeInactive && !m_ActiveInHierarchy)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in m_Transform.m_Children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (m_Dead || (!includeInactive && !m_ActiveInHierarchy)) return;
        CollectOwn(results);
        foreach (var child in m_Transform.m_Children)
            child.sceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = m_Transform; t is not null; t = t.m_Parent)
        {
            var o = t.sceneObject;
            if (!includeInactive && !o.activeInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Names from the scene root down to this object, joined by '/'.</summary>
    public string GetPath()
    {
        var names = new List<string>();
        for (var t = m_Transform; t is not null; t = t.m_Parent) names.Add(t.sceneObject.m_Name);
        names.Reverse();
        return string.Join('/', names);
    }

    public override string ToString() => m_Dead ? $"{GetPath()} (destroyed)" : GetPath();

    private void CollectOwn<T>(List<T> list) where T : class
    {
        if (m_Dead) return;
        foreach (var c in m_Components)
            if (c is T t && !c.m_Dead) list.Add(t);
    }

    internal void Attach(Component component)
    {
        if (m_Dead) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed {GetPath()}");
        component.Attach(this);
        m_Components.Add(component);
        Runtime.Lifecycle.OnComponentAdded(component);
    }

    private RectTransform MakeRect()
    {
        if (m_Transform is RectTransform existing) return existing;
        var rect = new RectTransform();
        rect.Attach(this);
        rect.CopyPlacementFrom(m_Transform);
        var old = m_Transform;
        rect.m_Parent = old.m_Parent;
        rect.m_Children.AddRange(old.m_Children);
        foreach (var child in rect.m_Children) child.m_Parent = rect;
        old.m_Children.Clear();
        var siblings = old.m_Parent?.m_Children ?? m_Scene.m_RootTransforms;
        int index = siblings.IndexOf(old);
        if (index >= 0) siblings[index] = rect;
        m_Components[0] = rect;
        m_Transform = rect;
        old.m_Dead = true;
        if (EngineRuntime.Current is { } runtime) runtime.HierarchyVersion++;
        return rect;
    }
}
