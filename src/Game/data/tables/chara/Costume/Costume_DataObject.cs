/// <summary>The data asset "Costume_DB" of the bundle "exceldb".</summary>
public class Costume_DataObject
{
    public Costume_Data Data = new();
}
