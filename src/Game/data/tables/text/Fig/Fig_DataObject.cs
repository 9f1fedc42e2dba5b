/// <summary>The data asset "Fig_DB" of the bundle "exceldb".</summary>
public class Fig_DataObject
{
    public Fig_Data Data = new();
}
