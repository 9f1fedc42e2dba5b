/// <summary>One row of the FontFile table.</summary>
public class FontFile : IExcelRow
{
    public FontFileLabel FontFileLabel;
    public string FontFileLabel_string = "";
    public string FilePath = "";

    int IExcelRow.LabelValue => (int)FontFileLabel;
    string IExcelRow.LabelName => FontFileLabel_string;
}
