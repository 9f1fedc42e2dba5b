/// <summary>The WorldMap table: rows at the position of their label.</summary>
public class WorldMap_Data : ExcelTableData<WorldMap, WorldMapLabel>
{
    protected override string AssetName => "WorldMap_DB";
}
