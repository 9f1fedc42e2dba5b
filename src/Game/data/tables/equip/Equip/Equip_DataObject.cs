/// <summary>The data asset "Equip_DB" of the bundle "exceldb".</summary>
public class Equip_DataObject
{
    public Equip_Data Data = new();
}
