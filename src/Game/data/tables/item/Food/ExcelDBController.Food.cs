public partial class ExcelDBController
{
    public void LoadFood() => LoadTable(ref FoodDataObject, "Food");

    public Food? GetData(FoodLabel id) => FoodDataObject?.Data.GetData(id);

    public Food? GetDataFood(string label_name, bool load_log) => FoodDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Tests only the reference set through LoadFood, so a data object whose table holds no rows
    /// still counts as loaded.
    /// </summary>
    public bool IsLoadFood() => FoodDataObject is not null;
}
