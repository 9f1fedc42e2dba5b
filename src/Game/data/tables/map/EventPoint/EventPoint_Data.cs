/// <summary>The EventPoint table: rows at the position of their label.</summary>
public class EventPoint_Data : ExcelTableData<EventPoint, EventPointLabel>
{
    protected override string AssetName => "EventPoint_DB";
}
