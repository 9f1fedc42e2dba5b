namespace Tavern.Engine;

/// <summary>
/// A shape on an object for ray casts and trigger checks. Shapes keep to the world axes: the object's position and
/// scale place and size them, its rotation does not turn them. A trigger is a volume that reports who is inside it
/// (<see cref="Behaviour"/>'s trigger hooks); a solid collider is a surface rays stop at.
/// </summary>
public abstract class Collider : Behaviour
{
    internal int m_Id;   // given by the engine when first enabled; orders the trigger pairs
    internal bool m_Registered;
    private PhysicsSystem? m_System;

    public bool isTrigger { get; set; }

    /// <summary>The tag of the collider's object: who came into a volume ("Player", "Npc").</summary>
    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    public bool CompareTag(string value) => sceneObject.CompareTag(value);

    /// <summary>
    /// The shape as a core box (a point for a sphere, a segment for a capsule) grown by a radius, in world space.
    /// </summary>
    internal abstract void GetCore(out Vector3 min, out Vector3 max, out float radius);

    /// <summary>The world box around the shape.</summary>
    public (Vector3 min, Vector3 max) bounds
    {
        get
        {
            GetCore(out var min, out var max, out float r);
            var grow = new Vector3(r, r, r);
            return (min - grow, max + grow);
        }
    }

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        GetCore(out var min, out var max, out float r);
        var c = Vector3.Max(min, Vector3.Min(max, position));
        var d = position - c;
        float m = d.magnitude;
        return m <= r ? position : c + d * (r / m);
    }

    protected override void OnEnable()
    {
        m_System = PhysicsSystem.Current;
        m_System.Register(this);
    }

    protected override void OnDisable() => m_System?.Unregister(this);

    internal static float Abs(float v) => MathF.Abs(v);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.x), MathF.Max(MathF.Abs(v.y), MathF.Abs(v.z)));
}
