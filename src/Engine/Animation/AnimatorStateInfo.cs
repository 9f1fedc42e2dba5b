namespace Tavern.Engine;

/// <summary>A snapshot of the state an animator is in, as read by game code.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
    {
        this.name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>0 at the start, 1 at the end of one pass; keeps growing past 1 (each loop adds 1).</summary>
    public float normalizedTime { get; }

    public float length { get; }
    public float speed { get; }
    public bool loop { get; }

    public int shortNameHash => AnimatorHash.StringToHash(name);

    /// <summary>Hash of "Base Layer." followed by the state's name.</summary>
    public int fullPathHash => AnimatorHash.PathToHash(AnimatorController.LayerName, name);

    /// <summary>True for the state's own name or its full path.</summary>
    public bool IsName(string stateName)
        => stateName == name || stateName == AnimatorController.LayerName + "." + name;
}
