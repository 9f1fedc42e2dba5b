namespace Tavern.Engine;

/// <summary>A half line from an origin along a direction of length 1.</summary>
public struct Ray
{
    private Vector3 m_Direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        m_Direction = direction.normalized;
    }

    public Vector3 origin { get; set; }

    public Vector3 direction
    {
        readonly get => m_Direction;
        set => m_Direction = value.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + m_Direction * distance;

    public override readonly string ToString() => $"Origin: {origin}, Dir: {m_Direction}";
}
