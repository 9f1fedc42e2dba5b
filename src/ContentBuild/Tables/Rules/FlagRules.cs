namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The new game sets the flag a row names, not the flag of its position: a row naming another
/// flag would start that flag with this row's value and leave its own at 0.
/// </summary>
public sealed class FlagRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        var rows = context.Rows<Flag>();
        for (int i = 0; i < rows.Count; i++)
        {
            if ((int)rows[i].FlagLabel != i)
                context.RefuseAt<Flag>(i, nameof(Flag.FlagLabel),
                    $"the row at {(FlagLabel)i} names the flag {rows[i].FlagLabel}: a new game would set that flag instead");
        }
    }
}
