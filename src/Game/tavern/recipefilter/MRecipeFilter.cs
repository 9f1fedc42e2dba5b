/// <summary>
/// The filter dialog's tap rules over a list filter: a view option flips; a category tap keeps only that category
/// when all are shown, shows all again when it is the only one shown, and otherwise flips it. 0 is shown, 1 hidden.
/// </summary>
public static class MRecipeFilter
{
    public const int VIEW_BUTTON_NUM = SaveRecipeFilter.VIEW_RECIPE_NUM;

    public static int GetShownCategoryNum(SaveRecipeFilter filter) => filter.cookingCategory.Count(c => c == 0);

    /// <summary>A tap on button <paramref name="select_id"/>: 0 to 2 the view options, 3 to 21 the categories 0 to 18.</summary>
    public static void Select(SaveRecipeFilter filter, int select_id)
    {
        if (select_id >= 0 && select_id < VIEW_BUTTON_NUM)
        {
            filter.viewRecipe[select_id] = filter.viewRecipe[select_id] == 0 ? 1 : 0;
            return;
        }
        int k = select_id - VIEW_BUTTON_NUM;
        if (k < 0 || k >= filter.cookingCategory.Length) return;
        int shown = GetShownCategoryNum(filter);
        if (shown == filter.cookingCategory.Length)
        {
            Array.Fill(filter.cookingCategory, 1);
            filter.cookingCategory[k] = 0;
        }
        else if (shown == 1 && filter.cookingCategory[k] == 0)
        {
            Array.Fill(filter.cookingCategory, 0);
        }
        else
        {
            filter.cookingCategory[k] = filter.cookingCategory[k] == 0 ? 1 : 0;
        }
    }

    /// <summary>Every view option and category shown again; the sort order stays.</summary>
    public static void Reset(SaveRecipeFilter filter)
    {
        Array.Fill(filter.viewRecipe, 0);
        Array.Fill(filter.cookingCategory, 0);
    }
}
