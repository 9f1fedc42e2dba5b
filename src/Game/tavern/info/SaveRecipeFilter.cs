/// <summary>The filter and sort state of one recipe list; all entries 0 by default.</summary>
public class SaveRecipeFilter
{
    public const int VIEW_RECIPE_NUM = 3;
    public const int COOKING_CATEGORY_NUM = 19;
    public const int SORT_ODER_NUM = 6;

    public int[] viewRecipe;
    public int[] cookingCategory;
    public int[] sortOder;

    public SaveRecipeFilter()
    {
        viewRecipe = new int[VIEW_RECIPE_NUM];
        cookingCategory = new int[COOKING_CATEGORY_NUM];
        sortOder = new int[SORT_ODER_NUM];
    }
}
