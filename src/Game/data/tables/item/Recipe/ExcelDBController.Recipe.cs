public partial class ExcelDBController
{
    public void LoadRecipe() => LoadTable(ref RecipeDataObject, "Recipe");

    /// <summary>
    /// Resolves labels held by other rows, such as Shop.SellRecipe or Treasure.TreasureRecipe;
    /// callers must handle null while the table is not loaded.
    /// </summary>
    public Recipe? GetData(RecipeLabel id) => RecipeDataObject?.Data.GetData(id);

    public Recipe? GetDataRecipe(string label_name, bool load_log) => RecipeDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadRecipe() => RecipeDataObject is not null;
}
