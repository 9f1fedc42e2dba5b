/// <summary>The MapPointLink table: rows at the position of their label.</summary>
public class MapPointLink_Data : ExcelTableData<MapPointLink, MapPointLinkLabel>
{
    protected override string AssetName => "MapPointLink_DB";
}
