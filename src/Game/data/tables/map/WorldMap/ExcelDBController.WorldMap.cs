public partial class ExcelDBController
{
    public void LoadWorldMap() => LoadTable(ref WorldMapDataObject, "WorldMap");

    /// <summary>
    /// Labels run from WORLD_MAP_01 as 1 to WORLD_MAP_17 as 17; Num is 18 and names no map.
    /// </summary>
    public WorldMap? GetData(WorldMapLabel id) => WorldMapDataObject?.Data.GetData(id);

    public WorldMap? GetDataWorldMap(string label_name, bool load_log) => WorldMapDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadWorldMap() => WorldMapDataObject is not null;
}
