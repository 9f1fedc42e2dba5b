namespace Tavern.Engine;

/// <summary>A box along the world axes, <see cref="size"/> across (times the object's scale), around <see cref="center"/> (in the object's space).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.one;

    internal override void GetCore(out Vector3 min, out Vector3 max, out float radius)
    {
        var c = transform.TransformPoint(center);
        var s = transform.lossyScale;
        var half = new Vector3(Abs(size.x * s.x), Abs(size.y * s.y), Abs(size.z * s.z)) * 0.5f;
        min = c - half;
        max = c + half;
        radius = 0f;
    }
}
