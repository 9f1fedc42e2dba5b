using System.Collections.Concurrent;
using System.Reflection;

namespace Tavern.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named states with clip lengths, parameters,
/// transitions and animation events. Time moves at the end of each frame's routine step (see
/// <see cref="TimedSystem"/>), by game time unless <see cref="updateMode"/> says unscaled, scaled by
/// <see cref="speed"/> and the float parameter "Speed" when the controller has one. An animation event calls the method of that name on every component of the same object.
/// <see cref="Play(string, int, float)"/> is applied at the animator's next step: until then the current state and
/// its time read as before the call (the last play asked before a step wins). When its object becomes active again
/// (or the animator is enabled again) it restarts in its default state at time 0; parameters keep their values.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_Receivers = new();

    private AnimatorController? m_Controller;
    private float m_Speed = 1f;
    private readonly List<(string? state, StateMachineBehaviour behaviour)> m_Behaviours = new();
    // playback belongs to this animator: a copy of the object starts afresh in the default state
    [NonSerialized] private AnimatorPlayer? m_Playback;
    [NonSerialized] private readonly HashSet<string> m_Unreceived = new();
    [NonSerialized] private bool m_WarnedNoController;
    [NonSerialized] private string? m_PendingState;
    [NonSerialized] private float m_PendingTime;
    [NonSerialized] private bool m_WasDisabled;

    private AnimatorPlayer? Live => m_Playback ??= m_Controller == null ? null : MakePlayer(m_Controller);

    public AnimatorController? runtimeAnimatorController
    {
        get => m_Controller;
        set
        {
            m_Controller = value;
            m_Playback = null;
            m_PendingState = null;
        }
    }

    public bool isInitialized => Live != null;

    public float speed
    {
        get => m_Speed;
        set { m_Speed = value; if (Live != null) Live.speed = value; }
    }

    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Raised as a state is left and entered (after the attached state behaviours).</summary>
    public event Action<AnimatorStateInfo>? stateExited;
    public event Action<AnimatorStateInfo>? stateEntered;

    public static int StringToHash(string name) => AnimatorHash.StringToHash(name);

    public int parameterCount => m_Controller?.parameters.Count ?? 0;
    public IReadOnlyList<AnimatorControllerParameter> parameters => m_Controller?.parameters ?? new List<AnimatorControllerParameter>();

    /// <summary>
    /// Plays a state from the animator's next step on; a finite normalised time sets the position (0 start, 1 end),
    /// none keeps the position when the state is already current then.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var p = Player();
        if (p == null || !p.HasStateOrWarn(stateName)) return;
        m_PendingState = stateName;
        m_PendingTime = normalizedTime;
    }

    /// <summary>Whether a play waits for the next step.</summary>
    public bool hasPendingPlay => m_PendingState != null;

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var p = Player();
        if (p == null) return;
        var state = p.controller.states.FirstOrDefault(s => AnimatorHash.StringToHash(s.name) == stateNameHash
            || AnimatorHash.StringToHash(AnimatorController.LayerName + "." + s.name) == stateNameHash);
        if (state == null) { Log.Warning($"Animator has no state with hash {stateNameHash}", this); return; }
        Play(state.name, layer, normalizedTime);
    }

    /// <summary>The model does not blend: the state starts at once from its beginning.</summary>
    public void CrossFade(string stateName, float transitionDuration, int layer = -1, float normalizedTime = 0f)
        => Play(stateName, layer, normalizedTime);

    public bool HasState(int layer, int stateHash)
        => m_Controller?.states.Any(s => AnimatorHash.StringToHash(s.name) == stateHash
            || AnimatorHash.StringToHash(AnimatorController.LayerName + "." + s.name) == stateHash) ?? false;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
        => Live?.GetCurrentStateInfo() ?? new AnimatorStateInfo("", 0f, 0f, 1f, false);

    public bool IsInTransition(int layerIndex) => false;

    public float GetFloat(string name) => Player()?.GetFloat(name) ?? 0f;
    public int GetInteger(string name) => Player()?.GetInteger(name) ?? 0;
    public bool GetBool(string name) => Player()?.GetBool(name) ?? false;
    public void SetFloat(string name, float value) => Player()?.SetFloat(name, value);
    public void SetInteger(string name, int value) => Player()?.SetInteger(name, value);
    public void SetBool(string name, bool value) => Player()?.SetBool(name, value);
    public void SetTrigger(string name) => Player()?.SetTrigger(name);
    public void ResetTrigger(string name) => Player()?.ResetTrigger(name);

    public float GetFloat(int id) => GetFloat(ParameterName(id));
    public void SetFloat(int id, float value) => SetFloat(ParameterName(id), value);
    public bool GetBool(int id) => GetBool(ParameterName(id));
    public void SetBool(int id, bool value) => SetBool(ParameterName(id), value);
    public int GetInteger(int id) => GetInteger(ParameterName(id));
    public void SetInteger(int id, int value) => SetInteger(ParameterName(id), value);
    public void SetTrigger(int id) => SetTrigger(ParameterName(id));
    public void ResetTrigger(int id) => ResetTrigger(ParameterName(id));

    /// <summary>Attaches state code: to one state by name, or to every state when <paramref name="stateName"/> is null.</summary>
    public T AddStateMachineBehaviour<T>(T behaviour, string? stateName = null) where T : StateMachineBehaviour
    {
        m_Behaviours.Add((stateName, behaviour));
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var (_, b) in m_Behaviours)
            if (b is T t) return t;
        return null;
    }

    /// <summary>Steps the animator by hand by <paramref name="deltaTime"/> seconds, as the frame does.</summary>
    public void Update(float deltaTime) => Advance(deltaTime);

    /// <summary>Back to the default state at time 0 with the parameters' defaults.</summary>
    public void Rebind() => runtimeAnimatorController = m_Controller;

    internal void Advance(float dt)
    {
        if (Live == null) return;
        if (m_PendingState != null)
        {
            var state = m_PendingState;
            m_PendingState = null;
            Live.Play(state, m_PendingTime);
        }
        Live.Advance(dt);
        if (m_Behaviours.Count == 0) return;
        var info = Live.GetCurrentStateInfo();
        // behaviours are only ever added, so the count taken now is the snapshot: one added on the way waits a frame
        for (int i = 0, n = m_Behaviours.Count; i < n; i++)
        {
            var (state, b) = m_Behaviours[i];
            if (state == null || state == info.name) b.OnStateUpdate(this, info, 0);
        }
    }

    protected override void OnEnable()
    {
        // a panel or banner shown again plays its default state from the start, as on its first showing
        if (m_WasDisabled)
        {
            m_WasDisabled = false;
            m_Playback?.RestartInDefaultState();
        }
        TimedSystem.Current?.Register(this);
    }

    protected override void OnDisable()
    {
        m_WasDisabled = true;
        TimedSystem.Current?.Unregister(this);
    }

    private AnimatorPlayer? Player()
    {
        if (Live == null && !m_WarnedNoController)
        {
            m_WarnedNoController = true;
            Log.Warning("Animator has no controller", this);
        }
        return Live;
    }

    private string ParameterName(int id)
        => m_Controller?.parameters.FirstOrDefault(p => AnimatorHash.StringToHash(p.name) == id)?.name ?? "#" + id;

    private AnimatorPlayer MakePlayer(AnimatorController controller)
    {
        var p = new AnimatorPlayer(controller) { speed = m_Speed, logContext = this };
        p.eventFired = Fire;
        p.stateExited = info =>
        {
            foreach (var (state, b) in m_Behaviours.ToArray())
                if (state == null || state == info.name) b.OnStateExit(this, info, 0);
            stateExited?.Invoke(info);
        };
        p.stateEntered = info =>
        {
            foreach (var (state, b) in m_Behaviours.ToArray())
                if (state == null || state == info.name) b.OnStateEnter(this, info, 0);
            stateEntered?.Invoke(info);
        };
        return p;
    }

    /// <summary>Calls the event's method on every component of this object that has one.</summary>
    private void Fire(AnimationEvent ev)
    {
        bool received = false;
        foreach (var c in sceneObject.GetComponents<Behaviour>())
        {
            if (!c.isActiveAndEnabled) continue;
            var m = s_Receivers.GetOrAdd((c.GetType(), ev.functionName), static key => FindReceiver(key.Item1, key.Item2));
            if (m == null) continue;
            received = true;
            try
            {
                var ps = m.GetParameters();
                object?[] args = ps.Length == 0 ? Array.Empty<object?>() : new[] { Argument(ps[0].ParameterType, ev) };
                m.Invoke(c, args);
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                Log.Error($"{ex.InnerException.GetType().Name} in animation event {c.GetType().Name}.{ev.functionName}: {ex.InnerException.Message}", c);
            }
        }
        if (!received && m_Unreceived.Add(ev.functionName))
            Log.Warning($"Animation event \"{ev.functionName}\" has no receiver on {sceneObject.GetPath()}", this);
    }

    private static MethodInfo? FindReceiver(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                if (ps.Length == 1 && IsArgumentType(ps[0].ParameterType)) return m;
            }
        }
        return null;
    }

    private static bool IsArgumentType(Type t)
        => t == typeof(string) || t == typeof(float) || t == typeof(int) || t == typeof(AnimationEvent) || t == typeof(object);

    private static object? Argument(Type t, AnimationEvent ev)
    {
        if (t == typeof(AnimationEvent)) return ev;
        if (t == typeof(string)) return ev.stringParameter ?? "";
        if (t == typeof(float)) return ev.floatParameter ?? 0f;
        if (t == typeof(int)) return ev.intParameter ?? 0;
        return (object?)ev.stringParameter ?? (object?)ev.floatParameter ?? ev.intParameter;
    }
}
