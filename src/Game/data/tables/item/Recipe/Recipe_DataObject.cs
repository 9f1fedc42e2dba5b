/// <summary>The data asset "Recipe_DB" of the bundle "exceldb".</summary>
public class Recipe_DataObject
{
    public Recipe_Data Data = new();
}
