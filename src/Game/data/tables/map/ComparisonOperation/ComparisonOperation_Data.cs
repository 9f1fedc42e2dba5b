/// <summary>The ComparisonOperation table: rows at the position of their label.</summary>
public class ComparisonOperation_Data : ExcelTableData<ComparisonOperation, ComparisonOperationLabel>
{
    protected override string AssetName => "ComparisonOperation_DB";
}
