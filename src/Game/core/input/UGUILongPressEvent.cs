/// <summary>Hands its interval and its event to the long-press button on the same object when it starts.</summary>
public class UGUILongPressEvent : Behaviour
{
    public float longPressIntervalSeconds = 1f;
    public LongPressCallback onLongPress = new();

    protected override void Start()
    {
        var button = GetComponent<UGUIButtonLongPress>();
        if (!button.IsAlive()) return;
        button.longPressIntervalSeconds = longPressIntervalSeconds;
        button.onLongPress = onLongPress;
    }
}
