using System.Runtime.CompilerServices;

namespace Tavern.Engine;

/// <summary>
/// Runs the engine headless, frame by frame, for tests: a temporary app data folder (deleted on dispose), a log
/// that the test reads, a fixed frame time and injected touches and keys. Each host is a run of its own (services,
/// settings, game-wide values), so hosts side by side, or one after another, see nothing of each other. Make it and
/// use it on one thread.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly EngineRuntime? m_PreviousRuntime;
    private bool m_Disposed;
    private float m_Away;

    private TestHost(SceneSet? content, RunServices services, RunSettings? settings)
    {
        AppDataPath = Path.Combine(Path.GetTempPath(), "tavern-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(AppDataPath);
        services.LogSink ??= Log;
        Runtime = new EngineRuntime(AppDataPath, new RunContext(services, settings), content);
        m_PreviousRuntime = Runtime.MakeCurrent();
    }

    /// <summary>Boots an engine with the given scenes and templates; with a start scene, it is loaded before the first frame.</summary>
    public static TestHost Boot(SceneSet? content = null, string? startScene = null)
        => Boot(content, new RunServices(), null, startScene);

    /// <summary>
    /// Boots a run over the given services (fakes or real ones; the run disposes them at its end) and build settings,
    /// the way the host boots one. Without a log sink of their own the services log into <see cref="Log"/>.
    /// </summary>
    public static TestHost Boot(SceneSet? content, RunServices services, RunSettings? settings = null, string? startScene = null)
    {
        var host = new TestHost(content, services, settings);
        if (startScene is not null) host.Runtime.LoadStartScene(startScene);
        return host;
    }

    public EngineRuntime Runtime { get; }

    public RunServices Services => Runtime.Services;

    public RunSettings Settings => Runtime.Settings;

    /// <summary>Whether the game asked to quit (<see cref="Application.Quit"/>); the test host goes on stepping if told to.</summary>
    public bool QuitRequested => Runtime.QuitRequested;

    public MemoryLogSink Log { get; } = new();

    public string AppDataPath { get; }

    /// <summary>Duration of each frame in game (unscaled) time.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Real time that passes per frame; null means the same as <see cref="FrameTime"/>. Larger plays a slow device.</summary>
    public float? RealTimePerFrame { get; set; }

    /// <summary>Real time that each read of it by game code costs, inside the frame (work on a slow device).</summary>
    public double RealTimePerRead
    {
        get => Runtime.Clock.RealTimePerRead;
        set => Runtime.Clock.RealTimePerRead = value;
    }

    /// <summary>Real time passes now, inside the frame, as if the code running had taken that long.</summary>
    public void AdvanceRealTime(double seconds) => Runtime.Clock.AdvanceRealTime(seconds);

    public int FrameCount => Runtime.Clock.FrameCount;

    /// <summary>
    /// Runs after every frame this host steps, before the next one: where a flow test lets the world outside the
    /// engine catch up (loopback requests settle) or watches the game between frames.
    /// </summary>
    public event Action? BetweenFrames;

    /// <summary>What a failure text says of the game's state besides the frame (a driver's state, say); none by default.</summary>
    public Func<string>? DescribeState { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.MakeCurrent();
            float away = m_Away;
            m_Away = 0f;
            Runtime.RunFrame(FrameTime + away, (RealTimePerFrame ?? FrameTime) + away);
            if (BetweenFrames is { } between)
            {
                Runtime.MakeCurrent();
                between();
            }
        }
    }

    /// <summary>Steps until the condition holds (checked before each frame); returns the frames stepped.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        int start = FrameCount;
        for (int i = 0; ; i++)
        {
            Runtime.MakeCurrent();
            if (condition()) return i;
            if (i == maxFrames) break;
            Step();
        }
        throw new TestHostException($"Condition not met within {maxFrames} frames: {description} (started at frame {start}, reached frame {FrameCount}{StateSuffix()})");
    }

    /// <summary>", state ..." from <see cref="DescribeState"/>; empty without one, and a failing description says so.</summary>
    public string StateSuffix()
    {
        if (DescribeState is null) return "";
        try { return ", state " + DescribeState(); }
        catch (Exception e) { return $", state unknown ({e.GetType().Name}: {e.Message})"; }
    }

    /// <summary>The object at a path such as "Canvas/Panel/Button" (first part a root of a loaded scene; inactive objects too).</summary>
    public SceneObject FindObject(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) throw new TestHostException("Empty path");
        SceneObject? current = null;
        foreach (var scene in Runtime.Scenes.Loaded)
        {
            foreach (var root in scene.m_RootTransforms)
                if (!root.m_Dead && root.sceneObject.name == parts[0]) { current = root.sceneObject; break; }
            if (current is not null) break;
        }
        if (current is null)
        {
            var roots = Runtime.Scenes.Loaded.SelectMany(s => s.m_RootTransforms).Where(t => !t.m_Dead).Select(t => t.sceneObject.name);
            throw new TestHostException($"No object at '{path}': no root named '{parts[0]}'; the roots are [{string.Join(", ", roots)}]");
        }
        for (int i = 1; i < parts.Length; i++)
        {
            var next = current.m_Transform.Find(parts[i]);
            if (next is null)
            {
                var children = current.m_Transform.m_Children.Where(t => !t.m_Dead).Select(t => t.sceneObject.name);
                throw new TestHostException(
                    $"No object at '{path}': '{string.Join('/', parts, 0, i)}' has no child '{parts[i]}'; its children are [{string.Join(", ", children)}]");
            }
            current = next.sceneObject;
        }
        return current;
    }

    /// <summary>The component of type T on the object at a path.</summary>
    public T Find<T>(string path) where T : class
    {
        var o = FindObject(path);
        var found = o.GetComponent<T>();
        if (found is not null) return found;
        var have = o.m_Components.Where(c => !c.m_Dead).Select(c => c.GetType().Name);
        throw new TestHostException($"Object '{path}' has no {typeof(T).Name}; it has [{string.Join(", ", have)}]");
    }

    // ---- input ----

    public void TouchDown(Vector2 position, int fingerId = 0) => Runtime.Input.QueueTouchDown(fingerId, position);
    public void TouchMove(Vector2 position, int fingerId = 0) => Runtime.Input.QueueTouchMove(fingerId, position);
    public void TouchUp(Vector2 position, int fingerId = 0) => Runtime.Input.QueueTouchUp(fingerId, position);
    public void TouchCancel(int fingerId = 0) => Runtime.Input.QueueTouchCancel(fingerId);

    /// <summary>
    /// A tap at a screen point (pixels from the bottom left). Every tap verb of the test host keeps one rule: it
    /// steps the tap's two frames, the finger down on the first and up on the second, so the tap has been handled
    /// when the call returns. Touches that should wait for frames the test steps itself go through
    /// <see cref="TouchDown"/> and <see cref="TouchUp"/>.
    /// </summary>
    public void Tap(Vector2 position, int fingerId = 0)
    {
        TouchDown(position, fingerId);
        Step();
        TouchUp(position, fingerId);
        Step();
    }

    /// <summary>Presses and releases a key: down on the next frame, up on the frame after.</summary>
    public void PressKey(KeyCode key)
    {
        Runtime.Input.QueueKeyDown(key);
        Runtime.Input.QueueKeyUp(key);
    }

    /// <summary>The phone's Back key.</summary>
    public void PressBack() => PressKey(KeyCode.Escape);

    // ---- application events ----

    public void Pause(bool paused) => Runtime.SendApplicationPause(paused);
    public void Focus(bool focused) => Runtime.SendApplicationFocus(focused);
    public void Quit() => Runtime.SendApplicationQuit();

    /// <summary>
    /// The app goes to the background and comes back, as the host loop raises it: focus lost, paused, then resumed
    /// and focus regained; no frame runs meanwhile, so the next frame also counts the seconds away.
    /// </summary>
    public void SendToBackground(float secondsAway)
    {
        Focus(false);
        Pause(true);
        m_Away += Math.Max(secondsAway, 0f);
        Pause(false);
        Focus(true);
    }

    /// <summary>Fails with the logged errors, if any.</summary>
    public void AssertNoErrors()
    {
        var errors = Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        if (errors.Count > 0) throw new TestHostException($"{errors.Count} error(s) logged:\n" + string.Join("\n", errors));
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        try
        {
            Runtime.Dispose();
        }
        finally
        {
            EngineRuntime.SetCurrent(m_PreviousRuntime);
            try { Directory.Delete(AppDataPath, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
