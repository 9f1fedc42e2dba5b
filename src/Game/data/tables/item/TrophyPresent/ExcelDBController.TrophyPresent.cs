public partial class ExcelDBController
{
    public void LoadTrophyPresent() => LoadTable(ref TrophyPresentDataObject, "TrophyPresent");

    /// <summary>
    /// Resolves the entries of TrophyTable.TrophyPresent, which hold labels only; the texts and
    /// amounts come from the row returned here.
    /// </summary>
    public TrophyPresent? GetData(TrophyPresentLabel id) => TrophyPresentDataObject?.Data.GetData(id);

    public TrophyPresent? GetDataTrophyPresent(string label_name, bool load_log) => TrophyPresentDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadTrophyPresent() => TrophyPresentDataObject is not null;
}
