/// <summary>The TrophyTable table: rows at the position of their label.</summary>
public class TrophyTable_Data : ExcelTableData<TrophyTable, TrophyTableLabel>
{
    protected override string AssetName => "TrophyTable_DB";
}
