/// <summary>One row of the Bustup table.</summary>
public class Bustup : IExcelRow
{
    public BustupLabel BustupLabel;
    public string BustupLabel_string = "";
    public string FilePath = "";

    int IExcelRow.LabelValue => (int)BustupLabel;
    string IExcelRow.LabelName => BustupLabel_string;
}
