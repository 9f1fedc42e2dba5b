/// <summary>The data asset "SystemData_DB" of the bundle "exceldb".</summary>
public class SystemData_DataObject
{
    public SystemData_Data Data = new();
}
