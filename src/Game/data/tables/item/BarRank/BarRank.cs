/// <summary>One row of the BarRank table.</summary>
public class BarRank : IExcelRow
{
    public BarRankLabel BarRankLabel;
    public string BarRankLabel_string = "";

    int IExcelRow.LabelValue => (int)BarRankLabel;
    string IExcelRow.LabelName => BarRankLabel_string;
}
