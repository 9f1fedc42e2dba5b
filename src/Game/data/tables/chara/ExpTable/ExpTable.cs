/// <summary>One row of the ExpTable table.</summary>
public class ExpTable : IExcelRow
{
    public ExpTableLabel ExpTableLabel;
    public string ExpTableLabel_string = "";
    public int NextPoint;

    int IExcelRow.LabelValue => (int)ExpTableLabel;
    string IExcelRow.LabelName => ExpTableLabel_string;
}
