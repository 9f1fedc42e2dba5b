public partial class ExcelDBController
{
    public void LoadTrophyTable() => LoadTable(ref TrophyTableDataObject, "TrophyTable");

    public TrophyTable? GetData(TrophyTableLabel id) => TrophyTableDataObject?.Data.GetData(id);

    /// <summary>
    /// load_log is handed on unchanged to the table's lookup, and is not used at all while the
    /// table is not loaded.
    /// </summary>
    public TrophyTable? GetDataTrophyTable(string label_name, bool load_log) => TrophyTableDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadTrophyTable() => TrophyTableDataObject is not null;
}
