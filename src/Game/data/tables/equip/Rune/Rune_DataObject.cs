/// <summary>The data asset "Rune_DB" of the bundle "exceldb".</summary>
public class Rune_DataObject
{
    public Rune_Data Data = new();
}
