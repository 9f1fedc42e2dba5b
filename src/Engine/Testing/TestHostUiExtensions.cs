namespace Tavern.Engine;

/// <summary>
/// Touches for tests that go the player's way: raw touches into the engine's input, frames stepped, and the
/// event system's hit test deciding what is touched.
/// </summary>
public static class TestHostUiExtensions
{
    /// <summary>Taps the centre of the object at <paramref name="path"/>, stepping the tap's two frames as <see cref="TestHost.Tap(Vector2, int)"/> does.</summary>
    public static void Tap(this TestHost host, string path, int fingerId = 0)
        => host.Tap(host.ScreenPointOf(path), fingerId);

    /// <summary>
    /// Drags from one screen point to another: down, <paramref name="moves"/> moves in equal steps (one frame each)
    /// and up, stepping every frame.
    /// </summary>
    public static void Drag(this TestHost host, Vector2 from, Vector2 to, int moves = 5, int fingerId = 0)
    {
        if (moves < 1) throw new ArgumentOutOfRangeException(nameof(moves), "a drag needs at least one move");
        host.TouchDown(from, fingerId);
        host.Step();
        for (int i = 1; i <= moves; i++)
        {
            host.TouchMove(Vector2.Lerp(from, to, i / (float)moves), fingerId);
            host.Step();
        }
        host.TouchUp(to, fingerId);
        host.Step();
    }

    /// <summary>Drags from the centre of the object at <paramref name="path"/> by <paramref name="delta"/> screen pixels.</summary>
    public static void Drag(this TestHost host, string path, Vector2 delta, int moves = 5, int fingerId = 0)
    {
        var from = host.ScreenPointOf(path);
        host.Drag(from, from + delta, moves, fingerId);
    }

    /// <summary>The screen point at the centre of an object's rectangle; fails naming the object when it has none.</summary>
    public static Vector2 ScreenPointOf(this TestHost host, string path)
    {
        var obj = host.FindObject(path);
        return UIGeometry.ScreenCenterOf(obj)
            ?? throw new TestHostException($"Object '{path}' has no rectangle on a canvas, so it cannot be tapped");
    }

    /// <summary>The front-most interface element at a screen point, as the event system would pick it; null for none.</summary>
    public static SceneObject? HitAt(this TestHost host, Vector2 screenPoint)
    {
        var es = EventSystem.current ?? throw new TestHostException("No enabled event system: touches reach nothing");
        return es.RaycastFront(screenPoint).sceneObject;
    }

    /// <summary>Plays a device with this screen (pixels) and safe area (null for the whole screen).</summary>
    public static void SetScreen(this TestHost host, int width, int height, Rect? safeArea = null)
    {
        host.Runtime.MakeCurrent();
        Screen.SetDeviceScreen(width, height, safeArea);
    }
}
