namespace Tavern.Engine;

/// <summary>
/// A rectangle placed by anchors inside its parent's rectangle, in reference (canvas) units.
/// The local position follows from the anchors, so resizing a parent moves its children.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(100f, 100f);
    private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    private Vector2 m_Pivot = new(0.5f, 0.5f);

    public Vector2 anchoredPosition { get => m_AnchoredPosition; set => Set(ref m_AnchoredPosition, value); }
    public Vector2 sizeDelta { get => m_SizeDelta; set => Set(ref m_SizeDelta, value); }
    public Vector2 anchorMin { get => m_AnchorMin; set => Set(ref m_AnchorMin, value); }
    public Vector2 anchorMax { get => m_AnchorMax; set => Set(ref m_AnchorMax, value); }
    public Vector2 pivot { get => m_Pivot; set => Set(ref m_Pivot, value); }

    // a canvas sets its size to the screen every frame: only a real change counts as one
    private static void Set(ref Vector2 field, Vector2 value)
    {
        if (field.x == value.x && field.y == value.y) return;
        field = value;
        LayoutChanged();
    }

    /// <summary>The rectangle in this transform's local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-m_Pivot.x * size.x, -m_Pivot.y * size.y, size.x, size.y);
        }
    }

    public Vector2 offsetMin
    {
        get => m_AnchoredPosition - Vector2.Scale(m_SizeDelta, m_Pivot);
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    public Vector2 offsetMax
    {
        get => m_AnchoredPosition + Vector2.Scale(m_SizeDelta, Vector2.one - m_Pivot);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            var p = ReferencePoint() + m_AnchoredPosition;
            return new Vector3(p.x, p.y, m_LocalPosition.z);
        }
        set
        {
            m_AnchoredPosition = new Vector2(value.x, value.y) - ReferencePoint();
            m_LocalPosition = new Vector3(0f, 0f, value.z);
            LayoutChanged();
        }
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().size;
        if (axis == 0) m_SizeDelta.x = size - parentSize.x * (m_AnchorMax.x - m_AnchorMin.x);
        else m_SizeDelta.y = size - parentSize.y * (m_AnchorMax.y - m_AnchorMin.y);
        LayoutChanged();
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Corners in world space (canvas units when the canvas root sits at the origin unscaled).</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        for (int i = 0; i < 4; i++) corners[i] = TransformPoint(corners[i]);
    }

    /// <summary>The axis-aligned bounds of the world corners, for hit tests.</summary>
    public Rect GetWorldRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        var r = rect;
        c[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        c[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        c[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        c[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
        float minX = c[0].x, maxX = c[0].x, minY = c[0].y, maxY = c[0].y;
        for (int i = 1; i < 4; i++)
        {
            minX = MathF.Min(minX, c[i].x); maxX = MathF.Max(maxX, c[i].x);
            minY = MathF.Min(minY, c[i].y); maxY = MathF.Max(maxY, c[i].y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    /// <summary>Whether a world point lies inside this rectangle (rotation and scale honoured).</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
        => ContainsLocalPoint(InverseTransformPoint(new Vector3(worldPoint.x, worldPoint.y, 0f)));

    internal bool ContainsLocalPoint(Vector3 local)
    {
        var r = rect;
        return local.x >= r.xMin && local.x <= r.xMax && local.y >= r.yMin && local.y <= r.yMax;
    }

    internal override void CopyPlacementFrom(Transform source)
    {
        base.CopyPlacementFrom(source);
        if (source is not RectTransform rt) return;
        m_AnchoredPosition = rt.m_AnchoredPosition;
        m_SizeDelta = rt.m_SizeDelta;
        m_AnchorMin = rt.m_AnchorMin;
        m_AnchorMax = rt.m_AnchorMax;
        m_Pivot = rt.m_Pivot;
        LayoutChanged();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        m_SizeDelta = max - min;
        m_AnchoredPosition = min + Vector2.Scale(m_SizeDelta, m_Pivot);
        LayoutChanged();
    }

    private Vector2 Size()
    {
        var parentSize = ParentRect().size;
        return new Vector2(parentSize.x * (m_AnchorMax.x - m_AnchorMin.x) + m_SizeDelta.x,
            parentSize.y * (m_AnchorMax.y - m_AnchorMin.y) + m_SizeDelta.y);
    }

    private Rect ParentRect() => m_Parent is RectTransform p ? p.rect : default;

    /// <summary>The parent's rectangle as this one is laid out in (empty without a rectangle parent).</summary>
    internal Rect LayoutParentRect() => ParentRect();

    /// <summary>
    /// Whether a point in the parent's space lies on this rectangle, given the parent's rectangle: the hit test of
    /// a touch, worked out once per parent for all its children.
    /// </summary>
    internal bool ContainsParentPoint(Vector3 p, Rect parentRect)
    {
        var box = PlaceInParent(parentRect);
        if (box.unrotated) return box.Contains(p);
        var local = ParentToLocal(p);
        return local.x >= box.xMin && local.x <= box.xMin + box.width && local.y >= box.yMin && local.y <= box.yMin + box.height;
    }

    /// <summary>Where this rectangle sits in its parent's space, given the parent's rectangle (kept by the touch test while nothing moves).</summary>
    internal PlacedRect PlaceInParent(Rect parentRect)
    {
        float ax = m_AnchorMin.x + (m_AnchorMax.x - m_AnchorMin.x) * m_Pivot.x;
        float ay = m_AnchorMin.y + (m_AnchorMax.y - m_AnchorMin.y) * m_Pivot.y;
        float w = parentRect.width * (m_AnchorMax.x - m_AnchorMin.x) + m_SizeDelta.x;
        float h = parentRect.height * (m_AnchorMax.y - m_AnchorMin.y) + m_SizeDelta.y;
        return new PlacedRect
        {
            originX = parentRect.x + parentRect.width * ax + m_AnchoredPosition.x,
            originY = parentRect.y + parentRect.height * ay + m_AnchoredPosition.y,
            scaleX = m_LocalScale.x,
            scaleY = m_LocalScale.y,
            xMin = -m_Pivot.x * w,
            yMin = -m_Pivot.y * h,
            width = w,
            height = h,
            unrotated = m_LocalRotation.x == 0f && m_LocalRotation.y == 0f && m_LocalRotation.z == 0f,
        };
    }

    internal struct PlacedRect
    {
        public float originX, originY, scaleX, scaleY, xMin, yMin, width, height;
        public bool unrotated;

        /// <summary>For an unrotated rectangle: whether a point in the parent's space lies on it.</summary>
        public readonly bool Contains(Vector3 p)
        {
            float x = Divide(p.x - originX, scaleX), y = Divide(p.y - originY, scaleY);
            return x >= xMin && x <= xMin + width && y >= yMin && y <= yMin + height;
        }
    }

    /// <summary>The point in the parent's space that the anchored position counts from.</summary>
    private Vector2 ReferencePoint()
    {
        var pr = ParentRect();
        float ax = m_AnchorMin.x + (m_AnchorMax.x - m_AnchorMin.x) * m_Pivot.x;
        float ay = m_AnchorMin.y + (m_AnchorMax.y - m_AnchorMin.y) * m_Pivot.y;
        return new Vector2(pr.x + pr.width * ax, pr.y + pr.height * ay);
    }
}
