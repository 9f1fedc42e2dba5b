/// <summary>One row of the FontParam table.</summary>
public class FontParam : IExcelRow
{
    public FontParamLabel FontParamLabel;
    public string FontParamLabel_string = "";

    int IExcelRow.LabelValue => (int)FontParamLabel;
    string IExcelRow.LabelName => FontParamLabel_string;
}
