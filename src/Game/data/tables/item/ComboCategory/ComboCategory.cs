/// <summary>One row of the ComboCategory table.</summary>
public class ComboCategory : IExcelRow
{
    public ComboCategoryLabel ComboCategoryLabel;
    public string ComboCategoryLabel_string = "";

    int IExcelRow.LabelValue => (int)ComboCategoryLabel;
    string IExcelRow.LabelName => ComboCategoryLabel_string;
}
