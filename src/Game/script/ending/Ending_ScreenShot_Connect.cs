namespace Ending;

/// <summary>The pictures of a screenshot clip, in the order they are shown.</summary>
public class Ending_ScreenShot_Connect : Behaviour
{
    public RectTransform?[] childRects = Array.Empty<RectTransform?>();

    public RectTransform?[] ChildRects => childRects;
}
