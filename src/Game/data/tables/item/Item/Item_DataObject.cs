/// <summary>The data asset "Item_DB" of the bundle "exceldb".</summary>
public class Item_DataObject
{
    public Item_Data Data = new();
}
