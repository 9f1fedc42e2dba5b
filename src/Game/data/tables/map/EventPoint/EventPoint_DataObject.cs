/// <summary>The data asset "EventPoint_DB" of the bundle "exceldb".</summary>
public class EventPoint_DataObject
{
    public EventPoint_Data Data = new();
}
