/// <summary>
/// A piece fitted on a character for the time of one computation: the values before and with it, and the
/// character's own slots put back as new copies, so nothing the preview touched stays worn.
/// </summary>
public static class MCharaPreview
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The slot a piece of that category goes to: weapons 0, shields 1, body 2, accessories 3; -1 for none.</summary>
    public static int GetSlot(int category) => category switch
    {
        <= 6 => 0,
        7 => 1,
        8 => 2,
        <= 12 => 3,
        _ => -1,
    };

    /// <summary>
    /// The values of <paramref name="types"/> without and with <paramref name="pChangeEquip"/>; without a candidate
    /// after equals before. <paramref name="save"/> receives the saved slot records.
    /// </summary>
    public static (int[] before, int[] after) GetParams(CharacterInfo pCharaInfo, EquipInfo? pChangeEquip, CharaParamType[] types, EquipInfo?[] save)
    {
        var before = new int[types.Length];
        for (int i = 0; i < types.Length; i++) before[i] = MCharaParam.GetParam(pCharaInfo, types[i]);
        if (pChangeEquip is null) return (before, (int[])before.Clone());
        var equip = pCharaInfo.saveParam.equip;
        for (int i = 0; i < save.Length && i < equip.Length; i++) save[i] = equip[i];
        var after = new int[types.Length];
        try
        {
            Fit(pCharaInfo, pChangeEquip, copy: true);
            for (int i = 0; i < types.Length; i++) after[i] = MCharaParam.GetParam(pCharaInfo, types[i]);
        }
        finally
        {
            for (int i = 0; i < save.Length && i < equip.Length; i++) equip[i] = new EquipInfo(save[i]);
        }
        return (before, after);
    }

    /// <summary>
    /// Puts the piece in its slot by its category, a two-handed weapon emptying the shield slot and a shield emptying
    /// a two-handed weapon's slot. With <paramref name="copy"/> the slot gets a copy of the record, else the record itself.
    /// False for a piece without a row or of no slot's category.
    /// </summary>
    public static bool Fit(CharacterInfo pCharaInfo, EquipInfo piece, bool copy)
    {
        var row = Excel.GetData(piece.label);
        var equip = pCharaInfo.saveParam.equip;
        if (row is null || equip.Length < CharacterSaveParam.EQUIP_NUM) return false;
        int slot = GetSlot(row.EquipCategory);
        if (slot < 0) return false;
        var weapon = equip[0] is null ? null : Excel.GetData(equip[0].label);
        var record = copy ? new EquipInfo(piece) : piece;
        switch (slot)
        {
            case 0:
                equip[0] = record;
                if (row.TwoHand) equip[1] = new EquipInfo(EquipLabel.NONE);
                break;
            case 1:
                if (weapon is { TwoHand: true }) equip[0] = new EquipInfo(EquipLabel.NONE);
                equip[1] = record;
                break;
            default:
                equip[slot] = record;
                break;
        }
        return true;
    }
}
