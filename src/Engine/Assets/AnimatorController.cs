namespace Tavern.Engine;

/// <summary>A one-layer state machine: states with clip lengths, parameters and transitions.</summary>
public sealed class AnimatorController
{
    public const string LayerName = "Base Layer";

    public string name { get; set; } = "";
    public List<AnimatorState> states { get; set; } = new();
    public List<AnimatorControllerParameter> parameters { get; set; } = new();
    public List<AnimatorStateTransition> transitions { get; set; } = new();

    /// <summary>The state entered first; the first state when empty or unknown.</summary>
    public string defaultState { get; set; } = "";

    public AnimatorController() { }

    public AnimatorController(string name) { this.name = name; }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
            if (s.name == stateName) return s;
        return null;
    }

    public AnimatorControllerParameter? FindParameter(string parameterName)
    {
        foreach (var p in parameters)
            if (p.name == parameterName) return p;
        return null;
    }

    /// <summary>The default state if it exists, else the first state, else null.</summary>
    public AnimatorState? GetDefaultState()
        => FindState(defaultState) ?? (states.Count > 0 ? states[0] : null);
}
