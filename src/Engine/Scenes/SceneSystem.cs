namespace Tavern.Engine;

/// <summary>
/// Registered scene builders, the loaded scenes in load order and the active scene. Loads and unloads asked for in
/// one frame are carried out at the creation step of a later frame and complete at the end of that frame.
/// </summary>
internal sealed class SceneSystem
{
    private sealed class SceneRequest : AsyncOperation
    {
        public required bool Unload;
        public required string SceneName;
        public Scene? Target;
        public LoadSceneMode Mode;
        public int RequestFrame;
        public string? Failure;
    }

    private readonly EngineRuntime m_Runtime;
    private readonly Dictionary<string, Action<Scene>> m_Builders = new(StringComparer.Ordinal);
    private readonly List<Scene> m_Loaded = new();
    // made on first use: the objects kept across scene loads
    private Scene? m_Persistent;

    /// <summary>Moves a root object into the scene that no load replaces and that is never active.</summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        if (root.transform.parent is not null)
        {
            Log.Warning($"'{root.name}' is not a root object and cannot be kept across scene loads");
            return;
        }
        if (m_Persistent is null)
        {
            m_Persistent = new Scene(SceneManager.PersistentSceneName, true) { m_Loaded = true };
            m_Loaded.Add(m_Persistent);
        }
        m_Runtime.Lifecycle.MoveRootToScene(root, m_Persistent);
    }
    private readonly List<SceneRequest> m_Requests = new();
    private readonly List<AsyncOperation> m_DueCompletions = new();
    private Scene? m_Active;
    private Scene? m_Building;

    public SceneSystem(EngineRuntime runtime) => m_Runtime = runtime;

    public IReadOnlyList<Scene> Loaded => m_Loaded;

    public Scene? Active => m_Active;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when a loaded scene is made the active one (its lightmaps come into force then).</summary>
    public event Action<Scene>? ActiveSceneSet;

    public void Register(string name, Action<Scene> builder) => m_Builders[name] = builder;

    public bool IsRegistered(string name) => name is not null && m_Builders.ContainsKey(name);

    public Scene SceneForNewObject()
    {
        if (m_Building is not null) return m_Building;
        if (m_Active is not null && m_Active.m_Loaded) return m_Active;
        // Objects made before any scene exists still need a home.
        var untitled = new Scene("Untitled", true) { m_Loaded = true };
        m_Loaded.Add(untitled);
        m_Active = untitled;
        return untitled;
    }

    public Scene GetByName(string name)
    {
        foreach (var s in m_Loaded)
            if (s.name == name) return s;
        return new Scene(name, false);
    }

    public bool SetActive(Scene scene)
    {
        if (!scene.m_Loaded || !m_Loaded.Contains(scene)) return false;
        m_Active = scene;
        ActiveSceneSet?.Invoke(scene);
        return true;
    }

    public void RunWhileBuilding(Scene scene, Action build)
    {
        var previous = m_Building;
        m_Building = scene;
        try { build(); }
        finally { m_Building = previous; }
    }

    public AsyncOperation RequestLoad(string name, LoadSceneMode mode)
    {
        // a name from a missing content row is an unknown scene, not a crash in the caller
        name ??= "";
        var request = new SceneRequest { Unload = false, SceneName = name, Mode = mode, RequestFrame = m_Runtime.Clock.FrameCount };
        if (!IsRegistered(name))
            Log.Error($"Scene '{name}' is not registered");
        m_Requests.Add(request);
        return request;
    }

    public AsyncOperation RequestUnload(Scene scene)
    {
        var request = new SceneRequest { Unload = true, SceneName = scene.name, Target = scene, RequestFrame = m_Runtime.Clock.FrameCount };
        if (!scene.m_Loaded) Log.Warning($"Scene '{scene.name}' is not loaded and cannot be unloaded");
        m_Requests.Add(request);
        return request;
    }

    /// <summary>Loads a scene at once: only for boot, before the first frame.</summary>
    public Scene LoadNow(string name, LoadSceneMode mode) => Load(name, mode) ?? new Scene(name, false);

    /// <summary>Carries out the requests made on earlier frames, in the order made.</summary>
    public void ProcessRequests()
    {
        if (m_Requests.Count == 0) return;
        int frame = m_Runtime.Clock.FrameCount;
        int done = 0;
        for (; done < m_Requests.Count; done++)
        {
            var r = m_Requests[done];
            if (r.RequestFrame >= frame) break;
            if (r.Unload)
            {
                if (!Unload(r.Target!)) r.Failure = $"Scene '{r.SceneName}' is not loaded";
                m_DueCompletions.Add(r);
                continue;
            }
            if (!r.allowSceneActivation)
            {
                r.SetProgress(0.9f);
                break;
            }
            if (Load(r.SceneName, r.Mode) is null) r.Failure = $"Scene '{r.SceneName}' is not registered";
            m_DueCompletions.Add(r);
        }
        if (done > 0) m_Requests.RemoveRange(0, done);
    }

    /// <summary>End of frame: the operations carried out this frame report done.</summary>
    public void CompleteDue()
    {
        if (m_DueCompletions.Count == 0) return;
        var due = m_DueCompletions.ToArray();
        m_DueCompletions.Clear();
        foreach (var op in due) op.Complete(((SceneRequest)op).Failure);
    }

    private Scene? Load(string name, LoadSceneMode mode)
    {
        if (name is null || !m_Builders.TryGetValue(name, out var builder)) return null;
        if (mode == LoadSceneMode.Single)
            foreach (var s in m_Loaded.ToArray())
                if (s != m_Persistent) Unload(s);
        var scene = new Scene(name, true);
        var lifecycle = m_Runtime.Lifecycle;
        lifecycle.Suspend();
        try
        {
            RunWhileBuilding(scene, () =>
            {
                try { builder(scene); }
                catch (Exception ex) { Log.Error($"Building scene '{name}' failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
            });
        }
        finally
        {
            lifecycle.Resume();
        }
        scene.m_Loaded = true;
        m_Loaded.Add(scene);
        if (m_Active is null || mode == LoadSceneMode.Single) m_Active = scene;
        // Every creation hook of the scene runs now, before any per-frame call reaches it.
        foreach (var root in scene.m_RootTransforms.ToArray()) lifecycle.WakeTree(root.sceneObject);
        try { SceneLoaded?.Invoke(scene, mode); }
        catch (Exception ex) { Log.Error($"{ex.GetType().Name} in a scene-loaded handler: {ex.Message}"); }
        return scene;
    }

    private bool Unload(Scene scene)
    {
        if (!scene.m_Loaded) return false;
        var lifecycle = m_Runtime.Lifecycle;
        foreach (var root in scene.m_RootTransforms.ToArray()) lifecycle.DestroyNow(root.sceneObject);
        scene.m_Loaded = false;
        m_Loaded.Remove(scene);
        if (m_Active == scene) m_Active = m_Loaded.FirstOrDefault(s => s != m_Persistent);
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception ex) { Log.Error($"{ex.GetType().Name} in a scene-unloaded handler: {ex.Message}"); }
        return true;
    }

    // ---- search ----

    /// <summary>The first T on an active object: scenes in load order, then depth first.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in m_Loaded)
            foreach (var root in scene.m_RootTransforms)
            {
                var found = FindIn<T>(root.sceneObject);
                if (found is not null) return found;
            }
        return null;
    }

    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var scene in m_Loaded)
            foreach (var root in scene.m_RootTransforms)
                root.sceneObject.GetComponentsInChildren(into, false);
    }

    private static T? FindIn<T>(SceneObject o) where T : class => o.GetComponentInChildren<T>(false);
}
