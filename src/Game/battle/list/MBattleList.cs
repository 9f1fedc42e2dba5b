/// <summary>
/// The rules of the battle's skill and item list: which items it offers, whether a skill row can be taken and
/// the colours of a row. The list window and the actions read them; tests call them without widgets.
/// </summary>
public static class MBattleList
{
    private const int USE_TYPE_FIELD_ONLY = 2;

    /// <summary>Empties <paramref name="list"/> and fills it, in label order, with the items held that can be used in battle.</summary>
    public static void SetBattleItemList(List<ItemLabel> list)
    {
        list.Clear();
        var excel = GameSystem.I!.excel;
        var items = GlobalParam.itemList;
        for (int i = 1; i < items.Length && i < (int)ItemLabel.Num; i++)
        {
            var info = items[i];
            if (info is null || info.have <= 0) continue;
            var row = excel.GetData((ItemLabel)i);
            // 0 field and battle, 1 battle only
            if (row is null || row.SkillUseType < 0 || row.SkillUseType >= USE_TYPE_FIELD_ONLY) continue;
            list.Add((ItemLabel)i);
        }
    }

    /// <summary>A skill row is drawn usable when the battle's use check passes and the member has the MP for its cost.</summary>
    public static bool SkillRowUsable(SkillLabel label, CharacterInfo actor) =>
        MBattleSkill.TargetCheck(label, actor, null, true) && actor.saveParam.mpNow >= MBattleSkill.GetUseMp(label, actor);

    /// <summary>The MP figure is red when the member lacks the MP.</summary>
    public static Color CostColor(SkillLabel label, CharacterInfo actor) =>
        actor.saveParam.mpNow < MBattleSkill.GetUseMp(label, actor) ? GlobalDefine.FCOLOR_RED1 : Color.white;

    /// <summary>The row background: the highlighted row and the unusable ones each have their own colour.</summary>
    public static Color RowColor(bool selected, bool usable)
    {
        if (selected) return usable ? GlobalDefine.BCOLOR_NEW_SELECT : GlobalDefine.BCOLOR_SELECT_DISABLE;
        return usable ? Color.white : GlobalDefine.BCOLOR_DISABLE;
    }

    /// <summary>"No." and the label's number in three digits: ITEM_07 is No.007.</summary>
    public static string CatalogueNumber(ItemLabel label) =>
        "No." + ((int)label).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
}
