/// <summary>One row of the Costume table.</summary>
public class Costume : IExcelRow
{
    public CostumeLabel CostumeLabel;
    public string CostumeLabel_string = "";

    int IExcelRow.LabelValue => (int)CostumeLabel;
    string IExcelRow.LabelName => CostumeLabel_string;
}
