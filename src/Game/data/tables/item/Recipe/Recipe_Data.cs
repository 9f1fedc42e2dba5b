/// <summary>The Recipe table: rows at the position of their label.</summary>
public class Recipe_Data : ExcelTableData<Recipe, RecipeLabel>
{
    protected override string AssetName => "Recipe_DB";
}
