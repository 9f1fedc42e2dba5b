/// <summary>What reverse cooking starts from: the ingredients held.</summary>
public static partial class MRecipe
{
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
}
