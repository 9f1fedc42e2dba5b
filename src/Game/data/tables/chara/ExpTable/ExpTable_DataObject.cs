/// <summary>The data asset "ExpTable_DB" of the bundle "exceldb".</summary>
public class ExpTable_DataObject
{
    public ExpTable_Data Data = new();
}
