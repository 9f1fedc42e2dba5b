/// <summary>The data asset "MapPointLink_DB" of the bundle "exceldb".</summary>
public class MapPointLink_DataObject
{
    public MapPointLink_Data Data = new();
}
