/// <summary>Reverse cooking's tests: which recipes an ingredient's list shows.</summary>
public static partial class MRecipe
{
    /// <summary>Stands for a part a hint hides: no ingredient has it.</summary>
    private const FoodLabel HIDDEN_FOOD = FoodLabel.Num;

    /// <summary>The held ingredients of food category tab + 1, in label order.</summary>
    public static List<FoodLabel> GetHeldFoods(int tab)
    {
        var list = new List<FoodLabel>();
        var category = (FoodCategoryLabel)(tab + 1);
        for (int id = 0; id < (int)FoodLabel.Num; id++)
        {
            var row = Excel.GetData((FoodLabel)id);
            if (row is not null && row.FoodCategoryLabel == category && GlobalParam.foodList[id].have > 0) list.Add((FoodLabel)id);
        }
        return list;
    }

    /// <summary>
    /// Whether the ingredient's list shows the recipe: it is one of the recipe's ingredients, and, while the
    /// recipe is known only by a hint, one the hint shows.
    /// </summary>
    public static bool IsShownForFood(RecipeLabel label, FoodLabel food)
    {
        var row = label <= RecipeLabel.NONE || label >= RecipeLabel.Num ? null : Excel.GetData(label);
        if (row is null || food == FoodLabel.NONE) return false;
        bool hintOnly = IsHintOnly(label);
        for (int i = 0; i < BOARD_SLOT_NUM && i < row.Food.Length; i++)
        {
            var entry = hintOnly && HintFlag(row, i) ? HIDDEN_FOOD : row.Food[i];
            if (entry == food) return true;
        }
        return false;
    }

    /// <summary>Whether the recipe lists the ingredient among its four, whatever the book knows: the history's test.</summary>
    public static bool HasFood(RecipeLabel label, FoodLabel food)
    {
        var row = label <= RecipeLabel.NONE || label >= RecipeLabel.Num ? null : Excel.GetData(label);
        return row is not null && food != FoodLabel.NONE && Array.IndexOf(row.Food, food) >= 0;
    }
}
