/// <summary>One row of the EventList table.</summary>
public class EventList : IExcelRow
{
    public EventListLabel EventListLabel;
    public string EventListLabel_string = "";

    int IExcelRow.LabelValue => (int)EventListLabel;
    string IExcelRow.LabelName => EventListLabel_string;
}
