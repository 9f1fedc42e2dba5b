namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>The encounter pick reads the weight at each group's position, so Par must be at least as long as Unit.</summary>
public sealed class EncountRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        foreach (var e in context.Rows<Encount>())
        {
            int units = e.Unit?.Length ?? 0, weights = e.Par?.Length ?? 0;
            if (weights < units)
                context.Refuse(e, nameof(Encount.Par), $"{weights} weights for {units} enemy groups");
        }
    }
}
