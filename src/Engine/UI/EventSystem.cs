namespace Tavern.Engine;

/// <summary>
/// Turns touches into pointer events on interface elements. Each frame (see <see cref="UISystem"/>) every touch
/// is hit-tested against the raycast targets under it; the front-most one (higher canvas sort order first, then
/// later in the hierarchy) takes the touch. Events go to the nearest handler on the hit object or its ancestors:
/// down at touch-down; begin-drag once the finger has moved <see cref="pixelDragThreshold"/> pixels, then drag on
/// each move; at lift, up (to the object that took the down), click (when lifted over that same object and no
/// other object took the drag) and end-drag. While <see cref="Behaviour.enabled"/> is off no event is sent at all,
/// and touches that began before it was switched off are forgotten.
/// </summary>
public sealed class EventSystem : Behaviour
{
    [NonSerialized] private readonly Dictionary<int, PointerEventData> m_Pointers = new();
    [NonSerialized] private readonly List<RaycastResult> m_Hits = new();
    [NonSerialized] private readonly List<int> m_Lifted = new();
    [NonSerialized] private readonly Dictionary<Canvas, (Vector3 world, int sortingOrder, Vector2 canvasPoint)> m_CanvasPoints = new();
    [NonSerialized] private readonly Dictionary<(Transform, Canvas), Vector3> m_InParents = new();

    public static EventSystem? current => UISystem.Current?.currentEventSystem;

    public int pixelDragThreshold { get; set; } = 10;

    public SceneObject? currentSelectedGameObject { get; private set; }

    /// <summary>Number of pointers the system is following now.</summary>
    public int activePointerCount => m_Pointers.Count;

    public void SetSelectedGameObject(SceneObject? selected)
    {
        if (currentSelectedGameObject == selected) return;
        if (currentSelectedGameObject.IsAlive()) currentSelectedGameObject.GetComponent<Selectable>()?.Deselect();
        currentSelectedGameObject = selected;
        if (selected.IsAlive()) selected.GetComponent<Selectable>()?.Select();
    }

