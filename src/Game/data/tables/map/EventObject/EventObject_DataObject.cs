/// <summary>The data asset "EventObject_DB" of the bundle "exceldb".</summary>
public class EventObject_DataObject
{
    public EventObject_Data Data = new();
}
