/// <summary>The data asset "Treasure_DB" of the bundle "exceldb".</summary>
public class Treasure_DataObject
{
    public Treasure_Data Data = new();
}
