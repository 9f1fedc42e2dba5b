/// <summary>The FoodCategory table: rows at the position of their label.</summary>
public class FoodCategory_Data : ExcelTableData<FoodCategory, FoodCategoryLabel>
{
    protected override string AssetName => "FoodCategory_DB";
}
