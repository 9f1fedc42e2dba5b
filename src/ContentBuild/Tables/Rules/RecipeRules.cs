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
            // the creatable count counts a listed ingredient once while cooking takes it once per listing,
            // so such a row would cook dishes from ingredients the player never had
            if (r.Food is not null && HasTwice(r.Food, out var twice))
                context.Refuse(r, nameof(Recipe.Food), $"{twice} is listed twice: cooking would take it twice while the count offers it once");
        }
    }

    private static bool HasTwice(FoodLabel[] food, out FoodLabel twice)
    {
        for (int i = 0; i < food.Length; i++)
            for (int j = i + 1; j < food.Length; j++)
                if (food[i] != FoodLabel.NONE && food[i] == food[j])
                {
                    twice = food[i];
                    return true;
                }
        twice = FoodLabel.NONE;
        return false;
    }
}
