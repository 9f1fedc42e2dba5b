namespace Tavern.Engine;

/// <summary>What the event system knows about one finger, handed to every handler it calls for that finger.</summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem? eventSystem) { this.eventSystem = eventSystem; }

    public EventSystem? eventSystem { get; }

    /// <summary>The finger id of the touch; negative ids mean no pointer (handlers ignore them).</summary>
    public int pointerId { get; set; }

    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }

    /// <summary>The object that took the press (its nearest down or click handler).</summary>
    public SceneObject? pointerPress { get; set; }
    /// <summary>The object hit at touch-down, whether or not it handles anything.</summary>
    public SceneObject? rawPointerPress { get; set; }
    public SceneObject? pointerDrag { get; set; }
    public SceneObject? pointerEnter { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }

    public bool eligibleForClick { get; set; }
    public bool dragging { get; set; }
    public bool useDragThreshold { get; set; } = true;
    public int clickCount { get; set; }
    public float clickTime { get; set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }
    public void Use() => used = true;
    public void Reset() => used = false;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public override string ToString() => FormattableString.Invariant($"pointer {pointerId} at ({position.x:F1}, {position.y:F1})");
}
