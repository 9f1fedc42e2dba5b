/// <summary>The EventList table: rows at the position of their label.</summary>
public class EventList_Data : ExcelTableData<EventList, EventListLabel>
{
    protected override string AssetName => "EventList_DB";
}
