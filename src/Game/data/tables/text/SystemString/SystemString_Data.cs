/// <summary>The SystemString table: rows at the position of their label.</summary>
public class SystemString_Data : ExcelTableData<SystemString, SystemStringLabel>
{
    protected override string AssetName => "SystemString_DB";
}
