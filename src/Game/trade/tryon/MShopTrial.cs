/// <summary>
/// The try-on's rules: who may wear the tried piece, the step to the next such member, and buying one copy and
/// putting it on the shown member.
/// </summary>
public static class MShopTrial
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>Whether the character at <paramref name="index"/> of the party records has joined and may wear the piece.</summary>
    public static bool IsWearer(int index, EquipLabel label)
    {
        if (index <= 0 || index >= GlobalParam.playerInfo.Length) return false;
        var limit = Excel.GetData(label)?.EquipLimit;
        if (limit is null || index - 1 >= limit.Length || !limit[index - 1]) return false;
        return GlobalParam.playerInfo[index]?.saveParam is { partyFlag: true };
    }

    /// <summary>
    /// The next joined wearer from <paramref name="current"/> in <paramref name="direct"/>, wrapping round the records;
    /// one round at most, so a party with no wearer keeps <paramref name="current"/>.
    /// </summary>
    public static int NextWearer(int current, int direct, EquipLabel label)
    {
        int length = GlobalParam.playerInfo.Length;
        if (length == 0 || direct == 0) return current;
        int select = current;
        for (int step = 0; step < length; step++)
        {
            select += direct;
            if (select < 0) select = length - 1;
            else if (select >= length) select = 0;
            if (IsWearer(select, label)) return select;
        }
        return current;
    }

    /// <summary>Whether the member already wears a copy of the piece without runes.</summary>
    public static bool WearsPlain(CharacterInfo c, EquipLabel label)
    {
        foreach (var slot in c.saveParam.equip)
            if (slot is not null && slot.label == label && slot.magic1 == RuneLabel.NONE && slot.magic2 == RuneLabel.NONE) return true;
        return false;
    }

    /// <summary>
    /// Buys one copy of <paramref name="good"/> and puts it on <paramref name="c"/>. A stock at its cap, a piece the stock
    /// would not take, or too little gold is refused before anything is paid. The slot gets a copy of its own, never
    /// the stock's record. Outside a dungeon HP and MP are filled; inside they are only lowered to the new maxima.
    /// </summary>
    public static eTrialBuyResult BuyAndEquip(CharacterInfo c, EquipInfo good)
    {
        var row = Excel.GetData(good.label);
        if (good.label == EquipLabel.NONE || row is null || row.BookID == 0 || MCharaPreview.GetSlot(row.EquipCategory) < 0)
        {
            Log.Error($"[MShopTrial] BuyAndEquip {good.label}: the stock would not take it; no gold taken");
            return eTrialBuyResult.Refused;
        }
        if (GlobalParam.mony < row.BuyPrice) return eTrialBuyResult.NoGold;
        if (IsFull(good)) return eTrialBuyResult.Full;
        var plain = new EquipInfo(good.label);
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)good.label, 1, plain);
        GlobalParam.mony -= row.BuyPrice;
        // the slot's own copy of the stock's record: a later sale or count change leaves what is worn alone
        var stack = MItem.GetInfo(plain);
        MCharaPreview.Fit(c, stack.label == good.label ? stack : plain, copy: true);
        SetHpMp(c);
        return eTrialBuyResult.Done;
    }

    /// <summary>Whether the stack of the plain piece is at its holding cap.</summary>
    public static bool IsFull(EquipInfo good) => MItem.OverCheck(good.label, 1);

    /// <summary>After a change of equipment: HP and MP within the new maxima, and full outside a dungeon.</summary>
    public static void SetHpMp(CharacterInfo c)
    {
        int hpMax = MCharaParam.GetParam(c, CharaParamType.HpMax);
        int mpMax = MCharaParam.GetParam(c, CharaParamType.MpMax);
        var p = c.saveParam;
        if (p.hpNow > hpMax) p.hpNow = hpMax;
        if (p.mpNow > mpMax) p.mpNow = mpMax;
        if (Excel.GetData(GlobalParam.worldMap) is { DungeonFlag: true }) return;
        p.hpNow = hpMax;
        p.mpNow = mpMax;
    }
}
