/// <summary>One row of the EventNote table.</summary>
public class EventNote : IExcelRow
{
    public EventNoteLabel EventNoteLabel;
    public string EventNoteLabel_string = "";

    int IExcelRow.LabelValue => (int)EventNoteLabel;
    string IExcelRow.LabelName => EventNoteLabel_string;
}
