/// <summary>The data asset "WorldMap_DB" of the bundle "exceldb".</summary>
public class WorldMap_DataObject
{
    public WorldMap_Data Data = new();
}
