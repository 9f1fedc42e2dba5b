/// <summary>One row of the EventObject table.</summary>
public class EventObject : IExcelRow
{
    public EventObjectLabel EventObjectLabel;
    public string EventObjectLabel_string = "";
    public string FieldTemplatePath = "";
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int ObjectSetFlag;
    /// <summary>
    /// Refers to an EventList row, which has an SCPFile of its own; the SCPFile below is a separate
    /// value stored on this object.
    /// </summary>
    public EventListLabel EventListLabel;
    public ScpLabel SCPFile;

    int IExcelRow.LabelValue => (int)EventObjectLabel;
    string IExcelRow.LabelName => EventObjectLabel_string;
}
