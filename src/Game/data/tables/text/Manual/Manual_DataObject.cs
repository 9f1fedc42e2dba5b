/// <summary>The data asset "Manual_DB" of the bundle "exceldb".</summary>
public class Manual_DataObject
{
    public Manual_Data Data = new();
}
