/// <summary>The ExpTable table: rows at the position of their label.</summary>
public class ExpTable_Data : ExcelTableData<ExpTable, ExpTableLabel>
{
    protected override string AssetName => "ExpTable_DB";
}
