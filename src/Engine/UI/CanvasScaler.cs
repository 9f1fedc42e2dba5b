namespace Tavern.Engine;

/// <summary>The scaling settings of the canvas on the same object (the canvas keeps them; this is a view onto them).</summary>
public sealed class CanvasScaler : Behaviour
{
    private Canvas? Target => GetComponent<Canvas>();

    public Vector2 referenceResolution
    {
        get => Target?.referenceResolution ?? Canvas.DefaultReferenceResolution;
        set { if (Target is { } c) c.referenceResolution = value; }
    }

    public float matchWidthOrHeight
    {
        get => Target?.matchWidthOrHeight ?? 1f;
        set { if (Target is { } c) c.matchWidthOrHeight = value; }
    }
}
