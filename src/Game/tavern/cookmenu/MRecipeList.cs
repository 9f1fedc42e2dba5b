/// <summary>
/// The rows of the recipe cooking lists: the known recipes (and the cooking history) that pass the list's filter,
/// for the reverse list only those that use its ingredient, sorted by the tab. Sorting is not stable.
/// </summary>
public static class MRecipeList
{
    private const FoodLabel MASKED = FoodLabel.Num;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// Whether the reverse list keeps the recipe for its ingredient: one of its four entries is the ingredient,
    /// a hint's masked entries not counting. No ingredient keeps every recipe.
    /// </summary>
    public static bool UsesFood(RecipeLabel label, FoodLabel food_label, bool mask_hint)
    {
        if (food_label == FoodLabel.NONE) return true;
        var row = Excel.GetData(label);
        if (row is null) return false;
        bool hint = mask_hint && MRecipe.IsHintOnly(label);
        for (int i = 0; i < row.Food.Length; i++)
        {
            var food = hint && i < row.HintFlag.Length && row.HintFlag[i] ? MASKED : row.Food[i];
            if (food == food_label) return true;
        }
        return false;
    }

    /// <summary>The known recipes in label order that pass the filter, and the history's that do, most recent first.</summary>
    public static (List<RecipeInfo> view, List<RecipeInfo> history) Build(SaveRecipeFilter filter, bool create_only, FoodLabel food_label)
    {
        var view = new List<RecipeInfo>();
        foreach (var label in MRecipe.GetKnownRecipes())
        {
            if (!UsesFood(label, food_label, true)) continue;
            if (MFunc.RecipeFilterCheck(filter, label, create_only)) view.Add(GlobalParam.recipeList[(int)label]);
        }
        var history = new List<RecipeInfo>();
        foreach (var label in GlobalParam.recipeHistory)
        {
            if (label <= RecipeLabel.NONE || label >= RecipeLabel.Num) continue;
            if (!UsesFood(label, food_label, false)) continue;
            if (MFunc.RecipeFilterCheck(filter, label, create_only)) history.Add(GlobalParam.recipeList[(int)label]);
        }
        return (view, history);
    }

    /// <summary>The shown rows for the tab: the view list sorted in place (or the history), copied, reversed by the tab's entry.</summary>
    public static List<RecipeInfo> Sort(List<RecipeInfo> view, List<RecipeInfo> history, eCookingType cook_type, SaveRecipeFilter filter)
    {
        int entry = (int)cook_type >= 0 && (int)cook_type < filter.sortOder.Length ? filter.sortOder[(int)cook_type] : 0;
        switch (cook_type)
        {
            case eCookingType.Normal:
                if (entry == 0) view.Sort(MCompare.RecipeInfoID);
                else view.Sort(MCompare.RecipeInfoName);
                // the number or name order is never reversed
                return new List<RecipeInfo>(view);
            case eCookingType.History:
                return Reversed(new List<RecipeInfo>(history), entry);
            case eCookingType.SellPrice: view.Sort(MCompare.RecipeInfoSellPrice); break;
            case eCookingType.Exp: view.Sort(MCompare.RecipeInfoExp); break;
            case eCookingType.EatAbility: view.Sort(MCompare.RecipeInfoEatAbility); break;
            case eCookingType.Tool: view.Sort(MCompare.RecipeInfoToolCategoryLabel); break;
        }
        return Reversed(new List<RecipeInfo>(view), entry);
    }

    private static List<RecipeInfo> Reversed(List<RecipeInfo> list, int entry)
    {
        if (entry == 1) list.Reverse();
        return list;
    }

    /// <summary>The count the cooking lists show and start from: the dish stock, or the held count of the ingredient the recipe yields.</summary>
    public static int GetHeldNum(RecipeInfo info)
    {
        var row = Excel.GetData(info.label);
        if (row is not null && row.FoodLabel != FoodLabel.NONE && row.FoodLabel < FoodLabel.Num) return GlobalParam.foodList[(int)row.FoodLabel].have;
        return info.have;
    }
}
