/// <summary>The data asset "Flag_DB" of the bundle "exceldb".</summary>
public class Flag_DataObject
{
    public Flag_Data Data = new();
}
