/// <summary>One equipment slot of a member: what it holds, its remove button, and a two-handed weapon filling the second hand.</summary>
public class MenuEquipSlotInfo : Behaviour
{
    public Image? windowImage;
    public Image? iconImage;
    public Text? itemNameText;
    public SceneObject? buttonObject;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    public void SetSelect(bool flag)
    {
        if (windowImage.IsAlive()) windowImage!.color = flag ? GlobalDefine.BCOLOR_SELECT : Color.white;
    }

    /// <summary>
    /// Shows <paramref name="record"/>; when <paramref name="pCheckEquip"/> is a two-handed weapon the row shows
    /// that weapon greyed instead, with nothing to remove.
    /// </summary>
    public void SetParam(EquipInfo? record, EquipInfo? pCheckEquip)
    {
        var check = pCheckEquip is null || pCheckEquip.label == EquipLabel.NONE ? null : Excel.GetData(pCheckEquip.label);
        if (check is not null && check.TwoHand)
        {
            RegiRowView.SetIcon(iconImage, check.IconName);
            if (itemNameText.IsAlive())
            {
                itemNameText!.text = GlobalText.GetEquipName(check);
                itemNameText.color = GlobalDefine.FCOLOR_GRAY1;
            }
            if (buttonObject.IsAlive()) buttonObject!.SetActive(false);
            return;
        }
        bool has = record is not null && record.label != EquipLabel.NONE;
        RegiRowView.SetIcon(iconImage, has ? Excel.GetData(record!.label)?.IconName ?? "" : "");
        if (buttonObject.IsAlive()) buttonObject!.SetActive(has);
        if (itemNameText.IsAlive()) MItem.SetName(itemNameText!, record, false);
    }
}
