namespace Tavern.Engine;

/// <summary>A method called by name on the animated object's components when its state passes a time.</summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip, or a fraction of it when <see cref="normalized"/> is set.</summary>
    public float time { get; set; }
    public bool normalized { get; set; }
    public string functionName { get; set; } = "";

    /// <summary>At most one of these is the argument; none means a method without parameters.</summary>
    public string? stringParameter { get; set; }
    public float? floatParameter { get; set; }
    public int? intParameter { get; set; }

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName, bool normalized = false)
    {
        this.time = time;
        this.functionName = functionName;
        this.normalized = normalized;
    }

    /// <summary>The event's place in the clip as a fraction of its length.</summary>
    public float NormalizedTime(float clipLength)
        => normalized ? time : clipLength > 0f ? time / clipLength : 0f;
}
