/// <summary>The first touch: its phase (99 when nothing touches) and its position.</summary>
public static class wTouch
{
    private static readonly GameWide<Vector3> s_TouchPosition = new(() => Vector3.zero);

    public static Vector3 TouchPosition
    {
        get => s_TouchPosition.Value;
        set => s_TouchPosition.Value = value;
    }

    /// <summary>
    /// The cast needs eTouchInfo to keep the numbers of the platform's touch phases, 0 to 4.
    /// </summary>
    public static eTouchInfo GetTouch() => Input.touchCount > 0 ? (eTouchInfo)(int)Input.GetTouch(0).phase : eTouchInfo.None;

    public static Vector3 GetTouchPosition()
    {
        // Returns zero without touching TouchPosition, which therefore keeps the last position
        // read during a touch.
        if (Input.touchCount == 0) return Vector3.zero;
        var p = Input.GetTouch(0).position;
        TouchPosition = new Vector3(p.x, p.y, 0f);
        return TouchPosition;
    }

    /// <summary>
    /// The screen point has z 0, so the result lies at zero distance from the camera; with no touch
    /// the screen origin is converted.
    /// </summary>
    public static Vector3 GetTouchWorldPosition(Camera camera) => camera.ScreenToWorldPoint(GetTouchPosition());
}
