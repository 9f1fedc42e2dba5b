/// <summary>The LogicalOperation table: rows at the position of their label.</summary>
public class LogicalOperation_Data : ExcelTableData<LogicalOperation, LogicalOperationLabel>
{
    protected override string AssetName => "LogicalOperation_DB";
}
