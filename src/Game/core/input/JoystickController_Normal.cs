/// <summary>The fixed on-screen stick: the knob follows the finger that touched the pad, within the radius.</summary>
public class JoystickController_Normal : Graphic, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    public const string STICK_NAME = JoystickKnob.STICK_NAME;

    public SceneObject? _stick;
    public float _radius = 100f;
    /// <summary>
    /// When false, the knob and the reported deflection stay where the finger left them.
    /// </summary>
    public bool _shouldResetPosition = true;
    public Camera? _Camera;
    public Vector2 _position;
    public bool m_isDragging;
    /// <summary>
    /// Holds at most one entry, the finger that owns the stick: while it is filled, both the press
    /// and the drag handler turn other pointer ids away.
    /// </summary>
    public Dictionary<int, PointerEventData> _draggingDataDict = new();

    public Vector2 Position => _position;

    public Vector3 _stickPosition
    {
        set
        {
            if (_stick.IsAlive()) _position = JoystickKnob.Place(_stick, new Vector2(value.x, value.y), _radius);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Init();
    }

    /// <summary>
    /// Also called by JoystickManager to drop a touch in progress. FindOrCreate reuses and centres
    /// the existing knob, and _position is zeroed with it, so picture and deflection agree.
    /// </summary>
    public void Init()
    {
        CreateStickIfneeded();
        _position = Vector2.zero;
        // Full transparency hides the pad's own graphic, which still serves as the touch area.
        color = new Color(0f, 0f, 0f, 0f);
        m_isDragging = false;
        _draggingDataDict.Clear();
    }

    public void CreateStickIfneeded()
    {
        _stick = JoystickKnob.FindOrCreate(transform);
    }

    public void OnPointerDown(PointerEventData eventData) => OnBeginDrag(eventData);

    private void OnBeginDrag(PointerEventData eventData)
    {
        m_isDragging = true;
        if (_draggingDataDict.Count > 0 && !_draggingDataDict.ContainsKey(eventData.pointerId)) return;
        _draggingDataDict[eventData.pointerId] = eventData;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_isDragging)
        {
            // Reached when the flag was cleared under a moving finger, for example by the lift of
            // a second one. This event only registers the finger again; the knob moves from the
            // next drag on.
            OnBeginDrag(eventData);
            return;
        }
        if (_draggingDataDict.Count > 0 && !_draggingDataDict.ContainsKey(eventData.pointerId)) return;
        _draggingDataDict[eventData.pointerId] = eventData;
        var rect = rectTransform;
        if (!rect.IsAlive()) return;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.position, _Camera, out var local);
        // The point is relative to the pad's pivot, not to where the finger landed. At radius 100,
        // (0, -250) is clamped to (0, -100) and reported as (0, -1).
        _stickPosition = new Vector3(local.x, local.y, 0f);
    }

    public void OnPointerUp(PointerEventData eventData) => OnEndDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        m_isDragging = false;
        // A lift can arrive both as pointer up and as end of drag; the second finds the id gone
        // and stops here, as does a finger that never owned the stick.
        if (!_draggingDataDict.ContainsKey(eventData.pointerId)) return;
        _draggingDataDict.Remove(eventData.pointerId);
        if (_shouldResetPosition) _stickPosition = Vector3.zero;
    }
}
