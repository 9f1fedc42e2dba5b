/// <summary>The data asset "MapScene_DB" of the bundle "exceldb".</summary>
public class MapScene_DataObject
{
    public MapScene_Data Data = new();
}
