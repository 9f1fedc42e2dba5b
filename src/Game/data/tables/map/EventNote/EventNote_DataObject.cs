/// <summary>The data asset "EventNote_DB" of the bundle "exceldb".</summary>
public class EventNote_DataObject
{
    public EventNote_Data Data = new();
}
