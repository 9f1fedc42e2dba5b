/// <summary>One row of the EventPoint table.</summary>
public class EventPoint : IExcelRow
{
    public EventPointLabel EventPointLabel;
    public string EventPointLabel_string = "";
    public bool PopIconFlag;
    /// <summary>
    /// Key into the Flag table: GetData(FlagLabel) on the controller resolves it, and gives null
    /// while the Flag table is not loaded.
    /// </summary>
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int PointOpenFlag;
    public EventListLabel EventListLabel;

    int IExcelRow.LabelValue => (int)EventPointLabel;
    string IExcelRow.LabelName => EventPointLabel_string;
}
