/// <summary>One row of the Fig table.</summary>
public class Fig : IExcelRow
{
    public FigLabel FigLabel;
    public string FigLabel_string = "";
    public string FilePath_jp = "";
    public string FilePath_en = "";

    int IExcelRow.LabelValue => (int)FigLabel;
    string IExcelRow.LabelName => FigLabel_string;
}
