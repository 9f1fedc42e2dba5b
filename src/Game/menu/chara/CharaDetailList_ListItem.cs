/// <summary>A row holding one long text, as tall as the text.</summary>
public class CharaDetailList_ListItem : InfiniteScrollItemBase
{
    public RectTransform? itemRect;
    public Text? messageText;

    /// <summary>Sets the text and fits the text's and the row's heights to it; returns that height.</summary>
    public float SetText(string text)
    {
        if (!messageText.IsAlive()) return 0f;
        messageText!.text = text;
        float height = messageText.preferredHeight;
        var rect = messageText.sceneObject.rectTransform;
        if (rect.IsAlive()) rect!.sizeDelta = new Vector2(rect.sizeDelta.x, height);
        if (itemRect.IsAlive()) itemRect!.sizeDelta = new Vector2(itemRect.sizeDelta.x, height);
        return height;
    }
}
