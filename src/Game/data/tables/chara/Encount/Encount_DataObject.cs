/// <summary>The data asset "Encount_DB" of the bundle "exceldb".</summary>
public class Encount_DataObject
{
    public Encount_Data Data = new();
}
