namespace Tavern.Engine;

/// <summary>
/// One running engine: clocks, input, scenes, objects, routines and engine systems. The static facades (Time,
/// Input, SceneManager, Objects, Templates, Application) reach the runtime current on the calling thread, so tests
/// can run engines side by side on their own threads.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    [ThreadStatic] private static EngineRuntime? t_Current;

    // what sets up a new run's engine systems, found once: the kernel names none of them
    private static readonly IEngineWiring? s_Wiring = FindWiring();

    private bool m_InFrame;
    private bool m_Disposed;

    public EngineRuntime(string appDataPath, SceneSet? content = null)
        : this(appDataPath, new RunContext(), content) { }

    /// <summary>A run over its own context (services, settings, empty game-wide values), which it disposes at its end.</summary>
    public EngineRuntime(string appDataPath, RunContext context, SceneSet? content = null)
    {
        AppDataPath = appDataPath;
        Context = context;
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneSystem(this);
        Routines = new RoutineScheduler(this);
        s_Wiring?.SetUp(this);
        if (content is not null) Register(content);
    }

    private static IEngineWiring? FindWiring()
    {
        var named = typeof(EngineRuntime).Assembly.GetCustomAttributes(typeof(EngineWiringAttribute), false);
        return named.Length == 0 ? null : (IEngineWiring?)Activator.CreateInstance(((EngineWiringAttribute)named[0]).Wiring, nonPublic: true);
    }

    /// <summary>The runtime of the calling thread, or null.</summary>
    public static EngineRuntime? Current => t_Current;

    internal static EngineRuntime RequireCurrent()
        => t_Current ?? throw new InvalidOperationException("No engine runs on this thread: boot a host (or make a runtime current) first");

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public EngineSystems Systems { get; } = new();

    /// <summary>What this run owns besides its scenes: services, build settings, game-wide values.</summary>
    public RunContext Context { get; }
    public RunServices Services => Context.Services;
    public RunSettings Settings => Context.Settings;

    /// <summary>The game-wide values of this run (see <see cref="GameWide{T}"/>).</summary>
    public RunValues Values => Context.Values;
    public string AppDataPath { get; }

    /// <summary>Whether the game has asked to quit (<see cref="Application.Quit"/>); the host's loop ends on it, a test reads it.</summary>
    public bool QuitRequested => QuitRequestCount > 0;

    /// <summary>How many times the game asked to quit (the start-up asks every frame until the app goes).</summary>
    public int QuitRequestCount { get; private set; }

    /// <summary>Set while the runtime tears its scenes down: routines stopped then wake no waiters.</summary>
    internal bool ShuttingDown { get; private set; }

    /// <summary>The frame rate the game asks for; the host paces to it (non-positive: as fast as 60 a second).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Moves with every change of parents, sibling order or canvases, so caches of where things sit know when to look again.</summary>
    internal int HierarchyVersion;

    /// <summary>Moves with every change of a placement (position, rotation, scale, anchors, size), for the same caches.</summary>
    internal int LayoutVersion;

    internal Lifecycle Lifecycle { get; }
    internal SceneSystem Scenes { get; }
    internal RoutineScheduler Routines { get; }
    internal TemplateRegistry Templates { get; } = new();

    /// <summary>Per-frame update, late update and fixed update receivers and running routines, for diagnostics.</summary>
    public (int Updates, int LateUpdates, int FixedUpdates, int Routines) ActiveCounts
        => (Lifecycle.Updates.Count, Lifecycle.LateUpdates.Count, Lifecycle.FixedUpdates.Count, Routines.Count);

    public void Register(SceneSet content)
    {
        foreach (var (name, builder) in content.Scenes) Scenes.Register(name, builder);
        foreach (var (name, builder) in content.Templates) Templates.Register(name, builder);
    }

    /// <summary>
    /// The one way the game quits: the run notes it (the host stops after this frame, the test host reports it) and
    /// the device hears of it, as a phone's app would ask its system.
    /// </summary>
    internal void RequestQuit()
    {
        QuitRequestCount++;
        Services.NotifyQuit();
    }

    /// <summary>Makes this runtime the one the facades use on the calling thread; returns the one it replaces.</summary>
    public EngineRuntime? MakeCurrent()
    {
        var previous = t_Current;
        t_Current = this;
        return previous;
    }

    public static void SetCurrent(EngineRuntime? runtime) => t_Current = runtime;

    /// <summary>Loads a scene at once, before the first frame (the start scene of a boot).</summary>
    public Scene LoadStartScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Scenes.IsRegistered(name)) Log.Error($"Scene '{name}' is not registered");
        return Scenes.LoadNow(name, mode);
    }

    /// <summary>
    /// Runs one frame. The order is fixed here and only here (the engine systems, all set up when the run boots,
    /// are named at the end of the step they run after, in their order):
    ///  0. clocks advance; destroys asked for between frames are carried out;
    ///  1. input: the queued touches and keys become this frame's input; the audio clock, then the interface
    ///     (canvases, controls, the event system's pointer events);
    ///  2. creation: scene unloads and loads asked for on earlier frames, with their destroyed and creation hooks
    ///     (objects made or activated during a frame run their creation hooks at once, inside that call);
    ///  3. start hooks of the components enabled since the last start step;
    ///  4. fixed steps due by the scaled clock;
    ///  5. per-frame updates, in creation order of the components; the navigation agents, then the trigger check;
    ///  6. routines: one step for each whose wait is over (a routine already stepped this frame waits for the next);
    ///     animators, timelines and particles;
    ///  7. late updates; the Android UI thread's posted actions, then the render step;
    ///  8. deferred destroys: disable and destroyed hooks run, the objects are absent from the next frame;
    ///  9. completions: scene operations carried out this frame report done; the display keeps its state, the
    ///     asset sweep asked this frame, then the asset reads asked this frame (or between frames) are done.
    /// Systems added later (the host's front end, a test's) run at the end of their step by their order.
    /// </summary>
    public void RunFrame(float frameTime, float realTime)
    {
        if (m_Disposed) throw new ObjectDisposedException(nameof(EngineRuntime));
        if (m_InFrame) throw new InvalidOperationException("A frame cannot be run from inside a frame");
        var previous = MakeCurrent();
        m_InFrame = true;
        try
        {
            Clock.BeginFrame(frameTime, realTime);
            Lifecycle.RunDestroys();

            Input.BeginFrame(Clock.FrameCount);
            Systems.Run(FramePhase.Input);

            Scenes.ProcessRequests();
            Systems.Run(FramePhase.Creation);

            Lifecycle.RunStarts();
            Systems.Run(FramePhase.Start);

            int steps = Clock.DueFixedSteps();
            for (int i = 0; i < steps; i++)
            {
                Clock.EnterFixedStep(true);
                try { Lifecycle.FixedUpdates.Run(Lifecycle); }
                finally { Clock.EnterFixedStep(false); }
            }
            Systems.Run(FramePhase.FixedUpdate);

            Lifecycle.Updates.Run(Lifecycle);
            Systems.Run(FramePhase.Update);

            Routines.Run();
            Systems.Run(FramePhase.Routines);

            Lifecycle.LateUpdates.Run(Lifecycle);
            Systems.Run(FramePhase.LateUpdate);

            Lifecycle.RunDestroys();
            Systems.Run(FramePhase.Destroy);

            Scenes.CompleteDue();
            Systems.Run(FramePhase.Completion);
        }
        finally
        {
            m_InFrame = false;
            SetCurrent(previous ?? this);
        }
    }

    public void SendApplicationPause(bool paused)
        => WithCurrent(() => Lifecycle.Broadcast("OnApplicationPause", b => b.CallOnApplicationPause(paused), true));

    public void SendApplicationFocus(bool focused)
        => WithCurrent(() => Lifecycle.Broadcast("OnApplicationFocus", b => b.CallOnApplicationFocus(focused), true));

    public void SendApplicationQuit()
        => WithCurrent(() => Lifecycle.Broadcast("OnApplicationQuit", static b => b.CallOnApplicationQuit(), false));

    internal SceneObject BuildDetachedThenPlace(Transform? parent, bool worldPositionStays, Func<SceneObject> build)
    {
        SceneObject root = null!;
        Lifecycle.Suspend();
        try
        {
            var scene = parent?.sceneObject.m_Scene ?? Scenes.SceneForNewObject();
            Scenes.RunWhileBuilding(scene, () => root = build());
            if (parent is not null) root.m_Transform.SetParent(parent, worldPositionStays);
        }
        finally
        {
            Lifecycle.Resume();
        }
        if (!Lifecycle.Suspended) Lifecycle.WakeTree(root);
        return root;
    }

    internal void Reparent(Transform t, Transform? parent) => Lifecycle.Reparent(t, parent);

    internal void OnEnabledChanged(Behaviour b) => Lifecycle.OnEnabledChanged(b);

    private void WithCurrent(Action action)
    {
        var previous = MakeCurrent();
        try { action(); }
        finally { SetCurrent(previous ?? this); }
    }

    /// <summary>Unloads every scene (their destroyed hooks run) and shuts the engine systems down.</summary>
    public void Dispose()
    {
        if (m_Disposed) return;
        ShuttingDown = true;
        WithCurrent(() =>
        {
            foreach (var scene in Scenes.Loaded.ToArray())
                foreach (var root in scene.m_RootTransforms.ToArray())
                    Lifecycle.DestroyNow(root.sceneObject);
            Systems.ShutdownAll();
            Context.Dispose();
        });
        m_Disposed = true;
        if (t_Current == this) t_Current = null;
    }
}
