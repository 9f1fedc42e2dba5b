/// <summary>The data asset "Tool_DB" of the bundle "exceldb".</summary>
public class Tool_DataObject
{
    public Tool_Data Data = new();
}
