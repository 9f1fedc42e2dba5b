/// <summary>
/// The try-on panel of the buy list's equipment tab: the shown member with the tried piece previewed (card, values,
/// resistances), the slot it would fill beside what it replaces, and the faces of those who may wear it.
/// </summary>
public class ShopEquipTrial : Behaviour
{
    private static readonly Color FaceGrey = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? hideObject;
    public CharaMiniInfo? charaInfo;
    public MenuItemEquipInfo? equipInfo;
    public CharaSpecInfo? specInfo;
    public CharaRegistInfo? registInfo;
    public MenuEquipSlotInfo?[] slotInfo = new MenuEquipSlotInfo?[2];
    public SpriteChanger?[] slotIcon = new SpriteChanger?[2];
    public ParamObject?[] equipFace = Array.Empty<ParamObject?>();
    public int m_SelectChara;
    public EquipInfo m_EquipInfo = new(EquipLabel.NONE);

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void Awake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;

    /// <summary>Shows the panel for the good, on the joined wearer with the lowest player label.</summary>
    public void Init(EquipInfo record)
    {
        m_EquipInfo = new EquipInfo(record.label);
        m_SelectChara = 0;
        SetActive(true);
        OnCharaChange(+1);
    }

    /// <summary>Bound to the two character buttons with -1 and +1.</summary>
    public void OnCharaChange(int direct)
    {
        m_SelectChara = MShopTrial.NextWearer(m_SelectChara, direct, m_EquipInfo.label);
        UpdateCharaParam();
    }

    /// <summary>The member shown; null while no joined member may wear the piece.</summary>
    public CharacterInfo? GetSelectChara() =>
        m_SelectChara > 0 && m_SelectChara < GlobalParam.playerInfo.Length && MShopTrial.IsWearer(m_SelectChara, m_EquipInfo.label)
            ? GlobalParam.playerInfo[m_SelectChara] : null;

    private void UpdateCharaParam()
    {
        var row = Excel.GetData(m_EquipInfo.label);
        var limit = row?.EquipLimit ?? Array.Empty<bool>();
        for (int i = 0; i < equipFace.Length; i++)
        {
            var face = equipFace[i];
            if (!face.IsAlive()) continue;
            bool may = i < limit.Length && limit[i];
            if (face!.imageObject.Length > 0 && face.imageObject[0].IsAlive()) face.imageObject[0]!.color = may ? Color.white : FaceGrey;
            face.SetTextEnable(0, m_SelectChara == i + 1);
            var chara = i + 1 < GlobalParam.playerInfo.Length ? GlobalParam.playerInfo[i + 1] : null;
            if (chara is not null && chara.saveParam.partyFlag)
            {
                face.SetImageEnable(0, true);
                face.SetImageEnable(1, MShopTrial.WearsPlain(chara, m_EquipInfo.label));
            }
            else
            {
                face.SetImageEnable(0, false);
                face.SetImageEnable(1, false);
            }
        }

        var c = GetSelectChara();
        if (c is null)
        {
            // nobody may wear it: the card and values stay away rather than show someone who cannot
            if (charaInfo.IsAlive()) charaInfo!.Init(null, false, null, ItemLabel.NONE, null);
            if (specInfo.IsAlive()) specInfo!.Hide();
            if (registInfo.IsAlive()) registInfo!.Hide();
            return;
        }
        var t = new EquipInfo(m_EquipInfo.label);
        if (charaInfo.IsAlive()) charaInfo!.Init(c, true, t, ItemLabel.NONE, null);
        if (specInfo.IsAlive()) specInfo!.Init(c, t);
        if (registInfo.IsAlive()) registInfo!.Init(c, t);

        int slot = row is null ? -1 : MCharaPreview.GetSlot(row.EquipCategory);
        var equip = c.saveParam.equip;
        if (slotInfo.Length > 1 && slotInfo[1].IsAlive())
        {
            slotInfo[1]!.SetParam(t, null);
            slotInfo[1]!.SetSelect(true);
        }
        if (slotInfo.Length > 0 && slotInfo[0].IsAlive() && slot >= 0 && slot < equip.Length)
        {
            // a shield's row shows a two-handed weapon greyed in its place
            slotInfo[0]!.SetParam(equip[slot], slot == 1 ? equip[0] : null);
            slotInfo[0]!.SetSelect(false);
        }
        foreach (var icon in slotIcon)
            if (icon.IsAlive() && slot >= 0 && slot < icon!.spriteList.Length) icon.ChangeSprite(slot, false);
        if (equipInfo.IsAlive()) equipInfo!.Init(t, false);
    }
}
