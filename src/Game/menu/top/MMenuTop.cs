/// <summary>The top screen's rules: the party's encounter bonus from equipment and the encounter line.</summary>
public static class MMenuTop
{
    public const string FUNC_NAME_TAG = "#FuncName#";

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>Sums the encounter enchantments of the party's equipment into the global state.</summary>
    public static void SetEquipEncount()
    {
        int upA = 0, upB = 0;
        for (int i = 0; i < GlobalParam.FORCE_PLAYER_NUM; i++)
        {
            var chara = MCharaParam.GetForceCharaInfo(i);
            if (chara is null) continue;
            upA += MItem.GetMagicParamValueA(chara, EnchantMagicCategoryLabel.ENCHANT_ENCOUNT_UP);
            upB += MItem.GetMagicParamValueB(chara, EnchantMagicCategoryLabel.ENCHANT_ENCOUNT_UP);
        }
        GlobalParam.equipEncountUpA = upA;
        GlobalParam.equipEncountUpB = upB;
    }

    /// <summary>
    /// The encounter line: the item or skill in effect and which way it turns the encounters, else the equipment's
    /// runes when they raise them, else nothing.
    /// </summary>
    public static string GetEncountMessage()
    {
        string first, second;
        if (GlobalParam.encountTime > 0f)
        {
            first = GlobalText.GetText(SystemStringLabel.MENU_MESSAGE_ENCOUNT_LABEL);
            second = "";
            var item = GlobalParam.encountItemLabel;
            var skill = GlobalParam.encountSkillLabel;
            if (item == ItemLabel.ITEM_14) (first, second) = Named(first, ItemName(item), SystemStringLabel.MENU_MESSAGE_ENCOUNT_DOWN);
            if (item == ItemLabel.ITEM_15) (first, second) = Named(first, ItemName(item), SystemStringLabel.MENU_MESSAGE_ENCOUNT_UP);
            if (skill == SkillLabel.SKILL_003_POOR_GOD) (first, second) = Named(first, SkillName(skill), SystemStringLabel.MENU_MESSAGE_ENCOUNT_UP);
            if (skill == SkillLabel.SKILL_017_STEALTH) (first, second) = Named(first, SkillName(skill), SystemStringLabel.MENU_MESSAGE_ENCOUNT_DOWN);
        }
        else if (GlobalParam.equipEncountUpA == 0) return "";
        else
        {
            first = GlobalText.GetText(SystemStringLabel.MENU_MESSAGE_ENCOUNT_LABEL)
                .Replace(FUNC_NAME_TAG, GlobalText.GetText(SystemStringLabel.MENU_MESSAGE_ENCOUNT_RUNE));
            second = GlobalText.GetText(SystemStringLabel.MENU_MESSAGE_ENCOUNT_UP);
        }
        return first + "\n" + second;
    }

    // the tag is gone after the first name, so a later test that also holds leaves the name as it was
    private static (string, string) Named(string first, string name, SystemStringLabel way) =>
        (first.Replace(FUNC_NAME_TAG, name), GlobalText.GetText(way));

    private static string ItemName(ItemLabel label) => Excel?.GetData(label) is { } row ? GlobalText.GetItemName(row) : "";

    private static string SkillName(SkillLabel label) => Excel?.GetData(label) is { } row ? GlobalText.GetSkillName(row) : "";
}
