namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The trophy rules read the present of every level 1 to TrophyMaxRank at entry level - 1 without
/// testing the length, so a trophy needs a present entry for each of its levels.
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
        }
    }
}
