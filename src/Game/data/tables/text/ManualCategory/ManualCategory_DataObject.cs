/// <summary>The data asset "ManualCategory_DB" of the bundle "exceldb".</summary>
public class ManualCategory_DataObject
{
    public ManualCategory_Data Data = new();
}
