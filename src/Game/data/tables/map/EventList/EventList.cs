/// <summary>One row of the EventList table.</summary>
public class EventList : IExcelRow
{
    public EventListLabel EventListLabel;
    public string EventListLabel_string = "";
    /// <summary>
    /// This array and the two after it share indexes 0 to 3.
    /// </summary>
    [ExcelArray(4)]
    public FlagLabel[] FlagLabel = new FlagLabel[4];
    [ExcelArray(4)]
    public ComparisonOperationLabel[] ComparisonOperationLabel = new ComparisonOperationLabel[4];
    [ExcelArray(4)]
    public int[] FlagVal = new int[4];
    /// <summary>
    /// One entry fewer than the flag arrays: four conditions have three gaps between them, so index
    /// 3 is out of range here.
    /// </summary>
    [ExcelArray(3)]
    public LogicalOperationLabel[] LogicalOperation = new LogicalOperationLabel[3];
    /// <summary>
    /// Refers to a row of this same table.
    /// </summary>
    public EventListLabel StackIDLabel;
    public ScpLabel SCPFile;

    int IExcelRow.LabelValue => (int)EventListLabel;
    string IExcelRow.LabelName => EventListLabel_string;
}
