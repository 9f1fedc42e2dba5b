/// <summary>
/// The equipment screen's rules: what a slot takes, what is offered for it (owned, fitting, with a copy not worn),
/// putting a piece in or taking it out with the two-hand rules and the HP and MP that follow, and the step to the
/// next party place.
/// </summary>
public static class MMenuEquip
{
    public const int SLOT_NUM = CharacterSaveParam.EQUIP_NUM;
    public const int CATEGORY_MAX = 12;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>Whether a piece of <paramref name="category"/> goes in <paramref name="slot"/>; a category outside the slots' ranges goes anywhere.</summary>
    public static bool FitsSlot(int slot, int category)
    {
        if (category < 0 || category > CATEGORY_MAX) return true;
        return MCharaPreview.GetSlot(category) == slot;
    }

    /// <summary>Whether the member may wear the piece by its row's limits.</summary>
    public static bool FitsMember(CharacterInfo c, Equip row)
    {
        int index = (int)c.saveParam.playerLabel - 1;
        return index >= 0 && index < row.EquipLimit.Length && row.EquipLimit[index];
    }

    /// <summary>The owned records offered for the slot, in the order of the owned list: the records themselves, not copies.</summary>
    public static List<EquipInfo> GetOfferedList(CharacterInfo c, int slot)
    {
        var list = new List<EquipInfo>();
        foreach (var info in GlobalParam.equipList)
        {
            if (info is null || info.have < 1 || info.label == EquipLabel.NONE) continue;
            var row = Excel.GetData(info.label);
            if (row is null || !FitsSlot(slot, row.EquipCategory) || !FitsMember(c, row)) continue;
            if (info.have - MItem.GetEquipNum(info) < 1) continue;
            list.Add(info);
        }
        return list;
    }

    public static bool IsTwoHand(EquipInfo? info) =>
        info is not null && info.label != EquipLabel.NONE && Excel.GetData(info.label) is { TwoHand: true };

    /// <summary>
    /// Puts <paramref name="record"/> in the slot: a two-handed weapon in slot 0 empties slot 1, anything in slot 1
    /// beside a two-handed weapon empties slot 0; then the HP and MP rule.
    /// </summary>
    public static void Equip(CharacterInfo c, int slot, EquipInfo record)
    {
        var equip = c.saveParam.equip;
        if (slot < 0 || slot >= equip.Length) return;
        equip[slot] = record;
        if (slot == 0 && IsTwoHand(equip[0])) equip[1] = new EquipInfo(EquipLabel.NONE);
        else if (slot == 1 && IsTwoHand(equip[0])) equip[0] = new EquipInfo(EquipLabel.NONE);
        MShopTrial.SetHpMp(c);
    }

    /// <summary>Empties the slot; then the HP and MP rule.</summary>
    public static void Remove(CharacterInfo c, int slot)
    {
        var equip = c.saveParam.equip;
        if (slot < 0 || slot >= equip.Length) return;
        equip[slot] = new EquipInfo(EquipLabel.NONE);
        MShopTrial.SetHpMp(c);
    }

    /// <summary>
    /// The next party place from <paramref name="current"/> in <paramref name="direct"/> that holds a member, wrapping
    /// round; one round at most, so a party of one, or none, keeps <paramref name="current"/>.
    /// </summary>
    public static int NextPlace(int current, int direct)
    {
        var force = GlobalParam.forcePlayer;
        int length = force.Length;
        if (length == 0 || direct == 0) return current;
        int place = current;
        for (int step = 0; step < length; step++)
        {
            place += direct;
            if (place < 0) place = length - 1;
            else if (place >= length) place = 0;
            if (force[place] != PlayerLabel.NONE) return place;
        }
        return current;
    }
}
