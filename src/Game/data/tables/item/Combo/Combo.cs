/// <summary>One row of the Combo table.</summary>
public class Combo : IExcelRow
{
    public ComboLabel ComboLabel;
    public string ComboLabel_string = "";

    int IExcelRow.LabelValue => (int)ComboLabel;
    string IExcelRow.LabelName => ComboLabel_string;
}
