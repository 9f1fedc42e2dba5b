public partial class ExcelDBController
{
    public void LoadBarRank() => LoadTable(ref BarRankDataObject, "BarRank");

    /// <summary>
    /// Row n describes reaching rank n, so from rank 3 the next goal is RANK_04; after RANK_10
    /// comes Num.
    /// </summary>
    public BarRank? GetData(BarRankLabel id) => BarRankDataObject?.Data.GetData(id);

    public BarRank? GetDataBarRank(string label_name, bool load_log) => BarRankDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadBarRank() => BarRankDataObject is not null;
}
