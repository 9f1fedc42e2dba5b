/// <summary>The data asset "EventList_DB" of the bundle "exceldb".</summary>
public class EventList_DataObject
{
    public EventList_Data Data = new();
}
