namespace Tavern.Engine;

/// <summary>
/// A camera looking along its object's forward axis. Its viewport <see cref="rect"/> (0..1 of the screen) gives
/// its pixel rectangle; screen points are pixels from the screen's bottom-left corner, with z the distance in
/// front of the camera. Nothing is drawn; what a camera sees is decided by the render step (<see cref="RenderSystem"/>).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private Rect m_Rect = new(0f, 0f, 1f, 1f);

    public bool orthographic { get; set; }
    public float orthographicSize { get; set; } = 5f;
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public float depth { get; set; }
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>The tag of the camera's object; "MainCamera" marks the camera <see cref="main"/> returns.</summary>
    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    public bool CompareTag(string value) => sceneObject.CompareTag(value);

    /// <summary>The part of the screen the camera draws to, as fractions; clamped to the screen.</summary>
    public Rect rect
    {
        get => m_Rect;
        set
        {
            float x0 = Mathf.Clamp01(value.xMin), y0 = Mathf.Clamp01(value.yMin);
            float x1 = Mathf.Clamp01(value.xMax), y1 = Mathf.Clamp01(value.yMax);
            m_Rect = Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
    }

    public Rect pixelRect => new(m_Rect.x * Screen.width, m_Rect.y * Screen.height, m_Rect.width * Screen.width, m_Rect.height * Screen.height);
    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    public float aspect
    {
        get
        {
            var p = pixelRect;
            return p.height > 0f ? p.width / p.height : 1f;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera" (in enabling order), or null.</summary>
    public static Camera? main => RenderSystem.Current?.FindTagged(MainCameraTag);

    /// <summary>Every enabled camera on an active object, in drawing order (lower depth first, then enabling order).</summary>
    public static Camera[] allCameras
    {
        get
        {
            var list = new List<Camera>();
            RenderSystem.Current?.GetCameras(list);
            return list.ToArray();
        }
    }

    protected override void OnEnable() => RenderSystem.Current?.Register(this);
    protected override void OnDisable() => RenderSystem.Current?.Unregister(this);

    /// <summary>The camera being drawn by the render step, during its will-render calls; null otherwise.</summary>
    public static Camera? current => RenderSystem.Current?.drawingCamera;

    public CameraProjection projection
        => new(transform.position, transform.rotation, orthographic, orthographicSize, fieldOfView, aspect);

    public Vector3 WorldToViewportPoint(Vector3 position) => projection.WorldToViewport(position);
    public Vector3 ViewportToWorldPoint(Vector3 position) => projection.ViewportToWorld(position);

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var v = WorldToViewportPoint(position);
        var p = pixelRect;
        return new Vector3(p.x + v.x * p.width, p.y + v.y * p.height, v.z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var p = pixelRect;
        return new Vector3(p.width > 0f ? (position.x - p.x) / p.width : 0f, p.height > 0f ? (position.y - p.y) / p.height : 0f, position.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var p = pixelRect;
        return new Vector3(p.x + position.x * p.width, p.y + position.y * p.height, position.z);
    }

    /// <summary>
    /// The ray from the camera's near plane through a screen point (pixels; z is ignored): from the camera's
    /// position outwards for a perspective camera, straight ahead for an orthographic one.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        var v = ScreenToViewportPoint(position);
        var view = projection;
        var near = view.ViewportToWorld(new Vector3(v.x, v.y, nearClipPlane));
        var further = view.ViewportToWorld(new Vector3(v.x, v.y, nearClipPlane + 1f));
        return new Ray(near, further - near);
    }

    /// <summary>Whether a world point lies in the camera's view: in front, within the clip planes, inside the viewport.</summary>
    public bool Sees(Vector3 worldPoint) => Sees(projection, worldPoint);

    /// <summary>As <see cref="Sees(Vector3)"/> with the projection worked out once for many points.</summary>
    internal bool Sees(in CameraProjection view, Vector3 worldPoint)
    {
        var v = view.WorldToViewport(worldPoint);
        return v.z >= nearClipPlane && v.z <= farClipPlane && v.x >= 0f && v.x <= 1f && v.y >= 0f && v.y <= 1f;
    }
}
