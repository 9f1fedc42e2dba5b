namespace Tavern.Engine;

/// <summary>
/// The projection of a camera looking along its forward axis: viewport (0..1 across the camera's screen
/// rectangle, z the distance in front of it) to world and back. Orthographic cameras show
/// 2 × <c>orthographicSize</c> world units vertically; perspective ones a vertical field of view in degrees.
/// </summary>
public readonly struct CameraProjection
{
    public CameraProjection(Vector3 position, Quaternion rotation, bool orthographic, float orthographicSize, float fieldOfView, float aspect)
    {
        this.position = position;
        this.rotation = rotation;
        this.orthographic = orthographic;
        this.orthographicSize = orthographicSize;
        this.fieldOfView = fieldOfView;
        this.aspect = aspect;
    }

    public Vector3 position { get; }
    public Quaternion rotation { get; }
    public bool orthographic { get; }
    public float orthographicSize { get; }
    public float fieldOfView { get; }
    public float aspect { get; }

    /// <summary>Half the visible height at distance <paramref name="depth"/>.</summary>
    private float HalfHeight(float depth)
        => orthographic ? orthographicSize : MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * depth;

    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Quaternion.Inverse(rotation) * (world - position);
        float hh = HalfHeight(local.z);
        // a point level with a perspective camera has no place on screen; keep it finite
        if (MathF.Abs(hh) < 1e-12f) return new Vector3(0.5f, 0.5f, local.z);
        float hw = hh * aspect;
        return new Vector3(local.x / hw * 0.5f + 0.5f, local.y / hh * 0.5f + 0.5f, local.z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        float depth = viewport.z;
        float hh = HalfHeight(depth);
        float hw = hh * aspect;
        var local = new Vector3((viewport.x - 0.5f) * 2f * hw, (viewport.y - 0.5f) * 2f * hh, depth);
        return position + rotation * local;
    }
}
