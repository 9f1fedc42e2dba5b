/// <summary>The EventObject table: rows at the position of their label.</summary>
public class EventObject_Data : ExcelTableData<EventObject, EventObjectLabel>
{
    protected override string AssetName => "EventObject_DB";
}
