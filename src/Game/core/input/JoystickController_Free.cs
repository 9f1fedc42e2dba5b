/// <summary>
/// The free stick: shown where a finger touches down (unless the touch lands on a button behind the touch
/// receiver, whose click it then passes on at the lift), the knob following that finger.
/// </summary>
public class JoystickController_Free : SingletonComponent<JoystickController_Free>
{
    /// <summary>
    /// Compared with the names of the raycast hits. If the receiver's object is renamed,
    /// IsPointerOverUIObject never gets past it and finds no button.
    /// </summary>
    public const string TouchHandlerName = "JoystickTouchEventHandler";
    private const float ShownScale = 1.5f;

    public SceneObject? _stick;
    public float _radius = 100f;
    /// <summary>
    /// Deflection as a fraction of the radius, with a length of at most 1. With radius 100, a knob
    /// offset of (300, 400) is clamped to (60, 80) and gives (0.6, 0.8).
    /// </summary>
    public Vector2 _position;
    public bool m_TapEnable;
    /// <summary>
    /// Finger that owns the stick, or -1 for none; OnBeginPress refuses negative ids, so the two
    /// can't be confused.
    /// </summary>
    public int m_TapID = -1;
    public Camera? dragCamera;
    public RectTransform? dragRectTransform;
    public List<RaycastResult> raycastResults = new();
    public Button? m_Button;

    public Vector2 Position => _position;

    public bool IsInitialized => _stick.IsAlive();

    public Vector3 _stickPosition
    {
        set
        {
            if (_stick.IsAlive()) _position = JoystickKnob.Place(_stick, new Vector2(value.x, value.y), _radius);
        }
    }

    protected override void OnAwake()
    {
        InitIfNeeded();
        // Hidden by scale, not by deactivation, so the component stays active and can show itself
        // at the next press.
        transform.localScale = Vector3.zero;
    }

    public void InitIfNeeded()
    {
        if (IsInitialized) return;
        _stick = JoystickKnob.FindOrCreate(transform);
        _position = Vector2.zero;
    }

    public void SetActive(bool flag)
    {
        // Releases the touch before hiding: the null event centres the knob and clears the owner
        // but clicks no button.
        if (!flag) OnEndDrag(null);
        if (JoystickTouchEventHandler.IsActive(false))
        {
            var image = JoystickTouchEventHandler.I!.GetComponent<Image>();
            // With the raycast target off, touches reach the buttons behind the receiver directly.
            if (image.IsAlive()) image.raycastTarget = flag;
        }
        sceneObject.SetActive(flag);
    }

    public void OnBeginPress(PointerEventData? eventData)
    {
        if (eventData is null || eventData.pointerId < 0) return;
        m_Button = IsPointerOverUIObject(eventData.position);
        // A press on a button is only remembered for the lift. While a finger owns the stick, a
        // further press doesn't move it.
        if (m_Button.IsAlive() || m_TapEnable) return;
        m_TapEnable = true;
        m_TapID = eventData.pointerId;
        transform.localScale = new Vector3(ShownScale, ShownScale, ShownScale);
        transform.localPosition = ToDragSpace(eventData.position);
        _stickPosition = Vector3.zero;
    }

    public void OnDrag(PointerEventData? eventData)
    {
        if (eventData is null || !m_TapEnable || eventData.pointerId != m_TapID) return;
        var point = ToDragSpace(eventData.position);
        // The offset is measured from the point of the press, where the stick was placed. Pressed
        // at (200, 150) and dragged to (250, 150), it is (50, 0), a deflection of 0.5 to the right
        // at radius 100.
        var knob = point - transform.localPosition;
        _stickPosition = knob;
    }

    public void OnEndDrag(PointerEventData? eventData)
    {
        // Clicks only if the lift is over the same button as the press, so sliding off cancels it.
        if (eventData is not null && m_Button.IsAlive() && IsPointerOverUIObject(eventData.position) == m_Button)
            m_Button.onClick.Invoke();
        _stickPosition = Vector3.zero;
        transform.localScale = Vector3.zero;
        // Cleared so that a second end call for the same lift doesn't click again.
        m_Button = null;
        m_TapEnable = false;
        m_TapID = -1;
    }

    public void OnEndPress(PointerEventData? eventData)
    {
        OnEndDrag(eventData);
        m_TapEnable = false;
        m_TapID = -1;
    }

    /// <summary>The first interactable button behind the touch receiver at a screen point, or none.</summary>
    public Button? IsPointerOverUIObject(Vector2 screenPosition)
    {
        Button? found = null;
        var es = EventSystem.current;
        if (es.IsAlive())
        {
            es.RaycastAll(screenPosition, raycastResults);
            bool passed = false;
            foreach (var r in raycastResults)
            {
                if (!r.sceneObject.IsAlive()) continue;
                // Hits up to and including the receiver are skipped. For the hits Panel, receiver,
                // Button A, Button B the answer is A, or B if A is not interactable.
                if (!passed)
                {
                    if (r.sceneObject.name == TouchHandlerName) passed = true;
                    continue;
                }
                var button = r.sceneObject.GetComponent<Button>();
                if (button.IsAlive() && button.IsInteractable()) { found = button; break; }
            }
        }
        // The list is reused between calls; emptying it drops the references to the scene objects
        // hit.
        raycastResults.Clear();
        return found;
    }

    private Vector3 ToDragSpace(Vector2 screenPoint)
    {
        if (!dragRectTransform.IsAlive()) return new Vector3(screenPoint.x, screenPoint.y, 0f);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(dragRectTransform, screenPoint, dragCamera, out var local);
        return new Vector3(local.x, local.y, 0f);
    }
}
