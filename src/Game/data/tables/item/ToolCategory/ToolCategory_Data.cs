/// <summary>The ToolCategory table: rows at the position of their label.</summary>
public class ToolCategory_Data : ExcelTableData<ToolCategory, ToolCategoryLabel>
{
    protected override string AssetName => "ToolCategory_DB";
}
