namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>
/// The shop rows: a row's goods are offered only to its keeper and only while its comparison holds, and the
/// food stock is topped up by FoodAdd and cut at FoodMax, so neither may take it below 0.
/// </summary>
public sealed class ShopRules : ITableRule
{
    public void Check(TableRuleContext context)
    {
        var rows = context.Rows<Shop>();
        for (int i = 1; i < rows.Count; i++)
        {
            var r = rows[i];
            if (BlankRows.IsBlank(r)) continue;
            bool goods = r.SellItem != ItemLabel.NONE || r.SellEquip != EquipLabel.NONE || r.SellFood != FoodLabel.NONE
                || r.SellTool != ToolLabel.NONE || r.SellRecipe != RecipeLabel.NONE || r.SellRune != RuneLabel.NONE;
            if (goods && r.ShopNpc == NpcLabel.NONE)
                context.Refuse(r, nameof(Shop.ShopNpc), "no keeper: the row's goods would never be offered");
            if (goods && r.ComparisonOperationLabel == ComparisonOperationLabel.NONE)
                context.Refuse(r, nameof(Shop.ComparisonOperationLabel), "no comparison: the row's condition never holds, so its goods would never be offered");
            if (r.SellFood == FoodLabel.NONE) continue;
            if (r.FoodMax < 0)
                context.Refuse(r, nameof(Shop.FoodMax), $"{r.FoodMax}: the stock is cut to it, so it must not be below 0");
            int[] add = r.FoodAdd ?? [];
            for (int s = 0; s < add.Length; s++)
            {
                if (add[s] < 0)
                    context.Refuse(r, nameof(Shop.FoodAdd), $"{add[s]} in season {s}: the restock would take stock away, so it must not be below 0");
            }
        }
    }
}
