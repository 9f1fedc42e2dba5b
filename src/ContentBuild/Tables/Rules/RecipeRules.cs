namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// Every recipe the sheet fills in: the business day and the automatic register divide a dish's
/// sales count by TireRegi, and the recipe filter and Voze's bonus look at its categories.
/// Rows left at their defaults can be neither cooked nor bought, so they are passed over.
/// </summary>
public sealed class RecipeRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        var rows = context.Rows<Recipe>();
        for (int i = 1; i < rows.Count; i++)
        {
            var r = rows[i];
            if (BlankRows.IsBlank(r)) continue;
            if (!(r.TireRegi > 0f))
                context.Refuse(r, nameof(Recipe.TireRegi), $"{r.TireRegi}: the sales weight divides by it, so it must be above 0");
            if (r.RecipeCategory is null || Array.TrueForAll(r.RecipeCategory, c => c == RecipeCategoryLabel.NONE))
                context.Refuse(r, nameof(Recipe.RecipeCategory), "no category: the recipe filter and Voze's weekly bonus would never find it");
        }
    }
}
