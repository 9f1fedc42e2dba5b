/// <summary>One row of the BarRank table.</summary>
public class BarRank : IExcelRow
{
    public BarRankLabel BarRankLabel;
    public string BarRankLabel_string = "";
    // row n holds what reaching rank n needs
    public int Sales;
    public int VozePoint;
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int RankUpOpenFlag;
    public string RankUpText = "";
    public string RankUpText_en = "";

    int IExcelRow.LabelValue => (int)BarRankLabel;
    string IExcelRow.LabelName => BarRankLabel_string;
}
