namespace Tavern.Engine;

/// <summary>
/// The state machine behind an animator: the current state and its normalised time, the parameter
/// values, transitions and animation events. It is moved only by <see cref="Advance"/>, so a test or
/// the animator component decides which clock drives it.
/// </summary>
public sealed class AnimatorPlayer
{
    public const string SpeedParameter = "Speed";
    private const float SnapTolerance = 1e-4f;

    private readonly Dictionary<string, AnimatorParameterSlot> m_Parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Missing = new(StringComparer.Ordinal);
    private AnimatorState? m_State;
    private float m_NormalizedTime;
    // an event at time 0 must fire on the first step after a start, so the first step includes its lower end
    private bool m_FreshStart;

    public AnimatorPlayer(AnimatorController controller)
    {
        this.controller = controller;
        foreach (var p in controller.parameters)
            m_Parameters.TryAdd(p.name, new AnimatorParameterSlot(p));
        var first = controller.GetDefaultState();
        if (first != null) Enter(first, 0f);
    }

    public AnimatorController controller { get; }

    /// <summary>Multiplies every state's playback (the animator's own speed).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Called for each animation event the playback passes.</summary>
    public Action<AnimationEvent>? eventFired { get; set; }

    public Action<AnimatorStateInfo>? stateEntered { get; set; }
    public Action<AnimatorStateInfo>? stateExited { get; set; }

    /// <summary>Where a bad name is reported; defaults to the log.</summary>
    public object? logContext { get; set; }

    public AnimatorState? currentState => m_State;
    public float normalizedTime => m_NormalizedTime;

    public AnimatorStateInfo GetCurrentStateInfo()
        => m_State == null ? new AnimatorStateInfo("", 0f, 0f, 1f, false)
                           : new AnimatorStateInfo(m_State.name, m_NormalizedTime, m_State.length, m_State.speed, m_State.loop);

    public bool HasState(string stateName) => controller.FindState(StripLayer(stateName)) != null;

    /// <summary>Whether the state exists; an unknown name is reported as <see cref="Play"/> reports it.</summary>
    public bool HasStateOrWarn(string stateName)
    {
        if (HasState(stateName)) return true;
        Log.Warning($"Animator has no state named \"{stateName}\" ({controller.name})", logContext);
        return false;
    }

    /// <summary>Back to the default state at time 0, parameters untouched (an animator shown again).</summary>
    public void RestartInDefaultState()
    {
        var first = controller.GetDefaultState();
        if (first != null) Enter(first, 0f);
    }

