/// <summary>One row of the EventPoint table.</summary>
public class EventPoint : IExcelRow
{
    public EventPointLabel EventPointLabel;
    public string EventPointLabel_string = "";

    int IExcelRow.LabelValue => (int)EventPointLabel;
    string IExcelRow.LabelName => EventPointLabel_string;
}
