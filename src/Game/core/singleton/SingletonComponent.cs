/// <summary>
/// Base of the game-wide singletons: one instance per class, reached through <see cref="I"/>. Only the
/// first instance does its set-up (<see cref="OnAwake"/>); a second one removes its own component.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    // One registration per class and per run: each running game (a test's host) keeps its own.
    private static readonly GameWide<T?> s_Instance = new(() => null);

    private static T? instance
    {
        get => EngineRuntime.Current is null ? null : s_Instance.Value;
        set { if (EngineRuntime.Current is not null) s_Instance.Value = value; }
    }

    /// <summary>The instance; searched for among the loaded scenes when none is registered.</summary>
    public static T? I
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = Search();
            if (!instance.IsAlive()) Log.Warning(typeof(T).Name + " SingletonComponent is not");
            return instance;
        }
    }

    /// <summary>Whether a live instance is registered; only with <paramref name="not_find"/> is it searched for first.</summary>
    public static bool IsActive(bool not_find)
    {
        if (instance.IsAlive()) return true;
        if (!not_find) return false;
        instance = Search();
        return instance.IsAlive();
    }

    private static T? Search()
    {
        if (EngineRuntime.Current is null) return null;
        var found = Objects.FindObjectOfType<T>();
        return found.IsAlive() ? found : null;
    }

    // Not open to subclasses: they set up in OnAwake, which a second instance never runs.
    protected sealed override void Awake()
    {
        if (!ReferenceEquals(I, this))
        {
            Objects.DestroyImmediate(this);
            return;
        }
        OnAwake();
    }

    protected virtual void OnAwake() { }

    protected override void OnDestroy()
    {
        instance = null;
    }

    protected override void OnApplicationQuit()
    {
        instance = null;
    }
}
