/// <summary>One row of the Manual table.</summary>
public class Manual : IExcelRow
{
    public ManualLabel ManualLabel;
    public string ManualLabel_string = "";

    int IExcelRow.LabelValue => (int)ManualLabel;
    string IExcelRow.LabelName => ManualLabel_string;
}
