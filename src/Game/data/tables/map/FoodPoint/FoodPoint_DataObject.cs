/// <summary>The data asset "FoodPoint_DB" of the bundle "exceldb".</summary>
public class FoodPoint_DataObject
{
    public FoodPoint_Data Data = new();
}
