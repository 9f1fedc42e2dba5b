/// <summary>A member's four equipment slots; a two-handed weapon shows greyed in the shield's place.</summary>
public class CharaEquipInfo : Behaviour
{
    public SceneObject? hideObject;
    public ParamObject?[] paramObject = new ParamObject?[CharacterSaveParam.EQUIP_NUM];

    protected override void Awake() => Hide();

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    /// <summary>
    /// Showing the group comes first and filling the cells second, so a member's change only needs
    /// another call here, which rewrites each living cell.
    /// </summary>
    public void Init(CharacterInfo pCharaInfo)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        var equip = pCharaInfo.saveParam.equip;
        // Reads a slot past the end of a shorter save array as null instead of throwing.
        EquipInfo? Slot(int i) => i < equip.Length ? equip[i] : null;
        for (int i = 0; i < paramObject.Length && i < CharacterSaveParam.EQUIP_NUM; i++)
        {
            var cell = paramObject[i];
            if (!cell.IsAlive()) continue;
            // Cell 1 is the shield's place. With a two-handed weapon in slot 0 it takes that
            // weapon's grey name and icon, and slot 1 itself is not read.
            if (i == 1 && Slot(0) is { } weapon && GameSystem.I!.excel.GetData(weapon.label) is { TwoHand: true } row && weapon.label != EquipLabel.NONE)
            {
                cell!.SetText(0, GlobalText.GetEquipName(row), GlobalDefine.FCOLOR_GRAY1);
                cell.SetIcon(0, row.IconName);
                continue;
            }
            MItem.SetName(cell!, 0, 0, Slot(i), false);
        }
    }
}
