/// <summary>The data asset "SystemString_DB" of the bundle "exceldb".</summary>
public class SystemString_DataObject
{
    public SystemString_Data Data = new();
}
