namespace Tavern.Engine;

/// <summary>
/// Finds and calls input handlers. A handler is a component implementing one of the handler interfaces; it is
/// looked for on the hit object and then on its ancestors, and the nearest object that has one takes the event.
/// Each call is guarded: a handler that throws is logged with its object and the others still run.
/// </summary>
public static class EventDispatch
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start.IsAlive() ? start.transform : null; t != null; t = t.parent)
            if (HasHandler<T>(t.sceneObject)) return t.sceneObject;
        return null;
    }

    public static bool HasHandler<T>(SceneObject obj) where T : class, IEventSystemHandler
    {
        // asked at every level above the finger on every move: looked for without a copy of the component list
        if (obj.m_Dead) return false;
        var comps = obj.m_Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && !comps[i].m_Dead && Usable(h)) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of type T on the object; false when it has none.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (!target.IsAlive() || !target.activeInHierarchy) return false;
        if (Single<T>(target) is { } only)
        {
            // the usual case, one handler: called without copying the component list
            try { call(only, data); }
            catch (Exception ex) { Log.Error($"{ex.GetType().Name} in {only.GetType().Name}.{typeof(T).Name}: {ex.Message}\n{ex.StackTrace}", only); }
            return true;
        }
        bool any = false;
        foreach (var h in target.GetComponents<T>())
        {
            if (!Usable(h)) continue;
            any = true;
            try { call(h, data); }
            catch (Exception ex) { Log.Error($"{ex.GetType().Name} in {h.GetType().Name}.{typeof(T).Name}: {ex.Message}\n{ex.StackTrace}", h); }
        }
        return any;
    }

    /// <summary>Finds the nearest handler from <paramref name="start"/> up and calls it; returns the object that took it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        if (target != null) Execute(target, data, call);
        return target;
    }

    /// <summary>The object's one component of type T when it has exactly one and it is usable; otherwise null.</summary>
    private static T? Single<T>(SceneObject obj) where T : class
    {
        T? found = null;
        var comps = obj.m_Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || comps[i].m_Dead) continue;
            if (found is not null) return null;
            found = h;
        }
        return found is not null && Usable(found) ? found : null;
    }

    private static bool Usable(object handler)
        => handler is not Behaviour b || (b.isActiveAndEnabled && b.enabled);
}
