/// <summary>The BGM table: rows at the position of their label.</summary>
public class BGM_Data : ExcelTableData<BGM, BGMLabel>
{
    protected override string AssetName => "BGM_DB";
}
