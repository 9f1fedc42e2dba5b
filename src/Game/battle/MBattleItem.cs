/// <summary>Item rules: whether an item may be used now and on whom, whether it hits and how much it damages.</summary>
public static class MBattleItem
{
    private const int USE_TYPE_BATTLE_ONLY = 1;
    private const int USE_TYPE_FIELD_ONLY = 2;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    private static bool IsState(CharacterInfo c, StateType type) => MBattle.IsState(c, type);

    private static int Param(CharacterInfo c, CharaParamType type) => MCharaParam.GetParam(c, type);

    /// <summary>
    /// Whether the item may be used now (in battle or not), by the user when given (the menus give none) and on
    /// the target when given.
    /// </summary>
    public static bool TargetCheck(ItemLabel label, CharacterInfo? pUse, CharacterInfo? pTarget, bool BattleFlag)
    {
        if (label == ItemLabel.NONE) return false;
        var row = Excel.GetData(label);
        if (row is null || row.ActionType == ActionTypeLabel.ACTION_TYPE_08) return false;
        if (BattleFlag ? row.SkillUseType == USE_TYPE_FIELD_ONLY : row.SkillUseType == USE_TYPE_BATTLE_ONLY) return false;
        if (pTarget is null) return true;
        if (pUse is not null && !MBattle.CheckTargetSide(row.Target, pUse, pTarget)) return false;
        var t = pTarget;
        bool alive = t.saveParam.hpNow > 0;
        bool hpHurt = t.saveParam.hpNow < Param(t, CharaParamType.HpMax);
        bool mpHurt = t.saveParam.mpNow < Param(t, CharaParamType.MpMax);
        return label switch
        {
            ItemLabel.ITEM_01 or ItemLabel.ITEM_02 or ItemLabel.ITEM_03 => alive && hpHurt,
            ItemLabel.ITEM_04 or ItemLabel.ITEM_05 or ItemLabel.ITEM_06 => alive && mpHurt,
            ItemLabel.ITEM_07 => alive && (hpHurt || mpHurt),
            ItemLabel.ITEM_08 => !alive,
            ItemLabel.ITEM_09 => alive && (IsState(t, StateType.POIZ) || IsState(t, StateType.DARK) || IsState(t, StateType.SIRN)
                || IsState(t, StateType.PARA)),
            ItemLabel.ITEM_12 or ItemLabel.ITEM_13 => alive && t.saveParam.eatPar > 0,
            >= ItemLabel.ITEM_54 and <= ItemLabel.ITEM_63 => alive && BoostRoom(t, label),
            _ => true,
        };
    }

    /// <summary>Whether the member may still take this boost item: 30 of each of the first two, 100 of the others.</summary>
    private static bool BoostRoom(CharacterInfo t, ItemLabel label)
    {
        int k = label - ItemLabel.ITEM_54;
        int max = label switch
        {
            ItemLabel.ITEM_54 => GlobalDefine.BOOST_ITEM_54_USE_MAX,
            ItemLabel.ITEM_55 => GlobalDefine.BOOST_ITEM_55_USE_MAX,
            _ => GlobalDefine.BOOST_ITEM_USE_MAX,
        };
        var used = t.saveParam.boostItemNum;
        return k < used.Length && used[k] < max;
    }

    /// <summary>The item's value, raised by the user's item skill.</summary>
    private static int ItemVal(CharacterInfo? pAtk, Item row)
    {
        int v = row.ValA;
        if (pAtk is not null && MBattleSkill.IsContains(pAtk, SkillLabel.SKILL_105_ITEM_ENHANCEMENT))
            v = v * ((Excel.GetData(SkillLabel.SKILL_105_ITEM_ENHANCEMENT)?.ValA ?? 0) + 100) / 100;
        return v;
    }

    /// <summary>The hit chance by the item's hit type; type 1 and unknown types always miss.</summary>
    public static int GetHit(CharacterInfo? pAtk, CharacterInfo pDef, ItemLabel itemLabel)
    {
        var row = Excel.GetData(itemLabel);
        if (row is null) return 0;
        int v = ItemVal(pAtk, row);
        return row.SkillHitType switch
        {
            0 => pAtk is null ? 0 : MBattle.GetHitType0(pAtk, pDef),
            2 => pAtk is null ? 0 : MBattle.GetHitType2(pAtk, pDef, v),
            3 => 100,
            4 => (200 - Param(pDef, CharaParamType.State)) * v / 100,
            _ => 0,
        };
    }

    /// <summary>The damage of a physical item; 0 for the others. A guarding defender takes half.</summary>
    public static int GetDamage(CharacterInfo pAtk, CharacterInfo pDef, ItemLabel itemLabel)
    {
        var row = Excel.GetData(itemLabel);
        if (row is null || row.ActionType != ActionTypeLabel.ACTION_TYPE_01) return 0;
        int r = MBattleSkill.GetRegist(pAtk, pDef, row.Elemental);
        int v = ItemVal(pAtk, row);
        int dmg = MBattle.GetFormulaDamage((long)Param(pAtk, CharaParamType.Atk) * v, Param(pDef, CharaParamType.Def), r, MBattle.SLAYER_NONE);
        return pDef.guard ? dmg / 2 : dmg;
    }

    public static string GetName(ItemLabel label)
    {
        var row = Excel.GetData(label);
        return row is null ? "" : GlobalText.GetItemName(row);
    }
}