    /// <summary>
    /// Switches to <paramref name="stateName"/> at once. A finite <paramref name="normalizedTime"/> sets the
    /// position (0 the start, 1 the end); negative infinity keeps the position when the state is already current.
    /// </summary>
    public bool Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        var state = controller.FindState(StripLayer(stateName));
        if (state == null) return HasStateOrWarn(stateName);
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (state == m_State) return true;
            normalizedTime = 0f;
        }
        if (float.IsNaN(normalizedTime)) normalizedTime = 0f;
        if (m_State != null) stateExited?.Invoke(GetCurrentStateInfo());
        Enter(state, normalizedTime);
        return true;
    }

    public bool HasParameter(string name) => m_Parameters.ContainsKey(name);

    public float GetFloat(string name) => Slot(name, AnimatorControllerParameterType.Float)?.floatValue ?? 0f;
    public int GetInteger(string name) => Slot(name, AnimatorControllerParameterType.Int)?.intValue ?? 0;
    public bool GetBool(string name) => Slot(name, AnimatorControllerParameterType.Bool)?.boolValue ?? false;

    public void SetFloat(string name, float value) { var s = Slot(name, AnimatorControllerParameterType.Float); if (s != null) s.floatValue = value; }
    public void SetInteger(string name, int value) { var s = Slot(name, AnimatorControllerParameterType.Int); if (s != null) s.intValue = value; }
    public void SetBool(string name, bool value) { var s = Slot(name, AnimatorControllerParameterType.Bool); if (s != null) s.boolValue = value; }
    public void SetTrigger(string name) { var s = Slot(name, AnimatorControllerParameterType.Trigger); if (s != null) s.boolValue = true; }
    public void ResetTrigger(string name) { var s = Slot(name, AnimatorControllerParameterType.Trigger); if (s != null) s.boolValue = false; }

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Slot(name, AnimatorControllerParameterType.Trigger)?.boolValue ?? false;

    /// <summary>Plays <paramref name="dt"/> seconds, fires the events passed, then takes at most one transition.</summary>
    public void Advance(float dt)
    {
        if (m_State == null) return;
        float rate = speed * m_State.speed;
        if (m_Parameters.TryGetValue(SpeedParameter, out var sp) && sp.type == AnimatorControllerParameterType.Float) rate *= sp.floatValue;
        float before = m_NormalizedTime;
        float step = dt * rate;
        if (step > 0f)
        {
            m_NormalizedTime += m_State.length > 0f ? step / m_State.length : Math.Max(1f - before, 0f) + step;
            // sums of frame times fall a hair short of whole passes: a half-second clip ends on its 30th frame at 60 a second
            float whole = MathF.Round(m_NormalizedTime);
            if (MathF.Abs(m_NormalizedTime - whole) < SnapTolerance) m_NormalizedTime = whole;
            FireEvents(m_State, before, m_NormalizedTime, m_FreshStart);
            m_FreshStart = false;
        }
        TryTransition();
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        m_State = state;
        m_NormalizedTime = normalizedTime;
        m_FreshStart = true;
        stateEntered?.Invoke(GetCurrentStateInfo());
    }

    private void FireEvents(AnimatorState state, float from, float to, bool includeFrom)
    {
        if (state.events.Count == 0 || eventFired == null) return;
        // events fire once per pass; a looping state passes them again on every cycle
        int firstCycle = (int)MathF.Floor(from);
        int lastCycle = state.loop ? (int)MathF.Floor(to) : 0;
        for (int cycle = Math.Min(firstCycle, lastCycle); cycle <= lastCycle; cycle++)
        {
            foreach (var ev in state.events)
            {
                float at = cycle + ev.NormalizedTime(state.length);
                bool passed = (includeFrom ? at >= from : at > from) && at <= to;
                if (passed && state == m_State) eventFired(ev);
            }
        }
    }

    private void TryTransition()
    {
        foreach (var t in controller.transitions)
        {
            if (!t.isAnyState) continue;
            if (!t.canTransitionToSelf && t.destinationState == m_State!.name) continue;
            if (TryTake(t)) return;
        }
        foreach (var t in controller.transitions)
        {
            if (t.isAnyState || t.sourceState != m_State!.name) continue;
            if (TryTake(t)) return;
        }
    }

    private bool TryTake(AnimatorStateTransition t)
    {
        // a transition with neither an exit time nor a condition never fires
        if (!t.hasExitTime && t.conditions.Count == 0) return false;
        if (t.hasExitTime && m_NormalizedTime < t.exitTime) return false;
        foreach (var c in t.conditions)
            if (!Holds(c)) return false;
        var dest = controller.FindState(t.destinationState);
        if (dest == null) return false;
        foreach (var c in t.conditions)
            if (m_Parameters.TryGetValue(c.parameter, out var s) && s.type == AnimatorControllerParameterType.Trigger) s.boolValue = false;
        stateExited?.Invoke(GetCurrentStateInfo());
        Enter(dest, 0f);
        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        if (!m_Parameters.TryGetValue(c.parameter, out var s)) return false;
        float v = s.type switch
        {
            AnimatorControllerParameterType.Float => s.floatValue,
            AnimatorControllerParameterType.Int => s.intValue,
            _ => s.boolValue ? 1f : 0f,
        };
        return c.mode switch
        {
            AnimatorConditionMode.If => s.boolValue,
            AnimatorConditionMode.IfNot => !s.boolValue,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => s.type == AnimatorControllerParameterType.Int ? s.intValue == (int)c.threshold : v == c.threshold,
            AnimatorConditionMode.NotEqual => s.type == AnimatorControllerParameterType.Int ? s.intValue != (int)c.threshold : v != c.threshold,
            _ => false,
        };
    }

    private AnimatorParameterSlot? Slot(string name, AnimatorControllerParameterType type)
    {
        if (m_Parameters.TryGetValue(name, out var s) && s.type == type) return s;
        // panels set their parameters every time they open: say it once per name, not every time
        if (m_Missing.Add(name))
            Log.Warning($"Animator parameter \"{name}\" of type {type} does not exist ({controller.name})", logContext);
        return null;
    }

    private static string StripLayer(string stateName)
        => stateName.StartsWith(AnimatorController.LayerName + ".", StringComparison.Ordinal)
            ? stateName[(AnimatorController.LayerName.Length + 1)..]
            : stateName;
}
