/// <summary>The data asset "FarmFood_DB" of the bundle "exceldb".</summary>
public class FarmFood_DataObject
{
    public FarmFood_Data Data = new();
}
