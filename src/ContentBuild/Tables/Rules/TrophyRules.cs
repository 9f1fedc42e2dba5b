namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The trophy rules read the present of every level 1 to TrophyMaxRank at entry level - 1 without
/// testing the length, so a trophy needs a present entry for each of its levels, and each entry a row
/// (a level without one could never be collected). A reward names its goods and their count together:
/// goods with no count, or a count with no goods, would be collected for nothing.
/// </summary>
public sealed class TrophyRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        foreach (var t in context.Rows<TrophyTable>())
        {
            int presents = t.TrophyPresent?.Length ?? 0;
            if (t.TrophyMaxRank < 0)
                context.Refuse(t, nameof(TrophyTable.TrophyMaxRank), $"{t.TrophyMaxRank} levels: a trophy has 0 or more");
            else if (presents < t.TrophyMaxRank)
                context.Refuse(t, nameof(TrophyTable.TrophyPresent), $"{presents} presents for {t.TrophyMaxRank} levels (TrophyMaxRank)");
            else
            {
                for (int level = 1; level <= t.TrophyMaxRank; level++)
                    if (t.TrophyPresent![level - 1] == TrophyPresentLabel.NONE)
                        context.Refuse(t, nameof(TrophyTable.TrophyPresent), $"level {level} has no present row");
            }
        }
        foreach (var p in context.Rows<TrophyPresent>())
        {
            Pair(context, p, p.TrophyItem != ItemLabel.NONE, p.TrophyItemNum, nameof(TrophyPresent.TrophyItemNum));
            Pair(context, p, p.TrophyEquip != EquipLabel.NONE, p.TrophyEquipNum, nameof(TrophyPresent.TrophyEquipNum));
            Pair(context, p, p.TrophyFood != FoodLabel.NONE, p.TrophyFoodNum, nameof(TrophyPresent.TrophyFoodNum));
            Pair(context, p, p.TrophyRune != RuneLabel.NONE, p.TrophyRuneNum, nameof(TrophyPresent.TrophyRuneNum));
            if (p.TrophyGoldNum < 0) context.Refuse(p, nameof(TrophyPresent.TrophyGoldNum), $"{p.TrophyGoldNum} gold: a reward gives 0 or more");
            if (p.TrophyJewelNum < 0) context.Refuse(p, nameof(TrophyPresent.TrophyJewelNum), $"{p.TrophyJewelNum} jewels: a reward gives 0 or more");
        }
    }

    private static void Pair(TableRuleContext context, TrophyPresent p, bool named, int num, string column)
    {
        if (named && num <= 0) context.Refuse(p, column, $"{num} of the goods named: a reward gives at least 1");
        else if (!named && num != 0) context.Refuse(p, column, $"a count of {num} with no goods named");
    }
}
