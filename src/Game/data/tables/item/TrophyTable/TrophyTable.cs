/// <summary>One row of the TrophyTable table.</summary>
public class TrophyTable : IExcelRow
{
    public TrophyTableLabel TrophyTableLabel;
    public string TrophyTableLabel_string = "";

    int IExcelRow.LabelValue => (int)TrophyTableLabel;
    string IExcelRow.LabelName => TrophyTableLabel_string;
}
