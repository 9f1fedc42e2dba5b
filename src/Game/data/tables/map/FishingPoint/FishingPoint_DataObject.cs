/// <summary>The data asset "FishingPoint_DB" of the bundle "exceldb".</summary>
public class FishingPoint_DataObject
{
    public FishingPoint_Data Data = new();
}
