namespace Tavern.Engine;

/// <summary>This frame's touches and keys of the engine running on this thread.</summary>
public static class Input
{
    private static InputState S => EngineRuntime.RequireCurrent().Input;

    public static int touchCount => S.touchCount;

    public static Touch GetTouch(int index) => S.GetTouch(index);

    public static bool GetKey(KeyCode key) => S.GetKey(key);

    /// <summary>The key went down this frame (the Back key is <see cref="KeyCode.Escape"/>).</summary>
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    /// <summary>An input axis as the host sets it ("Horizontal", "Vertical", "Fire1", "Mouse X" ...).</summary>
    public static float GetAxis(string axisName) => S.GetAxis(axisName);

    /// <summary>The axis without smoothing: the host's axes are set directly, so the same value.</summary>
    public static float GetAxisRaw(string axisName) => S.GetAxis(axisName);

    public static Vector3 mousePosition => new(S.mousePosition.x, S.mousePosition.y, 0f);

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
}
