/// <summary>The data asset "SE_DB" of the bundle "exceldb".</summary>
public class SE_DataObject
{
    public SE_Data Data = new();
}
