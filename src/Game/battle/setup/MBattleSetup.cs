/// <summary>The rules of a battle's set-up that need no scene: the back-attack guard and a member's outfit.</summary>
public static class MBattleSetup
{
    private const int COSTUME_FIRST = 1;
    private const int COSTUME_LAST = 14;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The first living member, in party-slot order, with the watchful eat ability or the vigilance skill; none when there is none.</summary>
    public static CharacterInfo? BackAttackGuard(IEnumerable<CharacterInfo?> party)
    {
        foreach (var c in party)
        {
            if (c is null || c.saveParam.hpNow <= 0) continue;
            if (c.saveParam.eatAbility == EatAbilityLabel.EAT_ABILITY_073 || MBattleSkill.IsContains(c, SkillLabel.SKILL_112_VIGILANCE))
                return c;
        }
        return null;
    }

    /// <summary>The party slots 0 to 2 in order; a free slot is none.</summary>
    public static IEnumerable<CharacterInfo?> PartySlots()
    {
        for (int i = 0; i < GlobalParam.forcePlayer.Length; i++) yield return MCharaParam.GetForceCharaInfo(i);
    }

    /// <summary>
    /// The battle template of a member: its own, or the outfit of the last costume row that its four
    /// equipment slots match (a NONE in a row matches anything).
    /// </summary>
    public static string TemplateName(CharacterInfo member)
    {
        var row = Excel.GetData(member.saveParam.playerLabel);
        if (row is null) return "";
        string name = row.TemplatePath;
        int last = Math.Min(COSTUME_LAST, (int)CostumeLabel.Num - 1);
        for (int k = COSTUME_FIRST; k <= last; k++)
        {
            var costume = Excel.GetData((CostumeLabel)k);
            if (costume is null || !Matches(costume, member.saveParam.equip)) continue;
            if (k - 1 < row.CostumeTemplatePath.Length) name = row.CostumeTemplatePath[k - 1];
        }
        return name;
    }

    private static bool Matches(Costume costume, EquipInfo?[] equip)
    {
        return Slot(costume.EquipRight, equip, 0) && Slot(costume.EquipLeft, equip, 1)
            && Slot(costume.EquipBody, equip, 2) && Slot(costume.EquipAccessory, equip, 3);
    }

    private static bool Slot(EquipLabel wanted, EquipInfo?[] equip, int no)
    {
        if (wanted == EquipLabel.NONE) return true;
        var worn = no < equip.Length && equip[no] is not null ? equip[no]!.label : EquipLabel.NONE;
        return worn == wanted;
    }

    /// <summary>A member whose runes or skills let it read the enemies' details.</summary>
    public static bool HasAnalyze(CharacterInfo member) =>
        MBattleSkill.IsContains(member, SkillLabel.SKILL_107_ANALYZE)
        || MItem.GetMagicParamCount(member, EnchantMagicCategoryLabel.ENCHANT_ENEMY_INFO) > 0;
}
