/// <summary>The SE table: rows at the position of their label.</summary>
public class SE_Data : ExcelTableData<SE, SELabel>
{
    protected override string AssetName => "SE_DB";
}
