/// <summary>The MapScene table: rows at the position of their label.</summary>
public class MapScene_Data : ExcelTableData<MapScene, MapSceneLabel>
{
    protected override string AssetName => "MapScene_DB";
}
