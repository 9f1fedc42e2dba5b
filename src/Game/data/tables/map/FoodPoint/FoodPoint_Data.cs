/// <summary>The FoodPoint table: rows at the position of their label.</summary>
public class FoodPoint_Data : ExcelTableData<FoodPoint, FoodPointLabel>
{
    protected override string AssetName => "FoodPoint_DB";
}
