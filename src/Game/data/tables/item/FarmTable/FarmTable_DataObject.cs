/// <summary>The data asset "FarmTable_DB" of the bundle "exceldb".</summary>
public class FarmTable_DataObject
{
    public FarmTable_Data Data = new();
}
