/// <summary>The data asset "Bustup_DB" of the bundle "exceldb".</summary>
public class Bustup_DataObject
{
    public Bustup_Data Data = new();
}
