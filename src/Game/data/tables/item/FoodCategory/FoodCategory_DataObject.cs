/// <summary>The data asset "FoodCategory_DB" of the bundle "exceldb".</summary>
public class FoodCategory_DataObject
{
    public FoodCategory_Data Data = new();
}
