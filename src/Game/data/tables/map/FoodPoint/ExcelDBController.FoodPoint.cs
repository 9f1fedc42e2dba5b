public partial class ExcelDBController
{
    public void LoadFoodPoint() => LoadTable(ref FoodPointDataObject, "FoodPoint");

    public FoodPoint? GetData(FoodPointLabel id) => FoodPointDataObject?.Data.GetData(id);

    public FoodPoint? GetDataFoodPoint(string label_name, bool load_log) => FoodPointDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Tests only whether the table object exists; it says nothing about how many rows the table
    /// holds.
    /// </summary>
    public bool IsLoadFoodPoint() => FoodPointDataObject is not null;
}
