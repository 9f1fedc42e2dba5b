namespace Tavern.Engine;

/// <summary>One interface element under a screen point; lists of them run front to back.</summary>
public struct RaycastResult
{
    public SceneObject? sceneObject;
    public Graphic? graphic;
    public Canvas? canvas;
    /// <summary>The canvas sort order that placed this hit.</summary>
    public int sortingOrder;
    /// <summary>Position in drawing order within the canvas order: higher is drawn later, in front.</summary>
    public int depth;
    /// <summary>Position in the list, 0 front-most.</summary>
    public int index;
    public Vector2 screenPosition;
    /// <summary>The point in the canvas's own units.</summary>
    public Vector2 canvasPosition;

    public readonly bool isValid => sceneObject.IsAlive();

    public override readonly string ToString() => sceneObject?.GetPath() ?? "(none)";
}
