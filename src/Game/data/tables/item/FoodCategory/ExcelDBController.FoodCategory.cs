public partial class ExcelDBController
{
    public void LoadFoodCategory() => LoadTable(ref FoodCategoryDataObject, "FoodCategory");

    /// <summary>
    /// Takes the enum, so a category read from Food.FoodCategoryLabel can be passed straight in;
    /// the result is null while the table is not loaded.
    /// </summary>
    public FoodCategory? GetData(FoodCategoryLabel id) => FoodCategoryDataObject?.Data.GetData(id);

    public FoodCategory? GetDataFoodCategory(string label_name, bool load_log) => FoodCategoryDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFoodCategory() => FoodCategoryDataObject is not null;
}
