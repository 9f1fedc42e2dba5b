/// <summary>One row of the LogicalOperation table.</summary>
public class LogicalOperation : IExcelRow
{
    public LogicalOperationLabel LogicalOperationLabel;
    public string LogicalOperationLabel_string = "";

    /// <summary>
    /// Gives 1 for a row labelled LOGICAL_01, which is the position the table expects it at.
    /// </summary>
    int IExcelRow.LabelValue => (int)LogicalOperationLabel;
    string IExcelRow.LabelName => LogicalOperationLabel_string;
}
