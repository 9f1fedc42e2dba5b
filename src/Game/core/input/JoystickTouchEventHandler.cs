/// <summary>
/// The full-screen touch receiver in front of the field's buttons: it feeds the free stick and tells presses,
/// drags and pinches apart. Its object must be named "JoystickTouchEventHandler".
/// </summary>
public class JoystickTouchEventHandler : SingletonComponent<JoystickTouchEventHandler>,
    IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool _isPressing;
    public bool _isDragging;
    public bool _isPinching;
    /// <summary>
    /// World point of the previous drag step; onDragIn3D reports the distance from it, not from the
    /// start of the drag.
    /// </summary>
    public Vector3 _beforeTapWorldPoint;
    public float _beforeDistanceOfPinch;
    /// <summary>
    /// Fingers that are dragging, by pointer id. A finger enters with its drag, not its press, so
    /// one that only rests on the screen is not counted.
    /// </summary>
    public Dictionary<int, PointerEventData> _draggingDataDict = new();

    /// <summary>
    /// The events start with an empty handler, so they can be raised without a null check when
    /// nobody listens.
    /// </summary>
    public event Action<bool> onPress = delegate { };
    public event Action<Vector3> onDragIn3D = delegate { };
    public event Action<Vector2> onBeginDrag = delegate { };
    public event Action<float> onPinch = delegate { };
    public event Action onBeginPinch = delegate { };
    public event Action onEndPinch = delegate { };

    public bool IsPressing => _isPressing;
    public bool IsDragging => _isDragging;
    public bool IsPinching => _isPinching;

    private static JoystickController_Free? Free => JoystickController_Free.IsActive(false) ? JoystickController_Free.I : null;

    private static bool Valid(PointerEventData? e) => e is not null && e.pointerId >= 0;

    /// <summary>
    /// Forgets all touches silently: neither onPress(false) nor onEndPinch is raised.
    /// </summary>
    public void Initialize()
    {
        _isPressing = false;
        _isDragging = false;
        _isPinching = false;
        _draggingDataDict.Clear();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _isPressing = true;
        if (!Valid(eventData)) return;
        var free = Free;
        // The free stick handles the press before onPress is raised, so listeners already see its
        // new state.
        if (free.IsAlive()) free.OnBeginPress(eventData);
        onPress(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _isPressing = false;
        if (!Valid(eventData)) return;
        var free = Free;
        if (free.IsAlive()) free.OnEndPress(eventData);
        onPress(false);
        // With two dragging fingers recorded, the first lift leaves the pinch on; it ends at a
        // lift with one or none recorded.
        if (_isPinching && _draggingDataDict.Count <= 1)
        {
            _isPinching = false;
            onEndPinch();
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Valid(eventData)) return;
        // Only the start of a drag sets the base point; a second finger joining must not move it.
        if (!_isDragging) _beforeTapWorldPoint = GetTapWorldPoint();
        _isDragging = true;
        onBeginDrag(eventData.position);
        _draggingDataDict[eventData.pointerId] = eventData;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        if (!Valid(eventData)) return;
        var free = Free;
        if (free.IsAlive()) free.OnEndDrag(eventData);
        _draggingDataDict.Remove(eventData.pointerId);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Valid(eventData)) return;
        if (!_isDragging)
        {
            // Starts the drag if no begin event came or the flag was cleared since. This event
            // only sets the base point, and movement is reported from the next one.
            OnBeginDrag(eventData);
            return;
        }
        _draggingDataDict[eventData.pointerId] = eventData;
        var free = Free;
        if (_draggingDataDict.Count > 1)
        {
            if (_isDragging)
            {
                _isDragging = false;
                // A second dragging finger turns the gesture into a pinch, so the stick is
                // released and the player doesn't walk on during it.
                if (free.IsAlive()) free.OnEndDrag(eventData);
            }
            OnPinch();
            return;
        }
        // Another finger is down but not dragging: the stick and the drag wait until it lifts or
        // starts to move.
        if (Input.touchCount > 1) return;
        if (_isPinching)
        {
            // Back from pinch to one finger. The flag is cleared first so that OnBeginDrag takes a
            // new base point; with the old one the first step would jump.
            _isDragging = false;
            _isPinching = false;
            onEndPinch();
            OnBeginDrag(eventData);
        }
        if (free.IsAlive()) free.OnDrag(eventData);
        OnDragInWorldPoint();
    }

    public void OnPinch()
    {
        // Uses two recorded fingers and ignores further ones.
        var fingers = _draggingDataDict.Values.Take(2).ToArray();
        if (fingers.Length < 2) return;
        float d = (fingers[0].position - fingers[1].position).magnitude;
        if (_isPinching)
        {
            // Reports the change since the last call, positive when the fingers spread. The first
            // call only stores the distance: 200 begins the pinch, then 260 reports 60 and 250
            // reports -10.
            onPinch(d - _beforeDistanceOfPinch);
            _beforeDistanceOfPinch = d;
            return;
        }
        _isPinching = true;
        _beforeDistanceOfPinch = d;
        onBeginPinch();
    }

    public Vector3 GetTapWorldPoint()
    {
        // Reads the first touch, whichever finger raised the event; without a touch the point is
        // (0, 0).
        var pointer = Input.touchCount > 0 ? Input.GetTouch(0).position : Vector2.zero;
        var local = pointer;
        var rect = sceneObject.rectTransform;
        if (rect.IsAlive()) RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, pointer, null, out local);
        var camera = Camera.main;
        if (!camera.IsAlive()) return Vector3.zero;
        // The depth is the camera's distance from the plane z = 0 when it looks along positive z:
        // a camera at z = -10 gives 10.
        return camera.ScreenToWorldPoint(new Vector3(local.x, local.y, -camera.transform.position.z));
    }

    public void OnDragInWorldPoint()
    {
        var p = GetTapWorldPoint();
        onDragIn3D(p - _beforeTapWorldPoint);
        // Moving the base makes each report a step: points at x = 2, 5 and 6 report 3 and then 1.
        _beforeTapWorldPoint = p;
    }
}
