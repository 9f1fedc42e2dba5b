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
}
