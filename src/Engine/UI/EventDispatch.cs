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
        foreach (var c in obj.GetComponents<T>())
            if (Usable(c)) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of type T on the object; false when it has none.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (!target.IsAlive() || !target.activeInHierarchy) return false;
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

    private static bool Usable(object handler)
        => handler is not Behaviour b || (b.isActiveAndEnabled && b.enabled);
}
