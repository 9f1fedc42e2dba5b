namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// A harvest walks a yield row's weights in order and adds one of the food at the weight it lands in: a weight
/// below 0 shifts every draw after it, and a weight on no food puts the harvest into no ingredient. A seed (a row
/// with a seed item) needs a filled yield row for each plot level, and at least one level that yields something, or
/// planting it uses the seed up for nothing wherever it grows. A single level's row may weigh 0: it yields nothing
/// and still counts its draws.
/// </summary>
public sealed class FarmRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        var yields = context.Rows<FarmFood>();
        foreach (var y in yields) CheckWeights(context, y);

        foreach (var seed in context.Rows<FarmTable>())
        {
            if (seed.BaseItem == ItemLabel.NONE) continue;
            var levels = seed.FarmFoodLv ?? [];
            bool anyYield = false;
            for (int lv = 0; lv < levels.Length; lv++)
            {
                int i = (int)levels[lv];
                if (levels[lv] == FarmFoodLabel.NONE || i >= yields.Count || BlankRows.IsBlank(yields[i]))
                {
                    context.Refuse(seed, nameof(FarmTable.FarmFoodLv), $"level {lv + 1} names no filled yield row ({levels[lv]}): a plot of that level would harvest {seed.BaseItem} from nothing");
                    continue;
                }
                if (WeightSum(yields[i]) > 0) anyYield = true;
            }
            if (levels.Length > 0 && !anyYield)
                context.Refuse(seed, nameof(FarmTable.FarmFoodLv), $"every level's yield row weighs 0: {seed.BaseItem} would be planted for nothing");
        }
    }

    private static void CheckWeights(TableRuleContext context, FarmFood y)
    {
        var weights = y.Par ?? [];
        var foods = y.Food ?? [];
        for (int l = 0; l < weights.Length; l++)
        {
            int w = weights[l];
            if (w < 0)
                context.Refuse(y, nameof(FarmFood.Par), $"weight {w} at place {l} is below 0 and shifts every draw after it");
            else if (w > 0 && (l >= foods.Length || foods[l] == FoodLabel.NONE))
                context.Refuse(y, nameof(FarmFood.Food), $"place {l} weighs {w} but names no food: that draw would harvest nothing");
        }
    }

    private static int WeightSum(FarmFood y)
    {
        int sum = 0;
        foreach (int w in y.Par ?? []) if (w > 0) sum += w;
        return sum;
    }
}
