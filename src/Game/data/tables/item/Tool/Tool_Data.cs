/// <summary>The Tool table: rows at the position of their label.</summary>
public class Tool_Data : ExcelTableData<Tool, ToolLabel>
{
    protected override string AssetName => "Tool_DB";
}
