/// <summary>One row of the Flag table.</summary>
public class Flag : IExcelRow
{
    public FlagLabel FlagLabel;
    public string FlagLabel_string = "";
    public int Val;

    int IExcelRow.LabelValue => (int)FlagLabel;
    string IExcelRow.LabelName => FlagLabel_string;
}
