/// <summary>One row of the TrophyPresent table.</summary>
public class TrophyPresent : IExcelRow
{
    public TrophyPresentLabel TrophyPresentLabel;
    public string TrophyPresentLabel_string = "";

    int IExcelRow.LabelValue => (int)TrophyPresentLabel;
    string IExcelRow.LabelName => TrophyPresentLabel_string;
}
