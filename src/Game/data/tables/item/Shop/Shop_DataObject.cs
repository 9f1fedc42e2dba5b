/// <summary>The data asset "Shop_DB" of the bundle "exceldb".</summary>
public class Shop_DataObject
{
    public Shop_Data Data = new();
}
