namespace Tavern.Engine;

/// <summary>Making, finding and destroying objects in the engine running on this thread.</summary>
public static class Objects
{
    private static EngineRuntime R => EngineRuntime.RequireCurrent();

    /// <summary>False for null and for anything destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj.IsAlive();

    /// <summary>Destroys at the end of this frame (after <paramref name="delay"/> seconds of game time when given): present until then, absent from the next frame.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null) return;
        R.Lifecycle.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys now: its hooks run inside this call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null) return;
        R.Lifecycle.DestroyNow(obj);
    }

    /// <summary>A fresh tree from a template; its creation hooks run before this returns when it lands active.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null, bool worldPositionStays = false)
    {
        var runtime = R;
        return runtime.BuildDetachedThenPlace(parent, worldPositionStays, () => template.Build());
    }

    /// <summary>A copy of a live tree; references inside the tree point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var source = original.m_Transform;
        bool keepWorld = parent is null || worldPositionStays;
        var worldPos = source.position;
        var worldRot = source.rotation;
        var worldScale = source.lossyScale;
        return R.BuildDetachedThenPlace(parent, worldPositionStays, () =>
        {
            var copy = ObjectCloner.Clone(original, null);
            if (keepWorld)
            {
                copy.m_Transform.localPosition = worldPos;
                copy.m_Transform.localRotation = worldRot;
                copy.m_Transform.localScale = worldScale;
            }
            return copy;
        });
    }

    /// <summary>A copy of the tree a component sits on; returns the copy's counterpart of that component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = Instantiate(original.sceneObject, parent, worldPositionStays);
        int index = LiveIndex(original.sceneObject, original);
        foreach (var c in copy.m_Components)
        {
            if (c.m_Dead) continue;
            if (index-- == 0) return (T)c;
        }
        return copy.GetComponent<T>()!;
    }

    private static int LiveIndex(SceneObject o, Component target)
    {
        int i = 0;
        foreach (var c in o.m_Components)
        {
            if (c == target) return i;
            if (!c.m_Dead) i++;
        }
        return -1;
    }

    /// <summary>The first T on an active object: scenes in load order, then depth first. Includes components whose creation hook has not run yet.</summary>
    /// <summary>Keeps a root object (and its children) when scenes are loaded in place of the others.</summary>
    public static void DontDestroyOnLoad(SceneObject root) => R.Scenes.KeepAcrossLoads(root);

    public static T? FindObjectOfType<T>() where T : class => R.Scenes.FindFirst<T>();

    public static T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        R.Scenes.FindAll(list);
        return list.ToArray();
    }
}
