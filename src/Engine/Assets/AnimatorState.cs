namespace Tavern.Engine;

/// <summary>One state of a controller: the clip it plays and how.</summary>
public sealed class AnimatorState
{
    public string name { get; set; } = "";

    /// <summary>Length of the state's clip in seconds; 0 counts as already at its end.</summary>
    public float length { get; set; }

    public float speed { get; set; } = 1f;
    public bool loop { get; set; }
    public List<AnimationEvent> events { get; set; } = new();

    public AnimatorState() { }

    public AnimatorState(string name, float length, bool loop = false, float speed = 1f)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }
}
