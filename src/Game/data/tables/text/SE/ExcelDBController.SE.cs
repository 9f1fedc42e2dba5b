public partial class ExcelDBController
{
    public void LoadSE() => LoadTable(ref SEDataObject, "SE");

    public SE? GetData(SELabel id) => SEDataObject?.Data.GetData(id);

    public SE? GetDataSE(string label_name, bool load_log) => SEDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Tests only that the data object exists; it says nothing about how many rows the table holds.
    /// </summary>
    public bool IsLoadSE() => SEDataObject is not null;
}
