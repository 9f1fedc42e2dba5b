using System.Collections;

namespace Tavern.Engine;

/// <summary>
/// A component the engine calls: creation, enable, start, per-frame, disable, destroyed and application hooks,
/// and the owner of resumable routines. Every hook is guarded by the engine: an exception is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    internal long m_Seq;
    internal HookMask m_Hooks;
    internal bool m_Enabled = true;
    internal bool m_Awoken;
    internal bool m_EnableCalled;
    internal bool m_Started;
    internal bool m_StartQueued;
    internal byte m_Listed;
    internal byte m_Present;
    internal List<Routine>? m_Routines;
    internal EngineRuntime? m_Runtime;

    public bool enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            m_Runtime?.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and its enable hook has run.</summary>
    public bool isActiveAndEnabled => m_EnableCalled && !m_Dead;

    /// <summary>Creation hook: once, when the object is first active in the hierarchy.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    /// <summary>Once, before the first per-frame call.</summary>
    protected virtual void Start() { }
    /// <summary>A start that lasts several frames: when it returns a routine, the engine runs it right after <see cref="Start"/>.</summary>
    protected virtual IEnumerator? StartEnumerator() => null;
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    /// <summary>A collider of this object and another began to overlap, one of them a trigger (see <see cref="PhysicsSystem"/>).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>The overlap begun by <see cref="OnTriggerEnter"/> ended while both colliders stayed enabled.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>The engine's own bookkeeping as the enable hook runs, before it (game code cannot skip it by overriding).</summary>
    internal virtual void EngineEnabled() { }

    /// <summary>The engine's own bookkeeping as the disable hook runs, before it.</summary>
    internal virtual void EngineDisabled() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal IEnumerator? CallStartEnumerator() => StartEnumerator();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var runtime = m_Runtime ?? EngineRuntime.RequireCurrent();
        return runtime.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.m_Owner != this) return;
        routine.Stop();
    }

    /// <summary>Stops the routine started with this enumerator, if it still runs.</summary>
    public void StopRoutine(IEnumerator? body)
    {
        if (body is null || m_Routines is null) return;
        foreach (var r in m_Routines)
        {
            if (!ReferenceEquals(r.m_Body, body)) continue;
            r.Stop();
            return;
        }
    }

    public void StopAllRoutines()
    {
        var list = m_Routines;
        if (list is null || list.Count == 0) return;
        var copy = list.ToArray();
        list.Clear();
        foreach (var r in copy) r.MarkStopping();
        foreach (var r in copy) r.Finish();
    }
}
