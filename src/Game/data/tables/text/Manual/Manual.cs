/// <summary>One row of the Manual table.</summary>
public class Manual : IExcelRow
{
    public ManualLabel ManualLabel;
    public string ManualLabel_string = "";
    public string ManualText_jp = "";
    public string ManualText_en = "";

    /// <summary>
    /// The cast turns the label into the row position, for example MANUAL_14 into 14.
    /// </summary>
    int IExcelRow.LabelValue => (int)ManualLabel;
    string IExcelRow.LabelName => ManualLabel_string;
}
