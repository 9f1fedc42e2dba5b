/// <summary>One row of the FarmTable table.</summary>
public class FarmTable : IExcelRow
{
    public FarmTableLabel FarmTableLabel;
    public string FarmTableLabel_string = "";

    int IExcelRow.LabelValue => (int)FarmTableLabel;
    string IExcelRow.LabelName => FarmTableLabel_string;
}
