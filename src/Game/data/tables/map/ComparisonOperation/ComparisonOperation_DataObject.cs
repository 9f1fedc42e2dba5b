/// <summary>The data asset "ComparisonOperation_DB" of the bundle "exceldb".</summary>
public class ComparisonOperation_DataObject
{
    public ComparisonOperation_Data Data = new();
}
