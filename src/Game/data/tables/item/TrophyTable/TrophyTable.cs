/// <summary>One row of the TrophyTable table.</summary>
public class TrophyTable : IExcelRow
{
    public TrophyTableLabel TrophyTableLabel;
    public string TrophyTableLabel_string = "";
    public string IconName = "";
    public string TrophyName_jp = "";
    public string TrophyName_en = "";
    public int TrophyCategory;
    /// <summary>
    /// Nothing in this class ties this number to the length of TrophyPresent, which starts empty,
    /// so check the array's Length before indexing it.
    /// </summary>
    public int TrophyMaxRank;
    public int TrophyValMax;
    // level l at entry l - 1
    [ExcelArray(10, UpTo = true)]
    public TrophyPresentLabel[] TrophyPresent = [];

    int IExcelRow.LabelValue => (int)TrophyTableLabel;
    string IExcelRow.LabelName => TrophyTableLabel_string;
}
