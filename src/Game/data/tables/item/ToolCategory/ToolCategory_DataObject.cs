/// <summary>The data asset "ToolCategory_DB" of the bundle "exceldb".</summary>
public class ToolCategory_DataObject
{
    public ToolCategory_Data Data = new();
}
