/// <summary>The empty-list panel of a list screen: a tinted window and its message.</summary>
public class ListNoneSetting : Behaviour
{
    public Image? windowImage;
    public RichTextLabel? textObject;

    /// <summary>Shows the message (on the tinted window) for an empty list, or hides it.</summary>
    public void SetFlag(bool none)
    {
        if (windowImage.IsAlive()) windowImage.color = none ? GlobalDefine.LIST_NONE_COLOR : Color.white;
        if (!textObject.IsAlive()) return;
        textObject.enabled = none;
        if (none) textObject.text = GlobalText.GetText(SystemStringLabel.LIST_EMPTY_MESSAGE);
    }
}
