/// <summary>The data asset "RecipeCategory_DB" of the bundle "exceldb".</summary>
public class RecipeCategory_DataObject
{
    public RecipeCategory_Data Data = new();
}
