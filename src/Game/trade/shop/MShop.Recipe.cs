/// <summary>The recipe check's lists: the known recipes that use an ingredient or need a tool's kind.</summary>
public static partial class MShop
{
    /// <summary>
    /// The known recipes (hinted or open) in label order that use <paramref name="food"/> or need the category of
    /// <paramref name="tool"/>; a hint-only recipe hides the ingredients and the tool its hint masks, so they match
    /// nothing. With neither searched, every known recipe. Never the empty row nor the failed dish.
    /// </summary>
    public static List<RecipeInfo> GetRecipeCheckList(FoodLabel food, ToolLabel tool)
    {
        var list = new List<RecipeInfo>();
        var toolCategory = ToolCategoryOf(tool);
        for (int r = 1; r < (int)RecipeLabel.Num && r < GlobalParam.recipeList.Length; r++)
        {
            var label = (RecipeLabel)r;
            if (label == RecipeLabel.RECIPE_MISS) continue;
            bool hint = MBook.Get(label, eBookRecipe.HINT);
            bool open = MBook.Get(label, eBookRecipe.OPEN);
            if (!hint && !open) continue;
            var row = Excel.GetData(label);
            if (row is null) continue;
            bool hintOnly = hint && !open;
            if (Matches(row, food, toolCategory, hintOnly)) list.Add(GlobalParam.recipeList[r]);
        }
        return list;
    }

    /// <summary>The cooking history's recipes that pass the same search on their unmasked rows, most recently cooked first.</summary>
    public static List<RecipeInfo> GetRecipeCheckHistory(FoodLabel food, ToolLabel tool)
    {
        var list = new List<RecipeInfo>();
        var toolCategory = ToolCategoryOf(tool);
        foreach (var label in GlobalParam.recipeHistory)
        {
            if (label <= RecipeLabel.NONE || label >= RecipeLabel.Num) continue;
            var row = Excel.GetData(label);
            if (row is null) continue;
            if (Matches(row, food, toolCategory, false)) list.Add(MItem.GetInfo(label));
        }
        return list;
    }

    /// <summary>A row of the check can act when its recipe is hint-only or can be cooked now.</summary>
    public static bool IsRecipeCheckEnabled(RecipeLabel label) =>
        MRecipe.IsHintOnly(label) || MFunc.GetCreateRecipeNum(label) > 0;

    private static ToolCategoryLabel? ToolCategoryOf(ToolLabel tool) =>
        tool == ToolLabel.NONE ? null : Excel.GetData(tool)?.ToolCategoryLabel ?? ToolCategoryLabel.Num;

    private static bool Matches(Recipe row, FoodLabel food, ToolCategoryLabel? toolCategory, bool hintOnly)
    {
        var hidden = row.HintFlag ?? [];
        bool Masked(int k) => hintOnly && k < hidden.Length && hidden[k];
        if (food != FoodLabel.NONE)
        {
            var foods = row.Food ?? [];
            for (int k = 0; k < foods.Length; k++)
                if (!Masked(k) && foods[k] == food) return true;
            return false;
        }
        if (toolCategory is { } category)
        {
            var need = Masked(4) ? ToolCategoryLabel.Num : row.ToolCategory;
            return need == category;
        }
        return true;
    }
}
