public partial class ExcelDBController
{
    public void LoadExpTable() => LoadTable(ref ExpTableDataObject, "ExpTable");

    /// <summary>
    /// The enum names no rows, so a numeric id is cast, as in (ExpTableLabel)12; C# does not
    /// range-check that cast.
    /// </summary>
    public ExpTable? GetData(ExpTableLabel id) => ExpTableDataObject?.Data.GetData(id);

    public ExpTable? GetDataExpTable(string label_name, bool load_log) => ExpTableDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadExpTable() => ExpTableDataObject is not null;
}