    /// <summary>Every raycast target under the pointer's position, front-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
        => RaycastAll(eventData.position, raycastResults);

    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        m_CanvasPoints.Clear();
        m_InParents.Clear();
        var runtime = m_Runtime ?? EngineRuntime.RequireCurrent();
        var ui = UISystem.Current;
        if (ui is null) return;
        var graphics = ui.Graphics(runtime, out int count);
        int version = runtime.HierarchyVersion;
        int layout = runtime.LayoutVersion;
        // most graphics share a canvas and a parent: their points are worked out once
        Canvas? lastCanvas = null;
        Vector3 world = default;
        int sortingOrder = 0;
        Vector2 canvasPoint = default;
        Transform? lastParent = null;
        Vector3 inParent = default;
        for (int i = 0; i < count; i++)
        {
            // an entry stands for an enabled, live graphic; whether it takes touches is kept beside it
            ref var entry = ref graphics[i];
            if (!entry.raycastTarget) continue;
            var g = entry.graphic;
            if (entry.canvasStamp != version + 1)
            {
                entry.canvas = UIGeometry.CanvasOf(g.sceneObject);
                entry.rect = g.sceneObject.m_Transform as RectTransform;
                entry.parent = entry.rect?.m_Parent;
                entry.canvasStamp = version + 1;
                entry.placeStamp = 0;
            }
            var canvas = entry.canvas;
            var rt = entry.rect;
            if (canvas is null || rt is null) continue;
            if (canvas != lastCanvas)
            {
                // the graphics of a few canvases come in any order: each canvas's points are worked out once a call
                if (!m_CanvasPoints.TryGetValue(canvas, out var points))
                    m_CanvasPoints[canvas] = points = (canvas.ScreenToWorldPoint(screenPoint), canvas.effectiveSortingOrder,
                        canvas.rootCanvas.ScreenToCanvasPoint(screenPoint));
                (world, sortingOrder, canvasPoint) = points;
                lastCanvas = canvas;
                lastParent = null;
            }
            var parent = entry.parent;
            if (parent is null)
            {
                inParent = world;
                lastParent = null;
            }
            else if (parent != lastParent)
            {
                inParent = InParent(parent, canvas, world);
                lastParent = parent;
            }
            // while nothing has moved, where the rectangle sits is read from the entry, not from the object
            if (entry.placeStamp != layout + 1)
            {
                entry.place = rt.PlaceInParent(rt.LayoutParentRect());
                entry.placeStamp = layout + 1;
            }
            bool inside = entry.place.unrotated ? entry.place.Contains(inParent) : rt.ContainsParentPoint(inParent, rt.LayoutParentRect());
            if (!inside || !g.PassesFilters(screenPoint, null)) continue;
            raycastResults.Add(new RaycastResult
            {
                sceneObject = g.sceneObject,
                graphic = g,
                canvas = canvas,
                sortingOrder = sortingOrder,
                depth = rt.m_DrawOrder,
                screenPosition = screenPoint,
                canvasPosition = canvasPoint,
            });
        }
        raycastResults.Sort(static (a, b) => a.sortingOrder != b.sortingOrder ? b.sortingOrder.CompareTo(a.sortingOrder) : b.depth.CompareTo(a.depth));
        for (int i = 0; i < raycastResults.Count; i++)
        {
            var r = raycastResults[i];
            r.index = i;
            raycastResults[i] = r;
        }
    }

    // Transform.InverseTransformPoint step by step, each transform's step once a call: the graphics share their
    // ancestors, and a rectangle's place is worked out from its parents' each time it is asked.
    private Vector3 InParent(Transform t, Canvas canvas, Vector3 world)
    {
        if (m_InParents.TryGetValue((t, canvas), out var known)) return known;
        var p = t.ParentToLocal(t.m_Parent is null ? world : InParent(t.m_Parent, canvas, world));
        m_InParents[(t, canvas)] = p;
        return p;
    }

    /// <summary>The front-most target under a screen point; invalid when there is none.</summary>
    public RaycastResult RaycastFront(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, m_Hits);
        return m_Hits.Count > 0 ? m_Hits[0] : default;
    }

    /// <summary>Whether the finger is over an interface element.</summary>
    public bool IsPointerOverGameObject(int pointerId)
        => m_Pointers.TryGetValue(pointerId, out var p) && p.pointerEnter.IsAlive();

    protected override void OnEnable() => UISystem.Current?.Register(this);

    protected override void OnDisable()
    {
        UISystem.Current?.Unregister(this);
        m_Pointers.Clear();
    }

    /// <summary>One frame of touches; run by the interface system.</summary>
    internal void Process()
    {
        if (!isActiveAndEnabled) return;
        int count = Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Press(touch);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (m_Pointers.TryGetValue(touch.fingerId, out var moving)) Move(moving, touch.position);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (m_Pointers.TryGetValue(touch.fingerId, out var lifted))
                    {
                        Move(lifted, touch.position);
                        Release(lifted, touch.phase == TouchPhase.Canceled);
                        m_Lifted.Add(touch.fingerId);
                    }
                    break;
            }
            // a handler may have switched the system off mid-frame: nothing more is sent, and the fingers lifted
            // so far are forgotten with the rest, or the next press of one would be dropped when it is on again
            if (!isActiveAndEnabled)
            {
                m_Lifted.Clear();
                return;
            }
        }
        foreach (var id in m_Lifted) m_Pointers.Remove(id);
        m_Lifted.Clear();
    }

    private void Press(Touch touch)
    {
        var data = new PointerEventData(this)
        {
            pointerId = touch.fingerId,
            position = touch.position,
            pressPosition = touch.position,
            clickTime = Time.unscaledTime,
        };
        m_Pointers[touch.fingerId] = data;
        var hit = RaycastFront(touch.position);
        data.pointerCurrentRaycast = hit;
        data.pointerPressRaycast = hit;
        var over = hit.sceneObject;
        ChangeEnter(data, over);

        data.eligibleForClick = true;
        data.rawPointerPress = over;
        var press = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(over, data, static (h, d) => h.OnPointerDown(d));
        // an object that only handles clicks still takes the press
        data.pointerPress = press ?? EventDispatch.GetEventHandler<IPointerClickHandler>(over);

        data.pointerDrag = EventDispatch.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag != null)
            EventDispatch.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        data.delta = position - data.position;
        data.position = position;
        if (!data.IsPointerMoving()) return;
        var hit = RaycastFront(position);
        data.pointerCurrentRaycast = hit;
        ChangeEnter(data, hit.sceneObject);

        if (data.pointerDrag == null) return;
        if (!data.dragging)
        {
            float threshold = pixelDragThreshold;
            if (data.useDragThreshold && (position - data.pressPosition).sqrMagnitude < threshold * threshold) return;
            EventDispatch.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
        }
        // a drag taken by another object than the press ends the press without a click
        if (data.pointerPress != data.pointerDrag)
        {
            EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        EventDispatch.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, bool canceled)
    {
        var over = data.pointerCurrentRaycast.sceneObject;
        EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = EventDispatch.GetEventHandler<IPointerClickHandler>(over);
        if (!canceled && data.eligibleForClick && data.pointerPress != null && data.pointerPress == clickHandler)
        {
            data.clickCount++;
            EventDispatch.Execute<IPointerClickHandler>(data.pointerPress, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.pointerDrag != null && data.dragging)
            EventDispatch.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
        ChangeEnter(data, null);
    }

    private static void ChangeEnter(PointerEventData data, SceneObject? over)
    {
        var target = EventDispatch.GetEventHandler<IPointerEnterHandler>(over);
        var old = data.pointerEnter;
        if (old == over) return;
        var oldTarget = EventDispatch.GetEventHandler<IPointerExitHandler>(old);
        data.pointerEnter = over;
        if (oldTarget != null && oldTarget != target)
            EventDispatch.Execute<IPointerExitHandler>(oldTarget, data, static (h, d) => h.OnPointerExit(d));
        if (target != null && target != oldTarget)
            EventDispatch.Execute<IPointerEnterHandler>(target, data, static (h, d) => h.OnPointerEnter(d));
    }
}
