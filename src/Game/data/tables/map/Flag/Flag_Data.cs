/// <summary>The Flag table: rows at the position of their label.</summary>
public class Flag_Data : ExcelTableData<Flag, FlagLabel>
{
    protected override string AssetName => "Flag_DB";
}
