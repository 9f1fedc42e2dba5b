/// <summary>One row of the ComparisonOperation table.</summary>
public class ComparisonOperation : IExcelRow
{
    public ComparisonOperationLabel ComparisonOperationLabel;
    public string ComparisonOperationLabel_string = "";

    /// <summary>
    /// Ranges from 0 for NONE to 6 for COMPL_06; Num is 7 and marks the end, not a row.
    /// </summary>
    int IExcelRow.LabelValue => (int)ComparisonOperationLabel;
    string IExcelRow.LabelName => ComparisonOperationLabel_string;
}
