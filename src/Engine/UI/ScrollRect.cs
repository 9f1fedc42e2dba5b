namespace Tavern.Engine;

/// <summary>
/// A view onto a larger content rectangle, moved by dragging. The vertical offset is the content's vertical
/// anchored position (0 at the top, growing as the content moves up); <see cref="verticalNormalizedPosition"/> is 1
/// at the top and 0 at the bottom. A linked scroll bar shows the visible share as its handle size.
/// There is no inertia: the content stops when the finger does, so tests see exact positions.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Scrollbar? m_VerticalScrollbar;
    private Scrollbar? m_HorizontalScrollbar;
    private Vector2 m_LastNormalized = new(float.NaN, float.NaN);
    [NonSerialized] private bool m_Dragging;

    public RectTransform? content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when unset.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Clamped;

    private List<Action<Vector2>> m_OnValueChanged = new();
    [NonSerialized] private UIEvent<Vector2>? m_OnValueChangedEvent;

    public UIEvent<Vector2> onValueChanged => m_OnValueChangedEvent ??= new UIEvent<Vector2>(m_OnValueChanged);

    // listeners are this component's own methods, so a cloned view's bars move the cloned view
    public Scrollbar? verticalScrollbar
    {
        get => m_VerticalScrollbar;
        set => m_VerticalScrollbar = Link(m_VerticalScrollbar, value, OnVerticalBar);
    }

    public Scrollbar? horizontalScrollbar
    {
        get => m_HorizontalScrollbar;
        set => m_HorizontalScrollbar = Link(m_HorizontalScrollbar, value, OnHorizontalBar);
    }

    private void OnVerticalBar(float v) => verticalNormalizedPosition = v;
    private void OnHorizontalBar(float v) => horizontalNormalizedPosition = v;

    public bool isDragging => m_Dragging;

    private RectTransform? View => viewport ?? sceneObject.rectTransform;

    private static Scrollbar? Link(Scrollbar? old, Scrollbar? bar, Action<float> onBar)
    {
        old?.onValueChanged.RemoveListener(onBar);
        bar?.onValueChanged.AddListener(onBar);
        return bar;
    }

    /// <summary>Content and view bounds in the same (world) space; false when either is missing.</summary>
    private bool Bounds(out Rect contentRect, out Rect viewRect)
    {
        contentRect = default;
        viewRect = default;
        var v = View;
        if (content == null || v == null) return false;
        contentRect = content.GetWorldRect();
        viewRect = v.GetWorldRect();
        return true;
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Where the view's start edge lies on the content's free range along an axis (0 horizontal, 1 vertical).</summary>
    private float GetNormalized(int axis)
    {
        return Bounds(out var c, out var v) ? Normalized(axis, c, v) : 0f;
    }

    private static float Normalized(int axis, Rect c, Rect v)
    {
        float cMin = axis == 1 ? c.yMin : c.xMin, vMin = axis == 1 ? v.yMin : v.xMin;
        float range = axis == 1 ? c.height - v.height : c.width - v.width;
        if (range <= 0f) return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var c, out var v)) return;
        value = Mathf.Clamp01(value);
        float delta = axis == 1
            ? (v.yMin - value * (c.height - v.height)) - c.yMin
            : (v.xMin - value * (c.width - v.width)) - c.xMin;
        MoveContentWorld(axis == 0 ? delta : 0f, axis == 1 ? delta : 0f);
    }

    /// <summary>Moves the content by a world-space delta, turned into its parent's units.</summary>
    private void MoveContentWorld(float dx, float dy)
    {
        if (content == null || (dx == 0f && dy == 0f)) return;
        var parent = content.parent;
        var d = parent == null ? new Vector3(dx, dy, 0f)
                               : parent.InverseTransformPoint(new Vector3(dx, dy, 0f)) - parent.InverseTransformPoint(Vector3.zero);
        content.anchoredPosition += new Vector2(d.x, d.y);
        UpdateScrollbars();
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) { }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActive()) return;
        m_Dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!m_Dragging || !IsActive() || content == null) return;
        var canvas = UIGeometry.CanvasOf(sceneObject);
        if (canvas == null) return;
        // the finger's movement on screen, as world movement of the canvas
        var from = canvas.ScreenToWorldPoint(eventData.position - eventData.delta);
        var to = canvas.ScreenToWorldPoint(eventData.position);
        float dx = horizontal ? to.x - from.x : 0f;
        float dy = vertical ? to.y - from.y : 0f;
        if (movementType == ScrollMovementType.Clamped && Bounds(out var c, out var v))
        {
            dx = ClampDelta(dx, c.xMin, c.xMax, v.xMin, v.xMax, startAtMax: false);
            dy = ClampDelta(dy, c.yMin, c.yMax, v.yMin, v.yMax, startAtMax: true);
        }
        MoveContentWorld(dx, dy);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => m_Dragging = false;

    /// <summary>How far the content may move along one axis so it still covers the view (or stays at the start when shorter).</summary>
    private static float ClampDelta(float d, float cMin, float cMax, float vMin, float vMax, bool startAtMax)
    {
        float newMin = cMin + d, newMax = cMax + d;
        // shorter than the view: keep it at its start (the top, or the left)
        if (cMax - cMin <= vMax - vMin) return startAtMax ? vMax - cMax : vMin - cMin;
        if (newMin > vMin) d -= newMin - vMin;
        if (newMax < vMax) d += vMax - newMax;
        return d;
    }

    /// <summary>Keeps the bars in step with content moved by code and reports position changes.</summary>
    protected override void LateUpdate()
    {
        Vector2 n;
        // without bars nothing runs between the reads, so the bounds are read once
        if (m_VerticalScrollbar == null && m_HorizontalScrollbar == null)
            n = Bounds(out var c, out var v) ? new(Normalized(0, c, v), Normalized(1, c, v)) : new(0f, 0f);
        else
        {
            UpdateScrollbars();
            n = normalizedPosition;
        }
        if (n.x.Equals(m_LastNormalized.x) && n.y.Equals(m_LastNormalized.y)) return;
        bool first = float.IsNaN(m_LastNormalized.x);
        m_LastNormalized = n;
        if (!first) onValueChanged.Invoke(n);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.x; verticalNormalizedPosition = value.y; }
    }

    private void UpdateScrollbars()
    {
        if (!Bounds(out var c, out var v)) return;
        if (m_VerticalScrollbar != null)
        {
            m_VerticalScrollbar.size = c.height > 0f ? Mathf.Clamp01(v.height / c.height) : 1f;
            m_VerticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
        if (m_HorizontalScrollbar != null)
        {
            m_HorizontalScrollbar.size = c.width > 0f ? Mathf.Clamp01(v.width / c.width) : 1f;
            m_HorizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
    }
}
