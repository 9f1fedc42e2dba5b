using System.Globalization;

/// <summary>The breaking item's panel on the break list: its icon, name and the count held, red when none is left.</summary>
public class Kajiya_ListObject_ItemInfo : Behaviour
{
    public SceneObject? hideObject;
    public Image? iconImage;
    public Text? itemNameText;
    public Text? itemNumText;

    public void Init()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        var row = GameSystem.I!.excel.GetData(MKajiya.BREAK_ITEM);
        RegiRowView.SetIcon(iconImage, row?.IconName ?? "");
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, MKajiya.BREAK_ITEM, GlobalDefine.FCOLOR_DEFAULT, false);
        int have = GlobalParam.itemList[(int)MKajiya.BREAK_ITEM].have;
        if (!itemNumText.IsAlive()) return;
        itemNumText!.text = have.ToString(CultureInfo.InvariantCulture);
        itemNumText.color = have <= 0 ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_WHITE;
    }

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }
}
