using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A move from one state (or from any state) to another when every condition holds.</summary>
public sealed class AnimatorStateTransition
{
    /// <summary>The state it leaves; null or empty means any state.</summary>
    public string? sourceState { get; set; }
    public string destinationState { get; set; } = "";
    public List<AnimatorCondition> conditions { get; set; } = new();

    /// <summary>When set, the transition waits until the source reaches <see cref="exitTime"/> (normalised).</summary>
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;

    /// <summary>Blend length in seconds; the model switches at once and records it.</summary>
    public float duration { get; set; }

    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorStateTransition() { }

    public AnimatorStateTransition(string? sourceState, string destinationState, params AnimatorCondition[] conditions)
    {
        this.sourceState = sourceState;
        this.destinationState = destinationState;
        this.conditions = conditions.ToList();
    }

    [JsonIgnore]
    public bool isAnyState => string.IsNullOrEmpty(sourceState);
}
