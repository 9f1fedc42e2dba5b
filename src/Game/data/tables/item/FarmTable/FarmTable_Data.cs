/// <summary>The FarmTable table: rows at the position of their label.</summary>
public class FarmTable_Data : ExcelTableData<FarmTable, FarmTableLabel>
{
    protected override string AssetName => "FarmTable_DB";
}
