/// <summary>The FishingPoint table: rows at the position of their label.</summary>
public class FishingPoint_Data : ExcelTableData<FishingPoint, FishingPointLabel>
{
    protected override string AssetName => "FishingPoint_DB";
}
