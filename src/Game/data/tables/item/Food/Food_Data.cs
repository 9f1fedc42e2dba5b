/// <summary>The Food table: rows at the position of their label.</summary>
public class Food_Data : ExcelTableData<Food, FoodLabel>
{
    protected override string AssetName => "Food_DB";
}
