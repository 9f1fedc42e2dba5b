/// <summary>The data asset "Range_DB" of the bundle "exceldb".</summary>
public class Range_DataObject
{
    public Range_Data Data = new();
}
