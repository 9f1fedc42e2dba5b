/// <summary>One row of the EventNote table.</summary>
public class EventNote : IExcelRow
{
    public EventNoteLabel EventNoteLabel;
    public string EventNoteLabel_string = "";
    public FlagLabel FlagLabel;
    /// <summary>
    /// Separate from the row's label: LabelValue below uses EventNoteLabel, so this number cannot
    /// stand in for the label in GetData.
    /// </summary>
    public int EventNoteID;
    public int EventCategory;
    public string IconName = "";
    /// <summary>
    /// The texts come in _jp and _en pairs.
    /// </summary>
    public string EventName_jp = "";
    public string EventName_en = "";
    public string EventInvocation_jp = "";
    public string EventInvocation_en = "";
    public string EventInfo_jp = "";
    public string EventInfo_en = "";

    int IExcelRow.LabelValue => (int)EventNoteLabel;
    string IExcelRow.LabelName => EventNoteLabel_string;
}
