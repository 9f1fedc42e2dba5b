public partial class ExcelDBController
{
    public void LoadRecipeCategory() => LoadTable(ref RecipeCategoryDataObject, "RecipeCategory");

    public RecipeCategory? GetData(RecipeCategoryLabel id) => RecipeCategoryDataObject?.Data.GetData(id);

    /// <summary>
    /// Looks up by text instead of by enum; the separate method name keeps it from clashing with
    /// string lookups that return other row types.
    /// </summary>
    public RecipeCategory? GetDataRecipeCategory(string label_name, bool load_log) => RecipeCategoryDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadRecipeCategory() => RecipeCategoryDataObject is not null;
}
