public partial class ExcelDBController
{
    public void LoadRange() => LoadTable(ref RangeDataObject, "Range");

    /// <summary>
    /// Range means this table's row class here, not System.Range, the type behind the C# ..
    /// operator.
    /// </summary>
    public Range? GetData(RangeLabel id) => RangeDataObject?.Data.GetData(id);

    public Range? GetDataRange(string label_name, bool load_log) => RangeDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadRange() => RangeDataObject is not null;
}
