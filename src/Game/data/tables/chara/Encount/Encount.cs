/// <summary>One row of the Encount table.</summary>
public class Encount : IExcelRow
{
    public EncountLabel EncountLabel;
    public string EncountLabel_string = "";

    int IExcelRow.LabelValue => (int)EncountLabel;
    string IExcelRow.LabelName => EncountLabel_string;
}
