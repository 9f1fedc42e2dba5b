/// <summary>The data asset "LogicalOperation_DB" of the bundle "exceldb".</summary>
public class LogicalOperation_DataObject
{
    public LogicalOperation_Data Data = new();
}
