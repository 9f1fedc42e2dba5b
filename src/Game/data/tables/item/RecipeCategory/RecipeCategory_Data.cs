/// <summary>The RecipeCategory table: rows at the position of their label.</summary>
public class RecipeCategory_Data : ExcelTableData<RecipeCategory, RecipeCategoryLabel>
{
    protected override string AssetName => "RecipeCategory_DB";
}
