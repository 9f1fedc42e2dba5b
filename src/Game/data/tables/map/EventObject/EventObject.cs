/// <summary>One row of the EventObject table.</summary>
public class EventObject : IExcelRow
{
    public EventObjectLabel EventObjectLabel;
    public string EventObjectLabel_string = "";

    int IExcelRow.LabelValue => (int)EventObjectLabel;
    string IExcelRow.LabelName => EventObjectLabel_string;
}
