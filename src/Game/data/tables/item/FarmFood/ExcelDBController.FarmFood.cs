public partial class ExcelDBController
{
    public void LoadFarmFood() => LoadTable(ref FarmFoodDataObject, "FarmFood");

    /// <summary>
    /// A null result can mean that the table is not loaded; IsLoadFarmFood tells that case apart.
    /// </summary>
    public FarmFood? GetData(FarmFoodLabel id) => FarmFoodDataObject?.Data.GetData(id);

    public FarmFood? GetDataFarmFood(string label_name, bool load_log) => FarmFoodDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFarmFood() => FarmFoodDataObject is not null;
}
