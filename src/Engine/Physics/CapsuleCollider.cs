namespace Tavern.Engine;

/// <summary>
/// A capsule around <see cref="center"/>: <see cref="height"/> from end to end along a world axis
/// (<see cref="direction"/> 0 = x, 1 = y, 2 = z), <see cref="radius"/> thick, both scaled by the object.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    public int direction { get; set; } = 1;

    internal override void GetCore(out Vector3 min, out Vector3 max, out float r)
    {
        var c = transform.TransformPoint(center);
        var s = transform.lossyScale;
        int axis = Math.Clamp(direction, 0, 2);
        float along = Abs(axis == 0 ? s.x : axis == 1 ? s.y : s.z);
        float across = axis == 0 ? MathF.Max(Abs(s.y), Abs(s.z)) : axis == 1 ? MathF.Max(Abs(s.x), Abs(s.z)) : MathF.Max(Abs(s.x), Abs(s.y));
        r = Abs(radius) * across;
        float half = MathF.Max(0f, Abs(height) * along * 0.5f - r);
        var offset = axis == 0 ? new Vector3(half, 0f, 0f) : axis == 1 ? new Vector3(0f, half, 0f) : new Vector3(0f, 0f, half);
        min = c - offset;
        max = c + offset;
    }
}
