/// <summary>One row of the Scp table.</summary>
public class Scp : IExcelRow
{
    public ScpLabel ScpLabel;
    public string ScpLabel_string = "";
    public string FilePath = "";

    int IExcelRow.LabelValue => (int)ScpLabel;
    string IExcelRow.LabelName => ScpLabel_string;
}
