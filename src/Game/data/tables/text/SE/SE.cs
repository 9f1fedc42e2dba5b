/// <summary>One row of the SE table.</summary>
public class SE : IExcelRow
{
    public SELabel SELabel;
    public string SELabel_string = "";

    int IExcelRow.LabelValue => (int)SELabel;
    string IExcelRow.LabelName => SELabel_string;
}
