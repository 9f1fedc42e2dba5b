namespace Tavern.Engine;

/// <summary>
/// The root of an interface tree. Canvas units: the screen is scaled so that the reference height fills it
/// (with <see cref="matchWidthOrHeight"/> 1, the default), so on a 2400 by 1080 screen a 1280 by 720 canvas is
/// 1600 by 720 units and one unit is 1.5 pixels. A root canvas's rectangle covers the screen, its world
/// origin at the screen's bottom-left corner when the canvas object sits at the origin.
/// Sort order decides which canvas is in front; within a canvas later siblings are in front.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private Vector2 m_ReferenceResolution = DefaultReferenceResolution;
    private float m_Match = 1f;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera { get; set; }
    public int sortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts by its own order instead of its parent's.</summary>
    public bool overrideSorting { get; set; }

    public Vector2 referenceResolution
    {
        get => m_ReferenceResolution;
        set
        {
            if (value.x <= 0f || value.y <= 0f) { Log.Warning($"Canvas reference resolution {value} refused", this); return; }
            m_ReferenceResolution = value;
        }
    }

    /// <summary>0 fits the reference width, 1 the reference height; values between blend the two.</summary>
    public float matchWidthOrHeight
    {
        get => m_Match;
        set => m_Match = Mathf.Clamp01(value);
    }

    public RectTransform? rectTransform => sceneObject.rectTransform;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? parentCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.sceneObject.GetComponent<Canvas>();
                if (c != null && c.enabled) return c;
            }
            return null;
        }
    }

    public bool isRootCanvas => parentCanvas == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.parentCanvas; p != null; p = p.parentCanvas) c = p;
            return c;
        }
    }

    /// <summary>The order this canvas draws at: its own when root or overriding, else its parent's.</summary>
    public int effectiveSortingOrder => overrideSorting || isRootCanvas ? sortingOrder : parentCanvas!.effectiveSortingOrder;

    /// <summary>Pixels per canvas unit on the current screen.</summary>
    public float scaleFactor => ScaleFor(Screen.width, Screen.height);

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        var root = isRootCanvas ? this : rootCanvas;
        float w = MathF.Log(screenWidth / root.m_ReferenceResolution.x);
        float h = MathF.Log(screenHeight / root.m_ReferenceResolution.y);
        return MathF.Exp(w + (h - w) * root.m_Match);
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 canvasSize
    {
        get
        {
            float s = scaleFactor;
            return new Vector2(Screen.width / s, Screen.height / s);
        }
    }

    /// <summary>Sizes a root canvas's rectangle to the screen; nested canvases keep their own layout.</summary>
    public void SyncToScreen()
    {
        if (!isRootCanvas) return;
        var rt = rectTransform;
        if (rt == null) return;
        var size = canvasSize;
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.Scale(size, rt.pivot);
    }

    /// <summary>A screen pixel position as canvas units from the screen's bottom-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint)
    {
        float s = scaleFactor;
        return new Vector2(screenPoint.x / s, screenPoint.y / s);
    }

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint)
    {
        float s = scaleFactor;
        return new Vector2(canvasPoint.x * s, canvasPoint.y * s);
    }

    /// <summary>The world point under a screen position, in the space the canvas's rectangles live in.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint)
    {
        var root = rootCanvas;
        var rt = root.rectTransform;
        var p = root.ScreenToCanvasPoint(screenPoint);
        if (rt == null) return new Vector3(p.x, p.y, 0f);
        var size = root.canvasSize;
        var local = new Vector3(p.x - size.x * rt.pivot.x, p.y - size.y * rt.pivot.y, 0f);
        return rt.TransformPoint(local);
    }

    public Vector2 WorldToScreenPoint(Vector3 worldPoint)
    {
        var root = rootCanvas;
        var rt = root.rectTransform;
        if (rt == null) return root.CanvasToScreenPoint(new Vector2(worldPoint.x, worldPoint.y));
        var local = rt.InverseTransformPoint(worldPoint);
        var size = root.canvasSize;
        return root.CanvasToScreenPoint(new Vector2(local.x + size.x * rt.pivot.x, local.y + size.y * rt.pivot.y));
    }

    /// <summary>Brings every root canvas's rectangle up to the screen size now, instead of at the next frame.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var c in Objects.FindObjectsOfType<Canvas>())
            if (c.isActiveAndEnabled) c.SyncToScreen();
    }

    protected override void Awake()
    {
        if (rectTransform == null) Log.Warning("Canvas on an object without a rectangle: its elements cannot be touched", this);
        SyncToScreen();
    }

    protected override void OnEnable()
    {
        UISystem.Current?.Register(this);
        SyncToScreen();
    }

    protected override void OnDisable() => UISystem.Current?.Unregister(this);

    // the nearest canvas of the graphics below may change with this one
    internal override void EngineEnabled() => m_Runtime!.HierarchyVersion++;
    internal override void EngineDisabled() => m_Runtime!.HierarchyVersion++;
}
