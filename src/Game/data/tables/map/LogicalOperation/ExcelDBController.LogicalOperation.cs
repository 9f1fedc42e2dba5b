public partial class ExcelDBController
{
    public void LoadLogicalOperation() => LoadTable(ref LogicalOperationDataObject, "LogicalOperation");

    /// <summary>
    /// LOGICAL_01 is passed as value 1 and LOGICAL_02 as 2; null comes back if LoadLogicalOperation
    /// has not filled the field.
    /// </summary>
    public LogicalOperation? GetData(LogicalOperationLabel id) => LogicalOperationDataObject?.Data.GetData(id);

    public LogicalOperation? GetDataLogicalOperation(string label_name, bool load_log) => LogicalOperationDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadLogicalOperation() => LogicalOperationDataObject is not null;
}
