/// <summary>The EventNote table: rows at the position of their label.</summary>
public class EventNote_Data : ExcelTableData<EventNote, EventNoteLabel>
{
    protected override string AssetName => "EventNote_DB";
}
