/// <summary>Repeats its event at an interval of real time while a button is held.</summary>
public class UGUILongPress : Behaviour
{
    public UIEvent _onLongPress = new();
    public float _intervalAction = 0.2f;
    public bool _callEventFirstPress;
    public float _nextTime;

    public bool _pressed { get; private set; }

    public void OnPointerDown()
    {
        _pressed = true;
        if (_callEventFirstPress) _onLongPress.Invoke();
        // The first repeat is due one full interval after the press, whether or not the press
        // itself raised the event.
        _nextTime = Time.realtimeSinceStartup + _intervalAction;
    }

    public void OnPointerUp() => _pressed = false;

    protected override void Update()
    {
        if (!_pressed) return;
        float now = Time.realtimeSinceStartup;
        if (_nextTime >= now) return;
        _onLongPress.Invoke();
        // Counted from now and not from the missed due time, so a stall of 1 second at an interval
        // of 0.2 gives one event, not five.
        _nextTime = now + _intervalAction;
    }

    /// <summary>
    /// A release may go unseen while disabled; clearing here stops the repeats from resuming on
    /// enable.
    /// </summary>
    protected override void OnDisable() => _pressed = false;
}
