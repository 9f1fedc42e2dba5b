/// <summary>A row of a recycling list: the entry number it shows and its own rectangle.</summary>
public class InfiniteScrollItemBase : UIBehaviour
{
    public int Number = -1;
    public RectTransform? rectTransform;

    protected override void Awake() => rectTransform = sceneObject.rectTransform;

    public void SetNumber(int count) => Number = count;

    public void PositionInit(Vector2 position)
    {
        if (!rectTransform.IsAlive()) rectTransform = sceneObject.rectTransform;
        if (rectTransform.IsAlive()) rectTransform.anchoredPosition = position;
    }
}
