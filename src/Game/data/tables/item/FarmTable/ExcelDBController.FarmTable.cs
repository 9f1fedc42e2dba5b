public partial class ExcelDBController
{
    public void LoadFarmTable() => LoadTable(ref FarmTableDataObject, "FarmTable");

    public FarmTable? GetData(FarmTableLabel id) => FarmTableDataObject?.Data.GetData(id);

    /// <summary>
    /// While the table is not loaded, ?. skips the whole call: the result is null and load_log has
    /// no effect.
    /// </summary>
    public FarmTable? GetDataFarmTable(string label_name, bool load_log) => FarmTableDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFarmTable() => FarmTableDataObject is not null;
}
