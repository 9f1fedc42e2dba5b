public partial class ExcelDBController
{
    public void LoadCostume() => LoadTable(ref CostumeDataObject, "Costume");

    /// <summary>
    /// Gives null without a lookup while the data object is unset; IsLoadCostume tells that case
    /// from a missing row.
    /// </summary>
    public Costume? GetData(CostumeLabel id) => CostumeDataObject?.Data.GetData(id);

    public Costume? GetDataCostume(string label_name, bool load_log) => CostumeDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadCostume() => CostumeDataObject is not null;
}
