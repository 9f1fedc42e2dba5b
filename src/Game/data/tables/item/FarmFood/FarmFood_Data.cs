/// <summary>The FarmFood table: rows at the position of their label.</summary>
public class FarmFood_Data : ExcelTableData<FarmFood, FarmFoodLabel>
{
    protected override string AssetName => "FarmFood_DB";
}
