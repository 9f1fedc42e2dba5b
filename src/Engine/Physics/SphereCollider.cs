namespace Tavern.Engine;

/// <summary>A ball of <see cref="radius"/> (times the object's largest scale) around <see cref="center"/> (in the object's space).</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    internal override void GetCore(out Vector3 min, out Vector3 max, out float r)
    {
        min = max = transform.TransformPoint(center);
        r = Abs(radius) * MaxAbs(transform.lossyScale);
    }
}
