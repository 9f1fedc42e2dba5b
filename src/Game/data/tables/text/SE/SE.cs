/// <summary>One row of the SE table.</summary>
public class SE : IExcelRow
{
    public SELabel SELabel;
    public string SELabel_string = "";
    public string FilePath = "";
    public float Volume;
    public float MaxTime;
    public bool MultipleAfter;
    public bool MultipleSkip;

    /// <summary>
    /// A row whose SELabel was never set reports 0, the number of SELabel.NONE, through the
    /// interface.
    /// </summary>
    int IExcelRow.LabelValue => (int)SELabel;
    string IExcelRow.LabelName => SELabel_string;
}
