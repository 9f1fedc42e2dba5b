/// <summary>A manual category row: its icon and its name.</summary>
public class ManualList_ListItem : InfiniteScrollItemBase
{
    public Image? windowImage;
    public Text? titleText;
    public Image? iconImage;
    public GlobalDefine.CallbackSelectID? onSelect;
    public int selectID;

    public void SetType1Param(string title_text, string icon_name)
    {
        if (titleText.IsAlive()) titleText!.text = title_text;
        if (!iconImage.IsAlive()) return;
        // CategoryIcon gives an empty name when the category has no data row. The image is then
        // switched off and its sprite cleared, so the row does not go on showing the icon of
        // another category.
        iconImage!.enabled = icon_name.Length > 0;
        iconImage.sprite = icon_name.Length > 0 ? GlobalParam.GetSystemAtlas01(icon_name) : null;
    }

    public void OnSelect() => onSelect?.Invoke(selectID);
}
