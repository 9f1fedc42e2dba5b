/// <summary>A button that raises one long press once it has been held for the interval (in game time).</summary>
public class UGUIButtonLongPress : Button
{
    public LongPressCallback onLongPress = new();
    public float longPressIntervalSeconds = 1f;
    public float pressingSeconds;
    public bool isEnabledLongPress = true;
    public bool isPressing;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        isPressing = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        // Zeroed on release so that separate short presses never add up to a long one.
        pressingSeconds = 0f;
        isEnabledLongPress = true;
        isPressing = false;
    }

    protected override void Update()
    {
        base.Update();
        if (!isPressing || !isEnabledLongPress) return;
        // Adds scaled frame time, so the count stops while the time scale is 0. With an interval
        // of 1 and frames of 0.4, the total runs 0.4, 0.8, 1.2 and the event fires on the third
        // frame.
        pressingSeconds += Time.deltaTime;
        if (pressingSeconds < longPressIntervalSeconds) return;
        onLongPress.Invoke();
        // Blocks further events during this hold; OnPointerUp sets it again.
        isEnabledLongPress = false;
    }
}
