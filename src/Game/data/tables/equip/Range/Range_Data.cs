/// <summary>The Range table: rows at the position of their label.</summary>
public class Range_Data : ExcelTableData<Range, RangeLabel>
{
    protected override string AssetName => "Range_DB";
}
