/// <summary>The SystemData table: rows at the position of their label.</summary>
public class SystemData_Data : ExcelTableData<SystemData, SystemDataLabel>
{
    protected override string AssetName => "SystemData_DB";
}
