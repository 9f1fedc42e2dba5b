public partial class ExcelDBController
{
    public void LoadComparisonOperation() => LoadTable(ref ComparisonOperationDataObject, "ComparisonOperation");

    /// <summary>
    /// Returns the row for the label, not the outcome of a comparison. Rows such as Shop and
    /// EventObject hold labels of this type.
    /// </summary>
    public ComparisonOperation? GetData(ComparisonOperationLabel id) => ComparisonOperationDataObject?.Data.GetData(id);

    public ComparisonOperation? GetDataComparisonOperation(string label_name, bool load_log) => ComparisonOperationDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadComparisonOperation() => ComparisonOperationDataObject is not null;
}
