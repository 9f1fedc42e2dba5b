/// <summary>One row of the Rune table.</summary>
public class Rune : IExcelRow
{
    public RuneLabel RuneLabel;
    public string RuneLabel_string = "";

    int IExcelRow.LabelValue => (int)RuneLabel;
    string IExcelRow.LabelName => RuneLabel_string;
}
