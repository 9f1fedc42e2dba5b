/// <summary>The data asset "BGM_DB" of the bundle "exceldb".</summary>
public class BGM_DataObject
{
    public BGM_Data Data = new();
}
